using System.Collections;

namespace Arrow;

// From the win to the success screen: a cheer, then the level's picture is uncovered and its video plays once.
public sealed partial class ZorvGameForm
{
    private const float CheerTime = 1.5f;

    /// <summary>The seconds by which a video may overrun its stated length.</summary>
    private const float VideoGrace = 0.1f;

    private const float UsualSkipDelay = 5;

    [Authored] private ZorvCommonShowGirl ImageLoadTip = null!;
    [Authored] private AlphaGroup mPictureAlpha = null!;
    [Authored] private SceneObject mCheer = null!;
    [Authored] private Button SkinBtn = null!;
    private float Delay_SkipTime;
    private bool IsShowSucc;

    /// <summary>True from the picture's uncovering until the success screen is asked for.</summary>
    private bool mIsRevealing;

    private static ZorvGameSuccessData Result => Game.GameSuccessData;

    private void BindReveal()
    {
        SkinBtn.OnClick(OnClick_Skip);
        Delay_SkipTime = ZorvCommonService.Instance.GetFloatCommonValue("Delay_SkipTime", UsualSkipDelay);
    }

    /// <summary>Has the level's picture load behind the theme, where it is not worth drawing yet.</summary>
    private void CoverPicture()
    {
        IsShowSucc = mIsRevealing = false;
        SkinBtn.Node.SetActive(false);
        mCheer.SetActive(false);
        ThemeBgAlpha.Alpha = 1;
        mPictureAlpha.Alpha = 0;
        ImageLoadTip.SetData(ZorvSelectPhotoService.Instance.SelectCache.SelectData, this);
    }

    private void GameSuccess()
    {
        IsShowSucc = true;
        StartRoutine(WaitForSuccess());
    }

    private IEnumerator WaitForSuccess()
    {
        mCheer.SetActive(true);
        GameEntry.Sound.PlaySound(SoundId.Win);
        yield return Wait.Seconds(CheerTime);

        ShowVideo();
        yield return Wait.Seconds(Delay_SkipTime);

        SkinBtn.Node.SetActive(true);
        ZorvAnalyticsService.Instance.SendSkip_Show(Result.PhotoPic);
    }

    private void ShowVideo()
    {
        mIsRevealing = true;
        mPictureAlpha.Alpha = 1;
        Slide(Header, Header.AnchoredPosition, HeaderAway);
        Slide(GamePropBox, GamePropBox.AnchoredPosition, PropBoxAway);
        SliderAlpah.BlocksHits = false;
        Tween.Fade(SliderAlpah, 0, SlideTime);
        Tween.Fade(ThemeBgAlpha, 0, SlideTime).Then(PlayVideo);

        // A video that is missing or broken never reports its end.
        StartRoutine(OpenWait((Result.PhotoData?.CompleteVideoTime ?? 0) + VideoGrace, CutVideoShort));
    }

    private void PlayVideo()
    {
        if (mIsRevealing) ImageLoadTip.PlayerVideo(Result.PhotoData, this, OpenSuccessForm);
    }

    private void OnClick_Skip()
    {
        ZorvAnalyticsService.Instance.SendSkip_click(Result.PhotoPic);
        GameEntry.Sound.PlaySound(SoundId.Skip);
        CutVideoShort();
    }

    private void CutVideoShort()
    {
        ImageLoadTip.StopVideo();
        OpenSuccessForm();
    }

    // Every opening of the success screen pays, so a win gets exactly one.
    private void OpenSuccessForm()
    {
        if (!mIsRevealing) return;

        mIsRevealing = false;
        StopAllRoutines();
        SkinBtn.Node.SetActive(false);
        mCheer.SetActive(false);
        GameEntry.UI.OpenUIForm(UIFormId.GameSuccForm);
    }
}
