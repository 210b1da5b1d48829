using System.CommandLine;
using System.CommandLine.Parsing;
using Pellory.Baker;

namespace Pellory.Dev;

/// <summary>The <c>publish</c> command: bakes what is stale, then writes the tree for a real web server.</summary>
internal static class PublishCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The folder that the web server serves." };
        var baseUrl = new Option<Uri>("--base-url")
        {
            Description = "The address under which players reach that folder.",
            HelpName = "URL",
            Required = true,
            CustomParser = ParseAddress,
        };

        var rollback = new Option<bool>("--rollback")
        {
            Description = "Let an older resource version take the place of the one that is served.",
        };

        var command = new Command("publish", "Write the server tree for a real web server.")
        {
            folder, baseUrl, rollback,
        };
        command.SetAction(line => Run(
            line.GetRequiredValue(folder).FullName, line.GetRequiredValue(baseUrl), line.GetValue(rollback)) ? 0 : 1);
        return command;
    }

    private static bool Run(string folder, Uri baseUrl, bool rollback)
    {
        var options = BakeOptions.ForRepository().WithLastMedia();
        if (!BakeCommand.Run(options)) return false;

        try
        {
            var (written, loss) = Publisher.Publish(options, folder, baseUrl, rollback);
            if (loss.Length > 0) Console.WriteLine(loss);
            Console.WriteLine($"Wrote {written} files to {folder}. Serve it, then: ./play --server {baseUrl}");
            return true;
        }
        catch (Exception error)
            when (error.GetBaseException() is ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.GetBaseException().Message);
            return false;
        }
    }

    private static Uri? ParseAddress(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address)
            && address is { Scheme: "http" or "https", Query: "", Fragment: "" })
        {
            return address;
        }

        argument.AddError("--base-url must be an http:// or https:// address without a query.");
        return null;
    }
}
