namespace Arrow;

/// <summary>The last step of start-up, which lasts for the run: it shows the first screen.</summary>
public sealed class ProcedureMain : ProcedureBase
{
    private const int FirstLevelWithHome = 2;

    public override bool UseNativeDialog => false;

    protected override void OnEnter()
    {
        // PENDING(home): ZorvHomeService.Instance.InitMain();
        if (ZorvPlayerService.Instance.GetLevel() < FirstLevelWithHome) StartFirstLevel();
        else OpenHome();
    }

    private static void StartFirstLevel()
    {
        // PENDING(photo): if (ZorvPhotoService.Instance.MainDataList is not [var first, ..])
        // PENDING(photo): { ZorvDebug.Error("There is no picture for the first level."); OpenHome(); return; }
        // PENDING(photo): ZorvSelectPhotoService.Instance.SelectCache.SelectData = first;
        // PENDING(board): ZorvGameService.Instance.StartGame(GameModel.Ordinary, -1);
    }

    private static void OpenHome()
    {
        // PENDING(home): GameEntry.UI.OpenUIForm(UIFormId.HomeForm);
    }
}
