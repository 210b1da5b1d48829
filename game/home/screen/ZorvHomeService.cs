namespace Arrow;

/// <summary>What has to happen before the first screen is shown, and on the way home from a level.</summary>
public sealed class ZorvHomeService : ZorvInstance<ZorvHomeService>
{
    private readonly PicturesAway homePictures = new();

    private ZorvHomeService() { }

    public override void InitData() => ZorvWalletService.Instance.ShowRedPoint();

    /// <summary>Starts the features. The shop comes first, because the others sell its items.</summary>
    public void InitMain()
    {
        ZorvShopService.Instance.OnInitData();
        ZorvPhotoService.Instance.PreloadResource();
        ZorvInfiniteGiftService.Instance.CreatGiftEndTime();
        ZorvNoAdsService.Instance.Init();
        ZorvVipService.Instance.ShowRedPoint();
        ZorvWheelSpinService.Instance.ShowRedPoint();
    }

    /// <summary>
    /// Home is left for a level, which keeps the player away for many seconds: its pictures that the level does not
    /// show let their pixels go at once, rather than some ten seconds of play later.
    /// </summary>
    public void PutHomeAway(SceneObject home) => homePictures.PutAway(home);

    /// <summary>
    /// Has a button that leads home begin decoding home's pictures on workers as it is pressed, so that home's first
    /// frame, which comes as it is released, waits for none of them.
    /// </summary>
    public void BringHomeAheadOnPress(Button button) =>
        button.Node.GetOrAdd<PointerTrigger>().On(PointerEventKind.Press, _ => homePictures.BringBackAhead());

    public void GoToHome(UIFormId gotoform, object? userData)
    {
        ZorvThemeService.Instance.CreatDisId();
        GameEntry.UI.OpenUIForm(gotoform, userData);
        ZorvWalletService.Instance.ShowRedPoint();
        ZorvWheelSpinService.Instance.ShowRedPoint();
    }
}
