/*
 * Builds the table of monster-screen set-ups, each a delegate that takes a ScreenDesk, opens a
 * SubForm on it and presses keys until the wanted state shows. Set-ups that need the farm call
 * Prepare first, directly or through OpenFarm and Farm; it fills the shared Player and App data
 * one time and returns at once after that. The key paths and the direct look-ups both count on the
 * pens Prepare fills, so cell constants, Prepare and key lists must change together. Where a
 * set-up checks its state and finds it missing, it throws ScreenSetUpException rather than leave a
 * wrong picture.
 */
using Tidewake.Engine.Input;
using static Tidewake.Tools.Screens.ScreenDesk;

namespace Tidewake.Tools.Screens;

/// <summary>Gives the prepared game what the monster screens show, through the game's own model calls: a farm holding
/// eggs at both stages and grown monsters, one ready to awaken with its partners, eggs in the ship's stores, growth
/// items and open entries of the picture book; and brings each monster screen up as a player reaches it.</summary>
internal static class MonsterScreens
{
    /// <summary>
    /// Cells run down a column and then on to the next, two to a column: 0 and 1 stand one above
    /// the other, and 2 is right of 0. The key paths in Entries rest on this, with Down going from
    /// 0 to 1 and Right from 0 to 2.
    /// </summary>
    const int RaisedEggCell = 0;
    const int HatchingEggCell = 1;
    const int AwakeningCell = 2;
    const int UnreadyCell = 3;
    /// <summary>
    /// Partners fill the cells from here upward, so this must stay the highest of the cell
    /// constants.
    /// </summary>
    const int FirstPartnerCell = 4;
    /// <summary>Pens to a column: the pen to the right of a pen is this many further on.</summary>
    const int FarmRows = 2;
    /// <summary>Seconds left on the hatching egg: shown as 1:02:05.</summary>
    const int HatchingSeconds = 3725;
    const int GrownLevel = 55;
    const int PartnerLevel = 30;
    const int WarehouseEggs = 3;
    const int GrowthItems = 2;
    /// <summary>The farm facility's level that offers the awakening and the fortune from its top menu.</summary>
    const int AwakeningFarmLevel = 12;
    const int FarmShop = 7;

    /// <summary>
    /// Static, so it holds across screens and desks; nothing here sets it back to false.
    /// </summary>
    static bool prepared;

    static Player Owner => ScreenDesk.Player;

    /// <summary>
    /// Matches the whole name, case and any "+" included, so "Pebble Crab" and "Pebble Crab+" are
    /// different models. Empty table slots are skipped, and a name that is not in the table makes
    /// First throw.
    /// </summary>
    static EnemyModel Model(string name) => App.enemyModelList_.First(m => m != null && string.Equals(m.name_, name, StringComparison.Ordinal));

    static Monster Grown(string name, int level)
    {
        // The level goes both to the constructor and to AdjustParam; keep the two the same.
        var m = new Monster(Model(name), level);
        m.AdjustParam(level, false);
        return m;
    }

    /// <summary>Puts the monster screens' state in place once; later screens find it as the first left it.</summary>
    static void Prepare()
    {
        if (prepared) return;
        prepared = true;
        Player player = Owner;
        // A fresh vector drops whatever the farm held, so that the cell constants name exactly
        // what is added below.
        player.farmMonsters_ = new Vector();
        Egg raised = Egg.CreateEgg(1);
        raised.growItemCount_ = 2;
        player.AddFarmMonster(raised, RaisedEggCell);
        Egg hatching = Egg.CreateEgg(2);
        // The time left comes from these two fields together, so they are set as a pair before the
        // egg goes into its pen.
        hatching.hatchingStart_ = 0;
        hatching.hatchingTime_ = HatchingSeconds;
        hatching.DecideMonster();
        player.AddFarmMonster(hatching, HatchingEggCell);

        Monster awakening = Grown("Pebble Crab+", GrownLevel);
        player.AddFarmMonster(awakening, AwakeningCell);
        player.AddFarmMonster(Grown("Thunderbeak+", 50), UnreadyCell);
        // Opens the book entries with an id below 6 and those of the hard evolution rank. The
        // picture-book-detail set-up picks its entries by this same value, so a change here
        // changes its list too.
        foreach (EnemyModel model in App.enemyModelList_) if (model != null && (model.id_ < 6 || model.evoRank_ == EnemyModel.EVO_RANK_HARD)) model.newFind_ = 1;
        int cell = FirstPartnerCell;
        Vector<EnemyModel> partners = awakening.GetModel().GetFinalEvoMonsterModels();
        // Each partner takes the next cell: three partners would stand in 4, 5 and 6. A null list
        // adds none, and the partner-list screen then fails in FarmEntry because cell 4 is empty.
        for (int i = 0; partners != null && i < partners.Size(); i++) player.AddFarmMonster(Grown(partners.ElementAt(i).name_, PartnerLevel), cell++);
        Model("Pebble Crab").new_ = 0;

        // The remainder keeps the argument within 0 to 2: three eggs get 0, 1 and 2, and a fourth
        // would start again at 0.
        for (int i = 0; i < WarehouseEggs; i++) player.AddWarehouseEgg(Egg.CreateEgg(i % 3));
        // Adds to the stock instead of setting it, so running this twice would give four; the
        // prepared flag prevents that.
        App.itemList_[ItemData.EX_ID_EGG_GROW_UP].Add(GrowthItems);
    }

    static SubForm Farm(bool awakening)
    {
        Prepare();
        // Written on every call, outside Prepare, because farm screens differ in it: 12 brings the
        // top menu and 0 leaves it out, whichever screen ran before.
        Owner.wharfShopLv_[FarmShop] = awakening ? AwakeningFarmLevel : 0;
        // The farm's own block titles its menu: the port's lot that holds it, or a lot of that block as building gives one.
        int block = Array.FindIndex(App.wharfBlockList_, b => b != null && string.Equals(b.name_, "Monster Farm", StringComparison.Ordinal));
        if (block < 0) throw new ScreenSetUpException("the block table has no monster farm");
        // The made-up lot carries only the block index and is not put into the area table.
        WharfArea area = App.wharfAreaList_.FirstOrDefault(a => a != null && a.blockIndex_ == block) ?? new WharfArea { blockIndex_ = block };
        return SubForm.CreateWharfShopEgg(area);
    }

    /// <summary>Opens the farm and answers the greeting that it may start, then presses the keys in turn.</summary>
    static void OpenFarm(ScreenDesk s, bool awakening, params Key[] keys)
    {
        SubForm farm = Farm(awakening);
        s.Open(farm, 5);
        // Both conditions matter: the step must have left the greeting, and the farm must be the
        // top form again with nothing lying over it.
        if (!s.RunUntil(() => Top == farm && farm.processStep_ != SubForm.WHARF_SHOP_EGG_PRO_GREETING, Key.Return))
        {
            throw new ScreenSetUpException("the farm's greeting did not end");
        }
        s.Step(3);
        foreach (Key key in keys) s.Press(key);
    }

    /// <summary>Opens the farm and walks the cursor along the top row to the last pen held, the one beside the first free pen.</summary>
    static void OpenFarmBesideFreePen(ScreenDesk s)
    {
        OpenFarm(s, false);
        var farm = (SubForm)Top!;
        // Adding FarmRows looks one pen to the right. With cells 0 to 6 held and the cursor on 0,
        // three presses bring it to 6, where 8 is free and the loop ends. The limit of 20 stops it
        // if the cursor does not move.
        for (int i = 0; i < 20 && Owner.GetFarmMonster(farm.select_ + FarmRows) != null; i++) s.Press(Key.RightArrow);
        // Checked again because the loop also ends at its limit, or at once when the cursor starts
        // on an empty pen.
        if (Owner.GetFarmMonster(farm.select_) == null || Owner.GetFarmMonster(farm.select_ + FarmRows) != null)
        {
            throw new ScreenSetUpException("the farm's cursor does not reach a held pen beside a free one");
        }
    }

    /// <summary>
    /// An entry is a pair: an int array of type and cell at index 0, the egg or monster itself at
    /// index 1.
    /// </summary>
    static object[] FarmEntry(int cell) => Owner.GetFarmMonster(cell) ?? throw new ScreenSetUpException("farm cell " + cell + " is empty");

    /// <summary>
    /// The cast throws for a cell that holds an egg, so pass only monster cells.
    /// </summary>
    static Monster FarmMonster(int cell) => (Monster)FarmEntry(cell)[1];

    /// <summary>
    /// The delegates run only when a screen is set up, so building this table touches no game data.
    /// The evolution and gift entries make their own monsters and skip Prepare.
    /// </summary>
    public static readonly ScreenEntry[] Entries =
    [
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm-top-menu", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            s => OpenFarm(s, true)),
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            s => OpenFarm(s, false)),
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm-hatching-egg", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            s => OpenFarm(s, false, Key.DownArrow)),
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm-monster", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            s => OpenFarm(s, false, Key.RightArrow)),
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm-beside-free-pen", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            OpenFarmBesideFreePen),
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm-egg-menu", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            s => OpenFarm(s, false, Key.Return)),
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm-sell-egg", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            s => OpenFarm(s, false, Key.Return, Key.DownArrow, Key.Return)),
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm-monster-menu", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            s => OpenFarm(s, false, Key.RightArrow, Key.Return)),
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm-part-with", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            s => OpenFarm(s, false, Key.RightArrow, Key.Return, Key.DownArrow, Key.Return)),
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm-send-back", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            s => OpenFarm(s, false, Key.RightArrow, Key.RightArrow, Key.RightArrow, Key.RightArrow, Key.Return)),
        Monster(SubForm.TYPE_WHARF_SHOP_EGG, "monster-farm-swap", ["InitWharfShopEgg", "ProWharfShopEgg", "DrawWharfShopEgg"],
            s => OpenFarm(s, true, Key.DownArrow, Key.Return, Key.Return)),
        Monster(SubForm.TYPE_EGG_LIST, "egg-list", ["ProEggList", "DrawEggList"],
            s => { Prepare(); s.Open(SubForm.CreateEggListModeSelect(SubForm.GetEggList()), 5); }),
        Monster(SubForm.TYPE_EGG_LIST, "egg-list-colours", ["ProEggList", "DrawEggList"],
            s => { Prepare(); s.Open(SubForm.CreateEggListModeSale(SubForm.GetEggList()), 5, Key.A); }),
        Monster(SubForm.TYPE_EGG_LIST, "egg-list-sell", ["ProEggList", "DrawEggList"],
            s => { Prepare(); s.Open(SubForm.CreateEggListModeSale(SubForm.GetEggList()), 5, Key.Return); }),
        Monster(SubForm.TYPE_EGG_IN_ITEM_LIST, "egg-feeding", ["InitEggInItemList", "ProEggInItemList", "DrawEggInItemList", "GetItemList", "DrawTab", "_drawExItemButton"],
            s => { Prepare(); s.Open(SubForm.CreateInEggUseItem((Egg)FarmEntry(RaisedEggCell)[1]), 5, Key.Return); }),
        Monster(SubForm.TYPE_EGG_HATCHIN_EVENT, "egg-hatching", ["InitEggHatchingEvent", "ProEggHatchingEvent", "DrawEggHatchingEvent"],
            s =>
            {
                Prepare();
                Egg egg = Egg.CreateEgg(1);
                egg.DecideMonster();
                // Built by hand in the shape of a farm entry, naming the farm's last cell, so the
                // prepared eggs stay out of the event.
                var entry = new object[] { new int[] { Player.FARM_TYPE_EGG, Owner.GetFarmMax() - 1 }, egg };
                s.Open(SubForm.CreateHatchingEvent(entry), 3, Key.Return, Key.Return, Key.Return);
            }, frames: 50),
        Monster(SubForm.TYPE_EGG_HATCHIN_EVENT, "monster-evolution", ["InitEggHatchingEvent", "ProEggHatchingEvent", "DrawEggHatchingEvent"],
            s => s.Open(SubForm.CreateEvolution(Grown("Shellback Crab", 50)), 3, Key.Return, Key.Return), frames: 25),
        Monster(SubForm.TYPE_EGG_HATCHIN_EVENT, "monster-gift", ["InitEggHatchingEvent", "ProEggHatchingEvent", "DrawEggHatchingEvent"],
            s => s.Open(SubForm.CreateGetMonster(Grown("Bubble Jelly", 1)), 3, Key.Return, Key.Return)),
        Monster(SubForm.TYPE_PICTURE_BOOK, "picture-book", ["SetPictureBook", "ProPictureBook", "DrawPictureBook"],
            s => { Prepare(); s.Open(Screen(SubForm.TYPE_PICTURE_BOOK), 5); }),
        Monster(SubForm.TYPE_PICTURE_BOOK, "picture-book-closed-entry", ["SetPictureBook", "ProPictureBook", "DrawPictureBook"],
            s => { Prepare(); s.Open(Screen(SubForm.TYPE_PICTURE_BOOK), 5, Key.DownArrow, Key.RightArrow, Key.RightArrow); }),
        Monster(SubForm.TYPE_PICTURE_BOOK_DETAIL, "picture-book-detail", ["InitPictureBookDetail", "ProPictureBookDetail", "DrawPictureBookDetail"],
            s =>
            {
                Prepare();
                var open = new Vector();
                foreach (EnemyModel m in App.enemyModelList_) if (m != null && m.newFind_ == 1) open.AddElement(m);
                s.Open(SubForm.CreatePictureBookDetail(open, 1), 5);
            }),
        Monster(SubForm.TYPE_FINAL_EVO, "awakening-candidates", ["InitFinalEvo", "ProFinalEvo", "DrawFinalEvo"],
            s =>
            {
                Prepare();
                var candidates = new Vector();
                // Whole farm entries go in here, while CreateFinalEvoExe below takes the bare
                // monster. The unready one is put first.
                candidates.AddElement(FarmEntry(UnreadyCell));
                candidates.AddElement(FarmEntry(AwakeningCell));
                s.Open(SubForm.CreateFinalEvo(candidates), 5);
            }),
        Monster(SubForm.TYPE_FINAL_EVO_EXE, "awakening-partners", ["InitFinalEvoExe", "ProFinalEvoExe", "DrawFinalEvoExe"],
            s => { Prepare(); s.Open(SubForm.CreateFinalEvoExe(FarmMonster(AwakeningCell)), 5); }),
        Monster(SubForm.TYPE_FINAL_EVO_EXE, "awakening-result", ["InitFinalEvoExe", "ProFinalEvoExe", "DrawFinalEvoExe"],
            s =>
            {
                Prepare();
                s.Open(SubForm.CreateFinalEvoExe(FarmMonster(AwakeningCell)), 5, Key.Keypad1);
                s.Step(3);
                // The question that takes the monster back to Lv 1 opens on its no.
                s.Press(Key.LeftArrow);
                s.Press(Key.Return);
                // No key is passed: after the yes, the screen only has to run on until it reaches
                // the result step.
                if (!s.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_FINAL_EVO_EXE, processStep_: SubForm.FINAL_EVO_EXE_STEP_ADD_PARAM }))
                {
                    throw new ScreenSetUpException("the awakening did not reach its result");
                }
            }),
        Monster(SubForm.TYPE_FINAL_EVO_LIST, "awakening-partner-list", ["InitFinalEvoList", "ProFinalEvoList", "DrawFinalEvoList"],
            s => { Prepare(); s.Open(SubForm.CreateFinalEvoList(FarmMonster(AwakeningCell), FarmEntry(FirstPartnerCell)), 5); }),
    ];

    /// <summary>
    /// Shares its name with the Monster type; a plain call means this method, while "new Monster"
    /// and casts mean the type. Frames is 40 unless an entry gives its own, as hatching does with
    /// 50 and evolution with 25.
    /// </summary>
    static ScreenEntry Monster(int type, string name, string[] steps, Action<ScreenDesk> setUp, int frames = 40) =>
        new(name, ScreenStage.Prepared, setUp) { MenuType = type, Steps = steps, Frames = frames };
}
