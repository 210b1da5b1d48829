/*
 * Compares HalvedPng, which decodes a PNG straight to half its width and height, byte for byte
 * with a whole Skia decode shrunk afterwards. Noise builds repeatable pictures, Encode turns them
 * into PNG bytes, and ShrunkBySkia makes the expected result from the same bytes. The second test
 * takes files that HalvedPng turns down, then checks the sizes and pixels that Texture.Decode
 * gives for a sound one.
 */
using SkiaSharp;

namespace Pellory.Engine.Tests;

public sealed class HalvedPngTests : IDisposable
{
    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    public static TheoryData<string, int, int, bool> Pictures => new()
    {
        { "translucent noise", 64, 48, false },
        { "opaque noise", 62, 30, true },
        { "a single square", 2, 2, false },
        { "wide and short", 300, 4, false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_halved_as_it_is_decoded_has_the_bytes_of_one_decoded_whole_and_shrunk(
        string name, int width, int height, bool opaque)
    {
        // The length of the name is the seed, 17 for "translucent noise", so renaming a case
        // changes its picture.
        var file = Encode(Noise(width, height, opaque, seed: name.Length));
        // The colour type sits at offset 25, after 8 bytes of signature, 8 of chunk length and
        // type, 8 of width and height, and 1 of bit depth.
        Assert.Equal(opaque ? 2 : 6, file[25]); // truecolour, with alpha where any pixel is translucent
        var info = new SKImageInfo(width / 2, height / 2, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var halved = new byte[info.BytesSize];

        // The flag has to match the platform's channel order, because the expected bytes are in
        // that order too.
        Assert.True(HalvedPng.TryDecode(file, halved, SKImageInfo.PlatformColorType == SKColorType.Bgra8888));
        Assert.Equal(ShrunkBySkia(file, info), halved);
    }

    [Fact]
    public void Pictures_it_cannot_halve_exactly_are_left_to_the_codec_and_come_out_the_same()
    {
        var odd = Encode(Noise(31, 20, opaque: false, seed: 3));
        var even = Encode(Noise(32, 20, opaque: false, seed: 3));

        Assert.False(HalvedPng.TryReadSize(odd, out _, out _));
        // The cut takes away row data but not the header, so the size still reads and only the
        // decode can fail.
        Assert.False(HalvedPng.TryDecode(even[..(even.Length / 2)], new byte[16 * 10 * 4], blueFirst: true));
        Assert.Throws<InvalidDataException>(() => Texture.Decode(even[..(even.Length / 2)], 0.5f, out _));

        // A quarter is shrunk from the whole picture as before, and a half from the halving.
        var quarter = Texture.Decode(even, 0.25f, out var fullSize);
        var half = Texture.Decode(even, 0.5f, out _);
        Assert.Equal((8, 5, new Vector2(32, 20)), (quarter.Width, quarter.Height, fullSize));
        var info = new SKImageInfo(16, 10, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        Assert.Equal(ShrunkBySkia(even, info), PremultipliedBytes(half));
    }

    private static SKBitmap Noise(int width, int height, bool opaque, int seed)
    {
        var random = new Random(seed);
        var alpha = opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul;
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, alpha);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Smooth runs beside noise, so that the encoder picks every kind of row filter.
                byte ramp = (byte)(x * 255 / width);
                // Rows 0, 3, 6 and so on are smooth. In a translucent picture the ramp is also the
                // alpha, so their first pixel is wholly transparent.
                var colour = y % 3 == 0
                    ? new SKColor(ramp, (byte)(y * 7), (byte)(255 - ramp), opaque ? (byte)255 : ramp)
                    : new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256),
                        opaque ? (byte)255 : (byte)random.Next(256));
                bitmap.SetPixel(x, y, colour);
            }
        }

        return bitmap;
    }

    private static byte[] Encode(SKBitmap bitmap)
    {
        // Encode takes ownership of the bitmap and disposes it, which lets callers pass the result
        // of Noise directly.
        using var _ = bitmap;
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The file decoded whole and shrunk as the texture's codec path does it.</summary>
    private static byte[] ShrunkBySkia(byte[] file, SKImageInfo size)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        // Premultiplying before the shrink keeps the colour of transparent pixels from bleeding
        // into their neighbours.
        var whole = new SKImageInfo(codec.Info.Width, codec.Info.Height, size.ColorType, SKAlphaType.Premul);
        using var decoded = new SKBitmap(whole);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(whole, decoded.GetPixels()));
        using var shrunk = new SKBitmap(size);
        Assert.True(decoded.PeekPixels().ScalePixels(shrunk.PeekPixels(),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
        return shrunk.Bytes;
    }

    private static byte[] PremultipliedBytes(Texture texture)
    {
        using var bitmap = SKBitmap.FromImage(texture.Image!);
        return bitmap.Bytes;
    }
}
