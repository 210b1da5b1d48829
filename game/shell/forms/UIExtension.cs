using System.Collections;

namespace Arrow;

/// <summary>Opens, finds and closes the game's forms by their numbers.</summary>
public static partial class UIExtension
{
    private const string DialogGroupName = "Second";
    private const string FormTable = "UIFormInfo";

    public static List<UIShowData> FormDictionary => Slot.Waiting;

    public static bool IsShowForm => Slot.IsTaken;

    private static FormSlot Slot => PerRun<GameFormSlot>.Value;

    public static void Init()
    {
        Slot.Reset();
        Awaited.SerialId = null;
    }

    /// <summary>Null for an unknown number, and before the table has loaded.</summary>
    public static ZorvUIFormInfo? GetUIFormInfo(int uiFormId) =>
        ZorvGameEntryBase.DataTable.GetTable<ZorvUIFormInfo>()?.Get(uiFormId);

    /// <summary>The layout that an opening of the form reads; null as for <see cref="GetUIFormInfo"/>.</summary>
    public static string? GetUIFormAsset(int uiFormId) =>
        GetUIFormInfo(uiFormId) is { } info ? ZorvUIExtensionBase.GetAssetPath(info) : null;

    /// <summary>
    /// Reads the forms' layouts on a worker after a while, so that neither the present form's opening nor a later
    /// form's opening frame waits for them. A layout read already is not read again; a fault is left for the opening
    /// to meet and report.
    /// </summary>
    public static IEnumerator ReadLayoutsAhead(float afterSeconds, IReadOnlyList<UIFormId> forms)
    {
        yield return Wait.Seconds(afterSeconds);

        var library = Stage.Assets;
        foreach (var form in forms)
        {
            if (GetUIFormAsset((int)form) is not { } layout || library.IsLoaded<Template>(layout)) continue;

            Workers.Run(() => library.Load<Template>(layout), static _ => { }, static _ => { });
        }
    }

    /// <summary>
    /// Asks for the form, which opens within a frame and is given the payload. Answers the opening's serial id, or
    /// null when the request is refused, as it is for a single-instance form that is open or loading. A form that the
    /// form table has no row for is refused too, and that is an error, announced as a <see cref="FormOpenFailed"/>.
    /// </summary>
    public static int? OpenUIForm(this UIComponent ui, UIFormId uiFormId, object? userData = null) =>
        ui.OpenUIForm((int)uiFormId, userData);

    /// <inheritdoc cref="OpenUIForm(UIComponent, UIFormId, object?)"/>
    public static int? OpenUIForm(this UIComponent ui, int uiFormId, object? userData = null)
    {
        if (GetUIFormInfo(uiFormId) is { } info)
        {
            return Slot.Open(ui, info, ZorvUIExtensionBase.GetAssetPath(info), userData);
        }

        FailWithoutRow(uiFormId, userData);
        return null;
    }

    /// <summary>Closes at once. Unlike the form's own close, this is not announced.</summary>
    public static void CloseUIForm(this UIComponent ui, GuiForm uiForm)
    {
        if (ZorvUIExtensionBase.CloseAndFreesSlot(ui, uiForm)) ui.ShowNextForm(uiForm.Node.Name);
    }

    public static void CloseUIForm(this UIComponent ui, UIFormId uiFormId)
    {
        if (ui.GetUIForm(uiFormId) is { } form) ui.CloseUIForm(form);
        else RuntimeLog.Warning("Can not close UI form '{0}'", uiFormId);
    }

    public static void CloseUIForm(this UIComponent ui, int uiFormId) => ui.CloseUIForm((UIFormId)uiFormId);

    public static GuiForm? GetUIForm(this UIComponent ui, UIFormId uiFormId, string? uiGroupName = null) =>
        ui.GetUIForm((int)uiFormId, uiGroupName);

    public static GuiForm? GetUIForm(this UIComponent ui, int uiFormId, string? uiGroupName = null) =>
        GetUIFormInfo(uiFormId) is { } info ? ZorvUIExtensionBase.GetUIForm(ui, info, uiGroupName) as GuiForm : null;

    public static bool HasUIForm(this UIComponent ui, UIFormId uiFormId, string? uiGroupName = null) =>
        ui.HasUIForm((int)uiFormId, uiGroupName);

    public static bool HasUIForm(this UIComponent ui, int uiFormId, string? uiGroupName = null) =>
        GetUIFormInfo(uiFormId) is { } info && ZorvUIExtensionBase.HasUIForm(ui, info, uiGroupName);

    public static bool IsLoadingUIForm(this UIComponent ui, UIFormId uiFormId) => ui.IsLoadingUIForm((int)uiFormId);

    public static bool IsLoadingUIForm(this UIComponent ui, int uiFormId) =>
        GetUIFormInfo(uiFormId) is { } info && ZorvUIExtensionBase.IsLoadingUIForm(ui, info);

    public static FormInstance[]? GetUIForms(this UIComponent ui, UIFormId uiFormId)
    {
        if (GetUIFormInfo((int)uiFormId) is { } info) return ZorvUIExtensionBase.GetUIForms(ui, info);

        RuntimeLog.Warning("Can not load UI form '{0}' from data table.", uiFormId);
        return null;
    }

    public static FormInstance[]? GetUIForms(this UIComponent ui, int uiFormId) => ui.GetUIForms((UIFormId)uiFormId);

    /// <summary>The number of forms that are open in the groups "Second" and "Third".</summary>
    public static int GetIUIGroup(this UIComponent ui) =>
        ui.GetIUICount(DialogGroupName) + ui.GetIUICount(FormSlot.GroupName);

    public static int GetIUIGroup(this UIComponent ui, string? uiGroupName) => ui.GetIUICount(uiGroupName);

    public static int GetIUICount(this UIComponent ui, string? groupName) => ui.GetGroup(groupName)?.Count ?? 0;

    /// <param name="assetName">The node name of the form that has closed.</param>
    public static void ShowNextForm(this UIComponent ui, string assetName) => ui.OpenWaiting(Slot.Release(assetName));

    public static IEnumerator FadeToAlpha(this AlphaGroup group, float alpha, float duration) =>
        ZorvUIExtensionBase.FadeToAlpha(group, alpha, duration);

    public static IEnumerator SclaeTo(this AlphaGroup group, float value, float duration) =>
        Ramp.To(value, duration, () => group.Node.LocalScale.X, group.Node.SetScale);

    public static IEnumerator SmoothValue(this Slider slider, float value, float duration) =>
        Ramp.To(value, duration, () => slider.Value, step => slider.Value = step);

    // A waiting form that can't open leaves the list, so that those behind it still come up.
    private static void OpenWaiting(this UIComponent ui, UIShowData? next)
    {
        if (next is not null) ui.OpenUIForm(next.Id, next.UserData, () => ui.OpenWaiting(Slot.Skip(next)));
    }

    // Such a form can never open, so whoever waits for it, as start-up does for its first screen, must hear so. The
    // failure names the file that lacks the row.
    private static void FailWithoutRow(int uiFormId, object? userData)
    {
        var table = ZorvAssetUtility.GetDataTableAsset(FormTable, GameEntry.ZorvConfig.GetLoadType());
        var message = $"UI form '{(UIFormId)uiFormId}' has no row in '{table}', and can not open.";
        ZorvDebug.Error(message);
        GameEntry.Event.Post(null, new FormOpenFailed(FormOpenFailed.NotAsked, table, message, userData));
    }

    /// <summary>A type of its own keeps the game's slot apart from the framework's.</summary>
    private sealed class GameFormSlot : FormSlot;
}
