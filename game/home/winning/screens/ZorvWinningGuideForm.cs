/*
 * Fills two of the rule texts on each opening with the current field size and coin pot, so the
 * wording follows the tuned values, and closes on a tap of its background.
 */
namespace Arrow;

/// <summary>The rules of the Winning event.</summary>
public sealed class ZorvWinningGuideForm : GuiForm
{
    [Authored] private ZorvUILocalization mGuide1 = null!;
    [Authored] private ZorvUILocalization mGuide3 = null!;
    [Authored] private Button BgImage = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BgImage.OnClick(CloseAnimated);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mGuide1.SetKey("Winning_Guide_Desc0", ZorvWinningService.Instance.MatchMaxValue);
        mGuide3.SetKey("Winning_Guide_Desc2", ZorvWinningService.Instance.WinningCoin_Count);
    }
}
