using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zorv;

// AES over texts. Keys and vectors are taken as their UTF-8 bytes.
public static partial class ZorvStringUtils
{
    private const int LongKeyLength = 32;

    /// <summary>The ciphertext as Base64; null for no text.</summary>
    public static string? AesEncrypt(
        string? str, string key, string iv, CipherMode mode = CipherMode.CBC, PaddingMode padding = PaddingMode.PKCS7)
    {
        if (str.IsNullOrEmpty()) return null;

        using var aes = CreateAes(key, iv, mode, padding);
        return Convert.ToBase64String(Encrypt(aes, str));
    }

    /// <summary>The plain text; null for no text and for any failure.</summary>
    public static string? AesDecrypt(
        string? str, string key, string iv, CipherMode mode = CipherMode.CBC, PaddingMode padding = PaddingMode.PKCS7)
    {
        if (str.IsNullOrEmpty()) return null;

        try
        {
            using var aes = CreateAes(key, iv, mode, padding);
            return Decrypt(aes, Convert.FromBase64String(str));
        }
        catch (Exception error) when (error is CryptographicException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>AES-256 under the key's first 32 characters, as hexadecimal bytes joined by "-".</summary>
    public static string EncryptByAES(string input, string key)
    {
        using var aes = CreateAes256(key);
        return BitConverter.ToString(Encrypt(aes, input));
    }

    public static string DecryptByAES(string input, string key)
    {
        using var aes = CreateAes256(key);
        return Decrypt(aes, Array.ConvertAll(input.Split('-'), pair => byte.Parse(pair, NumberStyles.HexNumber)));
    }

    private static Aes CreateAes256(string key) =>
        CreateAes(key[..LongKeyLength], ZorvConstant.Config.AesIv, CipherMode.CBC, PaddingMode.PKCS7);

    private static Aes CreateAes(string key, string iv, CipherMode mode, PaddingMode padding)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        aes.IV = Encoding.UTF8.GetBytes(iv);
        aes.Mode = mode;
        aes.Padding = padding;
        return aes;
    }

    private static byte[] Encrypt(Aes aes, string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        using var encryptor = aes.CreateEncryptor();
        return encryptor.TransformFinalBlock(plain, 0, plain.Length);
    }

    private static string Decrypt(Aes aes, byte[] cipher)
    {
        using var decryptor = aes.CreateDecryptor();
        return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
    }
}
