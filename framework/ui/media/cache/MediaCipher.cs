using System.Security.Cryptography;
using System.Text;

namespace Zorv;

/// <summary>
/// The cipher of the server's media files: each is one AES-256-CBC ciphertext with PKCS#7 padding and no header.
/// Any thread may use it; the key is derived once, by the first that does.
/// </summary>
public sealed class MediaCipher(string salt, string password)
{
    private const int KEY_SIZE = 256;
    private const int ITERATIONS = 10_000;
    private const int KeyBytes = KEY_SIZE / 8;
    private const int ShortestSaltBytes = 8;
    private const int BlockBytes = 16;

    private readonly Lazy<(byte[] Key, byte[] IV)> mDerived = new(() => Derive(salt, password));

    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        using var aes = CreateAes();
        return aes.EncryptCbc(plain, mDerived.Value.IV);
    }

    /// <exception cref="CryptographicException">The key is wrong or unusable, or the file is damaged.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> encrypted)
    {
        if (encrypted.IsEmpty) throw new CryptographicException("The file is empty.");
        if (encrypted.Length % BlockBytes != 0) throw new CryptographicException("The file is cut off mid-block.");

        // The last block is undone first, for the padding that says how long the plain file is, and the rest
        // straight into the answer: the library's own one-shot call decrypts into a pooled buffer the size of the
        // file, and each worker thread would then keep one such buffer for the rest of the run.
        using var aes = CreateAes();
        var body = encrypted[..^BlockBytes];
        var chained = body.IsEmpty ? mDerived.Value.IV : body[^BlockBytes..];
        Span<byte> tail = stackalloc byte[BlockBytes];
        var tailBytes = aes.DecryptCbc(encrypted[^BlockBytes..], chained, tail, PaddingMode.PKCS7);
        var plain = new byte[body.Length + tailBytes];
        aes.DecryptCbc(body, mDerived.Value.IV, plain.AsSpan(0, body.Length), PaddingMode.None);
        tail[..tailBytes].CopyTo(plain.AsSpan(body.Length));
        return plain;
    }

    private static (byte[] Key, byte[] IV) Derive(string salt, string password)
    {
        var saltBytes = Encoding.UTF8.GetBytes(salt);
        if (saltBytes.Length < ShortestSaltBytes)
        {
            throw new CryptographicException($"The salt must be at least {ShortestSaltBytes} bytes long.");
        }

        var derived = Rfc2898DeriveBytes.Pbkdf2(
            password, saltBytes, ITERATIONS, HashAlgorithmName.SHA1, KeyBytes + EncryptionUtils.IVBytes);
        var (key, iv) = (derived[..KeyBytes], derived[KeyBytes..]);
        EncryptionUtils.ValidateKeyAndIV(key, iv);
        return (key, iv);
    }

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = mDerived.Value.Key;
        return aes;
    }
}
