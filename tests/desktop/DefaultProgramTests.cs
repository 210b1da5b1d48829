/*
 * Checks the start info that DefaultProgram builds for a page on Linux, macOS and Windows, and
 * what Open answers when the start throws.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Pellory.Desktop.Tests;

public sealed class DefaultProgramTests
{
    // A name that a shell would take for two commands.
    private const string Page = "/home/a player/Pellory Arrows/privacy.html; rm -rf ~ #";

    [Theory]
    [InlineData(DevicePlatform.Linux, "xdg-open")]
    [InlineData(DevicePlatform.MacOS, "open")]
    public void A_page_is_handed_to_the_systems_opener_as_one_argument(DevicePlatform platform, string opener)
    {
        var program = DefaultProgram.For(Page, platform);

        Assert.Equal((opener, false), (program.FileName, program.UseShellExecute));
        // As one element of ArgumentList, with no shell to read it, the page keeps its spaces,
        // semicolon and # intact.
        Assert.Equal([Page], program.ArgumentList);
    }

    [Fact]
    public void On_windows_the_page_goes_to_the_handler_of_its_kind_without_a_command_line()
    {
        var program = DefaultProgram.For(Page, DevicePlatform.Windows);

        // With UseShellExecute, Windows takes a document as the file name and finds its program by
        // the file's type.
        Assert.Equal((Page, true, ""), (program.FileName, program.UseShellExecute, program.Arguments));
    }

    [Fact]
    public void A_system_without_an_opener_answers_false_so_the_game_can_show_the_page_itself()
    {
        var missing = new DefaultProgram(_ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(missing.Open(Page));
    }
}
