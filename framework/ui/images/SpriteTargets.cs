namespace Zorv;

/// <summary>Treats the two things that show a sprite, images and sprite renderers, alike.</summary>
internal static class SpriteTargets
{
    /// <summary>Switches the target on and gives it the sprite. It keeps its size unless told otherwise.</summary>
    public static void Show(this Visual target, Sprite? sprite, bool setNativeSize)
    {
        target.Enabled = true;
        if (target is Image image)
        {
            image.Sprite = sprite;
            if (setNativeSize) UIUtils.SetNativeSize(image);
        }
        else if (target is SpriteRenderer renderer)
        {
            var size = setNativeSize && sprite is not null ? sprite.Size / sprite.PixelsPerUnit : renderer.Size;
            renderer.Sprite = sprite;
            renderer.Size = size;
        }
    }
}
