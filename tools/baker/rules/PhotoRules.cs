/*
 * Checks the common values behind picture choice, caching and downloads, mostly as lower bounds
 * through AtLeast, and keeps certain forms out of the group Third. The number of choice slots is
 * the exception: it must match exactly.
 */
using Arrow;

namespace Pellory.Baker;

/// <summary>What the pools, the choice of a picture and the album rely on.</summary>
internal sealed class PhotoRules : TableRules
{
    private const int ChoiceSlots = 6;
    private const int RowWithSpare = 3;

    private static readonly UIFormId[] FormsOverForms =
        [UIFormId.SelectPhotoForm, UIFormId.DownloadResourceForm, UIFormId.PhotoForm, UIFormId.PhotoInfoForm];

    protected override void Check()
    {
        var slots = Common("SELECT_POPUP_REQUIRE_TOTAL");
        Require(slots.Int("Value") == ChoiceSlots, slots, $"The choice has exactly {ChoiceSlots} slots.");

        // The limit must be no lower than a row of 3, while the plain counts and costs below may
        // be 0.
        AtLeast("SINGLE_CACHE_LIMIT_FREE", RowWithSpare);
        AtLeast("SINGLE_CACHE_MAX_TOTAL", 0);
        AtLeast("SELECT_PRELOAD_LEVEL", 0);
        AtLeast("MainLevel_ChageAB_Level", 2);
        AtLeast("Select4DiamondNum", 0);
        AtLeast("DownVideo_Cost", 0);
        AtLeast("DownVideo_Vip_Limit", 0);
        Common("Video_Drag_Max", "float");
        RequireRows("AdInfo", AdRow.PhotoChoice, AdRow.PhotoSave);

        // Only rows that exist are looked at, so a listed form without a row in UIFormInfo isn't
        // reported here.
        foreach (var form in Rows("UIFormInfo").Where(row => FormsOverForms.Contains((UIFormId)row.Id)))
            Require(form.Text("UIGroupName") != "Third", form, "It opens over other forms, which Third forbids.");
    }

    private void AtLeast(string key, int least) =>
        Require(CommonInt(key) >= least, Common(key), $"{key} must be at least {least}.");
}
