using Arrow;

namespace Pellory.Driver;

/// <summary>What a player does on the home screen.</summary>
public static class HomeSteps
{
    // A form that is asked for in answer to another one's closing is on screen by then.
    private const int FramesUntilNextForm = 4;

    /// <summary>Waits for the home screen, closes its pop-ups one by one, and answers which there were.</summary>
    public static List<UIFormId> DismissPopUps(this GameDriver game)
    {
        game.WaitUntil(() => GameEntry.UI.HasUIForm(UIFormId.HomeForm));
        List<UIFormId> dismissed = [];
        while (OpenPopUp(game) is { } form)
        {
            dismissed.Add(form);
            game.Leave(form);
        }

        return dismissed;
    }

    /// <summary>Taps an entrance, named as in the layout without its "Ent_", and waits for the form behind it.</summary>
    public static void OpenEntrance(this GameDriver game, string entrance, UIFormId form)
    {
        game.TapWhenReady($"Ent_{entrance}");
        game.WaitUntil(() => GameEntry.UI.HasUIForm(form));
    }

    /// <summary>Taps the form's close button as soon as it can be reached, and waits until the form is gone.</summary>
    public static void Leave(this GameDriver game, UIFormId form)
    {
        game.WaitUntil(() => CloseButtonOf(game, form) != null);
        game.Tap(CloseButtonOf(game, form)!);
        game.WaitUntil(() => !GameEntry.UI.HasUIForm(form));
    }

    /// <summary>Taps the home screen's Play button, which ignores taps during its first second.</summary>
    public static void TapPlay(this GameDriver game)
    {
        game.Wait(1.1);
        game.TapWhenReady("BottomContent/PlayBtn");
    }

    private static UIFormId? OpenPopUp(GameDriver game)
    {
        if (ZorvCommonUnlockService.Instance.TempOpenInfos.Count == 0) return null;

        game.Step(FramesUntilNextForm);
        game.WaitUntil(() => !GameEntry.UI.IsLoadingAny);
        var head = ZorvCommonUnlockService.Instance.TempOpenInfos.FirstOrDefault()?.UIFormId;
        return head is { } form && GameEntry.UI.HasUIForm(form) ? (UIFormId)form : null;
    }

    private static string? CloseButtonOf(GameDriver game, UIFormId form)
    {
        var layout = UIExtension.GetUIFormInfo((int)form)?.AssetName;
        return game.Buttons.FirstOrDefault(path => path.StartsWith($"{layout}/", StringComparison.Ordinal)
            && Path.GetFileName(path).Contains("Close", StringComparison.OrdinalIgnoreCase));
    }
}
