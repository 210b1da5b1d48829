using System.Reflection;

namespace Pellory.Testing;

/// <summary>
/// A test stage whose scene holds every runtime component, awake but not yet started. Helpers and procedures can
/// still be set on them before the first step.
/// </summary>
public class TestRuntime : TestStage
{
    private const string Layout = """
        <Node name="Builtin">
          <BaseComponent JsonHelper="TestJsonHelper" />
          <DataNodeComponent />
          <DataTableComponent />
          <DebuggerComponent />
          <DownloadComponent />
          <EventComponent />
          <FsmComponent />
          <LocalizationComponent />
          <NetworkComponent />
          <ObjectPoolComponent />
          <ProcedureComponent />
          <ResourceComponent />
          <SceneComponent />
          <SettingComponent Helper="MemorySettings" />
          <WebRequestComponent />
          <ConfigComponent />
          <Node name="Entity">
            <EntityComponent />
            <Node name="Game"><EntityGroup /></Node>
          </Node>
          <Node name="Sound">
            <SoundComponent />
            <Node name="Music"><SoundGroup Voices="1" /></Node>
            <Node name="Sound"><SoundGroup /></Node>
            <Node name="UISound"><SoundGroup /></Node>
          </Node>
          <Node name="UI">
            <UIComponent />
            <Node name="UI Form Instances" size="1080,1920" at="540,960">
              <Node name="First" anchor="stretch"><FormGroup Depth="1" /></Node>
              <Node name="Second" anchor="stretch"><FormGroup Depth="2" /></Node>
              <Node name="Third" anchor="stretch"><FormGroup Depth="3" /></Node>
            </Node>
          </Node>
        </Node>
        """;

    /// <param name="assemblies">Where the components that the test's layouts name are declared.</param>
    public TestRuntime(params Assembly[] assemblies)
        : base([.. assemblies, typeof(TestRuntime).Assembly, typeof(AppRuntime).Assembly]) => Build(Layout);

    /// <summary>Steps until what was asked for so far has loaded and its events have been delivered.</summary>
    public void Settle()
    {
        const int DeliveryFrames = 3;

        Step();
        StepUntil(() => !Workers.IsBusy);
        Step(DeliveryFrames);
    }

    public override void Restart(bool killed = false)
    {
        base.Restart(killed);
        Build(Layout);
    }
}
