namespace Zorv;

/// <summary>Lists of nodes by name, as a layout writes them.</summary>
public class StringTransformArrayDictionary : Dictionary<string, List<SceneObject>>;
