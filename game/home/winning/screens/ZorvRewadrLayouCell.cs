namespace Arrow;

/// <summary>What the Winning event has to offer: the pot and, in content group B, its pictures.</summary>
public sealed class ZorvRewadrLayouCell : Component
{
    protected override void OnEnabled()
    {
        var race = ZorvWinningService.Instance;
        Node.Bind<Text>("Rewadr0/Text").Value = $"{race.WinningCoin_Count}";
        Node.Bind<Text>("Rewadr1/Text").Value = $"{race.WinningPhoto}";
        Node.Bind("Rewadr1").SetActive(ZorvPlayerService.Instance.IsB());
    }
}
