/*
 * Lists running components by the frame hooks their types override and calls those hooks in list
 * order. Component.RefreshRunning enlists a component each time it begins to run; RunStarts then
 * makes its start call, without which no frame hook reaches it. A component that stops stays
 * listed until that list's next pass, and ListedHooks keeps it from being listed twice if it runs
 * again before then.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Pellory.Engine;

/// <summary>
/// Calls the start and frame hooks. Only components that override a frame hook cost anything a frame.
/// </summary>
internal sealed class ComponentSchedule
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> HooksByType = [];

    private readonly Queue<Component> starting = [];
    private readonly Stack<List<Component>> spareLists = [];
    private readonly FrameList physicsStep = new(FrameHooks.PhysicsStep, Hook.PhysicsStep);
    private readonly FrameList frame = new(FrameHooks.Frame, Hook.Frame);
    private readonly FrameList lateFrame = new(FrameHooks.LateFrame, Hook.LateFrame);

    public void Enlist(Component component)
    {
        // Switched off and on before its start, a component is queued twice; RunStarts skips the
        // second entry by HasStarted.
        if (!component.HasStarted) starting.Enqueue(component);

        var missing = HooksByType.GetOrAdd(component.GetType(), FindHooks) & ~component.ListedHooks;
        physicsStep.AddIf(missing, component);
        frame.AddIf(missing, component);
        lateFrame.AddIf(missing, component);
    }

    public void RunStarts()
    {
        // Components that a start hook enables join the queue and start in this same call.
        while (starting.TryDequeue(out var component))
        {
            // One dropped here while not running is queued again by Enlist when it next runs.
            if (component.HasStarted || !component.IsRunning) continue;

            component.HasStarted = true;
            component.Invoke(Hook.Start);
        }
    }

    public void RunPhysicsStep() => physicsStep.Run();

    public void RunFrame() => frame.Run();

    public void RunLateFrame() => lateFrame.Run();

    public List<Component> BorrowList() => spareLists.TryPop(out var list) ? list : [];

    public void GiveBack(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeepsAppTypes)]
    private static FrameHooks FindHooks(Type type)
    {
        return IfOverridden("OnPhysicsStep", FrameHooks.PhysicsStep)
            | IfOverridden("OnFrame", FrameHooks.Frame)
            | IfOverridden("OnLateFrame", FrameHooks.LateFrame);

        FrameHooks IfOverridden(string name, FrameHooks hook)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // A method that isn't found counts as overridden, which costs an empty call rather
            // than a lost hook.
            return method?.DeclaringType == typeof(Component) ? FrameHooks.None : hook;
        }
    }

    private sealed class FrameList(FrameHooks flag, Hook hook)
    {
        private readonly List<Component> members = [];

        public void AddIf(FrameHooks wanted, Component component)
        {
            if ((wanted & flag) == 0) return;

            members.Add(component);
            component.ListedHooks |= flag;
        }

        // Members that stopped are dropped on the way, so that hooks can switch components on and off freely.
        public void Run()
        {
            // Kept members slide down over dropped ones: of A, B, C with B stopped, C moves to
            // index 1 and one entry is removed at index 2. Entries that hooks add lie past count,
            // so they wait for the next pass.
            var kept = 0;
            var count = members.Count;
            for (var i = 0; i < count; i++)
            {
                var component = members[i];
                if (!component.IsRunning)
                {
                    component.ListedHooks &= ~flag;
                    continue;
                }

                members[kept++] = component;
                if (component.HasStarted) component.Invoke(hook);
            }

            members.RemoveRange(kept, count - kept);
        }
    }
}

[Flags]
internal enum FrameHooks
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
}
