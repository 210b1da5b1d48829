namespace Pellory.Engine;

/// <summary>What a camera looks at.</summary>
public enum CameraKind
{
    /// <summary>Looks down on the world: X runs right, Z runs up the screen, and a larger Y lies on top.</summary>
    Board,

    /// <summary>Looks at the canvases, whose world is the logical screen itself.</summary>
    Interface,
}

/// <summary>An orthographic view, centred on its node. It never clips by depth.</summary>
/// <remarks>A board camera draws the renderers that are under no canvas.</remarks>
public sealed class Camera : Component
{
    private const float RayLead = 100;

    /// <summary>The first enabled board camera, or null.</summary>
    public static Camera? Main => PerRun<ActiveVisuals>.Value.Cameras.Find(static c => c.Kind == CameraKind.Board);

    public CameraKind Kind { get; set => Visual.Redraw(ref field, value); }

    /// <summary>Half the height that a board camera sees, in world units.</summary>
    public float Size { get; set => Visual.Redraw(ref field, value); } = 5;

    /// <summary>The place among the canvases at which the world is drawn, unless a camera view shows it.</summary>
    public int SortingOrder { get; set => Visual.Redraw(ref field, value); }

    /// <summary>One bit for each layer that is drawn.</summary>
    public int LayerMask { get; set => Visual.Redraw(ref field, value); } = ~0;

    /// <summary>What the main camera shows where nothing is drawn.</summary>
    public Color Background { get; set => Visual.Redraw(ref field, value); } = Color.Black;

    /// <summary>How far rays from this camera are meant to reach.</summary>
    public float FarDistance { get; set; } = 1000;

    public Vector3 Forward => Kind == CameraKind.Board ? -Vector3.UnitY : Vector3.UnitZ;

    /// <summary>Takes world points to logical screen points, with the distance ahead of the camera as z.</summary>
    internal Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            if (Kind == CameraKind.Interface) return Matrix4x4.Identity;

            float scale = UnitsOnScreen;
            var eye = Node.Position;
            return new Matrix4x4(
                scale, 0, 0, 0,
                0, 0, -1, 0,
                0, scale, 0, 0,
                Screen.Size.X / 2 - eye.X * scale, Screen.Size.Y / 2 - eye.Z * scale, eye.Y, 1);
        }
    }

    private float UnitsOnScreen => Screen.Size.Y / 2 / Math.Max(Size, 1e-4f);

    /// <summary>Where a node appears on the screen, be it part of the interface or of the world.</summary>
    public Vector2 ScreenPointOf(SceneObject node) =>
        (Canvas.Of(node) is null ? WorldToScreen(node.Position) : node.Position).AsVector2();

    /// <summary>The logical screen point of a world point; z is its distance ahead of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world) => Vector3.Transform(world, WorldToScreenMatrix);

    /// <summary>The world point under a logical screen point, at a distance ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint, float depth = 0)
    {
        if (Kind == CameraKind.Interface) return new Vector3(screenPoint, depth);

        var offset = (screenPoint - Screen.Size / 2) / UnitsOnScreen;
        return Node.Position + new Vector3(offset.X, -depth, offset.Y);
    }

    /// <summary>Like <see cref="WorldToScreen"/>, with the screen running from (0, 0) to (1, 1).</summary>
    public Vector3 WorldToViewport(Vector3 world) => WorldToScreen(world) / new Vector3(Screen.Size, 1);

    /// <summary>The ray through a screen point. It starts behind the camera, which also sees what is there.</summary>
    public Ray ScreenToRay(Vector2 screenPoint) => new(ScreenToWorld(screenPoint, -RayLead), Forward);

    protected override void OnEnabled() => PerRun<ActiveVisuals>.Value.Cameras.Add(this);

    protected override void OnDisabled() => PerRun<ActiveVisuals>.Value.Cameras.Remove(this);
}
