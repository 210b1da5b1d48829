using System.Reflection;

namespace Pellory.Testing;

/// <summary>
/// A headless stage over temporary folders. An error line that the test did not take fails it at the end.
/// </summary>
public class TestStage : IDisposable
{
    private readonly AppDefinition app;
    private Stage stage;

    /// <param name="assemblies">Where the components that the test's layouts name are declared.</param>
    public TestStage(params Assembly[] assemblies)
    {
        app = new AppDefinition("Test") { Assemblies = assemblies };
        (Host, stage) = Start();
    }

    /// <summary>The read-only resources; a test writes here what it wants to load.</summary>
    public TempFolder Package { get; } = new();

    public TempFolder Data { get; } = new();

    public HeadlessHost Host { get; private set; }

    /// <summary>Builds a layout into the scene, under its own name.</summary>
    public SceneObject Build(string layout, SceneObject? parent = null)
    {
        var node = Template.Parse(Stage.Assets, "Test.xml", layout).Build();
        node.SetParent(parent);
        return node;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the condition holds, and throws if it does not within the stepped time.</summary>
    public void StepUntil(Func<bool> condition, double withinSeconds = 10)
    {
        for (var framesLeft = withinSeconds * HeadlessHost.FramesPerSecond; !condition(); framesLeft--)
        {
            if (framesLeft <= 0) throw new TimeoutException(Describe("Still waiting."));
            Step();
        }
    }

    /// <summary>The messages of the error lines since the last call, which are thereby expected.</summary>
    public List<string> TakeErrors()
    {
        var messages = Host.Errors.ConvertAll(line => line.Message);
        Host.Errors.Clear();
        return messages;
    }

    /// <summary>Ends the run, in good order or as if killed, and starts an empty one on the same folders.</summary>
    public virtual void Restart(bool killed = false)
    {
        if (killed) stage.Abandon();
        else stage.Quit();

        var errors = Host.Errors;
        (Host, stage) = Start();
        Host.Errors.AddRange(errors);
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        stage.Quit();
        if (Stage.IsRunning) Stage.Current.Quit();
        Package.Dispose();
        Data.Dispose();
        if (Host.Errors.Count > 0) throw new InvalidOperationException(Describe("Errors were logged."));
    }

    private (HeadlessHost, Stage) Start()
    {
        var host = new HeadlessHost(HostFolders.Under(Data.Root, Package.Root));
        return (host, Stage.Start(host, app));
    }

    private string Describe(string problem) =>
        string.Join('\n', Host.Errors.Select(line => $"{line}").Prepend(problem));
}
