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
}
