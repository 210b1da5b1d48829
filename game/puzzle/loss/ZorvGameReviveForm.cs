/*
 * Routes a lost level either to Revive, reached by paying coins or through the advert's callback,
 * or to the failure form. Each opening reads the price afresh and resets the warning count and the
 * two boxes, so that nothing carries over from an earlier loss. Giving up takes one extra press
 * while the Winning phase is Fail_revive.
 */
namespace Arrow;

/// <summary>
/// Offers the ways back into a lost level: coins, an advert or a gift pack. A player with a round of the Winning event
/// at stake is warned once before giving up.
/// </summary>
public sealed class ZorvGameReviveForm : GuiForm
{
    private const float WarningTime = 0.5f;

    /// <summary>Half the room that the gift packs take below the dialog.</summary>
    private const float LiftOverPacks = 230;

    [Authored] private SceneObject mDialog = null!;
    [Authored] private Text mTextGold = null!;
    [Authored] private ZorvGiftPackCollection mGiftPackCollection = null!;
    [Authored] private SceneObject mWinningBox = null!;
    [Authored] private SceneObject mOtherBox = null!;
    [Authored] private Text mWinningCount = null!;
    [Authored] private Button mBtn_Close = null!;
    [Authored] private Button btnContinue = null!;
    [Authored] private Button BtnAd = null!;
    private int mReviveGoldCost;
    private int CloseClickCount;

    private static ZorvGameService Game => ZorvGameService.Instance;

    private static ZorvWinningService Winning => ZorvWinningService.Instance;

    private static bool IsRoundAtStake => Winning.Phase == WinningActivityStatus.Fail_revive;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(OnCloseClick);
        btnContinue.OnClick(OnGoldClick);
        BtnAd.OnClick(OnAdClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvAnalyticsService.Instance.SendLevelRevive(Game.mLEVEL, Game.GameSuccessData.PhotoPic);
        Input.MultiTouch = false;
        CloseClickCount = 0;
        if (Winning.Phase == WinningActivityStatus.Playing) Winning.SendRevive(false);

        mReviveGoldCost = ZorvCommonService.Instance.GetIntCommonValue("Game_ReviveGold");
        mTextGold.Value = $"{mReviveGoldCost}";
        mGiftPackCollection.SetGiftPackCollectionType(
            [GiftPackCollectionType.RestoreGiftPack, GiftPackCollectionType.RightsGiftPack], UIFormId.GameReviveForm);
        // Depends on whether the collection is active, so it comes after the collection has been
        // given its types.
        mDialog.AnchoredPosition = new Vector2(0, mGiftPackCollection.Node.ActiveSelf ? LiftOverPacks : 0);
        mWinningBox.SetScale(0);
        mOtherBox.SetScale(1);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // The form may close while the warning's half-second tweens are still running.
        Tween.KillAll(mWinningBox);
        Tween.KillAll(mOtherBox);
    }

    private void OnGoldClick()
    {
        var player = ZorvPlayerService.Instance;
        // The price is the one read at opening, so the player pays what mTextGold shows. With too
        // few coins nothing is taken and the form stays open for another choice.
        if (!player.CheckIsCost(mReviveGoldCost, PropEnumType.Gold))
        {
            Toast.Show(ZorvShopService.NotEnoughGoldKey);
            return;
        }

        player.AddProp(PropEnumType.Gold, -mReviveGoldCost);
        Revive();
    }

    /// <summary>
    /// Takes no coins: Revive is handed over as the callback.
    /// </summary>
    private void OnAdClick() => ZorvAdService.Instance.ShowRewarded(AdRow.Revive, Revive);

    private void Revive()
    {
        Game.GameRevive();
        CloseAnimated();
    }

    private void OnCloseClick()
    {
        // The count rises only while a round is at stake, because && stops at a false left side.
        // With a round, the first press finds 0 and warns, and the second finds 1 and goes on to
        // give up. Without one, the first press gives up at once.
        if (IsRoundAtStake && CloseClickCount++ == 0)
        {
            WarnOfRound();
            return;
        }

        GameEntry.UI.OpenUIForm(UIFormId.GameFailureForm);
        CloseAnimated();
        if (IsRoundAtStake) Winning.AddGamePlayCount(false);
    }

    private void WarnOfRound()
    {
        mWinningCount.Value = $"{Winning.WinningData.Game_Count}/{ZorvWinningService.Round}";
        Tween.Scale(mWinningBox, 1, WarningTime);
        Tween.Scale(mOtherBox, 0, WarningTime);
    }
}
