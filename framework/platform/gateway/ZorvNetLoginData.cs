/*
 * Carries a login reply as public fields: PlatformComponentBase.LoginData has RecordJson fill
 * them, sets mState to CALL_SUCCESS and hands the object to the waiting callback, while the
 * properties only read the fields.
 */
namespace Zorv;

/// <summary>Who the host has logged in.</summary>
public class ZorvNetLoginData(string openId, string nickName) : ZorvModelBase
{
    public CallBackStatus mState;
    public string openid = openId;
    public string name = nickName;
    public string iconurl = "";
    public string mNickName = "";
    public string mUid = "";
    public int mType;

    public ZorvNetLoginData()
        : this("", "")
    {
    }

    public string PlayerName => mNickName;

    public string PlayerId => mUid;

    public int Type => mType;

    public string OpenId => openid;

    public string NickName => name;

    public string Icon => iconurl;
}
