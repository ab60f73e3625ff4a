/*
 * Checks ThreadLoadResource, which loads the boot packs through ThreadPool, moves the loading
 * gauge and returns the atlas hints for the next start. A test first gives Init the pack list with
 * a getter and a setter for packs, then registers the loader, and only then calls Load. InitLoader
 * does this with packs_ in place of the game's fields and a loader that only records its calls.
 * The list, the callbacks and the pool's recorded failures are static, so they outlast a test
 * unless replaced or cleared.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Core.Boot;

public sealed class LoadingPoolTests : IDisposable
{
    readonly Dictionary<int, ResourceManager> packs_ = [];
    readonly List<int> loaded_ = [];
    int running_;
    int mostRunning_;

    // Disposing a pack waits for the UI thread; the test's own thread plays that part, whatever an earlier test left current.
    readonly TestApplication.Scope app_ = TestApplication.Enter();

    public void Dispose()
    {
        // The pool throws a recorded failure again whenever it is polled, so one left behind would
        // fail the next test.
        ThreadPool.ForgetExceptions();
        app_.Dispose();
    }

    static ResourceManager NewPack() => new(null, null, null, null, null, null, null);

    /// <summary>Registers a loader that stands in for the record store and notes the order and overlap of the loads.</summary>
    void InitLoader(int[][] list, Action<int>? load = null)
    {
        ThreadLoadResource.Init(list, id => packs_.GetValueOrDefault(id)!, (id, res) =>
        {
            // Locked because the setter can run on a pool thread while the dictionary belongs to
            // the test.
            lock (packs_) packs_[id] = res;
        });
        ThreadLoadResource.RegistLoadImage((id, _) =>
        {
            // Counts the loads in progress; the highest count seen goes to mostRunning_, so 1
            // there means that no two overlapped.
            int now = Interlocked.Increment(ref running_);
            lock (loaded_)
            {
                loaded_.Add(id);
                mostRunning_ = Math.Max(mostRunning_, now);
            }
            // Holds each load open for a moment, so that loads running side by side would be
            // caught overlapping.
            Thread.Sleep(5);
            try
            {
                load?.Invoke(id);
            }
            finally
            {
                // In a finally block so that a loader that throws does not leave the count too
                // high for the packs after it.
                Interlocked.Decrement(ref running_);
            }
        });
    }

    /// <summary>
    /// Skips the id and text of each atlas to reach the number of list entries stored behind them.
    /// </summary>
    static int ListCountOfHints(byte[] blob)
    {
        var stream = new ByteArrayInputStream(blob);
        int atlases = StreamUtil.ReadInt(stream);
        for (int i = 0; i < atlases; i++)
        {
            StreamUtil.ReadInt(stream);
            StreamUtil.ReadString(stream);
        }
        return StreamUtil.ReadInt(stream);
    }

    [Fact]
    public void PacksLoadOneAtATimeInListOrderAndTheGaugeEndsOnePerPackFurther()
    {
        int[][] list = [[4, -1], [9, -1], [1, -1], [2, -1]];
        InitLoader(list);
        int count = 3, max = 32;

        byte[] hints = ThreadLoadResource.Load(null!, ref count, ref max);

        Assert.Equal([4, 9, 1, 2], loaded_);
        Assert.Equal(1, mostRunning_);
        // The gauge starts at 3 and moves one step for each of the four packs, ending at 7; the
        // maximum is left alone.
        Assert.Equal(3 + 4, count);
        Assert.Equal(32, max);
        Assert.Equal([1, 2, 4, 9], packs_.Keys.Order());
        Assert.Null(ThreadLoadResource.LOAD_ATLAS_COLOR);
        // No usable hints came in, so the hints going out name no list, and the next start builds afresh once more.
        Assert.Equal(0, ListCountOfHints(hints));
    }

    [Fact]
    public void AReloadDisposesThePackItReplaces()
    {
        ResourceManager old = NewPack();
        // Marked as loaded so that the false seen after the load can only come from its disposal.
        old.loaded_ = true;
        packs_[4] = old;
        InitLoader([[4, -1]]);
        int count = 0, max = 1;

        // The boot thread loads while the UI thread keeps serving the tasks that disposing the old pack hands it.
        Exception? failure = null;
        var boot = new System.Threading.Thread(() =>
        {
            try
            {
                ThreadLoadResource.Load(null!, ref count, ref max);
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        { IsBackground = true };
        boot.Start();
        while (!boot.Join(5)) app_.App.ExecuteUIMethods();
        Assert.Null(failure);

        Assert.False(old.loaded_);
        Assert.NotSame(old, packs_[4]);
    }

    [Fact]
    public void AFailingPackLetsTheOthersLoadAndThenFailsTheLoadWithItsError()
    {
        InitLoader([[1, -1], [14, -1], [2, -1]], id =>
        {
            if (id == 14) throw new InvalidDataException("window pack unreadable");
        });
        int count = 0, max = 32;

        var failure = Assert.Throws<InvalidDataException>(() => ThreadLoadResource.Load(null!, ref count, ref max));

        Assert.Equal("window pack unreadable", failure.Message);
        Assert.Equal([1, 14, 2], loaded_);
        // Pack 14 was tried but never handed to the setter, while pack 2, queued after it, still
        // loaded.
        Assert.Equal([1, 2], packs_.Keys.Order());
        Assert.Equal(0, ThreadPool.GetWorkCount());
        // The failure stays recorded: an idle pool keeps reporting it.
        Assert.Throws<InvalidDataException>(() => ThreadPool.IsWork());
    }

    [Fact]
    public void TheWaitCountsEachFinishedItemAsItHappens()
    {
        using var gate = new SemaphoreSlim(0);
        // Each item blocks until the gate lets it through, so the test decides when one finishes.
        for (int i = 0; i < 3; i++) ThreadPool.QueueThread(_ => gate.Wait(), null!);
        int count = 10;
        var waiter = new Thread(() => ThreadLoadResource.LoadWait(ref count, 3));
        waiter.Start();

        // Once the waiter sleeps between polls it has taken its starting count of pending items.
        Assert.True(SpinWait.SpinUntil(() => (waiter.ThreadState & ThreadState.WaitSleepJoin) != 0, 2000));

        gate.Release();
        // One release must move the count from 10 to 11 while two items are still blocked; a wait
        // that added everything at the end would fail here.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref count) == 11, 2000));
        gate.Release(2);
        Assert.True(waiter.Join(2000));
        Assert.Equal(13, count);
    }

    /// <summary>
    /// Init writes the rounded sizes into the caller's own array: 300 becomes 512, 1025 becomes
    /// 2048, and -1 stays. It refuses a size of 255 and an id listed twice, even with different
    /// sizes.
    /// </summary>
    [Fact]
    public void TheListIsCheckedAndItsAtlasSizesRoundedUpToPowersOfTwo()
    {
        int[][] list = [[1, 300], [4, 256], [9, -1], [10, 1025]];
        ThreadLoadResource.Init(list, null!, null!);
        Assert.Equal([512, 256, -1, 2048], list.Select(e => e[1]));

        Assert.Throws<ArgumentException>(() => ThreadLoadResource.Init([[1, 255]], null!, null!));
        var repeated = Assert.Throws<ArgumentException>(() => ThreadLoadResource.Init([[1, -1], [4, -1], [1, 512]], null!, null!));
        Assert.StartsWith("リストの中に同じリソースIDがあります", repeated.Message, StringComparison.Ordinal);

        // Init accepts the missing getter and setter; the error comes only once Load needs them.
        ThreadLoadResource.Init([[1, -1]], null!, null!);
        int count = 0, max = 0;
        var missing = Assert.Throws<InvalidOperationException>(() => ThreadLoadResource.Load(null!, ref count, ref max));
        Assert.Equal("必須情報が設定されていません", missing.Message);
    }

    /// <summary>
    /// Zero and negative sizes give 0. An exact power of two stays as it is, and one more goes to
    /// the next: 256 stays, 257 becomes 512.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(1, 1)]
    [InlineData(256, 256)]
    [InlineData(257, 512)]
    [InlineData(1024, 1024)]
    [InlineData(1025, 2048)]
    public void ImageSizesRoundUpToAPowerOfTwo(int size, int adjusted) => Assert.Equal(adjusted, ThreadLoadResource.AdjustImgSize(size));

    /// <summary>
    /// The product starts at 1 and is multiplied y times, so a y of 0 or below gives 1, and 3 to
    /// the 4th gives 81.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(3, 4, 81)]
    [InlineData(5, -1, 1)]
    [InlineData(2, 10, 1024)]
    public void PowersMultiplyRepeatedly(int x, int y, int result) => Assert.Equal(result, ThreadLoadResource.pow(x, y));
}
