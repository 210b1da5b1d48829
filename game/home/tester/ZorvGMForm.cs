/*
 * Gives a tester buttons to switch content group and region, grant currency and props, and set or
 * clear the background of levels. These buttons are wired through OnAction, which keeps the
 * tester-mode check in one place. The switches and the picture live in ZorvGMService, and
 * DrawSwitches reads the labels back from it on opening and after a switch.
 */
namespace Arrow;

/// <summary>The tester panel. Outside tester mode, only its close button works.</summary>
public sealed class ZorvGMForm : GuiForm
{
    private const int CurrencyGrant = 500;
    private const int PropGrant = 10;

    private static readonly PropEnumType[] mCurrencies = [PropEnumType.Gold, PropEnumType.Diamond];

    private static readonly PropEnumType[] mProps =
        [PropEnumType.ClearItem, PropEnumType.MagicItem, PropEnumType.FreezeItem, PropEnumType.ShuffleItem];

    [Authored] private Text ABcHANGETF = null!;
    [Authored] private Text WestTF = null!;
    [Authored] private Button mBtn_Close = null!;
    [Authored] private Button Button_ABcHANGE = null!;
    [Authored] private Button Button_West = null!;
    [Authored] private Button Button_AddGD = null!;
    [Authored] private Button Button_AddProp = null!;
    [Authored] private Button Button_UpLoad = null!;
    [Authored] private Button Button_DeleteUpLoad = null!;

    private static ZorvGMService Tester => ZorvGMService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(CloseAnimated);
        OnAction(Button_ABcHANGE, SwitchGroup);
        OnAction(Button_West, SwitchRegion);
        OnAction(Button_AddGD, () => Grant(mCurrencies, CurrencyGrant));
        OnAction(Button_AddProp, () => Grant(mProps, PropGrant));
        OnAction(Button_UpLoad, PickBackground);
        OnAction(Button_DeleteUpLoad, ClearBackground);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        DrawSwitches();
    }

    /// <summary>
    /// Each kind gets the full count: one press adds 500 Gold and 500 Diamond, or 10 of each of the
    /// four items.
    /// </summary>
    private static void Grant(PropEnumType[] kinds, int count)
    {
        foreach (var kind in kinds) ZorvPlayerService.Instance.AddProp(kind, count, "");
    }

    private static void PickBackground()
    {
        // The picked path arrives through UseAsBackground; the returned permission serves only to
        // tell the tester of a refusal.
        if (Stage.Host.Gallery.PickImage(UseAsBackground) == GalleryPermission.Denied)
        {
            Toast.ShowText("Permission acquisition failed, please grant album permissions!");
        }
    }

    private static void UseAsBackground(string? path)
    {
        ZorvDebug.Log($"Image path: {path}");
        // Without a path there is nothing to load, and the background in place stays.
        if (string.IsNullOrEmpty(path)) return;

        if (ReadPicture(path) is not { } picture)
        {
            ZorvDebug.Log($"Couldn't load texture from {path}");
            return;
        }

        // Reached only with a decoded picture, because SetBackground takes null as the order to
        // clear.
        Tester.SetBackground(picture);
        ZorvDebug.Log($"imgGreen Path{Path.GetFileName(path)}");
        Toast.ShowText("Game background has been successfully uploaded");
    }

    /// <summary>
    /// Null covers both bytes that yield no texture and a file that can't be read, so the caller
    /// has one failure to handle. Other exceptions pass through.
    /// </summary>
    private static Texture? ReadPicture(string path)
    {
        try
        {
            return Texture.TryDecode(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void ClearBackground()
    {
        Tester.SetBackground(null);
        Toast.ShowText("Game background has been successfully cleared");
    }

    /// <summary>
    /// The condition is a lambda, so IsGM is not fixed at the moment OnInit runs. A new tester
    /// button must be wired here too, since a plain OnClick leaves the check out.
    /// </summary>
    private static void OnAction(Button button, Action action) =>
        button.OnClick(action, accepts: () => GameEntry.ZorvConfig.IsGM);

    private void SwitchGroup()
    {
        Tester.SetIsB(!Tester.IsB);
        DrawSwitches();
    }

    private void SwitchRegion()
    {
        Tester.SetIsWest(!Tester.IsWest);
        DrawSwitches();
    }

    private void DrawSwitches()
    {
        ABcHANGETF.Value = Tester.IsB ? "B" : "A";
        WestTF.Value = Tester.IsWest ? "US" : "JP";
    }
}
