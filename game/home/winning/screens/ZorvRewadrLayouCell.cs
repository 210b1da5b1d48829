namespace Arrow;

/// <summary>What the Winning event has to offer: the pot and, in content group B, its pictures.</summary>
public sealed class ZorvRewadrLayouCell : Component
{
    [Authored] private SceneObject Reward1 = null!;
    [Authored] private Text mText0 = null!;
    [Authored] private Text mText1 = null!;

    protected override void OnEnabled()
    {
        var race = ZorvWinningService.Instance;
        mText0.Value = $"{race.WinningCoin_Count}";
        mText1.Value = $"{race.WinningPhoto}";
        Reward1.SetActive(ZorvPlayerService.Instance.IsB());
    }
}
