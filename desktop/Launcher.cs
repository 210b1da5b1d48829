/*
 * Run declares the options, parses the command line and hands the values to Play, which picks the
 * data folder, claims it, opens the window and runs the frame loop until it ends. Bad input,
 * missing content, a folder in use and damaged files travel as StartupException, which the
 * command's action catches, prints and turns into exit code 1. The window must exist before the
 * host and the loop, which are both built on it.
 */
using System.CommandLine;

namespace Pellory.Desktop;

/// <summary>Takes an app from its command line to its window.</summary>
public static class Launcher
{
    /// <summary>Runs the app until it is closed, and answers the exit code.</summary>
    /// <param name="app">What to run.</param>
    /// <param name="arguments">The command line.</param>
    /// <param name="content">The app's files, if they are not to be sought beside the program.</param>
    public static int Run(AppDefinition app, string[] arguments, BakedContent? content = null)
    {
        // The scene is read while the command line is and the window opens.
        content ??= BakedContent.Find();
        // Missing content is no error yet: the command's action looks again and reports it, so
        // --help works without any.
        if (content != null) Stage.Prepare(content.Package, app);

        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Keep saves, downloads and saved pictures in this folder.",
            HelpName = "DIR",
        };
        var server = new Option<string>("--server")
        {
            Description = "Fetch resources from this web server instead of the built-in one.",
            HelpName = "URL",
        };
        var tester = new Option<bool>("--tester") { Description = "Show the tester's panel." };

        var command = new RootCommand(app.ProductName) { dataFolder, server, tester };
        // Runs only when the line parses and does not ask for help or the version; its result
        // becomes the exit code.
        command.SetAction(line =>
        {
            try
            {
                // Read inside the try, so that a malformed --server address ends as a message too.
                var launch = new LaunchOptions(ReadServer(line.GetValue(server)), line.GetValue(tester));
                Play(app, content ?? FindContent(), line.GetValue(dataFolder), launch);
                return 0;
            }
            catch (StartupException error)
            {
                Console.Error.WriteLine(error.Message);
                // Started from Explorer or Finder, the program has no console to say it in.
                if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) StartupMessage.Show(app.ProductName, error);
                return 1;
            }
        });
        return command.Parse(arguments).Invoke();
    }

    private static void Play(AppDefinition app, BakedContent content, string? dataFolder, LaunchOptions launch)
    {
        // Null, the option left out, passes. An empty text must stop here, as Path.GetFullPath
        // would throw an ArgumentException, which Run does not catch.
        if (dataFolder?.Trim() == "") throw new StartupException("--data-dir needs a folder, and was given none.");

        var folders = dataFolder == null
            ? UserFolders.For(app, content.Package)
            : HostFolders.Under(Path.GetFullPath(dataFolder), content.Package);

        if (!DataFolderLock.TryClaim(folders.Data, out var claim))
            throw new StartupException($"{app.ProductName} is already running on the data folder {folders.Data}.");

        // Disposal runs backwards, loop, window, then claim, so the folder stays claimed until the
        // window is gone.
        using (claim)
        {
            StartOnlyData.Release();
            StartOnlyPages.GiveBackLater();
            NativeHeap.Configure();
            using var window = GameWindow.Open(app.ProductName);
            WindowIcon.Apply(window, Path.Combine(content.Package, app.Naming.File(WindowIcon.AssetName)));
            using var loop = new FrameLoop(window);
            Start(new DesktopHost(folders, content, launch, window), app);
            VideoDecoder.NoticeIfMissing();
            loop.Run();
        }
    }

    private static void Start(IHost host, AppDefinition app)
    {
        try
        {
            Stage.Start(host, app);
        }
        catch (Exception error) when (error is IOException or LayoutException)
        {
            // A FileNotFoundException, being an IOException, lands here too; other kinds pass
            // through unconverted.
            throw new StartupException($"The game's files are damaged or missing. {error.Message}");
        }
    }

    private static BakedContent FindContent() =>
        BakedContent.Find() ?? throw new StartupException(
            "The game's content is missing: unpack the whole archive, or in a checkout run ./dev bake.");

    /// <summary>
    /// Without --server the answer is null, which is no error.
    /// </summary>
    private static Uri? ReadServer(string? text)
    {
        try
        {
            return text == null ? null : WebAddress.ParseServer("--server", text);
        }
        catch (FormatException error)
        {
            throw new StartupException(error.Message);
        }
    }
}
