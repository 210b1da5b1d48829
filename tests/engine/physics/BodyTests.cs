/*
 * Falling, pushing, ray hits and pointer presses are tested on one small world: a ball with a body
 * and no collider, and a flat card under a camera looking at it from above. The constructor builds
 * the world, and the stage's steps drive both physics and input. Forces and input are only queued
 * by their calls, so a step has to follow before a result can be read.
 */
namespace Pellory.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly TestStage stage = new(typeof(BodyTests).Assembly);
    private readonly SceneObject world;

    public BodyTests() => world = stage.Build("""
        <Node>
          <Node name="Main Camera" at="0,10,0"><Camera kind="board" size="5" /></Node>
          <Node name="Ball" at="0,0,0"><RigidBody /></Node>
          <Node name="Card" at="2,0,1"><BoxCollider size="4,0.1,2" /><Listener /></Node>
        </Node>
        """);

    public void Dispose() => stage.Dispose();

    private RigidBody Ball => world.Find<RigidBody>("Ball")!;

    [Fact]
    public void A_body_falls_under_gravity_and_floats_without_it()
    {
        stage.StepSeconds(1);
        Assert.InRange(Ball.Velocity.Y, -9.9f, -9.7f);
        // Half of 9.81 is about 4.9; the range leaves room for the error of adding up finite
        // steps.
        Assert.InRange(Ball.Node.Position.Y, -5.2f, -4.7f);

        Ball.UseGravity = false;
        var velocity = Ball.Velocity;
        stage.StepSeconds(1);
        Assert.Equal(velocity, Ball.Velocity);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2, 0.02f)]
    [InlineData(ForceMode.Acceleration, 2, 0.04f)]
    [InlineData(ForceMode.Impulse, 2, 1)]
    [InlineData(ForceMode.VelocityChange, 2, 2)]
    public void A_push_changes_the_velocity_by_its_mode_and_the_mass(ForceMode mode, float mass, float speed)
    {
        Ball.UseGravity = false;
        Ball.Mass = mass;
        Ball.AddForce(Vector3.UnitX * 2, mode);
        stage.Step(2);

        Assert.Equal(speed, Ball.Velocity.X, 0.001f);
        // More steps must not add speed, since a push works for one physics step only.
        stage.Step(10);
        Assert.Equal(speed, Ball.Velocity.X, 0.001f);
    }

    [Fact]
    public void Forces_cleared_before_their_step_leave_the_body_as_it_was()
    {
        Ball.UseGravity = false;
        Ball.AddForce(Vector3.UnitX * 2);
        Ball.AddForce(Vector3.UnitZ, ForceMode.Acceleration);
        Ball.ClearForces();
        stage.Step(2);

        Assert.Equal(Vector3.Zero, Ball.Velocity);
    }

    [Theory]
    [InlineData(2, 1, 0.5f, 0.5f)]
    [InlineData(0.1f, 0.1f, 0.025f, 0.05f)]
    [InlineData(3.9f, 1.9f, 0.975f, 0.95f)]
    public void A_ray_from_above_reads_the_card_as_a_picture_upright_to_the_camera(float x, float z, float u, float v)
    {
        Assert.True(Casts.Ray(new Ray(new Vector3(x, 5, z), -Vector3.UnitY), out var hit));
        Assert.Equal(u, hit.TextureCoord.X, 0.001f);
        Assert.Equal(v, hit.TextureCoord.Y, 0.001f);
    }

    [Fact]
    public void A_collider_hears_a_press_each_frame_of_the_hold_and_the_release_even_off_it()
    {
        var listener = world.Find<Listener>("Card")!;
        var camera = world.Find<Camera>("Main Camera")!;
        var card = camera.WorldToScreen(new Vector3(2, 0, 1)).AsVector2();

        // This press begins beside the card, so neither it nor its release may reach the listener.
        InputFeed.PressMouse(camera.WorldToScreen(new Vector3(-3, 0, 1)).AsVector2());
        stage.Step();
        InputFeed.ReleaseMouse(Vector2.Zero);
        stage.Step();
        Assert.Empty(listener.Heard);

        InputFeed.PressMouse(card);
        stage.Step(3);
        // The pointer leaves the card while held, yet the card that took the press goes on
        // hearing. Four held frames give one "pressed" and three "dragged", and the release comes
        // last.
        InputFeed.MoveMouse(Vector2.Zero);
        stage.Step();
        InputFeed.ReleaseMouse(Vector2.Zero);
        stage.Step(2);
        Assert.Equal("pressed dragged dragged dragged released", string.Join(' ', listener.Heard));
    }

    public sealed class Listener : Component, IColliderPointerListener
    {
        public List<string> Heard { get; } = [];

        public void OnColliderPressed() => Heard.Add("pressed");

        public void OnColliderDragged() => Heard.Add("dragged");

        public void OnColliderReleased() => Heard.Add("released");
    }
}
