using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>
/// Sound played to a PulseAudio server over the game's own connection (<see cref="PulseOutput"/>), made again with
/// growing waits when the server goes away.
/// </summary>
internal sealed class SoundServerOutput : SoundOutput
{
    private readonly PulseOutput server;
    private Link link;
    private bool hasPlayed;

    private SoundServerOutput(PulseOutput server) => this.server = server;

    private enum Link
    {
        Connecting,
        Playing,
        Waiting,
        Silent,
    }

    /// <summary>Null where the client library is missing; connecting goes on meanwhile.</summary>
    public static SoundServerOutput? TryConnect() =>
        PulseOutput.TryStart(isCorked: false) is { } server ? new SoundServerOutput(server) : null;

    public override void Follow(Mixer current)
    {
        current.HasDevice = link != Link.Silent;
        server.Source = current;
        Follow(SDL_GetTicksNS());
    }

    public override void SetPaused(bool paused) => server.SetCorked(paused);

    public override void Dispose() => server.Dispose();

    // A connection that fails before it has ever played means there is no sound to be had, as a device that does not
    // open; one that fails later is the output's going, and is tried again as any lost device.
    private void Follow(ulong now)
    {
        switch (link)
        {
            case Link.Waiting when now >= NextTryAt:
                server.Reconnect();
                link = Link.Connecting;
                break;
            case Link.Connecting when server.HasFailed && !hasPlayed:
                link = Link.Silent;
                WarnOfNoDevice(server.Failure);
                break;
            case Link.Connecting when server.HasFailed:
                WaitBeforeNextTry();
                link = Link.Waiting;
                break;
            case Link.Connecting when server.OutputName is { } name:
                link = Link.Playing;
                if (hasPlayed) PlaysAgain(name);
                else DeviceName = name;
                hasPlayed = true;
                break;
            case Link.Playing when server.HasFailed:
                link = Link.Waiting;
                Lost();
                break;
            case Link.Playing when server.OutputName is { } name && name != DeviceName:
                Moved(name);
                break;
        }
    }
}
