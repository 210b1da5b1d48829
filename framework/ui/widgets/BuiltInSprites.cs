namespace Zorv;

/// <summary>Finds a packaged sprite by a short name, for widgets that a layout gives only a name.</summary>
internal static class BuiltInSprites
{
    private const string PlainExtension = ".png";

    /// <summary>"Atlas/sprite", a file with its extension, or a bare name for a PNG; null when none is there.</summary>
    public static Sprite? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;

        var assets = Stage.Assets;
        bool isInAtlas = !Path.HasExtension(name) && name.Contains('/');
        string file = isInAtlas ? assets.Naming.Atlas(name[..name.LastIndexOf('/')]) : assets.Naming.File(
            Path.HasExtension(name) ? name : name + PlainExtension);
        if (!assets.Exists(file)) return null;

        try
        {
            return Sprite.Resolve(assets, isInAtlas ? name : Path.ChangeExtension(name, Path.GetExtension(file)));
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidDataException or FormatException)
        {
            return null;
        }
    }
}
