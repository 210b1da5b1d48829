/*
 * Fills a scroll list from the language table and keeps the current language's name for marking
 * rows. OnInit wires the row callback before OnOpen sets the list's count. A tapped row stores and
 * applies the language itself and pushes an event, from which this form takes only the name.
 */
namespace Arrow;

/// <summary>Lists the game's languages. Tapping one switches to it at once.</summary>
public sealed class ZorvLanguageForm : GuiForm
{
    [Authored] private Button mBtn_Close = null!;
    [Authored] private ZorvScrollList mScrollList = null!;
    private string? mLanguageString;
    private IReadOnlyList<ZorvLanguageTypeInfo> mLanguageLsit = [];

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mLanguageLsit = GameTables.Rows<ZorvLanguageTypeInfo>();
        mScrollList.onCellForRowAtIndexPath =
            (index, _, cell) => ((ZorvLanguageItem)cell!).SetData(mLanguageLsit[index], mLanguageString);
        mScrollList.onFirstInitZorvScrollList = mScrollList.BackTop;
        mBtn_Close.OnClick(CloseAnimated);
        Node.Listen(ZorvLanguageItem.EventId, ZorvLanguageItem.LanguageRefreshSelect, OnLanguageChosen);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Read before the count is set, because SetData compares a row's language with it. With
        // nothing stored, ChineseSimplified is the one marked.
        mLanguageString = GameEntry.Setting.GetString(ProcedureLaunch.LanguageKey, nameof(Language.ChineseSimplified));
        ZorvAnalyticsService.Instance.SendPopStageEvent("popup_setting_language");
        mScrollList.ChildCount = mLanguageLsit.Count;
    }

    // Rows that scroll into view later are marked against this.
    private void OnLanguageChosen(object? name) => mLanguageString = name as string;
}
