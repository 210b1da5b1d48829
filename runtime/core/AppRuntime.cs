namespace Pellory.Runtime;

/// <summary>Finds the run's <see cref="RuntimeComponent"/>s by type, updates them and shuts them down.</summary>
public static class AppRuntime
{
    public static bool IsShutDown => Run.IsShutDown;

    private static Registry Run => PerRun<Registry>.Value;

    /// <summary>The component of that type or of a derived one; null when the scene has none.</summary>
    public static T? Find<T>() where T : RuntimeComponent
    {
        foreach (var component in Run.Components)
        {
            if (component is T found) return found;
        }

        return null;
    }

    /// <summary>As <see cref="Find{T}"/>, for a component that the caller cannot do without.</summary>
    public static T Require<T>() where T : RuntimeComponent =>
        Find<T>() ?? throw new RuntimeException($"The scene has no {typeof(T).Name}.");

    /// <summary>Stops the components for good. Later calls stop nothing more, and lookups go on answering.</summary>
    public static void Shutdown(ShutdownKind kind)
    {
        // These two end the run, whose quit hooks still need the components; its teardown then comes back here.
        if (kind == ShutdownKind.Quit) Stage.RequestQuit();
        else if (kind == ShutdownKind.Restart) Stage.RequestRestart();
        else StopComponents();
    }

    internal static void Register(RuntimeComponent component)
    {
        if (Array.Exists(Run.Components, other => other.GetType() == component.GetType()))
        {
            RuntimeLog.Error("The scene has more than one {0}.", component.GetType().Name);
            return;
        }

        Run.Components = [.. Run.Components.Append(component).OrderBy(each => each.UpdateOrder)];
    }

    internal static void Update(float elapseSeconds, float realElapseSeconds)
    {
        var run = Run;
        foreach (var component in run.Components)
        {
            if (run.IsShutDown) return;

            Guard.Run(static call => call.component.OnUpdate(call.elapseSeconds, call.realElapseSeconds),
                (component, elapseSeconds, realElapseSeconds));
        }
    }

    private static void StopComponents()
    {
        if (Run.IsShutDown) return;

        Run.IsShutDown = true;
        foreach (var component in Enumerable.Reverse(Run.Components)) Guard.Run(component.OnShutdown);
    }

    private sealed class Registry
    {
        /// <summary>In update order. Replaced, never changed, so a component may wake during an update.</summary>
        public RuntimeComponent[] Components { get; set; } = [];

        public bool IsShutDown { get; set; }
    }
}
