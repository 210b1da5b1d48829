namespace Arrow;

/// <summary>What has to happen before the first screen is shown, and on the way home from a level.</summary>
public sealed class ZorvHomeService : ZorvInstance<ZorvHomeService>
{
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

    public void GoToHome(UIFormId gotoform, object? userData)
    {
        ZorvThemeService.Instance.CreatDisId();
        GameEntry.UI.OpenUIForm(gotoform, userData);
        ZorvWalletService.Instance.ShowRedPoint();
        ZorvWheelSpinService.Instance.ShowRedPoint();
    }
}
