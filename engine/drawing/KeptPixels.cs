namespace Pellory.Engine;

/// <summary>
/// Has the graphics under its node keep their cached pixels while hidden, and those of their pop-in's first frame, so
/// that a form which opens again and again shows them without painting them anew. Where the heap is compacted they
/// go, and from <see cref="Resume"/> on they are painted again in quiet frames, ahead of the next showing.
/// </summary>
public sealed class KeptPixels : Component
{
    /// <summary>Paints again, in quiet frames from now on, what was let go since the heap's last compaction.</summary>
    public static void Resume() => PerRun<Painter>.Value.EndLean();

    /// <summary>
    /// As <see cref="Resume"/>, but what was let go is painted again only once the heap has next been compacted, in the
    /// quiet frames after that one: a screen that opens, and has the heap compacted ahead while it shows, then does not
    /// have those pixels stand beside what its opening and the collector hold before the compaction.
    /// </summary>
    public static void ResumeAfterCompaction() => PerRun<Painter>.Value.EndLeanHoldingRepayment();

    /// <summary>
    /// Whether the graphics of the nodes below keep theirs too; else only those of its own node do, as for a panel whose
    /// contents change from one showing to the next.
    /// </summary>
    public bool ReachesChildren { get; set; } = true;

    /// <summary>Whether a node lies under a kept branch.</summary>
    internal static bool AreKept(SceneObject? node)
    {
        for (var under = node; under is not null; under = under.Parent)
        {
            if (under.Get<KeptPixels>() is { } kept && (kept.ReachesChildren || under == node)) return true;
        }

        return false;
    }
}
