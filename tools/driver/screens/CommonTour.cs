/*
 * Opens the shared forms straight from GameEntry.UI with ready data, so that no feature has to be
 * played to reach them. Each reward form is tapped away before the next opens, and the settings
 * dialog is left before the transition, which the tour does not close.
 */
using Arrow;
using Zorv;

namespace Pellory.Driver;

/// <summary>The forms that every feature shares: rewards, the toast and the transition.</summary>
public sealed class CommonTour : IScreenTour
{
    private const double RewardsShownSeconds = 2.6;

    /// <summary>
    /// The order matters: the tour shows the first 1, the first 3 and all 10, so three means gold,
    /// diamonds and a freeze item.
    /// </summary>
    private static readonly (PropEnumType Kind, int Count)[] Rewards =
    [
        (PropEnumType.Gold, 1200), (PropEnumType.Diamond, 20), (PropEnumType.FreezeItem, 3),
        (PropEnumType.MagicItem, 2), (PropEnumType.ClearItem, 1), (PropEnumType.ShuffleItem, 5),
        (PropEnumType.NoAds, 1), (PropEnumType.Gold, 12000), (PropEnumType.Diamond, 900), (PropEnumType.Gold, 50),
    ];

    public void Run(ScreenSheet sheet)
    {
        var game = sheet.Start().Boot(level: 2, gold: 1250);
        foreach (var count in (int[])[1, 3, 10])
        {
            var rewards = Rewards[..count].Select(reward => new ZorvRewardData((int)reward.Kind, reward.Count));
            GameEntry.UI.OpenUIForm(UIFormId.CommonRewardForm, new CommonRewardFormData { RewardList = [.. rewards] });
            sheet.Shot($"reward-{count}", RewardsShownSeconds);
            game.Tap("ZorvCommonRewardForm/BgImage");
        }

        var photos = ZorvPhotoService.Instance.GetTableDataByList(PhotoTableType.ThemeActivity)!;
        foreach (var count in (int[])[1, 3, 7])
        {
            // One picture is passed by itself, several as a list; the table must hold seven for
            // the last round.
            GameEntry.UI.OpenUIForm(UIFormId.CommonRewardPhotoForm, count == 1 ? photos[0] : photos[..count]);
            sheet.Shot($"reward-pictures-{count}", RewardsShownSeconds);
            game.Tap("TitleBox/mBtn_Close");
        }

        Toast.Show("Common_PurchasesSimulated");
        sheet.Shot("toast");
        game.Wait(1);

        GameEntry.UI.OpenUIForm(UIFormId.SettingForm);
        game.Wait(1);
        // The dialog has had a second to open, so the toast comes up after it.
        Toast.Show("Common_PurchasesSimulated");
        sheet.Shot("toast-over-dialog");
        game.Wait(2);
        game.Leave(UIFormId.SettingForm);

        var transition = ZorvAssetUtility.GetUIFormAsset(nameof(ZorvCommonTransitionForm), "Common", "Modules");
        GameEntry.UI.Open(transition, "Top");
        sheet.Shot("transition", afterSeconds: 2);
    }
}
