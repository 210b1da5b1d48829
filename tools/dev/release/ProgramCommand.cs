using System.CommandLine;

namespace Pellory.Dev;

/// <summary>
/// The <c>program</c> command: ./play's native program for this machine, published, or copied from the user's cache
/// where the same code was published before.
/// </summary>
internal static class ProgramCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The folder to write the program to." };
        var command = new Command("program", "Publish the game's native program for this machine.") { folder };
        command.SetAction(line => new ProgramBuild().PublishTo(line.GetRequiredValue(folder).FullName, null) ? 0 : 1);
        return command;
    }
}
