namespace Zorv;

/// <summary>Decrypts media files with the run's key. No key is built in: it comes from the configuration.</summary>
public static class EncryptionUtils
{
    internal const int IVBytes = 16;

    /// <summary>The run's cipher, fixed from its first use on. Take it on the main thread; use it on any.</summary>
    internal static MediaCipher Cipher => Run.Cipher ??= new MediaCipher(Run.salt, Run.password);

    private static State Run => PerRun<State>.Value;

    public static byte[] Decrypt(ReadOnlySpan<byte> data) => Cipher.Decrypt(data);

    public static byte[] DecryptFile(string path) => File.Exists(path)
        ? Decrypt(File.ReadAllBytes(path))
        : throw new FileNotFoundException($"no filepath: {path}");

    public static byte[] DecryptStream(Stream stream)
    {
        using var whole = new MemoryStream();
        stream.CopyTo(whole);
        return Decrypt(whole.ToArray());
    }

    public static bool IsValidKeySize(int bytes) => bytes is 16 or 24 or 32;

    public static void ValidateKeyAndIV(byte[] key, byte[] iv)
    {
        if (!IsValidKeySize(key.Length)) throw new ArgumentException("Key length should be 16/24/32 bytes");
        if (iv.Length != IVBytes) throw new ArgumentException("IV length must be 16 bytes");
    }

    internal static void SetKey(string salt, string password) => (Run.salt, Run.password) = (salt, password);

    private sealed class State
    {
        public string salt = "";
        public string password = "";
        public MediaCipher? Cipher;
    }
}
