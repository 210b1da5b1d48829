namespace Pellory.Painter;

/// <summary>A subject, painted differently each time: its own compositions under each of its lights.</summary>
internal abstract class Family
{
    private static readonly Dictionary<string, Family> ByName = typeof(Family).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Family)))
        .Select(type => (Family)Activator.CreateInstance(type)!)
        .ToDictionary(family => family.Name);

    public static IEnumerable<string> Names => ByName.Keys.Order(StringComparer.Ordinal);

    public string Name => GetType().Name;

    public virtual Light[] Lights => Light.AllDay;

    public static Family Named(string name) => ByName.GetValueOrDefault(name)
        ?? throw new ArgumentException($"There is no family of pictures named '{name}'.", nameof(name));

    /// <summary>Paints back to front. A full screen hides an eighth of the width at either side.</summary>
    public abstract void Compose(Easel e);
}
