/*
 * Holds the raw measurements that BenchRun fills in and derives the closing figures from them.
 * Goals works its values out afresh at each read, so it means something only once the run has set
 * the measurements. ToJson puts the rounded figures first and this object's own properties under
 * "measured".
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellory.Bench;

/// <summary>What a bench run measured, and the figures made from it, each against its goal.</summary>
public sealed class BenchFigures
{
    /// <summary>
    /// The scale ratio compares time per cell: 5 ms over 2500 cells and 1.2 ms over 600 are both
    /// 0.002 ms, a ratio of 1.
    /// </summary>
    private const int CellsAt20x30 = 20 * 30;
    private const int CellsAt50x50 = 50 * 50;

    public double GameStartSeconds { get; set; }

    public double FloorStartSeconds { get; set; }

    public double GameFrameMilliseconds { get; set; }

    public double FloorFrameMilliseconds { get; set; }

    public double GameFrameAt20x30 { get; set; }

    public double GameFrameAt50x50 { get; set; }

    public double FloorFrameAt20x30 { get; set; }

    public double FloorFrameAt50x50 { get; set; }

    /// <summary>
    /// Counts the levels, board, win, shop and album stretches; the still board and the two scale
    /// boards are left out.
    /// </summary>
    public int Frames { get; set; }

    public int SlowFrames { get; set; }

    public Dictionary<string, int> SlowFramesByStretch { get; set; } = [];

    /// <summary>
    /// Taken over more stretches than Frames counts, so the longest frame may be one that
    /// SlowFrames leaves out.
    /// </summary>
    public double LongestFrameMilliseconds { get; set; }

    /// <summary>
    /// Stretches of the same name share one entry, which keeps the longest of them.
    /// </summary>
    public Dictionary<string, double> LongestFrameByStretch { get; set; } = [];

    public double QuietBytesPerFrame { get; set; }

    public double IdleProcessorPercent { get; set; }

    public long GamePeakBytes { get; set; }

    public long FloorPeakBytes { get; set; }

    public long LiveBytesAtLevel20 { get; set; }

    public long LiveBytesAtLevel100 { get; set; }

    /// <summary>The closing figures by their keys, with their goals: at most, or for the allocation exactly.</summary>
    [JsonIgnore]
    public IReadOnlyList<(string Key, double Value, double Goal, string Unit)> Goals =>
    [
        ("start_ratio", GameStartSeconds / FloorStartSeconds, 2.5, "x"),
        ("frame_ratio", GameFrameMilliseconds / FloorFrameMilliseconds, 1.25, "x"),
        ("slow_frames_percent", Frames == 0 ? 0 : SlowFrames * 100.0 / Frames, 0.1, "%"),
        ("longest_frame_milliseconds", LongestFrameMilliseconds, 33, "ms"),
        ("quiet_bytes_per_frame", QuietBytesPerFrame, 0, "B"),
        ("idle_cpu_percent", IdleProcessorPercent, 3, "%"),
        ("memory_ratio", GamePeakBytes / (double)FloorPeakBytes, 1.6, "x"),
        ("memory_growth_percent", (LiveBytesAtLevel100 - LiveBytesAtLevel20) * 100.0 / LiveBytesAtLevel20, 10, "%"),
        ("scale_ratio", GameFrameAt50x50 / CellsAt50x50 / (GameFrameAt20x30 / CellsAt20x30), 1.1, "x"),
    ];

    /// <summary>One line of JSON: the nine keys, then what they were made from.</summary>
    public string ToJson()
    {
        var line = new Dictionary<string, object>();
        // A zero divisor yields infinity or NaN, which passes through the rounding and is written
        // as a named literal.
        foreach (var (key, value, _, _) in Goals) line[key] = Math.Round(value, 3);
        line["measured"] = this;
        return JsonSerializer.Serialize(line, BenchFiguresJson.Default.DictionaryStringObject);
    }
}
