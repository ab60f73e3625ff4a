/*
 * Gathers the developer tools' subcommands under one root command, runs the one that the process
 * arguments name, and returns its result as the exit code.
 */
using System.CommandLine;
using Tidewake.Tools;
using Tidewake.Tools.Bench;
using Tidewake.Tools.Content;
using Tidewake.Tools.Online;
using Tidewake.Tools.Playthrough;
using Tidewake.Tools.PlayWeek;
using Tidewake.Tools.Screens;
using Tidewake.Tools.Soak;

var root = new RootCommand("Tidewake Isle's developer tools.")
{
    ServerCommand.Create(), ContentCommands.Content(), ContentCommands.Sheets(), ScreensCommand.Create(), OnlineCommand.Create(),
    SoakCommand.Create(), BenchCommand.Create(), PlaythroughCommand.Create(), PlayWeekCommand.Create(),
};
return await root.Parse(args).InvokeAsync();
