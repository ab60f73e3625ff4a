/*
 * Starts child processes that run SaveWriter on a temporary folder, ends them, then reads what is
 * left with the record store in this process. ChildWriter parses the child's "ready N" and "wrote
 * N" lines on a background thread, and the tests poll that progress to decide when to kill. Use
 * must run before this process reads or writes a record, because it registers the folder and sets
 * the store's static mode and key; Dispose resets those. The damaged-record check works on the
 * file left by the kill rounds, so it has to follow them.
 */
using System.Diagnostics;
using Tidewake.Desktop;
using Tidewake.Desktop.Plugin;
using Tidewake.Engine.Storage;
using Tidewake.Tests.Foundation;
using Tidewake.Tests.Framework.Services;
using Xunit;

namespace Tidewake.Tests.Desktop;

/// <summary>Saves on the desktop, end to end and across processes: a writer killed at any moment leaves the old record or
/// the new one, a damaged record is refused, a folder that cannot take the save says so, and a second instance on a data
/// folder is refused.</summary>
[Collection(GlobalScrambleKey.Name)]
public sealed class SaveSurvivalTests : IDisposable
{
    /// <summary>
    /// Bounds one wait, not a whole test; it is shorter than the 30 seconds a child keeps writing,
    /// so a running child does not end by itself within a single wait begun at its start.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-saves-" + Guid.NewGuid().ToString("N"));
    private readonly BridgeState state = BridgeState.Device();

    /// <summary>
    /// The preference mode and the key are static and would carry over into later tests. The folder
    /// may be missing if a test failed before anything created it.
    /// </summary>
    public void Dispose()
    {
        RecordStore.usePreference_ = false;
        Encrypter.SetEncryptionKey([0]);
        state.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Its existence is the sign that a write is under way, so the name must match the one the
    /// preference files use; otherwise the targeted rounds would time out.
    /// </summary>
    private string Temporary => Path.Combine(folder, DesktopDevice.SavesFolder, PreferenceFiles.FileNameOf(RecordStore.GetFileName(0, 0)) + ".tmp");

    [Fact]
    public void AWriterKilledAtAnyMomentLeavesTheOldRecordOrTheNewOneAndADamagedRecordIsRefused()
    {
        int caughtMidWrite = 0;
        // The fixed seed repeats the same sequence of delays on every run.
        var random = new Random(7);
        for (int round = 0; round < 6; round++)
        {
            // Rounds 0, 2 and 4 kill as soon as the temporary file appears; the others let one or
            // two more records through and then wait 0 to 14 ms, so those kills land at varied
            // points.
            bool targeted = round % 2 == 0;
            using var writer = new ChildWriter(folder);
            int ready = writer.WaitForReady();
            if (targeted) writer.WaitUntil(() => File.Exists(Temporary));
            else writer.WaitForWrite(ready + 1 + random.Next(2), random.Next(15));
            writer.Kill();

            // Looked at before ReadGeneration, since the temporary file is expected to be gone
            // after it.
            bool strayLeft = File.Exists(Temporary);
            if (targeted && strayLeft) caughtMidWrite++;
            int stored = ReadGeneration();
            // The child prints "wrote N" only after the write returns, so a kill between the two
            // leaves the disk one ahead: with 5 reported, 5 or 6 may be stored, never 7.
            Assert.InRange(stored, writer.LastWritten, writer.LastWritten + 1);
            Assert.False(File.Exists(Temporary));
        }
        // Without this the test could pass with every kill falling between writes, proving nothing
        // about interrupted ones.
        Assert.True(caughtMidWrite > 0, "no kill landed inside a write");

        string file = Path.Combine(folder, DesktopDevice.SavesFolder, PreferenceFiles.FileNameOf(RecordStore.GetFileName(0, 0)));
        byte[] good = File.ReadAllBytes(file);
        foreach (int at in new[] { 3, 7, 8, good.Length / 2, good.Length - 1 })
        {
            // Starting from a fresh copy keeps the damage to a single flipped bit per attempt.
            byte[] flipped = (byte[])good.Clone();
            flipped[at] ^= 0x20;
            File.WriteAllBytes(file, flipped);
            Assert.Throws<IllegalFileException>(() => RecordStore.ReadRecord(0, 0));
        }
    }

    [Fact]
    public void ASecondInstanceIsRefusedWhileTheFirstRunsAndAKilledOneLeavesTheFolderFree()
    {
        using (var first = new ChildWriter(folder))
        {
            first.WaitForReady();
            using var second = new ChildWriter(folder);
            // SaveWriter.Run returns the failure code from DesktopRun.Prepare when it gets no
            // lock. Waiting for the exit also completes the error text checked next.
            Assert.Equal(3, second.WaitForExit());
            Assert.Contains("already running", second.Errors, StringComparison.Ordinal);
            Assert.Contains(folder, second.Errors, StringComparison.Ordinal);
            // A kill gives the first child no chance to release its lock in code, so the third one
            // getting ready shows that the lock ends with its process.
            first.Kill();
        }
        using var third = new ChildWriter(folder);
        third.WaitForReady();
        third.Kill();
    }

    [Fact]
    public void ASaveThatTheFolderCannotTakeFailsWithAClearErrorAndKeepsTheOldRecord()
    {
        Use();
        RecordStore.WriteRecord(0, 0, SaveWriter.Record(1));
        string saves = Path.Combine(folder, DesktopDevice.SavesFolder);
        Directory.Delete(saves, recursive: true);
        // A file where the saves folder should be: no permission bits can stop the test's own user, but this stops anyone.
        File.WriteAllText(saves, "");

        IOException failed = Assert.ThrowsAny<IOException>(() => RecordStore.WriteRecord(0, 0, SaveWriter.Record(2)));
        Assert.Contains("could not be saved", failed.Message, StringComparison.Ordinal);
        Assert.Contains(saves, failed.Message, StringComparison.Ordinal);

        // With the folder back, the same registration must save again; Use is not called between
        // the failure and this write.
        File.Delete(saves);
        Directory.CreateDirectory(saves);
        RecordStore.WriteRecord(0, 0, SaveWriter.Record(3));
        Assert.Equal(3, ReadGeneration());
    }

    /// <summary>Reads the record in this process, through the same path the game reads it.</summary>
    private int ReadGeneration()
    {
        // Generation throws unless the bytes after the number all match its low byte, so a
        // returned number means a whole record: generation 300 is filled with 44. An empty record
        // gives 0.
        Use();
        return SaveWriter.Generation(RecordStore.ReadRecord(0, 0)!);
    }

    private void Use()
    {
        DesktopPlugin.Register(folder);
        SaveWriter.UseSaves();
    }

    /// <summary>A child process running <see cref="SaveWriter"/>, with its output read as it comes.</summary>
    private sealed class ChildWriter : IDisposable
    {
        private readonly Process process;
        private readonly Thread reader;
        /// <summary>
        /// Guards errors, ready and lastWritten, which are filled in on other threads while the
        /// test thread polls them.
        /// </summary>
        private readonly object gate = new();
        private readonly System.Text.StringBuilder errors = new();
        /// <summary>
        /// -1 means not reported yet, because 0 is a real generation: the one a child starts from
        /// when no record exists.
        /// </summary>
        private int ready = -1;
        private int lastWritten = -1;

        public ChildWriter(string folder)
        {
            var start = new ProcessStartInfo(DotnetHost())
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Runs this same test assembly as a program, with the command and the folder as its
            // arguments.
            foreach (string arg in new[] { "exec", typeof(ChildWriter).Assembly.Location, SaveWriter.Command, folder }) start.ArgumentList.Add(arg);
            process = Process.Start(start)!;
            process.ErrorDataReceived += (_, e) =>
            {
                lock (gate) errors.AppendLine(e.Data);
            };
            process.BeginErrorReadLine();
            reader = new Thread(ReadOutput) { IsBackground = true };
            reader.Start();
        }

        /// <summary>The last generation the child reported written, or the one it started from.</summary>
        public int LastWritten
        {
            get
            {
                // After "ready 4" and no "wrote" line this gives 4, so a kill during the first
                // write is still checked against the right record.
                lock (gate) return lastWritten >= 0 ? lastWritten : ready;
            }
        }

        public string Errors
        {
            get
            {
                lock (gate) return errors.ToString();
            }
        }

        public int WaitForReady()
        {
            WaitUntil(() => Ready >= 0);
            return Ready;
        }

        /// <summary>Waits for a generation to be written, and then a few milliseconds more.</summary>
        public void WaitForWrite(int generation, int milliseconds)
        {
            WaitUntil(() => LastWritten >= generation);
            Thread.Sleep(milliseconds);
        }

        public void WaitUntil(Func<bool> condition)
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                // The condition is tried again after an exit is seen, as it may have come true
                // between the loop's test and the exit.
                if (process.HasExited && !condition()) throw new InvalidOperationException("the writer ended early: " + Errors);
                if (clock.Elapsed > Patience) throw new TimeoutException("the writer did not get there: " + Errors);
                // Spins rather than sleeps, so that the short life of the temporary file is not
                // slept through.
                Thread.SpinWait(50);
            }
        }

        /// <summary>Kills the child at once, as a crash or a power cut would stop it, and waits until its output is read.</summary>
        public void Kill()
        {
            process.Kill();
            WaitForExit();
        }

        public int WaitForExit()
        {
            if (!process.WaitForExit(Patience)) throw new TimeoutException("the writer did not end");
            // The timed wait can return before the redirected error output has been handled; the
            // one without a limit waits for that too. The join then lets the reader take in the
            // last lines, so LastWritten and Errors have settled.
            process.WaitForExit();
            reader.Join(Patience);
            return process.ExitCode;
        }

        public void Dispose()
        {
            // A failed assertion can leave the child running; it has to end before the test's own
            // Dispose deletes the folder.
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        private int Ready
        {
            get
            {
                lock (gate) return ready;
            }
        }

        private void ReadOutput()
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                string[] parts = line.Split(' ');
                // Anything but a word and a whole number is passed over, so other output does not
                // disturb the progress.
                if (parts.Length != 2 || !int.TryParse(parts[1], System.Globalization.NumberStyles.Integer,
                        System.Globalization.CultureInfo.InvariantCulture, out int generation)) continue;
                lock (gate)
                {
                    if (parts[0] == "ready") ready = generation;
                    else if (parts[0] == "wrote") lastWritten = generation;
                }
            }
        }

        private static string DotnetHost()
        {
            // The tests may be running under a host other than dotnet, which could not take the
            // "exec" arguments; then the environment variable is used, or the dotnet found on the
            // PATH.
            string? current = Environment.ProcessPath;
            if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
            return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        }
    }
}
