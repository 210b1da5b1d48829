namespace Zorv;

// Plain pictures from any address on the network. They are neither cached nor tracked.
public static partial class UIUtils
{
    /// <summary>Switches the image off until its picture has arrived.</summary>
    public static void GetNetImage(
        string? url, Image? image, Action<Sprite>? success = null, Action? failure = null, bool isCenterPivot = false)
    {
        if (image != null) image.Enabled = false;

        if (url.IsNullOrEmpty()) Fail();
        else ZorvNetService.Instance.CustomRequest(new ZorvCustomWebRequest(url, Decode, _ => Fail()));

        void Fail() => failure?.Invoke();

        void Decode(WebRequestSucceeded response) =>
            Workers.Run(() => Texture.Decode(response.ResponseBytes), Show, _ => Fail());

        void Show(Texture texture)
        {
            var pivot = new Vector2(isCenterPivot ? 0.5f : 0);
            var sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), pivot);
            if (image != null) image.Show(sprite, setNativeSize: false);
            success?.Invoke(sprite);
        }
    }

    /// <summary>Shows a packaged sprite if the picture cannot be had.</summary>
    public static void GetNetImage(
        string? url, Image? image, string defaultImagePath, Action<Sprite>? success = null, Action? failure = null,
        bool isCenterPivot = false)
    {
        failure += () => ReplaceUIImage(image, defaultImagePath, setNativeSize: false, SpritePathStyle.UISprite);
        GetNetImage(url, image, success, failure, isCenterPivot);
    }

    /// <summary>Shows a sprite of an atlas if the picture cannot be had.</summary>
    public static void GetNetImage(
        string? url, Image? image, string defaultAtlas, string defaultImageName, Action<Sprite>? success,
        Action? failure, string rootName, bool isCenterPivot = false)
    {
        failure += () => ReplaceImageInAtlas(image, defaultAtlas, defaultImageName, setNativeSize: false, rootName);
        GetNetImage(url, image, success, failure, isCenterPivot);
    }
}
