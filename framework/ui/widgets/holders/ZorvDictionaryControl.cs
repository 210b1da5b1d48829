namespace Zorv;

/// <summary>Holds lists of nodes by name that a layout gives, for code that reaches them by key.</summary>
public class ZorvDictionaryControl : Component
{
    [Authored] private StringTransformArrayDictionary m_Value = [];

    public List<SceneObject> this[string key] => m_Value[key];

    /// <summary>The number of keys.</summary>
    public int Count => m_Value.Count;

    /// <summary>The length of the list under a key; 0 for a key that is not there.</summary>
    public int ListCount(string key) => m_Value.GetValueOrDefault(key)?.Count ?? 0;

    public bool ContainsKey(string key) => m_Value.ContainsKey(key);
}
