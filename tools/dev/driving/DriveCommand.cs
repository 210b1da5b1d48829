using System.CommandLine;
using System.Text;
using Pellory.Driver;
using Pellory.Engine;

namespace Pellory.Dev;

/// <summary>The <c>drive</c> command: the headless game. Its log goes to standard error.</summary>
internal static class DriveCommand
{
    public static Command Create()
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where the game saves; a temporary folder if none.",
            HelpName = "DIR",
        };
        var server = new Option<string>("--server") { Description = "Use this web server.", HelpName = "URL" };
        var seed = new Option<int>("--seed") { Description = "The random seed.", DefaultValueFactory = _ => 1 };
        var clock = new Option<long?>("--clock") { Description = "The time at the start.", HelpName = "EPOCH_MS" };
        var language = LanguageOption();
        var tester = new Option<bool>("--tester") { Description = "Show the tester's panel." };

        var command = new Command("drive", "Run the game without a window, steered from standard input.")
        {
            dataFolder, server, seed, clock, language, tester,
        };
        command.SetAction(line => Run(() => new DriverOptions
        {
            DataFolder = line.GetValue(dataFolder),
            Server = ReadServer(line.GetValue(server)),
            Seed = line.GetValue(seed),
            Clock = ReadClock(line.GetValue(clock)),
            Language = line.GetRequiredValue(language),
            Tester = line.GetValue(tester),
            PrepareHost = host => host.LogOutput = Console.Error.WriteLine,
        }));
        return command;
    }

    public static Option<string> LanguageOption() => new("--language")
    {
        Description = "The device's language, such as German or ChineseSimplified.",
        HelpName = "NAME",
        DefaultValueFactory = _ => "English",
    };

    private static int Run(Func<DriverOptions> readOptions)
    {
        try
        {
            using var driver = GameDriver.Start(readOptions());
            using var answers = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false));
            new LineProtocol(driver).Serve(Console.In, answers);

            // Whatever the quit hooks log has gone to standard error.
            driver.Quit();
            driver.TakeErrors();
            return 0;
        }
        catch (Exception error) when (error is DriverException or LayoutException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static Uri? ReadServer(string? text)
    {
        try
        {
            return text == null ? null : WebAddress.ParseServer("--server", text);
        }
        catch (FormatException error)
        {
            throw new DriverException(error.Message);
        }
    }

    private static DateTimeOffset? ReadClock(long? epochMilliseconds) => epochMilliseconds switch
    {
        null => null,
        >= 0 and var time when time <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds() =>
            DateTimeOffset.FromUnixTimeMilliseconds(time),
        _ => throw new DriverException("--clock needs the milliseconds since 1970."),
    };
}
