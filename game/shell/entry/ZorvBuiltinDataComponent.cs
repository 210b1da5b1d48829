namespace Arrow;

/// <summary>The documents built into the package, which start-up reads before any resource is available.</summary>
public sealed class ZorvBuiltinDataComponent : RuntimeComponent
{
    [Authored] private TextAsset? m_BuildInfoTextAsset = null;
    [Authored] private TextAsset? m_DefaultDictionaryTextAsset = null;

    /// <summary>The version information, which despite its name serves every platform.</summary>
    [Authored] private TextAsset? mAndroidBuildInfoTextAsset = null;

    /// <summary>Null until <see cref="InitBuildInfo"/> has read it.</summary>
    public BuildInfo? BuildInfo { get; private set; }

    /// <summary>Describes the packaged resources. Null until <see cref="InitBuildInfo"/> has read it.</summary>
    public ZorvVersionInfo? VersionInfo { get; private set; }

    public void InitBuildInfo()
    {
        if (m_BuildInfoTextAsset?.Text is not { Length: > 0 } text)
        {
            RuntimeLog.Info("Build info can not be found or empty.");
            return;
        }

        BuildInfo = OutsideJson.Read<BuildInfo>(text);
        if (BuildInfo != null) VersionInfo = OutsideJson.Read<ZorvVersionInfo>(mAndroidBuildInfoTextAsset?.Text);
        if (VersionInfo == null) RuntimeLog.Warning("Parse build info failure.");
    }

    /// <summary>Adds the texts of the start-up screens, which are shown before the full dictionary is loaded.</summary>
    public void InitDefaultDictionary()
    {
        if (m_DefaultDictionaryTextAsset?.Text is not { Length: > 0 } text)
            RuntimeLog.Info("Default dictionary can not be found or empty.");
        else if (!GameEntry.Localization.Parse(text))
            RuntimeLog.Warning("Parse default dictionary failure.");
    }
}
