namespace Arrow;

// The bottom banner stays up while at least one open form wants it.
public sealed partial class ZorvAdService
{
    private int mShowBannerCount;

    /// <summary>The common banner holder, when a form has one.</summary>
    public ZorvShowBannerSc? BannerForm { get; set; }

    public void ShowBanner()
    {
        if (!isShowBannerAndInt) return;

        mShowBannerCount++;
        ZorvDebug.Log($"ShowBanner=====:{mShowBannerCount}");
        ShowAd(AdsType.AT_Banner_Bottom, AdRow.Banner);
    }

    /// <param name="isAllBanner">Closes it however many forms still want it.</param>
    public void CloseBanner(bool isAllBanner)
    {
        if (isShowBannerAndInt)
        {
            mShowBannerCount = isAllBanner ? 0 : mShowBannerCount - 1;
            ZorvDebug.Log($"CloseBanner=====:{mShowBannerCount}");
            if (mShowBannerCount > 0) return;

            mShowBannerCount = 0;
        }

        CloseOnHost(AdsType.AT_Banner_Bottom);
        CloseOnHost(AdsType.AT_NativeBanner);
    }

    private static void CloseOnHost(AdsType bannerType)
    {
        if (Placement(AdRow.Banner) is { } placeId) GameEntry.Platform.CloseConfigAd(bannerType, placeId);
    }
}
