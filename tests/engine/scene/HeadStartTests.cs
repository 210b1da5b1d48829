/*
 * Stage.Prepare reads a scene ahead of the start, and these tests check that Stage.Start then
 * shows the right scene, faults and pixels, as well as running the app's warm-ups. Each test
 * writes a package into a temporary folder, may call Prepare on it and then starts a headless
 * stage whose data goes to a separate folder. Prepare has to come before the Start it is meant
 * for, and with the same package root to be of use.
 */
namespace Pellory.Engine.Tests;

public sealed class HeadStartTests : IDisposable
{
    private readonly TempFolder package = new();
    private readonly TempFolder other = new();
    private readonly TempFolder data = new();
    private readonly AppDefinition app = new("Test") { ScenePath = "Scene.xml" };

    public void Dispose()
    {
        // The stage quits before its folders are removed. After a start that threw, none may be
        // running.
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

        // What is read ahead now comes from another package, while Start still opens the first
        // one. The scene prepared must be passed over, although path and app are the same.
        Stage.Prepare(other.Root, app);
        Start();
        Assert.NotNull(Stage.Find("Mine"));
    }

    [Fact]
    public void A_broken_scene_read_ahead_still_stops_the_start_with_its_fault()
    {
        package.Write("Scene.xml", """<Node name="Scene"><Nothing /></Node>""");

        // Prepare does not throw for the broken scene; the fault comes out of Start, with the file
        // and line it was found at.
        Stage.Prepare(package.Root, app);

        Assert.StartsWith("Scene.xml(1): ", Assert.Throws<LayoutException>(Start).Message);
    }

    [Fact]
    public void A_scene_read_ahead_hands_over_its_atlas_and_pictures_with_their_pixels()
    {
        var red = new Texture(8, 4);
        red.Fill(Color.Red);
        var blue = new Texture(6, 6);
        blue.Fill(Color.Blue);
        var atlas = new MemoryStream();
        // The entry "dot" in Icons.spriteatlas is what the scene calls "Icons/dot".
        AtlasFile.Write(atlas, [new AtlasEntry("dot", red.EncodePng(), new Vector2(8, 4), default, default)]);
        package.Write("Icons.spriteatlas", atlas.ToArray());
        package.Write("sky.png", blue.EncodePng());
        package.Write("Scene.xml", """
            <Node name="Scene">
              <Node name="Dot"><Image sprite="Icons/dot" /></Node>
              <Node name="Sky"><Image sprite="sky.png" /></Node>
            </Node>
            """);

        // The loose picture is named in the definition so that Prepare can read it along with the
        // scene; Start gets the same definition.
        var withSky = app with { ScenePictures = ["sky.png"] };
        Stage.Prepare(package.Root, withSky);
        Stage.Start(new HeadlessHost(HostFolders.Under(data.Root, package.Root)), withSky);

        // (7, 3) is the last pixel of the 8 by 4 picture, so its full size must have arrived.
        Assert.Equal(Color.Red, Stage.Find("Dot")!.Get<Image>()!.Sprite!.Texture.GetPixel(7, 3));
        Assert.Equal(Color.Blue, Stage.Find("Sky")!.Get<Image>()!.Sprite!.Texture.GetPixel(0, 0));
    }

    [Fact]
    public void A_stage_runs_the_apps_warm_ups_on_workers_as_it_starts()
    {
        package.Write("Scene.xml", """<Node name="Scene" />""");
        var testThread = Environment.CurrentManagedThreadId;
        using var ran = new ManualResetEventSlim();
        // It starts as the test's own thread, so the last check fails unless the warm-up has
        // written another one.
        var ranOn = testThread;
        var warmed = app with
        {
            WarmUps = [() =>
            {
                ranOn = Environment.CurrentManagedThreadId;
                ran.Set();
            }],
        };

        Stage.Start(new HeadlessHost(HostFolders.Under(data.Root, package.Root)), warmed);

        // Start may return before the worker is done. The thread is stored before the event is
        // set, so after the wait it can be read.
        Assert.True(ran.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(testThread, ranOn);
    }

    private void Start() => Stage.Start(new HeadlessHost(HostFolders.Under(data.Root, package.Root)), app);
}
