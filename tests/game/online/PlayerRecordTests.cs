/*
 * Checks that a player record, online-battle state included, gives the same bytes when it is
 * saved, loaded into a new player and saved again. The constructor fills the state with a small
 * world and writes a packed map to a record store in a temporary folder, from which the player's
 * sea map is read. RecordStore's settings are static, so the fields keep the earlier ones and
 * Dispose puts them back.
 */
using Tidewake.Tests.Foundation;
using Tidewake.Tests.Game.World.Player;
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.Online;

/// <summary>The whole player record, whose last block is the online-battle state, over a small sea map kept in a record
/// store of the test's own.</summary>
public sealed class PlayerRecordTests : PlayerState
{
    readonly TempFolder temp_ = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the store from before the
    /// test replaced it.
    /// </summary>
    readonly Storage? previousStorage_ = RecordStore.storage_;
    readonly bool previousPreference_ = RecordStore.usePreference_;

    public PlayerRecordTests()
    {
        RecordStore.usePreference_ = false;
        RecordStore.storage_ = new Storage(temp_.File("rs"), Storage.MEDIA_RECORDS, true);
        state_.landChipModel_ = [new LandChipModel { id_ = 0, sea_ = 1, port_ = 1 }, new LandChipModel { id_ = 1, sea_ = 1, port_ = 0 }];
        state_.landAreaList_ = [new LandArea { id_ = 0, open_ = 1, clear_ = 1, show_ = 0 }, new LandArea { id_ = 1, open_ = 0, clear_ = 1, show_ = 0 }];
        state_.cityList_ = [new City { id_ = 0 }, new City { id_ = 1 }];
        state_.shipList_ = [new ShipData { id_ = 0, maxForceNum_ = [1, 1, 2, 2, 3] }];
        state_.landList_ = [new Land { id_ = 0, mapIndex_ = 0, citys_ = [0, 1], area_ = [0, 1], pirate_ = [0] }];
        byte[] maps = new ArchiveBuilder().Add(MapLayouts.LIST_FILE, "sea0\n").Add("sea0", Layout()).Build();
        // The map has to be in the record store before GetLandMap is called below.
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_LAND_MAP, maps);
        player_.countryIndex_ = 0;
        player_.landMap_ = state_.landList_[0].GetLandMap();
        player_.netManager_ = new NetBattleManager();
    }

    public override void Dispose()
    {
        // The static store is given back before the temporary folder goes, so RecordStore does not
        // keep pointing into a deleted folder.
        RecordStore.storage_ = previousStorage_;
        RecordStore.usePreference_ = previousPreference_;
        temp_.Dispose();
        base.Dispose();
    }

    /// <summary>A 3 × 3 sea of two areas with a port; fields per tile: model, height, city, area, survey-parent flag.</summary>
    static string Layout()
    {
        // Nine tiles for the 3 × 3 map. The row "1 2 1 -1 1" is model 1, height 2, city 1, area -1
        // and survey-parent flag 1.
        string[] tiles =
        [
            "0\t0\t-1\t0\t0", "0\t0\t-1\t0\t1", "-1\t0\t-1\t1\t1",
            "0\t0\t-1\t0\t1", "-1\t0\t-1\t1\t0", "-1\t0\t-1\t1\t1",
            "1\t2\t1\t-1\t1", "0\t1\t1\t-1\t1", "0\t0\t-1\t-1\t1",
        ];
        return string.Join("\n", ["0", "3\t3", "2\t2", "1", "2\t1\t0", .. tiles]) + "\n";
    }

    /// <summary>
    /// Runs a save action against a stream in memory, so both players' records can be compared as
    /// plain arrays.
    /// </summary>
    static byte[] Write(Action<OutputStream> save)
    {
        var os = new ByteArrayOutputStream();
        save(os);
        return os.ToByteArray();
    }

    [Fact]
    public void APlayerRecordWithItsOnlineStateSavesLoadsAndSavesToTheSameBytes()
    {
        NetBattleManager net = player_.netManager_;
        (net.netBattleRank_, net.netBattleExp_, net.localBattleWin_, net.netBattleStep_) = (3, 1, 4, NetBattleManager.NET_BATTLE_STEP_SEND_VICTORY);
        (net.netBattleShipX_, net.netBattleShipY_, net.nextWeekMonday_) = (1, 0, 1_800_100_000L);
        net.netBattleBonus_ = [new[] { 0 }, new[] { 250 }];
        net.SetFriendBattleState(new NetBattleData { friendId_ = 5, name_ = "Tern" });

        byte[] first = Write(player_.Save);
        var back = new GamePlayer(true);
        back.Load(new ByteArrayInputStream(first));
        // Equal bytes prove that Load took in what Save writes, but a value that Save leaves out
        // would go unnoticed. The next assert therefore reads some values back from the loaded
        // manager, among them the 4 of localBattleWin_ through GetTotalWin.
        Assert.Equal(first, Write(back.Save));
        Assert.Equal((3, 4, NetBattleManager.NET_BATTLE_STEP_SEND_VICTORY, "Tern"), (back.netManager_.netBattleRank_, back.netManager_.GetTotalWin(), back.netManager_.netBattleStep_, back.netManager_.friendData_.name_));
    }
}
