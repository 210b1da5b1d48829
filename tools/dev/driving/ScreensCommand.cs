using System.CommandLine;
using System.Diagnostics;
using Pellory.Driver;

namespace Pellory.Dev;

/// <summary>
/// The <c>screens</c> command: a picture of every form, reached with real data. A process holds one game at a time, so
/// each tour runs in a process of its own, as many side by side as there are processors.
/// </summary>
internal static class ScreensCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo?>("DIR")
        {
            Description = "Where the pictures go; without it they are drawn and read but not saved.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var language = DriveCommand.LanguageOption();
        var only = new Option<string>("--only") { Description = "Only tours named like this.", HelpName = "TEXT" };
        var tour = new Option<string>("--tour") { Description = "Run this one tour here.", Hidden = true };

        var command = new Command("screens", "Take a picture of every form.") { folder, language, only, tour };
        command.SetAction(line =>
        {
            var options = new DriverOptions { Language = line.GetRequiredValue(language) };
            var path = line.GetValue(folder)?.FullName;
            return line.GetValue(tour) is { } name
                ? RunHere(name, path, options)
                : RunSideBySide(ScreenSheet.FindTours(line.GetValue(only)), path, options.Language);
        });
        return command;
    }

    private static int RunSideBySide(List<IScreenTour> tours, string? folder, string language)
    {
        if (tours.Count == 0)
        {
            var known = ScreenSheet.FindTours().Select(tour => tour.GetType().Name);
            Console.Error.WriteLine($"No tour has that name. There are: {string.Join(", ", known)}");
            return 1;
        }

        var names = tours.ConvertAll(tour => tour.GetType().Name);
        var runs = new Task<TourRun>[names.Count];
        using var turns = new SemaphoreSlim(Environment.ProcessorCount);
        for (var i = 0; i < names.Count; i++) runs[i] = RunApart(names[i], folder, language, turns);

        // Reported in the tours' order, whichever ends first.
        var failed = 0;
        foreach (var run in runs)
        {
            var (name, exitCode, output, errors) = run.Result;
            Console.Write(output);
            Console.Error.Write(errors);
            if (exitCode == 0) continue;

            failed++;
            if (errors.Length == 0) Console.Error.WriteLine($"{name}: ended with exit code {exitCode}");
        }

        Console.Error.WriteLine($"Tours in {language}: {names.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private static async Task<TourRun> RunApart(string name, string? folder, string language, SemaphoreSlim turns)
    {
        await turns.WaitAsync();
        try
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                start.ArgumentList.Add(typeof(ScreensCommand).Assembly.Location);
            start.ArgumentList.Add("screens");
            if (folder != null) start.ArgumentList.Add(folder);
            foreach (var argument in (string[])["--language", language, "--tour", name])
                start.ArgumentList.Add(argument);

            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            return new TourRun(name, process.ExitCode, await output, await errors);
        }
        finally
        {
            turns.Release();
        }
    }

    private static int RunHere(string name, string? folder, DriverOptions options)
    {
        var tour = ScreenSheet.FindTours(name).Single(tour => tour.GetType().Name == name);
        var result = ScreenSheet.Run(tour, folder, options);
        foreach (var picture in result.Pictures) Console.WriteLine(picture);
        foreach (var fault in result.Faults) Console.Error.WriteLine($"{result.Name}: {fault}");
        return result.Faults.Count == 0 ? 0 : 1;
    }

    private sealed record TourRun(string Name, int ExitCode, string Output, string Errors);
}
