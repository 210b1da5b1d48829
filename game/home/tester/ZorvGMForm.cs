namespace Arrow;

/// <summary>The tester panel. Outside tester mode, only its close button works.</summary>
public sealed class ZorvGMForm : GuiForm
{
    private const int CurrencyGrant = 500;
    private const int PropGrant = 10;

    private static readonly PropEnumType[] mCurrencies = [PropEnumType.Gold, PropEnumType.Diamond];

    private static readonly PropEnumType[] mProps =
        [PropEnumType.ClearItem, PropEnumType.MagicItem, PropEnumType.FreezeItem, PropEnumType.ShuffleItem];

    private Text ABcHANGETF = null!;
    private Text WestTF = null!;

    private static ZorvGMService Tester => ZorvGMService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        ABcHANGETF = Node.Bind<Text>("Contain/Button_ABcHANGE/mTxt_Title");
        WestTF = Node.Bind<Text>("Contain/Button_West/mTxt_Title");
        Node.OnClick("CommonDialog/mBtn_Close", CloseAnimated);
        OnAction("Contain/Button_ABcHANGE", SwitchGroup);
        OnAction("Contain/Button_West", SwitchRegion);
        OnAction("Contain/Button_AddGD", () => Grant(mCurrencies, CurrencyGrant));
        OnAction("Contain/Button_AddProp", () => Grant(mProps, PropGrant));
        OnAction("Contain/Button_UpLoad", PickBackground);
        OnAction("Contain/Button_DeleteUpLoad", ClearBackground);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        DrawSwitches();
    }

    private static void Grant(PropEnumType[] kinds, int count)
    {
        foreach (var kind in kinds) ZorvPlayerService.Instance.AddProp(kind, count, "");
    }

    private static void PickBackground()
    {
        if (Stage.Host.Gallery.PickImage(UseAsBackground) == GalleryPermission.Denied)
        {
            Toast.ShowText("Permission acquisition failed, please grant album permissions!");
        }
    }

    private static void UseAsBackground(string? path)
    {
        ZorvDebug.Log($"Image path: {path}");
        if (string.IsNullOrEmpty(path)) return;

        if (ReadPicture(path) is not { } picture)
        {
            ZorvDebug.Log($"Couldn't load texture from {path}");
            return;
        }

        Tester.SetBackground(picture);
        ZorvDebug.Log($"imgGreen Path{Path.GetFileName(path)}");
        Toast.ShowText("Game background has been successfully uploaded");
    }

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

    private void OnAction(string path, Action action) =>
        Node.OnClick(path, action, accepts: () => GameEntry.ZorvConfig.IsGM);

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
