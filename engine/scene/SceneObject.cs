namespace Pellory.Engine;

/// <summary>
/// A named node of the scene tree. It has a place and a rectangle; components give it behaviour and looks.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>What the name of a copy ends in.</summary>
    public const string CloneSuffix = "(Clone)";

    private readonly List<SceneObject> children = [];
    private bool isBeingDestroyed;
    private int layer;

    /// <summary>Makes an active, empty object under <paramref name="parent"/>, or at the top of the scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        SetParent(parent);
    }

    private SceneObject() => Name = "";

    public string Name { get; set; }

    /// <summary>Null only for the scene's root.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The live list, in drawing order: copy it before destroying or moving children in a loop.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this object and all above it are switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>A number from 0 to 31 by which cameras and casts choose objects.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            layer = value;
            RequestRedraw();
        }
    }

    /// <summary>The place among the parent's children. A value out of range is taken as the nearest end.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;

            var index = Math.Clamp(value, 0, Parent.children.Count - 1);
            if (Parent.children[index] == this) return;

            Parent.children.Remove(this);
            Parent.children.Insert(index, this);
            Parent.ChildrenChanged();
        }
    }

    /// <summary>The names from the top of the scene down to this object, joined by "/".</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public SceneObject this[int childIndex] => children[childIndex];

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || !IsAlive) return;

        ActiveSelf = active;
        RefreshActivity();
        Parent?.ChildrenChanged();
    }

    public void SetLayerRecursively(int value)
    {
        Layer = value;
        foreach (var child in children) child.SetLayerRecursively(value);
    }

    /// <summary>Moves the object to the end of another's children; null stands for the top of the scene.</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorldPlacement">Whether the object stays where it is seen, or keeps its local values.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        parent ??= Stage.Root;
        if (ReferenceEquals(parent, Parent) || !IsAlive) return;
        if (parent.IsWithin(this)) throw new InvalidOperationException($"'{Path}' can't be put inside itself.");

        var world = keepWorldPlacement ? (Size, Position, Rotation, WorldScale) : default;
        var formerParent = Parent;
        formerParent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);

        RefreshRectangle();
        if (keepWorldPlacement) (Size, Position, Rotation, WorldScale) = world;

        RefreshActivity();
        formerParent?.ChildrenChanged();
        parent.ChildrenChanged();
        Notify(Hook.ParentChanged);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, ancestor)) return true;
        }

        return false;
    }

    /// <summary>Follows a path such as "Content/Title" or "../Icon", through inactive objects too.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            node = name switch
            {
                "" or "." => node,
                ".." => node.Parent,
                _ => node.ChildNamed(name),
            };
            if (node is null) return null;
        }

        return node;
    }

    /// <summary>The first object of that name at any depth below this one.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found) return found;
        }

        return null;
    }

    /// <summary>
    /// Copies this object, those below it and their components' authored members. The copy is awake on return if it is
    /// active; references within the copied tree point into the copy.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var copy = SceneCopier.Copy(this);
        copy.Name += CloneSuffix;
        copy.SetParent(parent);
        return copy;
    }

    public override void Destroy()
    {
        if (isBeingDestroyed) return;

        isBeingDestroyed = true;
        RefreshActivity();
        for (var i = 0; i < components.Count; i++) components[i].End();
        DestroyChildren();

        IsAlive = false;
        var formerParent = Parent;
        Parent = null;
        formerParent?.children.Remove(this);
        formerParent?.ChildrenChanged();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray()) child.Destroy();
    }

    public override string ToString() => Path;

    /// <summary>Makes an object outside the scene, where nothing wakes until the tree is put in place whole.</summary>
    internal static SceneObject CreateDetached(string name, SceneObject? parent = null)
    {
        var node = new SceneObject { Name = name, Parent = parent };
        parent?.children.Add(node);
        return node;
    }

    internal void BecomeRoot() => RefreshActivity();

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name)) return child;
        }

        return null;
    }

    private void ChildrenChanged()
    {
        RequestRedraw();
        Notify(Hook.ChildrenChanged);
    }

    private void RequestRedraw()
    {
        if (ActiveInHierarchy) Screen.RequestRedraw();
    }
}
