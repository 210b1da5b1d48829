namespace Pellory.Engine;

/// <summary>Plays one named clip at a time on its node and the nodes below. Deactivation stops it.</summary>
public class ClipPlayer : Component
{
    // Frame times summed as floats fall just short of a whole length.
    private const float TimeTolerance = 1e-5f;

    private readonly Dictionary<string, Clip> clips = [];
    private readonly Dictionary<(SceneObject, ClipProperty), ClipBinding> knownBindings = [];
    private readonly List<(ClipTrack Track, ClipBinding Binding)> bound = [];
    private bool loops;
    private int nextEvent;

    // Changes with every start and stop, which tells a frame that a handler has taken over.
    private int playNumber;

    public event Action<ClipEvent>? EventReached;

    /// <summary>The clips from the layout.</summary>
    public ClipSet? Clips { get; set; }

    /// <summary>The clip that starts whenever the player is enabled and has nothing to play.</summary>
    public string? Autoplay { get; set; }

    /// <summary>The clip that is playing.</summary>
    public Clip? Current { get; private set; }

    /// <summary>The position in the playing clip, in its own seconds.</summary>
    public float Time { get; private set; }

    /// <summary>Multiplies the speed of every clip.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Keeps a copy of the clip under a name, and answers that copy.</summary>
    public Clip Add(string name, Clip clip) => clips[name] = clip.CopyAs(name);

    /// <summary>This player's own copy of a clip, to which events can be added.</summary>
    public Clip? Find(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;

        return Clips?.Clips.FirstOrDefault(authored => authored.Name == name) is { } found ? Add(name, found) : null;
    }

    /// <summary>Starts a clip from its beginning and shows its first pose. False when there is no such clip.</summary>
    /// <param name="loop">Overrides the clip's own setting.</param>
    public bool Play(string name, bool? loop = null)
    {
        if (Find(name) is not { } clip) return false;

        BeforePlay();
        Bind(clip);
        playNumber++;
        Current = clip;
        loops = (loop ?? clip.Loops) && clip.Length > 0;
        Time = 0;
        nextEvent = 0;
        Pose(0);
        return true;
    }

    /// <summary>Leaves the nodes as they are.</summary>
    public void Stop()
    {
        playNumber++;
        Current = null;
    }

    protected override void OnEnabled()
    {
        if (Current is null && !string.IsNullOrEmpty(Autoplay) && !Play(Autoplay))
        {
            Log.Error($"'{Node.Name}' has no clip '{Autoplay}'.");
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnLateFrame()
    {
        if (Current is not { } clip) return;

        var play = playNumber;
        Time += Clock.Delta * Speed * clip.Speed;
        if (loops && Time >= clip.Length)
        {
            if (!ReportEvents(clip, clip.Length, play)) return;

            Time %= clip.Length;
            nextEvent = 0;
        }

        if (!loops && Time + TimeTolerance >= clip.Length)
        {
            Time = clip.Length;
            Current = null;
        }

        Pose(Time);
        ReportEvents(clip, Time, play);
    }

    private protected virtual void BeforePlay()
    {
    }

    /// <summary>Undoes what the last clip did.</summary>
    private protected void RestorePose()
    {
        for (var i = 0; i < bound.Count; i++) bound[i].Binding.Restore();
    }

    private void Bind(Clip clip)
    {
        bound.Clear();
        foreach (var track in clip.Tracks)
        {
            // A clip may be shared by layouts that lack some of its nodes.
            if (Node.Find(track.Path) is not { } node) continue;

            if (!knownBindings.TryGetValue((node, track.Property), out var binding))
            {
                binding = knownBindings[(node, track.Property)] = new ClipBinding(node, track.Property);
            }

            bound.Add((track, binding));
        }
    }

    private void Pose(float time)
    {
        for (var i = 0; i < bound.Count; i++) bound[i].Binding.Write(bound[i].Track.ValueAt(time));
    }

    /// <summary>False when a handler has stopped the clip or started one.</summary>
    private bool ReportEvents(Clip clip, float until, int play)
    {
        while (play == playNumber && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= until)
        {
            Guard.Run(EventReached, clip.Events[nextEvent++]);
        }

        return play == playNumber;
    }
}
