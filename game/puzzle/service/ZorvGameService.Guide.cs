/*
 * Shows a two-step tutorial on level 1 until its key is marked complete; CreatEntity waits for it
 * to end before setting the state to Playing.
 */
using System.Collections;

namespace Arrow;

// The first level's tutorial.
public sealed partial class ZorvGameService
{
    public const string FirstGuideKey = "GameGuide_1";

    private const float GuideDelay = 1;

    private static readonly Vector2 GuideHole = new(200);

    private static ZorvGuideService Guides => ZorvGuideService.Instance;

    private IEnumerator ShowFirstGuide()
    {
        IsGuide = mLEVEL == 1 && !Guides.CheckGuideComp(FirstGuideKey);
        if (!IsGuide) yield break;

        yield return Wait.Seconds(GuideDelay);
        // The list belongs to the shared guide service, so steps left from an earlier run would
        // otherwise precede these.
        Guides.StepsList.Clear();
        // Without a cell under the first arrow's head, IsGuide is dropped but the key stays
        // unmarked, so a later start of level 1 tries again.
        if (GetGridNode(GameLevelData.Arrows[0].Indices[0]) is not { } head)
        {
            IsGuide = false;
            yield break;
        }

        Guides.StepsList.Add(Guides.CreatGuideData(
            head.Node, GuideHole, Vector2.Zero, "NewGuide_Base1", IsShowBg: true, IsShowFinger: true));
        Guides.StepsList.Add(Guides.CreatGuideData(
            null, Vector2.Zero, Vector2.Zero, "NewGuide_Base2", IsShowBg: false, IsShowFinger: false));
        Guides.ShowGuide(CompleteFirstGuide, df: 0);

        // A tap ahead of the mask could take away the very arrow that its hole waits for.
        while (Guides.IsOpening) yield return null;
    }

    private void CompleteFirstGuide(int step)
    {
        IsGuide = false;
        Guides.SetGuideComp(FirstGuideKey);
    }
}
