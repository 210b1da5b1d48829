namespace Pellory.Engine.Tests;

internal static class ScreenLayouts
{
    /// <summary>Builds a node on a screen-sized canvas that takes taps, and answers that node.</summary>
    public static SceneObject BuildScreen(this TestStage stage, string node)
    {
        var screen = stage.Build($"""<Node size="1080,1920" at="540,960"><Canvas /><RayCaster />{node}</Node>""");
        stage.Step();
        return screen[0];
    }
}
