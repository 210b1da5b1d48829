/*
 * Hands typed asset loads and raw byte reads to Workers, reducing any error to its message for the
 * failure callback.
 */
namespace Pellory.Runtime;

internal static class RuntimeAssets
{
    public static void Load<T>(string name, int priority, Action<T> loaded, Action<string> failed)
        where T : Asset, ILoadable<T>
    {
        // Taken during the call, so the queued work keeps this library and does not read
        // Stage.Assets itself.
        var library = Stage.Assets;
        Workers.Run(() => library.Load<T>(name), loaded, error => failed(error.Message));
    }

    public static void LoadBytes(string name, int priority, Action<byte[]> loaded, Action<string> failed)
    {
        var library = Stage.Assets;
        Workers.Run(() => library.ReadBytes(name), loaded, error => failed(error.Message));
    }
}
