namespace Pellory.Engine;

/// <summary>
/// Animates a figure whose bones are the nodes below it, on a single track. Each animation starts from the pose that
/// the layout gives, and carries on when the figure is shown again.
/// </summary>
public sealed class SkeletonPlayer : ClipPlayer
{
    protected override void OnDisabled()
    {
    }

    private protected override void BeforePlay() => RestorePose();
}
