namespace Pellory.Engine;

/// <summary>A kind of asset that <see cref="AssetLibrary"/> can load and a layout can name.</summary>
public interface ILoadable<TSelf> where TSelf : Asset, ILoadable<TSelf>
{
    /// <summary>Makes the asset from its file, or throws. It may be called on a worker thread.</summary>
    static abstract TSelf Decode(AssetLibrary library, string path);

    /// <summary>Finds the asset that a layout means by <paramref name="name"/>, or throws.</summary>
    static virtual TSelf Resolve(AssetLibrary library, string name) => library.Load<TSelf>(library.Naming.File(name));

    /// <summary>The path of the file that <see cref="Resolve"/> reads for <paramref name="name"/>.</summary>
    static virtual string FileOf(AssetLibrary library, string name) => library.Naming.File(name);
}
