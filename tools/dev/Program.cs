using System.CommandLine;

var root = new RootCommand("Tools for the people who make Pellory Arrows.");

return root.Parse(args).Invoke();
