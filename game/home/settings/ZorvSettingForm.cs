namespace Arrow;

/// <summary>
/// The switches for music and sound, and the way to language, rating and legal pages. The pause dialog of a level is
/// this form too, in a layout that adds the buttons to play on and to go home.
/// </summary>
public sealed class ZorvSettingForm : GuiForm
{
    private const int FirstLevelWithHome = 2;

    private bool musicMuted;
    private bool soundMute;
    [Authored] private SceneObject MusicSwitch = null!;
    [Authored] private SceneObject SoundSwitch = null!;

    // Only the pause dialog has these two.
    [Authored] private Button? Button_Home = null;
    [Authored] private Button? Button_Resume = null;

    [Authored] private Button mBtn_Close = null!;
    [Authored] private Button MusicImg = null!;
    [Authored] private Button SoundImg = null!;
    [Authored] private Button Button_Language = null!;
    [Authored] private Button Button_RateUs = null!;
    [Authored] private Button PrivacyPBtn = null!;
    [Authored] private Button TermsBtn = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBtn_Close.OnClick(CloseAnimated);
        MusicImg.OnClick(SwitchMusic);
        SoundImg.Clicked += SwitchSound;
        Button_Language.OnClick(() => GameEntry.UI.OpenUIForm(UIFormId.LanguageForm));
        Button_RateUs.OnClick(() => GameEntry.UI.OpenUIForm(UIFormId.RateForm));
        PrivacyPBtn.OnClick(GameEntry.Platform.PrivacyPolicy);
        TermsBtn.OnClick(GameEntry.Platform.OpenSubscribeUrl);
        Button_Resume?.OnClick(CloseAnimated);
        Button_Home?.OnClick(LeaveLevel);
        if (Button_Home is not null) ZorvHomeService.Instance.BringHomeAheadOnPress(Button_Home);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        musicMuted = IsStoredAsMuted(SoundExtension.MusicGroupName);
        soundMute = IsStoredAsMuted(SoundExtension.SoundGroupName);
        DrawSwitches();
        Input.MultiTouch = false;
        Button_Home?.Node.SetActive(ZorvPlayerService.Instance.GetLevel() >= FirstLevelWithHome);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown && GameEntry.UI.HasUIForm(UIFormId.GameForm)) Input.MultiTouch = true;
    }

    private static bool IsStoredAsMuted(string group) =>
        GameEntry.Setting.GetBool(ZorvString.Format(SoundExtension.SoundGroupMuted, group), false);

    private void SwitchMusic()
    {
        musicMuted = !musicMuted;
        GameEntry.Sound.Mute(SoundExtension.MusicGroupName, musicMuted);
        if (!musicMuted) GameEntry.Sound.PlaySound(SoundId.RandomMusic());
        DrawSwitches();
    }

    private void SwitchSound()
    {
        soundMute = !soundMute;
        GameEntry.Sound.Mute(SoundExtension.SoundGroupName, soundMute);
        DrawSwitches();

        // After the switch, so that the click is heard when sound comes on.
        GameEntry.Sound.PlaySound(SoundId.Click);
    }

    private void DrawSwitches()
    {
        MusicSwitch.SetActive(!musicMuted);
        SoundSwitch.SetActive(!soundMute);
    }

    private void LeaveLevel()
    {
        CloseAnimated();
        ZorvGameService.Instance.OnCloseGame();
    }
}
