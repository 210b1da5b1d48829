/*
 * Checks three draggable objects on one board: one moved by position with an obstacle check, one
 * pulled by velocity up to a top speed, and one held by physics without gravity. The constructor
 * boots the game, places the board and steps once before the tests read positions. Input goes
 * through the mouse feed and takes effect as the game is stepped.
 */
namespace Arrow.Tests;

/// <summary>The three ways of dragging an object of the world, with the mouse.</summary>
public sealed class DragTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();
    private readonly DragBoard board;
    private readonly Camera camera;

    public DragTests()
    {
        game.Boot(level: 14);
        board = PhotoWidgetBench.PlaceDragBoard(PhotoWidgetBench.LoadPicture(game));
        camera = Camera.Main!;
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_moved_object_stops_at_a_wall_on_its_side_and_still_follows_up_the_board()
    {
        var mover = board.Controller.Node;
        var start = mover.Position;
        Drag(mover, new Vector3(-8, 0, 3));

        // The wall's right face. The mover comes from the right, so its left face must end between
        // 0.01 inside and 0.5 short of it, while Z still covers nearly all of the 3 units.
        var wallSide = board.Wall.Bounds.Center.X + board.Wall.Bounds.HalfSize.X;
        var ownHalf = mover.Get<BoxCollider>()!.Bounds.HalfSize.X;
        Assert.InRange(mover.Position.X - ownHalf, wallSide - 0.01f, wallSide + 0.5f);
        Assert.InRange(mover.Position.Z, start.Z + 2.5f, start.Z + 3.01f);
        Assert.Equal(start.Y, mover.Position.Y);
    }

    [Fact]
    public void A_step_too_small_on_an_axis_leaves_that_axis_alone()
    {
        var mover = board.Controller.Node;
        var start = mover.Position;
        // 0.005 on X is below the smallest step that counts, while 1 on Z is not.
        board.Controller.MoveWithObstacleCheck(start + new Vector3(0.005f, 0, 1));

        Assert.Equal(start.X, mover.Position.X);
        Assert.True(mover.Position.Z > start.Z);
    }

    [Fact]
    public void A_pulled_body_keeps_under_its_top_speed_and_stops_dead_when_let_go()
    {
        var body = board.Draggable.Node.Get<RigidBody>()!;
        var point = camera.WorldToScreen(body.Node.Position).AsVector2();
        float fastest = 0;
        InputFeed.PressMouse(point);
        game.Step();
        for (int frame = 1; frame <= 20; frame++)
        {
            InputFeed.MoveMouse(point + new Vector2(0, 40 * frame));
            game.Step();
            fastest = Math.Max(fastest, body.Velocity.Length());
        }

        // The lower bound proves that the body was really pulled; without it a body at rest would
        // pass.
        Assert.InRange(fastest, 1, board.Draggable.maxSpeed + 0.01f);
        InputFeed.ReleaseMouse(point);
        game.Step();
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_held_body_floats_to_the_pointer_and_falls_again_when_let_go()
    {
        var body = board.Physics.Node.Get<RigidBody>()!;
        body.Mass = 20;
        var point = camera.WorldToScreen(body.Node.Position).AsVector2();
        InputFeed.PressMouse(point);
        game.Step();
        Assert.False(body.UseGravity);
        InputFeed.MoveMouse(point + new Vector2(200, 0));
        game.Wait(0.5);
        Assert.True(body.Node.Position.X > camera.ScreenToWorld(point).X + 0.5f);

        InputFeed.ReleaseMouse(point);
        // Read before the game runs on, so this is the height at which the body was held.
        float height = body.Node.Position.Y;
        game.Wait(0.5);
        Assert.True(body.UseGravity);
        Assert.True(body.Node.Position.Y < height - 0.5f);
    }

    private void Drag(SceneObject node, Vector3 by)
    {
        var from = camera.WorldToScreen(node.Position).AsVector2();
        // Both ends are worked out before the drag, as the node's position changes during it.
        var to = camera.WorldToScreen(node.Position + by).AsVector2();
        game.Drag(from, to, frames: 30);
        // Extra frames let the object catch up with the pointer.
        game.Step(30);
    }
}
