namespace Pellory.Testing;

/// <summary>Plays a stage with the mouse, through hit-testing as a player does. Points are logical units.</summary>
public static class Gestures
{
    private const int DragSteps = 10;
    private const int RestFrames = 30;

    /// <summary>Taps the middle of a node; whatever lies on top there gets the tap.</summary>
    public static void Tap(this TestStage stage, SceneObject node) => stage.Tap(node.WorldRect.Center);

    public static void Tap(this TestStage stage, Vector2 point)
    {
        stage.Press(point);
        stage.Release(point);
    }

    public static void Press(this TestStage stage, Vector2 point)
    {
        InputFeed.PressMouse(point);
        stage.Step();
    }

    public static void MoveTo(this TestStage stage, Vector2 point)
    {
        InputFeed.MoveMouse(point);
        stage.Step();
    }

    public static void Release(this TestStage stage, Vector2 point)
    {
        InputFeed.ReleaseMouse(point);
        stage.Step();
    }

    /// <summary>Drags and comes to rest before letting go, unless it is a flick.</summary>
    public static void Drag(this TestStage stage, Vector2 from, Vector2 to, bool flick = false)
    {
        stage.Press(from);
        for (var step = 1; step <= DragSteps; step++) stage.MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps));
        if (!flick) stage.Step(RestFrames);
        stage.Release(to);
    }

    /// <summary>Away from the player is positive.</summary>
    public static void TurnWheel(this TestStage stage, Vector2 point, float notches)
    {
        InputFeed.TurnWheel(point, notches);
        stage.Step();
    }
}
