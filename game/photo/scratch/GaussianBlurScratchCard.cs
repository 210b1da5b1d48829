/*
 * Keeps the card's state in byte arrays on the processor and uploads them to textures after each
 * touch. OnStart blurs the image's texture, turns both versions into arrays and puts a composite
 * texture on the image in place of the original. While the pointer is held, OnFrame turns the
 * ray's hit into texture coordinates, Scratch copies original pixels into the shown array,
 * ApplyMask uploads the result and UpdateProgress tests for completion. The arrays share one
 * layout, rows from the top, so one index finds the same pixel in each.
 */
namespace Arrow;

/// <summary>
/// Covers a picture with a blurred copy that the player scratches away, pixel by pixel, where the main camera's ray
/// meets the card's collider. It is complete once the share of scratched pixels reaches its threshold.
/// </summary>
/// <remarks>
/// The blur is the material "GaussianBlur" of the photo module, with "_BlurSize" and "_IsHorizontal". The touched
/// point follows from one frame to the next without a break between touches, starting at (0, 0).
/// </remarks>
public sealed class GaussianBlurScratchCard : Component
{
    private const string BlurMaterial = "GaussianBlur";
    private const string BlurSizeProperty = "_BlurSize";
    private const string HorizontalProperty = "_IsHorizontal";
    /// <summary>
    /// Measured in texture coordinates, so 0.01 is a hundredth of the picture's width or height.
    /// </summary>
    private const float LongestPlainStep = 0.01f;
    private const int CurvePoints = 5;
    private const int Channels = 4;

    public RawImage _targetImage = null!;
    public int _blurIterations = 3;
    public float _blurSpread = 0.6f;

    /// <summary>In mask pixels.</summary>
    public int _brushSize = 20;

    public Slider? _progressSlider;
    public float _completeThreshold = 0.7f;

    private Texture _originalTex = null!;
    private Texture _blurredTex = null!;
    /// <summary>
    /// The image draws the composite, not this texture, which carries the same state for readers of
    /// MaskTexture.
    /// </summary>
    private Texture _maskTex = null!;
    private Texture composite = null!;
    private byte[] original = [];
    private byte[] blurred = [];
    private byte[] mask = [];
    private byte[] shown = [];
    private byte[] maskPixels = [];
    private int _totalPixels;
    private int _erasedPixels;
    private Vector2 _lastPos;
    private bool _isCompleted;

    public bool IsCompleted => _isCompleted;

    public int ErasedPixels => _erasedPixels;

    /// <summary>
    /// The total is zero until OnStart has run, and the test avoids dividing by it.
    /// </summary>
    public float Share => _totalPixels == 0 ? 0 : _erasedPixels / (float)_totalPixels;

    /// <summary>Alpha 1 where the picture is covered, 0 where it has been scratched.</summary>
    public Texture MaskTexture => _maskTex;

    protected override void OnStart()
    {
        _originalTex = _targetImage.Texture ?? throw new InvalidOperationException("A scratch card needs a picture.");
        var (width, height) = (_originalTex.Width, _originalTex.Height);
        _blurredTex = Blur(_originalTex);
        _maskTex = new Texture(width, height);
        _maskTex.Fill(new Color(0, 0, 0, 1));
        composite = new Texture(width, height);
        original = TopDownBytes(_originalTex);
        blurred = TopDownBytes(_blurredTex);
        mask = new byte[width * height];
        Array.Fill(mask, byte.MaxValue);
        maskPixels = new byte[mask.Length * Channels];
        // Scratch writes into this array, so it is a copy and leaves the blurred bytes as they
        // were.
        shown = (byte[])blurred.Clone();
        composite.SetPixels(shown);
        composite.Name = _originalTex.Name;
        _targetImage.Texture = composite;
        _totalPixels = width * height;
    }

    protected override void OnFrame()
    {
        if (_isCompleted || !Input.IsHeld() || Camera.Main is not { } camera) return;

        var ray = camera.ScreenToRay(Input.PointerPosition);
        // A miss leaves the last point alone, so the next hit is joined to the last one that
        // landed on a collider.
        if (!Casts.Ray(ray, out var hit, camera.FarDistance)) return;

        var uv = hit.TextureCoord;
        if (Vector2.Distance(_lastPos, uv) > LongestPlainStep)
        {
            // With its control point halfway, the quadratic curve is a straight line: the five
            // discs fall at 0, 0.25, 0.5, 0.75 and 1 of the way from the last point to the new
            // one.
            var control = (_lastPos + uv) / 2;
            for (int i = 0; i < CurvePoints; i++)
            {
                float t = i / (float)(CurvePoints - 1);
                Scratch((1 - t) * (1 - t) * _lastPos + 2 * t * (1 - t) * control + t * t * uv);
            }
        }
        else
        {
            Scratch(uv);
        }

        _lastPos = uv;
        ApplyMask();
        UpdateProgress();
    }

    protected override void OnDestroyed()
    {
        // The original texture came with the image and is not destroyed here. The null checks
        // cover a card destroyed before OnStart.
        _blurredTex?.Destroy();
        _maskTex?.Destroy();
        composite?.Destroy();
    }

    /// <summary>Clears a disc of the mask and shows the picture there; each pixel counts once.</summary>
    private void Scratch(Vector2 uv)
    {
        var (width, height) = (_maskTex.Width, _maskTex.Height);
        int centreX = (int)(uv.X * width);
        int centreY = (int)(uv.Y * height);
        // The brush size serves as the radius, so a value of 20 clears a disc about 40 pixels
        // across.
        int radius = _brushSize;
        for (int dy = -radius; dy < radius; dy++)
        {
            int y = centreY + dy;
            // The cast turns a negative row into a huge number, so one comparison rejects both
            // ends. A disc centred near the edge is clipped, not dropped.
            if ((uint)y >= height) continue;

            // Texture coordinates rise from the bottom while the arrays start at the top. At a
            // height of 100, a coordinate of 0.25 gives y = 25 and array row 74.
            int row = (height - 1 - y) * width;
            for (int dx = -radius; dx < radius; dx++)
            {
                int x = centreX + dx;
                // Skipping pixels already at zero keeps overlapping discs from counting them
                // twice, so the erased count cannot pass the total.
                if ((uint)x >= width || dx * dx + dy * dy > radius * radius || mask[row + x] == 0) continue;

                mask[row + x] = 0;
                _erasedPixels++;
                original.AsSpan((row + x) * Channels, Channels).CopyTo(shown.AsSpan((row + x) * Channels));
            }
        }
    }

    /// <summary>Shows the source where the mask is clear and the blurred copy where it is not.</summary>
    private void ApplyMask()
    {
        // Only the alpha byte is written; the colour bytes stay zero, which keeps the mask black
        // as OnStart filled it.
        for (int i = 0; i < mask.Length; i++) maskPixels[i * Channels + 3] = mask[i];
        _maskTex.SetPixels(maskPixels);
        composite.SetPixels(shown);
    }

    private void UpdateProgress()
    {
        _progressSlider?.Value = Share;
        if (_isCompleted || Share < _completeThreshold) return;

        // Completion is final: OnFrame returns early from now on, so the remaining blur stays. A
        // card of 100 by 100 pixels with a threshold of 0.7 gets here at 7000 scratched pixels.
        _isCompleted = true;
        ZorvDebug.Log("Scratch card completed!");
    }

    private Texture Blur(Texture source)
    {
        var shader = Stage.Assets.Load<Material>(ZorvAssetUtility.GetUIMaterialAsset(BlurMaterial, "Modules/Photo"));
        var buffer = new RenderTexture(source.Width, source.Height);
        buffer.Blit(source);
        for (int i = 0; i < _blurIterations; i++)
        {
            // Each pass reads the result of the one before, so more iterations blur further, and
            // zero iterations give a plain copy.
            buffer = Pass(buffer, shader, isHorizontal: true);
            buffer = Pass(buffer, shader, isHorizontal: false);
        }

        var copy = buffer.ReadBack();
        buffer.Release();
        return copy;
    }

    /// <summary>
    /// Takes over the buffer it is given and releases it once drawn, so the caller must go on with
    /// the returned one and release that in the end.
    /// </summary>
    private RenderTexture Pass(RenderTexture from, Material shader, bool isHorizontal)
    {
        var material = new Material(shader);
        material.SetFloat(BlurSizeProperty, _blurSpread);
        material.SetFloat(HorizontalProperty, isHorizontal ? 1 : 0);
        var to = new RenderTexture(from.Width, from.Height);
        to.Blit(from, material);
        from.Release();
        return to;
    }

    private static byte[] TopDownBytes(Texture texture)
    {
        var pixels = texture.GetPixels();
        var (width, height) = (texture.Width, texture.Height);
        var bytes = new byte[pixels.Length * Channels];
        for (int i = 0; i < pixels.Length; i++)
        {
            var pixel = pixels[i];
            // Flips the rows and keeps the columns. In a picture 4 wide and 3 high, pixel 0 goes
            // to row 2, which starts at byte 32.
            int at = ((height - 1 - i / width) * width + i % width) * Channels;
            bytes[at] = ToByte(pixel.R);
            bytes[at + 1] = ToByte(pixel.G);
            bytes[at + 2] = ToByte(pixel.B);
            bytes[at + 3] = ToByte(pixel.A);
        }

        return bytes;
    }

    /// <summary>
    /// Rounds and clamps before the cast, so 0.5 becomes 128 and a channel above 1 stays at 255
    /// instead of wrapping round.
    /// </summary>
    private static byte ToByte(float channel) =>
        (byte)Math.Clamp(MathF.Round(channel * byte.MaxValue), 0, byte.MaxValue);
}
