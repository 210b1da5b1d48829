namespace Pellory.Engine;

/// <summary>
/// A layout read and checked once, from which any number of scene branches are made. The assets it names are loaded
/// with it. docs/layouts.md describes the markup.
/// </summary>
public sealed class Template : Asset, ILoadable<Template>
{
    private readonly NodePlan root;

    private Template(NodePlan root) => this.root = root;

    /// <summary>The assets that were loaded with the layout, as it names them.</summary>
    public IReadOnlyList<string> Dependencies { get; private init; } = [];

    public static Template Decode(AssetLibrary library, string path) =>
        Parse(library, path, new TextAsset(library.ReadBytes(path)).Text);

    /// <exception cref="LayoutException">The text is not a sound layout.</exception>
    public static Template Parse(AssetLibrary library, string path, string text)
    {
        var markup = Markup.Parse(path, text);
        if (new PartExpander(library).Expand(markup) is not [{ IsNode: true } node])
        {
            throw markup.Fault("a layout is one <Node>, or the <Include> of one.");
        }

        var name = Path.GetFileNameWithoutExtension(path);
        node.Attributes.TryAdd("name", name);
        var values = new ValueReader(library);
        var plan = new NodePlan(node, values);
        values.AwaitAssets();
        return new Template(plan) { Name = name, Dependencies = values.AssetNames };
    }

    /// <summary>
    /// Makes a branch named as the layout's root plus "(Clone)". It is awake on return if it is active.
    /// </summary>
    public SceneObject Create(SceneObject? parent = null)
    {
        var node = Build();
        node.Name += SceneObject.CloneSuffix;
        node.SetParent(parent);
        return node;
    }

    /// <summary>
    /// Makes a branch outside the scene, which wakes when it is given a parent. Building is what proves the layout's
    /// references between nodes.
    /// </summary>
    /// <exception cref="LayoutException">A reference leads nowhere.</exception>
    public SceneObject Build()
    {
        var components = new List<(Component Component, RecordPlan Plan)>();
        var node = root.Build(null, components);
        foreach (var (component, plan) in components) plan.Apply(component, new Site(node, component.Node));
        return node;
    }
}
