using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pellory.Desktop;

/// <summary>
/// Sound played straight to a PulseAudio server, on the server's default output, pulling on the mixer from the
/// connection's own thread. The game talks to the server itself because the audio library's own driver writes to its
/// stream without holding the connection's lock, and crashes now and then when the server dies under it.
/// Every call on a connection's objects is made with its main loop's lock held; callbacks run with it held already.
/// The frame loop only reads what the callbacks have found, and never waits on the server.
/// </summary>
internal sealed unsafe partial class PulseOutput : IDisposable
{
    private const string Library = "libpulse.so.0";

    // About 21 ms at the mixer's rate, the latency asked of the server.
    private const int BufferFrames = 1024;
    private const int BlockFrames = 1024;
    private const int FrameBytes = Mixer.Channels * sizeof(float);

    private const int SampleFloat32LittleEndian = 5;
    private const int ContextNoAutospawn = 1;
    private const int ContextReady = 4;
    private const int ContextFailed = 5;
    private const int StreamReady = 2;
    private const int StreamFailed = 3;
    private const int StreamStartCorked = 0x1;
    private const int StreamAdjustLatency = 0x2000;
    private const int SeekRelative = 0;
    private const uint SubscribeServer = 0x80;
    private const uint Unset = uint.MaxValue;

    private readonly nint loop;
    private GCHandle self;
    private nint context;
    private nint stream;
    private volatile Mixer? source;
    private volatile bool isCorked;
    private volatile bool hasFailed;
    private volatile string? outputName;
    private volatile string failure = "";

    private PulseOutput()
    {
        self = GCHandle.Alloc(this);
        loop = pa_threaded_mainloop_new();
        pa_threaded_mainloop_start(loop);
    }

    /// <summary>The description of the output that sound plays on, once the stream plays; null until then.</summary>
    public string? OutputName => outputName;

    /// <summary>Set when the connection or its stream has died, or could not be made; it stays so.</summary>
    public bool HasFailed => hasFailed;

    /// <summary>What the server or the library said of the failure.</summary>
    public string Failure => failure;

    public Mixer? Source
    {
        set => source = value;
    }

    /// <summary>Null where the library is missing. Connecting goes on on the connection's thread.</summary>
    public static PulseOutput? TryStart(bool isCorked)
    {
        if (!NativeLibrary.TryLoad(Library, out _)) return null;

        var output = new PulseOutput();
        output.Connect(isCorked);
        return output;
    }

    /// <summary>Drops a dead connection and starts another, with what it was heard of cleared.</summary>
    public void Reconnect()
    {
        pa_threaded_mainloop_lock(loop);
        Drop();
        pa_threaded_mainloop_unlock(loop);
        Connect(isCorked);
    }

    /// <summary>A corked stream is held by the server, which then plays silence; nothing is pulled meanwhile.</summary>
    public void SetCorked(bool corked)
    {
        isCorked = corked;
        pa_threaded_mainloop_lock(loop);
        if (stream != 0 && pa_stream_get_state(stream) == StreamReady)
            Finish(pa_stream_cork(stream, corked ? 1 : 0, null, 0));
        pa_threaded_mainloop_unlock(loop);
    }

    public void Dispose()
    {
        pa_threaded_mainloop_lock(loop);
        Drop();
        pa_threaded_mainloop_unlock(loop);
        pa_threaded_mainloop_stop(loop);
        pa_threaded_mainloop_free(loop);
        self.Free();
    }

    private static PulseOutput Of(nint handle) => (PulseOutput)GCHandle.FromIntPtr(handle).Target!;

    private static string Text(nint utf8) => Marshal.PtrToStringUTF8(utf8) ?? "";

    private static void Finish(nint operation)
    {
        if (operation != 0) pa_operation_unref(operation);
    }

    private void Connect(bool corked)
    {
        isCorked = corked;
        (hasFailed, outputName, failure) = (false, null, "");
        pa_threaded_mainloop_lock(loop);
        context = pa_context_new(pa_threaded_mainloop_get_api(loop), "Pellory Arrows");
        pa_context_set_state_callback(context, &ContextChanged, GCHandle.ToIntPtr(self));
        pa_context_set_subscribe_callback(context, &ServerChanged, GCHandle.ToIntPtr(self));
        if (pa_context_connect(context, null, ContextNoAutospawn, 0) < 0) Fail();
        pa_threaded_mainloop_unlock(loop);
    }

    // Callbacks are taken off first, so that nothing is heard of a connection once it is dropped.
    private void Drop()
    {
        if (stream != 0)
        {
            pa_stream_set_state_callback(stream, null, 0);
            pa_stream_set_write_callback(stream, null, 0);
            pa_stream_set_moved_callback(stream, null, 0);
            pa_stream_disconnect(stream);
            pa_stream_unref(stream);
            stream = 0;
        }

        if (context == 0) return;

        pa_context_set_state_callback(context, null, 0);
        pa_context_set_subscribe_callback(context, null, 0);
        pa_context_disconnect(context);
        pa_context_unref(context);
        context = 0;
    }

    private void Fail()
    {
        failure = Text(pa_strerror(pa_context_errno(context)));
        hasFailed = true;
    }

    private void OpenStream()
    {
        var format = new SampleSpec { Format = SampleFloat32LittleEndian, Rate = Mixer.SampleRate };
        format.Channels = Mixer.Channels;
        stream = pa_stream_new(context, "Game", &format, 0);
        if (stream == 0)
        {
            Fail();
            return;
        }

        pa_stream_set_state_callback(stream, &StreamChanged, GCHandle.ToIntPtr(self));
        pa_stream_set_write_callback(stream, &Write, GCHandle.ToIntPtr(self));
        pa_stream_set_moved_callback(stream, &Moved, GCHandle.ToIntPtr(self));
        var buffer = new BufferAttributes
        {
            MaxLength = Unset,
            TargetLength = BufferFrames * FrameBytes,
            Prebuffer = Unset,
            MinimumRequest = Unset,
            FragmentSize = Unset,
        };
        var flags = StreamAdjustLatency | (isCorked ? StreamStartCorked : 0);
        if (pa_stream_connect_playback(stream, null, &buffer, flags, 0, 0) < 0) Fail();
    }

    // The output is named by the description of its sink, as the system's sound settings show it.
    private void LookUp(nint sinkName)
    {
        Finish(pa_context_get_sink_info_by_name(context, sinkName, &SinkFound, GCHandle.ToIntPtr(self)));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ContextChanged(nint context, nint handle)
    {
        var output = Of(handle);
        var state = pa_context_get_state(context);
        if (state >= ContextFailed) output.Fail();
        if (state != ContextReady) return;

        Finish(pa_context_subscribe(context, SubscribeServer, null, 0));
        output.OpenStream();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void StreamChanged(nint stream, nint handle)
    {
        var output = Of(handle);
        var state = pa_stream_get_state(stream);
        if (state >= StreamFailed) output.Fail();
        else if (state == StreamReady) Finish(pa_context_get_server_info(output.context, &ServerFound, handle));
    }

    // The server tells of any change to itself, such as a new default output.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ServerChanged(nint context, uint facility, uint index, nint handle)
    {
        Finish(pa_context_get_server_info(context, &ServerFound, handle));
    }

    // A stream left on an output that is no longer the default is moved to the default.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ServerFound(nint context, ServerInfo* info, nint handle)
    {
        var output = Of(handle);
        if (info == null || output.stream == 0 || pa_stream_get_state(output.stream) != StreamReady) return;

        if (Text(pa_stream_get_device_name(output.stream)) != Text(info->DefaultSinkName))
        {
            var index = pa_stream_get_index(output.stream);
            Finish(pa_context_move_sink_input_by_name(context, index, info->DefaultSinkName, null, 0));
        }

        output.LookUp(info->DefaultSinkName);
    }

    // The server moves the stream by itself when its output goes and another is left.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Moved(nint stream, nint handle) => Of(handle).LookUp(pa_stream_get_device_name(stream));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SinkFound(nint context, SinkInfo* info, int isLast, nint handle)
    {
        if (info != null) Of(handle).outputName = Text(info->Description);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(nint stream, nuint bytesWanted, nint handle)
    {
        var mixer = Of(handle).source;
        nint data;
        var size = bytesWanted;
        if (pa_stream_begin_write(stream, &data, &size) < 0) return;

        var frames = (int)(Math.Min(size, bytesWanted) / FrameBytes);
        var samples = (float*)data;
        for (var done = 0; done < frames; done += BlockFrames)
        {
            var count = Math.Min(frames - done, BlockFrames);
            var block = new Span<float>(samples + done * Mixer.Channels, count * Mixer.Channels);
            if (mixer is null) block.Clear();
            else mixer.Mix(block);
        }

        if (frames == 0) pa_stream_cancel_write(stream);
        else pa_stream_write(stream, data, (nuint)(frames * FrameBytes), 0, 0, SeekRelative);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SampleSpec
    {
        public int Format;
        public uint Rate;
        public byte Channels;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct BufferAttributes
    {
        public uint MaxLength;
        public uint TargetLength;
        public uint Prebuffer;
        public uint MinimumRequest;
        public uint FragmentSize;
    }

    // The leading fields of the library's own records, which are all that is read of them.
    [StructLayout(LayoutKind.Sequential)]
    private struct ServerInfo
    {
        public nint UserName;
        public nint HostName;
        public nint ServerVersion;
        public nint ServerName;
        public SampleSpec SampleSpec;
        public nint DefaultSinkName;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SinkInfo
    {
        public nint Name;
        public uint Index;
        public nint Description;
    }

    [LibraryImport(Library)]
    private static partial nint pa_threaded_mainloop_new();

    [LibraryImport(Library)]
    private static partial int pa_threaded_mainloop_start(nint loop);

    [LibraryImport(Library)]
    private static partial void pa_threaded_mainloop_stop(nint loop);

    [LibraryImport(Library)]
    private static partial void pa_threaded_mainloop_free(nint loop);

    [LibraryImport(Library)]
    private static partial void pa_threaded_mainloop_lock(nint loop);

    [LibraryImport(Library)]
    private static partial void pa_threaded_mainloop_unlock(nint loop);

    [LibraryImport(Library)]
    private static partial nint pa_threaded_mainloop_get_api(nint loop);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint pa_context_new(nint api, string name);

    [LibraryImport(Library)]
    private static partial void pa_context_set_state_callback(
        nint context, delegate* unmanaged[Cdecl]<nint, nint, void> callback, nint handle);

    [LibraryImport(Library)]
    private static partial void pa_context_set_subscribe_callback(
        nint context, delegate* unmanaged[Cdecl]<nint, uint, uint, nint, void> callback, nint handle);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int pa_context_connect(nint context, string? server, int flags, nint spawnApi);

    [LibraryImport(Library)]
    private static partial int pa_context_get_state(nint context);

    [LibraryImport(Library)]
    private static partial int pa_context_errno(nint context);

    [LibraryImport(Library)]
    private static partial void pa_context_disconnect(nint context);

    [LibraryImport(Library)]
    private static partial void pa_context_unref(nint context);

    [LibraryImport(Library)]
    private static partial nint pa_context_subscribe(
        nint context, uint mask, delegate* unmanaged[Cdecl]<nint, int, nint, void> done, nint handle);

    [LibraryImport(Library)]
    private static partial nint pa_context_get_server_info(
        nint context, delegate* unmanaged[Cdecl]<nint, ServerInfo*, nint, void> callback, nint handle);

    [LibraryImport(Library)]
    private static partial nint pa_context_get_sink_info_by_name(
        nint context, nint name, delegate* unmanaged[Cdecl]<nint, SinkInfo*, int, nint, void> callback, nint handle);

    [LibraryImport(Library)]
    private static partial nint pa_context_move_sink_input_by_name(
        nint context, uint index, nint sinkName, delegate* unmanaged[Cdecl]<nint, int, nint, void> done, nint handle);

    [LibraryImport(Library)]
    private static partial nint pa_strerror(int error);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint pa_stream_new(nint context, string name, SampleSpec* format, nint channelMap);

    [LibraryImport(Library)]
    private static partial void pa_stream_set_state_callback(
        nint stream, delegate* unmanaged[Cdecl]<nint, nint, void> callback, nint handle);

    [LibraryImport(Library)]
    private static partial void pa_stream_set_write_callback(
        nint stream, delegate* unmanaged[Cdecl]<nint, nuint, nint, void> callback, nint handle);

    [LibraryImport(Library)]
    private static partial void pa_stream_set_moved_callback(
        nint stream, delegate* unmanaged[Cdecl]<nint, nint, void> callback, nint handle);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int pa_stream_connect_playback(
        nint stream, string? device, BufferAttributes* buffer, int flags, nint volume, nint syncWith);

    [LibraryImport(Library)]
    private static partial int pa_stream_get_state(nint stream);

    [LibraryImport(Library)]
    private static partial uint pa_stream_get_index(nint stream);

    [LibraryImport(Library)]
    private static partial nint pa_stream_get_device_name(nint stream);

    [LibraryImport(Library)]
    private static partial int pa_stream_begin_write(nint stream, nint* data, nuint* bytes);

    [LibraryImport(Library)]
    private static partial int pa_stream_cancel_write(nint stream);

    [LibraryImport(Library)]
    private static partial int pa_stream_write(
        nint stream, nint data, nuint bytes, nint freeData, long offset, int seek);

    [LibraryImport(Library)]
    private static partial nint pa_stream_cork(
        nint stream, int corked, delegate* unmanaged[Cdecl]<nint, int, nint, void> done, nint handle);

    [LibraryImport(Library)]
    private static partial int pa_stream_disconnect(nint stream);

    [LibraryImport(Library)]
    private static partial void pa_stream_unref(nint stream);

    [LibraryImport(Library)]
    private static partial void pa_operation_unref(nint operation);
}
