using System.Globalization;

namespace Zorv;

/// <summary>Hears the engine's log: errors become crash records, and every line can be copied to a file.</summary>
public static class ZorvLogHelper
{
    private static LogFile Local => PerRun<LogFile>.Value;

    private static bool IsLogLocalWriter => ZorvGameEntryBase.ZorvConfig?.IsLogLocalWriter == true;

    /// <summary>Starts listening. Called once, when the configuration and the platform gateway are in place.</summary>
    public static void LogMessageReceived()
    {
        if (IsLogLocalWriter) InitFileStream();

        // The stream does not hand a listener the lines that it writes itself, so forwarding cannot feed on itself.
        Log.LineWritten += OnLine;
    }

    /// <summary>Opens a new log file in the shared storage. If it cannot, the run goes without.</summary>
    public static void InitFileStream()
    {
        var time = Clock.LocalNow.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        var folder = ZorvFileUtils.SharedStoragePath;
        var path = ZorvEnginePathExtension.Combine(folder, $"{Stage.App.ProductName}_Log_{time}.txt");
        Local.Dispose();
        try
        {
            Directory.CreateDirectory(folder);
            Local.Writer = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ZorvDebug.LogW0("Can not create the log file '{0}': {1}", path, error.Message);
        }
    }

    private static void OnLine(LogLine line)
    {
        if (line.IsError && ZorvGameEntryBase.Platform is { } platform)
        {
            var parts = ZorvString.GetMessageParts(line.Message);
            platform.RecordCustomException(parts[0], parts[1], line.Stack);
        }

        if (IsLogLocalWriter) Local.Write(line);
    }

    private sealed class LogFile : IDisposable
    {
        public StreamWriter? Writer { get; set; }

        public void Write(LogLine line)
        {
            try
            {
                Writer?.WriteLine($"{line.Message}\n{line.Stack}");
            }
            catch (Exception)
            {
                // There is nowhere left to report it. The next line tries again.
            }
        }

        public void Dispose()
        {
            Writer?.Dispose();
            Writer = null;
        }
    }
}
