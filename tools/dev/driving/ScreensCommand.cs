using System.CommandLine;
using Pellory.Driver;

namespace Pellory.Dev;

/// <summary>The <c>screens</c> command: a picture of every form, reached with real data.</summary>
internal static class ScreensCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var language = DriveCommand.LanguageOption();
        var only = new Option<string>("--only") { Description = "Only tours named like this.", HelpName = "TEXT" };

        var command = new Command("screens", "Take a picture of every form.") { folder, language, only };
        command.SetAction(line => Run(
            ScreenSheet.FindTours(line.GetValue(only)),
            line.GetRequiredValue(folder).FullName,
            new DriverOptions { Language = line.GetRequiredValue(language) }));
        return command;
    }

    private static int Run(List<IScreenTour> tours, string folder, DriverOptions options)
    {
        if (tours.Count == 0)
        {
            var known = ScreenSheet.FindTours().Select(tour => tour.GetType().Name);
            Console.Error.WriteLine($"No tour has that name. There are: {string.Join(", ", known)}");
            return 1;
        }

        var faults = 0;
        foreach (var result in tours.Select(tour => ScreenSheet.Run(tour, folder, options)))
        {
            foreach (var picture in result.Pictures) Console.WriteLine(picture);
            foreach (var fault in result.Faults) Console.Error.WriteLine($"{result.Name}: {fault}");
            faults += result.Faults.Count;
        }

        return faults == 0 ? 0 : 1;
    }
}
