namespace Arrow;

/// <summary>Keeps the bottom banner up while its form is open. The form leaves the lowest 170 units free.</summary>
public sealed class ZorvShowBannerSc : Component
{
    /// <summary>Makes this the service's common holder, which hides itself and asks for no banner.</summary>
    public bool IsCommonBannerForm;

    protected override void OnStart()
    {
        if (!IsCommonBannerForm) return;

        ZorvAdService.Instance.BannerForm = this;
        Node.SetActive(false);
    }

    protected override void OnEnabled()
    {
        if (!IsCommonBannerForm) ZorvAdService.Instance.ShowBanner();
    }

    protected override void OnDisabled()
    {
        if (!IsCommonBannerForm) ZorvAdService.Instance.CloseBanner(false);
    }
}
