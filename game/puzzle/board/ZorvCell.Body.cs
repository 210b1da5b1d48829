using System.Runtime.InteropServices;

namespace Arrow;

// How the arrow looks. A place along the standing body is counted in samples from the head, and may be fractional.
public sealed partial class ZorvCell
{
    private const string TailSprite = "tail";

    /// <summary>Below this squared length, a vector gives the tail no direction.</summary>
    private const float ShortestDirection = 0.001f;

    // The body in motion. The lists are kept, so that drawing a frame allocates nothing.
    private readonly List<ArrowGoPart> mMovingParts = [];
    private readonly List<Vector3> mMovingPoints = [];

    [Authored] private LineRenderer Line = null!;
    [Authored] private SpriteRenderer Head = null!;
    [Authored] private SpriteRenderer Point = null!;
    private bool m_IsPointToward;
    private float m_TailOffset;

    /// <summary>The points of the line as it is drawn now, from the head.</summary>
    public ReadOnlySpan<Vector3> LinePos() => Line.Points;

    private void RefreshSkin(ZorvSkinInfo skin, int color)
    {
        m_IsPointToward = skin.PointToward;
        m_TailOffset = Math.Max(0, skin.Tailoffset);
        Line.Color = Point.Color = ZorvGameService.GetColor(color);
        TipsLine.Color = Line.Color.WithAlpha(TipsLine.Alpha);
        SetSkinIndex(skin, color);
    }

    private void SetSkinIndex(ZorvSkinInfo SkinInfo, int index)
    {
        // Each sprite switches its renderer on when it has loaded; until then a reused arrow would show its old one.
        Head.Enabled = Point.Enabled = false;
        var atlas = $"Game_{SkinInfo.Model}_Head";
        UIUtils.ReplaceRendererSpriteAsset(Name, Head, atlas, $"{index + 1}");
        UIUtils.ReplaceRendererSpriteAsset(Name, Point, atlas, TailSprite);

        Head.Node.SetScale(SkinInfo.HeadSc);
        Point.Node.SetScale(SkinInfo.PointSc);
        Line.Width = SkinInfo.Scale;
        UpdateTailTransform(PartList[^1].position, PartList[^1].rotation);
    }

    /// <summary>Ends any motion and shows the whole arrow on its cells.</summary>
    private void Settle()
    {
        StopMoving();
        Draw(PartList, SmoothPathList);
    }

    private void DrawChain(List<Vector3> chain)
    {
        mMovingParts.Clear();
        mMovingPoints.Clear();
        Game.Smoother.SmoothPath(chain, Direction, mMovingParts, mMovingPoints);
        Draw(mMovingParts, mMovingPoints);
    }

    private void Draw(List<ArrowGoPart> parts, List<Vector3> points)
    {
        Line.SetPoints(points);
        PlaceHead(parts[0]);
        UpdateTailTransform(parts[^1].position, parts[^1].rotation);
    }

    /// <summary>Shows the standing body from a place on it to the tail.</summary>
    private void DrawFromHeadAt(float place)
    {
        var head = PartAt(place);
        Line.SetPoints(CollectionsMarshal.AsSpan(SmoothPathList)[(int)place..]);
        Line.SetPoint(0, head.position);
        PlaceHead(head);
    }

    /// <summary>Shows the standing body from the head to a place on it, and answers where that is.</summary>
    private Vector3 DrawToTailAt(float place)
    {
        var last = (int)MathF.Ceiling(place);
        var end = PartAt(place).position;
        Line.SetPoints(CollectionsMarshal.AsSpan(SmoothPathList)[..(last + 1)]);
        Line.SetPoint(last, end);
        UpdateTailTransformByDir(end, SmoothPathList[(int)place] - SmoothPathList[last]);
        return end;
    }

    private ArrowGoPart PartAt(float place) =>
        ArrowGoPart.Between(PartList[(int)place], PartList[(int)MathF.Ceiling(place)], place % 1);

    private void PlaceHead(ArrowGoPart part)
    {
        Head.Node.Position = part.position;
        Head.Node.Rotation = part.rotation;
    }

    private void UpdateTailTransform(Vector3 targetPos, Quaternion pathRot) =>
        PlaceTail(targetPos + Vector3.Transform(-Vector3.UnitY, pathRot) * m_TailOffset, pathRot);

    private void UpdateTailTransformByDir(Vector3 targetPos, Vector3 pathDir)
    {
        if (pathDir.LengthSquared() <= ShortestDirection) PlaceTail(targetPos, Point.Node.Rotation);
        else PlaceTail(targetPos + MathX.Direction(pathDir) * m_TailOffset, PathSmoother.GetEulerRotation(pathDir));
    }

    private void PlaceTail(Vector3 position, Quaternion alongBody)
    {
        Point.Node.Position = position;
        Point.Node.Rotation = m_IsPointToward ? alongBody : PathSmoother.GetEulerRotation(Vector3.UnitZ);
    }
}
