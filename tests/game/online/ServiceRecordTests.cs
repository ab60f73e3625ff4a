using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Tidewake.Tests.Framework.Runtime;
using Tidewake.Tests.Game.Core;
using Xunit;

namespace Tidewake.Tests.Game.Online;

/// <summary>The game's service object over a fresh system save, with no server.</summary>
public sealed class ServiceRecordTests : IDisposable
{
    const string NoServer = "http://127.0.0.1:9/";

    readonly SaveStoreFixture store_ = new();
    readonly Func<string, byte[]> connect_ = FriendData.connect_;
    readonly Func<FormBase> nameEntry_ = OrvelService.makeNameEntry_;
    readonly List<string> sent_ = [];
    readonly Dictionary<string, string> replies_ = new(StringComparer.Ordinal);

    readonly string preferences_ = Path.Combine(Path.GetTempPath(), "svc-prefs-" + Guid.NewGuid().ToString("N"));

    public ServiceRecordTests()
    {
        Tidewake.Engine.Storage.Preferences.UseFolder(preferences_);
        store_.State.InitSystemSaveData();
        OrvelBase.ResetInstance();
        RegisterInstallManager();
        FriendData.connect_ = cgi =>
        {
            sent_.Add(URLDecoder.Decode(cgi, "UTF-8"));
            string script = cgi[..cgi.IndexOf('?')];
            return replies_.TryGetValue(script, out string? reply) ? Encoding.UTF8.GetBytes(reply) : [];
        };
    }

    public void Dispose()
    {
        FriendData.connect_ = connect_;
        OrvelService.makeNameEntry_ = nameEntry_;
        OrvelBase.ResetInstance();
        store_.Dispose();
        if (Directory.Exists(preferences_)) Directory.Delete(preferences_, recursive: true);
    }

    /// <summary>The game's install manager names its currency by the player's point names, which the game does not have
    /// yet; it is made here with the base manager's values instead.</summary>
    static void RegisterInstallManager()
    {
        if (InstallManager.GetInstance() is MyInstall) return;
        var install = (MyInstall)RuntimeHelpers.GetUninitializedObject(typeof(MyInstall));
        typeof(InstallManager).GetConstructor(Type.EmptyTypes)!.Invoke(install, null);
        typeof(InstallManager).GetField("instance_", BindingFlags.Static | BindingFlags.NonPublic)!.SetValue(null, install);
    }

    static OrvelService Started()
    {
        OrvelService service = OrvelService.GetInstance();
        service.Reboot();
        service.Init(208, NoServer, NoServer, null, 0);
        return service;
    }

    [Fact]
    public void TheSystemPartHoldsItsBlocksInOrderAndItsFlagWordAlreadyTellsOfTheInstallBlock()
    {
        OrvelService service = Started();
        var stream = new ByteArrayInputStream(service.Write());
        StreamUtil.ReadByte(stream);
        StreamUtil.ReadString(stream);
        StreamUtil.ReadString(stream);
        StreamUtil.ReadByte(stream);
        StreamUtil.ReadInt(stream);
        StreamUtil.ReadLong(stream);
        int flags = StreamUtil.ReadInt(stream);
        for (int list = 0; list < 2; list++)
        {
            int counters = StreamUtil.ReadByte(stream);
            for (int i = 0; i < counters; i++)
            {
                StreamUtil.ReadString(stream);
                StreamUtil.ReadLong(stream);
            }
        }
        Assert.Equal(0, StreamUtil.ReadInt(stream));

        Assert.True((flags & OrvelService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA) != 0);
        Assert.Equal(OrvelService.friend_.Write(), StreamUtil.Read(stream, true));
        Assert.Equal(OrvelService.lineup_.Write(), StreamUtil.Read(stream, true));
        Assert.Equal(OrvelService.install_.Write(), StreamUtil.Read(stream, true));
        Assert.Equal([], StreamUtil.Read(stream, true)!);
        Assert.Equal(0, stream.Available());
    }

    [Fact]
    public void AStateReadsWholeOnlyWhenEveryBlockItAnnouncesIsThere()
    {
        OrvelService service = Started();
        OrvelService.friend_.SetFriendName("nami");
        byte[] state = service.Write();
        Assert.True(service.StateReads(state));
        Assert.True(service.StateReads([]));
        // Cut short inside the friend block, and a game's table in the state's place.
        Assert.False(service.StateReads(state[..(state.Length - OrvelService.lineup_.Write().Length - OrvelService.install_.Write().Length - 20)]));
        Assert.False(service.StateReads([0, 2, 0, 0, 0, 9, 1, 2, 0, 0, 0, 4]));
    }

    /// <summary>A stored state that reads to its end but names an identity no server issued (a user id or friend id out of
    /// form, an account kind of no server, or of the test server outside a developer's run) is damaged, as a spoiled
    /// stretch of zeros makes it; those a server issues, and none before the first login, read.</summary>
    [Theory]
    [InlineData("he14wyhh54vre5asich8", "697448913", 1, false, true)]
    [InlineData("he14wyhh54vre5asich8", "697448913", 1, true, true)]
    [InlineData("", "", -1, false, true)]
    [InlineData("dev-user_7", "5", 0, true, true)]
    [InlineData("dev-user_7", "5", 0, false, false)]
    [InlineData("he14wyhh\0\0\0\0", "697448913", 1, false, false)]
    [InlineData("he14 wyhh", "697448913", 1, false, false)]
    [InlineData("he14wyhh&pid=9", "697448913", 1, false, false)]
    [InlineData("LONG", "697448913", 1, false, false)]
    [InlineData("he14wyhh", "6974x", 1, false, false)]
    [InlineData("he14wyhh", "99999999999", 1, false, false)]
    [InlineData("he14wyhh", "697448913", 2, true, false)]
    [InlineData("he14wyhh", "697448913", -2, true, false)]
    public void AStateReadsOnlyWithAnIdentityAServerIssues(string userId, string friendId, int account, bool developerRun, bool reads)
    {
        userId = userId == "LONG" ? new string('a', OrvelBase.MAX_USER_ID_LENGTH + 1) : userId.Replace("\\0", "\0", StringComparison.Ordinal);
        bool developer = Config.DEBUG;
        Config.DEBUG = developerRun;
        try
        {
            Assert.Equal(reads, Started().StateReads(StoredServiceState.Of(userId, friendId, account)));
        }
        finally
        {
            Config.DEBUG = developer;
        }
    }

    [Fact]
    public void AnOlderSystemPartWithoutTheInstallBlockStillReads()
    {
        OrvelService service = Started();
        OrvelService.friend_.SetFriendName("nami");
        byte[] friendBlock = OrvelService.friend_.Write();
        OrvelService.friend_.SetFriendName("");

        // A record of an older version: no flags, and nothing after the lineup block.
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteString(os, "u1");
        StreamUtil.WriteString(os, "42");
        StreamUtil.WriteByte(os, (sbyte)-1);
        StreamUtil.WriteInt(os, 3);
        StreamUtil.WriteLong(os, 0);
        StreamUtil.WriteInt(os, 0);
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteInt(os, 0);
        StreamUtil.Write(os, friendBlock, true);
        StreamUtil.Write(os, OrvelService.lineup_.Write(), true);
        service.Load(os.ToByteArray());

        Assert.Equal(("nami", "42"), (OrvelService.friend_.GetFriendName(), service.GetFriendId()));
        // What this service writes from now on holds the install block, and its flag says so.
        Assert.True(service.Check(OrvelService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA));
    }

    [Fact]
    public void TheWalletTravelsWithItsGameAndInItsOwnBinAndRecordsWithoutOneTakeTheBins()
    {
        OrvelService service = Started();
        MyCoin wallet = OrvelService.coin_;
        wallet.NewGame(false);
        wallet.AddCoin(4, MyCoin.LOGTYPE_GAME, []);
        byte[] game = service.WriteGame();
        byte[] four = wallet.WriteGame();

        Assert.Equal(four, store_.State.sysSave_.bins![AppData.SYSSAVEB_COIN]);
        // The flags, the two empty game blocks, then the wallet as the third block.
        Assert.Equal(four, game[16..]);

        // The system save still holds the wallet of an earlier save: the game's own is taken.
        wallet.AddCoin(5, MyCoin.LOGTYPE_GAME, []);
        byte[] nine = service.WriteGame();
        store_.State.sysSave_.bins[AppData.SYSSAVEB_COIN] = four;
        OrvelService.friend_.alreadyCheckNewFriendBonus_ = true;
        service.LoadGame(nine);
        Assert.Equal(9, wallet.GetCoin());
        Assert.False(OrvelService.friend_.alreadyCheckNewFriendBonus_);

        // A record written while the wallet went only to the system save ends after its two blocks.
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, 0);
        StreamUtil.Write(os, [], true);
        StreamUtil.Write(os, [], true);
        store_.State.sysSave_.bins[AppData.SYSSAVEB_COIN] = four;
        service.LoadGame(os.ToByteArray());
        Assert.Equal(4, wallet.GetCoin());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(10, false)]
    public void StartRegistersTheNicknameRefreshesAndSuggestsWhileTheListHasRoom(int friends, bool suggests)
    {
        OrvelService service = Started();
        OrvelService.friend_.SetFriendName("nami");
        replies_["friend/friend_get.php"] = string.Join(",", Enumerable.Range(1, friends).Select(i => i + "|f|3|0|0"));
        service.OnStart();

        string[] expected = ["friend/regist_friend.php?&name=nami&m=0", "friend/friend_get.php?"];
        Assert.Equal(suggests ? [.. expected, "friend/friend_random.php?"] : expected, sent_);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNameEntryAtStartRegistersOnlyANameThatWasEntered(bool enters)
    {
        OrvelService service = Started();
        OrvelService.friend_.SetFriendName("");
        typeof(OrvelBase).GetField("userId_", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(service, "u1");
        using TestApplication.Scope app = TestApplication.Enter();
        app.App.Forms = new FormManagerBase();
        var entry = new FormBase(901);
        OrvelService.makeNameEntry_ = () => entry;
        var player = new JThread(() =>
        {
            JThread.Sleep(50);
            if (enters) OrvelService.friend_.SetFriendName("nami");
            entry.formProcMode_ = 4;
        });
        player.Start();

        service.OnStart();

        string[] registered = ["friend/friend_random.php?", "friend/regist_friend.php?&name=nami&m=0", "friend/friend_get.php?", "friend/friend_random.php?"];
        Assert.Equal(enters ? registered : [], sent_);
    }
}
