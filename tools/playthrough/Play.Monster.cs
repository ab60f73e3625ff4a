using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    bool hatched_;

    /// <summary>The monster farm of the port the ship lies in, once the storeroom holds an egg: the egg set on a free
    /// cell, fed what the ship's stores hold until it needs no more, its hatching started; the clock jumps over the
    /// hatching time, and the newborn keeps its name. False when there is no farm or no egg.</summary>
    bool HatchAnEgg()
    {
        if (hatched_ || Here() == null || SubForm.GetEggList().Size() == 0) return false;
        WharfArea? lot = PortLotsOfAnyKind().FirstOrDefault(a => a.isBuild_ == 1 && a.GetBlock() is { type_: WharfBlock.TYPE_SHOP, shopType_: WharfBlock.SHOP_TYPE_EGG });
        if (lot == null) return false;
        ToTheDeck("before the monster farm");
        Destination(a => a == lot, "the monster farm");
        Until(() => Top is SubForm { type_: SubForm.TYPE_WHARF_SHOP_EGG }, "the monster farm did not open", Key.Return);
        var farm = (SubForm)Top!;
        Until(() => Top == farm && farm.processStep_ == SubForm.WHARF_SHOP_EGG_PRO_FARM, "the farm's greeting did not end", Key.Return);
        Frames(3);
        int cell = Enumerable.Range(0, Pl.GetFarmMax()).FirstOrDefault(c => Pl.GetFarmMonster(c) == null, -1);
        if (cell < 0) throw new DeadEndException("the monster farm has no free cell for the egg");
        // A column of two cells to each step right, the row by down and up.
        for (int i = 0; i < 100 && farm.select_ / 2 > cell / 2; i++) Press(Key.LeftArrow);
        for (int i = 0; i < 100 && farm.select_ / 2 < cell / 2; i++) Press(Key.RightArrow);
        if (farm.select_ != cell) Press(farm.select_ < cell ? Key.DownArrow : Key.UpArrow);
        if (farm.select_ != cell) throw new DeadEndException($"the arrows do not reach the farm's cell {cell}");
        // The empty cell lists the stored eggs; the first is chosen and set.
        Press(Key.Return, 5);
        if (Top is not SubForm { type_: SubForm.TYPE_EGG_LIST }) throw new DeadEndException($"the farm's empty cell opened {Describe(Top)}");
        Press(Key.Return, 5);
        Press(Key.Return, 5);
        Until(() => Top == farm, "the egg list did not close back to the farm", Key.Return);
        if (Pl.GetFarmMonster(cell)?[1] is not Egg egg) throw new DeadEndException("the egg was not set on the farm");
        // The egg's menu: raise it.
        Press(Key.Return, 5);
        if (farm.processStep_ != SubForm.WHARF_SHOP_EGG_PRO_EGG_COMMAND) throw new DeadEndException("the egg's menu did not open");
        Press(Key.Return, 6);
        SubForm feeding = Reach(SubForm.TYPE_EGG_IN_ITEM_LIST, "the egg's food");
        FeedTheEgg(feeding, egg);
        // With no growth item the menu waits on the start of the hatching.
        if (feeding.selectY_ != 1) Press(Key.DownArrow);
        Press(Key.Return, 5);
        Until(() => Top == farm, "the egg's food did not close back to the farm", Key.Return);
        if (egg.hatchingStart_ != 0) throw new DeadEndException("the egg's hatching did not start");
        Press(Key.X, 5);
        Until(() => Top == App.frmGame_, "the monster farm did not close", Key.X);
        Settle("after the monster farm");
        int wait = egg.GetHatchingTime();
        WaitOnTheClock(wait + 2);
        Until(() => Top is SubForm { type_: SubForm.TYPE_EGG_HATCHIN_EVENT }, "the egg did not hatch after its time", Key.Return);
        var hatching = (SubForm)Top!;
        Until(() => hatching.processStep_ == HatchingNameChoice, "the hatching did not reach the name choice", Key.Return);
        Press(Key.Return, 5);
        Settle("after the hatching");
        if (Pl.GetFarmMonster(cell)?[1] is not Monster born) throw new DeadEndException("the hatching left no monster on the farm");
        hatched_ = true;
        Console.WriteLine($"{Clock(),-20} {born.GetModel().name_} hatched from an egg fed {egg.growItemCount_} things, waited {Minutes(wait)}");
        return true;
    }

    /// <summary>The hatching screen's step that asks whether the newborn keeps its name.</summary>
    const int HatchingNameChoice = 4;

    /// <summary>Things held from the three tabs chosen one by one until the egg needs no more, then put in with the left
    /// soft key; the food is read until the egg asks for nothing.</summary>
    void FeedTheEgg(SubForm feeding, Egg egg)
    {
        for (int round = 0; round < 5 && egg.GetHatchingNeedNum() > 0; round++)
        {
            Until(() => feeding.processStep_ == SubForm.IN_EGG_USE_ITEM_SELECT, "the egg's food did not take keys");
            int need = egg.GetHatchingNeedNum();
            for (int chosen = 0; chosen < need; chosen++)
            {
                int row = HeldRow(feeding);
                for (int tab = 0; tab < 3 && row < 0; tab++)
                {
                    Press(Key.RightArrow);
                    row = HeldRow(feeding);
                }
                if (row < 0) throw new DeadEndException($"the egg needs {need - chosen} more things, and the stores hold none");
                for (int i = 0; i < 60 && feeding.select_ != row; i++) Press(feeding.select_ < row ? Key.DownArrow : Key.UpArrow);
                Press(Key.Return, 5);
            }
            Press(Key.A, 5);
            Until(() => feeding.processStep_ is SubForm.IN_EGG_USE_ITEM_GROW or SubForm.IN_EGG_USE_ITEM_SELECT && egg.GetHatchingNeedNum() < need,
                "the things did not go into the egg");
        }
        if (feeding.processStep_ != SubForm.IN_EGG_USE_ITEM_GROW) throw new DeadEndException($"the egg still needs {egg.GetHatchingNeedNum()} things");
    }

    /// <summary>The first row of the food tab shown that play holds one of.</summary>
    static int HeldRow(SubForm feeding) =>
        Enumerable.Range(0, feeding.ary1_.Size()).FirstOrDefault(i => ((object[])feeding.ary1_.ElementAt(i))[1] is BaseDataExt { } b && b.GetNum() >= 1, -1);
}
