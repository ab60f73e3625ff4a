using System.Text;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Net;
using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Soak;

/// <summary>The real game, started on a temporary data folder and given a ship and crew and a save, with the readers that
/// the mutation soak feeds: the save loader, the reader of another player's force, the parsers of the server's replies and
/// the language-pack reader, all as the game calls them.</summary>
internal sealed class MutationWorld : IDisposable
{
    /// <summary>How long a client call may wait for its reply before the soak calls it hung.</summary>
    static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(10);

    readonly GameDriver driver;
    readonly MutationReplies transport;

    MutationWorld(GameDriver driver, MutationReplies transport)
    {
        this.driver = driver;
        this.transport = transport;
    }

    public string DataFolder => driver.DataFolder;

    /// <summary>The requests that the game made on its way to a saved game, and while the soak fetched its sound replies.</summary>
    public IReadOnlyList<MutationReplies.Sent> Requests => transport.Requests;

    public static MutationWorld Start(int seed)
    {
        GameDriver driver = GameDriver.StartGame(new DriverOptions { SkipDrawing = true, FailOnFaults = false });
        // The prepared game, and so every sound input, is the same from run to run.
        Lib.random.SetSeed(seed);
        var transport = new MutationReplies(WebFetch.Transport);
        WebFetch.Transport = transport;
        var world = new MutationWorld(driver, transport);
        var desk = new ScreenDesk(driver);
        PreparedGame.FromTitle(desk);
        AppData.GetInstance().OnSaveGame();
        desk.Step(5);
        return world;
    }

    /// <summary>The five readers, each with its sound input taken from the prepared game and its server.</summary>
    public IReadOnlyList<MutationTarget> Targets()
    {
        // The sound replies are fetched first, while the transport still records what went out and came back.
        var replies = ReplyTargets();
        transport.StopRecording();
        return [SaveTarget(), ForceTarget(), .. replies, LanguagePackTarget()];
    }

    /// <summary>Faults that the game reported to its sink since the start.</summary>
    public int FaultCount => driver.Faults.Count;

    public IReadOnlyList<Fault> Faults => driver.Faults;

    static MutationTarget SaveTarget()
    {
        AppData app = AppData.GetInstance();
        int slot = AppData.currentSaveSlot_;
        byte[] sound = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1 + slot)
            ?? throw new InvalidOperationException("the prepared game has no save");
        // As the title loads a copy of the save: the tree must read before the game is loaded from it.
        return MutationTarget.Of("save", sound, bytes =>
        {
            try
            {
                AppData.NewGameSaveTree().Load(bytes);
                app.LoadGame(slot, bytes);
                return MutationOutcome.Loaded;
            }
            catch (Exception e) when (IsClearRefusal(e))
            {
                return MutationOutcome.Refused;
            }
        }, () => app.LoadGame(slot, sound)) with
        {
            // A load writes the system save first, from the game's system tree and its service's state: one that a bent save
            // changed is stored by the next load.
            Lasting = () => [.. app.sysSave_.ToByteArray(), .. OrvelService.GetInstance().Write()],
        };
    }

    /// <summary>Even turns bend the blob as it travels; odd ones bend the plain layout and seal it again, as a player who
    /// forges a force does, since the check value and the scrambling key are no secret.</summary>
    static MutationTarget ForceTarget()
    {
        byte[] blob = NetBattleData.CreateSendData();
        byte[] plain = new NetBattleData().Decompress(blob) ?? throw new InvalidOperationException("the prepared game's force does not read");
        return new MutationTarget("another player's force", index => index % 2 == 0 ? blob : plain, (index, bytes) =>
        {
            // As an opponent's fetch does: the blob is checked and unpacked on the worker, then read for the battle field.
            var record = new NetBattleData();
            record.forceData_ = record.Decompress(index % 2 == 0 ? bytes : NetBattleData.Seal(bytes));
            if (record.forceData_ == null) return MutationOutcome.Refused;
            if (record.CreateNetForce() == null) throw new InvalidOperationException("a force that passed its check did not read");
            return MutationOutcome.Loaded;
        });
    }

    /// <summary>The replies to an opponent search, an opponent's record, the rank list and the friend list, each read by the
    /// client call that the game makes.</summary>
    List<MutationTarget> ReplyTargets()
    {
        OrvelBase service = OrvelBase.GetInstance();
        int rank = 1;
        GameDataRecord[] found = Call(() => service.ConnectGameDataSearch(SubForm.NET_SEARCH_COLUMNS, SubForm.NetSearchConditions(), null, "v0",
            rank, rank - 1, rank + 1, SubForm.NET_SEARCH_COUNT, SubForm.NET_SEARCH_LOGIC));
        byte[] search = transport.ReplyOf("gamedata.php");
        if (found.Length == 0) throw new InvalidOperationException("the server holds no opponents for the soak");
        GameDataRecord Fetch() => OpponentFetch(found[0]);
        Call(() => service.ConnectGameData(Fetch()));
        byte[] opponent = transport.ReplyOf("gamedata.php");
        string where = string.Join(", ", "pid=" + Config.PID, "is_alive=1", "reg_friend=1", "d0=1", "pkgid=" + service.GetPackageId());
        int friendId = int.Parse(service.GetFriendId(), System.Globalization.CultureInfo.InvariantCulture);
        Call(() => service.ConnectGameDataRanking(friendId, SubForm.NET_RANK_COLUMNS, where, "v8", SubForm.NET_RANK_TOP, true, "DESC"));
        byte[] ranking = transport.ReplyOf("gamedata.php");
        Call(() => FriendData.GetInstance().CgiGetFriendList());
        byte[] friends = transport.ReplyOf("friend_get.php");

        return
        [
            Reply("an opponent search reply", "gamedata.php", search, () => service.ConnectGameDataSearch(SubForm.NET_SEARCH_COLUMNS,
                SubForm.NetSearchConditions(), null, "v0", rank, rank - 1, rank + 1, SubForm.NET_SEARCH_COUNT, SubForm.NET_SEARCH_LOGIC)),
            Reply("an opponent's record reply", "gamedata.php", opponent, () =>
            {
                GameDataRecord row = service.ConnectGameData(Fetch());
                var record = new NetBattleData();
                record.forceData_ = record.Decompress(row.GetData("d0")!);
                if (record.forceData_ != null && record.CreateNetForce() == null) throw new InvalidOperationException("a fetched force that passed its check did not read");
            }),
            Reply("a rank list reply", "gamedata.php", ranking, () =>
                service.ConnectGameDataRanking(friendId, SubForm.NET_RANK_COLUMNS, where, "v8", SubForm.NET_RANK_TOP, true, "DESC")),
            Reply("a friend list reply", "friend_get.php", friends, () => FriendData.GetInstance().CgiGetFriendList()),
        ];
    }

    static GameDataRecord OpponentFetch(GameDataRecord chosen)
    {
        var fetch = new GameDataRecord(chosen.GetFriendId(), chosen.GetNumber(), true);
        foreach (string column in SubForm.NET_OPPONENT_COLUMNS) fetch.Add(column);
        return fetch;
    }

    MutationTarget Reply(string name, string script, byte[] sound, Action call) =>
        MutationTarget.Of(name, sound, bytes =>
        {
            transport.Bend(script, bytes);
            try
            {
                Call(() =>
                {
                    call();
                    return 0;
                });
                return MutationOutcome.Loaded;
            }
            catch (Exception e) when (IsClearRefusal(e))
            {
                return MutationOutcome.Refused;
            }
            finally
            {
                transport.Bend(null, null);
            }
        });

    /// <summary>A pack for this game as a player writes one: its header, then translations by record number.</summary>
    static MutationTarget LanguagePackTarget()
    {
        var pack = new StringBuilder();
        pack.Append("\"@title\",\"Deckhand's English\"\r\n\"@language\",\"en-gb\"\r\n\"@author\",\"Deckhand\"\r\n");
        pack.Append("\"@appli\",\"" + Config.PID + " - Do not change\"\r\n\"@scale\",\"110%\"\r\n");
        for (int n = 1; n <= 40; n++) pack.Append("\"#" + n + "\",\"Line " + n + " of the pack, with \"\"quotes\"\"\"\r\n");
        byte[] sound = Encoding.UTF8.GetBytes(pack.ToString());
        bool installable = Storage.Exists(Storage.MEDIA_ASSETS, Language.LANG_PACK_TEMPLATE_EN);
        return MutationTarget.Of("a language pack", sound, bytes =>
        {
            try
            {
                // The records are what the language screen reads of a pack; where the game ships its template, the whole
                // pack is also installed as the game's language.
                Language.ReadLangPackRecords(Encoding.UTF8.GetString(bytes));
                if (installable) Language.LoadLanguagePack(bytes, null);
                return MutationOutcome.Loaded;
            }
            // Besides the clear refusals, the loader names a record that its template lacks with a range error, which the
            // language screen shows as the pack's fault like any other.
            catch (Exception e) when (IsClearRefusal(e) || e is InvalidOperationException { Message: "The language packs for different applications." }
                || e is IndexOutOfRangeException { Message: var message } && message.StartsWith("The pack names record ", StringComparison.Ordinal))
            {
                return MutationOutcome.Refused;
            }
        }, installable ? () => Language.LoadLanguagePack(null, null) : null);
    }

    /// <summary>The failures that the game's callers of these readers handle as a bad input: a stream that ends or does
    /// not read, a length or count out of range, text that is not a number, a connection or server refusal. A reader that
    /// names its step wraps the failure; the failure inside decides.</summary>
    public static bool IsClearRefusal(Exception e)
    {
        while (e is OrvelException { InnerException: { } inner }) e = inner;
        // The framework's own error, raised by a reader on purpose, names what it refused.
        if (e is OrvelException) return true;
        return e is IOException or FormatException or OverflowException or ConnectionException or NotPermitException or InvalidDataException;
    }

    /// <summary>A client call on a worker thread, as the game makes them; it must end within the limit.</summary>
    static T Call<T>(Func<T> call)
    {
        Task<T> task = Task.Run(call);
        IApplication app = IApplication.GetCurrentApp()!;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The call hands its steps to the main thread, which is this one: it runs them as the engine does between frames.
        while (!task.IsCompleted)
        {
            if (waited.Elapsed > CallLimit) throw new TimeoutException("a client call did not end in " + CallLimit.TotalSeconds + " s");
            app.ExecuteUIMethods();
            Thread.Sleep(0);
        }
        return task.GetAwaiter().GetResult();
    }

    public void Dispose() => driver.Dispose();
}
