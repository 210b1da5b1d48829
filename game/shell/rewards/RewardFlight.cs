using static Arrow.ArrowConstant.Notification;

namespace Arrow;

/// <summary>Flies pieces of one currency to its icon in the top bar, which shakes as they land.</summary>
/// <param name="form">The pieces are its children, and fly only while it is open.</param>
/// <param name="template">A hidden piece with a curve mover, at the place where flights begin.</param>
/// <param name="icon">Where they end.</param>
/// <param name="label">Says how much is on its way, where the screen has such a label.</param>
/// <param name="kind">The balance that is redrawn after the last landing.</param>
/// <param name="landingSound">A <see cref="SoundId"/>.</param>
internal sealed class RewardFlight(
    GuiForm form, SceneObject template, SceneObject icon, Text? label, PropEnumType kind, int landingSound)
{
    private const float LabelFadeTime = 0.5f;
    private const float ShakeTime = 2;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90;

    private static readonly Vector3 ShakeStrength = new(20, 0, 0);

    private readonly List<SceneObject> mFlyObjList = [];
    private readonly Vector2 mIconRest = icon.AnchoredPosition;

    /// <summary>Takes away what an earlier flight has left, and empties the label.</summary>
    public void Reset()
    {
        foreach (var piece in mFlyObjList) piece.Destroy();
        mFlyObjList.Clear();
        RestIcon();
        if (label is null) return;

        Tween.KillAll(label);
        label.Value = "";
        label.Alpha = 0;
    }

    /// <summary>Sends off one piece after each of the delays. The action runs at every landing.</summary>
    public void Launch(int amount, float[] delays, Action? landed = null)
    {
        if (label is not null) label.Value = $"+{amount}";
        FadeLabel(1);
        Launch(delays, landed);
    }

    /// <summary>Sends off one piece after each of the delays, without a word on the label.</summary>
    public void Launch(float[] delays, Action? landed = null)
    {
        foreach (var delay in delays) CreateFlyAni(delay, landed);
    }

    private void CreateFlyAni(float delay, Action? landed)
    {
        var piece = template.Clone(form.Node);
        piece.SetScale(1);
        piece.LocalRotation = Quaternion.Identity;
        piece.LocalPosition = form.Node.ToLocal(template.Position);
        piece.SetActive(true);
        mFlyObjList.Add(piece);

        var end = form.Node.ToLocal(icon.Position);
        form.StartRoutine(form.OpenWait(delay, () => piece.Bind<ZorvCurveAnimation>().StartAnimation(end, () =>
        {
            Land(piece);
            landed?.Invoke();
        })));
    }

    private void Land(SceneObject piece)
    {
        mFlyObjList.Remove(piece);
        piece.Destroy();
        GameEntry.Sound.PlaySound(landingSound);
        RestIcon();
        Tween.Shake(icon, ShakeStrength, ShakeTime, ShakeVibrato, ShakeRandomness).Then(RestIcon);
        if (mFlyObjList.Count > 0) return;

        ZorvNotification.Push(form, Common_EventId, Common_RefreshData, kind);
        FadeLabel(0);
    }

    private void RestIcon()
    {
        Tween.KillAll(icon);
        icon.AnchoredPosition = mIconRest;
    }

    private void FadeLabel(float alpha)
    {
        if (label is null) return;

        Tween.KillAll(label);
        Tween.Fade(label, alpha, LabelFadeTime);
    }
}
