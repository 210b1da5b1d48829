namespace Zorv;

/// <summary>A player's picture, as the Base64 text of an image file.</summary>
public class ZorvPlayerIconData : ZorvModelBase
{
    public string playerIcon = "";
    public int status;
    public string callBackName = "";
    public string playerId = "";
}
