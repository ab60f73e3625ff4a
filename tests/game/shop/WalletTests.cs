/*
 * Exercises the medal wallet: how credits and debits move through its list of sets, what gets
 * logged, and how the state is written to bytes and read back. The tests build a wallet with the
 * Wallet helper, change it through AddCoin or UseCoin, then compare the amounts from Nums and the
 * log records. Position in the set list matters: entry 0 is the free set, and the others follow in
 * the order given. The load test switches the static Config.DEBUG and puts it back.
 */
using Xunit;

namespace Tidewake.Tests.Game.Shop;

public class WalletTests
{
    /// <summary>A wallet holding the free set and then sets of (medals, days left), none lapsed.</summary>
    static MyCoin Wallet(int free, params (int Num, long Days)[] sets)
    {
        var wallet = new MyCoin();
        // NewGame has to run first, because a new MyCoin has no sets and the next line needs the
        // free one at index 0.
        wallet.NewGame(false);
        wallet.GetCoinList()[0].Num = free;
        // Sets go straight into the list, past AddCoin, so the cap is not applied and the log is
        // still empty when a test starts.
        foreach ((int num, long days) in sets) wallet.GetCoinList().Add(new CoinSet(-1, num) { RemainDays = days });
        return wallet;
    }

    static int[] Nums(CoinManager wallet) => [.. wallet.GetCoinList().Select(s => s.Num)];

    /// <summary>
    /// A credit is cut to what fits: 9990 + 20 ends at 9999, so 9 medals arrive. At 9999 none
    /// arrive, yet a record with equal before and after is still written.
    /// </summary>
    [Theory]
    [InlineData(9990, 20, 9999)]
    [InlineData(9999, 5, 9999)]
    [InlineData(100, 5, 105)]
    public void CreditsStopAtTheCapAndAreLoggedEvenWhenNothingFits(int balance, int credit, int after)
    {
        MyCoin wallet = Wallet(balance);
        wallet.AddCoin(credit, MyCoin.LOGTYPE_GAME, []);

        Assert.Equal(after, wallet.GetCoin());
        CoinLogRecord record = Assert.Single(wallet.GetLog());
        Assert.Equal((MyCoin.LOGTYPE_GAME, balance, after), (record.Type, record.Before, record.After));
        Assert.Empty(record.Params);
    }

    /// <summary>A log record states the number of its parameters; one that its bytes cannot hold is refused before it
    /// is made room for (a bent length took two gigabytes), and the count -1 of a record without parameters still reads.</summary>
    [Fact]
    public void ALogRecordsParameterCountBeyondItsBytesIsRefusedBeforeItIsAllocated()
    {
        var written = new ByteArrayOutputStream();
        new CoinLogRecord { Type = 1, Before = 2, After = 3, Time = 4, Params = null! }.Serialize(written);
        var read = new CoinLogRecord();
        read.Deserialize(new ByteArrayInputStream(written.ToByteArray()));
        Assert.Empty(read.Params);

        byte[] bent = written.ToByteArray();
        // The count follows type, before and after (4 bytes each) and the time (8 bytes), hence
        // offset 20. 0x22000000 claims 570,425,344 parameters, though no parameter bytes follow.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bent.AsSpan(20), 0x22000000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.ThrowsAny<IOException>(() => new CoinLogRecord().Deserialize(new ByteArrayInputStream(bent)));
        // The counter covers this thread alone, so tests running on others do not disturb it. The
        // 1 MiB allowance leaves room for the exception and the small objects.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
    }

    /// <summary>
    /// 9000 free and 999 stored medals already make 9999, so the credit of 50 changes neither set.
    /// </summary>
    [Fact]
    public void TheCapCountsStoredSetsToo()
    {
        MyCoin wallet = Wallet(9000, (999, 10));
        wallet.AddCoin(50, MyCoin.LOGTYPE_BOOT, []);
        Assert.Equal([9000, 999], Nums(wallet));
    }

    /// <summary>
    /// Row one takes 6: B lapses first and gives its 4, then A gives 2. Row two takes 5: with -1
    /// days A goes ahead of B and gives its 4, then B gives 1. The free 3 stay untouched in both.
    /// </summary>
    [Theory]
    [InlineData(6, 10L, 3, 2, 0)]
    [InlineData(5, -1L, 3, 0, 3)]
    public void DebitsSpendTheSetLapsingSoonestFirstAndKeepASetThatNeverLapses(int debit, long daysOfA, int free, int a, int b)
    {
        // Sets: free 3, A 4 medals lapsing in daysOfA days, B 4 medals lapsing in 2 days.
        MyCoin wallet = Wallet(3, (4, daysOfA), (4, 2));
        wallet.UseCoin(debit, MyCoin.LOGTYPE_SHOP, []);

        Assert.Equal([free, a, b], Nums(wallet));
        CoinLogRecord record = Assert.Single(wallet.GetLog());
        Assert.Equal((11, 11 - debit), (record.Before, record.After));
    }

    /// <summary>
    /// The lapsed 50 are outside the balance, so a debit of 10 finds only 4. The record shows the
    /// balance reached, 0, not the amount asked for.
    /// </summary>
    [Fact]
    public void ALapsedSetNeitherCountsNorIsSpentAndAnOverdraftStopsAtZero()
    {
        MyCoin wallet = Wallet(4, (50, 1));
        wallet.GetCoinList()[1].Expiration = true;
        Assert.Equal(4, wallet.GetCoin());

        wallet.UseCoin(10, MyCoin.LOGTYPE_SHOP, []);

        Assert.Equal([0, 50], Nums(wallet));
        CoinLogRecord record = Assert.Single(wallet.GetLog());
        Assert.Equal((4, 0), (record.Before, record.After));
    }

    [Fact]
    public void ZeroChangesNothingAndTypeMinusOneChangesWithoutARecord()
    {
        MyCoin wallet = Wallet(10);
        wallet.AddCoin(0, MyCoin.LOGTYPE_GAME, []);
        wallet.UseCoin(0, MyCoin.LOGTYPE_GAME, []);
        wallet.AddCoin(5, -1, []);
        wallet.UseCoin(-2, -1, []);
        // 10 + 5 + 2 = 17: both calls of type -1 moved medals, the negative debit adding 2, but
        // left no record.
        Assert.Equal(17, wallet.GetCoin());
        Assert.Empty(wallet.GetLog());

        // A negative debit is a credit and is logged as one.
        wallet.UseCoin(-3, MyCoin.LOGTYPE_NET, [7]);
        Assert.Equal(20, wallet.GetCoin());
        Assert.Equal([7], Assert.Single(wallet.GetLog()).Params);
    }

    [Fact]
    public void TheRecordHasItsStoredLayout()
    {
        MyCoin wallet = Wallet(0);
        wallet.AddCoin(5, MyCoin.LOGTYPE_GAME, []);
        byte[] record = wallet.WriteGame();

        Assert.Equal(71, record.Length);
        Assert.Equal<byte>([0, 0, 0, 0, 0, 0, 0, 1, 1, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 5], record[..17]);
        // Bytes 17 to 24 are skipped here, as are 59 to 66 below, which hold the log record's time
        // and differ from run to run.
        Assert.Equal<byte>([0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0xFF, 0xFF, 0xFF, 0xFF], record[25..38]);
        Assert.Equal<byte>([0, 0, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 5], record[38..59]);
        Assert.Equal<byte>([0, 0, 0, 0], record[67..]);
    }

    [Fact]
    public void ARecordReadsBackFieldForField()
    {
        MyCoin wallet = Wallet(12);
        wallet.GetCoinList()[0].RemainDays = -1;
        // The added set has an item id, an order id and the lapsed flag, so a field lost or
        // swapped in writing shows up in the comparison.
        wallet.GetCoinList().Add(new CoinSet(77, 3) { OrderId = "order-1", Expiration = true, RemainDays = -1 });
        wallet.AddCoin(1, MyCoin.LOGTYPE_TAPJOY, [1, -2]);
        wallet.UseCoin(4, MyCoin.LOGTYPE_SHOP, []);

        var again = new MyCoin();
        again.LoadGame(wallet.WriteGame());

        Assert.Equal(Describe(wallet), Describe(again));
        Assert.False(again.IsErr());
    }

    /// <summary>
    /// Flattens sets and log into one string so a single comparison covers both. Null parameters
    /// print like an empty list, so the two count as equal.
    /// </summary>
    static string Describe(CoinManager wallet) =>
        string.Join(";", wallet.GetCoinList().Select(s => $"{s.ItemId},{s.OrderId},{s.Num},{s.PurchaseTime},{s.RemainDays},{s.Expiration}"))
        + "|" + string.Join(";", wallet.GetLog().Select(r => $"{r.Type},{r.Before},{r.After},{r.Time},{string.Join(".", r.Params ?? [])}"));

    [Fact]
    public void AnUnreadableRecordResetsTheWalletOnlyInADebugBuild()
    {
        bool debug = Config.DEBUG;
        try
        {
            byte[] record = Wallet(8).WriteGame();
            // Losing the last 6 bytes leaves the set intact, so reading fails only after the 8
            // medals have been read.
            byte[] cut = record[..^6];

            Config.DEBUG = true;
            MyCoin reset = Wallet(3);
            reset.LoadGame(cut);
            Assert.Equal([0], Nums(reset));
            Assert.Empty(reset.GetLog());

            Config.DEBUG = false;
            MyCoin kept = Wallet(3);
            Assert.ThrowsAny<Exception>(() => kept.LoadGame(cut));
            // The wallet held 3 before the load: the exception does not undo the sets already
            // taken from the record.
            Assert.Equal([8], Nums(kept));

            // Absent or empty data leaves the wallet alone; an empty set list is the broken case.
            kept.LoadGame([]);
            Assert.Equal([8], Nums(kept));
            Assert.True(new MyCoin().IsErr());
        }
        finally
        {
            Config.DEBUG = debug;
        }
    }

    [Fact]
    public void TheGameTypesBecomeTheWalletsLogTypes()
    {
        // Types 0 to 7 move up by one, and 8 falls back to log type 1.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 1], new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }.Select(AppData.ConvCoinType));
        Assert.Equal("ｲﾝｽﾄｰﾙﾎﾞｰﾅｽ", MyCoin.MEDAL_ADD_LIST[MyCoin.LOGTYPE_INSTALL]);
        // The names are indexed by log type, and LOGTYPE_TAPJOY must stay the last index.
        Assert.Equal(MyCoin.LOGTYPE_TAPJOY + 1, MyCoin.MEDAL_ADD_LIST.Length);
    }
}
