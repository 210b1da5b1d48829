namespace Arrow;

/// <summary>Plays a form's open and close clips, and reports their ends.</summary>
public sealed class ZorvClipAnimation : Component
{
    public const string OpenClipName = "OpenForm";
    public const string CloseClipName = "CloseForm";

    private const float ClipSpeed = 1.3f;

    /// <summary>For this long after its start, a clip is not started again.</summary>
    private const float GuardSeconds = 0.5f;

    public Clip? openClip;
    public Clip? closeClip;

    private readonly Dictionary<string, ClipStateAction> mDict = [];

    /// <summary>A note for the form's own use; nothing here reads or changes it.</summary>
    public bool ClosePlaying { get; set; }

    private ClipPlayer Anim => field ??= PreparePlayer();

    public void PlayOpenAni(Action? ac) => Play(OpenClipName, ac);

    public void PlayCloseAni(Action? ac) => Play(CloseClipName, ac);

    /// <summary>Plays any clip of the node's player, and lifts the guard of every other.</summary>
    public void PlayAniByName(string ClipName, Action? ac)
    {
        foreach (var state in mDict.Values) state.Playing &= state.ClipName == ClipName;
        Play(ClipName, ac);
    }

    public bool GetClipPlayingStatue(string clipName) => mDict.TryGetValue(clipName, out var state) && state.Playing;

    public void SetClipPlayingStatue(string clipName)
    {
        if (!mDict.TryGetValue(clipName, out var state))
        {
            ZorvDebug.LogW("Can not key with Dict '{0}'.", clipName);
            return;
        }

        state.Playing = true;
        Timers.Once(GuardSeconds, () => state.Playing = false, TimeBase.Game);
    }

    /// <summary>Has the clip's end run the action, in place of any earlier one.</summary>
    public void AddEndEvent(Clip clip, Action? ac)
    {
        const string EndEvent = nameof(OnAnimationEnd);

        if (!HasClipEndEvent(clip, EndEvent)) clip.AddEvent(new ClipEvent(clip.Length, EndEvent, clip.Name));
        mDict.TryAdd(clip.Name, new ClipStateAction(clip.Name));
        mDict[clip.Name].ClipCompleteAction = ac;
    }

    public bool HasClipEndEvent(Clip clip, string eventName) => clip.Events.Any(each => each.Name == eventName);

    /// <param name="message">The name of the clip that has ended.</param>
    public void OnAnimationEnd(string message) => mDict.GetValueOrDefault(message)?.ClipCompleteAction?.Invoke();

    public void SetEnableAni(bool isEnanle) => Anim.Enabled = isEnanle;

    public void ResetAction() => mDict.Clear();

    protected override void OnWake() => _ = Anim;

    // A guard that outlived the close would leave a quickly reopened form in its closing pose.
    protected override void OnDisabled() => ResetAction();

    private ClipPlayer PreparePlayer()
    {
        var player = Node.GetOrAdd<ClipPlayer>();
        if (openClip != null) player.Add(OpenClipName, openClip);
        if (closeClip != null) player.Add(CloseClipName, closeClip);
        player.EventReached += reached =>
        {
            if (reached.Name == nameof(OnAnimationEnd)) OnAnimationEnd(reached.Argument);
        };
        return player;
    }

    private void Play(string clipName, Action? ended)
    {
        if (GetClipPlayingStatue(clipName)) return;

        if (Anim.Find(clipName) is not { } clip)
        {
            ended?.Invoke();
            return;
        }

        AddEndEvent(clip, ended);
        Anim.Speed = ClipSpeed;
        Anim.Play(clipName);
        SetClipPlayingStatue(clipName);
    }

    private sealed class ClipStateAction(string clipName)
    {
        public string ClipName => clipName;

        /// <summary>Whether the clip's guard is up, not whether it still moves.</summary>
        public bool Playing { get; set; } = true;

        public Action? ClipCompleteAction { get; set; }
    }
}
