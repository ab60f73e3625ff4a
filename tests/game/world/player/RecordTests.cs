/*
 * Checks how the whole player record behaves when a read stops partway, and how loaded or chosen
 * indexes are turned into crew lines and a country. RecordUpToTheFlags writes the start of a
 * record by hand, so Load always runs out of data after it and throws, but the fields read before
 * that point keep their values and can be asserted. The remaining tests call RebuildForceLines,
 * ChangeCountry and NewGame on a prepared state_.
 */
using System.Runtime.CompilerServices;
using data;
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

public class RecordTests : PlayerState
{
    /// <summary>The player record's first items, up to the five ints after the flags, with only three flags stored.</summary>
    static byte[] RecordUpToTheFlags(sbyte[] flags)
    {
        // Load reads the items strictly in this order and width, so a change to the record's
        // layout must be repeated here.
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteLong(os, 1_800_000_000);
        StreamUtil.WriteLong(os, 600);
        StreamUtil.WriteLong(os, 12_345);
        StreamUtil.WriteString(os, "Gullwing");
        StreamUtil.WriteString(os, "Marlow");
        StreamUtil.WriteInt(os, 1);
        new DelayEvent(8, 1, 2, "x") { exeLine_ = 5, delayFrame_ = 12 }.Save(os);
        Lib.WriteIntArray(os, [70, 5]);
        for (int type = 0; type < GamePlayer.MONEY_TYPE_END; type++) Lib.WriteLongDoubleArray(os, [[type, 1], [2, 3]]);
        // The stored count is what lets a record hold fewer or more flags than the game knows.
        StreamUtil.WriteInt(os, flags.Length);
        foreach (sbyte flag in flags) StreamUtil.WriteByte(os, flag);
        // Five different values, so that two fields read in the wrong order would show up in the
        // asserts.
        foreach (int value in new[] { 77, 2, 4, 5, 3 }) StreamUtil.WriteInt(os, value);
        return os.ToByteArray();
    }

    [Fact]
    public void AFailedReadNamesTheStepItReached()
    {
        // The number after err= tells the step: 0 with no data at all, 5 once the flags and the
        // ints after them have been read.
        var empty = Assert.Throws<OrvelException>(() => player_.Load(new ByteArrayInputStream([])));
        Assert.StartsWith("Player.load() err=0:", empty.Message);

        byte[] record = RecordUpToTheFlags([Lib.YES, Lib.NO, Lib.YES]);
        var truncated = Assert.Throws<OrvelException>(() => player_.Load(new ByteArrayInputStream(record)));
        Assert.StartsWith("Player.load() err=5:", truncated.Message);

        // The three longs take 24 of the 50 bytes and the names follow, so the cut falls among the
        // delayed events, step 1.
        var midEvents = Assert.Throws<OrvelException>(() => player_.Load(new ByteArrayInputStream(record.Take(50).ToArray())));
        Assert.StartsWith("Player.load() err=1:", midEvents.Message);
    }

    [Fact]
    public void FlagsBeyondTheStoredCountKeepTheirStartValues()
    {
        // This flag lies beyond the three stored ones. It is set before loading to show that Load
        // leaves it alone instead of resetting it.
        player_.EventFlagOn(GamePlayer.FLAG_SG_STAGE_SELECT);
        byte[] record = RecordUpToTheFlags([Lib.YES, Lib.NO, Lib.YES]);
        Assert.Throws<OrvelException>(() => player_.Load(new ByteArrayInputStream(record)));

        Assert.Equal(new sbyte[] { Lib.YES, Lib.NO, Lib.YES }, player_.eventFlag_.Take(3));
        Assert.True(player_.IsHardMode());
        Assert.True(player_.CheckEventFlag(GamePlayer.FLAG_SG_STAGE_SELECT));
        Assert.Equal(Lib.NO, player_.eventFlag_[GamePlayer.FLAG_NIGHTMARE_MODE]);
        Assert.Equal((1_800_000_000L, 600L, 12_345L), (player_.appliUnixTime_, player_.refreshUnixTime_, player_.money_));
        Assert.Equal(("Gullwing", "Marlow"), (player_.saveName_, player_.humanName_));
        Assert.Equal((77, 2, 4, 5, 3), (player_.playTime_, player_.destroyTeam_, player_.cursorX_, player_.cursorY_, player_.shipStorey_));
        var ev = (DelayEvent)player_.delayEventStock_.FirstElement();
        Assert.Equal((8, 5, 12, "x"), (ev.eventID_, ev.exeLine_, ev.delayFrame_, ev.repParam_));
        Assert.Equal([2L, 3L], player_.moneyTable_[2][1]);
    }

    [Fact]
    public void StoredFlagsBeyondTheKnownOnesAreReadPastSoTheRecordStaysAligned()
    {
        // Two flags more than the game knows. If they were not read past, they would become the
        // first bytes of playTime_; the 77 and the 3 check the first and last int behind them.
        var flags = new sbyte[GamePlayer.FLAG_END + 2];
        Array.Fill(flags, Lib.NO);
        Assert.Throws<OrvelException>(() => player_.Load(new ByteArrayInputStream(RecordUpToTheFlags(flags))));
        Assert.Equal((77, 3), (player_.playTime_, player_.shipStorey_));
    }

    /// <summary>
    /// Made without a constructor, because the test compares the figures only by reference.
    /// </summary>
    static Human Figure() => (Human)RuntimeHelpers.GetUninitializedObject(typeof(Human));

    [Fact]
    public void ForceLinesSkipMembersThatHadLeftTheCrewList()
    {
        Human first = Figure(), second = Figure();
        state_.humans_[AppData.HUMAN_CREW].AddElement(first);
        state_.humans_[AppData.HUMAN_CREW].AddElement(second);
        player_.loadFinalCrew_ = new Vector();
        // Each number is a position in the crew list, which holds two figures. The first line
        // skips -1 and gives second, then first, in stored order; 5 is past the end and leaves its
        // line empty. Empty lines are kept, so the count stays 3.
        foreach (int[] line in new[] { new[] { 1, -1, 0 }, new[] { 5 }, Array.Empty<int>() })
        {
            var stored = new Vector();
            foreach (int index in line) stored.AddElement(index);
            player_.loadFinalCrew_.AddElement(stored);
        }

        player_.RebuildForceLines();

        Assert.Equal(3, player_.force_.Size());
        Assert.Equal([second, first], ((Vector)player_.force_.ElementAt(0)).List);
        Assert.Equal(0, ((Vector)player_.force_.ElementAt(1)).Size());
        Assert.Equal(0, ((Vector)player_.force_.ElementAt(2)).Size());
    }

    [Fact]
    public void AnUnreadableWorldMapStopsTheCountryChangeBeforeItChangesAnything()
    {
        state_.landList_ = [new Land { mapIndex_ = 3 }, new Land { mapIndex_ = 7 }];
        // Index 1 selects the land whose map is 7. That layout must be loaded before countryIndex_
        // is assigned, or a failure would leave the player with a new country and no map.
        player_.countryIndex_ = 0;
        var failure = Assert.Throws<OrvelException>(() => player_.ChangeCountry(1));
        Assert.Contains("sea map layout 7", failure.Message);
        Assert.Equal(0, player_.countryIndex_);
        Assert.Null(player_.landMap_);

        // NewGame meets the same failure and must also stop before it creates the wharf.
        Assert.Throws<OrvelException>(() => player_.NewGame(1, "Marlow", 0, 0));
        Assert.Equal(0, player_.countryIndex_);
        Assert.Null(player_.wharf_);
    }
}
