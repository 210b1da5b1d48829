namespace Arrow;

/// <summary>One row of the language dialog.</summary>
public sealed class ZorvLanguageItem : UICell
{
    public const int EventId = 90001;

    /// <summary>Its payload is the name of the language that was chosen.</summary>
    public const string LanguageRefreshSelect = Constant.Setting.LANGUAGE_REFRESHSELECT;

    [Authored] private Text mText_Language = null!;
    [Authored] private Text mText_Language2 = null!;
    [Authored] private SceneObject mImage_Select = null!;
    [Authored] private SceneObject mImg_SelectBG = null!;
    private ZorvLanguageTypeInfo? mInfo;

    /// <param name="language">The name of the language in use.</param>
    public void SetData(ZorvLanguageTypeInfo info, string? language)
    {
        mInfo = info;
        mText_Language.Value = mText_Language2.Value = info.Name;
        MarkAgainst(language);
    }

    protected override void OnWake()
    {
        Node.Bind<Button>().OnClick(Choose);
        Node.Listen(EventId, LanguageRefreshSelect, MarkAgainst);
    }

    private void MarkAgainst(object? language)
    {
        var isChosen = mInfo?.Language.Equals(language) == true;
        mImage_Select.SetActive(isChosen);
        mImg_SelectBG.SetActive(isChosen);
    }

    private void Choose()
    {
        if (mInfo is null) return;

        ZorvNotification.Push(this, EventId, LanguageRefreshSelect, mInfo.Language);
        GameEntry.Setting.SetString(ProcedureLaunch.LanguageKey, mInfo.Language);
        GameEntry.Setting.Save();

        // A row that names no language of ours is a fault of the table; the game stays in the language it has.
        if (Enum.TryParse<Language>(mInfo.Language, out var language) && Enum.IsDefined(language))
        {
            ZorvGameEntryBase.SetLanguage(language);
        }
        else
        {
            ZorvDebug.Error($"No language is called {mInfo.Language}");
        }
    }
}
