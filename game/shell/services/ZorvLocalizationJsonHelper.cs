namespace Arrow;

/// <summary>
/// Reads the game's dictionaries, and announces the keys of each language section that it takes. A value that is not
/// a string stands as it is written, so a flag reads "true" as in the file.
/// </summary>
public sealed class ZorvLocalizationJsonHelper : Zorv.ZorvLocalizationJsonHelper
{
    public const string KeysAdded = Constant.Setting.LANGUAGE_ADDKEYS;

    protected override void OnLanguageFound(JsonTree texts) => ZorvNotification.Push(
        this, ZorvConstant.Notification.EID_UI_LANGUAGE, KeysAdded, texts.Members.Select(text => text.Key).ToList());

    protected override string TextOf(JsonTree value) => value.IsString ? value.AsString : value.ToJson();
}
