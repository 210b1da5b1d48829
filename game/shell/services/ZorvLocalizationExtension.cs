namespace Arrow;

/// <summary>The place for dictionaries that load by name. The game has only the one that start-up loads.</summary>
public static class ZorvLocalizationExtension
{
    /// <summary>Checks the name, and loads nothing.</summary>
    public static void LoadDictionary(
        this LocalizationComponent localization, string? dictionaryName, ZorvLoadType loadType, object? userData = null)
    {
        if (dictionaryName.IsNullOrEmpty()) RuntimeLog.Warning("Dictionary name is invalid.");
    }
}
