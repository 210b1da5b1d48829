/*
 * Runs the launcher inside the test's own process with a blank data folder, and checks the exit
 * code and what it writes to standard error.
 */
namespace Pellory.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder folder = new();

    public CommandLineTests() => folder.Write("package/Scene.xml", SampleApp.Scene);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_data_folder_left_empty_is_refused_with_one_clear_line(string dataFolder)
    {
        var app = new AppDefinition(SampleApp.Title) { ScenePath = "Scene.xml" };
        var said = new StringWriter();
        var before = Console.Error;
        Console.SetError(said);
        // Console.Error belongs to the whole process, so it is put back even when the assertion
        // throws.
        try
        {
            Assert.Equal(1, Launcher.Run(app, ["--data-dir", dataFolder], new BakedContent(folder.Root)));
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Contains("--data-dir needs a folder", said.ToString());
    }
}
