using System.Buffers.Binary;
using SkiaSharp;
using Svg.Skia;

namespace Pellory.Dev;

/// <summary>The game's icon, drawn from its SVG source in the forms that each system shows beside a program.</summary>
internal sealed class ProgramIcons(string svgFile)
{
    // Windows picks from these for its lists, its task bar and its large tiles.
    private static readonly int[] WindowsSides = [16, 24, 32, 48, 64, 128, 256];

    // The PNG-holding types of a macOS icon file, with the side in pixels of each.
    private static readonly (string Type, int Side)[] MacTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public const int LinuxSide = 256;

    /// <summary>The icon as a square PNG of the given side in pixels.</summary>
    public byte[] Png(int side)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(File.ReadAllText(svgFile))
            ?? throw new InvalidDataException($"{svgFile} holds no picture.");

        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(side / picture.CullRect.Width, side / picture.CullRect.Height);
        surface.Canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    /// <summary>A Windows .ico file whose images are PNGs, as Windows reads them since Vista.</summary>
    public byte[] Ico()
    {
        var images = WindowsSides.Select(Png).ToArray();
        const int headerSize = 6;
        const int entrySize = 16;
        var output = new MemoryStream();
        var writer = new BinaryWriter(output);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Length);

        var offset = headerSize + entrySize * images.Length;
        for (var i = 0; i < images.Length; i++)
        {
            var side = WindowsSides[i];
            writer.Write((byte)(side % 256)); // 0 stands for 256
            writer.Write((byte)(side % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images) writer.Write(image);
        return output.ToArray();
    }

    /// <summary>A macOS .icns file: a big-endian length-prefixed list of typed PNGs.</summary>
    public byte[] Icns()
    {
        var output = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        output.Write("icns"u8);
        output.Write(length);
        foreach (var (type, side) in MacTypes)
        {
            var png = Png(side);
            output.Write(System.Text.Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(length, png.Length + 8);
            output.Write(length);
            output.Write(png);
        }

        var file = output.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        return file;
    }
}
