namespace Pellory.Runtime;

/// <summary>Drives the other runtime components each frame, and owns the game's speed and pause.</summary>
public sealed class BaseComponent : RuntimeComponent
{
    private const float NormalSpeed = 1f;

    private float speedBeforePause = NormalSpeed;

    /// <summary>The <see cref="IJsonHelper"/> class behind <see cref="RuntimeJson"/>.</summary>
    public Type? JsonHelper { get; set; }

    /// <summary>Assets are read as they lie, without a version list, so start-up skips the update steps.</summary>
    public bool EditorResourceMode { get; set; }

    /// <summary>In <see cref="EditorResourceMode"/>, the language to run in whatever the device's is.</summary>
    public Language EditorLanguage { get; set; }

    /// <summary>Game seconds per real second; 0 while paused.</summary>
    public float GameSpeed
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(value, 0f);
    }

    public bool IsGamePaused => GameSpeed <= 0f;

    public void PauseGame()
    {
        if (IsGamePaused) return;

        speedBeforePause = GameSpeed;
        GameSpeed = 0f;
    }

    /// <summary>Goes back to the speed that the game had before its pause.</summary>
    public void ResumeGame()
    {
        if (IsGamePaused) GameSpeed = speedBeforePause;
    }

    public void ResetGameSpeed() => GameSpeed = NormalSpeed;

    protected override void OnWake()
    {
        base.OnWake();
        if (JsonHelper != null) RuntimeJson.Helper = Helpers.Create<IJsonHelper>(JsonHelper);
    }

    protected override void OnFrame() => AppRuntime.Update(Clock.Delta, Clock.UnscaledDelta);

    protected override void OnDestroyed() => AppRuntime.Shutdown(ShutdownKind.None);
}
