namespace Pellory.Engine;

/// <summary>
/// A change spread over time, and the handle to it. It plays from the moment it is made, reads its starting value
/// when its delay is over, goes on while its target is inactive and ends quietly when the target is destroyed.
/// </summary>
public abstract partial class Tween
{
    // Frame times summed as floats fall just short of a whole duration, which would cost an extra frame.
    private const float TimeTolerance = 1e-5f;

    private Ease ease;
    private int loops = 1;
    private LoopMode loopMode;
    private Action? started;
    private Action? stepped;
    private Action? completed;
    private double elapsed;
    private int currentLoop;
    private bool hasStarted;

    private protected Tween(object? target, float seconds, Ease ease)
    {
        Target = target;
        Duration = MathF.Max(seconds, 0);
        this.ease = ease;
        TweenRunner.Current.Add(this);
    }

    public object? Target { get; private set; }

    /// <summary>The seconds that one loop takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsAlive { get; private set; } = true;

    internal float Delay { get; private set; }

    internal bool UsesRealTime { get; private set; }

    /// <summary>Played by a sequence instead of by the runner.</summary>
    internal bool IsNested { get; set; }

    /// <summary>The seconds that all loops take, without the delay.</summary>
    internal float Length => loops < 0 ? float.PositiveInfinity : Duration * loops;

    internal virtual bool HasLostTarget => Target is EngineObject { IsAlive: false };

    public Tween WithEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        Delay = MathF.Max(seconds, 0);
        return this;
    }

    /// <summary>Plays this many times in all; a negative count never ends.</summary>
    public Tween WithLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        loops = count == 0 ? 1 : count;
        loopMode = mode;
        return this;
    }

    public Tween Forever(LoopMode mode = LoopMode.Restart) => WithLoops(-1, mode);

    /// <summary>Ignores the game's time scale.</summary>
    public Tween InRealTime()
    {
        UsesRealTime = true;
        return this;
    }

    /// <summary>Names what the tween belongs to, for <see cref="KillAll"/> and to end with it.</summary>
    public Tween WithTarget(object target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs once, when the delay is over.</summary>
    public Tween OnStart(Action? action)
    {
        started += action;
        return this;
    }

    /// <summary>Runs after every change of the value.</summary>
    public Tween OnStep(Action? action)
    {
        stepped += action;
        return this;
    }

    /// <summary>Runs when the last loop ends; never for a killed tween.</summary>
    public Tween Then(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Ends the tween where it stands.</summary>
    public void Kill() => IsAlive = false;

    /// <summary>A node also owns the tweens of its components.</summary>
    internal virtual bool BelongsTo(object owner) =>
        ReferenceEquals(Target, owner) || (Target is Component component && ReferenceEquals(component.Node, owner));

    internal void Advance(float seconds)
    {
        elapsed += seconds;
        var time = elapsed - Delay;
        if (time + TimeTolerance < 0) return;

        var isOver = time + TimeTolerance >= Length;
        Seek(isOver ? Length : Math.Max(time, 0));
        if (!isOver || !IsAlive) return;

        IsAlive = false;
        ReportCompletion();
    }

    /// <summary>Shows the state at a time counted from the end of the delay.</summary>
    internal void Seek(double time)
    {
        if (!hasStarted) Start();
        if (!IsAlive) return;

        var isOver = time >= Length || Duration == 0;
        var loop = isOver ? Math.Max(loops - 1, 0) : (int)(time / Duration);
        if (loop > currentLoop) FinishLoop(RunsBackwards(currentLoop), loopMode);
        currentLoop = loop;

        var progress = isOver ? 1 : (float)(time / Duration - loop);
        if (RunsBackwards(loop)) progress = 1 - progress;
        Apply(ease.Evaluate(progress));
        Guard.Run(stepped);
    }

    internal void ReportCompletion() => Guard.Run(completed);

    /// <summary>Reads the starting values.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the state at this share of the way, which an ease may take beyond 0 and 1.</summary>
    private protected abstract void Apply(float share);

    private protected virtual void FinishLoop(bool ranBackwards, LoopMode mode)
    {
    }

    private void Start()
    {
        hasStarted = true;
        Guard.Run(started);
        if (HasLostTarget) Kill();
        if (IsAlive) Begin();
    }

    private bool RunsBackwards(int loop) => loopMode == LoopMode.BackAndForth && loop % 2 == 1;
}
