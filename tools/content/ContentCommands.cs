/*
 * Builds two console commands that do no work themselves: each registers its symbols, and its
 * action reads the parsed values through those same instances and hands them to an Execute method.
 */
using System.CommandLine;

namespace Tidewake.Tools.Content;

/// <summary>The content commands of "./dev": "content" (pack and check) and "sheets DIR" (contact sheets).</summary>
public static class ContentCommands
{
    public static Command Content()
    {
        var source = SourceOption();
        var command = new Command("content", "Packs the content and checks it with the game's own readers.") { source };
        // Without --content the value is null and Execute searches for the folder; its result, 0
        // or 1 on content errors, becomes the exit code.
        command.SetAction(parsed => ContentCheck.Execute(parsed.GetValue(source)));
        return command;
    }

    public static Command Sheets()
    {
        var source = SourceOption();
        var folder = new Argument<string>("DIR") { Description = "The folder for the PNG sheets" };
        var command = new Command("sheets", "Packs the content and draws a labelled contact sheet of every pack.") { folder, source };
        // DIR is a required argument, so parsing fails before this action could see it null.
        command.SetAction(parsed => ContactSheets.Execute(parsed.GetValue(folder)!, parsed.GetValue(source)));
        return command;
    }

    static Option<string?> SourceOption() => new("--content")
    {
        Description = "The content folder (default: content/ of this repository)",
        HelpName = "DIR",
    };
}
