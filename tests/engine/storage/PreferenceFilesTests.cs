using System.Text;
using Tidewake.Engine.Storage;
using Xunit;
using Faults = Tidewake.Engine.Faults;
using Fault = Tidewake.Engine.Fault;

namespace Tidewake.Tests.Engine;

public sealed class PreferenceFilesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void EveryKeyRoundTripsUnderAFileNameThatCannotLeaveTheFolderOrCollideByCase()
    {
        string[] keys = ["LANGUAGE_EMULATION", "language_emulation", "_language_pack", "../outside", "a/b\\c", "..", "日本語", "x.pref"];
        var files = new PreferenceFiles(folder);
        for (int i = 0; i < keys.Length; i++) files.Write(keys[i], [(byte)i]);

        var reopened = new PreferenceFiles(folder);
        Assert.Equal(keys.Order(StringComparer.Ordinal), reopened.Keys());
        for (int i = 0; i < keys.Length; i++) Assert.Equal([(byte)i], reopened.Read(keys[i])!);
        Assert.Equal(keys.Length, Directory.GetFiles(folder).Length);
        Assert.Empty(Directory.GetDirectories(folder));

        reopened.Delete("..");
        Assert.Null(reopened.Read(".."));
        Assert.DoesNotContain("..", reopened.Keys());

        // A value of many read blocks, as a long-played game's save is, comes back byte for byte.
        byte[] large = new byte[1_000_003];
        new Random(27).NextBytes(large);
        reopened.Write("large", large);
        Assert.Equal(large, reopened.Read("large"));
    }

    [Fact]
    public void AWriteKilledBeforeItsRenameLeavesTheOldValue()
    {
        var files = new PreferenceFiles(folder);
        files.Write("save", Encoding.UTF8.GetBytes("old"));
        // What a process killed mid-write leaves: the new value half written beside the old file.
        string target = Path.Combine(folder, PreferenceFiles.FileNameOf("save"));
        File.WriteAllText(target + ".tmp", "ne");

        var reopened = new PreferenceFiles(folder);

        Assert.Equal("old", Encoding.UTF8.GetString(reopened.Read("save")!));
        Assert.Equal(["save"], reopened.Keys());
        Assert.False(File.Exists(target + ".tmp"));
    }

    [Fact]
    public void AFailedWriteIsReportedAndKeepsTheOldFileAndThePendingChange()
    {
        if (!OperatingSystem.IsLinux()) return;
        Preferences.UseFolder(folder);
        Preferences.SetString("save", "old");
        Preferences.Save();
        string temporary = Path.Combine(folder, PreferenceFiles.FileNameOf("save")) + ".tmp";
        // A full disk: the temporary file is a link to the device that refuses every write.
        File.CreateSymbolicLink(temporary, "/dev/full");
        var reported = new List<Fault>();
        void Collect(Fault fault) => reported.Add(fault);
        Faults.Reported += Collect;
        try
        {
            Preferences.SetString("save", "new");
            IOException failure = Assert.Throws<IOException>(Preferences.Save);

            Assert.Contains("\"save\"", failure.Message, StringComparison.Ordinal);
            Assert.Single(reported);
            Assert.Equal("old", Encoding.UTF8.GetString(new PreferenceFiles(folder).Read("save")!));
            Assert.Equal("new", Preferences.GetString("save"));

            Preferences.Save();
            Assert.Equal("new", Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(folder, PreferenceFiles.FileNameOf("save")))));
        }
        finally
        {
            Faults.Reported -= Collect;
        }
    }

    /// <summary>A value's file that is a symbolic link is judged by what the link finally leads to, as that thing would be
    /// in the file's place: a pipe or a device reads as empty (a damaged value) without being opened, a file beyond the
    /// bound is refused, a folder or nothing is no value, and a plain file reads as itself.</summary>
    [Theory]
    [InlineData("pipe", "empty")]
    [InlineData("/dev/zero", "empty")]
    [InlineData("/dev/urandom", "empty")]
    [InlineData("loop", "empty")]
    [InlineData("huge", "too large")]
    [InlineData("folder", "none")]
    [InlineData("nowhere", "none")]
    [InlineData("plain", "read")]
    public async Task AValueThatIsALinkIsJudgedByWhatItLeadsTo(string target, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var files = new PreferenceFiles(folder);
        Directory.CreateDirectory(folder);
        string value = Path.Combine(folder, PreferenceFiles.FileNameOf("value"));
        string elsewhere = target.StartsWith('/') ? target : Path.Combine(folder, "elsewhere");
        switch (target)
        {
            case "pipe":
                using (var fifo = System.Diagnostics.Process.Start("mkfifo", elsewhere)) fifo.WaitForExit();
                break;
            case "huge":
                using (var huge = new FileStream(elsewhere, FileMode.CreateNew, FileAccess.Write)) huge.SetLength(StoredFile.MaxBytes + 1);
                break;
            case "folder":
                Directory.CreateDirectory(elsewhere);
                break;
            case "plain":
                File.WriteAllBytes(elsewhere, [7, 8]);
                break;
        }
        File.CreateSymbolicLink(value, target == "loop" ? value : elsewhere);

        // A read that waits on the pipe ends the wait here as a timeout.
        Task<byte[]?> read = Task.Run(() => files.Read("value"));
        switch (expected)
        {
            case "empty":
                Assert.Empty((await read.WaitAsync(TimeSpan.FromSeconds(10)))!);
                break;
            case "too large":
                await Assert.ThrowsAsync<InvalidDataException>(() => read.WaitAsync(TimeSpan.FromSeconds(10)));
                break;
            case "none":
                Assert.Null(await read.WaitAsync(TimeSpan.FromSeconds(10)));
                break;
            default:
                Assert.Equal([7, 8], (await read.WaitAsync(TimeSpan.FromSeconds(10)))!);
                break;
        }
    }

    /// <summary>A value whose link is swapped between a plain file and a named pipe, over and over while it is read: each
    /// read gives the file's bytes or nothing, and none waits on the pipe, since the file is judged by what was opened.</summary>
    [Fact]
    public async Task AValueSwappedForAPipeWhileItIsReadNeverHoldsTheRead()
    {
        if (!OperatingSystem.IsLinux()) return;
        var files = new PreferenceFiles(folder);
        Directory.CreateDirectory(folder);
        string value = Path.Combine(folder, PreferenceFiles.FileNameOf("value"));
        string plain = Path.Combine(folder, "plain"), pipe = Path.Combine(folder, "pipe"), next = Path.Combine(folder, "next");
        File.WriteAllBytes(plain, [7, 8]);
        using (var fifo = System.Diagnostics.Process.Start("mkfifo", pipe)) fifo.WaitForExit();
        File.CreateSymbolicLink(value, plain);

        using var stop = new CancellationTokenSource();
        Task swapping = Task.Run(() =>
        {
            for (int i = 0; !stop.IsCancellationRequested; i++)
            {
                File.CreateSymbolicLink(next, i % 2 == 0 ? pipe : plain);
                File.Move(next, value, overwrite: true);
            }
        });
        var seen = new HashSet<int>();
        Task reading = Task.Run(() =>
        {
            for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(3);)
            {
                byte[]? read = files.Read("value");
                Assert.True(read is [] or [7, 8], "read " + (read == null ? "nothing" : Convert.ToHexString(read)));
                seen.Add(read!.Length);
            }
        });
        try
        {
            await reading.WaitAsync(TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            // The read waits on the pipe; a writer that opens and closes it lets the read end.
            await Task.Run(() => new FileStream(pipe, FileMode.Open, FileAccess.Write).Dispose()).WaitAsync(TimeSpan.FromSeconds(5));
            throw;
        }
        finally
        {
            await stop.CancelAsync();
            await swapping;
        }
        Assert.Equal([0, 2], seen.Order());
    }

    [Fact]
    public async Task OnlyARegularFileOfBoundedSizeIsReadAndAFolderInAValuesPlaceIsSetAsideByTheNextWrite()
    {
        if (!OperatingSystem.IsLinux()) return;
        var files = new PreferenceFiles(folder);
        string PathOf(string key) => Path.Combine(folder, PreferenceFiles.FileNameOf(key));
        files.Write("huge", [1]);
        using (var huge = new FileStream(PathOf("huge"), FileMode.Open, FileAccess.Write)) huge.SetLength(StoredFile.MaxBytes + 1);
        using (var fifo = System.Diagnostics.Process.Start("mkfifo", PathOf("pipe"))) fifo.WaitForExit();
        Directory.CreateDirectory(PathOf("folder"));
        File.WriteAllText(Path.Combine(PathOf("folder"), "kept"), "x");

        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A read that waits on the pipe ends the wait here as a timeout.
        byte[]? pipe = await Task.Run(() => files.Read("pipe")).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Empty(pipe!);
        Assert.Throws<InvalidDataException>(() => files.Read("huge"));
        Assert.Null(files.Read("folder"));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"the reads took {clock.Elapsed}");

        files.Write("folder", [5]);
        files.Write("pipe", [6]);
        Assert.Equal([5], files.Read("folder")!);
        Assert.Equal([6], files.Read("pipe")!);
        // The folder is kept, under a name that no list of the values shows.
        Assert.Equal("x", File.ReadAllText(Path.Combine(folder, "." + PreferenceFiles.FileNameOf("folder") + ".damaged", "kept")));
        Assert.Equal(["folder", "huge", "pipe"], new PreferenceFiles(folder).Keys());
    }

    /// <summary>A file, a link to a file or a named pipe where the preferences' folder goes is kept aside under a name of its
    /// own, whole and never deleted, the name is there to tell the player, and new preferences are kept in a new folder.</summary>
    [Theory]
    [InlineData("file")]
    [InlineData("link")]
    [InlineData("pipe")]
    public void WhatStandsInThePreferencesPlaceIsKeptAsideAndNewOnesAreKept(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        string target = folder + "-target";
        switch (kind)
        {
            case "file":
                File.WriteAllText(folder, "old preferences");
                break;
            case "link":
                File.WriteAllText(target, "old preferences");
                File.CreateSymbolicLink(folder, target);
                break;
            default:
                using (var fifo = System.Diagnostics.Process.Start("mkfifo", folder)) fifo.WaitForExit();
                break;
        }
        string? kept = null;
        try
        {
            Preferences.UseFolder(folder);
            Preferences.SetString("volume", "7");
            Preferences.Save();
            Preferences.UseFolder(folder);
            Assert.Equal("7", Preferences.GetString("volume"));

            kept = Preferences.TakeKeptAside();
            Assert.NotNull(kept);
            Assert.StartsWith(Path.GetFileName(folder) + ".damaged-", kept, StringComparison.Ordinal);
            Assert.Null(Preferences.TakeKeptAside());
            string aside = Path.Combine(Path.GetDirectoryName(folder)!, kept);
            if (kind == "file") Assert.Equal("old preferences", File.ReadAllText(aside));
            if (kind == "link") Assert.Equal(target, new FileInfo(aside).LinkTarget);
            if (kind == "pipe") Assert.True(Path.Exists(aside));
        }
        finally
        {
            if (kept != null) File.Delete(Path.Combine(Path.GetDirectoryName(folder)!, kept));
            if (File.Exists(target)) File.Delete(target);
            if (File.Exists(folder)) File.Delete(folder);
        }
    }

    [Fact]
    public void NumbersAreStoredAsInvariantTextAndDeletionsReachTheDisk()
    {
        Preferences.UseFolder(folder);
        Preferences.SetInt("count", -12);
        Preferences.SetFloat("scale", 0.83f);
        Preferences.SetString("gone", "x");
        Preferences.Save();
        Preferences.DeleteKey("gone");
        Preferences.Save();

        Preferences.UseFolder(folder);
        Assert.Equal(-12, Preferences.GetInt("count"));
        Assert.Equal(0.83f, Preferences.GetFloat("scale"));
        Assert.Equal(7, Preferences.GetInt("scale", 7));
        Assert.False(Preferences.HasKey("gone"));
        Assert.Equal(["count", "scale"], Preferences.Keys());
        Assert.Equal("-12", File.ReadAllText(Path.Combine(folder, PreferenceFiles.FileNameOf("count"))));
    }
}
