namespace Pellory.Runtime;

/// <summary>Measures bytes per second over the last few seconds of a transfer.</summary>
internal sealed class SpeedMeter
{
    private const float WindowSeconds = 3;

    private readonly Queue<(float Seconds, long Bytes)> frames = new();
    private float seconds;
    private long bytes;
    private long bytesThisFrame;

    public float BytesPerSecond => seconds > 0 ? bytes / seconds : 0;

    public void Count(long received) => bytesThisFrame += received;

    public void EndFrame(float frameSeconds, bool isTransferring)
    {
        // Idle time before a transfer would make it look slow.
        if (!isTransferring && bytes + bytesThisFrame == 0)
        {
            frames.Clear();
            seconds = 0;
            return;
        }

        frames.Enqueue((frameSeconds, bytesThisFrame));
        seconds += frameSeconds;
        bytes += bytesThisFrame;
        bytesThisFrame = 0;
        while (seconds > WindowSeconds && frames.Count > 1)
        {
            var oldest = frames.Dequeue();
            seconds -= oldest.Seconds;
            bytes -= oldest.Bytes;
        }
    }
}
