/*
 * Checks the release archives for Linux, Windows and macOS. The first two are started on a virtual
 * display, steered with window and mouse commands, watched through the colour of one pixel, and
 * must leave a save file in the user's data folder. The macOS bundles are only inspected as files,
 * down to the first bytes of the program. The archives and the display are class fixtures, made
 * once and shared by the tests.
 */
using System.Reflection.PortableExecutable;
using System.Runtime.Versioning;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Pellory.Desktop.Tests;

namespace Pellory.Release.Tests;

/// <summary>The archives a player downloads, unpacked and started as a player would.</summary>
[SupportedOSPlatform("linux")]
public sealed class ReleaseTests(ReleasedArchives archives, VirtualDisplay display)
    : IClassFixture<ReleasedArchives>, IClassFixture<VirtualDisplay>
{
    // A new player starts in the first level, whose upright arrow stands here in the 540x960 window at the
    // screen's top left: its line, bright in whatever colour the arrow has, and its head, which a tap sends off the
    // board, leaving the dark ground.
    private const int ArrowX = 197;
    private const int LineY = 440;
    private const int HeadY = 405;

    [Fact]
    public void The_Linux_archive_starts_from_any_folder_answers_a_click_and_saves_in_the_users_data_folder()
    {
        var program = Path.Combine(archives.Unpack("linux-x64"), "PelloryArrows");
        // Declared before the game and so disposed after it: the folder outlives the program that
        // writes into it.
        using var home = new TempFolder();
        // With HOME moved and both XDG variables emptied, the data folder is .local/share under
        // the temporary home, whatever the machine has set.
        using var game = RunningApp.AsPlayer([program], home.Root, $"DISPLAY={display.Name}", "PELLORY_SURFACE=cpu",
            $"HOME={home.Root}", "XDG_DATA_HOME=", "XDG_CONFIG_HOME=");

        SendTheFirstArrowOff(game);

        // Checked while the game still runs, so the move itself must have saved, not the exit. The
        // log is read after the end, so that lines written while closing count too.
        Assert.True(File.Exists(home[".local/share/PelloryArrows/Progress.dat"]), "The game saved nothing.");
        Assert.Equal(0, game.End("TERM"));
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[E", StringComparison.Ordinal));
    }

    [Fact]
    public void The_Windows_archive_runs_under_Wine_without_a_console_and_saves_in_the_roaming_folder()
    {
        var folder = archives.Unpack("win-x64");
        var program = Path.Combine(folder, "PelloryArrows.exe");
        AssertIsWindowedWithIconAndVersion(program);

        using var prefix = new WinePrefix(display.Name);
        var save = Path.Combine(prefix.RoamingData, "PelloryArrows");
        // The prefix is kept between runs. An old save would satisfy the check below by itself,
        // and the game might not open on the first level, where the arrow stands.
        if (Directory.Exists(save)) Directory.Delete(save, recursive: true);

        // The block ends the game before the prefix is disposed, which stops everything left in
        // it.
        using (var game = RunningApp.AsPlayer(["wine", program], folder, [.. prefix.Variables, "PELLORY_SURFACE=cpu"]))
        {
            SendTheFirstArrowOff(game);

            // The pattern matches a name with at least one character, so a console window beside
            // the game would be found here and fail on its title.
            var windows = display.Send("search --onlyvisible --name .").Split('\n');
            Assert.All(windows, window => Assert.Equal("Pellory Arrows", display.Send($"getwindowname {window}")));
            Assert.True(File.Exists(Path.Combine(save, "Progress.dat")), $"The game saved nothing in {save}.");
        }
    }

    /// <summary>
    /// The numbers are Mach-O processor types: 7 for x86 and 12 for ARM, each with the 64-bit flag
    /// 0x01000000.
    /// </summary>
    [Theory]
    [InlineData("osx-x64", 0x01000007)]
    [InlineData("osx-arm64", 0x0100000c)]
    public void A_macOS_archive_holds_an_app_bundle_that_names_its_program_icon_version_and_oldest_system(
        string runtime, int processor)
    {
        var folder = archives.Unpack(runtime);
        var contents = Path.Combine(folder, "Pellory Arrows.app", "Contents");
        var info = ReadPropertyList(Path.Combine(contents, "Info.plist"));

        Assert.Equal("Pellory Arrows", info["CFBundleName"]);
        Assert.Equal("APPL", info["CFBundlePackageType"]);
        Assert.Equal(ReleasedArchives.Version, info["CFBundleShortVersionString"]);
        var oldestSystem = info["LSMinimumSystemVersion"];
        // Compared as versions, not as text: 11.0 passes, while 10.9 is below 10.15.
        Assert.True(Version.Parse(oldestSystem) >= new Version(10, 15), oldestSystem);

        // The program and the icon are opened under the names the property list gives, so a wrong
        // name there fails too.
        var program = Path.Combine(contents, "MacOS", info["CFBundleExecutable"]);
        Assert.True(File.GetUnixFileMode(program).HasFlag(UnixFileMode.UserExecute), "The program may not be run.");
        var header = File.ReadAllBytes(program).AsSpan(0, 8);
        // A 64-bit Mach-O file opens with this magic number, followed by the processor type, four
        // bytes each.
        Assert.Equal(0xfeedfacf, BitConverter.ToUInt32(header));
        Assert.Equal(processor, BitConverter.ToInt32(header[4..]));

        var icon = File.ReadAllBytes(Path.Combine(contents, "Resources", info["CFBundleIconFile"]));
        Assert.Equal("icns"u8.ToArray(), icon[..4]);
        Assert.True(Directory.Exists(Path.Combine(contents, "Resources", "baked", "package")));
        Assert.Contains("Open Anyway", File.ReadAllText(Path.Combine(folder, "README.txt")));
    }

    private void SendTheFirstArrowOff(RunningApp game)
    {
        var window = "";
        // An empty answer means that no window is up yet; the assignment keeps the id once there
        // is one.
        game.WaitUntil(() => (window = display.Send("search --onlyvisible --name Pellory")) != "");
        // At the screen's corner, window and screen coordinates are the same, which the arrow's
        // constants rely on.
        display.Send($"windowmove {window} 0 0");
        // The colour is empty for dark ground, so any colour here shows that the level is drawn,
        // and an empty one after a click shows that the arrow has gone.
        game.WaitUntil(() => display.ColourAt(ArrowX, LineY) != "");

        // The level takes taps once it has come in, which the screen does not show: the click is repeated till seen.
        game.WaitUntil(() =>
        {
            display.Send($"mousemove {ArrowX} {HeadY} click 1");
            return game.Sees(() => display.ColourAt(ArrowX, LineY) == "", TimeSpan.FromSeconds(2));
        });
    }

    private static void AssertIsWindowedWithIconAndVersion(string program)
    {
        var bytes = File.ReadAllBytes(program);
        using var reader = new PEReader(new MemoryStream(bytes));
        // Windows opens no console for a program of this subsystem.
        Assert.Equal(Subsystem.WindowsGui, reader.PEHeaders.PEHeader!.Subsystem);

        // The resource table opens with a directory of the kinds of resource it holds, each named by a number.
        const int icons = 3, iconGroups = 14, versions = 16;
        var table = reader.GetSectionData(reader.PEHeaders.PEHeader.ResourceTableDirectory.RelativeVirtualAddress);
        var directory = table.GetReader();
        // Skips the flags, time stamp and version, 4 + 4 + 2 + 2 bytes. The two counts that follow
        // are of named and of numbered entries, and their sum is the length of the list.
        directory.Offset = 12;
        var count = directory.ReadUInt16() + directory.ReadUInt16();
        var kinds = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // An entry is eight bytes: its kind, then an offset read only to move on. A named
            // entry has the top bit set, so it reads as a negative number and matches no kind.
            kinds.Add(directory.ReadInt32());
            directory.ReadInt32();
        }

        Assert.All((int[])[icons, iconGroups, versions], kind => Assert.Contains(kind, kinds));
        // Version resources hold UTF-16 text, hence the encoding. A missing text gives -1, and
        // index 0 is ruled out because the file starts with its own signature.
        Assert.True(bytes.AsSpan().IndexOf(Encoding.Unicode.GetBytes(ReleasedArchives.Version)) > 0, "No version.");
    }

    /// <summary>
    /// Takes the children of the top dictionary in pairs, a key and then its value: entries 0 and
    /// 1, 2 and 3, and so on. An element without text, such as a boolean, gives an empty string.
    /// </summary>
    private static Dictionary<string, string> ReadPropertyList(string file)
    {
        // Property lists carry a document type, at which the reader would throw by default.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        var entries = XDocument.Load(reader).Root!.Element("dict")!.Elements().ToList();
        var list = new Dictionary<string, string>();
        for (var i = 0; i + 1 < entries.Count; i += 2) list[entries[i].Value] = entries[i + 1].Value;
        return list;
    }
}
