namespace Zorv;

/// <summary>The preferences backend with the scene's JSON helper, which stores lists, maps and properties.</summary>
public class PreferencesSettingJsonHelper : PreferencesSettingHelper
{
    protected override string ToJson(object? obj) => RuntimeJson.ToJson(obj);

    protected override T? FromJson<T>(string json) where T : default => RuntimeJson.ToObject<T>(json);

    protected override object? FromJson(Type type, string json) => RuntimeJson.ToObject(type, json);
}
