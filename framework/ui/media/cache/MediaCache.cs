namespace Zorv;

/// <summary>
/// Brings pictures, sounds and videos from the resource server. It keeps them decoded in memory, and encrypted on
/// disk for as long as the server's manifest agrees.
/// </summary>
public static class MediaCache
{
    private const string SoundName = "DecodedMP3";
    private const long MostSamplesPerHertz = 3600;

    /// <summary>The pixels that a thumbnail has at least, unless the picture itself is smaller.</summary>
    public static readonly Vector2 ThumbnailSize = Sprite.ThumbnailSize;

    private static readonly Vector2 Centre = new(0.5f);

    public static MediaCacheSettings Settings => Run.Settings;

    private static State Run => PerRun<State>.Value;

    /// <summary>Starts reading the manifest. Until it has arrived, every disk copy counts as current.</summary>
    public static void Init(string manifestAddress) => Settings.Init(manifestAddress);

    /// <summary>Has no effect once a file has been decrypted.</summary>
    public static void SetEncryptionKey(string salt, string password) => EncryptionUtils.SetKey(salt, password);

    public static MediaLoad<Sprite> LoadSprite(
        string address, float pixelsPerUnit = Sprite.StandardPixelsPerUnit, bool ignoreNotFound = false,
        CancellationToken cancel = default) => LoadSprite(address, Centre, pixelsPerUnit, ignoreNotFound, cancel);

    public static MediaLoad<Sprite> LoadSprite(
        string address, Vector2 pivot, float pixelsPerUnit, bool ignoreNotFound = false,
        CancellationToken cancel = default)
    {
        var scale = Stage.Assets.PictureScale;
        return new(address, SpriteRecipe(address, Decode), ignoreNotFound, cancel);

        // With no more pixels than the window can show, as the game's own pictures.
        Sprite Decode(byte[] file)
        {
            var texture = Texture.Decode(file, scale, out var fullSize);
            texture.KeepFile(file);
            return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit)
            {
                Size = fullSize,
            };
        }
    }

    /// <summary>Loads a picture with fewer pixels. In memory it goes by its <see cref="ThumbnailKey"/>.</summary>
    public static MediaLoad<Sprite> LoadThumbnail(string address)
    {
        var scale = Stage.Assets.PictureScale;
        var recipe = SpriteRecipe(ThumbnailKey(address), Decode);
        return new(address, recipe, ignoreNotFound: false, CancellationToken.None);

        // A smaller window needs fewer pixels still; the sprite keeps the size it has in a window of full size. Its file
        // is kept, as a full picture's is, so that a thumbnail nobody holds keeps no pixels either.
        Sprite Decode(byte[] file)
        {
            var texture = Texture.Decode(file, ThumbnailSize * scale);
            texture.KeepFile(file);
            return new Sprite(texture) { Size = new Vector2(texture.Width, texture.Height) / scale };
        }
    }

    public static string ThumbnailKey(string address) => $"{address}#thumbnail";

    /// <summary>
    /// Loads a picture's own file, decrypted and checked but not decoded, as for a copy at its full size and quality.
    /// No memory copy is kept or used: the value belongs to the caller.
    /// </summary>
    public static MediaLoad<byte[]> LoadPictureFile(string address, CancellationToken cancel = default) =>
        new(address, new(Run.Pictures, CheckPicture, () => null, _ => { }), ignoreNotFound: false, cancel);

    public static MediaLoad<Texture> LoadTexture(
        string address, bool ignoreNotFound = false, CancellationToken cancel = default) =>
        new(address, Recipe(Run.Pictures, Run.Textures, address, file => Texture.Decode(file)), ignoreNotFound, cancel);

    public static MediaLoad<AudioClip> LoadAudio(
        string address, string format, bool ignoreNotFound = false, CancellationToken cancel = default) =>
        new(address, Recipe(Run.Sounds, Run.Clips, address, DecodeSound), ignoreNotFound, cancel) { Format = format };

    /// <summary>Loads a video file's plain bytes. A file with none fails, as a picture with none would.</summary>
    public static MediaLoad<byte[]> LoadVideo(
        string address, string format, bool ignoreNotFound = false, CancellationToken cancel = default) =>
        new(address, Recipe(Run.Videos, Run.Films, address, CheckVideo), ignoreNotFound, cancel) { Format = format };

    /// <summary>Whether the disk holds a current copy.</summary>
    public static bool DiskCacheContains(string address, ResType resType) => (resType switch
    {
        ResType.Audio => Run.Sounds,
        ResType.Video => Run.Videos,
        _ => Run.Pictures,
    }).Contains(address);

    public static bool MemoryCacheContains(string address, ResType resType) => resType switch
    {
        ResType.Audio => Run.Clips.ContainsKey(address),
        ResType.Video => Run.Films.ContainsKey(address),
        _ => Run.Textures.ContainsKey(address),
    };

    public static bool CacheContains(string address, ResType resType) =>
        MemoryCacheContains(address, resType) || DiskCacheContains(address, resType);

    /// <summary>Destroys the memory copies of an address. Any thread may ask; the main thread does it.</summary>
    public static void ClearMemoryCache(string address)
    {
        if (Workers.IsMainThread) Run.Forget(address);
        else Workers.Post(() => Run.Forget(address));
    }

    public static void ClearMemoryCacheAll()
    {
        if (Workers.IsMainThread) Run.ForgetAll();
        else Workers.Post(() => Run.ForgetAll());
    }

    /// <summary>Deletes a picture's disk copy.</summary>
    public static void ClearDiskCache(string address) => Run.Pictures.Delete(address);

    /// <summary>Deletes the disk copies of all pictures.</summary>
    public static void ClearDiskCacheAll() => Run.Pictures.DeleteAll();

    public static void ClearCache(string address)
    {
        ClearMemoryCache(address);
        ClearDiskCache(address);
    }

    public static void ClearCacheAll()
    {
        ClearMemoryCacheAll();
        ClearDiskCacheAll();
    }

    /// <summary>Gives a loaded value's memory back now: the collector does not see how large a picture is.</summary>
    internal static void Free(object? value)
    {
        if (value is Sprite sprite) sprite.Texture.Destroy();
        if (value is Asset asset) asset.Destroy();
        if (value is byte[] bytes) Array.Clear(bytes);
    }

    private static MediaRecipe<T> Recipe<T>(
        MediaFolder folder, Dictionary<string, T> memory, string key, Func<byte[], T> decode) where T : class =>
        new(folder, decode, () => memory.GetValueOrDefault(key), value => memory[key] = value);

    private static MediaRecipe<Sprite> SpriteRecipe(string key, Func<byte[], Sprite> decode) =>
        Recipe(Run.Pictures, Run.Sprites, key, decode) with
        {
            Remember = sprite => (Run.Sprites[key], Run.Textures[key]) = (sprite, sprite.Texture),
        };

    // A JPEG is decoded at an eighth of its size, which is quick and still reads it to the end.
    private static byte[] CheckPicture(byte[] file)
    {
        var texture = Texture.Decode(file, enough: Vector2.One);
        texture.Destroy();
        return file;
    }

    private static byte[] CheckVideo(byte[] file) =>
        file.Length > 0 ? file : throw new InvalidDataException("The video has nothing in it.");

    private static AudioClip DecodeSound(byte[] file)
    {
        var clip = AudioClip.Decode(file, SoundName);
        var (samples, most) = (clip.Frames * clip.Channels, clip.SampleRate * MostSamplesPerHertz);
        if (samples <= most) return clip;

        Workers.Post(() =>
            Log.Warning($"Audio is too long({samples} samples > {most} max), Truncation will be performed."));
        return clip.CutTo(most / clip.Channels);
    }

    private sealed class State : IDisposable
    {
        public readonly MediaCacheSettings Settings = new();
        public readonly MediaFolder Pictures;
        public readonly MediaFolder Sounds;
        public readonly MediaFolder Videos;
        public readonly Dictionary<string, Sprite> Sprites = [];

        /// <summary>Holds the sprites' textures too.</summary>
        public readonly Dictionary<string, Texture> Textures = [];

        public readonly Dictionary<string, AudioClip> Clips = [];
        public readonly Dictionary<string, byte[]> Films = [];

        public State()
        {
            Pictures = new MediaFolder(nameof(Pictures), Settings);
            Sounds = new MediaFolder(nameof(Sounds), Settings);
            Videos = new MediaFolder(nameof(Videos), Settings);
        }

        public void Forget(string key)
        {
            if (Sprites.Remove(key, out var sprite)) Free(sprite);
            if (Textures.Remove(key, out var texture)) Free(texture);
            if (Clips.Remove(key, out var clip)) Free(clip);
            if (Films.Remove(key, out var film)) Free(film);
        }

        public void ForgetAll()
        {
            string[] keys = [.. Textures.Keys, .. Clips.Keys, .. Films.Keys];
            foreach (var key in keys) Forget(key);
        }

        public void Dispose() => ForgetAll();
    }
}
