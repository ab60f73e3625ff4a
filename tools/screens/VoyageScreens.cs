using Tidewake.Engine.Input;
using static Tidewake.Tools.Screens.ScreenDesk;

namespace Tidewake.Tools.Screens;

/// <summary>Set-ups of the king's hall, the treasure, prize and notice screens: the game given found treasures and the
/// power to see other countries, and each screen brought to the moment worth a picture.</summary>
internal static class VoyageScreens
{
    /// <summary>World power that lists Galeholm and, beyond it, the Emberkeys.</summary>
    const int SomeWorldPower = 5000;

    /// <summary>The prizes that the first hall of the run awarded, which the next one awards again.</summary>
    static Vector awarded_ = new();

    /// <summary>The hall opened with the prizes of a played game waiting: the king's talk answered, the caskets handed out
    /// until one shows its reward.</summary>
    public static void HallPrizes(ScreenDesk desk)
    {
        ScreenDesk.Player.EventFlagOn(Player.FLAG_FIRST_TALK);
        for (int i = 0; i < awarded_.Size(); i++) ((Prize)awarded_.ElementAt(i)).isGet_ = Lib.NO;
        SubForm hall = Screen(SubForm.TYPE_ROYAL_FAMILY);
        Push(hall);
        Require(desk.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST }, Key.Return), "the hall showed no prizes");
        Require(desk.RunUntil(() => ((SubForm)Top!).processStep_ == 1), "the prize list did not settle");
        desk.Step(3);
        desk.Press(Key.Escape);
        Require(desk.RunUntil(() => Top == hall, Key.Return), "the prize list did not close");
    }

    /// <summary>The list of this visit's prizes as its rows are stamped.</summary>
    public static void HallPrizeList(ScreenDesk desk)
    {
        ScreenDesk.Player.EventFlagOn(Player.FLAG_FIRST_TALK);
        SubForm hall = Screen(SubForm.TYPE_ROYAL_FAMILY);
        Push(hall);
        Require(desk.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST }, Key.Return), "the hall showed no prizes");
        awarded_ = hall.ary3_;
    }

    /// <summary>The hall's command menu, its prizes already handed out.</summary>
    public static SubForm HallMenu(ScreenDesk desk)
    {
        ScreenDesk.Player.EventFlagOn(Player.FLAG_FIRST_TALK);
        ScreenDesk.Player.worldPow_ = SomeWorldPower;
        foreach (Prize prize in App.prizeList_.Where(p => p.Check()))
        {
            prize.find_ = Lib.YES;
            prize.isGet_ = Lib.YES;
        }
        SubForm hall = Screen(SubForm.TYPE_ROYAL_FAMILY);
        Push(hall);
        Require(desk.RunUntil(() => Top == hall && hall.processStep_ == SubForm.ROYAL_FAMILY_SELECT, Key.Return), "the hall's menu did not open");
        return hall;
    }

    /// <summary>The hall's score table, by the menu's first command.</summary>
    public static void HallScore(ScreenDesk desk)
    {
        HallMenu(desk);
        desk.Step(3);
        desk.Press(Key.Return);
    }

    /// <summary>The royal chart, by the menu's third command, with the next country chosen.</summary>
    public static void HallChart(ScreenDesk desk)
    {
        SubForm hall = HallMenu(desk);
        desk.Step(3);
        desk.Press(Key.DownArrow);
        desk.Press(Key.DownArrow);
        desk.Press(Key.Return);
        Require(desk.RunUntil(() => Top == hall && hall.processStep_ == SubForm.ROYAL_FAMILY_SELECT_COUNTRY, Key.Return), "the chart did not open");
        desk.Press(Key.LeftArrow);
    }

    /// <summary>Treasures as a played game has them: some growing, one being improved, one at its last level.</summary>
    public static void FindTreasures()
    {
        Treasure[] treasures = App.treasureList_;
        for (int i = 0; i < treasures.Length; i++)
        {
            Treasure t = treasures[i];
            t.find_ = Lib.YES;
            t.isGet_ = Lib.YES;
            t.new_ = i == 3 ? Lib.YES : Lib.NO;
            t.lv_ = 0;
            t.subCost_ = 0;
            t.lvupStart_ = Lib.NO;
        }
        treasures[0].subCost_ = treasures[0].GetInfo().costInfo_[1] / 3;
        Treasure improving = treasures[Math.Min(1, treasures.Length - 1)];
        improving.lvupStart_ = Lib.YES;
        improving.lvupTime_ = 5405;
        Treasure last = treasures[^1];
        last.lv_ = last.info_.Length - 1;
    }

    /// <summary>The treasure list with its found treasures.</summary>
    public static void TreasureList(ScreenDesk desk)
    {
        FindTreasures();
        Push(Screen(SubForm.TYPE_TREASURE_LIST));
    }

    /// <summary>The payment panel of the first treasure, with a third of what it asks for chosen.</summary>
    public static void TreasurePayment(ScreenDesk desk)
    {
        FindTreasures();
        Push(Screen(SubForm.TYPE_TREASURE_LIST));
        desk.Step(10);
        desk.Press(Key.Return);
        for (int i = 0; i < 5; i++) desk.Press(Key.RightArrow);
    }

    /// <summary>What the treasures add to the crew, by the list's left soft key.</summary>
    public static void TreasureEffects(ScreenDesk desk)
    {
        FindTreasures();
        ScreenDesk.Player.paramAdd_[0] = 10;
        ScreenDesk.Player.paramAdd_[2] = 3;
        Push(Screen(SubForm.TYPE_TREASURE_LIST));
        desk.Step(10);
        desk.Driver.PressKey(Key.A);
        desk.Step(3);
    }

    /// <summary>The reward screen of a treasure level that grants a facility.</summary>
    public static void TreasurePrize(ScreenDesk desk)
    {
        FindTreasures();
        Treasure t = App.treasureList_.First(r => r.info_[0].getInfo_.Length > 0 && r.info_[0].getInfo_[0] == Treasure.GET_TYPE_STAMINA);
        Push(SubForm.CreateTreasurePrize(t, t.GetInfo().getInfo_));
    }

    public static void TreasureLevelUp(ScreenDesk desk)
    {
        FindTreasures();
        Push(SubForm.CreateTreasureLvUpDialog(App.treasureList_[3]));
    }

    /// <summary>A prize screen of two facilities from a fixed event's script line.</summary>
    public static void GainFacilities(ScreenDesk desk) =>
        Push(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_CHIP, PreparedGame.BuildableFacility(), 2]));

    /// <summary>A prize of gold, whose amount the frame writes in the big gold digits with the money mark.</summary>
    public static void GainMoney(ScreenDesk desk) => Push(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_MONEY, 500, 0]));

    /// <summary>A prize screen of one port block, the first that has a building.</summary>
    public static void GainBlock(ScreenDesk desk)
    {
        int id = Array.FindIndex(App.wharfBlockList_, b => b?.blockInfo_?.Length > 0);
        if (id < 0) throw new ScreenSetUpException("no port block has a building");
        Push(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_WHARF_BLOCK, id, 1]));
    }

    public static void GainTreasure(ScreenDesk desk)
    {
        FindTreasures();
        Push(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_TREASURE, 2, 0]));
    }

    /// <summary>The big event of a port's first visit, as its fixed event makes it.</summary>
    public static void BigEvent(ScreenDesk desk) => Welcome(0, 1);

    /// <summary>The first visit of a port of the south, whose welcome shows the volcanic isle.</summary>
    public static void SouthernBigEvent(ScreenDesk desk) => Welcome(SOUTHERN_PICTURE, CINDER_CAY);

    const int SOUTHERN_PICTURE = 1;
    const int CINDER_CAY = 8;

    static void Welcome(int picture, int city)
    {
        string text = StringUtil.Replace(App.evMessageList_[14], App.cityList_[city].name_);
        Push(SubForm.CreateBigEvent(picture, text));
    }

    static void Require(bool condition, string what)
    {
        if (!condition) throw new ScreenSetUpException(what);
    }

    /// <summary>The first prizes of the table, as a list a prize screen takes.</summary>
    public static Vector FirstPrizes(int count)
    {
        var prizes = new Vector();
        foreach (Prize prize in ScreenDesk.App.prizeList_.Take(count)) prizes.AddElement(prize);
        return prizes;
    }
}
