namespace Arrow;

/// <summary>Reads the game's dictionaries, and announces the keys of each language section that it takes.</summary>
public sealed class ZorvLocalizationJsonHelper : Zorv.ZorvLocalizationJsonHelper
{
    public const string KeysAdded = "Language_AddKeys";

    protected override void OnLanguageFound(JsonTree texts) => ZorvNotification.Push(
        this, ZorvConstant.Notification.EID_UI_LANGUAGE, KeysAdded, texts.Members.Select(text => text.Key).ToList());
}
