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

        using var aes = CreateAes();
        return aes.DecryptCbc(encrypted, mDerived.Value.IV);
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
