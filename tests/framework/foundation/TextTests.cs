/*
 * Checks the static text helpers: compression, AES, durations, byte counts, small lists, names and
 * packed colours. Compression and encryption are compared with the gzip and openssl programs
 * through Run, in both directions, so an error shared by both halves of a helper cannot cancel
 * itself out. Those two programs must be installed where the tests run. The other tests compare
 * fixed inputs with fixed results, and the stage collects the errors that the helpers log.
 */
using System.Diagnostics;
using System.Text;
using static Zorv.ZorvStringUtils;

namespace Zorv.Tests;

public sealed class TextTests : IDisposable
{
    /// <summary>
    /// Thirty-two ASCII characters give the 32 bytes that AES-256 needs. The mixed case shows that
    /// the characters themselves are the key, not hex digits to be decoded.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789ABCDEF";

    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("Pfeile 箭 🏹 aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public void The_codec_agrees_with_gzip_both_ways(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var packed = Convert.FromBase64String(CompressString(text));

        // The ten bytes are the whole gzip header. Its four timestamp bytes are the same for both
        // texts, and an empty text still yields a full stream.
        Assert.Equal("1F8B08001986022000FF", Convert.ToHexString(packed[..10]));
        Assert.Equal(plain, Run("gzip", "-dc", packed));
        Assert.Equal(text, DecompressString(Convert.ToBase64String(Run("gzip", "-c", plain))));
    }

    [Fact]
    public void Cut_off_or_damaged_data_never_gives_a_partial_text()
    {
        var packed = Convert.FromBase64String(CompressString("a text that is long enough to be cut in many places"));
        var cut = Enumerable.Range(0, packed.Length).Select(length => packed[..length]);
        // A gzip stream ends in a four-byte checksum and a four-byte length. Inverting the byte at
        // ^8 spoils just the checksum, so the text unpacks in full and has to be refused by the
        // check alone.
        byte[] wrongCheck = [.. packed[..^8], (byte)~packed[^8], .. packed[^7..]];

        Assert.All(
            cut.Append(wrongCheck),
            bytes => Assert.Throws<InvalidDataException>(() => DecompressString(Convert.ToBase64String(bytes))));
    }

    [Fact]
    public void The_ciphers_agree_with_openssl_both_ways()
    {
        const string text = "sixteen letters and some möre";
        const string iv = ZorvConstant.Config.AesIv;
        var cipher = Run("openssl", $"enc -aes-256-cbc -K {Hex(Key)} -iv {Hex(iv)}", Encoding.UTF8.GetBytes(text));

        // Key characters after the 32nd have no effect. This pair of methods writes dashed hex,
        // the pair below Base64, and both hold the same cipher bytes.
        Assert.Equal(BitConverter.ToString(cipher), EncryptByAES(text, Key + "ignored"));
        Assert.Equal(text, DecryptByAES(BitConverter.ToString(cipher), Key));
        Assert.Equal(Convert.ToBase64String(cipher), AesEncrypt(text, Key, iv));
        Assert.Equal(text, AesDecrypt(Convert.ToBase64String(cipher), Key, iv));
        Assert.Null(AesDecrypt("not Base64", Key, iv));
    }

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1. The hours form carries the day over as 25, the minutes form
    /// drops whole hours, and a negative duration counts as zero.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01", "01:01", "1D 01:01:01", "1d 01h")]
    [InlineData(-5, "00:00:00", "00:00", "0D 00:00:00", "0d 00h")]
    public void A_duration_has_four_forms(int seconds, string hours, string minutes, string days, string brief)
    {
        Assert.Equal((hours, minutes), (GetHourAndMinAndSec(seconds), GetMinAndSec(seconds)));
        Assert.Equal(days, GetDayAndHourAndMinAndSec(seconds));
        Assert.Equal(brief, ZorvString.GetDayAndHourAndMinAndSec2(seconds, "d", "h"));
    }

    /// <summary>
    /// 1152 / 1024 is exactly 1.125 and must round up to 1.13. A length equal to a unit already
    /// takes that unit.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 B")]
    [InlineData(1152, "1.13 KB")]
    [InlineData(1L << 20, "1.00 MB")]
    [InlineData(5L << 30, "5.00 GB")]
    public void A_byte_count_takes_the_largest_unit_that_fits(long length, string expected) =>
        Assert.Equal(expected, GetLengthString(length));

    [Fact]
    public void Small_lists_are_read_and_a_malformed_pair_is_left_out()
    {
        // The elements become keys and their positions, counted from 1, the values.
        Assert.Equal(new Dictionary<int, int> { [5] = 1, [7] = 2 }, GetDictionary<int>("5,7", ','));
        Assert.Null(GetArray<int>("", ','));
        // An ampersand parts the pairs and a bar parts key from value. The 3 has no value, so it
        // is skipped with one logged error.
        Assert.Equal([new(1, 2.5f)], GetKeyValArray<int, float>("1|2.5&3"));
        Assert.Equal(["ZorvString.TryGetKeyVal.keyValue.count is error"], stage.TakeErrors());
    }

    /// <summary>
    /// The trailing newline has its own case because a .NET pattern ending in $ would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("箭Ab9", true)]
    [InlineData("", false)]
    [InlineData("a b", false)]
    [InlineData("ab\n", false)]
    public void A_name_holds_only_letters_and_digits(string name, bool legal) => Assert.Equal(legal, IsLegalName(name));

    [Fact]
    public void Colours_pack_alpha_first_and_every_byte_value_survives()
    {
        // Half of 255 is 127.5 and packs as 7F, so the fraction is dropped. Six digits without
        // alpha read as alpha 0.
        Assert.Equal("7FFF0000", ZorvColorUtils.ToString(new Color(1, 0, 0, 0.5f)));
        Assert.Equal(new Color(0, 1, 0, 0), ZorvColorUtils.FromString("00FF00"));
        Assert.Equal(Color.Clear, ZorvColorUtils.TryParseHtmlString(""));
        Assert.All(
            Enumerable.Range(0, 256).Select(value => (uint)value * 0x01010101),
            packed => Assert.Equal(packed, ZorvColorUtils.ToInt(ZorvColorUtils.FromInt(packed))));
    }

    private static string Hex(string text) => Convert.ToHexString(Encoding.UTF8.GetBytes(text));

    private static byte[] Run(string program, string arguments, byte[] input)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        process.StandardInput.BaseStream.Write(input);
        // Closing the input tells the program that its data is complete; without it the read below
        // would wait forever.
        process.StandardInput.Close();
        using var output = new MemoryStream();
        // Output is drained before waiting, since a program blocked on a full pipe would not exit.
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.ToArray();
    }
}
