using System.Collections;

namespace Pellory.Engine;

/// <summary>
/// Behaviour or looks attached to a scene object. Hooks follow the object's activity in the hierarchy; an exception in
/// one is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private List<Routine>? routines;
    private bool enabled = true;
    private bool hasEnded;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Node { get; private set; } = null!;

    /// <summary>The component's own switch, apart from its object's.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (IsAwake) RefreshRunning();
        }
    }

    /// <summary>Whether it is enabled on an active object: between <see cref="OnEnabled"/> and its opposite.</summary>
    public bool IsRunning { get; private set; }

    public bool IsAwake { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The frame lists of <see cref="ComponentSchedule"/> that hold this component.</summary>
    internal FrameHooks ListedHooks { get; set; }

    /// <summary>
    /// Runs the first step now and the rest as its waits come due. It may yield null for the next frame, a
    /// <see cref="Wait"/>, a <see cref="Routine"/> or nested steps. It dies when the object is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (!Node.ActiveInHierarchy || hasEnded)
        {
            Log.Warning($"{this} is inactive and can't start a routine.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        RoutineSchedule.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        if (routines is null) return;

        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }

    /// <summary>Takes this component off its object.</summary>
    public sealed override void Destroy()
    {
        End();
        Node.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on '{Node}'";

    /// <summary>Once, when the object is first active: before every other hook, and even if not enabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, after the code that enabled it has returned and before its first frame hook.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Clock.PhysicsStep"/> seconds of game time.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame hook, routine, timer and tween of the frame.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that woke.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }

    protected virtual void OnSizeChanged() { }

    /// <summary>A child came, went, changed places or size, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnParentChanged() { }

    internal void AttachTo(SceneObject node) => Node = node;

    internal void WakeOnce()
    {
        if (IsAwake || hasEnded || !Node.ActiveInHierarchy) return;

        IsAwake = true;
        Invoke(Hook.Wake);
    }

    internal void RefreshRunning()
    {
        var shouldRun = enabled && IsAwake && !hasEnded && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (shouldRun) PerRun<ComponentSchedule>.Value.Enlist(this);
        Screen.RequestRedraw();
        Invoke(shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    internal void End()
    {
        if (hasEnded) return;

        hasEnded = true;
        StopAllRoutines();
        RefreshRunning();
        if (IsAwake) Invoke(Hook.Destroyed);
        IsAlive = false;
    }

    internal void Invoke(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Wake: OnWake(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Start: OnStart(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.Pause or Hook.Resume: OnAppPause(hook == Hook.Pause); break;
                case Hook.Quit: OnAppQuit(); break;
                case Hook.SizeChanged: OnSizeChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

internal enum Hook
{
    Wake,
    Enabled,
    Start,
    PhysicsStep,
    Frame,
    LateFrame,
    Disabled,
    Destroyed,
    Pause,
    Resume,
    Quit,
    SizeChanged,
    ChildrenChanged,
    ParentChanged,
}
