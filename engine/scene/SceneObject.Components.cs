using System.Diagnostics.CodeAnalysis;

namespace Pellory.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component. On an active object it is awake and enabled on return.</summary>
    public T Add<T>() where T : Component, new() => Attach(new T());

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = NativeBuild.KeepsAppTypes)]
    public Component Add(Type type) => Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a component that was set up beforehand, so that its wake hook sees its values.</summary>
    public T Attach<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        if (!ActiveInHierarchy) return component;

        component.WakeOnce();
        component.RefreshRunning();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of this object that is a <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The component of the object at <paramref name="path"/>; null if either is missing.</summary>
    public T? Find<T>(string path) where T : class => Find(path)?.Get<T>();

    /// <summary>Looks on this object, then upwards.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Looks on this object, then below it in scene order.</summary>
    public T? GetInChildren<T>(bool includeInactive = true) where T : class
    {
        if (Get<T>() is { } own) return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every match on this object and below it, in scene order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public void CollectInChildren<T>(List<T> found, bool includeInactive = true) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf) child.CollectInChildren(found, includeInactive);
        }
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>
    /// Brings the hooks in line with a change of activity. The whole branch shows its new state before the first hook
    /// runs, and all of it wakes, in scene order, before any of it is enabled.
    /// </summary>
    private void RefreshActivity()
    {
        var parentIsActive = Parent?.ActiveInHierarchy ?? (Stage.IsRunning && ReferenceEquals(this, Stage.Root));
        var active = ActiveSelf && parentIsActive && !isBeingDestroyed;
        if (active == ActiveInHierarchy) return;

        var schedule = PerRun<ComponentSchedule>.Value;
        var affected = schedule.BorrowList();
        SpreadActivity(active, affected);
        foreach (var component in affected) component.WakeOnce();
        foreach (var component in affected) component.RefreshRunning();
        schedule.GiveBack(affected);
        Screen.RequestRedraw();
    }

    private void SpreadActivity(bool active, List<Component> affected)
    {
        ActiveInHierarchy = active;
        foreach (var component in components)
        {
            if (!active) component.StopAllRoutines();
            affected.Add(component);
        }

        foreach (var child in children)
        {
            if (child.ActiveSelf && !child.isBeingDestroyed) child.SpreadActivity(active, affected);
        }
    }

    private void Notify(Hook hook)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning) components[i].Invoke(hook);
        }
    }
}
