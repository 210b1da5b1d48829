namespace Arrow;

/// <summary>Puts a blurred copy of an image's picture on it in place of the picture.</summary>
internal static class BlurredCopy
{
    private const string BlurSizeProperty = "_BlurSize";
    private const string NamePrefix = "xxx";
    private const int AcrossPass = 0;
    private const int DownPass = 1;

    /// <summary>
    /// Without a material the picture is copied unchanged. With one, the picture is shrunk by the divisor and run
    /// through the material's two passes once an iteration, each iteration's blur size larger by the spread.
    /// </summary>
    /// <returns>The image's new picture, whose texture the caller destroys when done; null without one.</returns>
    public static Sprite? Apply(Image image, Material? blur, int iterations, float spread, int downSample)
    {
        if (image.Sprite is not { } sprite) return null;

        // A picture decoded with fewer pixels than its own keeps its own size, and is blurred as if it had them all.
        var source = PictureOf(sprite);
        var own = Vector2.Max(new Vector2(source.Width, source.Height), sprite.Size);
        var target = new RenderTexture(source.Width, source.Height);
        if (blur is null)
        {
            target.Blit(source);
        }
        else
        {
            int divisor = Math.Max(downSample, 1);
            var size = (Math.Max((int)own.X / divisor, 1), Math.Max((int)own.Y / divisor, 1));
            var buffer = new RenderTexture(size.Item1, size.Item2);
            buffer.Blit(source);
            for (int i = 0; i < iterations; i++)
            {
                blur.SetFloat(BlurSizeProperty, spread * i + 1);
                var across = new RenderTexture(size.Item1, size.Item2);
                across.Blit(buffer, blur, AcrossPass);
                buffer.Release();
                buffer = new RenderTexture(size.Item1, size.Item2);
                buffer.Blit(across, blur, DownPass);
                across.Release();
            }

            target.Blit(buffer);
            buffer.Release();
        }

        var copy = target.ReadBack();
        copy.Name = NamePrefix + sprite.Name;
        target.Release();
        return image.Sprite = new Sprite(copy) { Size = own };
    }

    private static Texture PictureOf(Sprite sprite)
    {
        var texture = sprite.Texture;
        var region = sprite.Region;
        bool isWhole = region.Width >= texture.Width && region.Height >= texture.Height;
        return isWhole ? texture : texture.Copy((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
    }
}
