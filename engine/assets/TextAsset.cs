using System.Text;

namespace Pellory.Engine;

/// <summary>The content of any file, as bytes or as UTF-8 text.</summary>
public sealed class TextAsset(byte[] bytes) : Asset, ILoadable<TextAsset>
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The text, without a byte order mark.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static TextAsset Decode(AssetLibrary library, string path) => new(library.ReadBytes(path));
}
