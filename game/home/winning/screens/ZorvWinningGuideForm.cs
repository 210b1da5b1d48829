namespace Arrow;

/// <summary>The rules of the Winning event.</summary>
public sealed class ZorvWinningGuideForm : GuiForm
{
    private ZorvUILocalization mGuide1 = null!;
    private ZorvUILocalization mGuide3 = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mGuide1 = Node.Bind<ZorvUILocalization>("Contain/Hint");
        mGuide3 = Node.Bind<ZorvUILocalization>("Contain/Guide3");
        Node.OnClick("BgImage", CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mGuide1.SetKey("Winning_Guide_Desc0", ZorvWinningService.Instance.MatchMaxValue);
        mGuide3.SetKey("Winning_Guide_Desc2", ZorvWinningService.Instance.WinningCoin_Count);
    }
}
