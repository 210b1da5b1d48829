namespace Arrow;

/// <summary>The documents built into the package, which start-up reads before any resource is available.</summary>
public sealed class ZorvBuiltinDataComponent : RuntimeComponent
{
    [Authored] private TextAsset? m_DefaultDictionaryTextAsset = null;

    /// <summary>Adds the texts of the start-up screens, which are shown before the full dictionary is loaded.</summary>
    public void InitDefaultDictionary()
    {
        if (m_DefaultDictionaryTextAsset?.Text is not { Length: > 0 } text)
            RuntimeLog.Info("Default dictionary can not be found or empty.");
        else if (!GameEntry.Localization.Parse(text))
            RuntimeLog.Warning("Parse default dictionary failure.");
    }
}
