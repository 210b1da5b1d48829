using System.Collections;

namespace Arrow;

/// <summary>Tells the player, once a run, when their progress can't be read or saved, or had to be mended.</summary>
public sealed class SaveWarning : Component
{
    private bool mHasWarned;

    protected override void OnStart()
    {
        if (GameEntry.Setting.Backend is not DefaultSettingHelper file) return;

        if (file.IsUnreadable) Warn("Save.Unreadable", file.FilePath);
        else if (file.IsRestored) Warn("Save.Restored", file.FilePath);

        file.FoundUnreadable += () => Warn("Save.Unreadable", file.FilePath);
        file.SaveFailed += () => Warn("Save.Failed", Path.GetDirectoryName(file.FilePath));
    }

    private void Warn(string key, string? path)
    {
        if (mHasWarned) return;

        mHasWarned = true;
        StartRoutine(ShowOnceTextsAreIn(key, path));
    }

    // Not built-in texts: those are gone after a change of language, and a save may fail at any time.
    private static IEnumerator ShowOnceTextsAreIn(string key, string? path)
    {
        var texts = GameEntry.Localization;
        yield return Wait.Until(() => texts.Has(key));
        ZorvMainUIManger.ShowSingleZorvConfirmForm(texts.GetString(key, path), null, texts.GetString("Save.Okay"));
    }
}
