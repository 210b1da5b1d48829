/*
 * Checks the loader that shows a placeholder, fetches a picture from a web address and keeps a
 * copy on the device. xUnit makes a new instance for each test, so the constructor and Dispose
 * surround each one with a fresh stage, folder and server. Tests wait by stepping the stage until
 * an image's sprite is no longer the placeholder, and count server requests to tell a fetch from a
 * read of the copy.
 */
namespace Zorv.Tests;

public sealed class AsyncImageTests : IDisposable
{
    private readonly WidgetStage stage = new();
    private readonly TempFolder site = new();
    private readonly LoopbackServer server;
    private readonly ZorvAsyncImageDownload loader;
    private readonly Sprite placeholder = new(new Texture(1, 1));

    public AsyncImageTests()
    {
        site.Write("red.png", Picture(Color.Red));
        site.Write("blue.png", Picture(Color.Blue));
        site.Write("text.png", "not a picture"u8.ToArray());
        server = new LoopbackServer(site.Root);
        // The stage already exists here, as field initialisers run before the constructor's body.
        loader = ZorvAsyncImageDownload.Instance;
        loader.placeholder = placeholder;
    }

    public void Dispose()
    {
        server.Dispose();
        site.Dispose();
        stage.Dispose();
    }

    [Fact]
    public void A_picture_is_fetched_once_and_then_read_from_the_devices_copy()
    {
        var image = NewImage();

        Show("red.png", image);
        Assert.Equal(Color.Red, image.Sprite!.Texture.GetPixel(0, 0));

        var again = NewImage();
        loader.SetAsyncImage(server.Address + "/red.png", again);
        // The placeholder is set within the call even when a copy is on the device; the picture
        // itself needs later steps.
        Assert.Same(placeholder, again.Sprite);
        stage.StepUntil(() => again.Sprite != placeholder);

        Assert.Equal(Color.Red, again.Sprite!.Texture.GetPixel(0, 0));
        Assert.Single(server.Requests);
        Assert.Equal(Vector2.Zero, again.Sprite.Pivot);
    }

    [Fact]
    public void Two_addresses_end_in_their_own_images()
    {
        var (first, second) = (NewImage(), NewImage());

        loader.SetAsyncImage(server.Address + "/red.png", first);
        loader.SetAsyncImage(server.Address + "/blue.png", second);
        stage.StepUntil(() => first.Sprite != placeholder && second.Sprite != placeholder);

        Assert.Equal(Color.Red, first.Sprite!.Texture.GetPixel(0, 0));
        Assert.Equal(Color.Blue, second.Sprite!.Texture.GetPixel(0, 0));
        Assert.Equal(2, Directory.GetFiles(loader.path).Length);
    }

    [Fact]
    public void A_damaged_copy_on_the_device_is_fetched_again_and_replaced()
    {
        Show("red.png", NewImage());
        var copy = Assert.Single(Directory.GetFiles(loader.path));
        // The first four bytes are those of a real PNG, so looking at the start of the file is not
        // enough to find the damage.
        File.WriteAllBytes(copy, [0x89, 0x50, 0x4e, 0x47, 1, 2, 3]);

        var image = NewImage();
        Show("red.png", image);

        Assert.Equal(Color.Red, image.Sprite!.Texture.GetPixel(0, 0));
        Assert.Equal(2, server.Requests.Count);
        Assert.NotNull(Texture.TryDecode(File.ReadAllBytes(copy)));
    }

    /// <summary>
    /// Covers a missing file, a complete reply that is no picture, and a reply that breaks off.
    /// None may leave a file behind, or the next request would read it instead of fetching.
    /// </summary>
    [Theory]
    [InlineData("missing.png", ServerFault.None)] // 404
    [InlineData("text.png", ServerFault.None)]
    [InlineData("red.png", ServerFault.CutOff)]
    public void A_failed_fetch_keeps_the_placeholder_and_is_tried_again_next_time(string file, ServerFault fault)
    {
        server.Answer = (_, usual) => usual with { Fault = fault };
        var image = NewImage();

        loader.SetAsyncImage(server.Address + "/" + file, image);
        // A failure leaves the placeholder in place, so there is no change of sprite to wait for.
        // The test waits for the request and idle workers, then takes three more steps in which a
        // wrong result could still appear.
        stage.StepUntil(() => server.Requests.Count == 1 && !Workers.IsBusy);
        stage.Step(3);

        Assert.Same(placeholder, image.Sprite);
        Assert.Empty(Directory.GetFiles(loader.path));
        // Puts a good picture under the same name for all three cases. The total of two requests
        // then shows that the loader did not retry by itself.
        site.Write(file, Picture(Color.Green));
        server.Answer = (_, usual) => usual;
        Show(file, image);
        Assert.Equal(Color.Green, image.Sprite!.Texture.GetPixel(0, 0));
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void Downloading_fills_the_folder_without_showing_anything()
    {
        var done = false;
        loader.StartRoutine(Download(server.Address + "/blue.png", () => done = true));
        stage.StepUntil(() => done);

        Assert.Single(Directory.GetFiles(loader.path));
        Assert.Equal(Color.Blue, loader.sprite!.Texture.GetPixel(0, 0));
        Assert.Same(loader, ZorvAsyncImageDownload.GetInstance());
    }

    /// <summary>
    /// Wraps the loader's routine so that its end can be seen: done runs once the inner download
    /// has finished.
    /// </summary>
    private System.Collections.IEnumerator Download(string address, Action done)
    {
        yield return loader.DownloadImage(address);
        done();
    }

    /// <summary>
    /// Suits loads that should succeed, as a failed one never changes the sprite. An image used
    /// before works too, because SetAsyncImage puts the placeholder back first.
    /// </summary>
    private void Show(string file, Image image)
    {
        loader.SetAsyncImage(server.Address + "/" + file, image);
        stage.StepUntil(() => image.Sprite != placeholder);
    }

    private Image NewImage() => new SceneObject("Picture").Add<Image>();

    private static byte[] Picture(Color color)
    {
        var texture = new Texture(4, 4);
        texture.Fill(color);
        return texture.EncodePng();
    }
}
