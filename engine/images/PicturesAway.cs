namespace Pellory.Engine;

/// <summary>
/// The pictures of a part of the scene that is put away for a long while, such as a screen that the player leaves for
/// a level: those that nothing else draws let their pixels go within a second, rather than after the while undrawn
/// that every picture waits out, and the way back can have them decoded ahead, on workers.
/// </summary>
/// <remarks>Main thread only. Only pictures that keep their file let their pixels go, as after any while.</remarks>
public sealed class PicturesAway
{
    private readonly List<Graphic> graphics = [];
    private readonly List<Texture> pictures = [];

    /// <summary>
    /// Gathers the pictures that the node's graphics show, its descendants' and the inactive ones' included, and has
    /// each let its pixels go unless a painted frame draws it, or it is about to be shown, in the frames just after.
    /// </summary>
    public void PutAway(SceneObject root)
    {
        pictures.Clear();
        root.CollectInChildren(graphics);
        foreach (var graphic in graphics)
        {
            if (graphic.ShownTexture is not { } texture || pictures.Contains(texture)) continue;

            pictures.Add(texture);
            texture.ShelveUnlessDrawnSoon();
        }

        graphics.Clear();
    }

    /// <summary>Begins decoding again, on workers, the pictures put away that let their pixels go.</summary>
    public void BringBackAhead()
    {
        foreach (var texture in pictures)
        {
            if (texture.IsShelved) texture.UnshelveAhead();
        }
    }
}
