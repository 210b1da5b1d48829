namespace Pellory.Engine.Tests;

public sealed class HeadStartTests : IDisposable
{
    private readonly TempFolder package = new();
    private readonly TempFolder other = new();
    private readonly TempFolder data = new();
    private readonly AppDefinition app = new("Test") { ScenePath = "Scene.xml" };

    public void Dispose()
    {
        if (Stage.IsRunning) Stage.Current.Quit();
        foreach (var folder in (TempFolder[])[package, other, data]) folder.Dispose();
    }

    [Fact]
    public void The_scene_read_ahead_is_the_one_its_package_holds()
    {
        package.Write("Scene.xml", """<Node name="Scene"><Node name="Mine" /></Node>""");
        other.Write("Scene.xml", """<Node name="Scene"><Node name="Theirs" /></Node>""");

        Stage.Prepare(package.Root, app);
        Start();
        Assert.NotNull(Stage.Find("Mine"));

        Stage.Prepare(other.Root, app);
        Start();
        Assert.NotNull(Stage.Find("Mine"));
    }

    [Fact]
    public void A_broken_scene_read_ahead_still_stops_the_start_with_its_fault()
    {
        package.Write("Scene.xml", """<Node name="Scene"><Nothing /></Node>""");

        Stage.Prepare(package.Root, app);

        Assert.StartsWith("Scene.xml(1): ", Assert.Throws<LayoutException>(Start).Message);
    }

    private void Start() => Stage.Start(new HeadlessHost(HostFolders.Under(data.Root, package.Root)), app);
}
