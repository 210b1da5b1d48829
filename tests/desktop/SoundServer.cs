using System.Diagnostics;
using System.Globalization;

namespace Pellory.Desktop.Tests;

/// <summary>
/// A sound server of our own, with outputs that go nowhere and whose sound can be recorded. It answers on a socket in
/// its folder, so it meets no other server on the machine.
/// </summary>
public sealed class SoundServer : IDisposable
{
    public const string Output = "out";

    private const int SampleRate = 48000;
    private const int Channels = 2;

    private readonly TempFolder folder = new();
    private Process? daemon;

    public SoundServer() => Start();

    /// <summary>The address to give a program in PULSE_SERVER.</summary>
    public string Address => $"unix:{Socket}";

    private string Socket => folder["native"];

    /// <summary>Starts the server, and waits until it answers.</summary>
    public void Start()
    {
        string[] arguments =
        [
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm=yes",
            $"--load=module-null-sink sink_name={Output}",
            $"--load=module-native-protocol-unix socket={Socket} auth-anonymous=1",
        ];
        var start = new ProcessStartInfo("pulseaudio", arguments) { RedirectStandardError = true };
        foreach (var name in (string[])["HOME", "XDG_RUNTIME_DIR", "XDG_CONFIG_HOME", "PULSE_RUNTIME_PATH"])
            start.Environment[name] = folder.Root;
        start.Environment["PULSE_STATE_PATH"] = folder["state"];
        daemon = Process.Start(start)!;
        daemon.ErrorDataReceived += (_, _) => { };
        daemon.BeginErrorReadLine();

        for (var waited = Stopwatch.StartNew(); Control("info") != 0;)
        {
            var isLate = daemon.HasExited || waited.Elapsed > TimeSpan.FromSeconds(20);
            Assert.False(isLate, "The sound server did not start.");
            Thread.Sleep(50);
        }
    }

    /// <summary>Ends the server at once, as a crash would, leaving its clients with a dead connection.</summary>
    public void Kill()
    {
        if (daemon is null) return;

        daemon.Kill();
        daemon.WaitForExit();
        daemon.Dispose();
        daemon = null;
        File.Delete(Socket);
    }

    /// <summary>Adds an output and makes it the default one.</summary>
    public void AddDefaultOutput(string name)
    {
        var description = $"sink_properties=device.description={name}";
        Assert.Equal(0, Control($"load-module module-null-sink sink_name={name} {description}"));
        Assert.Equal(0, Control($"set-default-sink {name}"));
    }

    /// <summary>The root mean square of what an output plays for a second, on a scale where full scale is 1.</summary>
    public double Loudness(string output = Output)
    {
        var recording = folder[$"{output}-{Environment.TickCount64}.raw"];
        var format = $"--format=s16le --rate={SampleRate} --channels={Channels}";
        using (var recorder = Run("parec", $"--server={Address} -d {output}.monitor {format} --raw {recording}"))
        {
            // Stopped by a signal that it hears, it writes out what it holds before it ends.
            Thread.Sleep(1000);
            RunningApp.Signal(recorder, "TERM");
            recorder.WaitForExit();
        }

        // sox writes its figures to standard error, one "name: value" a line.
        using var sox = Run("sox", $"-t raw -r {SampleRate} -e signed -b 16 -c {Channels} {recording} -n stat");
        var figures = sox.StandardError.ReadToEnd();
        sox.WaitForExit();
        var line = figures.Split('\n').First(line => line.StartsWith("RMS     amplitude"));
        return double.TryParse(line.Split(':')[1], CultureInfo.InvariantCulture, out var rms) ? rms : 0;
    }

    public void Dispose()
    {
        Kill();
        folder.Dispose();
    }

    private int Control(string command)
    {
        using var pactl = Run("pactl", $"--server={Address} {command}");
        pactl.WaitForExit();
        return pactl.ExitCode;
    }

    private static Process Run(string program, string arguments) => Process.Start(
        new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
}
