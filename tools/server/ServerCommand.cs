using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net.Sockets;
using Microsoft.Extensions.Hosting;
using Tidewake.Desktop;
using Tidewake.Server;

namespace Tidewake.Tools;

/// <summary>"./dev server": the stand-in game server on its own, over HTTP, for several players.</summary>
public static class ServerCommand
{
    /// <summary>The command with its options.</summary>
    public static Command Create()
    {
        var listen = new Option<string>("--listen")
        {
            Description = $"The address to serve (default {ServerHost.DEFAULT_LISTEN}, loopback only)",
            HelpName = "URL",
            DefaultValueFactory = _ => ServerHost.DEFAULT_LISTEN,
            CustomParser = ParseListen,
        };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "The folder of the server's database and settings.json (default: \"server\" in the per-user data folder)",
            HelpName = "DIR",
            CustomParser = ParseDataDir,
        };
        // For the online rehearsal: a clock moved to a chosen day, and a request left unanswered so that the server can
        // be ended in the middle of it.
        var clockShift = new Option<long>("--clock-shift") { Hidden = true, HelpName = "SECONDS" };
        var hold = new Option<string?>("--hold") { Hidden = true, HelpName = "SCRIPT" };
        var command = new Command("server", "Runs the stand-in game server until stopped with Ctrl+C.") { listen, dataDir, clockShift, hold };
        command.SetAction((parsed, cancel) => Run(parsed.GetValue(listen)!, Path.GetFullPath(parsed.GetValue(dataDir) ?? Path.Combine(DataFolders.PerUser(), "server")), cancel,
            TimeSpan.FromSeconds(parsed.GetValue(clockShift)), parsed.GetValue(hold)));
        return command;
    }

    /// <summary>Serves until cancelled; the exit code. A shift moves the server's clock; requests for the script named by
    /// <paramref name="hold"/> are taken and never answered.</summary>
    public static async Task<int> Run(string listen, string folder, CancellationToken cancel, TimeSpan shift = default, string? hold = null)
    {
        var options = new ServerOptions(folder);
        try
        {
            // The same names as the game's settings, so one file can serve both.
            SettingsFile.Apply(folder, options);
            if (options.UnservableBound() is { } unservable) throw new SettingsFileException($"{Path.Combine(folder, "settings.json")}: {unservable}");
        }
        catch (Exception problem) when (problem is SettingsFileException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(problem.Message);
            return 4;
        }

        Faults.Reported += fault => Console.Error.WriteLine(fault);
        // A damaged database is kept aside and a new one made, as the game's own server does; one that cannot be opened
        // at all stops the host with a line that says why.
        using GameServer? opened = ServerWiring.Open(options, shift == TimeSpan.Zero ? null : new ShiftedClock(shift), Console.Error.WriteLine, "nothing is served");
        if (opened == null) return 3;
        GameServer server = opened;
        server.Notice += text => Console.WriteLine(text);
        await using var app = ServerHost.Build(server, listen);
        if (hold != null) app.Use(next => context => Hold(context, next, hold));
        try
        {
            await app.StartAsync(cancel).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            Console.Error.WriteLine($"Cannot serve {listen}: {WhyNotServed(failure)}");
            return 3;
        }
        Console.WriteLine($"Serving {string.Join(", ", ServerHost.Addresses(app))} from {options.DatabasePath}. Ctrl+C stops.");
        // Ends on Ctrl+C or a termination signal, which the web host itself turns into a shutdown.
        await app.WaitForShutdownAsync(cancel).ConfigureAwait(false);
        Console.WriteLine("Stopped.");
        return 0;
    }

    /// <summary>Why the address could not be served, in words that name the cause: a port taken, or a host that is an
    /// address of no interface of this machine.</summary>
    private static string WhyNotServed(Exception failure) => failure switch
    {
        SocketException { SocketErrorCode: SocketError.AddressNotAvailable } => "its host is no address of this machine.",
        SocketException socket => $"the address cannot be served here ({socket.Message}).",
        _ => failure.Message,
    };

    private static async Task Hold(Microsoft.AspNetCore.Http.HttpContext context, Microsoft.AspNetCore.Http.RequestDelegate next, string script)
    {
        string path = context.Request.Path.Value ?? "";
        if (!path.EndsWith("/" + script, StringComparison.Ordinal))
        {
            await next(context).ConfigureAwait(false);
            return;
        }
        Console.WriteLine("Holding " + path);
        await Task.Delay(Timeout.Infinite, context.RequestAborted).ConfigureAwait(false);
    }

    /// <summary>The system's clock moved by a fixed span.</summary>
    private sealed class ShiftedClock(TimeSpan shift) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + shift;
    }

    /// <summary>An http address whose host is an IP address or "localhost". The web host serves every address of the
    /// machine for any other name, so a mistyped loopback address ("127.0.0.l") or a number that is no address would open
    /// the server to the whole network; every address is served only when asked for by 0.0.0.0 or [::].</summary>
    private static string ParseListen(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : ServerHost.DEFAULT_LISTEN;
        if (Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme == "http" && address.AbsolutePath == "/"
            && address.Query.Length == 0 && address.Fragment.Length == 0)
        {
            if (address.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6 || address.Host == "localhost") return text.TrimEnd('/');
            result.AddError($"--listen takes an IP address of this machine or localhost as its host, not \"{address.Host}\": for any other name every address of the machine would be served.");
            return text;
        }
        result.AddError($"--listen takes an http address such as {ServerHost.DEFAULT_LISTEN}, not \"{text}\".");
        return text;
    }

    private static string? ParseDataDir(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (text.Trim().Length == 0)
        {
            result.AddError("--data-dir takes the path of a folder, not an empty text.");
            return null;
        }
        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            result.AddError($"--data-dir takes the path of a folder; \"{text}\" is none: {error.Message}");
            return null;
        }
    }
}
