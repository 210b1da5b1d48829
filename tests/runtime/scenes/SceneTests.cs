/*
 * Takes one scene path through a failed load, a retry, a duplicate request and an unload, and
 * reads the outcome from the recorded events and from the stage.
 */
namespace Pellory.Runtime.Tests;

public sealed class SceneTests : IDisposable
{
    private const string Menu = "Assets/Menu.xml";

    private readonly TestRuntime run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_scene_joins_the_stage_once_and_can_be_tried_again_after_a_failure()
    {
        var scenes = AppRuntime.Require<SceneComponent>();
        var (loaded, failures) = (Journal.Listen<SceneLoaded>(), Journal.Listen<SceneLoadFailed>());
        scenes.Load(Menu, userData: "missing");
        run.Settle();

        run.Package.Write(Menu, "<Node />");
        scenes.Load(Menu, userData: "first");
        // No frame is stepped after the load above, so that one is still under way; this request
        // must end in a failure event, not in a second copy.
        scenes.Load(Menu, userData: "second");
        run.Settle();

        Assert.Equal("first", Assert.Single(loaded).UserData);
        Assert.Equal(["missing", "second"], failures.Select(failure => failure.UserData));
        Assert.NotNull(Stage.Find("Menu"));

        scenes.UnloadAll();
        Assert.Null(Stage.Find("Menu"));
    }
}
