using Xunit;

namespace Tidewake.Tests.Tools.Server;

/// <summary>The host's "./dev server" on a database that is damaged or cannot be opened: a damaged one is kept aside and
/// a new one made, as in the game's own process; one that cannot be opened stops the host with an exit code, not an
/// unhandled exception, before anything listens.</summary>
public sealed class ServerCommandTests : IDisposable
{
    readonly string folder_ = Directory.CreateTempSubdirectory("tidewake-host-").FullName;

    public void Dispose() => Directory.Delete(folder_, true);

    [Fact]
    public void ADamagedDatabaseIsKeptAsideAndANewOneServes()
    {
        string database = Path.Combine(folder_, "server.db");
        byte[] noise = new byte[50_000];
        new Random(7).NextBytes(noise);
        File.WriteAllBytes(database, noise);

        // The host opens its database as the game's own process does, telling what it did on its console.
        var told = new List<string>();
        using (Tidewake.Server.GameServer? server = Tidewake.Desktop.ServerWiring.Open(new Tidewake.Server.ServerOptions(folder_), null, told.Add, "nothing is served"))
        {
            Assert.NotNull(server);
        }

        string kept = Assert.Single(Directory.GetFiles(folder_, "server.damaged-*.db"));
        Assert.Equal(noise, File.ReadAllBytes(kept));
        Assert.Contains(told, line => line.Contains(kept, StringComparison.Ordinal));
    }

    [Fact]
    public void ADatabaseThatCannotBeOpenedIsToldAndLeftAsItIs()
    {
        Directory.CreateDirectory(Path.Combine(folder_, "server.db"));
        var told = new List<string>();
        Assert.Null(Tidewake.Desktop.ServerWiring.Open(new Tidewake.Server.ServerOptions(folder_), null, told.Add, "nothing is served"));
        Assert.Contains(told, line => line.EndsWith("nothing is served.", StringComparison.Ordinal));
        Assert.True(Directory.Exists(Path.Combine(folder_, "server.db")));
    }

    /// <summary>A host settings file whose bound no request can get past refuses the start by the setting's name, where
    /// every request was then refused as too long or too large, or failed on the server.</summary>
    [Theory]
    [InlineData("MaxAddressLength", 0)]
    [InlineData("MaxAddressLength", 8)]
    [InlineData("MaxAddressLength", 511)]
    [InlineData("MaxBodyBytes", -1)]
    [InlineData("MaxFriends", -5)]
    [InlineData("MaxSupportBytes", 0)]
    [InlineData("TransferDays", 0)]
    public async Task ABoundNoRequestCanPassStopsTheHostByName(string setting, int value)
    {
        File.WriteAllText(Path.Combine(folder_, "settings.json"), $"{{\"{setting}\": {value}}}");
        var options = new Tidewake.Server.ServerOptions(folder_);
        Tidewake.Desktop.SettingsFile.Apply(folder_, options);
        Assert.StartsWith($"\"{setting}\" is {value}; it takes at least", options.UnservableBound(), StringComparison.Ordinal);
        Assert.Null(new Tidewake.Server.ServerOptions(folder_).UnservableBound());

        // The host stops with the settings file's exit code before it opens a database or listens.
        Assert.Equal(4, await Tidewake.Tools.ServerCommand.Run("http://127.0.0.1:0", folder_, CancellationToken.None));
        Assert.False(File.Exists(Path.Combine(folder_, "server.db")));
    }

    /// <summary>An address the host cannot bind (an IP address of no interface here, a v4-mapped one the socket refuses)
    /// stops the host with a line that names the cause and exit 3, as a port in use does, where it ended in an unhandled
    /// exception. Nothing is sent anywhere: the bind fails on this machine.</summary>
    [Theory]
    [InlineData("http://192.0.2.1:0", "its host is no address of this machine.")]
    [InlineData("http://[::ffff:127.0.0.1]:0", "the address cannot be served here (")]
    public async Task AnAddressThisMachineCannotServeStopsTheHostByName(string listen, string cause)
    {
        var told = new StringWriter();
        TextWriter errors = Console.Error;
        Console.SetError(told);
        int code;
        try
        {
            code = await Tidewake.Tools.ServerCommand.Run(listen, folder_, CancellationToken.None);
        }
        finally
        {
            Console.SetError(errors);
        }
        Assert.Equal(3, code);
        Assert.Contains($"Cannot serve {listen}: {cause}", told.ToString(), StringComparison.Ordinal);
    }

    /// <summary>The host's address and folder options: a host that is no IP address (a mistyped loopback address, a
    /// number past 255, a name) is refused by name rather than served on every address, and an empty folder is refused
    /// where it ended in an unhandled exception.</summary>
    [Theory]
    [InlineData("--listen", "http://127.0.0.1:8480", null)]
    [InlineData("--listen", "http://localhost:8480", null)]
    [InlineData("--listen", "http://0.0.0.0:8480", null)]
    [InlineData("--listen", "http://[::1]:8480", null)]
    [InlineData("--listen", "http://127.0.0.l:8480", "not \"127.0.0.l\"")]
    [InlineData("--listen", "http://256.1.1.1:8480", "not \"256.1.1.1\"")]
    [InlineData("--listen", "http://example.lan:8480", "not \"example.lan\"")]
    [InlineData("--listen", "ftp://127.0.0.1:8480", "takes an http address")]
    [InlineData("--data-dir", "", "not an empty text")]
    [InlineData("--data-dir", "  ", "not an empty text")]
    public void TheHostsOptionsRefuseWhatWouldServeTheWrongPlaceByName(string option, string value, string? refused)
    {
        System.CommandLine.ParseResult parsed = Tidewake.Tools.ServerCommand.Create().Parse([option, value]);
        if (refused == null) Assert.Empty(parsed.Errors);
        else Assert.Contains(parsed.Errors, error => error.Message.Contains(refused, StringComparison.Ordinal) && error.Message.Contains(option, StringComparison.Ordinal));
    }
}
