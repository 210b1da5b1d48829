using System.Reflection;

namespace Pellory.Driver;

/// <summary>A folder of pictures of the game's forms, filled by <see cref="IScreenTour"/>s.</summary>
public sealed class ScreenSheet
{
    // Long enough for a dialog to pop in and its pictures to load.
    private const double SettleSeconds = 1;

    // What the dictionary shows in place of a key that it lacks.
    private const string MissingKeyMark = "<NoKey>";

    private readonly string? folder;
    private readonly DriverOptions options;
    private readonly List<string> pictures = [];
    private readonly List<string> faults = [];
    private readonly Dictionary<LogLine, string> shotsByError = new(ReferenceEqualityComparer.Instance);
    private GameDriver? game;
    private string? lastShot;

    private ScreenSheet(string? folder, DriverOptions options)
    {
        this.folder = folder;
        this.options = options;
    }

    /// <summary>The tours whose class names contain the text, whatever the case; all of them for none.</summary>
    public static List<IScreenTour> FindTours(string? only = null, Assembly? assembly = null) =>
    [
        .. from type in (assembly ?? typeof(IScreenTour).Assembly).GetTypes()
           where type is { IsAbstract: false } && type.IsAssignableTo(typeof(IScreenTour))
           where type.Name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase)
           orderby type.Name
           select (IScreenTour)Activator.CreateInstance(type)!,
    ];

    /// <summary>
    /// Runs a tour. One that breaks off or logs an error keeps the pictures it has taken. Each fault names the picture
    /// that it was found on or came before.
    /// </summary>
    /// <param name="folder">Where the pictures go; null draws and reads each one without saving it.</param>
    public static TourResult Run(IScreenTour tour, string? folder, DriverOptions options)
    {
        var sheet = new ScreenSheet(folder, options);
        try
        {
            tour.Run(sheet);
        }
        catch (Exception error)
        {
            sheet.faults.Add(error.ToString());
        }

        sheet.EndGame();
        return new TourResult(tour.GetType().Name, sheet.pictures, sheet.faults);
    }

    /// <summary>Starts a new player's game in the sheet's language, in place of the one before.</summary>
    public GameDriver Start(Func<DriverOptions, DriverOptions>? change = null)
    {
        EndGame();
        return game = GameDriver.Start(change?.Invoke(options) ?? options);
    }

    /// <summary>Lets the screen come to rest, and saves it as NAME.png.</summary>
    public void Shot(string name, double afterSeconds = SettleSeconds)
    {
        if (game == null) throw new DriverException("A tour starts a game before it takes pictures.");

        game.Wait(afterSeconds);
        if (folder == null)
        {
            ScreenCapture.Take().Release();
        }
        else
        {
            var file = Path.Combine(folder, $"{name}.png");
            game.Shot(file);
            pictures.Add(file);
        }

        LookOverTexts(name);
        NoteErrors(name);
    }

    /// <summary>Ties the error lines that have no picture yet to this one, which they came before.</summary>
    private void NoteErrors(string name)
    {
        lastShot = name;
        foreach (var line in game!.Host.Errors) shotsByError.TryAdd(line, name);
    }

    private string Describe(LogLine error) => shotsByError.TryGetValue(error, out var shot) ? $"{shot}: {error}"
        : lastShot == null ? error.ToString()
        : $"after {lastShot}: {error}";

    /// <summary>Notes every text on the screen that shows a missing key or does not fit its box.</summary>
    private void LookOverTexts(string name)
    {
        foreach (var text in SceneQuery.VisibleTexts())
        {
            if (text.PlainText.Contains(MissingKeyMark, StringComparison.Ordinal))
            {
                faults.Add($"{name}: a missing key at {text.Node.Path}");
            }
            else if (text.Overflows)
            {
                faults.Add($"{name}: \"{text.PlainText}\" does not fit {text.Node.Path}");
            }
        }
    }

    private void EndGame()
    {
        if (game == null) return;

        game.Quit();
        faults.AddRange(game.Host.Errors.Select(Describe));
        game.TakeErrors();
        game.Dispose();
        game = null;
    }
}

/// <summary>The files that a tour wrote, and what went wrong on it.</summary>
public sealed record TourResult(string Name, IReadOnlyList<string> Pictures, IReadOnlyList<string> Faults);
