using System.CommandLine;
using Tidewake.Tools;

var root = new RootCommand("Tidewake Isle's developer tools.") { ServerCommand.Create() };
return await root.Parse(args).InvokeAsync();
