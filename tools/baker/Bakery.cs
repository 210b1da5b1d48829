using System.Collections.Concurrent;
using Arrow;

namespace Pellory.Baker;

/// <summary>Turns the content into the packaged resources and the server tree.</summary>
public static class Bakery
{
    /// <summary>The steps of a whole bake, in the order in which they finish.</summary>
    public static IReadOnlyList<IBakeStep> Steps() =>
    [
        new SettingsStep(),
        new TextStep(),
        new PageStep(),
        new ArtStep(),
        new LevelStep(),
        new SoundStep(),
        new CollectionStep(),

        // Steps that add tables finish above this line.
        new RuleStep(),
        new TableStep(),
        new ProductListStep(),
        new ReleaseStep(),
        new LayoutStep(ArrowApp.Definition),
    ];

    /// <summary>Bakes what is stale. Faults in the content are answered, not thrown.</summary>
    /// <param name="progress">Told the share of the work that is done, from any thread.</param>
    /// <param name="steps">Runs these alone, fresh or not, in place of the whole bake.</param>
    public static BakeResult Run(
        BakeOptions options, Action<double>? progress = null, IReadOnlyList<IBakeStep>? steps = null)
    {
        using var oneBakeAtATime = FileLock.Take(Path.Combine(options.OutputFolder, "lock"));
        var stamp = new BakeStamp(options);
        if (steps is null && stamp.IsCurrent) return new BakeResult(0, [], []);

        // Until the stamp is back, whatever stops this bake leaves the next one to do everything.
        stamp.Clear();
        var result = RunSteps(options, steps ?? Steps(), progress);
        if (steps is null && result.Succeeded) stamp.Save();

        return result;
    }

    private static BakeResult RunSteps(BakeOptions options, IReadOnlyList<IBakeStep> steps, Action<double>? progress)
    {
        Bake bake;
        try
        {
            bake = new Bake(options);
        }
        catch (ContentException error)
        {
            return new BakeResult(0, [error], []);
        }

        var jobs = new List<BakeJob>();
        foreach (var step in steps) bake.Attempt(() => jobs.AddRange(step.Plan(bake)));

        RunJobs(bake, jobs, progress);

        // What a step checks as it finishes would only echo an earlier fault.
        foreach (var step in steps.TakeWhile(_ => !bake.HasFailed)) bake.Attempt(() => step.Finish(bake));

        if (!bake.HasFailed)
        {
            bake.Package.RemoveLeftovers();
            bake.Server.RemoveLeftovers();
        }

        return bake.Result();
    }

    private static void RunJobs(Bake bake, List<BakeJob> jobs, Action<double>? progress)
    {
        double total = Math.Max(1, jobs.Sum(job => (long)job.Cost));
        long done = 0;

        // Costliest first and one at a time, so that no core is left with a long job at the end.
        var queue = Partitioner.Create(
            jobs.OrderByDescending(job => job.Cost), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            bake.Attempt(job.Run);
            progress?.Invoke(Interlocked.Add(ref done, job.Cost) / total);
        });
    }
}
