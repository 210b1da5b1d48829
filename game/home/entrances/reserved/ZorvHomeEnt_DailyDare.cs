namespace Arrow;

/// <summary>The entrance reserved for a daily challenge, which the game does not have.</summary>
public sealed class ZorvHomeEnt_DailyDare : ZorvCommonEntBase
{
    public override void OnClick_OpenForm()
    {
        base.OnClick_OpenForm();
        ZorvAnalyticsService.Instance.SendChallengeEnter("main");
    }
}
