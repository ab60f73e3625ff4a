using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    bool hatched_;

    /// <summary>Once the storerooms hold an egg, the monster farm of a visited port of the country, sailed to when the
    /// ship lies elsewhere: the egg set on a free cell, fed what the ship's stores hold until it needs no more, its
    /// hatching started; the clock jumps over the hatching time, the newborn keeps its name and is taken aboard. False
    /// when no egg is stored or no port has a farm.</summary>
    bool HatchAnEgg()
    {
        if (hatched_ || SubForm.GetEggList().Size() == 0 || FarmPort() is not City port) return false;
        if (port != Here() || Pl.currentShip_?.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY)
        {
            SailTo(port.name_);
            ToTheDeck($"at {port.name_}'s monster farm");
        }
        WharfArea lot = PortLotsOfAnyKind().FirstOrDefault(IsFarm) ?? throw new DeadEndException($"{port.name_}'s monster farm is not among the port's lots");
        SubForm farm = OpenTheFarm(lot);
        int cell = Enumerable.Range(0, Pl.GetFarmMax()).FirstOrDefault(c => Pl.GetFarmMonster(c) == null, -1);
        if (cell < 0) throw new DeadEndException("the monster farm has no free cell for the egg");
        MoveOnTheFarm(farm, cell);
        // The empty cell lists the stored eggs; the first is chosen and set.
        Press(Key.Return, 5);
        AfterTheClockCheck();
        if (Top is not SubForm { type_: SubForm.TYPE_EGG_LIST }) throw new DeadEndException($"the farm's empty cell opened {Describe(Top)}");
        Press(Key.Return, 5);
        Press(Key.Return, 5);
        Until(() => Top == farm, "the egg list did not close back to the farm", Key.Return);
        if (Pl.GetFarmMonster(cell)?[1] is not Egg egg) throw new DeadEndException("the egg was not set on the farm");
        // The egg's menu: raise it.
        Press(Key.Return, 5);
        if (farm.processStep_ != SubForm.WHARF_SHOP_EGG_PRO_EGG_COMMAND) throw new DeadEndException("the egg's menu did not open");
        for (int i = 0; i < 2 && farm.focus_ != 0; i++) Press(Key.UpArrow);
        Press(Key.Return, 6);
        SubForm feeding = Reach(SubForm.TYPE_EGG_IN_ITEM_LIST, "the egg's food");
        string fed = FeedTheEgg(feeding, egg);
        // With no growth item the menu waits on the start of the hatching.
        if (feeding.selectY_ != 1) Press(Key.DownArrow);
        Press(Key.Return, 5);
        Until(() => Top == farm, "the egg's food did not close back to the farm", Key.Return);
        if (egg.hatchingStart_ != 0) throw new DeadEndException("the egg's hatching did not start");
        CloseTheFarm(farm);
        int wait = egg.GetHatchingTime();
        WaitOnTheClock(wait + 2);
        Until(() => Top is SubForm { type_: SubForm.TYPE_EGG_HATCHIN_EVENT }, "the egg did not hatch after its time", Key.Return);
        var hatching = (SubForm)Top!;
        Until(() => hatching.processStep_ == HatchingNameChoice, "the hatching did not reach the name choice", Key.Return);
        Press(Key.Return, 5);
        Settle("after the hatching");
        if (Pl.GetFarmMonster(cell)?[1] is not Monster born) throw new DeadEndException("the hatching left no monster on the farm");
        hatched_ = true;
        Console.WriteLine($"{Clock(),-20} {born.GetModel().name_} hatched at {port.name_} from an egg fed {fed}, waited {Minutes(wait)}");
        TakeAboard(lot, cell, born);
        return true;
    }

    static bool IsFarm(WharfArea area) => area.isBuild_ == 1 && area.GetBlock() is { type_: WharfBlock.TYPE_SHOP, shopType_: WharfBlock.SHOP_TYPE_EGG };

    /// <summary>The port of the country or home, visited and with a monster farm built; the one the ship lies in first.</summary>
    static City? FarmPort() =>
        App.landList_[Pl.countryIndex_].citys_.Prepend(0).Select(c => App.cityList_[c]).Where(c => c.isArraive_ == Lib.YES)
            .Where(c => c.GetWharfInfo().area_.Select(a => App.wharfAreaList_[a]).Any(a => a != null && IsFarm(a)))
            .OrderBy(c => c == Here() ? 0 : 1).FirstOrDefault();

    /// <summary>The farm's lot chosen from the island entry, its greeting read until its cells take keys.</summary>
    SubForm OpenTheFarm(WharfArea lot)
    {
        ToTheDeck("before the monster farm");
        Destination(a => a == lot, "the monster farm");
        Until(() => Top is SubForm { type_: SubForm.TYPE_WHARF_SHOP_EGG }, "the monster farm did not open", Key.Return);
        var farm = (SubForm)Top!;
        Until(() => Top == farm && farm.processStep_ == SubForm.WHARF_SHOP_EGG_PRO_FARM, "the farm's greeting did not end", Key.Return);
        Frames(3);
        return farm;
    }

    /// <summary>The back key on the farm, and the select key on what talks over it (the first hatching's hint), until
    /// the game form is on top.</summary>
    void CloseTheFarm(SubForm farm)
    {
        for (int i = 0; i < StepLimit && Top != App.frmGame_; i++)
        {
            if (i % 20 == 0) driver_.PressKey(Top == farm ? Key.X : Key.Return);
            Frames();
        }
        if (Top != App.frmGame_) throw new DeadEndException($"the monster farm did not close ({Describe(Top)})");
        Settle("after the monster farm");
    }

    /// <summary>The farm's cursor moved by the arrows: a column of two cells to each step right, the row by down and up.</summary>
    void MoveOnTheFarm(SubForm farm, int cell)
    {
        for (int i = 0; i < 100 && farm.select_ / 2 > cell / 2; i++) Press(Key.LeftArrow);
        for (int i = 0; i < 100 && farm.select_ / 2 < cell / 2; i++) Press(Key.RightArrow);
        if (farm.select_ != cell) Press(farm.select_ < cell ? Key.DownArrow : Key.UpArrow);
        if (farm.select_ != cell) throw new DeadEndException($"the arrows do not reach the farm's cell {cell}");
    }

    /// <summary>The newborn's cell on the farm, its first command taking it aboard, where it walks among the crew and
    /// the crew list's battle command and the team screen can send it to fight; nothing when the monsters aboard fill
    /// their places.</summary>
    void TakeAboard(WharfArea lot, int cell, Monster born)
    {
        if (Pl.GetKeepMonsterNum() >= Pl.GetKeepMonsterMax())
        {
            Console.WriteLine($"{Clock(),-20} {born.GetName()} stays on the farm: {Pl.GetKeepMonsterNum()} monsters aboard fill their places");
            return;
        }
        SubForm farm = OpenTheFarm(lot);
        MoveOnTheFarm(farm, cell);
        Press(Key.Return, 5);
        if (farm.processStep_ != SubForm.WHARF_SHOP_EGG_PRO_MONSTER_COMMAND) throw new DeadEndException($"{born.GetName()}'s commands did not open on the farm");
        for (int i = 0; i < 2 && farm.focus_ != 0; i++) Press(Key.UpArrow);
        Press(Key.Return, 5);
        if (born.human_ == null) throw new DeadEndException($"{born.GetName()} was not taken aboard");
        CloseTheFarm(farm);
        Console.WriteLine($"{Clock(),-20} {born.GetName()} taken aboard: {Pl.GetKeepMonsterNum()} monsters of {Pl.GetKeepMonsterMax()}");
        // Sent into battle as the force grows, and put in a team that has room.
        GrowTheForce();
        if (born.human_ is { forceID_: < 0, isExtForce_: 0 } figure) PutInATeam(figure);
        int team = born.human_?.forceID_ ?? -1;
        string teams = string.Join("; ", Pl.GetForce().Cast<Vector>().Select(t => $"{t.Size()} of {TeamRoom(t)}"));
        Console.WriteLine($"{Clock(),-20} {born.GetName()} {(team >= 0 ? $"fights in team {team + 1}" : born.human_?.isExtForce_ != 0 ? "is kept out of battle" : "stands outside the teams")} (teams {teams})");
    }

    /// <summary>The places of a team: as many as its leader's stars, up to the quest team's size; none without a leader.</summary>
    static int TeamRoom(Vector team) => team.Size() == 0 ? 0 : Math.Min(TeamSlots, ((Human)team.ElementAt(0)).crew_.GetReaderLv());

    /// <summary>The first team after the quest team that has a leader and an open place, free to edit; -1 when none.</summary>
    static int OpenTeam() =>
        Enumerable.Range(1, Math.Max(0, Pl.GetForce().Size() - 1)).FirstOrDefault(
            line => Pl.GetForce().ElementAt(line) is Vector t && t.Size() > 0 && t.Size() < TeamRoom(t) && Pl.GetForceState(line) == Player.FORCE_STATE_NONE, -1);

    /// <summary>The team screen from the menu bar: the first team after the quest team with a leader and an open place,
    /// reached by the up and down keys and the side arrows, takes the member from the picker, whose page and row the
    /// arrows reach; the back key closes it.</summary>
    void PutInATeam(Human member)
    {
        int line = OpenTeam();
        if (line < 1) return;
        string who = member.crew_.name_;
        Settle($"before {who} joins a team");
        MenuEntry(SubForm.SUB_MENU_BATTLE_EDIT, "the team screen");
        SubForm teams = Reach(SubForm.TYPE_EDIT_FORCE, "the team screen");
        Until(() => Top == teams, "a talk over the team screen did not end", Key.Return);
        Frames(3);
        var team = (Vector)Pl.GetForce().ElementAt(line);
        for (int i = 0; i < Pl.GetForce().Size() && teams.select_ != line; i++) Press(teams.select_ < line ? Key.DownArrow : Key.UpArrow);
        if (teams.select_ != line) throw new DeadEndException($"the team screen: the arrows do not reach team {line + 1}");
        for (int i = 0; i < TeamSlots && teams.value1_ != team.Size(); i++) Press(Key.RightArrow);
        if (teams.value1_ != team.Size()) throw new DeadEndException($"the team screen: the arrows do not reach team {line + 1}'s open place");
        Press(Key.Return, 5);
        AfterTheClockCheck();
        if (Top is not SubForm { type_: SubForm.TYPE_FRIEND_LIST } picker) throw new DeadEndException($"the team screen: team {line + 1}'s open place opened {Describe(Top)}");
        Frames(3);
        int page = Enumerable.Range(0, picker.friendList_.Length).FirstOrDefault(p => picker.friendList_[p].IndexOf(member) >= 0, -1);
        if (page < 0) throw new DeadEndException($"the member picker does not list {who}");
        for (int i = 0; i < picker.friendList_.Length && picker.page_ != page; i++) Press(Key.RightArrow, 5);
        int row = picker.friendList_[page].IndexOf(member);
        for (int i = 0; i < picker.friendList_[page].Size() && picker.select_ != row; i++) Press(picker.select_ < row ? Key.DownArrow : Key.UpArrow);
        if (picker.page_ != page || picker.select_ != row) throw new DeadEndException($"the member picker: the arrows do not reach {who}");
        Press(Key.Return, 5);
        Until(() => Top == teams, "the member picker did not close back to the team screen", Key.Return);
        for (int i = 0; i < 10 && Top != App.frmGame_; i++) Press(Key.X, 5);
        Until(() => Top == App.frmGame_, "the team screen did not close", Key.X);
        Settle("after the team screen");
    }

    /// <summary>The hatching screen's step that asks whether the newborn keeps its name.</summary>
    const int HatchingNameChoice = 4;

    /// <summary>Things held from the three tabs chosen one by one into the slots the screen shows, then put in with the
    /// left soft key, until the egg needs no more. A star-up thing raises the egg's rank as it goes in, and with it the
    /// number of things the egg takes: the screen adds a slot for each one chosen, and a round that puts in only as many
    /// as the egg needed before may leave it needing as many as before. What was fed, for the report.</summary>
    internal string FeedTheEgg(SubForm feeding, Egg egg)
    {
        var fed = new List<string>();
        for (int round = 0; round < FeedingRounds && egg.GetHatchingNeedNum() > 0; round++)
        {
            Until(() => feeding.processStep_ == SubForm.IN_EGG_USE_ITEM_SELECT, "the egg's food did not take keys");
            while (EmptySlots(feeding, egg) > 0)
            {
                int row = SpareRow(feeding);
                for (int tab = 0; tab < 3 && row < 0; tab++)
                {
                    Press(Key.RightArrow);
                    row = SpareRow(feeding);
                }
                if (row < 0) throw new DeadEndException($"the egg needs {EmptySlots(feeding, egg)} more things, and the stores hold none to spare");
                var thing = (BaseDataExt)((object[])feeding.ary1_.ElementAt(row))[1];
                // The gear tab lists every piece found, more rows than a fixed count of presses would pass.
                for (int i = 0; i < feeding.ary1_.Size() && feeding.select_ != row; i++) Press(feeding.select_ < row ? Key.DownArrow : Key.UpArrow);
                if (feeding.select_ != row) throw new DeadEndException($"the egg's food: the arrows do not reach {thing.GetName()}");
                int chosen = feeding.ary2_.Size();
                Press(Key.Return, 5);
                if (feeding.ary2_.Size() != chosen + 1) throw new DeadEndException($"the egg's food did not take {thing.GetName()} into a slot");
                fed.Add(thing.GetName());
            }
            int count = egg.growItemCount_, put = feeding.ary2_.Size();
            Press(Key.A, 5);
            Until(() => feeding.processStep_ is SubForm.IN_EGG_USE_ITEM_GROW or SubForm.IN_EGG_USE_ITEM_SELECT && egg.growItemCount_ == count + put,
                "the things did not go into the egg");
        }
        if (feeding.processStep_ != SubForm.IN_EGG_USE_ITEM_GROW) throw new DeadEndException($"the egg still needs {egg.GetHatchingNeedNum()} things");
        return string.Join(", ", fed.GroupBy(n => n).Select(g => $"{g.Count()} {g.Key}"));
    }

    /// <summary>Rounds of feeding at most: one fills the egg while the stores hold enough to spare.</summary>
    const int FeedingRounds = 5;

    /// <summary>The slots the feeding screen shows empty: what the egg still needs with the chosen things counted, less
    /// those things.</summary>
    static int EmptySlots(SubForm feeding, Egg egg) => egg.GetHatchingNeedNum(feeding.ary2_) - feeding.ary2_.Size();

    /// <summary>The row of the food tab shown whose thing play holds most of, beyond the gear the crew wear.</summary>
    static int SpareRow(SubForm feeding)
    {
        static int Spare(BaseDataExt b) => b.GetNum() - (b is EquipData e ? e.workEquipNum_ : 0);
        return Enumerable.Range(0, feeding.ary1_.Size()).Where(i => ((object[])feeding.ary1_.ElementAt(i))[1] is BaseDataExt b && Spare(b) >= 1)
            .OrderByDescending(i => Spare((BaseDataExt)((object[])feeding.ary1_.ElementAt(i))[1])).FirstOrDefault(-1);
    }
}
