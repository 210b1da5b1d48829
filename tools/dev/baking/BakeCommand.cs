using System.CommandLine;
using System.Diagnostics;
using Pellory.Baker;

namespace Pellory.Dev;

/// <summary>The <c>bake</c> command. It speaks on standard error, leaving standard output to what runs next.</summary>
internal static class BakeCommand
{
    public static Command Create()
    {
        var media = new Option<DirectoryInfo>("--media")
        {
            Description = "Take the JPEG, PNG and MP4 files of this folder as the collection.",
            HelpName = "DIR",
        }.AcceptExistingOnly();
        var sameMedia = new Option<bool>("--same-media") { Description = "Keep the collection of the last bake." };

        var command = new Command("bake", "Turn content/ into the packaged resources and the server tree.")
        {
            media,
            sameMedia,
        };
        command.SetAction(line =>
        {
            var options = BakeOptions.ForRepository() with { MediaFolder = line.GetValue(media)?.FullName };
            if (line.GetValue(sameMedia) && options.MediaFolder is null) options = options.WithLastMedia();

            return Run(options) ? 0 : 1;
        });
        return command;
    }

    /// <summary>Bakes, tells how it went, and answers whether it succeeded.</summary>
    public static bool Run(BakeOptions options)
    {
        var watch = Stopwatch.StartNew();
        BakeResult result;
        try
        {
            using var bar = new ProgressBar("Baking");
            result = Bakery.Run(options, bar.Show);
        }
        catch (Exception error) when (error.GetBaseException() is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The bake stopped: {error.GetBaseException().Message}");
            return false;
        }

        foreach (var warning in result.Warnings) Console.Error.WriteLine(warning);
        foreach (var error in result.Errors) Console.Error.WriteLine(error.Message);

        Console.Error.WriteLine(result switch
        {
            { Succeeded: false } => "The bake failed.",
            { ChangedFiles: 0 } => "The baked content is up to date.",
            _ => $"Baked {result.ChangedFiles} files in {watch.Elapsed.TotalSeconds:0.0} s.",
        });
        return result.Succeeded;
    }
}
