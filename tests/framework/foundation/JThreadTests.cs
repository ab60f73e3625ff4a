/*
 * Tests the Java-style thread wrapper and its static registry, from which CurrentThread hands out
 * one wrapper per thread until pruning removes it. Since a thread may later receive a new wrapper,
 * equality goes by the wrapped thread and not by the object. The pruning test depends on order:
 * each thread must have registered and be blocked before the next one starts.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

[Collection(GlobalState.NAME)]
public class JThreadTests
{
    [Fact]
    public void AThreadKeepsItsWrapperUntilTheRegistryIsPruned()
    {
        JThread first = JThread.CurrentThread();
        Assert.Same(first, JThread.CurrentThread());
        Assert.True(JThread.IsCurrentThread(first));
        Assert.True(first.Equals(System.Threading.Thread.CurrentThread));
    }

    [Fact]
    public void PruningDropsTheWrappersOfBlockedThreadsButTheirNewWrappersAreEqual()
    {
        using var release = new ManualResetEvent(false);
        JThread? before = null;
        JThread? after = null;
        // Fetches its wrapper once before the registry is pruned and once after, on the same
        // thread.
        var watched = new System.Threading.Thread(() =>
        {
            before = JThread.CurrentThread();
            release.WaitOne();
            after = JThread.CurrentThread();
        });
        watched.Start();
        // Once it waits on the event, its first wrapper is registered and stored in before.
        WaitUntilBlocked(watched);

        var blocked = new List<System.Threading.Thread>();
        for (int i = 0; i < 8; i++)
        {
            var t = new System.Threading.Thread(() =>
            {
                JThread.CurrentThread();
                release.WaitOne();
            });
            t.Start();
            WaitUntilBlocked(t);
            blocked.Add(t);
        }
        // Whatever the registry held before, eight newcomers pushed it past the limit at least once.
        Assert.True(JThread.RegistrySize() <= 8, JThread.RegistrySize() + " wrappers");

        release.Set();
        // Joining comes first, so that after has been written by the time this thread reads it.
        watched.Join();
        blocked.ForEach(t => t.Join());
        Assert.NotSame(before, after);
        // Two objects stand for one thread, so == must compare the threads inside them.
        Assert.True(before == after);
        Assert.True(before!.Equals(after));
    }

    [Fact]
    public void WrappersWithoutAThreadDoNothingAndEqualEachOther()
    {
        // A wrapper without a thread ignores Start and Interrupt instead of failing.
        var empty = new JThread();
        empty.Start();
        empty.Interrupt();
        Assert.True(empty == new JThread());
        Assert.False(JThread.IsCurrentThread(empty));
        Assert.False(JThread.IsCurrentThread(null));
        Assert.False(empty.Equals(null));
        Assert.False(empty == null);
        Assert.True((JThread?)null == null);
    }

    [Fact]
    public void AThreadRunsItsBodyOnceStartedAndAnInterruptEndsItsSleep()
    {
        using var ran = new ManualResetEventSlim();
        var worker = new JThread(new Body(ran.Set));
        Assert.False(ran.IsSet);
        worker.Start();
        Assert.True(ran.Wait(5000));

        using var interrupted = new ManualResetEventSlim();
        var sleeper = new JThread(() =>
        {
            try
            {
                // Far longer than the five seconds waited below, so the test can't pass by the
                // sleep simply ending.
                JThread.Sleep(60_000);
            }
            catch (ThreadInterruptedException)
            {
                interrupted.Set();
            }
        });
        sleeper.Start();
        // The sleep need not have begun: .NET keeps an interrupt pending until the thread next
        // blocks.
        sleeper.Interrupt();
        Assert.True(interrupted.Wait(5000));
        // The cast picks the JRunnable overload. A missing body fails on construction, not at
        // Start.
        Assert.Throws<NullReferenceException>(() => new JThread((JRunnable)null!));
    }

    /// <summary>
    /// ThreadState is a set of flags, so the bit is tested instead of the whole value. There is no
    /// time limit: a thread that never blocks would hang the test.
    /// </summary>
    private static void WaitUntilBlocked(System.Threading.Thread thread)
    {
        while ((thread.ThreadState & ThreadState.WaitSleepJoin) == 0) System.Threading.Thread.Sleep(1);
    }

    private sealed class Body(Action run) : JRunnable
    {
        public void Run() => run();
    }
}
