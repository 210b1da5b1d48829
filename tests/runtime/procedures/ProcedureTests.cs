/*
 * Drives four small procedures through the procedure component and reads their hooks back from the
 * journal. The constructor registers them and names the entrance before any step, because the
 * first step enters it. Launch moves on in its first update, Splash from inside its enter hook,
 * Check only when a test calls Answer, and Main stays.
 */
namespace Pellory.Runtime.Tests;

public sealed class ProcedureTests : IDisposable
{
    private readonly TestRuntime run = new();

    public ProcedureTests()
    {
        Procedures.Procedures = [typeof(Launch), typeof(Splash), typeof(Check), typeof(Main)];
        Procedures.Entrance = typeof(Launch);
    }

    private static ProcedureComponent Procedures => AppRuntime.Require<ProcedureComponent>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_entrance_is_entered_in_the_first_frame_after_every_start_hook()
    {
        new SceneObject("Loading").Add<Starter>();

        run.Step();

        Assert.Equal(["started", "enter Launch"], Journal.Take());
    }

    [Fact]
    public void A_change_from_a_hook_waits_for_it_and_one_from_a_callback_is_at_once()
    {
        // The first step only enters Launch. The second updates it, which runs on through Splash
        // to Check. "Splash done" precedes "leave Splash" because a change asked for inside a hook
        // waits until that hook returns.
        run.Step(2);
        Assert.Equal(
            ["enter Launch", "leave Launch", "enter Splash", "Splash done", "leave Splash", "enter Check"],
            Journal.Take());
        Assert.Equal(3, Procedures.Machine!.GetData<int>("Version"));

        var check = (Check)Procedures.Current!;
        // Called from outside any hook, so the change is complete when the call returns.
        check.Answer();
        Assert.Equal(["leave Check", "enter Main"], Journal.Take());

        // Check is no longer the current procedure, so its late answer must change nothing.
        check.Answer();
        Assert.Empty(Journal.Take());
    }

    [Fact]
    public void Shutdown_leaves_the_current_procedure_and_destroys_them_all()
    {
        run.Step();
        Journal.Take();

        AppRuntime.Shutdown(ShutdownKind.None);
        run.Step();

        // Only the current procedure is left, with isShutdown set. All four are destroyed in the
        // order of registration, including those that were never entered.
        Assert.Equal(
            ["shut down Launch", "destroy Launch", "destroy Splash", "destroy Check", "destroy Main"], Journal.Take());
    }

    private sealed class Starter : Component
    {
        protected override void OnStart() => Journal.Write("started");
    }

    private abstract class Probe : Procedure
    {
        protected override void OnEnter() => Note("enter");

        protected override void OnLeave(bool isShutdown) => Note(isShutdown ? "shut down" : "leave");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// GetType gives the concrete class, so the hooks of this base name the right procedure.
        /// </summary>
        private void Note(string what) => Journal.Write($"{what} {GetType().Name}");
    }

    private sealed class Launch : Probe
    {
        protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
        {
            // Stored on the machine and not in the procedure, so the value can still be read after
            // Launch has been left.
            Machine.SetData("Version", 3);
            ChangeTo<Splash>();
        }
    }

    private sealed class Splash : Probe
    {
        protected override void OnEnter()
        {
            base.OnEnter();
            ChangeTo<Check>();
            Journal.Write("Splash done");
        }
    }

    private sealed class Check : Probe
    {
        public void Answer() => ChangeTo<Main>();
    }

    private sealed class Main : Probe;
}
