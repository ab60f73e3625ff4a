using System.Text.RegularExpressions;
using Xunit;

namespace Tidewake.Tests.Game.Data;

/// <summary>Loads the real talk sources with their speakers' tables and checks that every talk window has someone to show.</summary>
public partial class TalkContentTests : BareGlobalState
{
    static readonly TableSources Sources = new();

    [Fact]
    public void EveryTalkSpeakerIsARowOfItsTableAndOnlyTheHomeKingSpeaksAsTheKing()
    {
        Talk[] talks = Sources.Load<Talk>("talk");
        Resident[] residents = Sources.Load<Resident>("resident");
        int people = Sources.Load<CharModel>("charmodel").Length;
        int monsters = Sources.Load<EnemyModel>("enemymodel").Length;
        foreach (Talk talk in talks)
        {
            if (talk.charIndex_ == null || talk.charIndex_.Length == 0) continue;
            int kind = talk.charIndex_[0];
            int row = talk.charIndex_.Length > 1 ? talk.charIndex_[1] : 0;
            string where = "talk " + talk.id_ + " [" + string.Join(", ", talk.charIndex_) + "]";
            // The king kind always draws the home king under the crew's plate, so any other ruler needs a row of their own.
            if (kind == Talk.TYPE_KING) Assert.True(row == 0, where + ": the king kind shows King Barnaby whatever the row");
            if (kind == Talk.TYPE_RESIDENT) Assert.True(row >= 0 && row < residents.Length, where + ": no such resident");
            if (kind is Talk.TYPE_CHAR or Talk.TYPE_ENEMY_CHAR) Assert.True(row >= 0 && row < people, where + ": no such person");
            if (kind == Talk.TYPE_MONSTER) Assert.True(row >= 0 && row < monsters, where + ": no such monster");
        }

        // The rulers of Galeholm and the Emberkeys greet the crew under their own names.
        string Speaker(int id) => talks[id].GetTalkType() == Talk.TYPE_RESIDENT ? residents[talks[id].charIndex_[1]].name_ : "the home king";
        Assert.Equal(["the home king", "Queen Isolde", "King Ondrel"], new[] { 12, 120, 121 }.Select(Speaker));
    }

    /// <summary>The Monster Farm opens no speaker of its own for its talks, so each row names its keeper; and as the
    /// crew's monsters may be aboard, the farewell promises only the pens.</summary>
    [Fact]
    public void TheMonsterFarmsTalksAreSpokenByItsKeeperAndPromiseOnlyThePens()
    {
        Talk[] talks = Sources.Load<Talk>("talk");
        Resident[] residents = Sources.Load<Resident>("resident");
        int[] farm = [65, 66, 67, 68];
        string[] speakers = [.. farm.Select(id => talks[id].GetTalkType() == Talk.TYPE_RESIDENT ? residents[talks[id].charIndex_[1]].name_ : "no one")];
        Assert.Equal(Enumerable.Repeat("Gull-keeper Odo", farm.Length), speakers);
        Assert.DoesNotContain("your monsters", talks[68].txt_, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void AFoesTalkNamesNoSpeakerButTheOneOnItsPlate()
    {
        Talk[] talks = Sources.Load<Talk>("talk");
        EnemyModel[] monsters = Sources.Load<EnemyModel>("enemymodel");
        CharModel[] people = Sources.Load<CharModel>("charmodel");
        foreach (EnemyGroup group in Sources.Load<EnemyGroup>("enemygroup"))
        {
            int[] leader = group.data_[0][0];
            // The leader speaks under its plate: a monster's name, or a person's other name.
            string plate = leader[0] == EnemyGroup.SCR_MONSTER ? monsters[leader[1]].name_ : people[leader[1]].anotherName_;
            foreach (int id in new[] { group.battleStartTalk_, group.battleEndTalk_ }.Where(t => t >= 0))
            {
                foreach (string page in talks[id].txt_.Split('\t'))
                {
                    Match named = SpeakerPrefix().Match(page);
                    Assert.True(!named.Success || named.Groups[1].Value == plate, $"talk {id} is spoken under \"{plate}\" but begins \"{named.Value}\"");
                }
            }
        }
    }

    /// <summary>The events the defeat screen runs: the first defeat ever, a retreat, and an outing given up past its
    /// continues.</summary>
    static readonly int[] DefeatScreenEvents = [FixEvent.EV_FIRST_ALL_DEAD, FixEvent.EV_ALL_DEAD, 177];

    [Fact]
    public void WhatADefeatOrARetreatSaysFitsAQuestLostBeforeTheCrewHasAShip()
    {
        Talk[] talks = Sources.Load<Talk>("talk");
        FixEvent[] events = ContentTableTests.Load<FixEvent>("event").Where(e => DefeatScreenEvents.Contains(e.id_)).ToArray();
        Assert.Equal(DefeatScreenEvents.Length, events.Length);
        var wrong = new List<string>();
        foreach (FixEvent e in events)
        {
            foreach (int[] step in e.moveScript_.Where(l => l[0] == FixEvent.EVENT_TYPE_TALK))
            {
                // The same screen closes quests at the port, surveys and pirate fights: only the words that hold for all of
                // them belong here, and the ones about the ship go with the survey's and the pirate's own events.
                foreach (string page in talks[step[1]].txt_.Split('\t'))
                    if (ShipWords().IsMatch(page)) wrong.Add($"event {e.id_}: \"{page}\"");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void AFoeMetOnAQuestSpeaksOfNoShip()
    {
        Talk[] talks = Sources.Load<Talk>("talk");
        EnemyGroup[] groups = Sources.Load<EnemyGroup>("enemygroup");
        // A quest is walked ashore, and the first quests are walked before the crew has a ship at all.
        var onQuests = new HashSet<int>();
        foreach (SearchEvent e in Sources.Load<SearchEvent>("searchevent"))
        {
            foreach (int[] line in e.showObj_.Where(l => l.Length > 1 && l[0] == SearchEvent.SHOW_OBJ_ENEMY)) onQuests.Add(line[1]);
            foreach (int[] line in e.script_.Where(l => l.Length > 1 && l[0] == SearchEvent.SCR_SPECIFY_BATTLE)) onQuests.Add(line[1]);
        }
        Assert.NotEmpty(onQuests);
        var wrong = new List<string>();
        foreach (int g in onQuests)
        {
            foreach (int id in new[] { groups[g].battleStartTalk_, groups[g].battleEndTalk_ }.Where(t => t >= 0))
                if (ShipWords().IsMatch(talks[id].txt_)) wrong.Add($"group {g}, talk {id}: \"{talks[id].txt_}\"");
        }
        Assert.Empty(wrong);
    }

    /// <summary>The Barnacle Baron leads his ship's crew and his ambush, and a group's leader is always taken captive: the
    /// words after his ship sinks do not have him get away, and the words as it is sighted hold when he was handed over
    /// after the ambush.</summary>
    [Fact]
    public void TheBaronTakenCaptiveAtEachFightIsNotSaidToGetAway()
    {
        Talk[] talks = Sources.Load<Talk>("talk");
        EnemyGroup[] groups = Sources.Load<EnemyGroup>("enemygroup");
        const int baron = 1, shipCrew = 4, ambush = 140, sighted = 215, beaten = 216;
        foreach (int g in new[] { shipCrew, ambush }) Assert.Equal([EnemyGroup.SCR_CHAR, baron], groups[g].GetGroupLeader());
        var getsAway = new Regex(@"swam for it|got away|escaped|slipped away", RegexOptions.IgnoreCase);
        Assert.False(getsAway.IsMatch(talks[beaten].txt_), $"after his ship sinks: \"{talks[beaten].txt_}\"");
        Assert.Matches(new Regex(@"again|no cell|irons|escape", RegexOptions.IgnoreCase), talks[sighted].txt_);
    }

    /// <summary>Before the ship, the port's buildings open from the menu under "Where to?": a talk or a help page that
    /// leads there through the menu names that step, as the port's own hint does.</summary>
    [Fact]
    public void AWayThroughTheMenuToAPortBuildingGoesByWhereTo()
    {
        var pages = Sources.Load<Talk>("talk").SelectMany(t => t.txt_.Split('\t'))
            .Concat(File.ReadAllText(Path.Combine(GameTexts.Folder, "..", "tables", "33-help.tsv")).Replace("\\\"", "\"", StringComparison.Ordinal).Split("\", \""));
        // The step is quoted as the menu writes it, so that its question mark does not end the sentence.
        var skipped = pages.Where(p => MenuWay().IsMatch(p) && !p.Contains("\"Where to?\"", StringComparison.Ordinal)).ToArray();
        Assert.Empty(skipped);
    }

    [GeneratedRegex(@"\b(?:tap|in the) Menu\b.*\b(?:tavern|Notice Board|smithy|King's Hall|shop)\b", RegexOptions.IgnoreCase)]
    private static partial Regex MenuWay();

    /// <summary>A port's life runs down while the ship lies there and comes back while the ship is away: what the
    /// port's lost life says, in its talk and on its notice, sends the crew away for a while.</summary>
    [Fact]
    public void APortOutOfLifeSendsTheCrewAwayForAWhile()
    {
        string talk = WhatTheEventSays(FixEvent.EV_LAND_POW_DOWN);
        string notice = GameTexts.Rows.Single(r => r.Source == "停泊先の<co=255,0,0>活力</co>がなくなりました").English;
        Assert.All(new[] { talk, notice }, said => Assert.Matches(@"\baway\b", said));
    }

    /// <summary>The king's chart of the countries opens on the country the fleet is in, where choosing does nothing: its
    /// first-time line says which country the ship marks and what choosing another does, and does not call the chart the
    /// sea map, a screen of its own.</summary>
    [Fact]
    public void TheCountryChartsFirstLineSaysWhatItShows()
    {
        string said = WhatTheEventSays(FixEvent.EV_FIRST_OPEN_NEXT_LAND);
        Assert.DoesNotContain("sea map", said, StringComparison.OrdinalIgnoreCase);
        Assert.Matches("ship marks the (one|country) we're in", said);
        Assert.Contains("world power", said, StringComparison.Ordinal);
    }

    /// <summary>A quest or an awakening locked by the fleet rank answers with the rank's talk: it names the rank as the
    /// rank-up screen and the lock's star name it, so that the player knows which rank and where to see it.</summary>
    [Fact]
    public void TheRankLockTalkNamesTheFleetRankAndWhereItShows()
    {
        string said = WhatTheEventSays(FixEvent.EV_NO_RANK);
        Assert.Contains("fleet rank", said, StringComparison.Ordinal);
        Assert.Contains("star", said, StringComparison.Ordinal);
    }

    /// <summary>The talk at an online battle's end is heard once its result, bounties and prizes have been shown (the
    /// battle's end queues it before it opens the result): it looks back on the battle, and promises no result to come.</summary>
    [Fact]
    public void TheOnlineBattlesLastWordLooksBackOnItsResult()
    {
        string said = WhatTheEventSays(FixEvent.EV_NET_BATTLE_END);
        Assert.NotEmpty(said);
        Assert.DoesNotMatch(new Regex(@"\blet's (see|look|find out)\b", RegexOptions.IgnoreCase), said);
    }

    /// <summary>The first defeat's talk comes whether or not the ship has bunks yet: its word on healing holds either way.</summary>
    [Fact]
    public void TheFirstDefeatsWordOnHealingHoldsWithBedsOrWithout()
    {
        string said = WhatTheEventSays(FixEvent.EV_FIRST_ALL_DEAD);
        Assert.Contains("rest heals", said, StringComparison.Ordinal);
        Assert.DoesNotMatch(new Regex(@"\bonce (they|we) have\b", RegexOptions.IgnoreCase), said);
    }

    /// <summary>After the two hires the guidance has a new player make, the crew holds fewer medals than a third costs, and
    /// a defeat is where the advice to hire is read: a word there sending the crew to the tavern says the hire is paid in
    /// medals, or a player with none meets only "Not enough medals." at the tavern.</summary>
    [Fact]
    public void ADefeatsWordOnHiringSaysTheTavernHiresForMedals()
    {
        var sends = DefeatScreenEvents.Select(WhatTheEventSays).Where(s => s.Contains("tavern", StringComparison.Ordinal)).ToArray();
        Assert.NotEmpty(sends);
        Assert.All(sends, said => Assert.Matches(new Regex(@"tavern[^.?!]*\bmedals\b"), said));
    }

    /// <summary>The king's hall opens its prizes with one of five talks, on the first visit straight after the king's
    /// greeting, and the hall's lesson on prizes is heard once the hall has closed, after however many it paid: none of
    /// them greets the crew again or counts the prizes.</summary>
    [Fact]
    public void TheHallsPrizeTalksHoldOnTheFirstVisitAndAfterAnyNumberOfPrizes()
    {
        int[] opening = [FixEvent.EV_KING_PRIZE_START, FixEvent.EV_KING_PRIZE_START_1, FixEvent.EV_KING_PRIZE_START_2, FixEvent.EV_KING_PRIZE_START_3, FixEvent.EV_KING_PRIZE_START_4];
        var greeting = new Regex(@"\b(there you are|my favourite|again|welcome back)\b", RegexOptions.IgnoreCase);
        Assert.All(opening, id => Assert.DoesNotMatch(greeting, WhatTheEventSays(id)));
        int lesson = ContentTableTests.Load<FixEvent>("event").Single(e => e.termScript_?.Any(l => l[0] == FixEvent.TERM_ACHIEVE_PRIZE) == true).id_;
        Assert.DoesNotMatch(new Regex(@"\bfirst prize\b", RegexOptions.IgnoreCase), WhatTheEventSays(lesson));
    }

    /// <summary>A new game holds five medals and the two guided hires take four, while fleet ranks give none before the
    /// fifth: the goal whose reaching brings the first mate's word on the King's Hall pays medals, is on the list from the
    /// start and is one that the first quests' fights reach, so a new player earns medals in the first hour and hears where.</summary>
    [Fact]
    public void TheGoalThatBringsTheWordOnTheHallPaysMedalsForTheFirstQuestsFights()
    {
        FixEvent lesson = ContentTableTests.Load<FixEvent>("event").Single(e => e.termScript_?.Any(l => l[0] == FixEvent.TERM_ACHIEVE_PRIZE) == true);
        Prize goal = Sources.Load<Prize>("prize")[lesson.termScript_.Single(l => l[0] == FixEvent.TERM_ACHIEVE_PRIZE)[1]];

        Assert.Equal((0, -1), (goal.firstFind_, goal.groupID_));
        Assert.Equal(Prize.PRIZE_MEDAL, goal.prize_[0]);
        Assert.Equal(Prize.SCR_ENEMY_DOWN_NUM, goal.script_[0]);
        Assert.InRange(goal.script_[1], 1, 10);
        Assert.Contains("medals", WhatTheEventSays(lesson.id_), StringComparison.Ordinal);
    }

    /// <summary>The word on a team's leader comes as the empty team's leader place is tapped, before the crew list opens
    /// for the pick: it asks for a leader and speaks of none as chosen yet.</summary>
    [Fact]
    public void TheWordOnTheLeaderComesBeforeThePickAndAsksForOne()
    {
        string said = WhatTheEventSays(FixEvent.EV_FIRST_OPEN_FORCE_READER);
        Assert.DoesNotMatch(new Regex(@"\b(good|great|nice|well done)\b[^.?]*\bleader\b", RegexOptions.IgnoreCase), said);
        Assert.Matches(new Regex(@"\b(pick|choose)\b[^.!?]*\bleader\b", RegexOptions.IgnoreCase), said);
    }

    /// <summary>The quest result's count of finds is taken as the result opens and stays while the finds are opened,
    /// taken or lost: its words give the number brought back, not a number still to come.</summary>
    [Fact]
    public void TheResultsCountOfFindsReadsAsTheNumberBroughtBack()
    {
        string english = GameTexts.Rows.Single(r => r.Source == "<0>個獲得したものがあります").English;
        Assert.DoesNotMatch(new Regex(@"\b(to collect|left|remaining|to go)\b", RegexOptions.IgnoreCase), english);
    }

    /// <summary>The pages of every talk that the fixed event's script shows, joined.</summary>
    static string WhatTheEventSays(int eventId)
    {
        Talk[] talks = Sources.Load<Talk>("talk");
        FixEvent fixEvent = ContentTableTests.Load<FixEvent>("event").Single(e => e.id_ == eventId);
        return string.Join(" ", fixEvent.moveScript_.Where(l => l[0] == FixEvent.EVENT_TYPE_TALK).Select(l => talks[l[1]].txt_));
    }

    [GeneratedRegex(@"\b(ship|deck|sea map|Map|boarders?|beds?)\b", RegexOptions.IgnoreCase)]
    private static partial Regex ShipWords();

    [GeneratedRegex(@"^([A-Z][\w' .-]{1,30}): ")]
    private static partial Regex SpeakerPrefix();
}
