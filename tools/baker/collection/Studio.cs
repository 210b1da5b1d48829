/*
 * Paints a picture and, if asked, its video, and keeps the two as separate cache entries.
 */
using Pellory.Painter;

namespace Pellory.Baker;

/// <summary>Has pictures and their videos painted, unless the cache holds them.</summary>
internal sealed class Studio(BakeCache cache)
{
    private const int LoopSeconds = 3;

    private readonly string painter = CodeVersion.Of("painter");

    public Artwork Paint(string family, int number, bool withVideo)
    {
        string[] key = [painter, family, $"{number}"];
        var jpeg = cache.Get(key, () =>
        {
            using var picture = new Picture(family, number);
            return Picture.ToJpeg(picture.Paint());
        });
        // The longer key means that new encoder settings or another length remake just the video.
        // At 3 seconds and 24 frames a second the loop has 72 frames.
        var mp4 = !withVideo ? null : cache.Get([.. key, Ffmpeg.Settings, $"{LoopSeconds}"], () =>
        {
            using var picture = new Picture(family, number);
            return Ffmpeg.Encode(picture.Loop(LoopSeconds * Ffmpeg.FrameRate));
        });
        return new Artwork($"{family}{number}", jpeg, mp4);
    }
}
