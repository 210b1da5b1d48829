namespace Pellory.Driver;

// What a player sees, and does with a mouse, two fingers and the keys. Points are in logical units, y up.
public sealed partial class GameDriver
{
    private const int GestureFrames = 12;

    /// <summary>The paths of the buttons that a tap would reach now.</summary>
    public List<string> Buttons => ButtonFinder.Reachable().ConvertAll(button => button.Path);

    /// <summary>The texts on the screen.</summary>
    public List<string> Texts => SceneQuery.VisibleTexts().ConvertAll(text => text.PlainText);

    /// <summary>Whether a tap would reach a button with this path or ending.</summary>
    public bool CanTap(string path) => ButtonFinder.Reachable(path).Count > 0;

    /// <summary>Taps the one reachable button with this path, or whose path ends in these whole names.</summary>
    public void Tap(string path)
    {
        RequireRunning();
        TapAt(ButtonFinder.Single(path).Point);
    }

    public void TapWhenReady(string path, double withinSeconds = UsualPatience)
    {
        WaitUntil(() => CanTap(path), withinSeconds, $"the button '{path}'");
        Tap(path);
    }

    /// <summary>Taps a button, and then the same spot again, whatever lies there by then.</summary>
    public void DoubleTap(string path, int framesBetween = 0)
    {
        RequireRunning();
        var point = ButtonFinder.Single(path).Point;
        TapAt(point);
        Step(framesBetween);
        TapAt(point);
    }

    public void TapAt(Vector2 point)
    {
        RequireOnScreen(point);
        InputFeed.PressMouse(point);
        Step();
        ReleaseAt(point);
    }

    /// <summary>Taps where a cell of the board is shown.</summary>
    public void TapCell(int index)
    {
        RequireRunning();
        TapAt(GameProbe.PointOfCell(index));
    }

    /// <summary>Presses, moves evenly over some frames and lets go while still moving.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = GestureFrames)
    {
        RequireOnScreen(from);
        InputFeed.PressMouse(from);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MoveMouse(Vector2.Lerp(from, to, frame / (float)frames));
            Step();
        }

        ReleaseAt(to);
    }

    /// <summary>Turns the wheel over a point; away from the player is positive.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        RequireOnScreen(point);
        InputFeed.TurnWheel(point, notches);
        Step();
    }

    /// <summary>Moves two fingers, side by side about a centre, from one distance apart to another.</summary>
    public void Pinch(Vector2 centre, float fromGap, float toGap, int frames = GestureFrames)
    {
        RequireOnScreen(centre);
        BothFingers(InputFeed.BeginTouch, fromGap);
        for (var frame = 1; frame <= frames; frame++)
            BothFingers(InputFeed.MoveTouch, float.Lerp(fromGap, toGap, frame / (float)frames));

        BothFingers(InputFeed.EndTouch, toGap);

        void BothFingers(Action<long, Vector2> report, float gap)
        {
            report(1, centre - Vector2.UnitX * gap / 2);
            report(2, centre + Vector2.UnitX * gap / 2);
            Step();
        }
    }

    /// <summary>Presses a key and lets it go.</summary>
    public void PressKey(Key key)
    {
        RequireRunning();
        InputFeed.PressKey(key);
        Step();
    }

    /// <summary>The one active object with this path or ending, for a test to look at or aim for.</summary>
    public SceneObject Find(string path)
    {
        RequireRunning();
        var found = NodePaths.Active().Where(node => NodePaths.Matches(node, path)).ToList();
        return found is [var only] ? only : throw NodePaths.NotUnique(path, found);
    }

    private void ReleaseAt(Vector2 point)
    {
        if (!IsRunning) return;

        InputFeed.ReleaseMouse(point);
        Step();
    }

    private void RequireOnScreen(Vector2 point)
    {
        RequireRunning();
        if (!Screen.Bounds.Contains(point)) throw new DriverException($"The point {point} is off the screen.");
    }
}
