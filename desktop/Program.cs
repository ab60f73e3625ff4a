/*
 * Turns the command line into a DesktopOptions and hands it to DesktopRun.Run, whose result
 * becomes the exit code. The three parsers below each return a checked value, or record an error
 * and return null. A recorded error keeps the action from running, so a null that reaches it means
 * the option was not given; only the data folder is then filled in here.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tidewake.Desktop;

var dataDir = new Option<string?>("--data-dir")
{
    Description = "The folder for saves, settings and the log (default: the per-user data folder)",
    HelpName = "DIR",
    CustomParser = ParseDataDir,
};
var size = new Option<(int Width, int Height)?>("--size")
{
    Description = "The window's size, for example 480x720",
    HelpName = "WxH",
    CustomParser = ParseSize,
};
var server = new Option<Uri?>("--server")
{
    Description = "The game server to use instead of the one inside the game",
    HelpName = "URL",
    CustomParser = ParseServer,
};
var debug = new Option<bool>("--debug") { Description = "A developer run" };

var root = new RootCommand("Tidewake Isle, a pirate-crew management game.") { dataDir, size, server, debug };
root.SetAction(parsed => DesktopRun.Run(new DesktopOptions(
    parsed.GetValue(dataDir) ?? Path.GetFullPath(DataFolders.PerUser()),
    parsed.GetValue(size),
    parsed.GetValue(server),
    parsed.GetValue(debug))));
return root.Parse(args).Invoke();

static (int Width, int Height)? ParseSize(ArgumentResult result)
{
    string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
    string[] parts = text.Split('x', 'X');
    // NumberStyles.None admits digits alone, so a sign or a space fails. "480X720" gives (480,
    // 720); "480x720x2" has three parts and "119x720" is too narrow, so both reach the error.
    if (parts.Length == 2 &&
        int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width) &&
        int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height) &&
        width is >= 120 and <= 16384 && height is >= 140 and <= 16384)
    {
        return (width, height);
    }
    result.AddError($"--size takes a width and a height in pixels such as 480x720 (at least 120x140), not \"{text}\".");
    return null;
}

static string? ParseDataDir(ArgumentResult result)
{
    string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
    if (text.Trim().Length > 0)
    {
        try
        {
            // A relative path is resolved against the current directory now, so a later change of
            // directory cannot move the data folder.
            return Path.GetFullPath(text);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            result.AddError($"--data-dir takes the path of a folder; \"{text}\" is none: {error.Message}");
            return null;
        }
    }
    result.AddError("--data-dir takes the path of a folder, not an empty text.");
    return null;
}

static Uri? ParseServer(ArgumentResult result)
{
    // Without a token the text is empty, which is no absolute address and so ends in the error
    // below.
    string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
    // The game adds each script's path and query to the address, so a query or a fragment of its own would end up inside them.
    if (Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https" && text.IndexOfAny(['?', '#']) < 0) return address;
    result.AddError($"--server takes an http or https address without a query or a fragment, not \"{text}\".");
    return null;
}
