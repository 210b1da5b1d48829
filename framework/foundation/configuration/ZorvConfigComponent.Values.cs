namespace Zorv;

// The tables' values by key. A reader looks at its own slot, whatever the entry's type. An absent flag, text or object
// has an empty answer; asking for any other kind that the configuration does not define is an error.
public partial class ZorvConfigComponent
{
    public bool CustomBool(string key) => CustomDic.GetValueOrDefault(key)?.Bool ?? false;

    public string CustomStr(string key) => CustomDic.GetValueOrDefault(key)?.StrValue ?? "";

    public SceneObject? CustomObject(string key) => CustomDic.GetValueOrDefault(key)?.GamObject;

    public int CustomInt(string key) => CustomDic[key].Int;

    public float CustomFloat(string key) => CustomDic[key].Float;

    public Vector3 CustomVec3(string key) => CustomDic[key].Vector3;

    public Sprite? CustomSprite(string key) => CustomDic[key].Sprite;

    public FontWeight? CustomFont(string key) => CustomDic[key].Font;

    public bool AdConfigBool(string key) => AdConfigDic.GetValueOrDefault(key)?.Bool ?? false;

    public string AdConfigStr(string key) => AdConfigDic.GetValueOrDefault(key)?.StrValue ?? "";

    public SceneObject? AdConfigObject(string key) => AdConfigDic.GetValueOrDefault(key)?.GamObject;

    public int AdConfigInt(string key) => AdConfigDic[key].Int;

    public float AdConfigFloat(string key) => AdConfigDic[key].Float;

    public Vector3 AdConfigVec3(string key) => AdConfigDic[key].Vector3;

    public Sprite? AdConfigSprite(string key) => AdConfigDic[key].Sprite;

    public FontWeight? AdConfigFont(string key) => AdConfigDic[key].Font;

    public bool RemoteBoolValue(string key) => RemoteConfigDic.GetValueOrDefault(key)?.Bool ?? false;

    /// <summary>Null when absent, unlike the other tables' texts.</summary>
    public string? RemoteStringValue(string key) => RemoteConfigDic.GetValueOrDefault(key)?.StrValue;

    /// <summary>Sets a custom flag. An existing entry keeps its type and its other slots.</summary>
    public void AddCustomData(string key, bool value)
    {
        if (CustomDic.TryGetValue(key, out var group)) group.Bool = value;
        else CustomDic.Add(key, new ZorvGroup(ZorvGroup.DataType.Bool, key, value));
    }

    public virtual void AdTestDeviceIdsc(string key, string value) => TestDeviceIds?.Add(key, value);

    public virtual void AddRemoteConfigDic(string key, ZorvGroup group) => RemoteConfigDic?[key] = group;
}
