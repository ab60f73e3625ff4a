using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>The share of the force's health, in percent, below which a healing drug is used in a deck fight.</summary>
    const int HealBelowPercent = 40;

    /// <summary>Set when the game keeps its item list closed in the running fight, so that the play stops asking.</summary>
    bool itemsClosed_;

    static ItemData? HealingDrug() =>
        App.itemList_.Where(i => i != null && i.type_ == ItemData.TYPE_DRUG && i.allType_ == ItemData.DRUG_HP && i.GetNum() > 0).OrderByDescending(i => i.allValue_).FirstOrDefault();

    static List<Crew> ForceCrew() => [.. CrewFigures().Where(h => h.IsForce()).Select(h => h.crew_)];

    /// <summary>In a deck fight whose force, some of it still standing, has lost most of its health, the strongest
    /// healing drug is used from the menu bar's item list: its row chosen, the question answered yes and its scene read.
    /// False when nothing was used.</summary>
    bool HealOnDeck()
    {
        if (itemsClosed_ || Top != App.frmGame_ || Pl.battleGroup_[1].Size() == 0 || HealingDrug() is not ItemData drug) return false;
        List<Crew> force = ForceCrew();
        long hp = force.Sum(c => (long)Math.Max(0, c.battleHP_)), max = force.Sum(c => (long)c.GetHPMax());
        if (max == 0 || hp * 100 >= max * HealBelowPercent || force.All(c => c.battleHP_ <= 0)) return false;
        if (!UseTheDrug(drug)) return false;
        Console.WriteLine($"{Clock(),-20} used {drug.name_} at {hp}/{max} health: {string.Join(", ", ForceCrew().Select(c => $"{Math.Max(0, c.battleHP_)}/{c.GetHPMax()}"))}");
        return true;
    }

    /// <summary>After the rest in the ship's rooms, while a fighter is up and below half health, a healing drug for
    /// everyone aboard; at most a few.</summary>
    void HealAboard()
    {
        static bool Wounded(Crew c) => c.battleHP_ > 0 && c.battleHP_ * 2 < c.GetParam(0);
        for (int i = 0; i < HealsAfterRest && ForceCrew().Any(Wounded) && HealingDrug() is ItemData drug; i++)
        {
            if (!UseTheDrug(drug)) return;
            Console.WriteLine($"{Clock(),-20} used {drug.name_} after the rest: {string.Join(", ", ForceCrew().Select(c => $"{c.battleHP_}/{c.GetParam(0)}"))}");
        }
    }

    /// <summary>Healing drugs used one after another after a rest that left the crew wounded.</summary>
    const int HealsAfterRest = 3;

    /// <summary>The drug used from the menu bar's item list: its row chosen on the tab that shows it, the question
    /// answered yes and its scene read. False when the game keeps the item list closed.</summary>
    bool UseTheDrug(ItemData drug)
    {
        int owned = drug.GetNum();
        try
        {
            MenuEntry(SubForm.SUB_MENU_LOOK_ITEM, "the item list");
        }
        catch (DeadEndException closed)
        {
            Console.WriteLine($"{Clock(),-20} the item list stays closed: {closed.Message}");
            itemsClosed_ = true;
            BackTo(App.frmGame_, 6, 5);
            return false;
        }
        SubForm items = Reach(SubForm.TYPE_ITEM_LIST, "the item list");
        Frames(3);
        int Row() => Enumerable.Range(0, items.ary1_.Size()).FirstOrDefault(i => ((object[])items.ary1_.ElementAt(i))[1] == drug, -1);
        for (int i = 0; i < 3 && Row() < 0; i++) Press(Key.RightArrow, 4);
        int row = Row();
        if (row < 0) throw new DeadEndException($"the item list shows no {drug.name_} on any tab");
        for (int i = 0; i < items.ary1_.Size() && items.select_ != row; i++) Press(items.select_ < row ? Key.DownArrow : Key.UpArrow);
        if (items.select_ != row) throw new DeadEndException($"the item list: the arrows do not reach {drug.name_}");
        Press(Key.Return, 5);
        AfterTheClockCheck();
        if (Top is not SubForm { type_: SubForm.TYPE_DIALOG } question) throw new DeadEndException($"{drug.name_}: no question opened ({Describe(Top)})");
        Frames(5);
        for (int i = 0; i < 2 && question.select_ != DialogYes; i++) Press(Key.LeftArrow);
        Press(Key.Return, 5);
        SubForm scene = Reach(SubForm.TYPE_USE_DRUG_ITEM, $"{drug.name_}'s scene");
        Until(() => Top != scene, $"{drug.name_}'s scene did not close", Key.Return);
        BackTo(App.frmGame_, 6, 5);
        if (drug.GetNum() != owned - 1) throw new DeadEndException($"{drug.name_}: {owned} before the use, {drug.GetNum()} after");
        return true;
    }
}
