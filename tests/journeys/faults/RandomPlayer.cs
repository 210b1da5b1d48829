/*
 * Move makes one random move through the driver, or restarts a game that has closed. Each move is
 * noted before it is carried out, so the trail already names the one that fails. All choices, Pick
 * included, draw from one seeded Random, so an extra draw anywhere changes every later move of a
 * seed. Playfield and the journeys add their own moves through Note and Pick.
 */
namespace Arrow.Journeys;

/// <summary>
/// Plays as a restless player does: taps whatever can be reached, the board, and bare screen, drags, turns the wheel,
/// moves the device's clock, and closes or kills the game. It remembers its last moves for the report of a fault.
/// </summary>
internal sealed class RandomPlayer(GameDriver game, int seed)
{
    private const int TrailLength = 40;
    private const int DragFramesMost = 20;
    private const int WaitFramesMost = 180;
    private const double ClockHoursMost = 80;

    private readonly Random random = new(seed);
    private readonly Queue<string> trail = new();

    public string Trail => string.Join("\n", trail);

    /// <summary>Makes one move, chosen by the weights below.</summary>
    public void Move()
    {
        // This move uses up no random number.
        if (!game.IsRunning)
        {
            Note("restart after a quit");
            game.Restart();
            return;
        }

        // Each limit is the running sum of the weights out of 1000: 710 falls between 700 and 760
        // and taps anywhere, a chance of 6 in 100. Kills get the last 12 numbers.
        var roll = random.Next(1000);
        if (roll < 420) TapButton();
        else if (roll < 500) DoubleTapButton();
        else if (roll < 700) TapBoard();
        else if (roll < 760) TapAnywhere();
        else if (roll < 820) Drag();
        else if (roll < 850) Wheel();
        else if (roll < 920) Wait();
        else if (roll < 960) MoveClock();
        else if (roll < 975) Minimise();
        else if (roll < 988) Restart(killed: false);
        else Restart(killed: true);
    }

    public void Note(string move)
    {
        // The oldest move goes first, so the trail never holds more than 40.
        if (trail.Count == TrailLength) trail.Dequeue();
        trail.Enqueue(move);
    }

    /// <summary>
    /// The list must not be empty, so callers check the count before.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private void TapButton()
    {
        var buttons = game.Buttons;
        if (buttons.Count == 0)
        {
            // With nothing to tap, waiting lets the game move on to where there is.
            Wait();
            return;
        }

        var button = Pick(buttons);
        Note($"tap {button}");
        game.Tap(button);
    }

    private void DoubleTapButton()
    {
        var buttons = game.Buttons;
        if (buttons.Count == 0) return;

        var button = Pick(buttons);
        // 0 to 3, handed to the driver as the gap between the taps.
        var between = random.Next(4);
        Note($"double-tap {button} {between}");
        game.DoubleTap(button, between);
    }

    private void TapBoard()
    {
        if (Playfield.BoardOf(game) is not { } board)
        {
            TapButton();
            return;
        }

        // Cells are numbered from 0 to width times height less one, and may be empty ones. A cell
        // out of sight is passed over without a note.
        var cell = random.Next(board.Width * board.Height);
        if (!Playfield.IsOnScreen(game, cell)) return;

        Note($"tap-cell {cell}");
        game.TapCell(cell);
    }

    private void TapAnywhere()
    {
        var point = AnyPoint();
        Note($"tap-at {point.X} {point.Y}");
        game.TapAt(point);
    }

    private void Drag()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        var frames = 1 + random.Next(DragFramesMost);
        Note($"drag {from.X} {from.Y} {to.X} {to.Y} in {frames}");
        game.Drag(from, to, frames);
    }

    private void Wheel()
    {
        var point = AnyPoint();
        // The upper bound is exclusive, so this gives -6 to 6, zero included.
        var notches = random.Next(-6, 7);
        Note($"wheel {point.X} {point.Y} {notches}");
        game.Wheel(point, notches);
    }

    private void Wait()
    {
        var frames = 1 + random.Next(WaitFramesMost);
        Note($"wait {frames} frames");
        game.Step(frames);
    }

    private void MoveClock()
    {
        // Multiplying two fractions favours short jumps: 0.5 and 0.5 give 20 hours of the 80, and
        // the average is also 20.
        var time = TimeSpan.FromHours(random.NextDouble() * random.NextDouble() * ClockHoursMost);
        Note($"clock {time}");
        game.MoveClock(time);
    }

    private void Minimise()
    {
        var time = TimeSpan.FromMinutes(random.Next(600));
        Note($"minimise {time}");
        game.Minimise(time);
    }

    private void Restart(bool killed)
    {
        // The first factor is 0, 1 or 2, so at least a third of restarts follow at once, and the
        // longest gap is 2 * 599 = 1198 minutes.
        var after = TimeSpan.FromMinutes(random.Next(3) * random.Next(600));
        Note($"restart killed={killed} after {after}");
        game.Restart(killed, after);
    }

    // Whole units, so that a move copied from the trail into the driver's protocol lands on the same spot.
    private Vector2 AnyPoint() => new(random.Next(Screen.Width), random.Next(Screen.Height));
}
