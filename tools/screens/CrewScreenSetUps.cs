namespace Tidewake.Tools.Screens;

/// <summary>Set-ups of the crew screens: the prepared game's crew put into a team, and the screens opened on them.</summary>
internal static class CrewScreenSetUps
{
    /// <summary>The crew figures aboard.</summary>
    static Vector Figures() => ScreenDesk.App.humans_[AppData.HUMAN_CREW];

    /// <summary>The people aboard, without the monsters.</summary>
    public static Vector People()
    {
        var people = new Vector();
        foreach (Human h in Figures().Cast<Human>().Where(h => h.crew_ is Character)) people.AddElement(h);
        return people;
    }

    public static Vector Monsters()
    {
        var monsters = new Vector();
        foreach (Human h in Figures().Cast<Human>().Where(h => h.crew_ is Monster)) monsters.AddElement(h);
        return monsters;
    }

    public static Human FirstPerson() => (Human)People().ElementAt(0);

    /// <summary>The people aboard, the first of them bearing the last shield of the equipment table, as one who has learnt
    /// to, so that the shield's drawing in hand shows wherever the first person is drawn armed.</summary>
    public static Vector ShieldBearer()
    {
        var first = (Character)FirstPerson().crew_;
        LearnToCarryAShield(first);
        EquipData shield = ScreenDesk.App.equipList_.Last(e => e != null && e.IsShield());
        shield.Add(1);
        first.Equip(EquipData.CLASS_SHIELD, shield);
        return People();
    }

    /// <summary>Sets the skill that lets a person carry a shield, in place of the first set skill when no slot is free:
    /// the game drops a shield from anyone without it, and the gear list shows the slot locked.</summary>
    static void LearnToCarryAShield(Character person)
    {
        if (person.GetSetSkill(Skill.TYPE_EQUIP_SHIELD) != null) return;
        Skill drill = ScreenDesk.App.skillList_.First(s => s != null && s.type_ == Skill.TYPE_EQUIP_SHIELD);
        if (person.GetSkillEmptySlot() < drill.cost_ && person.skill_.Size() > 0) person.ChangeSkill(drill, 0);
        else person.skill_.AddElement(new[] { drill.id_ });
    }

    /// <summary>The first two people form team 1, led by a member of three stars, so that every page of the list has rows.</summary>
    public static void FormTeam()
    {
        Player player = ScreenDesk.Player;
        // The monster page shows once the player keeps monsters.
        player.EventFlagOn(Player.FLAG_MONSTER_BOOK);
        Vector team = (Vector)player.GetForce().ElementAt(0);
        if (team.Size() > 0) return;
        Vector people = People();
        var leader = (Human)people.ElementAt(0);
        leader.crew_.racialLv_ = 2;
        player.AddForce(0, leader);
        player.AddForce(0, (Human)people.ElementAt(1));
    }

    /// <summary>The team of the prepared game.</summary>
    public static Vector Team()
    {
        FormTeam();
        return (Vector)ScreenDesk.Player.GetForce().ElementAt(0);
    }

    /// <summary>The crew list with the team formed, on a page, in a row display mode.</summary>
    public static SubForm List(int page, int rowMode)
    {
        FormTeam();
        SubForm list = SubForm.CreateFriendList();
        list.value3_ = rowMode;
        list.page_ = page;
        return list;
    }

    /// <summary>The monster list of the free team editor, with the team formed so that monsters are kept.</summary>
    public static SubForm MonsterList()
    {
        FormTeam();
        return SubForm.CreateMonsterList();
    }

    /// <summary>The first item of the table of this kind and effect, given to the player.</summary>
    public static ItemData Item(int type, int allType = -1)
    {
        ItemData item = ScreenDesk.App.itemList_.First(i => i != null && i.type_ == type && (allType < 0 || i.allType_ == allType));
        item.find_ = 0;
        if (item.GetNum() < 3) item.Add(3);
        return item;
    }

    /// <summary>The crew detail of the first person in item-use mode, opening on the count of a power-up.</summary>
    public static SubForm UseItemDetail()
    {
        ItemData item = Item(ItemData.TYPE_POWER_UP);
        SubForm detail = SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_USE_ITEM, People(), 0);
        detail.object_ = item;
        detail.processStep_ = -1;
        detail.selectX_ = item.GetNum();
        detail.selectY_ = 0;
        return detail;
    }

    /// <summary>Opens a screen, lets it settle, then moves it to a step of its own as its keys would.</summary>
    public static void OpenAtStep(ScreenDesk desk, SubForm form, int step, Action<SubForm>? fill = null)
    {
        desk.Open(form, 5);
        form.processStep_ = step;
        fill?.Invoke(form);
    }
}
