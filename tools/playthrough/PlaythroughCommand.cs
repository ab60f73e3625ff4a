using System.CommandLine;

namespace Tidewake.Tools.Playthrough;

/// <summary><c>playthrough</c>: plays a new game through its own screens by keys and taps, as far as the content goes.</summary>
public static class PlaythroughCommand
{
    public static Command Create()
    {
        var first = new Option<bool>("--first-chapter") { Description = "Stop once the ship has reached its first new island" };
        var shots = new Option<string?>("--shots") { Description = "Keep a screenshot of each milestone in this folder", HelpName = "DIR" };
        var until = new Option<string?>("--until") { Description = "Stop after this milestone of the first chapter", HelpName = "MILESTONE" };
        var command = new Command("playthrough", "Plays a new game through the real screens, printing the play time, rank, money and levels at each milestone.") { first, until, shots };
        command.SetAction(parsed => Play.Run(parsed.GetValue(first), parsed.GetValue(shots), parsed.GetValue(until)));
        return command;
    }
}
