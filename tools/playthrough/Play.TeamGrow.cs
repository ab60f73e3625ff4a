using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>Medals kept back from the tavern for continuing lost fights.</summary>
    const int MedalReserve = 10;

    static IEnumerable<Human> CrewFigures() => App.humans_[AppData.HUMAN_CREW].Cast<Human>().Where(h => h.crew_ != null);

    /// <summary>The force grown as a player grows it, each step only when it is due: a member who has mastered the job
    /// takes the next open job not yet mastered (<see cref="NextJob"/>) once the purse holds its food, the tavern hires
    /// while there is room aboard and medals to spare, the monsters that may fight are sent into battle, every crew
    /// member is put in a team that has room, and the power-ups are fed to the weakest fighter.</summary>
    void GrowTheForce()
    {
        while (MasteredMember() is (Character who, Job job))
        {
            Milestone(ChangeAJob(who, job));
        }
        if (BuyAnExtraTeam()) Milestone(QuestTeamAdded);
        if (TavernHire()) Milestone(CrewMemberHired);
        SendMonstersIntoBattle();
        if (TeamSize() < Math.Min(Pl.GetCrewNum(), TeamSlots)) FillTheForce();
        FillTheOtherTeams();
        FeedThePowerUps();
    }

    /// <summary>The level below which a fighter who has changed jobs keeps the others from changing theirs.</summary>
    const int SeasonedLevel = 10;

    /// <summary>A crew member at the top level of the job with a job open to them that they have not mastered, while the
    /// rest of the force is seasoned; the job <see cref="NextJob"/> picks, once the purse holds its food.</summary>
    static (Character, Job)? MasteredMember()
    {
        foreach (Character who in CrewFigures().Where(h => !h.IsWharfBuilder()).Select(h => h.crew_).OfType<Character>().Where(c => c.IsJobLvMax()))
        {
            // One change at a time: the others of the force stay seasoned while the changed member starts again.
            if (ForceCrew().OfType<Character>().Any(c => c != who && c.lv_ < SeasonedLevel)) continue;
            Job? job = NextJob(who);
            if (job != null && CanFeed(job)) return (who, job);
        }
        return null;
    }

    /// <summary>The medals the port's tavern asks for its best rank, or null when the ship lies in no port with a built
    /// tavern.</summary>
    static int? TavernPrice()
    {
        if (Pl.currentShip_?.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY) return null;
        if (!PortLotsOfAnyKind().Any(a => a.GetBlock() is { type_: WharfBlock.TYPE_SHOP, shopType_: WharfBlock.SHOP_TYPE_BAR } && a.isBuild_ == 1)) return null;
        List<int[]> ranks = SubForm.TavernRanks(Pl.WharfShopLevels()[WharfBlock.SHOP_TYPE_BAR], Pl.CheckWeeklyBonus(WeeklyBonus.TYPE_BAR_SALE));
        return ranks.Count == 0 ? null : ranks[0][1];
    }

    /// <summary>A hand hired at the port's tavern when there is room aboard and its best rank leaves the medal reserve.</summary>
    bool TavernHire()
    {
        if (!Pl.IsCrewAddCheck() || TavernPrice() is not int price || Pl.GetMedalNum() < price + MedalReserve + ExtraTeamSaving()) return false;
        ToTheDeck($"the tavern at {Here()?.name_}");
        long medals = Pl.GetMedalNum();
        Recruit();
        Console.WriteLine($"{Clock(),-20} hired a hand for {medals - Pl.GetMedalNum()} medals: {Pl.GetCrewNum()} aboard of {Pl.GetCrewMax()}");
        return true;
    }

    /// <summary>Each monster kept out of battle that may fight and has room is switched in from the crew list's monster
    /// page, by its battle command.</summary>
    void SendMonstersIntoBattle()
    {
        bool Waiting(Human h) => h.crew_ is Monster m && h.isExtForce_ != 0 && m.CheckSortie();
        if (!CrewFigures().Any(Waiting) || !Pl.CheckBattleMonsterAdd(1) || Pl.GetMonsterStateStr() != null) return;
        Settle("before the monsters' battle settings");
        SubForm list = CrewList();
        var sent = new List<string>();
        while (Pl.CheckBattleMonsterAdd(1) && CrewFigures().FirstOrDefault(Waiting) is Human monster)
        {
            MemberCommand(list, monster, SubForm.FRIEND_COMMAND_ENTER_BATTLE);
            // A refusal is read away; the commands close back to the list.
            for (int i = 0; i < 20 && Top != list; i++) Press(Key.Return, 5);
            for (int i = 0; i < 5 && list.processStep_ == SubForm.FRIEND_LIST_PRO_COMMAND; i++) Press(Key.Escape, 5);
            if (monster.isExtForce_ != 0) throw new DeadEndException($"the crew list: {monster.crew_.name_} did not go into battle");
            sent.Add(monster.crew_.name_);
        }
        BackTo(App.frmGame_, 10, 8);
        Settle("after the monsters' battle settings");
        if (sent.Count > 0) Console.WriteLine($"{Clock(),-20} into battle: {string.Join(", ", sent)}");
    }

    SubForm CrewList()
    {
        MenuEntry(SubForm.SUB_MENU_FRIEND_LIST, "the crew list");
        SubForm list = Reach(SubForm.TYPE_FRIEND_LIST, "the crew list");
        Frames(5);
        return list;
    }

    /// <summary>On the crew list, the member's page reached by the side arrows, the member's row by the up and down keys,
    /// and the command chosen from the member's commands.</summary>
    void MemberCommand(SubForm list, Human member, int command)
    {
        string who = member.crew_.name_;
        int pageIndex = Enumerable.Range(0, list.friendList_.Length).FirstOrDefault(p => list.friendList_[p].IndexOf(member) >= 0, -1);
        if (pageIndex < 0) throw new DeadEndException($"the crew list: {who} is on no page");
        for (int i = 0; i < list.friendList_.Length && list.page_ != pageIndex; i++) Press(Key.RightArrow, 5);
        if (list.page_ != pageIndex) throw new DeadEndException($"the crew list: the arrows do not reach page {pageIndex}");
        int row = list.friendList_[pageIndex].IndexOf(member);
        for (int i = 0; i < list.friendList_[pageIndex].Size() && list.select_ != row; i++) Press(list.select_ < row ? Key.DownArrow : Key.UpArrow);
        if (list.select_ != row) throw new DeadEndException($"the crew list: the arrows do not reach {who}");
        Press(Key.Return, 5);
        if (list.processStep_ != SubForm.FRIEND_LIST_PRO_COMMAND) throw new DeadEndException($"the crew list: {who}'s commands did not open");
        int index = Enumerable.Range(0, list.ary2_.Size()).FirstOrDefault(i => ((int[])((object[])list.ary2_.ElementAt(i))[1])[0] == command, -1);
        if (index < 0) throw new DeadEndException($"the crew list: {who} has no command {command}");
        for (int i = 0; i < list.ary2_.Size() && list.value1_ != index; i++) Press(Key.DownArrow);
        Press(Key.Return, 6);
    }

    /// <summary>The member sheet's step that asks how many items to use.</summary>
    const int UseItemCount = -1;

    static IEnumerable<ItemData> PowerUps() => App.itemList_.Where(i => i != null && i.type_ == ItemData.TYPE_POWER_UP && i.GetAddExp() > 0 && i.GetNum() > 0);

    /// <summary>The fighter of the lowest level who can still rise in the job, the one the power-ups help most.</summary>
    static Human? Weakest() =>
        CrewFigures().Where(h => h.IsForce() && h.crew_ is Character c && !c.IsJobLvMax()).OrderBy(h => h.crew_.lv_).FirstOrDefault();

    /// <summary>Each stack of power-ups, from the crew list's power-up command, fed whole to the weakest fighter: the
    /// item's row chosen, the count left at all of them, the gains watched to the end, and a job's mastery read away.</summary>
    void FeedThePowerUps()
    {
        if (!PowerUps().Any() || Weakest() == null) return;
        Settle("before the power-ups");
        SubForm list = CrewList();
        var fed = new List<string>();
        int empties = 0;
        while (PowerUps().FirstOrDefault() is ItemData item && Weakest() is Human member)
        {
            int owned = item.GetNum();
            int level = member.crew_.lv_;
            MemberCommand(list, member, SubForm.FRIEND_COMMAND_POWER_UP);
            SubForm items = Reach(SubForm.TYPE_ITEM_LIST, "the power-up list");
            for (int i = 0; i < 200 && items.ary1_ == null; i++) Frames();
            if (items.ary1_ == null)
            {
                // A list that opened without its rows is closed and opened again, as a player does.
                if (++empties > 2) throw new DeadEndException("the power-up list showed no rows, three times");
                Console.WriteLine($"{Clock(),-20} the power-up list opened without its rows; opened again");
                BackTo(list, 6, 6);
                Until(() => Top == list && list.processStep_ != SubForm.FRIEND_LIST_PRO_COMMAND, "the empty power-up list did not close back to the crew list", Key.Escape);
                continue;
            }
            Frames(3);
            int row = Enumerable.Range(0, items.ary1_.Size()).FirstOrDefault(i => items.ary1_.ElementAt(i) is object[] r && r[1] == item, -1);
            if (row < 0) throw new DeadEndException($"the power-up list does not show {item.name_}");
            for (int i = 0; i < items.ary1_.Size() && items.select_ != row; i++) Press(items.select_ < row ? Key.DownArrow : Key.UpArrow);
            Press(Key.Return, 5);
            SubForm sheet = Reach(SubForm.TYPE_FRIEND_PARAM_DETAIL, $"{item.name_}'s count");
            if (sheet.processStep_ != UseItemCount || sheet.selectX_ != owned) throw new DeadEndException($"{item.name_}: the count did not open on all {owned}");
            // Down to the confirm row, which starts the gains.
            Press(Key.DownArrow);
            Press(Key.Return, 5);
            Until(() => item.GetNum() < owned && (Top == items || Top == sheet && sheet.processStep_ == 0 || Top == list), $"{item.name_}: the gains did not end ({Describe(Top)})", Key.Return);
            BackTo(list, 6, 6);
            Until(() => Top == list && list.processStep_ != SubForm.FRIEND_LIST_PRO_COMMAND, "the power-up did not close back to the crew list", Key.Escape);
            fed.Add($"{owned - item.GetNum()} {item.name_} to {member.crew_.name_} (lv {level} to {member.crew_.lv_})");
        }
        BackTo(App.frmGame_, 10, 8);
        Settle("after the power-ups");
        Console.WriteLine($"{Clock(),-20} fed {string.Join(", ", fed)}");
    }

    /// <summary>The team screen from the menu bar: each team that the ship carries with room in it, reached by the up and
    /// down keys, takes the strongest free members from the member picker, an empty one first its leader, as many as the
    /// leader's stars take; while crew members stand outside every team.</summary>
    void FillTheOtherTeams()
    {
        static int Free() => Pl.GetUnbelongedMember(true);
        static bool Room(Vector team) => team.Size() == 0 || team.Size() < ((Human)team.ElementAt(0)).crew_.GetReaderLv();
        var tried = new HashSet<int>();
        int TeamWithRoom() => Enumerable.Range(0, Pl.GetForce().Size()).FirstOrDefault(i => !tried.Contains(i) && Room((Vector)Pl.GetForce().ElementAt(i)), -1);
        if (Free() == 0 || TeamWithRoom() < 0 || Pl.GetForceState(0) != Player.FORCE_STATE_NONE) return;
        Settle("before forming more teams");
        int before = Free();
        MenuEntry(SubForm.SUB_MENU_BATTLE_EDIT, "the team screen");
        SubForm teams = Reach(SubForm.TYPE_EDIT_FORCE, "the team screen");
        Until(() => Top == teams, "a talk over the team screen did not end", Key.Return);
        Frames(3);
        while (Free() > 0 && TeamWithRoom() is int line and >= 0)
        {
            tried.Add(line);
            var team = (Vector)Pl.GetForce().ElementAt(line);
            bool leader = team.Size() == 0;
            TeamCursor(teams, line, team.Size());
            // The open slot opens the picker; on a new team the leader's pick moves on to the slot after it, while free
            // members are left and the stars leave room.
            do
            {
                int size = team.Size();
                Press(Key.Return, 5);
                // The first pick of a new team's leader starts a talk over the picker; read it through to the picker.
                Until(() => Top is SubForm { type_: SubForm.TYPE_FRIEND_LIST } || Top == teams, "a talk over the member picker did not end", Key.Return);
                if (Top is not SubForm { type_: SubForm.TYPE_FRIEND_LIST }) break;
                Frames(3);
                Press(Key.Return, 5);
                Until(() => Top == teams, "the member picker did not close back to the team screen", Key.Return);
                if (team.Size() == size) break;
                if (!leader && Free() > 0 && Room(team)) TeamCursor(teams, line, team.Size());
            } while (Free() > 0 && Room(team) && (leader ? teams.processStep_ == SubForm.EDIT_FORCE_EDIT && teams.value1_ >= team.Size() : teams.processStep_ == SubForm.EDIT_FORCE_SELECT));
            if (teams.processStep_ == SubForm.EDIT_FORCE_EDIT) Press(Key.Escape, 5);
            if (team.Size() == 0) throw new DeadEndException($"the team screen: team {line + 1} took no leader");
        }
        Press(Key.X, 5);
        Until(() => Top == App.frmGame_, "the team screen did not close", Key.X);
        Settle("after the team screen");
        if (Free() != before) Console.WriteLine($"{Clock(),-20} the teams take {before - Free()} more: {string.Join("; ", Pl.GetForce().Cast<Vector>().Where(t => t.Size() > 0).Select(t => string.Join(" ", t.Cast<Human>().Select(h => h.crew_.lv_))))}");
    }
}

internal sealed partial class Play
{
    /// <summary>Whether the figure stands at half their health or more.</summary>
    static bool Fresh(Human h) => h.crew_.battleHP_ * 2 >= h.crew_.GetParam(0);

    /// <summary>Whether the figure is down, or wounded with no bed of their own to sleep it off in.</summary>
    static bool Spent(Human h) => h.crew_.battleHP_ <= 0 || !Fresh(h) && h.GetHouseChip() == null;

    /// <summary>The line that holds the figure and their place in it, or (-1, -1).</summary>
    static (int Line, int Slot) PlaceOf(Human h)
    {
        Vector lines = Pl.GetForce();
        if (!Lib.CheckLength(lines, h.forceID_)) return (-1, -1);
        int slot = ((Vector)lines.ElementAt(h.forceID_)).IndexOf(h);
        return slot < 0 ? (-1, -1) : (h.forceID_, slot);
    }

    /// <summary>A follower of the quest team who is down, or wounded with no bed, and the strongest crew member outside
    /// the quest team who stands fresh: a follower or a lone leader of another team, or, for a mate who is down and would
    /// not fight at all, a member of no team. Null when the quest team sets out whole or nobody fresh is left.</summary>
    static (Human Spent, Human Fresh)? Rotation()
    {
        var quest = Pl.GetSearceForce(false)?.Cast<Human>().ToList() ?? [];
        static bool Leaves(Human h) => PlaceOf(h) is var (line, slot) && line >= 0 && (slot > 0 || ((Vector)Pl.GetForce().ElementAt(line)).Size() == 1);
        // A quest team's leader stays: a team emptied even for a moment loses its place on the quests.
        Human? spent = quest.Where(h => PlaceOf(h).Slot > 0 && Spent(h)).OrderBy(h => h.crew_.battleHP_).FirstOrDefault();
        if (spent == null) return null;
        bool down = spent.crew_.battleHP_ <= 0;
        Human? fresh = CrewFigures().Where(h => h.crew_ is Character && !h.IsWharfBuilder() && !quest.Contains(h) && Fresh(h) && !h.IsSearch())
            .Where(h => Leaves(h) || down && !h.IsForce())
            // A mate merely wounded keeps the place against a weaker one.
            .Where(h => down || h.crew_.lv_ >= spent.crew_.lv_)
            .OrderByDescending(h => h.IsForce() ? 1 : 0).ThenByDescending(h => h.crew_.lv_).FirstOrDefault();
        return fresh == null ? null : (spent, fresh);
    }

    /// <summary>Before a quest, as a player looks over the team: each mate who would set out down or too wounded to last,
    /// with no bed to rest in, changes places on the team screen with the strongest fresh member of another team, or of
    /// none. Both are taken out of their teams by the remove key on their slots, the fresh one is picked into the quest
    /// team's open slot and the spent one into the place the fresh one left. A fight on deck heals every team, so surveys
    /// and pirates need no change.</summary>
    void RotateTheTeam()
    {
        if (Rotation() is null)
        {
            if (Pl.GetSearceForce(false)?.Cast<Human>().FirstOrDefault(h => PlaceOf(h).Slot > 0 && Spent(h)) is Human left) Console.WriteLine($"{Clock(),-20} nobody fresh to take the place of {left.crew_.name_} (lv {left.crew_.lv_} hp {left.crew_.battleHP_}/{left.crew_.GetParam(0)})");
            return;
        }
        if (Pl.GetForceState(0) != Player.FORCE_STATE_NONE)
        {
            Console.WriteLine($"{Clock(),-20} the team cannot be changed now: {Pl.GetForceStateStr(0)}");
            return;
        }
        Settle("before changing the team");
        MenuEntry(SubForm.SUB_MENU_BATTLE_EDIT, "the team screen");
        SubForm teams = Reach(SubForm.TYPE_EDIT_FORCE, "the team screen");
        Until(() => Top == teams, "a talk over the team screen did not end", Key.Return);
        Frames(3);
        var swaps = new List<string>();
        for (int round = 0; round < TeamSlots && Rotation() is var (spent, fresh); round++)
        {
            int spentLine = PlaceOf(spent).Line, freshLine = PlaceOf(fresh).Line;
            if (freshLine >= 0) TakeOutOfTheTeam(teams, fresh);
            TakeOutOfTheTeam(teams, spent);
            PickIntoTheTeam(teams, spentLine, fresh);
            // The spent mate takes the place left in the other team, where the next fight on deck makes them whole; one
            // of no team stays out, and rests or trains aboard.
            if (freshLine >= 0) PickIntoTheTeam(teams, freshLine, spent);
            swaps.Add($"{fresh.crew_.name_} (lv {fresh.crew_.lv_} hp {fresh.crew_.battleHP_}/{fresh.crew_.GetParam(0)}) for {spent.crew_.name_} (lv {spent.crew_.lv_} hp {spent.crew_.battleHP_}/{spent.crew_.GetParam(0)})");
        }
        Press(Key.X, 5);
        Until(() => Top == App.frmGame_, "the team screen did not close", Key.X);
        Settle("after the team screen");
        Console.WriteLine($"{Clock(),-20} the team changes: {string.Join("; ", swaps)}; it sets out with {TeamLine()}");
    }

    /// <summary>The team screen's cursor brought by the arrows onto the line and the slot of it.</summary>
    void TeamCursor(SubForm teams, int line, int slot)
    {
        for (int i = 0; i < Pl.GetForce().Size() && teams.select_ != line; i++) Press(teams.select_ < line ? Key.DownArrow : Key.UpArrow);
        for (int i = 0; i < TeamSlots + 2 && teams.value1_ != slot; i++) Press(teams.value1_ < slot ? Key.RightArrow : Key.LeftArrow);
        if (teams.select_ != line || teams.value1_ != slot) throw new DeadEndException($"the team screen: the arrows do not reach slot {slot + 1} of team {line + 1}");
    }

    /// <summary>The member taken out of their team by the remove key on their slot.</summary>
    void TakeOutOfTheTeam(SubForm teams, Human member)
    {
        var (line, slot) = PlaceOf(member);
        TeamCursor(teams, line, slot);
        Press(Key.A, 5);
        Until(() => !member.IsForce() && Top == teams && teams.processStep_ == SubForm.EDIT_FORCE_SELECT, $"the team screen: {member.crew_.name_} did not leave team {line + 1}", Key.Return);
    }

    /// <summary>The member picked from the member picker into the open slot of a team, its leader's when it is empty.</summary>
    void PickIntoTheTeam(SubForm teams, int line, Human member)
    {
        var team = (Vector)Pl.GetForce().ElementAt(line);
        TeamCursor(teams, line, team.Size());
        Press(Key.Return, 5);
        // A new team's leader: the first such pick is told over the picker.
        Until(() => Top is SubForm { type_: SubForm.TYPE_FRIEND_LIST or SubForm.TYPE_EDIT_FORCE }, "a talk over the member picker did not end", Key.Return);
        Until(() => Top is SubForm { type_: SubForm.TYPE_FRIEND_LIST }, $"the team screen: the member picker did not open on team {line + 1} ({Describe(Top)})", Key.Return);
        var picker = (SubForm)Top!;
        Frames(3);
        Vector shown = picker.friendList_[picker.page_];
        int row = shown.IndexOf(member);
        if (row < 0) throw new DeadEndException($"the member picker does not list {member.crew_.name_}");
        for (int i = 0; i < shown.Size() && picker.select_ != row; i++) Press(picker.select_ < row ? Key.DownArrow : Key.UpArrow);
        Press(Key.Return, 5);
        Until(() => Top == teams, "the member picker did not close back to the team screen", Key.Return);
        if (teams.processStep_ == SubForm.EDIT_FORCE_EDIT) Press(Key.Escape, 5);
        if (PlaceOf(member).Line != line) throw new DeadEndException($"the team screen: {member.crew_.name_} did not join team {line + 1}");
    }
}

internal sealed partial class Play
{
    /// <summary>The medal shop's item that sends one more team on the quests.</summary>
    static MedalItem? ExtraTeam() => App.medalList_.FirstOrDefault(m => m != null && m.type_ == MedalItem.TYPE_ADD_FORCE);

    /// <summary>Whether a player would want another quest team now: the shop lists it at this rank, and the ship has a
    /// manned team that the quests leave at home.</summary>
    static bool ExtraTeamWanted() =>
        ExtraTeam() is MedalItem item && Pl.GetStaminaRank() >= item.rankLimit_ && (item.limitNum_ == -1 || item.buyCount_ < item.limitNum_)
        && Pl.GetEffectiveForceNum() > Pl.GetBattleForceLineNum();

    /// <summary>The medals kept back for another quest team while one is wanted; before the shop lists it they go on
    /// continues, which the early fights need more.</summary>
    static int ExtraTeamSaving() => ExtraTeamWanted() ? ExtraTeam()!.price_ : 0;

    /// <summary>Another quest team bought from the medal shop of the menu bar once play has given its medals: its row
    /// chosen by the arrows, the purchase confirmed and its notice read; the team left at home goes on the quests from
    /// then on. False when none is wanted or the medals are short.</summary>
    bool BuyAnExtraTeam()
    {
        if (!ExtraTeamWanted() || ExtraTeam() is not MedalItem item || Pl.GetMedalNum() < item.price_ || Pl.searchCourse_ != null || Pl.surveyCourse_ != null) return false;
        int lines = Pl.GetBattleForceLineNum();
        long medals = Pl.GetMedalNum();
        Settle("before the medal shop");
        MenuEntry(SubForm.SUB_MENU_HEAL_STAMINA, "the medal shop");
        Until(() => Top is BillingForm { type_: BillingForm.TYPE_EX_SHOP, processStep_: BillingForm.EX_SHOP_PRO_SELECT }, $"the medal shop did not open its list ({Describe(Top)})", Key.Return);
        var shop = (BillingForm)Top!;
        Frames(5);
        int row = Enumerable.Range(0, shop.ary1_.Size()).FirstOrDefault(i => ((object[])shop.ary1_.ElementAt(i))[1] == item, -1);
        if (row < 0) throw new DeadEndException($"the medal shop does not list {item.name_}");
        for (int i = 0; i < shop.ary1_.Size() && shop.select_ != row; i++) Press(shop.select_ < row ? Key.DownArrow : Key.UpArrow);
        if (shop.select_ != row) throw new DeadEndException($"the medal shop: the arrows do not reach {item.name_}");
        Press(Key.Return, 5);
        if (shop.processStep_ != BillingForm.EX_SHOP_PRO_BUY) throw new DeadEndException($"the medal shop: {item.name_} asked no confirmation");
        Press(Key.Return, 5);
        Until(() => Pl.GetBattleForceLineNum() > lines, $"the medal shop: buying {item.name_} added no quest team ({Describe(Top)})");
        // The notice of the new team is read away back to the list, which the back key closes.
        Until(() => Top == shop && shop.processStep_ == BillingForm.EX_SHOP_PRO_SELECT, "the extra team's notice did not close", Key.Return);
        Frames(3);
        for (int i = 0; i < 10 && Top != App.frmGame_; i++) Press(Key.X, 8);
        Settle("after the medal shop");
        Console.WriteLine($"{Clock(),-20} bought {item.name_} for {medals - Pl.GetMedalNum()} medals: {Pl.GetBattleForceLineNum()} teams go on the quests ({TeamLine()})");
        return true;
    }
}
