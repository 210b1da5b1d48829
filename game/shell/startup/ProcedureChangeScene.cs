/*
 * Moves the game from one scene to another while the procedure is active. Entering it subscribes
 * to the load events, empties the old stage and starts loading the scene whose id the machine
 * holds under NextSceneIdKey, so that id must be set before the change. The load then reports
 * through events, and success sets IsChangeSceneComplete, the flag to watch for the end of the
 * change.
 */
namespace Arrow;

/// <summary>Clears the stage and loads the SceneInfo row that the machine's "NextSceneId" names.</summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    public const string NextSceneIdKey = "NextSceneId";

    private const int MenuSceneId = 1;

    public override bool UseNativeDialog => false;

    public bool ChangeToMenu { get; private set; }

    public bool IsChangeSceneComplete { get; private set; }

    /// <summary>The SoundInfo row of the new scene's music.</summary>
    public int BackgroundMusicId { get; private set; }

    protected override void OnEnter()
    {
        IsChangeSceneComplete = false;
        Listen<SceneLoaded>(OnLoadSceneSuccess);
        Listen<SceneLoadFailed>(OnLoadSceneFailure);
        Listen<SceneLoadProgress>(OnLoadSceneUpdate);
        Listen<SceneDependencyLoaded>(OnLoadSceneDependencyAsset);

        GameEntry.Sound.StopAll();
        GameEntry.Entity.HideAll();
        GameEntry.Scene.UnloadAll();
        GameEntry.Base.ResetGameSpeed();
        LoadScene(Machine.GetData<int>(NextSceneIdKey));
    }

    private void LoadScene(int sceneId)
    {
        // Set before the row is looked up, so it is right even when the table lacks the scene: id
        // 1 gives true, any other id false.
        ChangeToMenu = sceneId == MenuSceneId;
        // Without a row no load starts, so no event follows and IsChangeSceneComplete stays false.
        if (GameTables.Row<ZorvSceneInfo>(sceneId) is not { } scene)
        {
            RuntimeLog.Warning("Can not load scene '{0}' from data table.", sceneId);
            return;
        }

        var asset = ZorvAssetUtility.GetSceneAsset(scene.AssetName);
        GameEntry.Scene.Load(asset, ZorvConstant.AssetPriority.SceneAsset, this);
        BackgroundMusicId = scene.BackgroundMusicId;
    }

    private void OnLoadSceneSuccess(SceneLoaded e)
    {
        // Load was given this procedure as its user data, so the reference test drops events of
        // loads that others began; the other handlers do the same.
        if (e.UserData != this) return;

        RuntimeLog.Info("Load scene '{0}' OK.", e.AssetName);
        IsChangeSceneComplete = true;
    }

    private void OnLoadSceneFailure(SceneLoadFailed e)
    {
        if (e.UserData != this) return;

        RuntimeLog.Error("Load scene '{0}' failure, error message '{1}'.", e.AssetName, e.ErrorMessage);
    }

    private void OnLoadSceneUpdate(SceneLoadProgress e)
    {
        if (e.UserData != this) return;

        RuntimeLog.Info("Load scene '{0}' update, progress '{1}'.", e.AssetName, e.Progress.ToString("P2"));
    }

    private void OnLoadSceneDependencyAsset(SceneDependencyLoaded e)
    {
        if (e.UserData != this) return;

        RuntimeLog.Info(
            "Load scene '{0}' dependency asset '{1}', count '{2}/{3}'.",
            e.AssetName, e.DependencyName, e.LoadedCount, e.TotalCount);
    }
}
