/*
 * Runs Gallery.Save against the TestStage's own folders and looks at what reaches the disk, and at
 * the null that reports a failed save.
 */
namespace Pellory.Engine.Tests;

public sealed class GalleryTests : IDisposable
{
    private readonly TestStage stage = new();

    private Gallery Gallery => stage.Host.Gallery;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Saving_neither_replaces_a_picture_nor_leaves_the_gallery()
    {
        Gallery.Save([1], "Album", "a.png");
        Gallery.Save([2], "Album", "a.png");
        Gallery.Save([3], "..", "../b.png");

        // Each file holds just the number of its save, so sorting by that byte gives save order.
        var files = Directory.GetFiles(stage.Data.Root, "*.png", SearchOption.AllDirectories)
            .OrderBy(file => File.ReadAllBytes(file)[0])
            .Select(file => Path.GetRelativePath(stage.Host.Folders.Pictures, file).Replace('\\', '/'));
        Assert.Equal(["Album/a.png", "Album/a (2).png", "_/_b.png"], files);
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_not_reported_as_saved()
    {
        // This file holds the folder's path, so the folder cannot be made.
        File.WriteAllText(stage.Host.Folders.Pictures, "A file stands where the folder should be.");

        Assert.Null(Gallery.Save([1], "Album", "a.png"));
    }
}
