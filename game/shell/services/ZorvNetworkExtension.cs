namespace Arrow;

/// <summary>The game's way to ask for a group of resources after start-up.</summary>
public static class ZorvNetworkExtension
{
    /// <summary>Does nothing for a group without a name.</summary>
    public static void TryUpdateResources(
        this ZorvUpdateResourceService service,
        string? resourceGroupName,
        ResDownloadCallBack? callBack,
        int priority = 0)
    {
        ZorvDebug.Log("TryUpdateResources resourceGroupName " + resourceGroupName, color: "FFCC00");
        if (!resourceGroupName.IsNullOrEmpty()) service.UpdateResources(resourceGroupName, callBack, priority, null);
    }
}
