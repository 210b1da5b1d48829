namespace Arrow;

/// <summary>The entrance reserved for a leaderboard, which the game does not have.</summary>
public sealed class ZorvHomeEnt_Ranking : ZorvCommonEntBase
{
    /// <summary>An icon that its layout may give it, shown along with the entrance.</summary>
    [Authored] private SceneObject? mImg_Icon0 = null;

    public override void ShowBtn()
    {
        base.ShowBtn();
        mImg_Icon0?.SetActive(true);
    }

    /// <summary>It only shows the standing, so a tap leads nowhere.</summary>
    public override void OnClick_OpenForm() { }
}
