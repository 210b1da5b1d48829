using Arrow;

namespace Pellory.Driver;

/// <summary>What a player does on the home screen.</summary>
public static class HomeSteps
{
    // A form that is asked for in answer to another one's closing is on screen by then.
    private const int FramesUntilNextForm = 4;
    private const double SettleSeconds = 1.1;

    /// <summary>Waits for the home screen, closes its pop-ups one by one, and answers which there were.</summary>
    public static List<UIFormId> DismissPopUps(this GameDriver game)
    {
        game.WaitForForm(UIFormId.HomeForm);
        List<UIFormId> dismissed = [];
        while (OpenPopUp(game) is { } form)
        {
            dismissed.Add(form);
            game.Leave(form);
        }

        return dismissed;
    }

    /// <summary>Taps an entrance, named as in the layout less its "Ent_", and waits for its form.</summary>
    public static void OpenEntrance(this GameDriver game, string entrance, UIFormId form)
    {
        game.TapWhenReady($"Ent_{entrance}");
        game.WaitForForm(form);
    }

    /// <summary>Taps the form's close button as soon as it can be reached, and waits until the form is gone.</summary>
    public static void Leave(this GameDriver game, UIFormId form)
    {
        game.WaitUntil(() => CloseButtonOf(game, form) != null);
        game.Tap(CloseButtonOf(game, form)!);
        game.WaitUntilClosed(form);
    }

    public static void TapPlay(this GameDriver game) => game.TapOnceSettled("BottomContent/PlayBtn");

    /// <summary>For Play and the currency bar, which ignore taps during the home screen's first second.</summary>
    public static void TapOnceSettled(this GameDriver game, string button)
    {
        game.Wait(SettleSeconds);
        game.TapWhenReady(button);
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
