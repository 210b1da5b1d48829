namespace Arrow;

/// <summary>Puts a blurred copy of its own image's picture on it, and remembers whether a stroke is going on.</summary>
public sealed class ZorvEraseDraw : Component
{
    public Material? mGaussianBlurMat;
    public int iterations = 3;
    public float blurSpread = 0.6f;
    public int downSample = 2;

    private Sprite? blurredSprite;

    public bool isDrawing { get; private set; }

    public Image overlayImage => field ??= Node.Bind<Image>();

    public void ReLoad()
    {
        var before = blurredSprite;
        blurredSprite = BlurredCopy.Apply(overlayImage, mGaussianBlurMat, iterations, blurSpread, downSample);
        before?.Texture.Destroy();
    }

    public void StartDrawing(Vector2 point) => isDrawing = true;

    public void EndDrawing() => isDrawing = false;

    protected override void OnDestroyed() => blurredSprite?.Texture.Destroy();
}
