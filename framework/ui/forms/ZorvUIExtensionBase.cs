using System.Collections;

namespace Zorv;

/// <summary>Opens, finds and closes the forms that rows of the form table describe.</summary>
public static class ZorvUIExtensionBase
{
    /// <summary>The operations by id look here, whatever root the row names.</summary>
    private const string CommonRoot = "UI";

    public static List<UIShowData> ShowFormList => Slot.Waiting;

    public static bool IsShowForm => Slot.IsTaken;

    private static FormSlot Slot => PerRun<FormSlot>.Value;

    public static void Init() => Slot.Reset();

    public static ZorvUIFormBaseInfo? GetUIFormInfo(int uiFormId) =>
        ZorvGameEntryBase.DataTable.FindRow<ZorvUIFormBaseInfo>(uiFormId);

    public static string GetAssetPath(ZorvUIFormBaseInfo info) =>
        ZorvAssetUtility.GetUIFormAsset(info.AssetName, info.ModuleName, info.RootName);

    public static bool HasUIForm(UIComponent uiComponent, ZorvUIFormBaseInfo info, string? uiGroupName = null) =>
        Find(uiComponent, GetAssetPath(info), uiGroupName) != null;

    public static bool HasUIForm(UIComponent uiComponent, int uiFormId, string? uiGroupName = null) =>
        GetUIFormInfo(uiFormId) is { } info && HasUIForm(uiComponent, info, uiGroupName);

    public static bool IsLoadingUIForm(UIComponent uiComponent, ZorvUIFormBaseInfo info) =>
        uiComponent.IsLoading(GetAssetPath(info));

    public static ZorvGuiFormBase? GetUIForm(
        UIComponent uiComponent, ZorvUIFormBaseInfo info, string? uiGroupName = null) =>
        Find(uiComponent, GetAssetPath(info), uiGroupName)?.Logic as ZorvGuiFormBase;

    /// <summary>Finds only forms that are kept with the common UI layouts.</summary>
    public static ZorvGuiFormBase? GetUIFormBase(UIComponent uiComponent, int uiFormId, string? uiGroupName = null)
    {
        if (GetUIFormInfo(uiFormId) is not { } info) return null;

        var assetPath = ZorvAssetUtility.GetUIFormAsset(info.AssetName, "", CommonRoot);
        return Find(uiComponent, assetPath, uiGroupName)?.Logic as ZorvGuiFormBase;
    }

    public static FormInstance[] GetUIForms(UIComponent uiComponent, ZorvUIFormBaseInfo info) =>
        uiComponent.GetForms(GetAssetPath(info));

    /// <summary>Answers the opening's serial id, or null when a single-instance form is open or loading.</summary>
    public static int? OpenUIForm(UIComponent uiComponent, ZorvUIFormBaseInfo info, object? userData = null) =>
        Open(uiComponent, info, GetAssetPath(info), userData);

    /// <summary>As by row, but a form of the group "Third" is refused while another is shown.</summary>
    public static int? OpenUIForm(UIComponent uiComponent, int uiFormId, object? userData = null)
    {
        if (GetUIFormInfo(uiFormId) is not { } info)
        {
            ZorvDebug.Error($"UI form '{uiFormId}' has no row in the form table, and can not open.");
            return null;
        }

        var assetPath = ZorvAssetUtility.GetUIFormAsset(info.AssetName, info.ModuleName, CommonRoot);
        return Slot.Open(uiComponent, info, assetPath, userData);
    }

    public static void CloseUIForm(UIComponent uiComponent, ZorvGuiFormBase uiForm)
    {
        if (CloseAndFreesSlot(uiComponent, uiForm)) ShowNextForm(uiComponent, uiForm.Node.Name);
    }

    public static void CloseUIForm(UIComponent uiComponent, int uiFormId)
    {
        if (GetUIFormBase(uiComponent, uiFormId) is { } form) CloseUIForm(uiComponent, form);
        else RuntimeLog.Warning("Can not close UI form '{0}'", uiFormId);
    }

    /// <summary>Closes the form and answers whether it had been open in the one-at-a-time group.</summary>
    public static bool CloseAndFreesSlot(UIComponent uiComponent, FormLogic logic)
    {
        var form = logic.Form;
        if (!form.IsOpen) return false;

        uiComponent.Close(form);
        return form.Group.Name == FormSlot.GroupName;
    }

    /// <param name="assetName">The node name of the form that has closed.</param>
    public static void ShowNextForm(UIComponent uiComponent, string assetName)
    {
        if (Slot.Release(assetName) is { } next) OpenUIForm(uiComponent, next.Id, next.UserData);
    }

    public static IEnumerator FadeToAlpha(AlphaGroup canvasGroup, float alpha, float duration) =>
        Ramp.To(alpha, duration, () => canvasGroup.Alpha, value => canvasGroup.Alpha = value);

    /// <summary>Loads a picture into the image and then runs the action. A failed load does neither.</summary>
    public static void ImageLoadAsset(Image img, string filePath, Action? ac = null)
    {
        var callbacks = new LoadAssetCallbacks((_, asset, _) => ShowLoaded(img, asset, ac), (_, _, _) => { });
        ZorvGameEntryBase.Resource.LoadAsset(filePath, typeof(Sprite), callbacks);
    }

    internal static int? Open(UIComponent ui, ZorvUIFormBaseInfo info, string assetPath, object? userData)
    {
        if (!info.AllowMultiInstance && (ui.IsLoading(assetPath) || ui.HasForm(assetPath))) return null;

        return ui.Open(assetPath, info.UIGroupName, info.PauseCoveredUIForm, userData);
    }

    private static FormInstance? Find(UIComponent ui, string assetPath, string? groupName) =>
        string.IsNullOrEmpty(groupName) ? ui.GetForm(assetPath) : ui.GetGroup(groupName)?.GetForm(assetPath);

    private static void ShowLoaded(Image img, object asset, Action? shown)
    {
        try
        {
            if ((asset is Texture texture ? new Sprite(texture) : asset as Sprite) is not { } sprite) return;

            img.Sprite = sprite;
            shown?.Invoke();
        }
        catch (Exception failure)
        {
            RuntimeLog.Error(
                "asset:{1}\nasset as Sprite:{2}\n UpdataImageError = {0}", failure, asset, asset as Sprite);
        }
    }
}
