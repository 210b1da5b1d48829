using System.Text;

namespace Pellory.Engine;

/// <summary>One sprite of a baked atlas. Size and border are in logical units, whatever the PNG's density.</summary>
public sealed record AtlasEntry(
    string Name,
    byte[] Png,
    Vector2 Size,
    Insets Border,
    Vector2 Pivot,
    float PixelsPerUnit = Sprite.StandardPixelsPerUnit);

/// <summary>Writes and reads baked atlases.</summary>
/// <remarks>Each sprite is a PNG of its own, so that mipmaps never bleed one sprite into its neighbour.</remarks>
public static class AtlasFile
{
    public const string Extension = ".spriteatlas";

    private const uint Signature = 0x31_4C_54_41; // "ATL1"
    private const float LargestIcon = 192;
    private const float LargestIllustration = 512;

    /// <summary>Pixels a unit to bake at: small sprites get spare pixels, as they are often shown enlarged.</summary>
    public static float DensityFor(Vector2 size) => Math.Max(size.X, size.Y) switch
    {
        <= LargestIcon => 2,
        <= LargestIllustration => 1.5f,
        _ => 1,
    };

    public static void Write(Stream stream, IReadOnlyList<AtlasEntry> entries)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Signature);
        writer.Write(entries.Count);
        foreach (var (name, png, size, border, pivot, pixelsPerUnit) in entries)
        {
            writer.Write(name);
            ReadOnlySpan<float> measures =
                [size.X, size.Y, border.Left, border.Bottom, border.Right, border.Top, pivot.X, pivot.Y, pixelsPerUnit];
            foreach (float measure in measures)
            {
                writer.Write(measure);
            }

            writer.Write(png.Length);
            writer.Write(png);
        }
    }

    /// <summary>Reads an atlas, its pictures decoded side by side or ahead; safe off the main thread.</summary>
    /// <param name="scale">The share of each side's pixels that the pictures keep.</param>
    /// <param name="ahead">
    /// Whether to hand the atlas over at once and decode its pictures one after the other on a thread of their own
    /// (<see cref="Texture.DecodeAhead"/>), each sprite's pixels being taken up where it is first drawn or read, so
    /// that whoever reads the atlas waits only for those it draws: one whose turn has not come then is decoded there.
    /// </param>
    /// <exception cref="InvalidDataException">The bytes are not a whole atlas.</exception>
    public static SpriteAtlas Read(string name, byte[] file, float scale = 1, bool ahead = false)
    {
        using var reader = new BinaryReader(new MemoryStream(file), Encoding.UTF8);
        try
        {
            if (reader.ReadUInt32() != Signature) throw new InvalidDataException($"'{name}' is not an atlas.");

            var entries = new List<SpriteEntry>();
            for (int left = reader.ReadInt32(); left > 0; left--)
            {
                entries.Add(ReadEntry(reader, file));
            }

            var sprites = new Sprite[entries.Count];
            if (ahead)
            {
                for (int i = 0; i < sprites.Length; i++)
                {
                    sprites[i] = Decode(entries[i], file, scale, isAhead: true);
                }
            }
            else
            {
                Parallel.For(0, entries.Count, i => sprites[i] = Decode(entries[i], file, scale, isAhead: false));
            }

            return new SpriteAtlas(name, sprites);
        }
        catch (Exception error) when (error is IOException or ArgumentException or FormatException)
        {
            throw new InvalidDataException($"The atlas '{name}' is damaged.", error);
        }
        catch (AggregateException error)
        {
            throw new InvalidDataException($"The atlas '{name}' is damaged.", error.InnerExceptions[0]);
        }
        catch (InvalidDataException error) when (ahead)
        {
            throw new InvalidDataException($"The atlas '{name}' is damaged.", error);
        }
    }

    private static SpriteEntry ReadEntry(BinaryReader reader, byte[] file)
    {
        string name = reader.ReadString();
        var size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var border = new Insets(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        float pixelsPerUnit = reader.ReadSingle();
        int length = reader.ReadInt32();
        int start = (int)reader.BaseStream.Position;
        if (length < 0 || start + length > file.Length) throw new EndOfStreamException();

        reader.BaseStream.Position += length;
        return new SpriteEntry(name, size, border, pivot, pixelsPerUnit, start, length);
    }

    private static Sprite Decode(SpriteEntry entry, byte[] file, float scale, bool isAhead)
    {
        var png = file.AsMemory(entry.Start, entry.Length);
        var texture = (isAhead ? Texture.DecodeAhead(png, scale) : null) ?? DecodeNow(png.Span, scale);
        texture.Name = entry.Name;
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), entry.Pivot, entry.PixelsPerUnit)
        {
            Size = entry.Size,
            Border = entry.Border,
            OwnsTexture = true,
        };
    }

    private static Texture DecodeNow(ReadOnlySpan<byte> png, float scale)
    {
        var texture = Texture.Decode(png, scale, out _);
        texture.KeepFile(png);
        return texture;
    }

    private readonly record struct SpriteEntry(
        string Name, Vector2 Size, Insets Border, Vector2 Pivot, float PixelsPerUnit, int Start, int Length);
}
