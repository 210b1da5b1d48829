namespace Zorv;

/// <summary>
/// Saves everything when the app pauses or quits. It stands after the entry object in the scene, so that what the
/// entry object writes on quitting is saved too.
/// </summary>
public class ZorvGamePlayerData : Component
{
    public void SavePlayerData()
    {
        // One record's failure must not keep the player's progress from being written.
        foreach (var data in DataManager.Instance.datas.ToArray())
        {
            Guard.Run(data.Save);
        }

        ZorvGameEntryBase.Setting?.Save();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) SavePlayerData();
    }

    protected override void OnAppQuit() => SavePlayerData();
}
