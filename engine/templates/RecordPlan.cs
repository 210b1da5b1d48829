using System.Diagnostics.CodeAnalysis;

namespace Pellory.Engine;

/// <summary>The members that an element sets on a component, or on a record inside one.</summary>
/// <remarks>
/// It keeps where the element was written, not the element: plans live as long as their layout, and the elements
/// with their attributes and children would live on with them for nothing but a fault's message.
/// </remarks>
internal sealed class RecordPlan(Type type, LayoutSpot spot)
{
    private readonly List<(AuthoredMembers.Member Member, ValuePlan Value)> settings = [];

    public Type Type { get; } = type;

    public void Add(AuthoredMembers.Member member, ValuePlan value) => settings.Add((member, value));

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = NativeBuild.KeepsAppTypes)]
    public object Create(Site site) => Apply(Activator.CreateInstance(Type, nonPublic: true)!, site);

    public object Apply(object target, Site site)
    {
        foreach (var (member, value) in settings)
        {
            try
            {
                member.Set(target, value(site));
            }
            catch (Exception exception) when (exception is not LayoutException)
            {
                throw spot.Fault($"'{member.Info.Name}': {exception.Message}");
            }
        }

        return target;
    }
}

/// <summary>Gives a member's value for one copy of a layout.</summary>
internal delegate object? ValuePlan(Site site);

/// <summary>Where a component stands in the branch being built.</summary>
internal readonly record struct Site(SceneObject Root, SceneObject Node)
{
    /// <summary>
    /// "A/B" and "../A" start at the node, "/A/B" at the layout's root; "#B" is sought anywhere in it.
    /// </summary>
    public SceneObject Follow(string path)
    {
        var found = path switch
        {
            ['/', ..] => Root.Find(path),
            ['#', .. var name] => Root.FindDescendant(name),
            _ => Node.Find(path),
        };
        return found ?? throw new FormatException($"there is no node '{path}'.");
    }
}
