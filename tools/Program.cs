using System.CommandLine;
using Tidewake.Tools;
using Tidewake.Tools.Bench;
using Tidewake.Tools.Content;
using Tidewake.Tools.Online;
using Tidewake.Tools.Screens;

var root = new RootCommand("Tidewake Isle's developer tools.") { ServerCommand.Create(), ContentCommands.Content(), ContentCommands.Sheets(), ScreensCommand.Create(), OnlineCommand.Create(), BenchCommand.Create() };
return await root.Parse(args).InvokeAsync();
