namespace Arrow;

/// <summary>Remembers whether the player has been sent to the store's review page.</summary>
public sealed class ZorvRateService : ZorvInstance<ZorvRateService>
{
    public const string AlreadyShowRate = "AlreadyShowRate";

    /// <summary>The text that thanks the player for a rating that leads to no store.</summary>
    public const string ThanksKey = "PopView.RateUs.Tips";

    private bool mAlreadyShowRate;

    private ZorvRateService() { }

    public override void InitData() => mAlreadyShowRate = GameEntry.Setting.GetBool(AlreadyShowRate, false);

    public bool GetAlreadyShowRate() => mAlreadyShowRate;

    public void SetAlreadyShowRate()
    {
        mAlreadyShowRate = true;
        GameEntry.Setting.SetBool(AlreadyShowRate, true);
        GameEntry.Setting.Save();
    }
}
