namespace Pellory.Engine;

public sealed partial class SceneObject
{
    private Vector3 localScale = Vector3.One;
    private Quaternion localRotation = Quaternion.Identity;
    private float angle;
    private float depth;
    private Matrix4x4 localToWorld;
    private bool isMatrixStale = true;

    /// <summary>Where the pivot lies, measured from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + anchoredPosition, depth);
        set
        {
            AnchoredPosition = value.AsVector2() - AnchorPoint;
            if (depth == value.Z) return;

            depth = value.Z;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;

            localScale = value;
            Moved();
        }
    }

    /// <summary>Scales the picture of this branch about the rectangle's centre, but neither places nor hits.</summary>
    public float DrawScale
    {
        get;
        set
        {
            field = value;
            RequestRedraw();
        }
    } = 1;

    /// <summary>An all-zero quaternion is taken as no rotation.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var rotation = value.LengthSquared() > 1e-12f ? Quaternion.Normalize(value) : Quaternion.Identity;
            if (localRotation == rotation) return;

            localRotation = rotation;
            angle = MathX.ToEuler(rotation).Z;
            Moved();
        }
    }

    /// <summary>The local rotation in degrees about X, Y and Z, each read back within 0 to 360.</summary>
    public Vector3 LocalEuler
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.FromEuler(value);
    }

    /// <summary>
    /// The turn in the screen's plane, in degrees counter-clockwise. It reads back as set, 720 as 720.
    /// </summary>
    public float Angle
    {
        get => angle;
        set
        {
            LocalRotation = MathX.FromEuler(new Vector3(0, 0, value));
            angle = value;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.FromEuler(value);
    }

    /// <summary>The scales of this object and all above it, multiplied axis by axis.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? localScale : Parent.WorldScale * localScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.WorldScale);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!isMatrixStale) return localToWorld;

            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            local.Translation = LocalPosition;
            localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
            isMatrixStale = false;
            return localToWorld;
        }
    }

    /// <summary>Goes up whenever <see cref="LocalToWorld"/> or the size may have changed; a key for caches.</summary>
    public int PlacementVersion { get; private set; }

    /// <summary>Sets the same scale on every axis.</summary>
    public void SetScale(float scale) => LocalScale = new Vector3(scale);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Where a point of the screen lies in the space of <see cref="Rect"/>.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) => ToLocal(new Vector3(screenPoint, 0)).AsVector2();

    /// <summary>
    /// Undoes <see cref="ToWorld"/>. An axis of scale 0 is left unscaled, so flat objects still answer.
    /// </summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var fromPivot = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Unscale(Vector3.Transform(fromPivot, Quaternion.Conjugate(localRotation)), localScale);
    }

    internal void CopyPlacementFrom(SceneObject source)
    {
        (localScale, localRotation, angle) = (source.localScale, source.localRotation, source.angle);
        (anchorMin, anchorMax, pivot) = (source.anchorMin, source.anchorMax, source.pivot);
        (anchoredPosition, depth, sizeDelta) = (source.anchoredPosition, source.depth, source.sizeDelta);
        (layer, ActiveSelf) = (source.layer, source.ActiveSelf);
        RefreshRectangle();
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? value.X : value.X / scale.X,
        scale.Y == 0 ? value.Y : value.Y / scale.Y,
        scale.Z == 0 ? value.Z : value.Z / scale.Z);

    private void Moved()
    {
        RequestRedraw();
        MarkMatricesStale();
    }

    private void MarkMatricesStale()
    {
        isMatrixStale = true;
        PlacementVersion++;
        foreach (var child in children) child.MarkMatricesStale();
    }
}
