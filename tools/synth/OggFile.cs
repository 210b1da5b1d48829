/*
 * Encodes a recording in memory, passing frames to the encoder, its packets to the Ogg stream and
 * finished pages to the file. Encode drives this, calling WritePackets after each write to empty
 * the encoder.
 */
using OggVorbisEncoder;

namespace Pellory.Synth;

/// <summary>Encodes recordings as Ogg Vorbis.</summary>
public static class OggFile
{
    private const float Quality = 0.5f;
    private const int FramesPerWrite = 1024;

    /// <summary>The encoder swallows this many frames, so it is first fed the sound's end, as in a loop.</summary>
    private const int LeadIn = 1024;

    public static byte[] Encode(Recording recording)
    {
        var info = VorbisInfo.InitVariableBitRate(2, Recording.SampleRate, Quality);
        var ogg = new OggStream(1);
        using var file = new MemoryStream();
        // Vorbis requires these three headers in this order, and the flush makes the audio start
        // on a new page.
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(ogg, file, flush: true);

        var encoder = ProcessingState.Create(info);
        // Silence in front guarantees a full lead-in: 300 frames are preceded by 724 silent ones.
        var leadIn = new Vector2[LeadIn].Concat(recording.Frames).TakeLast(LeadIn);
        foreach (var frames in leadIn.Concat(recording.Frames).Chunk(FramesPerWrite))
        {
            encoder.WriteData([Array.ConvertAll(frames, f => f.X), Array.ConvertAll(frames, f => f.Y)], frames.Length);
            WritePackets(encoder, ogg, file);
        }

        // Marks the end so that the encoder releases its last packets, which are then drained.
        encoder.WriteEndOfStream();
        WritePackets(encoder, ogg, file);
        WritePages(ogg, file, flush: true);
        return file.ToArray();
    }

    private static void WritePackets(ProcessingState encoder, OggStream ogg, Stream file)
    {
        while (!ogg.Finished && encoder.PacketOut(out var packet))
        {
            ogg.PacketIn(packet);
            WritePages(ogg, file, flush: false);
        }
    }

    private static void WritePages(OggStream ogg, Stream file, bool flush)
    {
        // Without flush, a partly filled page waits for more packets.
        while (ogg.PageOut(out var page, flush))
        {
            file.Write(page.Header);
            file.Write(page.Body);
        }
    }
}
