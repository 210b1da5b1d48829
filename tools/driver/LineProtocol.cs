/*
 * Reads commands from a text stream and plays them on one GameDriver, answering each before it
 * reads the next. Serve passes a line to Answer, which splits off the command word and has Run
 * check the arguments and call the driver. A command that fails with a driver, IO or access error
 * is answered with its message, and the loop goes on; other exceptions leave Serve. Whatever the
 * outcome, the answer carries the state seen afterwards.
 */
using System.Globalization;

namespace Pellory.Driver;

/// <summary>Steers a driver by text: one command a line, each answered with one line of JSON.</summary>
public sealed class LineProtocol(GameDriver driver)
{
    private const double LongestWait = 24 * 60 * 60;
    /// <summary>
    /// In milliseconds, about 317 years. TimeSpan.FromMilliseconds overflows not far above 9e14,
    /// and Answer does not catch that exception.
    /// </summary>
    private const double LongestClockMove = 1e13;

    /// <summary>Answers commands until the game has quit or the input ends.</summary>
    public void Serve(TextReader input, TextWriter output)
    {
        // The run is checked before reading, so the command that quits still gets its answer and
        // no line after it is consumed.
        while (driver.IsRunning && input.ReadLine() is { } line)
        {
            if (string.IsNullOrWhiteSpace(line)) continue;

            output.WriteLine(Answer(line).ToJson());
            // A caller that waits for the answer before it sends more would hang on a buffered
            // line.
            output.Flush();
        }
    }

    private static double[] Numbers(string text, string usage, double limit = float.MaxValue)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = Array.ConvertAll(words, NumberOrNaN);
        // The spaces in the usage text give the count: "drag X1 Y1 X2 Y2" has four, so four
        // numbers are needed. NaN fails the comparison, which rejects unreadable words, and the
        // default limit keeps casts to float finite.
        var isSound = numbers.Length == usage.Count(' '.Equals) && numbers.All(number => Math.Abs(number) <= limit);
        return isSound ? numbers : throw Expected(usage);
    }

    private static double NumberOrNaN(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : double.NaN;

    private static Vector2 Point(double[] numbers, int at = 0) => new((float)numbers[at], (float)numbers[at + 1]);

    private static string Required(string text, string usage) => text.Length > 0 ? text : throw Expected(usage);

    private static DriverException Expected(string usage) => new($"Expected: {usage}");

    private GameState Answer(string line)
    {
        string? failure = null;
        try
        {
            // Only the first space splits, so a path or file name may contain spaces.
            var words = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
            Run(words[0], words.ElementAtOrDefault(1) ?? "");
        }
        catch (Exception error) when (error is DriverException or IOException or UnauthorizedAccessException)
        {
            failure = error.Message;
        }

        // Look must work after a quit too, when it gives little but the errors. Taking them
        // reports each once and keeps Dispose from throwing over them.
        return driver.Look() with { Error = failure, Errors = driver.TakeErrors() };
    }

    private void Run(string command, string rest)
    {
        switch (command)
        {
            case "wait":
                var seconds = Numbers(rest, "wait SECONDS", LongestWait)[0];
                driver.Wait(seconds >= 0 ? seconds : throw new DriverException("Time only passes forwards."));
                break;
            case "tap":
                driver.Tap(Required(rest, "tap PATH"));
                break;
            case "tap-at":
                driver.TapAt(Point(Numbers(rest, "tap-at X Y")));
                break;
            case "tap-cell":
                driver.TapCell(int.TryParse(rest, out var cell) ? cell : throw Expected("tap-cell INDEX"));
                break;
            case "drag":
                var ends = Numbers(rest, "drag X1 Y1 X2 Y2");
                driver.Drag(Point(ends), Point(ends, at: 2));
                break;
            case "wheel":
                var turn = Numbers(rest, "wheel X Y NOTCHES");
                driver.Wheel(Point(turn), (float)turn[2]);
                break;
            case "pinch":
                var pinch = Numbers(rest, "pinch X Y FROM_GAP TO_GAP");
                driver.Pinch(Point(pinch), (float)pinch[2], (float)pinch[3]);
                break;
            case "key":
                // TryParse also accepts bare numbers, so IsDefined turns away those that name no
                // key.
                driver.PressKey(Enum.TryParse<Key>(rest, ignoreCase: true, out var key) && Enum.IsDefined(key)
                    ? key
                    : throw Expected("key escape|plus|minus"));
                break;
            case "clock":
                driver.MoveClock(TimeSpan.FromMilliseconds(Numbers(rest, "clock MILLISECONDS", LongestClockMove)[0]));
                break;
            case "shot":
                driver.Shot(Required(rest, "shot FILE"));
                break;
            case "state":
                break;
            case "quit":
                driver.Quit();
                break;
            default:
                throw new DriverException($"There is no command '{command}'.");
        }
    }
}
