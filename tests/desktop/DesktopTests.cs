/*
 * Checks how the desktop program starts: which command lines, data folders and settings files it
 * takes, and with what words and exit code it refuses the others. The tests work at three depths:
 * straight on DataFolderLock and SettingsFile, through DesktopRun.Prepare, or through the
 * program's entry point by RunMain and RunMainSaying. Files go into a folder named afresh for each
 * case, which Dispose removes. Console.Error is shared by the whole process, so a test that
 * redirects it must put it back and must not run beside another one.
 */
using System.Reflection;
using orvel.common.cfg;
using Tidewake.Desktop;
using Xunit;

namespace Tidewake.Tests.Desktop;

public sealed class DesktopTests : IDisposable
{
    /// <summary>
    /// Only a name at first: xUnit builds a new instance for each case, so no two cases share it.
    /// Tests that place files in it make it themselves, while the lock makes it when it is absent.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-desktop-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after each case, passed or failed. The check is needed because the command-line cases
    /// never make the folder, and deleting an absent folder throws.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each row is one whole command line, spread into args. Among the sizes, "480" lacks a height,
    /// "0x0" is empty and "480x720x3" has a part too many. Among the addresses, even the bare "?"
    /// of "/games?" is refused, though the query after it is empty.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "480")]
    [InlineData("--size", "0x0")]
    [InlineData("--size", "480x720x3")]
    [InlineData("--server", "ftp://example.invalid/")]
    [InlineData("--server", "not an address")]
    [InlineData("--server", "http://127.0.0.1:8480/?userid=x")]
    [InlineData("--server", "http://127.0.0.1:8480/#top")]
    [InlineData("--server", "http://127.0.0.1:8480/games?")]
    [InlineData("stray")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    public void ABadCommandLineExitsNonZeroWithoutStarting(params string[] args)
    {
        // The redirection holds for the whole process, so the old writer is kept and put back in
        // the finally block; otherwise a failed assertion would leave later tests writing into
        // this buffer.
        TextWriter error = Console.Error;
        var said = new StringWriter();
        Console.SetError(said);
        try
        {
            Assert.NotEqual(0, RunMain(args));
        }
        finally
        {
            Console.SetError(error);
        }
        // A lone argument such as "stray" needs only some complaint; the stricter check below is
        // for an option that came with a value.
        Assert.NotEmpty(said.ToString());
        // An option's own complaint names it.
        if (args[0].StartsWith("--", StringComparison.Ordinal) && args.Length > 1) Assert.Contains(args[0], said.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void HelpExitsZero() => Assert.Equal(0, RunMain(["--help"]));

    [Fact]
    public void ASecondInstanceOnTheSameFolderIsRefusedUntilTheFirstEnds()
    {
        // The lock is held to the end of this block. The second Acquire comes from the same
        // process, so the refusal must not depend on the owner being another process; the Acquire
        // after the block proves that disposing lets the folder go.
        using (DataFolderLock.Acquire(folder))
        {
            DataFolderException refused = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder));
            Assert.Contains("already running", refused.Message, StringComparison.Ordinal);
        }
        DataFolderLock.Acquire(folder).Dispose();
    }

    [Fact]
    public void ALockOnAFullDiskSaysTheDiskIsFullNotThatTheGameRuns()
    {
        // Where the system has no such device the test returns early and counts as passed, not as
        // skipped.
        if (!File.Exists("/dev/full")) return;
        // The lock file is left from the last run; the system's always-full device takes its place, so that the lock is
        // taken and writing its owner fails as on a full disk.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "4242");
        // The second argument opens the lock file in place of the usual way. It ignores the path
        // it is given and hands back the device, where opening works and writing fails for lack of
        // space.
        DataFolderException refused = Assert.Throws<DataFolderException>(() =>
            DataFolderLock.Acquire(folder, _ => new FileStream("/dev/full", FileMode.Open, FileAccess.ReadWrite, FileShare.None)));
        Assert.Contains("is full", refused.Message, StringComparison.Ordinal);
        // .NET reports both a file held by another and a full disk as an IOException, so the two
        // can be mixed up; this keeps the player from being told that a game is running when none
        // is.
        Assert.DoesNotContain("already running", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>A first start makes the saves' folders and tries one file in the saves folder before the window opens: on a
    /// full disk (the system's always-full device stands for the file) it stops with the lock's full-disk words; a saves
    /// folder that already holds the game's records is never tried, so that a full disk does not stop a stored game.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFirstStartOnAFullDiskSaysTheDiskIsFull(bool stored)
    {
        if (!File.Exists("/dev/full")) return;
        string saves = Path.Combine(folder, "saves"), prefs = Path.Combine(folder, "prefs");
        Directory.CreateDirectory(saves);
        // One record in the folder is enough to make it count as a stored game.
        if (stored) File.WriteAllText(Path.Combine(saves, "0000.pref"), "a stored game");
        var tried = new List<string>();
        // Stands in for the opening of the trial file: it notes each path asked for, so that the
        // test can tell whether and where a trial was made, and gives back a stream that cannot be
        // written.
        FileStream Full(string path)
        {
            tried.Add(path);
            return new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        }

        if (stored)
        {
            DataFolderLock.MakeRoom(folder, saves, [prefs], Full);
            Assert.Empty(tried);
        }
        else
        {
            DataFolderException refused = Assert.Throws<DataFolderException>(() => DataFolderLock.MakeRoom(folder, saves, [prefs], Full));
            Assert.StartsWith($"The disk of the data folder {folder} is full.", refused.Message, StringComparison.Ordinal);
            // The list must match exactly: one trial, under the agreed name, inside the saves
            // folder.
            Assert.Equal([Path.Combine(saves, DataFolderLock.RoomCheckName)], tried);
            Assert.Empty(Directory.EnumerateFileSystemEntries(saves));
        }
        // Holds in both cases, so the other folders are made even when the trial in the saves
        // folder is refused.
        Assert.True(Directory.Exists(prefs));
    }

    /// <summary>A lock file that is a link, to a file or to a folder, is replaced; what it points to is left alone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLockNeverWritesThroughASymbolicLink(bool toFolder)
    {
        Directory.CreateDirectory(folder);
        string precious = Path.Combine(folder, "precious.txt");
        if (toFolder) Directory.CreateDirectory(precious);
        else File.WriteAllText(precious, "a letter that must stay");
        string lockPath = Path.Combine(folder, DataFolderLock.FileName);
        File.CreateSymbolicLink(lockPath, precious);

        DataFolderLock.Acquire(folder).Dispose();

        if (toFolder) Assert.True(Directory.Exists(precious));
        else Assert.Equal("a letter that must stay", File.ReadAllText(precious));
        // LinkTarget is null for anything that is not a link, so the link itself is gone and a
        // plain file stands in its place.
        Assert.Null(new FileInfo(lockPath).LinkTarget);
        // The lock is already disposed here, so letting go must leave the file and the owner's
        // process id in place.
        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(lockPath));
    }

    /// <summary>Whatever else stands where the lock file goes is never written through, never blocks the start, and is
    /// told for what it is: a hard link to a file of the player's, a named pipe, a folder.</summary>
    [Fact]
    public async Task TheLockNeverWritesThroughAHardLinkNorOpensAPipeAndNamesAFolderInItsPlace()
    {
        Directory.CreateDirectory(folder);
        string lockPath = Path.Combine(folder, DataFolderLock.FileName);
        string precious = Path.Combine(folder, "precious.txt");
        File.WriteAllText(precious, "a letter that must stay");
        // The C function gives 0 on success. From here both names lead to the same file, so a
        // write through the lock's name would change the player's text; LinkTarget could not show
        // this, as a hard link has no target.
        Assert.Equal(0, Link(precious, lockPath));
        DataFolderLock.Acquire(folder).Dispose();
        Assert.Equal("a letter that must stay", File.ReadAllText(precious));
        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(lockPath));

        // The pipe needs a free name: mkfifo fails when something already stands at the path.
        File.Delete(lockPath);
        // The mode is octal 600: the owner may read and write, nobody else may do either.
        Assert.Equal(0, MakePipe(lockPath, 0b110_000_000));
        // Opened, a pipe would wait for a writer that never comes.
        (await Task.Run(() => DataFolderLock.Acquire(folder)).WaitAsync(TimeSpan.FromSeconds(10))).Dispose();
        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(lockPath));

        File.Delete(lockPath);
        // A real folder is refused, unlike a link to a folder, which the lock replaces: removing a
        // link loses nothing, while a folder may hold things.
        Directory.CreateDirectory(lockPath);
        DataFolderException refused = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder));
        Assert.Contains("folder named " + DataFolderLock.FileName, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFileWhereTheSavesFolderGoesStopsTheStartWithItsName()
    {
        Directory.CreateDirectory(folder);
        string saves = Path.Combine(folder, Tidewake.Desktop.Plugin.DesktopDevice.SavesFolder);
        File.WriteAllText(saves, "not a folder");
        // Prepare reports failure by a null result together with the code, here 3; a refused
        // settings file gives 4 in the tests below.
        Assert.Null(DesktopRun.Prepare(new DesktopOptions(folder, null, null, false), out int failure));
        Assert.Equal(3, failure);
        Assert.Equal("not a folder", File.ReadAllText(saves));
        // The lock is let go, so that the start can be tried again once the file is moved.
        DataFolderLock.Acquire(folder).Dispose();
    }

    /// <summary>
    /// Makes a second name for an existing file. Declared here against the C library, so the test
    /// that calls it needs a system that has one under this name.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link(string existing, string added);

    /// <summary>
    /// Makes a named pipe at the path; the result is 0 on success, which the callers assert before
    /// they go on.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe(string path, uint mode);

    /// <summary>What stands as the settings file is judged by what a link finally leads to: a folder, a named pipe, a
    /// device, a file beyond the bound or a loop of links, itself or through a link, is refused by name without waiting on
    /// it, and the run stops before its window as for any bad settings file.</summary>
    [Theory]
    [InlineData("folder", false)]
    [InlineData("folder", true)]
    [InlineData("pipe", false)]
    [InlineData("pipe", true)]
    [InlineData("/dev/zero", true)]
    [InlineData("/dev/urandom", true)]
    [InlineData("huge", true)]
    [InlineData("loop", true)]
    public async Task ASettingsFileThatIsNoPlainFileOfBoundedSizeIsRefusedWithoutWaiting(string what, bool throughLink)
    {
        Directory.CreateDirectory(folder);
        string settings = Path.Combine(folder, SettingsFile.FileName);
        // Where the odd thing itself is put. For "pipe" without a link it is the settings path;
        // with a link it is "elsewhere", and the settings path becomes a link to it. A name that
        // starts with "/" is a device and is used as it stands.
        string target = what.StartsWith('/') ? what : Path.Combine(folder, throughLink ? "elsewhere" : SettingsFile.FileName);
        if (what == "pipe") Assert.Equal(0, MakePipe(target, 0b110_000_000));
        if (what == "folder") Directory.CreateDirectory(target);
        if (what == "huge")
        {
            using var huge = new FileStream(target, FileMode.CreateNew, FileAccess.Write);
            // Sets the length without writing any contents; one byte over the bound is the
            // smallest size that must be refused.
            huge.SetLength(SettingsFile.MaxFileBytes + 1);
        }
        // For "loop" the link points to its own path, so following it never reaches a file.
        if (throughLink) File.CreateSymbolicLink(settings, what == "loop" ? settings : target);

        // Reading a pipe without a writer, or a device without an end, would never return. Apply
        // therefore runs on another thread, and the time limit turns a hang into a failed test.
        SettingsFileException refused = await Assert.ThrowsAsync<SettingsFileException>(
            () => Task.Run(() => SettingsFile.Apply(folder, new Sample())).WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Contains(SettingsFile.FileName, refused.Message, StringComparison.Ordinal);

        string said = "";
        // The lambda fills said on another thread; it is read only after the await, when the run
        // has ended.
        int code = await Task.Run(() => RunMainSaying(["--data-dir", folder], out said)).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(4, code);
        Assert.Contains(SettingsFile.FileName, said, StringComparison.Ordinal);
    }

    /// <summary>A setting's name that is no text (bytes that are no UTF-8, half of a character pair) is refused by the
    /// file's name, as a bad value is, and the window never opens.</summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFE })]
    [InlineData(new byte[] { 0xC3 })]
    [InlineData(new byte[] { (byte)'\\', (byte)'u', (byte)'d', (byte)'8', (byte)'0', (byte)'0' })]
    [InlineData(new byte[] { (byte)'\\', (byte)'u', (byte)'d', (byte)'c', (byte)'0', (byte)'0' })]
    public void ASettingNameThatIsNoTextIsRefusedWithTheFilesName(byte[] name)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, SettingsFile.FileName), [.. "{\""u8, .. name, .. "\": 1}"u8]);
        SettingsFileException refused = Assert.Throws<SettingsFileException>(() => SettingsFile.Apply(folder, new Sample()));
        Assert.Contains(SettingsFile.FileName, refused.Message, StringComparison.Ordinal);

        int code = RunMainSaying(["--data-dir", folder], out string said);
        Assert.Equal(4, code);
        Assert.Contains(SettingsFile.FileName, said, StringComparison.Ordinal);
    }

    [Fact]
    public void ALockFileLeftFromALongerOwnerIsCutToTheNewOne()
    {
        Directory.CreateDirectory(folder);
        string lockPath = Path.Combine(folder, DataFolderLock.FileName);
        // Thirty digits, more than any process id has, so an overwrite that did not shorten the
        // file would leave old digits after the new id.
        File.WriteAllText(lockPath, "123456789012345678901234567890");
        DataFolderLock.Acquire(folder).Dispose();
        Assert.Equal(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(lockPath));
    }

    [Fact]
    public void AFolderThatCannotBeMadeGivesAClearError()
    {
        Directory.CreateDirectory(folder);
        string blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "");
        // The parent of the wanted folder is a plain file, so no folder can be made below it.
        DataFolderException refused = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(Path.Combine(blocked, "data")));
        Assert.Contains("cannot be made", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A small settings object for Apply, which takes the properties of whatever object it is
    /// given. The starting values differ from those the tests write, so a value that was set can be
    /// told from one left alone.
    /// </summary>
    private sealed class Sample
    {
        public string Server { get; set; } = "https://default.invalid";
        public int Port { get; set; } = 1;
        public int[] Key { get; set; } = [1, 2];
        public string ReadOnly { get; } = "fixed";
    }

    [Fact]
    public void SettingsFileSetsPropertiesByNameAndNamesWhatItIgnores()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName),
            """{ "Server": "http://127.0.0.1:9000", "Port": 8080, "Key": [5, 6, 7], "ReadOnly": "x", "Unknown": true }""");
        var settings = new Sample();

        // The result lists the names that were not applied, here one property without a setter and
        // one that does not exist. Neither stops the other settings from being taken.
        IReadOnlyList<string> ignored = SettingsFile.Apply(folder, settings);

        Assert.Equal(("http://127.0.0.1:9000", 8080, "fixed"), (settings.Server, settings.Port, settings.ReadOnly));
        Assert.Equal([5, 6, 7], settings.Key);
        Assert.Equal(["ReadOnly", "Unknown"], ignored);
    }

    /// <summary>
    /// Three ways to fail: a value of the wrong type, a top level that is no object, and text that
    /// ends before its closing brace.
    /// </summary>
    [Theory]
    [InlineData("""{ "Port": "eighty" }""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""{ "Port": 1""")]
    public void ASettingsFileThatDoesNotFitIsRefusedWithItsName(string json)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), json);
        SettingsFileException refused = Assert.Throws<SettingsFileException>(() => SettingsFile.Apply(folder, new Sample()));
        Assert.Contains(SettingsFile.FileName, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ASettingsFileWithAByteOrderMarkIsRead()
    {
        Directory.CreateDirectory(folder);
        // The mark is the three bytes EF BB BF, put in by hand because neither GetBytes nor
        // WriteAllText adds it by default.
        File.WriteAllBytes(Path.Combine(folder, SettingsFile.FileName), [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("""{ "Port": 8080 }""")]);
        var settings = new Sample();
        SettingsFile.Apply(folder, settings);
        Assert.Equal(8080, settings.Port);
    }

    /// <summary>
    /// Pairs of a property of Settings and the raw JSON for its value, so a text carries its own
    /// quotes and "\\n" reaches the parser as an escaped line break. The last two rows are one past
    /// their bounds, and the long host is 20 &lt;&lt; 20, or 20,971,520, characters.
    /// </summary>
    public static TheoryData<string, string> BadSettings => new()
    {
        { "QueryKey", "[]" },
        { "QueryKey", "[1, 2, 300]" },
        { "NetBattleKey", "[]" },
        { "NetBattleKey", "[1, 2, 3]" },
        { "RecordKey", "[]" },
        { "IntentSendKey", "null" },
        { "GameServerPubHost", "null" },
        { "GameServerPubHost", "\"not a url\"" },
        { "GameServerDevHost", "\"not a url\"" },
        { "CommonServerPub", "\"not a url\"" },
        { "CommonServerDev", "\"not a url\"" },
        { "GameServerPubHost", "\"http://127.0.0.1:1/?q=1#f\"" },
        { "GameServerDevHost", "\"http://127.0.0.1:1/#f\"" },
        { "CommonServerPub", "\"http://127.0.0.1:1/games?\"" },
        { "GameServerPubHost", "\"ftp://127.0.0.1/\"" },
        { "GameServerPubHost", "\"\"" },
        { "CommonServerDev", "\"game.tidewake.local\"" },
        { "GameServerPubHost", "\"http://127.0.0.1:8480/\\n\"" },
        { "CommonServerPub", "\"http://127.0.0.1:8480/\\t/\"" },
        { "CommonServerDev", "\"" + new string('h', 20 << 20) + "\"" },
        { "PortalServer", "\"" + new string('p', SettingsFile.MaxTextLength + 1) + "\"" },
        { "TransferKey", "[" + string.Join(",", Enumerable.Repeat("7", SettingsFile.MaxKeyLength + 1)) + "]" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void ABadSettingIsRefusedByNameBeforeTheGameUsesIt(string name, string json)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), $$"""{ "{{name}}": {{json}} }""");
        var settings = new Settings();
        // Kept to show that a refusal leaves the setting untouched. Assert.Same compares
        // references, which suits texts and arrays; a number would be boxed anew at each read and
        // never match.
        object? before = typeof(Settings).GetProperty(name)!.GetValue(settings);

        SettingsFileException refused = Assert.Throws<SettingsFileException>(() => SettingsFile.Apply(folder, settings));

        Assert.Contains($"\"{name}\"", refused.Message, StringComparison.Ordinal);
        // Matters for the rows with very long values, which would otherwise flood the error
        // output.
        Assert.True(refused.Message.Length < 1000, "the message repeats the value");
        Assert.Same(before, typeof(Settings).GetProperty(name)!.GetValue(settings));
    }

    /// <summary>
    /// A game server may be given without a scheme, while the table above refuses the same bare
    /// name for a common server. The common addresses here end in "/", since one without it would
    /// be changed and not compare equal.
    /// </summary>
    [Theory]
    [InlineData("GameServerPubHost", "http://127.0.0.1:8480/")]
    [InlineData("GameServerDevHost", "https://game.example.invalid/base/")]
    [InlineData("GameServerPubHost", "HTTP://127.0.0.1:8480")]
    [InlineData("GameServerPubHost", "game.tidewake.local")]
    [InlineData("GameServerDevHost", "127.0.0.1:8480/")]
    [InlineData("CommonServerPub", "http://[::1]:8480/")]
    [InlineData("CommonServerDev", "https://common.example.invalid/")]
    public void AServerAddressThatWorksIsTaken(string name, string address)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), $$"""{ "{{name}}": "{{address}}" }""");
        var settings = new Settings();
        SettingsFile.Apply(folder, settings);
        // The address must come back letter for letter, with its capitals and without an added
        // slash.
        Assert.Equal(address, typeof(Settings).GetProperty(name)!.GetValue(settings));
    }

    /// <summary>The common scripts' path is written straight after the common server's address, so an address written
    /// without its closing "/" gets it, as the command line's does.</summary>
    [Theory]
    [InlineData("CommonServerPub", "http://127.0.0.1:8480", "/com/cgi/appli.php")]
    [InlineData("CommonServerDev", "https://common.example.invalid/base", "/base/com/cgi/appli.php")]
    [InlineData("CommonServerPub", "http://[::1]:8480/", "/com/cgi/appli.php")]
    public void ACommonServerAddressReachesTheCommonScriptsWithOrWithoutItsClosingSlash(string name, string address, string script)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), $$"""{ "{{name}}": "{{address}}" }""");
        var settings = new Settings();
        SettingsFile.Apply(folder, settings);
        string taken = (string)typeof(Settings).GetProperty(name)!.GetValue(settings)!;
        // Joined as plain text, so the slash decides the result: "/base" must become "/base/" to
        // give "/base/com/cgi/appli.php", where a missing slash would give
        // "/basecom/cgi/appli.php".
        var composed = new Uri(taken + "com/cgi/appli.php");
        Assert.Equal((new Uri(address).Authority, script), (composed.Authority, composed.AbsolutePath));
    }

    [Fact]
    public void ABadSettingStopsTheRunBeforeTheWindowWithANonZeroCode()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile.FileName), """{ "QueryKey": [] }""");
        int code = RunMainSaying(["--data-dir", folder], out string said);
        Assert.NotEqual(0, code);
        Assert.Contains("\"QueryKey\"", said, StringComparison.Ordinal);
    }

    /// <summary>Runs the game's entry point with what it prints as errors caught in <paramref name="said"/>.</summary>
    private static int RunMainSaying(string[] args, out string said)
    {
        TextWriter error = Console.Error;
        var caught = new StringWriter();
        Console.SetError(caught);
        try
        {
            return RunMain(args);
        }
        finally
        {
            Console.SetError(error);
            // Set in the finally block, so the text is collected once the old writer is back,
            // whichever way the run ended.
            said = caught.ToString();
        }
    }

    /// <summary>
    /// Runs the program inside the test process and returns its exit code. An exception that leaves
    /// the entry point arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static int RunMain(string[] args)
    {
        MethodInfo main = typeof(DesktopRun).Assembly.EntryPoint!;
        // The array is wrapped in another because Invoke takes a list of parameters; passed bare,
        // each string would count as a parameter of its own.
        return (int)main.Invoke(null, [args])!;
    }
}
