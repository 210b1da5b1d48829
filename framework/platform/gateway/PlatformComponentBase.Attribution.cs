namespace Zorv;

// How the app came to be installed, and the group that this puts the player in.
public partial class PlatformComponentBase
{
    private const string OrganicNetwork = "Organic";

    /// <summary>Whether the record has changed since the attribute was last settled.</summary>
    private bool isReset;

    private UsereAttributes usereAttribute;

    /// <summary>Reply: the link that opened the app.</summary>
    public void OnDeepLinkData(string deepLinkDataStr)
    {
        if (OutsideJson.Read<ZorvDeepLinkData>(deepLinkDataStr) is not { mIsDeferred: true }) return;

        ZorvUserLocalMgr.Instance.ZorvUserLocalData.mIsDeferred = true;
        OnUserRecordChanged();
    }

    /// <summary>Reply: the network that brought the install.</summary>
    public void OnAttributionData(string attributionDataStr)
    {
        if (OutsideJson.Read<ZorvAttributionData>(attributionDataStr) is not { } attribution) return;

        ZorvUserLocalMgr.Instance.ZorvUserLocalData.mNetwork = attribution.mNetwork;
        OnUserRecordChanged();
    }

    public virtual UsereAttributes CheckUsereAttributes()
    {
        if (usereAttribute != UsereAttributes.UNone && !isReset) return usereAttribute;

        if (Configuration.RemoteBoolValue("review"))
        {
            ZorvDebug.Log("CheckUsereAttributes is review");
            usereAttribute = UsereAttributes.UDefault;
        }

        var record = ZorvUserLocalMgr.Instance.ZorvUserLocalData;
        var hasNetwork = !record.mNetwork.IsNullOrEmpty();
        if (hasNetwork && IsFilteredNetwork(record.mNetwork))
        {
            ZorvDebug.LogD("CheckUsereAttributes filter mNetwork={0}", record.mNetwork);
            (usereAttribute, isReset) = (UsereAttributes.UDefault, false);
        }
        else if (record.mIsDeferred || (hasNetwork && record.mNetwork != OrganicNetwork))
        {
            ZorvDebug.Log("CheckUsereAttributes is USpecial1");
            (usereAttribute, isReset) = (UsereAttributes.USpecial1, false);
        }

        return usereAttribute;
    }

    /// <summary>Whether the server lists a network among those whose installs count as ordinary.</summary>
    protected static bool IsFilteredNetwork(string network) =>
        OutsideJson.Parse(Configuration.RemoteStringValue("filter_attributes")) is { IsArray: true } filter
        && filter.Items.Exists(item => item.ToString() == network);

    private void OnUserRecordChanged()
    {
        ZorvUserLocalMgr.Instance.SaveZorvUserLocalData();
        isReset = true;
    }
}
