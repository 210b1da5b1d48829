/*
 * Keeps its own sorted copy of the unbought themes and feeds it to the scroll list. When the
 * reward form pushes a theme, the form blocks input, sends one picture after another to the album
 * button and rebuilds the list behind them. EndFlight then restores input, or closes the form if
 * nothing is left. Opening and closing also tell the theme service what the player has seen.
 */
using System.Collections;
using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>The list of the themes still for sale. After a purchase its pictures fly to the album button.</summary>
public sealed class ZorvThemeForm : GuiForm
{
    private const float FlightGap = 0.1f;
    private const float FlightTime = 0.5f;
    private const float SettleTime = 0.8f;
    private const float ShrinkDistance = 150;
    private const float LandedScale = 0.1f;
    private const float BounceScale = 1.2f;
    private const float BounceOutTime = 0.15f;
    private const float BounceBackTime = 0.2f;

    private readonly List<ZorvThemeData> ThemeList = [];
    [Authored] private ZorvScrollList mScrollList = null!;
    [Authored] private SceneObject Mask = null!;
    [Authored] private SceneObject mEmptyHint = null!;
    [Authored] private Button AlbumIcon = null!;
    [Authored] private Button Button_Close = null!;
    [Authored] private ZorvCommonShowGirl[] CommonShowGiridMasks = [];

    private static ZorvThemeService Themes => ZorvThemeService.Instance;

    /// <summary>A routine that flies one picture, which ends at its starting place with no size.</summary>
    public IEnumerator FlyAnimation(SceneObject node, Vector3 startPos, Vector3 endPos, float delay)
    {
        node.LocalScale = Vector3.One;
        yield return Wait.Seconds(delay);

        float? shrinkStart = null;
        for (var elapsed = 0f; elapsed < FlightTime;)
        {
            elapsed += Clock.Delta;
            // The sine eases the flight out: halfway through the time, about 0.71 of the way is
            // covered. Min caps a long last frame, so the picture lands exactly on the target.
            var progress = MathF.Sin(Math.Min(elapsed / FlightTime, 1) * MathF.PI / 2);
            node.Position = Vector3.Lerp(startPos, endPos, progress);
            // Remembers only the first moment within range, from which the shrinking is timed.
            if (Vector3.Distance(node.Position, endPos) < ShrinkDistance) shrinkStart ??= elapsed;
            if (shrinkStart is { } since)
            {
                // If shrinking starts at 0.3 s, then at 0.4 s shrunk is 0.5 and the scale 0.55.
                // The end test avoids dividing by zero when shrinking starts on the last frame.
                var shrunk = elapsed >= FlightTime ? 1 : (elapsed - since) / (FlightTime - since);
                node.LocalScale = new Vector3(float.Lerp(1, LandedScale, shrunk));
            }

            yield return null;
        }

        // The next flight reads its start from the node's position, so it has to be put back.
        node.Position = startPos;
        node.LocalScale = Vector3.Zero;
        BounceAlbum();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mScrollList.onCellForRowAtIndexPath = (index, _, cell) => ((ZorvThemeCell)cell!).SetData(ThemeList[index], this);
        Button_Close.OnClick(CloseAnimated);
        AlbumIcon.OnClick(OpenAlbum);
        Node.Listen(ThemePhoto_EventId, ThemePhoto_RefresData, OnThemeHandedOver);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetFlying(false);
        RefreshList();
        Themes.CheckOpenForm();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown) Themes.SetShowRed();
    }

    private void RefreshList()
    {
        var isB = ZorvPlayerService.Instance.IsB();
        // Only themes of the player's own group are listed, so this list can be empty while the
        // service still has unbought themes.
        var forSale = Themes.ThemeList.Where(theme => theme.Info.IsB == isB && !theme.IsBought);
        ThemeList.Clear();
        // Unlocked themes come first; the sort is stable, so table order holds within each half.
        ThemeList.AddRange(forSale.OrderByDescending(theme => theme.IsUnlock()));
        mScrollList.ChildCount = ThemeList.Count;
        mEmptyHint.SetActive(ThemeList.Count == 0);
    }

    private void OpenAlbum()
    {
        GameEntry.UI.OpenUIForm(UIFormId.PhotoForm);
        CloseAnimated();
    }

    private void OnThemeHandedOver(object? payload)
    {
        // VipPulsBuy raises the same event without a theme, and then nothing flies.
        if (payload is not ZorvThemeData theme) return;

        SetFlying(true);
        theme.ShowPhotos(CommonShowGiridMasks, this);
        var delay = 0f;
        foreach (var view in CommonShowGiridMasks)
        {
            delay += FlightGap;
            StartRoutine(FlyAnimation(view.Node, view.Node.Position, AlbumIcon.Node.Position, delay));
        }

        // The delay is now that of the last picture. With five views it is 0.5 s: the last lands
        // at about 1.0 s and input returns at about 1.3 s.
        StartRoutine(OpenWait(delay + SettleTime, EndFlight));
        RefreshList();
    }

    private void EndFlight()
    {
        SetFlying(false);
        if (ThemeList.Count == 0) CloseAnimated();
    }

    private void SetFlying(bool isFlying)
    {
        Mask.LocalScale = isFlying ? Vector3.One : Vector3.Zero;
        Button_Close.Interactable = AlbumIcon.Interactable = !isFlying;
    }

    private void BounceAlbum()
    {
        // Pictures land 0.1 s apart but a bounce lasts 0.35 s, so the running one is stopped
        // before the next begins.
        Tween.KillAll(AlbumIcon.Node);
        Tween.Sequence()
            .Append(Tween.Scale(AlbumIcon.Node, BounceScale, BounceOutTime).WithEase(Ease.OutQuad))
            .Append(Tween.Scale(AlbumIcon.Node, 1, BounceBackTime));
    }
}
