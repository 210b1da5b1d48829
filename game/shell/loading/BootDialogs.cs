namespace Arrow;

/// <summary>The questions that start-up may have to ask, in the words of the built-in dictionary.</summary>
internal static class BootDialogs
{
    public static string PoorNetwork => Words("Boot.PoorNetwork");

    public static string NoResources => Words("Boot.NoResources");

    public static string CannotLoad(string asset) =>
        GameEntry.Localization.GetString("Boot.CannotLoad", Path.GetFileName(asset));

    /// <summary>Announces a large download, which the player can only accept.</summary>
    public static void AskToUpdate(Action update) =>
        Show(Words("Boot.NewVersion"), "Boot.Update", "Boot.Exit", showsCancel: false, OrExit(update));

    /// <summary>Says that this build is too old to play, and stays until the player leaves.</summary>
    /// <param name="openStorePage">Null when there is no page to send the player to.</param>
    public static void DemandNewApp(Action? openStorePage)
    {
        var message = Words("Boot.ForcedUpdate");
        if (openStorePage == null)
        {
            Show(message, "Boot.Exit", "Boot.Exit", showsCancel: false, _ => Exit());
            return;
        }

        Show(message, "Boot.Update", "Boot.Exit", showsCancel: true, OrExit(() =>
        {
            openStorePage();
            DemandNewApp(openStorePage);
        }));
    }

    public static void RetryOrExit(string message, Action retry) =>
        Show(message, "Boot.Retry", "Boot.Exit", showsCancel: true, OrExit(retry));

    public static void RetryOrCancel(string message, Action<bool> answer) =>
        Show(message, "Boot.Retry", "Boot.Cancel", showsCancel: true, answer);

    private static void Show(string message, string confirmKey, string cancelKey, bool showsCancel, Action<bool> answer)
    {
        Screen.IsHurried = false;
        var dialog = GameEntry.BuiltinDataGame.CopyConfirmForm();
        dialog.SetText(message, Words(confirmKey), Words(cancelKey));
        dialog.InitForm(showsCancel, answer);
    }

    private static Action<bool> OrExit(Action confirmed) => isConfirm => (isConfirm ? confirmed : Exit)();

    private static void Exit() => GameEntry.Shutdown(ShutdownKind.Quit);

    private static string Words(string key) => GameEntry.Localization.GetString(key);
}
