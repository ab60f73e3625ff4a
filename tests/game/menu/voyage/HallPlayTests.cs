using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tests.Game.Menu.Port;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.Voyage;

/// <summary>The fleet's rewards played on the real game by keys and taps: a rank-up, the king's hall handing out the
/// prizes whose goals were reached, a treasure won, paid for in two instalments and improved across its real-time wait
/// while the clock jumps, and survey areas of the sea opened on the world map. Refusals and steps backed out of are
/// checked to leave money and points as they were.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class HallPlayTests(ITestOutputHelper output)
{
    PortPlay p_ = null!;

    static AppData App => PortPlay.App;
    static Player Pl => PortPlay.Pl;
    static FormBase? Top => PortPlay.Top;

    [OwnProcessFact]
    public void TheRankTheKingsPrizesATreasureAndTheSeaAreasPayWhatTheySay()
    {
        PortPlay.Run(output, "hall", play =>
        {
            p_ = play;
            TheFleetRanksUpAndItsStaminaIsFilled();
            TheKingHandsOutThePrizesWhoseGoalsWereReached();
            ATreasureIsImprovedAcrossItsWait();
            SeaAreasOpenOnTheWorldMap();
        });
    }

    static (long Money, int Medals, int Resources) Purse() =>
        (Pl.GetMoney(), Pl.GetMedalNum(), Pl.GetResearchPoint(Player.POINT_RESOURCES));

    void TheFleetRanksUpAndItsStaminaIsFilled()
    {
        int rank = Pl.GetStaminaRank();
        // A battle's experience that just reaches the next rank.
        Pl.AddStaminaExp((int)(Player.GetStaminaLvExp(rank + 1) - Pl.stamina_[Player.STAMINA_EXP]));
        p_.Frames(2);
        SubForm up = p_.TopScreen(SubForm.TYPE_RANK_UP);
        Assert.Equal((rank + 1, 0L), (Pl.GetStaminaRank(), Pl.stamina_[Player.STAMINA_EXP]));
        // Spent while the banner opens; keys in its first 24 frames are not taken.
        Pl.stamina_[Player.STAMINA_NOW] = 1;
        p_.Press(Key.Return, 5);
        p_.TapAnywhere(5);
        Assert.Same(up, Top);
        p_.Frames(20);
        Assert.Equal(4, up.processStep_);
        p_.Shot("rank-up");
        p_.TapAnywhere();
        Assert.NotSame(up, Top);
        Assert.Equal(Pl.GetStaminaMax(), Pl.GetStamina());
        p_.BackToGame();
    }

    SubForm OpenHall()
    {
        SubForm lots = p_.Open(new SubForm(SubForm.TYPE_WHARH_DEST_SELECT));
        var hall = (WharfArea)lots.ary1_.ElementAt(0);
        Assert.Equal(WharfBlock.TYPE_ROYAL_FAMILY, hall.GetBlock().type_);
        p_.Tap(GameView.VALUE_SELECT + 0);
        if (Top == lots) p_.Tap(GameView.VALUE_SELECT + 0);
        return p_.TopScreen(SubForm.TYPE_ROYAL_FAMILY);
    }

    void TheKingHandsOutThePrizesWhoseGoalsWereReached()
    {
        Prize[] due = [.. App.prizeList_.Where(p => p != null && p.Check()).OrderBy(p => p.sortID_)];
        Assert.NotEmpty(due);
        var purse = Purse();
        long money = due.Where(p => p.prize_[0] == Prize.PRIZE_MONEY).Sum(p => (long)p.prize_[1]);
        int medals = due.Where(p => p.prize_[0] == Prize.PRIZE_MEDAL).Sum(p => p.prize_[1]);
        int resources = due.Where(p => p.prize_[0] == Prize.PRIZE_RESOURCES).Sum(p => p.prize_[1]);

        SubForm hall = OpenHall();
        // The flags are set as the hall opens; the rewards only as the king hands them over.
        Assert.All(due, p => Assert.Equal((0, 0), ((int)p.find_, (int)p.isGet_)));
        Assert.Equal(due, hall.ary3_.Cast<Prize>());
        Assert.Equal(purse, Purse());

        int rows = hall.ary2_.Size();
        bool backTried = false;
        for (int i = 0; i < 300 && hall.ary2_.Size() > 0; i++)
        {
            if (Top != hall)
            {
                // This visit's prizes are listed first; the list closes by its back key, the talks by the select key.
                p_.Press(Top is SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST, processStep_: 1 } ? Key.Escape : Key.Return);
                continue;
            }
            if (hall.processStep_ != SubForm.ROYAL_FAMILY_GET_PRIZE || hall.value1_ != 2)
            {
                p_.Frames();
                continue;
            }
            if (!backTried)
            {
                // The back key does not leave while rewards remain.
                p_.Frames(3);
                p_.Shot("hall-prize");
                p_.Press(Key.Escape);
                Assert.Same(hall, Top);
                Assert.Equal(rows, hall.ary2_.Size());
                backTried = true;
            }
            p_.TapAnywhere(2);
        }
        Assert.True(backTried, "the king handed out nothing");
        Assert.Equal(0, hall.ary2_.Size());
        // Resources fill the store up to its capacity.
        int store = Pl.GetResearchPointMax(Player.POINT_RESOURCES);
        Assert.Equal((purse.Money + money, purse.Medals + medals, Math.Min(purse.Resources + resources, store)), Purse());

        // The first visit ends with the king's talk; the next one offers the whole menu.
        p_.RunUntil(() => Top == hall && hall.processStep_ == SubForm.ROYAL_FAMILY_SELECT, Key.Return);
        if (!Pl.CheckEventFlag(Player.FLAG_FIRST_TALK))
        {
            p_.Frames(3);
            p_.Shot("hall-first-talk");
            p_.Press(Key.Return);
            Assert.True(Pl.CheckEventFlag(Player.FLAG_FIRST_TALK));
        }
        p_.BackToGame();

        hall = OpenHall();
        Assert.Equal(0, hall.ary3_.Size());
        p_.RunUntil(() => Top == hall && hall.processStep_ == SubForm.ROYAL_FAMILY_SELECT, Key.Return);
        p_.Frames(3);
        p_.Shot("hall-menu");
        // The play points by a tap on their row, and back.
        p_.Tap(0x160000);
        if (hall.processStep_ == SubForm.ROYAL_FAMILY_SELECT) p_.Tap(0x160000);
        Assert.Equal(SubForm.ROYAL_FAMILY_HIGH_SCORE, hall.processStep_);
        long expected = (hall.playPoint_.Sum() * hall.GetPlayPointRatio()) / 100;
        Assert.Equal(expected, hall.playPointAll_);
        Assert.Equal(Pl.GetStaminaRank() * 200L, hall.playPoint_[0]);
        Assert.Equal(Math.Max(Pl.GetMoney() / 100000, 1), hall.playPoint_[1]);
        p_.Shot("hall-score");
        p_.Press(Key.Escape);
        Assert.Equal(SubForm.ROYAL_FAMILY_SELECT, hall.processStep_);
        // The conditions list, opened and closed.
        p_.Press(Key.DownArrow);
        p_.Press(Key.Return);
        p_.TopScreen(SubForm.TYPE_PRIZE_TERM_LIST);
        p_.Frames(5);
        p_.Shot("hall-conditions");
        p_.Press(Key.Escape, 5);
        p_.RunUntil(() => Top == hall);
        purse = Purse();
        int country = Pl.countryIndex_;
        // Another country: refused or shown on the world map; backed out, the fleet stays.
        p_.Frames(3);
        p_.Press(Key.DownArrow);
        p_.Press(Key.Return);
        p_.RunUntil(() => Top == hall, Key.Return);
        if (hall.processStep_ == SubForm.ROYAL_FAMILY_SELECT_COUNTRY)
        {
            p_.Frames(3);
            p_.Shot("hall-world");
            p_.Press(Key.Escape);
        }
        Assert.Equal(SubForm.ROYAL_FAMILY_SELECT, hall.processStep_);
        Assert.Equal((purse, country), (Purse(), Pl.countryIndex_));
        p_.Frames(3);
        p_.Press(Key.Escape);
        Assert.NotSame(hall, Top);
        p_.BackToGame();
    }

    void ATreasureIsImprovedAcrossItsWait()
    {
        Treasure treasure = App.treasureList_.First(t => t != null && t.info_.Length > 1 && t.info_[0].costInfo_[0] == Treasure.COST_TYPE_MONEY
            && t.info_[0].getInfo_[0] == Treasure.GET_TYPE_STAMINA && t.info_[1].getInfo_[0] == Treasure.GET_TYPE_STAMINA);
        Assert.Equal(1, treasure.find_);

        // Won through the prize screen: found and obtained, and its first level's gain paid.
        int extra = (int)Pl.stamina_[Player.STAMINA_EX_ADD];
        SubForm won = p_.Open(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_TREASURE, treasure.id_, 0]), 20);
        p_.Shot("treasure-won");
        p_.TapAnywhere();
        Assert.NotSame(won, Top);
        Assert.Equal((0, 0), ((int)treasure.find_, (int)treasure.isGet_));
        p_.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_TREASURE_PRIZE }, Key.Return);
        p_.Frames(20);
        p_.Shot("treasure-effect");
        p_.Press(Key.Return);
        Assert.Equal(extra + treasure.info_[0].getInfo_[1], Pl.stamina_[Player.STAMINA_EX_ADD]);
        p_.BackToGame();

        int cost = treasure.info_[0].costInfo_[1];
        long money = Pl.GetMoney();
        SubForm list = p_.Open(new SubForm(SubForm.TYPE_TREASURE_LIST));
        int cell = list.ary1_.IndexOf(treasure);
        Assert.True(cell >= 0 && cell < 8, "the treasure is not in view");
        p_.Tap(GameView.VALUE_SELECT | cell);
        if (list.processStep_ == SubForm.TREASURE_LIST_SELECT) p_.Press(Key.Return);
        Assert.Equal(SubForm.TREASURE_LIST_LV_UP, list.processStep_);

        // Too little money for all of it: the most is what is held; backed out, nothing is paid.
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, cost - 100 - Pl.GetMoney());
        p_.Press(Key.A);
        Assert.Equal(cost - 100, list.value1_);
        p_.Shot("treasure-pay");
        p_.Press(Key.Escape);
        Assert.Equal(SubForm.TREASURE_LIST_SELECT, list.processStep_);
        Assert.Equal((cost - 100L, 0), (Pl.GetMoney(), treasure.subCost_));

        // A first instalment by the right key, a hundred at a time: nothing starts yet.
        p_.Press(Key.Return);
        p_.Press(Key.RightArrow);
        p_.Press(Key.RightArrow);
        Assert.Equal(200, list.value1_);
        p_.Press(Key.Return);
        p_.RunUntil(() => Top == list, Key.Return);
        Assert.Equal((cost - 300L, 200), (Pl.GetMoney(), treasure.subCost_));
        Assert.NotEqual(Lib.YES, treasure.lvupStart_);

        // The rest: the most is now what remains, and paying it starts the improvement. The clock is held from here, so
        // that the wait does not shrink by however long a loaded machine takes over the frames; only its jumps count.
        p_.Clock.Hold();
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, money - Pl.GetMoney());
        p_.Frames(3);
        p_.Press(Key.Return);
        p_.Press(Key.A);
        Assert.Equal(cost - 200, list.value1_);
        p_.Press(Key.Return);
        p_.RunUntil(() => Top == list, Key.Return);
        Assert.Equal((money - (cost - 200), cost), (Pl.GetMoney(), treasure.subCost_));
        Assert.Equal(Lib.YES, treasure.lvupStart_);
        int wait = treasure.info_[0].lvupTime_ * 60;
        Assert.InRange(treasure.lvupTime_, wait - 3, wait);
        p_.Frames(5);
        p_.Shot("treasure-improving");
        // A running improvement cannot be fed again.
        p_.Press(Key.Return);
        Assert.Equal(SubForm.TREASURE_LIST_SELECT, list.processStep_);
        p_.Press(Key.Escape);
        p_.BackToGame();

        // The clock jumps, short of the wait: the improvement holds.
        p_.Clock.Offset += TimeSpan.FromSeconds(treasure.lvupTime_ - 30);
        for (int i = 0; i < 40; i++)
        {
            p_.Frames();
            if (Top != ScreenDesk.Game) p_.BackToGame();
        }
        Assert.Equal(0, treasure.lv_);
        Assert.InRange(treasure.lvupTime_, 1, 30);
        // Past it, the game form announces the new level.
        p_.Clock.Offset += TimeSpan.FromSeconds(60);
        p_.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_TREASURE_LV_UP_DIALOG }, Key.Return);
        p_.Clock.Release();
        SubForm done = p_.TopScreen(SubForm.TYPE_TREASURE_LV_UP_DIALOG);
        p_.Frames(12);
        p_.Shot("treasure-improved");
        extra = (int)Pl.stamina_[Player.STAMINA_EX_ADD];
        p_.TapAnywhere();
        Assert.NotSame(done, Top);
        Assert.Equal((1, 0), (treasure.lv_, treasure.subCost_));
        Assert.NotEqual(Lib.YES, treasure.lvupStart_);
        p_.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_TREASURE_PRIZE }, Key.Return);
        p_.Frames(20);
        p_.Press(Key.Return);
        Assert.Equal(extra + treasure.info_[1].getInfo_[1], Pl.stamina_[Player.STAMINA_EX_ADD]);
        p_.BackToGame();
    }

    void SeaAreasOpenOnTheWorldMap()
    {
        LandMap map = Pl.landMap_;
        LandArea surveyed = App.landAreaList_.First(a => a != null && a.clear_ != 0 && map.GetSearchParent(a) != null);
        Vector cells = map.GetAreaChips(surveyed);
        LandChip parent = map.GetSearchParent(surveyed);
        Assert.True(cells.Size() > 0);
        // As the survey result leaves it for the game form.
        Pl.AddEvent(Player.EVENT_OPEN_AREA, surveyed.id_);
        p_.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_OPEN_LAND_MAP });
        p_.Frames(30);
        p_.Shot("sea-area-opening");
        p_.RunUntil(() => Top == ScreenDesk.Game);
        Assert.Equal((0, 0, 0), ((int)surveyed.clear_, (int)surveyed.open_, (int)surveyed.show_));
        Assert.Equal(Player.STOREY_LAND_MAP, Pl.shipStorey_);
        // No cell of the area stays under the full fog; those on its edge with closed seas beyond keep a thin one.
        Assert.All(cells.Cast<LandChip>(), c => Assert.NotEqual(LandChip.OPEN_STATE_CLOSE, c.openState_));
        Assert.Equal(LandChip.OPEN_STATE_OPEN, parent.openState_);

        LandArea hidden = App.landAreaList_.FirstOrDefault(a => a != null && a.show_ != 0 && map.GetSearchParent(a) != null)
            ?? throw new Xunit.Sdk.XunitException("no hidden survey area");
        ScreenDesk.Push(SubForm.CreateOpenLandArea(hidden));
        p_.Frames(40);
        p_.Shot("sea-area-shown");
        p_.RunUntil(() => Top == ScreenDesk.Game);
        Assert.Equal(0, hidden.show_);
        p_.Shot("sea-areas-after");
    }
}
