using System.CommandLine;
using Pellory.Dev;

var root = new RootCommand("Tools for the people who make Pellory Arrows.");
root.Add(BakeCommand.Create());
root.Add(PublishCommand.Create());
root.Add(ScreensCommand.Create());
root.Add(DriveCommand.Create());
root.Add(LevelsCommand.Create());
root.Add(ReleaseCommand.Create());
root.Add(ProgramCommand.Create());

return root.Parse(args).Invoke();
