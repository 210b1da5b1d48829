namespace Arrow;

/// <summary>Announces the themes unlocked since the last time, their covers fanned out like a hand of cards.</summary>
public sealed class ZorvThemeInfoUnlockForm : ThemeNoticeForm
{
    /// <summary>Where one, two, three and four covers lie. Angles are degrees counter-clockwise.</summary>
    private static readonly (float X, float Y, float Angle)[][] mFans =
    [
        [(0, 115, 0)],
        [(-43.5f, 128.5f, 8), (52.1f, 119.2f, -4)],
        [(-87.9f, 139.4f, 16), (9.9f, 141, 4), (105.2f, 124.1f, -8)],
        [(-135.2f, 134.7f, 22.85f), (-37.4f, 148.9f, 10.2f), (59.5f, 144.6f, -1.32f), (152.5f, 120.9f, -13.2f)],
    ];

    /// <summary>One for each fan of <see cref="mFans"/>.</summary>
    [Authored] private ZorvCommonShowGirl[] CommonShowGiridMasks = [];

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var pending = Themes.ShowUnlockData;
        var shown = Math.Min(pending.Count, mFans.Length);
        foreach (var (i, view) in CommonShowGiridMasks.Index())
        {
            view.Node.SetActive(i < shown);
            if (i >= shown) continue;

            var (x, y, angle) = mFans[shown - 1][i];
            view.Node.AnchoredPosition = new Vector2(x, y);
            view.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(angle));
            view.SetData(Themes.GetThemeData(pending[i])?.Cover, this);
        }
    }

    protected override void MarkAsRead() => Themes.SetCheckShowLockData();
}
