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
            string name = who.name_;
            ChangeAJob(who, job);
            Milestone($"{name} a {job.name_}");
        }
        if (TavernHire()) Milestone("a crew member hired");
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
        if (!Pl.IsCrewAddCheck() || TavernPrice() is not int price || Pl.GetMedalNum() < price + MedalReserve) return false;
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
        for (int i = 0; i < 10 && Top != App.frmGame_; i++) Press(Key.Escape, 8);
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
        while (PowerUps().FirstOrDefault() is ItemData item && Weakest() is Human member)
        {
            int owned = item.GetNum();
            int level = member.crew_.lv_;
            MemberCommand(list, member, SubForm.FRIEND_COMMAND_POWER_UP);
            SubForm items = Reach(SubForm.TYPE_ITEM_LIST, "the power-up list");
            Frames(3);
            int row = Enumerable.Range(0, items.ary1_.Size()).FirstOrDefault(i => ((object[])items.ary1_.ElementAt(i))[1] == item, -1);
            if (row < 0) throw new DeadEndException($"the power-up list does not show {item.name_}");
            for (int i = 0; i < items.ary1_.Size() && items.select_ != row; i++) Press(items.select_ < row ? Key.DownArrow : Key.UpArrow);
            Press(Key.Return, 5);
            SubForm sheet = Reach(SubForm.TYPE_FRIEND_PARAM_DETAIL, $"{item.name_}'s count");
            if (sheet.processStep_ != UseItemCount || sheet.selectX_ != owned) throw new DeadEndException($"{item.name_}: the count did not open on all {owned}");
            // Down to the confirm row, which starts the gains.
            Press(Key.DownArrow);
            Press(Key.Return, 5);
            Until(() => item.GetNum() < owned && (Top == items || Top == sheet && sheet.processStep_ == 0 || Top == list), $"{item.name_}: the gains did not end ({Describe(Top)})", Key.Return);
            for (int i = 0; i < 6 && Top != list; i++) Press(Key.Escape, 6);
            Until(() => Top == list && list.processStep_ != SubForm.FRIEND_LIST_PRO_COMMAND, "the power-up did not close back to the crew list", Key.Escape);
            fed.Add($"{owned - item.GetNum()} {item.name_} to {member.crew_.name_} (lv {level} to {member.crew_.lv_})");
        }
        for (int i = 0; i < 10 && Top != App.frmGame_; i++) Press(Key.Escape, 8);
        Settle("after the power-ups");
        Console.WriteLine($"{Clock(),-20} fed {string.Join(", ", fed)}");
    }

    /// <summary>The team screen from the menu bar: each empty team that the ship carries, reached by the up and down
    /// keys, gets the strongest free member as its leader from the member picker, and as many more as the leader's stars
    /// take; while crew members stand outside every team.</summary>
    void FillTheOtherTeams()
    {
        static int Free() => Pl.GetUnbelongedMember(true);
        static int EmptyTeam() => Enumerable.Range(0, Pl.GetForce().Size()).FirstOrDefault(i => ((Vector)Pl.GetForce().ElementAt(i)).Size() == 0, -1);
        if (Free() == 0 || EmptyTeam() < 0 || Pl.GetForceState(0) != Player.FORCE_STATE_NONE) return;
        Settle("before forming more teams");
        int before = Free();
        MenuEntry(SubForm.SUB_MENU_BATTLE_EDIT, "the team screen");
        SubForm teams = Reach(SubForm.TYPE_EDIT_FORCE, "the team screen");
        Until(() => Top == teams, "a talk over the team screen did not end", Key.Return);
        Frames(3);
        while (Free() > 0 && EmptyTeam() is int line and >= 0)
        {
            for (int i = 0; i < Pl.GetForce().Size() && teams.select_ != line; i++) Press(teams.select_ < line ? Key.DownArrow : Key.UpArrow);
            if (teams.select_ != line) throw new DeadEndException($"the team screen: the arrows do not reach team {line + 1}");
            for (int i = 0; i < TeamSlots && teams.value1_ != 0; i++) Press(Key.LeftArrow);
            Vector team = (Vector)Pl.GetForce().ElementAt(line);
            // The leader's slot opens the picker; then each open slot after the leader, while free members are left.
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
            } while (Free() > 0 && teams.processStep_ == SubForm.EDIT_FORCE_EDIT && teams.value1_ >= team.Size());
            if (teams.processStep_ == SubForm.EDIT_FORCE_EDIT) Press(Key.Escape, 5);
            if (team.Size() == 0) throw new DeadEndException($"the team screen: team {line + 1} took no leader");
        }
        Press(Key.X, 5);
        Until(() => Top == App.frmGame_, "the team screen did not close", Key.X);
        Settle("after the team screen");
        Console.WriteLine($"{Clock(),-20} the teams take {before - Free()} more: {string.Join("; ", Pl.GetForce().Cast<Vector>().Where(t => t.Size() > 0).Select(t => string.Join(" ", t.Cast<Human>().Select(h => h.crew_.lv_))))}");
    }
}
