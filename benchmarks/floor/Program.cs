using System.Diagnostics;
using System.Text.Json;
using Pellory.Floor;

// floor LEVEL.json PICTURE.jpg FRAMES
// Draws the board over the picture for so many frames, panning and letting an arrow go every few frames, as fast as
// it can, then prints the median work of a frame and the peak resident memory as one JSON line. With 0 frames it
// draws until it is killed, which is how its start is timed.
if (args.Length != 3 || !int.TryParse(args[2], out var frames))
{
    Console.Error.WriteLine("Usage: floor LEVEL.json PICTURE.jpg FRAMES");
    return 2;
}

using var window = FloorWindow.Open();
using var board = FloorBoard.Load(args[0], args[1], FloorWindow.Width, FloorWindow.Height);

var work = new List<double>();
for (var frame = 0; frames == 0 || frame < frames; frame++)
{
    window.Poll();
    var started = Stopwatch.GetTimestamp();
    board.Draw(window.Canvas, frame);
    window.Present();
    work.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
}

work.Sort();
var report = new Dictionary<string, double>
{
    ["median_frame_ms"] = work[work.Count / 2],
    ["peak_resident_bytes"] = Process.GetCurrentProcess().PeakWorkingSet64,
};
Console.WriteLine(JsonSerializer.Serialize(report));
return 0;
