/*
 * Checks what the log writes to the console and to its own file, and how crash messages and stack
 * texts are taken apart. Tests of written lines start a TestFramework and read its Lines, while
 * the text helpers are called directly. The log file depends on a configuration value that
 * SwitchLogFile sets, before the start where the file has to be created.
 */
namespace Zorv.Tests;

public class LoggingTests
{
    [Fact]
    public void With_the_gate_shut_only_the_ungated_lines_are_written()
    {
        using var app = new TestFramework();
        // Lines written during the start would otherwise spoil the exact comparison below.
        app.Lines.Clear();

        // The format asks for two values and gets one, yet with the gate shut neither a line nor
        // an exception may come of it.
        ZorvDebug.LogD("{0} {1}", "too few");
        ZorvDebug.LogE("hidden");
        ZorvDebug.LogW("hidden");
        ZorvDebug.LogError("x");
        ZorvDebug.LogWarning0("y", "stack");
        ZorvDebug.Error(null);

        // LogError yields a line of kind Info, whatever its name suggests. The stack follows the
        // message, and a null message is written as empty text.
        Assert.Equal(
            [(LogKind.Info, ">> x \n \n"), (LogKind.Warning, ">> y \n \nstack"), (LogKind.Error, ">>  \n \n")],
            app.Lines.Select(line => (line.Kind, line.Message)));
        app.TakeErrors();
    }

    [Fact]
    public void Formatting_stops_at_the_first_missing_value()
    {
        Assert.Equal("{0}", ZorvDebug.GetMessage("{0}"));
        // The null ends the list of values, so 7 is dropped with it. That is why {2} in the next
        // call has nothing to refer to and throws.
        Assert.Equal("5", ZorvDebug.GetMessage("{0}", 5, null, 7));
        Assert.Throws<FormatException>(() => ZorvDebug.GetMessage("{0}{2}", 5, null, 7));
    }

    [Fact]
    public void The_log_file_gets_each_line_at_once_while_its_switch_is_on()
    {
        using var app = new TestFramework(beforeStart: () => SwitchLogFile(true));

        Log.Warning("kept");
        // The switch is looked at again for later lines, so turning it off takes effect without a
        // restart.
        SwitchLogFile(false);
        Log.Warning("dropped");

        // The running log may still hold the file open for writing, so sharing has to be allowed.
        // Reading before the app is disposed shows that the line didn't wait for a close.
        using var file = File.Open(
            app.Data["storage/emulated/0/Test_Log_2026-03-02-04-00-00.txt"],
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite);
        Assert.Equal($"kept\n{Environment.NewLine}", new StreamReader(file).ReadToEnd());
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_does_not_stop_the_start()
    {
        using var app = new TestFramework(beforeStart: () =>
        {
            SwitchLogFile(true);
            // A plain file named like the first folder of the log's path keeps that folder from
            // being created.
            File.WriteAllText(Path.Combine(Stage.Host.Folders.Data, "storage"), "in the way");
        });

        Assert.Contains(app.Lines, line => line.Message.Contains("Can not create the log file"));
    }

    [Theory]
    [InlineData("Boom: a: b ", "Boom", "a: b")]
    [InlineData(" no colon", "Exception", " no colon")]
    public void A_crash_is_named_by_what_precedes_the_first_colon(string message, string name, string reason) =>
        Assert.Equal([name, reason], ZorvString.GetMessageParts(message));

    /// <summary>
    /// A frame prints as class, method, file and line. Without a known file name the class stands
    /// in for it and the line is 0. Lines of another form, such as Log.Write() among lines with a
    /// file, give no frame.
    /// </summary>
    [Theory]
    [InlineData("A.B.Run (int x) (at src/ui/B.cs:12)", "A.B Run B.cs 12")]
    [InlineData("A.B.Run () (at x/<filename unknown>:7)", "A.B Run A.B 0")]
    [InlineData("   at A.B.Run()\nnoise", "A.B Run A.B 0")]
    [InlineData("Log.Write()\nA.Run () (at a/A.cs:1)\nB.Go () (at a/B.cs:2)", "A Run A.cs 1|B Go B.cs 2")]
    [InlineData("", "")]
    public void A_stack_text_gives_the_frames_that_match_its_sample_line(string stack, string frames) =>
        Assert.Equal(
            frames,
            string.Join('|', ZorvString.ParseStackTraceString(stack).Select(frame => string.Join(' ', frame.Values))));

    [Fact]
    public void A_stack_line_becomes_a_console_link() =>
        Assert.Equal(
            """Run () (at <a href="ui2/B.cs" line="120">ui2/B.cs:120</a>)""",
            ZorvDebug.GetRealFileName("Run () (at ui2/B.cs:120)"));

    private static void SwitchLogFile(bool on) =>
        AppRuntime.Require<ZorvConfigComponent>().AddCustomData("LogLocalWriter", on);
}
