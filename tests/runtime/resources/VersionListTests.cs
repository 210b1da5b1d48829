/*
 * Checks the packed form of the version list, which must read back exactly or be refused with
 * InvalidDataException, and the compression beneath it. The text form is a header with the word
 * "resources", the version and the number of entries, then one line per entry with six fields
 * separated by tabs.
 */
using System.Text;

namespace Pellory.Runtime.Tests;

public sealed class VersionListTests
{
    private const string Hash = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    [Fact]
    public void A_list_reads_back_as_packed_with_its_words_shared()
    {
        ResourceEntry[] entries =
        [
            new("Assets/Été/ça.txt", "Base", "", 3, Hash, 20),
            new("Assets/b.png", "Base", "fr", 0, Hash, 1),
            new("Assets/c.png", "Böotes", "fr", int.MaxValue, Hash, 7),
        ];

        var read = VersionList.Unpack(new VersionList(12, entries).Pack().File);

        Assert.Equal(12, read.Version);
        Assert.Equal(entries, read.Entries);
        // The strings are built from the file's bytes, so equal groups or variants are one object
        // only if the reader shares them.
        Assert.Same(read.Entries[0].Group, read.Entries[1].Group);
        Assert.Same(read.Entries[1].Variant, read.Entries[2].Variant);
    }

    /// <summary>
    /// Beyond wrong counts and missing fields, this pins down the strict form: the last line needs
    /// its line break, numbers take no sign, hashes have exactly 64 lower-case digits, and neither
    /// name nor variant may climb out of the folder.
    /// </summary>
    [Theory]
    [InlineData("resources\t1\t1\n")]
    [InlineData("resources\t1\t2\na\tBase\t\t1\t" + Hash + "\t1\n")]
    [InlineData("resources\t1\t1\na\tBase\t\t1\t" + Hash + "\t1")]
    [InlineData("resources\t1\n")]
    [InlineData("resources\t1\t0\t0\n")]
    [InlineData("resource\t1\t0\n")]
    [InlineData("resources\tone\t0\n")]
    [InlineData("resources\t1\t-0\n")]
    [InlineData("")]
    [InlineData("resources\t1\t1\na\tBase\t\t1\t" + Hash + "\n")]
    [InlineData("resources\t1\t1\na\tBase\t\t1\t" + Hash + "\t1\t\n")]
    [InlineData("resources\t1\t1\na\tBase\t\t1\t" + Hash + "0\t1\n")]
    [InlineData("resources\t1\t1\na\tBase\t\t1\t0123456789ABCDEF0123456789abcdef0123456789abcdef0123456789abcdef\t1\n")]
    [InlineData("resources\t1\t1\na\tBase\t\t+1\t" + Hash + "\t1\n")]
    [InlineData("resources\t1\t1\na\tBase\t\t1\t" + Hash + "\t\n")]
    [InlineData("resources\t1\t1\na/../b\tBase\t\t1\t" + Hash + "\t1\n")]
    [InlineData("resources\t1\t1\na\tBase\t/..\t1\t" + Hash + "\t1\n")]
    public void A_damaged_list_is_refused(string text)
    {
        // Packed correctly, so the refusal must come from reading the text and not from the
        // compression.
        var file = ResourceCompression.Pack(Encoding.UTF8.GetBytes(text));

        Assert.Throws<InvalidDataException>(() => VersionList.Unpack(file));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(300)]
    public void Unpacking_gives_the_plain_bytes_a_cut_off_file_a_short_start_of_them(int cut)
    {
        var plain = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 2000).Select(i => $"line {i}\n")));
        var packed = ResourceCompression.Pack(plain);

        var unpacked = ResourceCompression.Unpack(packed[..^cut], plain.Length);

        Assert.Equal(cut == 0 ? plain : plain[..unpacked.Length], unpacked);
        // A cut of up to 8 bytes may still yield the whole text, so only the larger one has to
        // come out shorter.
        if (cut > 8) Assert.True(unpacked.Length < plain.Length);
        // The second argument is an upper limit: one byte too few throws and does not quietly
        // shorten the result.
        Assert.Throws<InvalidDataException>(() => ResourceCompression.Unpack(packed, plain.Length - 1));
    }
}
