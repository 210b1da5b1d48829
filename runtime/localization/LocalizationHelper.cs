namespace Pellory.Runtime;

/// <summary>
/// Reads dictionaries of plain keys and values, and names the device's language. A scene may name a derived class
/// for another format.
/// </summary>
public class LocalizationHelper
{
    /// <summary>The language with the same name as the device's; unspecified when there is none.</summary>
    public virtual Language SystemLanguage =>
        Enum.TryParse<Language>(Stage.Host.Device.Language.ToString(), out var language) ? language : default;

    /// <summary>Adds the entries of a text with a key, a tab and a value on each line.</summary>
    public virtual bool ParseData(LocalizationComponent localization, string dictionaryString, object? userData) =>
        Add(localization, DataFile.Pairs(dictionaryString));

    /// <summary>Adds the entries of a binary dictionary: keys and values in turn, as length-prefixed UTF-8.</summary>
    public virtual bool ParseData(LocalizationComponent localization, byte[] dictionaryBytes, object? userData) =>
        Add(localization, DataFile.Pairs(dictionaryBytes));

    /// <summary>Adds entries up to the first that is refused or cannot be read, which it logs.</summary>
    protected static bool Add(LocalizationComponent localization, IEnumerable<(string Key, string Value)> entries)
    {
        try
        {
            foreach (var (key, value) in entries)
            {
                if (localization.TryAdd(key, value)) continue;

                RuntimeLog.Warning("Can not add raw string with key '{0}' which may be invalid or duplicate.", key);
                return false;
            }

            return true;
        }
        catch (Exception exception)
        {
            RuntimeLog.Warning("Can not parse dictionary data with exception '{0}'.", exception);
            return false;
        }
    }
}
