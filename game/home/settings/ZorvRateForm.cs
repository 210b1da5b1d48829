/*
 * Turns a tap on a star into a rating and acts on it when the rate button is pressed. Choose keeps
 * the number in mStar and shows that button; Submit reads it and closes the form whichever way it
 * goes.
 */
namespace Arrow;

/// <summary>Asks for one to five stars. A good rating leads on to the store's review page.</summary>
public sealed class ZorvRateForm : GuiForm
{
    private const int LeastStarsForReview = 4;

    [Authored] private List<Button> mStarBtnList = null!;
    [Authored] private List<SceneObject> mStarList = null!;
    [Authored] private Button mBtn_Rate = null!;
    [Authored] private Button mBtn_Close = null!;
    private int mStar;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Rate.OnClick(Submit);
        mBtn_Close.OnClick(CloseAnimated);
        foreach (var (index, star) in mStarBtnList.Index()) star.OnClick(() => Choose(index + 1));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ZorvAnalyticsService.Instance.SendPopStageEvent("popup_rate");
    }

    private void Choose(int stars)
    {
        mStar = stars;
        // A rating of 3 lights indexes 0 to 2 and puts out the rest, so a lower second choice also
        // draws correctly.
        for (var i = 0; i < mStarList.Count; i++) mStarList[i].SetActive(i < stars);
        mBtn_Rate.Node.SetActive(true);
    }

    private void Submit()
    {
        // 3 stars get only the thanks; 4 are recorded, then passed to the platform.
        if (mStar < LeastStarsForReview)
        {
            Toast.Show(ZorvRateService.ThanksKey);
        }
        else
        {
            ZorvRateService.Instance.SetAlreadyShowRate();
            GameEntry.Platform.GotoReview(mStar);
        }

        CloseAnimated();
    }
}
