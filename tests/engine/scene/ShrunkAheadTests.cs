using SkiaSharp;

namespace Pellory.Engine.Tests;

/// <summary>Alone, as it weighs the drawing library's cache, which every picture drawn or let go beside it changes.</summary>
[Collection(RunsAlone.Name)]
public sealed class ShrunkAheadTests : IDisposable
{
    private readonly TempFolder package = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        if (Stage.IsRunning) Stage.Current.Quit();
        package.Dispose();
        data.Dispose();
    }

    [Fact]
    public void The_pictures_of_a_scene_read_ahead_come_with_their_shrunk_copies_made()
    {
        var sky = new Texture(512, 512);
        sky.Fill(Color.Blue);
        package.Write("sky.png", sky.EncodePng());
        package.Write("Scene.xml", """<Node name="Scene"><Node name="Sky"><Image sprite="sky.png" /></Node></Node>""");
        var app = new AppDefinition("Test") { ScenePath = "Scene.xml", ScenePictures = ["sky.png"] };
        var cached = SKGraphics.GetResourceCacheTotalBytesUsed();

        Stage.Prepare(package.Root, app);
        Stage.Start(new HeadlessHost(HostFolders.Under(data.Root, package.Root)), app);

        // The copies of a square 512 pixels wide are its halves down to a pixel: a third of its own 1 MB.
        Assert.True(SKGraphics.GetResourceCacheTotalBytesUsed() - cached >= 512 * 512 * 4 / 3 * 0.95);
        Assert.Equal(Color.Blue, Stage.Find("Sky")!.Get<Image>()!.Sprite!.Texture.GetPixel(511, 511));
        Assert.False(Stage.Assets.ShrinksPicturesAhead);
    }
}
