using System.CommandLine;
using Tidewake.Tools;

var root = new RootCommand("Tidewake Isle's developer tools.") { ServerCommand.Create() };
return root.Parse(args).Invoke();
