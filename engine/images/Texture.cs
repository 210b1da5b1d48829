using System.Collections.Concurrent;
using System.IO.Compression;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellory.Engine;

/// <summary>A picture in memory. Pixel coordinates start at the bottom left, like the screen's.</summary>
/// <remarks>A texture may be decoded or encoded on any thread, as long as only one thread uses it at a time.</remarks>
public class Texture : Asset, ILoadable<Texture>
{
    private const int LongestSide = 16384;

    /// <summary>How many times the size of its file a picture's deflated pixels may take to be kept in its place.</summary>
    private const int DeflatedAtMost = 2;

    /// <summary>The frame stamp of a picture that no sweep has seen yet.</summary>
    private const long NotSeen = -1;

    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // Weakly, so that measuring never keeps a texture alive. Each run has its own, and sweeps and measures only the
    // pictures made for it.
    private static Registry Everyone => PerRun<Registry>.Value;

    private SKData? pixels;
    private SKImage? image;
    private bool hasBeenDrawn;

    // The encoded file, kept so that the pixels can be let go while nothing shows them and decoded again; or the
    // pixels themselves, deflated, where the file gives them only through a shrink.
    private SKData? file;
    private bool isFileDeflated;
    private bool isShelved;
    private Task<SKData?>? unshelving;

    // Pixels still being decoded, with the file kept for them, taken up where the texture is first drawn or read.
    private PendingDecode? pending;
    private bool isOpaque;

    // The painted frame that last drew this picture, or in which it was about to be shown.
    private long lastWanted = NotSeen;
    private long undrawnWhile = MemoryRelease.TextureUndrawnFrames;

    // The painted frames counted when what showed this picture was put away, until a sweep has looked at it since.
    private long putAwayAt = NotSeen;

    /// <summary>Makes a transparent texture; its memory is taken when it is first written or read.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Math.Min(width, height));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), LongestSide);
        Width = width;
        Height = height;
        Register(this);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>False before the first write and after <see cref="Release"/>; nothing is drawn then.</summary>
    /// <remarks>True while shelved: the pixels come back as soon as they are drawn or read.</remarks>
    public bool HasPixels => pixels is not null || isShelved || pending is not null;

    /// <summary>Whether the pixels have been let go until they are next drawn or read.</summary>
    public bool IsShelved => isShelved;

    /// <summary>Whether the pixels let go have been decoded again on a worker, ready for the next draw.</summary>
    internal bool HasUnshelvedAhead => unshelving is { IsCompleted: true };

    internal bool IsOpaque
    {
        get
        {
            TakePending();
            return isOpaque;
        }

        private set => isOpaque = value;
    }

    /// <summary>Whether the file kept is this texture's own pixels, deflated, rather than the file it came from.</summary>
    internal bool KeepsDeflatedPixels
    {
        get
        {
            TakePending();
            return isFileDeflated;
        }
    }

    /// <summary>Counts the changes to the pixels.</summary>
    internal int Version { get; private set; }

    /// <summary>Whether the pixels come and go too often for mipmaps and scaled copies to pay.</summary>
    internal virtual bool IsStreamed => false;

    internal SKImage? Image
    {
        get
        {
            hasBeenDrawn = true;
            lastWanted = PerRun<PaintedFrames>.Value.Count;
            TakePending();
            if (isShelved) Unshelve();
            return image ??= pixels is null ? null : SKImage.FromPixels(Info, pixels);
        }
    }

    /// <summary>
    /// Has the drawing library make the smaller copies that a drawing of the whole picture shrunk samples, as the first
    /// such drawing would: they are kept in the library's cache, where that drawing finds them. The picture does not
    /// count as drawn.
    /// </summary>
    internal void MakeShrunkCopies()
    {
        TakePending();
        if (pixels is null || Math.Max(Width, Height) < 2) return;

        image ??= SKImage.FromPixels(Info, pixels);
        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        surface.Canvas.DrawImage(image, SKRect.Create(Width, Height), SKRect.Create(1, 1), Painter.Mipmapped);
    }

    private SKImageInfo Info =>
        new(Width, Height, SKImageInfo.PlatformColorType, IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    /// <summary>
    /// The bytes of pixels that the run's living textures hold, and of the files kept to decode them again. It walks
    /// every texture of the run: for measuring only.
    /// </summary>
    public static long MeasurePixelBytes()
    {
        lock (Everyone)
        {
            Prune();
            long bytes = 0;
            foreach (var reference in Everyone)
            {
                if (!reference.TryGetTarget(out var texture)) continue;

                bytes += (texture.pixels?.Size ?? 0) + (texture.file?.Size ?? 0);
                bytes += texture.pending?.Bytes ?? 0;
            }

            return bytes;
        }
    }

    public static Texture Decode(AssetLibrary library, string path) => Decode(library.ReadBytes(path));

    /// <summary>Decodes a PNG or JPEG file.</summary>
    /// <param name="enough">A size that will do: a JPEG is halved, up to three times, while it covers that.</param>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file, Vector2? enough = null) =>
        TryDecode(file, enough) ?? throw new InvalidDataException("The data is not a whole PNG or JPEG picture.");

    /// <summary>Decodes a PNG or JPEG file, or answers null when the bytes are not a whole picture.</summary>
    public static Texture? TryDecode(ReadOnlySpan<byte> file, Vector2? enough = null)
    {
        if (file.IsEmpty) return null;

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide) return null;

        return DecodeWith(codec, enough is { } wanted ? SmallestCovering(codec, wanted) : codec.Info.Size);
    }

    /// <summary>
    /// Decodes a PNG or JPEG file with fewer pixels: its width and height times the scale, rounded up, when the scale
    /// is less than 1. A JPEG is decoded at a smaller size straight away; anything else is shrunk after decoding.
    /// </summary>
    /// <param name="fullSize">The picture's own size in the file.</param>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file, float scale, out Vector2 fullSize)
    {
        if (TryDecodeHalved(file, scale, out fullSize) is { } halved) return halved;

        fullSize = default;
        using var data = file.IsEmpty ? null : SKData.CreateCopy(file);
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide)
            throw new InvalidDataException("The data is not a whole PNG or JPEG picture.");

        var full = codec.Info.Size;
        fullSize = new Vector2(full.Width, full.Height);
        var wanted = new SKSizeI(Scaled(full.Width, scale), Scaled(full.Height, scale));
        var decoded = DecodeWith(codec, SmallestCovering(codec, new Vector2(wanted.Width, wanted.Height)))
            ?? throw new InvalidDataException("The data is not a whole PNG or JPEG picture.");
        if ((decoded.Width, decoded.Height) == (wanted.Width, wanted.Height)) return decoded;

        try
        {
            return decoded.Shrunk(wanted);
        }
        finally
        {
            decoded.Destroy();
        }
    }

    /// <summary>
    /// Decodes a picture for a view that never draws it larger than <paramref name="enough"/>: a JPEG straight at the
    /// smallest of its decoder's sizes that covers it, where that has fewer pixels than the scale would keep; anything
    /// else as <see cref="Decode(ReadOnlySpan{byte}, float, out Vector2)"/> does.
    /// </summary>
    /// <param name="fullSize">The picture's own size in the file.</param>
    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file, float scale, Vector2 enough, out Vector2 fullSize)
    {
        using (var data = file.IsEmpty ? null : SKData.CreateCopy(file))
        using (var codec = data is null ? null : SKCodec.Create(data))
        {
            if (codec is { EncodedFormat: SKEncodedImageFormat.Jpeg } && Math.Max(codec.Info.Width, codec.Info.Height)
                <= LongestSide)
            {
                var small = SmallestCovering(codec, enough);
                var full = codec.Info.Size;
                if (small.Width < MathF.Ceiling(full.Width * Math.Min(scale, 1))
                    && DecodeWith(codec, small) is { } decoded)
                {
                    fullSize = new Vector2(full.Width, full.Height);
                    return decoded;
                }
            }
        }

        return Decode(file, scale, out fullSize);
    }

    /// <summary>
    /// A texture of a PNG's size at a scale, as <see cref="Decode(ReadOnlySpan{byte}, float, out Vector2)"/> gives it
    /// with its file kept, whose pixels are decoded on a thread of their own once the start's hurried frames are over,
    /// and taken up where it is first drawn or read: there the decode is waited for, or done at once if its turn has
    /// not come. Null where the PNG's header gives no size.
    /// </summary>
    /// <remarks>A file that turns out damaged leaves the texture without pixels, and says so in the log.</remarks>
    public static Texture? DecodeAhead(ReadOnlyMemory<byte> file, float scale)
    {
        if (!HalvedPng.TryReadSize(file.Span, out int width, out int height)) return null;
        if (Math.Max(width, height) > LongestSide) return null;

        var texture = new Texture(Scaled(width, scale), Scaled(height, scale)) { pending = new(file, scale) };
        DecodesAhead.Add(texture.pending);
        return texture;
    }

    /// <summary>
    /// Keeps a copy of the file that this texture was decoded from, so that <see cref="Shelve"/> can let its pixels
    /// go. The file must decode to this texture's size, as <see cref="Decode(ReadOnlySpan{byte}, float, out Vector2)"/>
    /// or <see cref="Decode(ReadOnlySpan{byte}, Vector2?)"/> made it; writing to the pixels forgets the file.
    /// </summary>
    /// <remarks>
    /// Where the file decodes larger and is shrunk to this size, the pixels are kept deflated in its place: the shrink
    /// costs some five times the decode (a full-screen background 55-70 ms against 10-20), which a picture shown again
    /// would wait for, while inflating takes 1-4 ms, and the deflated pixels of the packaged pictures are smaller than
    /// their files in all. A photograph, whose pixels deflate poorly, keeps its file.
    /// </remarks>
    public void KeepFile(ReadOnlySpan<byte> encoded)
    {
        TakePending();
        if (isShelved) Unshelve();
        ForgetFile();
        file = SKData.CreateCopy(encoded);
        if (pixels is null || !IsShrunkFrom(file)) return;

        var deflated = Deflate(pixels);
        if (deflated.Size > file.Size * DeflatedAtMost)
        {
            deflated.Dispose();
            return;
        }

        file.Dispose();
        file = deflated;
        isFileDeflated = true;
    }

    /// <summary>
    /// Lets the pixels go, if the file they came from is kept, until they are next drawn or read: then they are
    /// decoded again to the same bytes, in that call unless <see cref="UnshelveAhead"/> began it. For a picture that
    /// nothing shows for a while; its version stays, so copies made of its pixels stay good.
    /// </summary>
    /// <remarks>
    /// Shelved already, it lets go of the pixels that a finished decode ahead holds for a draw that has not come.
    /// </remarks>
    public void Shelve()
    {
        if (pending is { IsDone: false }) return;

        TakePending();
        if (isShelved && unshelving is { IsCompleted: true }) TakeUnshelved()?.Dispose();
        if (file is null || pixels is null) return;

        image?.Dispose();
        image = null;
        pixels.Dispose();
        pixels = null;
        isShelved = true;
    }

    /// <summary>
    /// Starts decoding a shelved texture's pixels on a worker, for one that is about to be shown: they are taken from
    /// there when it is drawn or read, waiting for the decode if it has not finished.
    /// </summary>
    /// <remarks>Main thread only. It counts as a draw, so that a picture about to show is not shelved first.</remarks>
    public void UnshelveAhead()
    {
        lastWanted = PerRun<PaintedFrames>.Value.Count;
        if (!isShelved || unshelving is not null) return;

        var (source, size, isDeflated) = (file!, new SKSizeI(Width, Height), isFileDeflated);
        unshelving = Task.Run(() => Restore(source, size, isDeflated));
    }

    /// <summary>
    /// For a picture whose holder is put away for a long while: unless a frame painted from now on draws it, or it is
    /// about to be shown, within <see cref="MemoryRelease.TexturePutAwayFrames"/>, the first sweep after that lets its
    /// pixels go, if it keeps its file, rather than waiting out its while undrawn. Main thread only.
    /// </summary>
    public void ShelveUnlessDrawnSoon() => putAwayAt = FramesPainted;

    /// <summary>Frames that the host has painted in this run.</summary>
    internal static long FramesPainted => PerRun<PaintedFrames>.Value.Count;

    /// <summary>
    /// Counts a painted frame, and now and then shelves the pictures with a kept file that no painted frame has drawn
    /// for a while. Main thread only; it allocates nothing.
    /// </summary>
    internal static void FramePainted()
    {
        // The start's hurried frames wait on workers, so the pictures ahead wait for them to end.
        if (!Screen.IsHurried) DecodesAhead.Begin();

        var frames = PerRun<PaintedFrames>.Value;
        if (++frames.Count % MemoryRelease.TextureFramesBetweenSweeps != 0) return;

        lock (Everyone)
        {
            foreach (var reference in Everyone)
            {
                if (!reference.TryGetTarget(out var texture)) continue;
                if (texture.pending is { IsDone: true }) texture.TakePending();
                if (texture.IsPutAwayUndrawn(frames.Count)) texture.Shelve();
                if (texture.IsUnshelvedAheadUndrawn(frames.Count)) texture.TakeUnshelved()?.Dispose();
                if (texture.file is null || texture.pixels is null) continue;

                // One made since the last sweep has its while from now, whichever thread decoded it.
                if (texture.lastWanted == NotSeen) texture.lastWanted = frames.Count;
                else if (texture.lastWanted < frames.Count - texture.undrawnWhile) texture.Shelve();
            }
        }
    }

    /// <summary>
    /// Whether a decode begun ahead of showing this shelved picture has finished, and no frame painted since it was
    /// asked for has drawn it for <see cref="MemoryRelease.TextureUnshelvedAheadFrames"/>; nothing else lets go of it.
    /// </summary>
    private bool IsUnshelvedAheadUndrawn(long framesPainted) => isShelved && unshelving is { IsCompleted: true }
        && framesPainted - lastWanted > MemoryRelease.TextureUnshelvedAheadFrames;

    /// <summary>
    /// Whether it was put away long enough ago and no frame painted since has drawn it, nor has it been about to show;
    /// each putting away is looked at once.
    /// </summary>
    private bool IsPutAwayUndrawn(long framesPainted)
    {
        if (putAwayAt == NotSeen || framesPainted - putAwayAt < MemoryRelease.TexturePutAwayFrames) return false;

        bool isUndrawn = lastWanted <= putAwayAt;
        putAwayAt = NotSeen;
        return isUndrawn;
    }

    /// <summary>
    /// Has this run sweep and measure, with its own, the pictures that a scene read ahead of it has decoded and is
    /// still decoding.
    /// </summary>
    internal static void TakeOverFrom(RunState ahead) => PerRun<Registry>.ShareFrom(ahead);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>The colour of one pixel; coordinates outside the picture read its nearest edge.</summary>
    public Color GetPixel(int x, int y)
    {
        using var map = Map();
        return map.GetPixelColor(Math.Clamp(x, 0, Width - 1), Height - 1 - Math.Clamp(y, 0, Height - 1)).ToColor();
    }

    /// <summary>All pixels, row by row from the bottom.</summary>
    public unsafe Color[] GetPixels()
    {
        var topDown = new SKColor[Width * Height];
        using var map = Map();
        fixed (SKColor* target = topDown)
        {
            map.ReadPixels(Straight(SKColorType.Bgra8888), (nint)target, Width * sizeof(SKColor));
        }

        var colors = new Color[topDown.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i] = topDown[FlipRow(i)].ToColor();
        }

        return colors;
    }

    /// <summary>Replaces all pixels, given row by row from the bottom.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, Width * Height);
        var topDown = new SKColor[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            topDown[FlipRow(i)] = colors[i].ToSkia();
        }

        Write(MemoryMarshal.AsBytes(topDown.AsSpan()), SKColorType.Bgra8888);
    }

    /// <summary>Replaces all pixels with RGBA bytes given from the top row down, as decoders deliver them.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgbaTopDown) => Write(rgbaTopDown, SKColorType.Rgba8888);

    public void Fill(Color color)
    {
        IsOpaque = false;
        using var map = Map();
        map.Erase(color.ToSkia());
        IsOpaque = color.A >= 1;
        Changed();
    }

    /// <summary>Copies a region, cut to this picture's bounds, into a new texture.</summary>
    public Texture Copy(int x, int y, int width, int height)
    {
        var region = SKRectI.Intersect(SKRectI.Create(x, Height - y - height, width, height), Info.Rect);
        var copy = new Texture(region.Width, region.Height);
        using var source = Map();
        using var target = copy.Map();
        source.ReadPixels(target, region.Left, region.Top);
        copy.FindOpacity();
        return copy;
    }

    /// <summary>Frees the pixels now, without waiting for the collector. Writing to the texture revives it.</summary>
    public void Release()
    {
        bool hadPixels = HasPixels;
        Interlocked.Exchange(ref pending, null)?.Drop();
        ForgetFile();
        if (!hadPixels) return;

        Changed();
        pixels?.Dispose();
        pixels = null;
        IsOpaque = false;
    }

    /// <summary>Draws over the present pixels.</summary>
    internal void Paint(Action<SKCanvas> draw)
    {
        IsOpaque = false;
        using var map = Map();
        using var surface = SKSurface.Create(map);
        draw(surface.Canvas);
        FindOpacity();
        Changed();
    }

    protected override void OnDestroyed() => Release();

    /// <summary>Takes on a size, and opaque pixels that are already in the platform's order, top row first.</summary>
    private protected void Adopt(ReadOnlySpan<byte> opaque, int width, int height)
    {
        if ((width, height) != (Width, Height)) Release();

        (Width, Height) = (width, height);
        pixels ??= SKData.Create(Info.BytesSize);
        opaque.CopyTo(pixels.Span);
        IsOpaque = true;
        Changed();
    }

    private static void Register(Texture texture)
    {
        lock (Everyone)
        {
            if (++Everyone.AdditionsSincePrune >= MemoryRelease.TexturesBetweenPrunes) Prune();
            Everyone.Add(new WeakReference<Texture>(texture));
        }
    }

    private static void Prune()
    {
        Everyone.AdditionsSincePrune = 0;
        Everyone.RemoveAll(reference => !reference.TryGetTarget(out _));
    }

    private static Texture? DecodeWith(SKCodec codec, SKSizeI size)
    {
        var texture = new Texture(size.Width, size.Height);
        texture.pixels = SKData.Create(texture.Info.BytesSize);
        if (codec.GetPixels(texture.Info, texture.pixels.Data) != SKCodecResult.Success)
        {
            texture.Release();
            return null;
        }

        texture.FindOpacity();
        return texture;
    }

    /// <summary>
    /// Decodes a picture wanted at exactly half its size without holding it whole, where <see cref="HalvedPng"/> can
    /// read it; the bytes are those that decoding it whole and shrinking it gives.
    /// </summary>
    private static Texture? TryDecodeHalved(ReadOnlySpan<byte> file, float scale, out Vector2 fullSize)
    {
        fullSize = default;
        if (!HalvedPng.TryReadSize(file, out int width, out int height)) return null;
        if (Math.Max(width, height) > LongestSide || !IsHalf(width, height, scale)) return null;

        var texture = new Texture(width / 2, height / 2);
        texture.pixels = SKData.Create(texture.Info.BytesSize);
        if (!HalvedPng.TryDecode(file, texture.pixels.Span, SKImageInfo.PlatformColorType == SKColorType.Bgra8888))
        {
            texture.Release();
            return null;
        }

        fullSize = new Vector2(width, height);
        texture.FindOpacity();
        return texture;
    }

    // A side at a scale, as a decode gives it: shrunk and rounded up, never enlarged. A picture decoded ahead is given
    // this size before its pixels exist, so both must agree.
    private static int Scaled(int side, float scale) => scale < 1 ? (int)MathF.Ceiling(side * scale) : side;

    /// <summary>Takes up the pixels of <see cref="DecodeAhead"/>, waiting for the decode if it has not ended.</summary>
    private void TakePending()
    {
        if (pending is not { } decode) return;

        try
        {
            if (decode.Take() is { } made) TakeUp(made);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"The picture '{Name}' could not be decoded: {error.Message}");
        }
        finally
        {
            pending = null;
        }
    }

    private void TakeUp(Decoded made)
    {
        if ((made.Width, made.Height) != (Width, Height))
        {
            made.Dispose();
            throw new InvalidDataException($"it decodes to {made.Width}x{made.Height}, not {Width}x{Height}.");
        }

        pixels = made.Pixels;
        file = made.File;
        isFileDeflated = made.IsFileDeflated;
        isOpaque = made.IsOpaque;
    }

    private static bool IsHalf(int width, int height, float scale) =>
        (int)MathF.Ceiling(width * scale) == width / 2 && (int)MathF.Ceiling(height * scale) == height / 2;

    private static SKSizeI SmallestCovering(SKCodec codec, Vector2 wanted)
    {
        for (float scale = 1 / 8f; scale < 1; scale *= 2)
        {
            var size = codec.GetScaledDimensions(scale);
            if (size.Width >= wanted.X && size.Height >= wanted.Y) return size;
        }

        return codec.Info.Size;
    }

    /// <summary>A smaller copy, filtered as a shrunk picture is when it is drawn.</summary>
    private Texture Shrunk(SKSizeI size)
    {
        var copy = new Texture(size.Width, size.Height);
        using var source = Map();
        using var target = copy.Map();
        source.ScalePixels(target, Shrinking);
        copy.FindOpacity();
        return copy;
    }

    private unsafe void Write(ReadOnlySpan<byte> topDown, SKColorType order)
    {
        var info = Straight(order);
        ArgumentOutOfRangeException.ThrowIfNotEqual(topDown.Length, info.BytesSize);
        IsOpaque = false;
        fixed (byte* first = topDown)
        {
            using var source = new SKPixmap(info, (nint)first);
            using var target = Map();
            source.ReadPixels(target);
        }

        FindOpacity();
        Changed();
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var map = Map();
        using var file = map.Encode(format, quality) ?? throw new InvalidOperationException("Encoding failed.");
        return file.ToArray();
    }

    private void ForgetFile()
    {
        TakeUnshelved()?.Dispose();
        file?.Dispose();
        file = null;
        isFileDeflated = false;
        isShelved = false;
    }

    /// <summary>Brings the pixels back from the file, or from the decode begun ahead if there is one.</summary>
    private void Unshelve()
    {
        isShelved = false;
        undrawnWhile = Math.Min(
            undrawnWhile * 2, MemoryRelease.TextureUndrawnFrames * MemoryRelease.TextureLongestWhiles);
        var size = new SKSizeI(Width, Height);
        pixels = TakeUnshelved() ?? Restore(file!, size, isFileDeflated);
    }

    private SKData? TakeUnshelved()
    {
        var decoding = unshelving;
        unshelving = null;
        return decoding?.GetAwaiter().GetResult();
    }

    /// <summary>The pixels again from what was kept of them: their file, or themselves deflated.</summary>
    private static SKData? Restore(SKData kept, SKSizeI size, bool isDeflated) =>
        isDeflated ? Inflate(kept, size) : DecodeAgain(kept, size);

    /// <summary>Decodes a kept file along the path that first made pixels of this size from it.</summary>
    private static SKData? DecodeAgain(SKData file, SKSizeI size)
    {
        bool isHalf = HalvedPng.TryReadSize(file.Span, out int width, out int height)
            && (width, height) == (2 * size.Width, 2 * size.Height);
        if (isHalf && TryDecodeHalved(file.Span, 0.5f, out _) is { } halved) return TakePixels(halved);

        using var codec = SKCodec.Create(file);
        var wanted = new Vector2(size.Width, size.Height);
        var decoded = codec is null ? null : DecodeWith(codec, SmallestCovering(codec, wanted));
        if (decoded is null) return null;

        var fresh = (decoded.Width, decoded.Height) == (size.Width, size.Height) ? decoded : decoded.Shrunk(size);
        var pixels = TakePixels(fresh);
        decoded.Destroy();
        return pixels;
    }

    /// <summary>Destroys a texture made only for its pixels, and hands them over.</summary>
    private static SKData? TakePixels(Texture texture)
    {
        var pixels = texture.pixels;
        texture.pixels = null;
        texture.Destroy();
        return pixels;
    }

    /// <summary>Whether the file decodes to more pixels than this texture's, so that they are shrunk after decoding.</summary>
    private bool IsShrunkFrom(SKData encoded)
    {
        using var codec = SKCodec.Create(encoded);
        return codec is not null && SmallestCovering(codec, new Vector2(Width, Height)) != new SKSizeI(Width, Height);
    }

    private static SKData Deflate(SKData pixels)
    {
        using var packed = new MemoryStream();
        using (var deflater = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflater.Write(pixels.Span);
        }

        return SKData.CreateCopy(packed.GetBuffer().AsSpan(0, (int)packed.Length));
    }

    /// <summary>Pixels kept by <see cref="Deflate"/>, to the byte; null when they are not all there.</summary>
    private static SKData? Inflate(SKData packed, SKSizeI size)
    {
        var pixels = SKData.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType).BytesSize);
        try
        {
            using var inflater = new ZLibStream(packed.AsStream(), CompressionMode.Decompress);
            inflater.ReadExactly(pixels.Span);
            return pixels;
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
        {
            pixels.Dispose();
            return null;
        }
    }

    private SKPixmap Map()
    {
        TakePending();
        if (isShelved) Unshelve();
        if (pixels is null)
        {
            pixels = SKData.Create(Info.BytesSize);
            pixels.Span.Clear();
        }

        return new SKPixmap(Info, pixels.Data);
    }

    private void FindOpacity()
    {
        using var map = Map();
        IsOpaque = map.ComputeIsOpaque();
    }

    private void Changed()
    {
        // The kept file no longer gives these pixels.
        ForgetFile();
        Version++;
        image?.Dispose();
        image = null;
        if (hasBeenDrawn) Screen.RequestRedraw();
    }

    private SKImageInfo Straight(SKColorType order) => new(Width, Height, order, SKAlphaType.Unpremul);

    private int FlipRow(int index) => (Height - 1 - index / Width) * Width + index % Width;

    /// <summary>What decoding a file and keeping it made, taken from the texture that made it.</summary>
    private sealed record Decoded(
        int Width, int Height, SKData? Pixels, SKData? File, bool IsFileDeflated, bool IsOpaque)
    {
        public long Bytes { get; } = (Pixels?.Size ?? 0) + (File?.Size ?? 0);

        public static Decoded From(ReadOnlySpan<byte> file, float scale)
        {
            var made = Decode(file, scale, out _);
            made.KeepFile(file);
            var decoded = new Decoded(
                made.Width, made.Height, made.pixels, made.file, made.isFileDeflated, made.isOpaque);
            (made.pixels, made.file) = (null, null);
            made.Destroy();
            return decoded;
        }

        public void Dispose()
        {
            Pixels?.Dispose();
            File?.Dispose();
        }
    }

    /// <summary>A decode of <see cref="DecodeAhead"/>, done by whichever comes first: its thread or a reader.</summary>
    private sealed class PendingDecode(ReadOnlyMemory<byte> file, float scale)
    {
        private readonly Lock gate = new();
        private ReadOnlyMemory<byte> file = file;
        private Decoded? made;
        private Exception? fault;
        private bool isDone;
        private bool isDropped;

        public bool IsDone => Volatile.Read(ref isDone);

        /// <summary>
        /// The bytes of what the decode made and nobody has taken yet: for measuring only, and so without waiting for
        /// the decode, whose new texture takes the registry's lock.
        /// </summary>
        public long Bytes => Volatile.Read(ref made)?.Bytes ?? 0;

        /// <summary>Decodes, unless that is done or no longer wanted; a second caller waits for the first.</summary>
        public void Run()
        {
            lock (gate)
            {
                if (isDone || isDropped) return;

                try
                {
                    made = Decoded.From(file.Span, scale);
                }
                catch (Exception error)
                {
                    fault = error;
                }
                finally
                {
                    file = default;
                    Volatile.Write(ref isDone, true);
                }
            }
        }

        /// <summary>What the decode made, decoding it here if it has not begun, or what it threw.</summary>
        public Decoded? Take()
        {
            Run();
            lock (gate)
            {
                if (fault is not null) ExceptionDispatchInfo.Throw(fault);

                var taken = made;
                made = null;
                return taken;
            }
        }

        /// <summary>Lets go of what the decode made, or has it not decode at all.</summary>
        public void Drop()
        {
            lock (gate)
            {
                isDropped = true;
                file = default;
                made?.Dispose();
                made = null;
            }
        }
    }

    /// <summary>
    /// The thread that decodes pixels ahead, one picture at a time in the order asked, from the first painted frame
    /// that is not hurried: so that they take nothing from what the start waits for, then no more than a core, and
    /// hold no thread of the shared pool. A picture wanted before its turn is decoded where it is wanted. The thread
    /// starts with the first picture and lasts the process.
    /// </summary>
    private static class DecodesAhead
    {
        // The codecs' own calls go deep, but no deeper than a pool thread's 1.5 MB allow.
        private const int StackBytes = 1 << 20;

        private static readonly BlockingCollection<(PendingDecode Decode, ExecutionContext? Run)> Queue = [];
        private static readonly Lock StartLock = new();
        private static readonly ManualResetEventSlim Begun = new();
        private static Thread? thread;

        public static void Begin()
        {
            if (!Begun.IsSet) Begun.Set();
        }

        public static void Add(PendingDecode decode)
        {
            Start();
            Queue.Add((decode, ExecutionContext.Capture()));
        }

        private static void Start()
        {
            lock (StartLock)
            {
                if (thread is not null) return;

                // It serves every run of the process, so it must not keep the state of the run that started it.
                thread = new Thread(Serve, StackBytes) { Name = "Decodes ahead", IsBackground = true };
                using (ExecutionContext.SuppressFlow()) thread.Start();
            }
        }

        private static void Serve()
        {
            Begun.Wait();
            foreach (var (decode, run) in Queue.GetConsumingEnumerable())
            {
                if (decode.IsDone) continue;

                // A fault is kept by the decode, for the thread that takes its pixels up to hear.
                if (run is null) decode.Run();
                else ExecutionContext.Run(run, static decode => ((PendingDecode)decode!).Run(), decode);
            }
        }
    }

    private sealed class PaintedFrames
    {
        public long Count;
    }

    private sealed class Registry : List<WeakReference<Texture>>
    {
        public int AdditionsSincePrune;
    }
}
