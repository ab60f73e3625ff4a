using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>Frames allowed for a survey, from setting sail to the result screen: twenty minutes, for the continues.</summary>
    const int SurveyLimit = 24000;

    /// <summary>A sea area surveyed from the sea chart: the storey keys turn to the chart, the held arrows take the cursor
    /// onto the area, its page is chosen and paid for, the ship sails there, the force is confirmed, the boarders are
    /// fought on the deck and the boss in the survey window, and the result is read. Nothing is done when the area is
    /// already charted.</summary>
    void Survey(string name)
    {
        LandArea area = App.landAreaList_.FirstOrDefault(a => a?.name_ == name) ?? throw new DeadEndException($"no sea area {name}");
        if (area.clear_ == Lib.YES) return;
        if (area.show_ != Lib.YES) throw new DeadEndException($"the sea area {name} is not on the chart yet");
        if (TeamSize() < Math.Min(Pl.GetCrewNum(), TeamSlots)) FillTheForce();
        ToTheChart(area.name_);
        CursorOnto(Pl.landMap_.GetSearchParent(area), () => (App.frmGame_.GetCursorChip() as LandChip)?.GetArea() == area);
        Press(Key.Return, 6);
        SubForm page = Reach(SubForm.TYPE_LAND_SEARCH_AREA, $"the page of {area.name_}");
        int cost = area.GetUseStamina();
        WaitForStamina(cost);
        Press(Key.Return, 6);
        if (Pl.currentShip_.arriveAreaIndex_ != area.id_) throw new DeadEndException($"{area.name_}: the ship did not set out ({Describe(Top)})");
        Console.WriteLine($"{Clock(),-20} {area.name_}: sets out with {ForceLine()}");
        PlaySurvey(area);
    }

    /// <summary>The storey keys, pressed until the ship's deck shows, where the port's menus are reached.</summary>
    void ToTheDeck(string what)
    {
        // The port's notices of the arrival, some of which wait a few seconds, are answered first.
        for (int i = 0; i < 3; i++)
        {
            Frames(60);
            Settle(what);
        }
        StoreyKeys(Key.Keypad1, Player.STOREY_DECK_MAP, what, "the deck");
    }

    /// <summary>The storey key pressed, up to four times, until the storey shows; what opens over the game form between
    /// two presses (the message of a sea shown for the first time, on the way past the chart) is read away first, as a
    /// player reads it before pressing on.</summary>
    void StoreyKeys(Key key, int storey, string what, string where)
    {
        for (int i = 0; i < 4 && Pl.shipStorey_ != storey; i++)
        {
            Settle(what);
            Press(key, 10);
        }
        if (Pl.shipStorey_ != storey) throw new DeadEndException($"{what}: the storey keys did not reach {where}");
    }

    /// <summary>The storey keys, pressed until the sea chart shows.</summary>
    void ToTheChart(string what)
    {
        Settle($"before the survey of {what}");
        StoreyKeys(Key.Keypad2, Player.STOREY_LAND_MAP, what, "the sea chart");
        // A sea shown for the first time may say why no rival ship waits there: the message is read away.
        Frames(10);
        Settle($"on the sea chart for {what}");
    }

    /// <summary>Holds the arrows toward the target cell until the cursor stands where <paramref name="there"/> says.</summary>
    void CursorOnto(LandChip target, Func<bool> there) => CursorOnto(Pl.landMap_, target.GetAX(), target.GetAY(), there);

    /// <summary>Holds the arrows toward a cell of the shown map until the cursor stands where <paramref name="there"/> says.</summary>
    void CursorOnto(MapBase map, int ax, int ay, Func<bool> there)
    {
        int[] goal = (int[])map.GetCellCenter(ax, ay, 0, 0).Clone();
        Key[] held = [];
        for (int i = 0; i < StepLimit && !there(); i++)
        {
            if (Top != App.frmGame_)
            {
                // A message opened over the chart: the arrows let go, it is read, and the cursor moves on.
                foreach (Key key in held) driver_.KeyUp(key);
                held = [];
                Settle("a message over the sea chart");
                continue;
            }
            int[] cursor = Pl.GetCursor();
            int dx = goal[0] - cursor[0], dy = goal[1] - cursor[1];
            Key[] wanted = [.. Toward(dx, Key.LeftArrow, Key.RightArrow), .. Toward(dy, Key.UpArrow, Key.DownArrow)];
            // Held arrows speed the cursor up past the goal; near it they are tapped, a short step each.
            bool near = Math.Abs(dx) < NearGoal && Math.Abs(dy) < NearGoal;
            foreach (Key key in near ? held : held.Except(wanted)) driver_.KeyUp(key);
            if (near)
            {
                held = [];
                Frames();
                foreach (Key key in wanted) driver_.KeyDown(key);
                Frames();
                foreach (Key key in wanted) driver_.KeyUp(key);
                Frames();
                continue;
            }
            foreach (Key key in wanted.Except(held)) driver_.KeyDown(key);
            held = wanted;
            Frames();
        }
        foreach (Key key in held) driver_.KeyUp(key);
        Frames(2);
        if (!there()) throw new DeadEndException($"the arrows did not bring the cursor onto cell {ax}, {ay} (its middle {goal[0]}, {goal[1]}; the cursor {Pl.GetCursor()[0]}, {Pl.GetCursor()[1]})");
    }

    /// <summary>Points from the goal within which the arrows are tapped, not held.</summary>
    const int NearGoal = 40;

    /// <summary>The key that moves the cursor along one axis toward the goal, none within a few points of it.</summary>
    static Key[] Toward(int distance, Key less, Key more) => distance switch
    {
        < -4 => [less],
        > 4 => [more],
        _ => [],
    };

    /// <summary>Answers what the survey shows until it ends: the force confirmed with its start key, defeats continued
    /// for the medals asked while play has given them, captives sent to the brig, the prize lists closed and the result
    /// read.</summary>
    void PlaySurvey(LandArea area)
    {
        bool started = false;
        retreated_ = false;
        fightContinues_ = 0;
        itemsClosed_ = false;
        bool bossMet = false;
        for (int frame = 0; frame < SurveyLimit; frame++)
        {
            started |= Pl.surveyCourse_ != null;
            if (started && Pl.surveyCourse_ == null) break;
            if (!bossMet && Pl.surveyCourse_?.battle_ is SearchBattle { state_: SearchBattle.STATE_BATTLE } boss)
            {
                bossMet = true;
                Console.WriteLine($"{Clock(),-20} {area.name_}: {BossMeeting(boss)}");
            }
            AnswerFight(area.name_, frame);
            Frames();
        }
        if (!started || Pl.surveyCourse_ != null) throw new DeadEndException($"{area.name_}: the survey did not {(started ? "end" : "start")} ({Describe(Top)})");
        // The result, the prizes and the chart's news open one after the other as the survey closes.
        Settle($"after the survey of {area.name_}");
        if (retreated_) throw new BeatenException($"{area.name_}: {beaten_}");
        if (area.clear_ != Lib.YES) throw new BeatenException($"{area.name_}: the survey ended without charting the area ({ForceLine()})");
    }

    /// <summary>Answers what a survey or a pirate shows: the force confirmed with its start key, defeats continued for
    /// the medals asked while play has given them, captives sent to the brig, the prize lists closed and the rest read.</summary>
    void AnswerFight(string what, int frame)
    {
        if (frame % 10 != 0 || HealOnDeck()) return;
        switch (Top)
        {
            case SubForm { type_: SubForm.TYPE_EDIT_FORCE } force when force.IsSurveyEdit():
                // The force as it stands sets out with the start key.
                Press(Key.S, 3);
                break;
            case SubForm { type_: SubForm.TYPE_LOSE } lose when lose.loopCounter_ >= 10:
                string where = Pl.surveyCourse_?.battle_ != null ? "in the boss battle" : "on deck";
                Beaten(lose, what, $"the force ({ForceLine()}) was beaten {where}");
                break;
            case SubForm { type_: SubForm.TYPE_PRIZON_CREW_LIST } brig when brig.loopCounter_ >= 10:
                Press(Key.S, 5);
                Press(Key.Return, 5);
                break;
            case SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST or SubForm.TYPE_FRIEND_PARAM_DETAIL }:
                driver_.PressKey(Key.Escape);
                break;
            case SubForm { type_: not (SubForm.TYPE_SAIL or SubForm.TYPE_EDIT_FORCE or SubForm.TYPE_LOSE or SubForm.TYPE_NET_BATTLE) }:
                driver_.PressKey(Key.Return);
                break;
        }
    }

    /// <summary>What the deck left of the team that meets a sea's boss: the boss is fought by the first force line with
    /// somebody standing, the boarders by the whole deck force before it.</summary>
    static string BossMeeting(SearchBattle boss)
    {
        SearchFighter[] team = [.. boss.force_[FieldBase.FORCE_PLAYER].Cast<SearchFighter>()];
        int deck = App.humans_[AppData.HUMAN_CREW].Cast<Human>().Count(h => h.IsForce());
        double hp = team.Sum(f => (double)f.crew_.battleHP_), max = team.Sum(f => (double)f.crew_.GetHPMax());
        return $"boss met by {team.Length} of a deck force of {deck} at {100 * hp / Math.Max(1, max):0} % of their HP " +
            $"({string.Join(", ", team.Select(f => $"lv {f.crew_.lv_} hp {f.crew_.battleHP_}/{f.crew_.GetHPMax()}"))})";
    }

    static string ForceLine() => string.Join(", ", ((Vector)Pl.GetForce().ElementAt(0)).Cast<Human>().Select(h => $"lv {h.crew_.lv_} hp {h.crew_.battleHP_}/{h.crew_.GetHPMax()}"));
}
