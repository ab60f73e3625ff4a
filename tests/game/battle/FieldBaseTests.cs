/*
 * Checks the rules that field battles share by setting a TestField's counters directly and running
 * one update at a time. BattleCommandUpdate drives the point gauge, the command timers and the
 * cannon charge, and what it advances depends on the command at the head of the script queue.
 * UpdateEffect steps smoke and dust until they leave the effect list, and RegistZSort enters drops
 * and effects in the global depth list. Expected numbers are worked out from the inputs, including
 * the random rolls, which are replayed from the same seed.
 */
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The field battle's command points, command timers, cannon charge, field commands, drops and effects.</summary>
public sealed class FieldBaseTests : BattleFixture
{
    readonly TestField field_;

    // Made after the fixture: a field takes the global state it is made in.
    public FieldBaseTests() => field_ = new TestField();

    /// <summary>
    /// Default and maximum speed are set alike, so a timer runs down by exactly the speed given.
    /// </summary>
    static Cheer Command(int type, int cost = 3, int speed = 4) => new() { type_ = type, costDef_ = cost, speedDef_ = speed, speedMax_ = speed, effectDef_ = 10 };

    [Fact]
    public void ACheerUpCostsMoreForEveryCheerUpGivenButNeverMoreThanTen()
    {
        field_.cheerUpNum_ = 8;
        // 4 plus 8 cheer-ups would be 12, which is cut to 10. With 2 cheer-ups the price is 4 + 2
        // = 6, and other command types stay at their own cost.
        Assert.Equal(10, field_.GetCommandPoint(Command(Cheer.TYPE_CHEER_UP, 4)));
        Assert.Equal(4, field_.GetCommandPoint(Command(Cheer.TYPE_ATTACK_UP, 4)));
        field_.cheerUpNum_ = 2;
        Assert.Equal(6, field_.GetCommandPoint(Command(Cheer.TYPE_CHEER_UP, 4)));
        // Of types 0 to 11, only 6, 7 and 8 are refused.
        Assert.Equal(
            [true, true, true, true, true, true, false, false, false, true, true, true],
            Enumerable.Range(0, 12).Select(field_.CheckCommandEffectType));
    }

    [Fact]
    public void TheGaugeFillsByTheCheerUpsAndTheBoughtGaugeItems()
    {
        state_.medalList_ = [new MedalItem { type_ = MedalItem.TYPE_NET_BATTLE_ITEM, buyCount_ = 2 }, new MedalItem { type_ = 9, buyCount_ = 5 }];
        field_.cheerUpNum_ = 1;
        // One cheer-up and two bought gauge items make level 3; the five items of another type do
        // not count. Level 3 then yields 16 a tick.
        Assert.Equal(3, field_.GetGaugeAddLv());
        Assert.Equal(16, field_.GetGaugeAdd());
    }

    [Fact]
    public void TheGaugeTurnsIntoPointsUpToNine()
    {
        // An empty array, unlike null, switches battle commands on without giving any timers to
        // run.
        field_.battleCommandEffect_ = [];
        field_.commandPoint_ = 8;
        // One tick's gain carries 1240 to the full mark, which is exchanged for the ninth point
        // and leaves the gauge at 0.
        field_.commandGauge_ = 1240;
        field_.BattleCommandUpdate(TestField.SCR_FIGHTING);
        Assert.Equal((9, 0), (field_.commandPoint_, field_.commandGauge_));
        // With nine points held the gauge stands still at 700 instead of filling up for later.
        field_.commandGauge_ = 700;
        field_.BattleCommandUpdate(TestField.SCR_FIGHTING);
        Assert.Equal((9, 700), (field_.commandPoint_, field_.commandGauge_));

        field_.commandPoint_ = 0;
        // The argument of BattleCommandUpdate names the queued command during which the gauge may
        // still fill. It fills here from 700 to 710, as the head matches.
        field_.AddCommand([TestField.SCR_FIGHTING]);
        field_.BattleCommandUpdate(TestField.SCR_FIGHTING);
        Assert.Equal(710, field_.commandGauge_);
        // Now the head is a command being played, which does not match the argument, so the gauge
        // keeps its 710.
        field_.script_.SetElementAt(new[] { TestField.SCR_PLAY_COMMAND, 0 }, 0);
        field_.BattleCommandUpdate(TestField.SCR_FIGHTING);
        Assert.Equal(710, field_.commandGauge_);

        // Without battle commands nothing fills at all.
        var plain = new TestField();
        plain.BattleCommandUpdate(TestField.SCR_FIGHTING);
        Assert.Equal(0, plain.commandGauge_);
    }

    [Fact]
    public void CommandTimersRunDownByTheirSpeedOnlyWhileTheFieldIsIdle()
    {
        state_.cheerList_ = [Command(Cheer.TYPE_ATTACK_UP, speed: 4), Command(Cheer.TYPE_GUARD, speed: 30)];
        foreach (Cheer c in state_.cheerList_) c.firstEquip_ = Lib.YES;
        // Dropping the player's list makes the commands come from the two set just above, one
        // timer for each.
        player_.cheerCommand_ = null!;
        field_.battleCommandEffect_ = [10, 20];
        // A queued command holds the timers even when it matches the argument, where the gauge
        // would go on filling.
        field_.AddCommand([TestField.SCR_FIGHTING]);
        field_.BattleCommandUpdate(TestField.SCR_FIGHTING);
        Assert.Equal([10, 20], field_.battleCommandEffect_);
        field_.script_.RemoveAllElements();
        field_.BattleCommandUpdate(TestField.SCR_FIGHTING);
        // Once the queue is empty, 10 - 4 leaves 6, and 20 - 30 stops at 0 instead of going
        // negative.
        Assert.Equal([6, 0], field_.battleCommandEffect_);
    }

    [Fact]
    public void TheShipCannonChargesToItsStockLimitAndNoFurther()
    {
        state_.cannonList_ = [new Cannon { effect_ = Cannon.EFFECT_NORMAL, state_ = [[10, 10, 1], [5, 5, 1], [2, 2, 1]] }];
        player_.currentShip_ = new WorldVehicle(true) { ship_ = new Ship(true) { cannonID_ = 0 } };
        field_.battleCommandEffect_ = [];
        Assert.False(field_.IsCannonStockMax());
        // The charge per update is worked out from the cannon itself, so the test does not depend
        // on its speed formula.
        int perFrame = 20 * state_.cannonList_[0].GetActionSpeed(true);
        // The wait is set exactly one update short of the 500000 that make a shot.
        field_.cannonStockWait_ = 500000 - perFrame;
        field_.BattleCommandUpdate(TestField.SCR_FIGHTING);
        Assert.Equal((1, 0), (field_.cannonStock_, field_.cannonStockWait_));
        field_.BattleCommandUpdate(TestField.SCR_FIGHTING);
        Assert.Equal(perFrame, field_.cannonStockWait_);
        Assert.Equal(Lib.GetRatio(perFrame, 500000), field_.GetCannonRatio());
        // Two shots are this cannon's limit. The charge already begun is dropped to 0 there, so it
        // cannot pile up behind a full stock.
        field_.cannonStock_ = 2;
        field_.BattleCommandUpdate(TestField.SCR_FIGHTING);
        Assert.Equal((2, 0), (field_.cannonStock_, field_.cannonStockWait_));
        Assert.True(field_.IsCannonStockMax());

        // Without a ship there is no cannon: nothing charges, and an empty stock is not reported
        // as full.
        player_.currentShip_ = null!;
        field_.cannonStock_ = 0;
        field_.BattleCommandUpdate(TestField.SCR_FIGHTING);
        Assert.Equal((0, 0), (field_.cannonStock_, field_.cannonStockWait_));
        Assert.False(field_.IsCannonStockMax());
    }

    [Fact]
    public void CommandsQueuedWhileOneRunsFollowItInOrder()
    {
        field_.AddCommand([1]);
        field_.AddCommand([2]);
        // The insert index marks where commands go that must come before the rest of the queue.
        // Starting at 1, the two insertions land behind the running command and ahead of command
        // 2, and each moves the index on by one, to 3.
        field_.insertScriptIndex_ = 1;
        field_.AddCommandBattleCommand(Cheer.TYPE_MONEY);
        field_.AddCommandCheerReserveClear();
        Assert.Equal([1, TestField.SCR_PLAY_COMMAND, TestField.SCR_CLEAR_RESERVE, 2], field_.script_.List.Cast<int[]>().Select(c => c[0]));
        Assert.Equal(3, field_.insertScriptIndex_);
    }

    [Fact]
    public void ItemsFallWithTheirPlaceAndASmallItemDrawsItsRow()
    {
        // The first number of a row is its chance, compared with a roll from 0 to 100.
        state_.dropItemList_ = [new DropItem { script_ = [[0, 1, 1, 5], [40, 2, 9], [100, 0, 1, 3]] }];
        Character captive = Person();
        field_.AddDropCrew(captive, 5, 6);
        field_.AddAnalyzeItem(7, 2, 8, 9);
        var rows = new HashSet<int>();
        // A hundred seeds are enough to let both winning rows come up, which is checked after the
        // loop.
        for (int seed = 0; seed < 100; seed++)
        {
            Lib.random.SetSeed(seed);
            // This draw stands for row 0's roll, which is used up even though the row cannot win.
            // The seed is then set again so that AddMiniItem meets the same rolls.
            Lib.Random(101);
            int rollOne = Lib.Random(101), rollTwo = Lib.Random(101);
            Lib.random.SetSeed(seed);
            int before = field_.dropItem_.Size();
            field_.AddMiniItem(0, 1, 2);
            // Row 0 never wins (0 is above no roll); row 1 wins when 40 is above its own, second, roll; row 2 when 100
            // is above a third, which fails only on a draw of 100.
            int expected = rollOne < 40 ? 1 : rollTwo < 100 ? 2 : -1;
            if (expected == -1)
            {
                Assert.Equal(before, field_.dropItem_.Size());
                continue;
            }
            var drop = (object[])field_.dropItem_.List.Last()!;
            // The record holds the kind, the winning row, the item's index, and the place as x and
            // y.
            Assert.Equal([FieldBase.ITEM_TYPE_DROP, expected, 0, 1, 2], (int[])drop[0]);
            rows.Add(expected);
        }
        Assert.Equal([1, 2], rows.Order());
        // A drop is a pair of a number record and an object. A captive fills the object and has -1
        // for both ids, while an analyze item has ids and a null object.
        var first = (object[])field_.dropItem_.ElementAt(0);
        Assert.Equal([FieldBase.ITEM_TYPE_CAPTURE, -1, -1, 5, 6], (int[])first[0]);
        Assert.Same(captive, first[1]);
        var second = (object[])field_.dropItem_.ElementAt(1);
        Assert.Equal([FieldBase.ITEM_TYPE_ANALYZE, 7, 2, 8, 9], (int[])second[0]);
        Assert.Null(second[1]);

        // A lone row with chance 0 loses on each roll, so nothing falls.
        state_.dropItemList_[0].script_ = [[0, 1, 1, 1]];
        int count = field_.dropItem_.Size();
        field_.AddMiniItem(0, 1, 2);
        Assert.Equal(count, field_.dropItem_.Size());
    }

    [Fact]
    public void TheForceHpCountsOnlyTheLiving()
    {
        foreach (int hp in new[] { 30, 0, -5, 12 })
        {
            Monster m = Beast();
            m.battleHP_ = hp;
            field_.force_[1].AddElement(new SearchFighter { crew_ = m, groupType_ = 1 });
        }
        // 30 + 12 = 42: the -5 of an overkilled monster must not be taken off the sum.
        Assert.Equal(42, field_.GetForceHP(1));
        Assert.Equal(0, field_.GetForceHP(0));
        Assert.False(field_.IsNetBattle());
    }

    /// <summary>
    /// Adds one more enemy at the end of the force; the smoke effects find it by that index.
    /// </summary>
    SearchFighter Enemy()
    {
        var f = new SearchFighter { crew_ = Beast(), groupType_ = 1, hide_ = 0 };
        field_.force_[1].AddElement(f);
        return f;
    }

    [Fact]
    public void AnEnemyJumpsOutOfItsSmokeWhenTheSmokeLands()
    {
        // The smoke lands on its frame 2.
        state_.resEffect_.seb[AppData.RESEFFECT_SEB_DOWN_SMOKE] = Animation(6,
            [new Sprite(0, 0, 0, 0, 4, 4)],
            [new Sprite(0, 0, 0, 0, 4, 4), new Sprite(2, CUE, 0, 0, 1, 1), new Sprite(3, 0, 0, 0, 4, 4)]);
        // Eight enemies have indexes 0 to 7, so the smoke asked for index 9 has no fighter and
        // must not disturb the run.
        for (int i = 0; i < 8; i++) Enemy();
        field_.AddEffectUpperSmoke(0, 3);
        field_.AddEffectUpperSmoke(7, 30);
        field_.AddEffectUpperSmoke(9, 1);
        var eighth = (SearchFighter)field_.force_[1].ElementAt(7);
        var first = (SearchFighter)field_.force_[1].ElementAt(0);
        var heights = new List<int>();
        int frames = 0;
        field_.UpdateEffect();
        // The eighth enemy is out after a single update despite its delay of 30, and the loop
        // below ends well before 30 frames.
        Assert.Equal(1, eighth.hide_);
        while (field_.effect_.Size() > 0 && frames < 100)
        {
            // The first update has already run above, so the first pass only counts it.
            if (frames > 0) field_.UpdateEffect();
            frames++;
            // Heights are collected only once the first enemy is out, which is when hide_ is 1.
            if (first.hide_ == 1) heights.Add(first.drawH_);
        }
        // Two frames of wait, the smoke up to its landing frame, a hop of 14 frames, and the end.
        Assert.Equal(2 + 2 + 14 + 1, frames);
        // The hop moves 292 along the curve each frame, up to 14 × 292 = 4088. The last height
        // appears twice because one more frame passes before the effect is removed.
        Assert.Equal(Enumerable.Range(1, 14).Select(hop => Lib.Bezier(0, -80, 0, hop * 292)).Append(Lib.Bezier(0, -80, 0, 14 * 292)), heights);
        Assert.Equal(-39, heights.Min());
    }

    [Fact]
    public void RunSmokeEndsWhenItsAnimationWraps()
    {
        // The animation is three frames long and the record's last number is its current frame.
        // Two updates bring it to 2, and the third would wrap it, so the effect is removed.
        state_.resGame_.seb[AppData.RESGAME_SEB_DUST] = Animation(3, [new Sprite(0, 0, 0, 0, 4, 4)]);
        field_.AddEffectRunSmoke(4, 5);
        field_.UpdateEffect();
        field_.UpdateEffect();
        Assert.Equal([FieldBase.EFFECT_RUN_SMOKE, 4, 5, 2], (int[])field_.effect_.ElementAt(0));
        field_.UpdateEffect();
        Assert.Equal(0, field_.effect_.Size());
    }

    [Fact]
    public void WithoutItsAnimationARunSmokeIsReportedAndEndsAtOnce()
    {
        // A pack that lost the dust animation once ended the battle's tick with an exception.
        state_.resGame_.seb[AppData.RESGAME_SEB_DUST] = null!;
        var reported = new List<string>();
        void Collect(Tidewake.Engine.Fault fault) => reported.Add(fault.Detail);
        // The event is static, so the handler is taken off in the finally block; otherwise it
        // would stay attached for later tests when the update throws.
        Tidewake.Engine.Faults.Reported += Collect;
        try
        {
            field_.AddEffectRunSmoke(4, 5);
            field_.UpdateEffect();
        }
        finally
        {
            Tidewake.Engine.Faults.Reported -= Collect;
        }
        Assert.Equal(0, field_.effect_.Size());
        Assert.Contains("battle animation " + AppData.RESGAME_SEB_DUST, reported);
    }

    [Fact]
    public void DropsAndEffectsEnterTheDrawListAtTheirPlaces()
    {
        // The depth list consists of three parallel tables, for sizes, number records and owning
        // objects, and needs them ready for each layer. The rows start empty and grow as entries
        // come in.
        state_.gameObjectSize_ = new int[AppData.ZLIST_END];
        state_.gameObjects_ = new int[AppData.ZLIST_END][][];
        state_.gameOptObj_ = new object[AppData.ZLIST_END][];
        for (int i = 0; i < AppData.ZLIST_END; i++)
        {
            state_.gameObjects_[i] = [];
            state_.gameOptObj_[i] = [];
        }
        // The enemy stands far outside the culling range, so only its smoke is entered here.
        SearchFighter enemy = Enemy();
        enemy.x_ = 1000;
        enemy.drawX_ = 50;
        enemy.drawY_ = 60;
        field_.AddAnalyzeItem(1, 0, 10, 20);
        field_.AddEffectUpperSmoke(0, 3);
        // Index 5 has no enemy, so this smoke adds no record and the list ends with three.
        field_.AddEffectUpperSmoke(5, 3);
        field_.AddEffectRunSmoke(30, 40);
        field_.RegistZSort(100, 200, 7, 1, 300, true);
        Assert.Equal(3, state_.gameObjectSize_[AppData.ZLIST_NORMAL]);
        int[][] records = state_.gameObjects_[AppData.ZLIST_NORMAL];
        // The drop at 10, 20 is shifted by 100, 200 and a further 7 in x, giving 117, 220, while
        // its depth stays its own y of 20.
        Assert.Equal((AppData.GOBJTYPE_SEARCH_DROP_ITEM, 20, 117, 220), Where(records[0]));
        Assert.Same(field_.dropItem_.ElementAt(0), state_.gameOptObj_[AppData.ZLIST_NORMAL][0]);
        // The smoke follows its enemy's drawn place: 50 + 100 and 60 + 200, with depth 60.
        Assert.Equal((AppData.GOBJTYPE_EFFECT, 60, 150, 260), Where(records[1]));
        Assert.Equal(AppData.RESEFFECT_SEB_DOWN_SMOKE, records[1][AppData.GOBJP_SEB]);
        // Dust at 30, 40 lands at 130, 240, but its depth is 38, two less than its y.
        Assert.Equal((AppData.GOBJTYPE_GAME, 38, 130, 240), Where(records[2]));
        Assert.Equal(AppData.RESGAME_SEB_DUST, records[2][AppData.GOBJP_SEB]);
    }

    static (int, int, int, int) Where(int[] r) =>
        (r[AppData.GOBJP_TYPE], r[AppData.GOBJP_DEPTH], r[AppData.GOBJP_X], r[AppData.GOBJP_Y]);
}
