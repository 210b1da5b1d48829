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
    private SceneObject MusicSwitch = null!;
    private SceneObject SoundSwitch = null!;
    private Button? Button_Home;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Node.OnClick("CommonDialog/mBtn_Close", CloseAnimated);

        var contain = Node.Bind("CommonDialog/Content/Contain");
        MusicSwitch = contain.Bind("Music/MusicImg/Switch_1");
        SoundSwitch = contain.Bind("Sound/SoundImg/Switch_1");
        contain.OnClick("Music/MusicImg", SwitchMusic);
        contain.Bind<Button>("Sound/SoundImg").Clicked += SwitchSound;

        var buttons = contain.Bind("PlayerInfo");
        buttons.OnClick("Button_Language", () => GameEntry.UI.OpenUIForm(UIFormId.LanguageForm));
        buttons.OnClick("Button_RateUs", () => GameEntry.UI.OpenUIForm(UIFormId.RateForm));
        buttons.OnClick("PrivacyPBtn", GameEntry.Platform.PrivacyPolicy);
        buttons.OnClick("TermsBtn", GameEntry.Platform.OpenSubscribeUrl);
        if (buttons.Find("Button_Resume") is not null) buttons.OnClick("Button_Resume", CloseAnimated);
        if (buttons.Find("Button_Home") is not null) Button_Home = buttons.OnClick("Button_Home", LeaveLevel);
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
