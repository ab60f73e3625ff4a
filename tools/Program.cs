using System.CommandLine;
using Tidewake.Tools;
using Tidewake.Tools.Content;

var root = new RootCommand("Tidewake Isle's developer tools.") { ServerCommand.Create(), ContentCommands.Content(), ContentCommands.Sheets() };
return await root.Parse(args).InvokeAsync();
