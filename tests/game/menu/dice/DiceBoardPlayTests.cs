using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.Dice;

/// <summary>The dice board played on the real game by keys: sets bought for medals, cards bought and played, the piece
/// walked square by square to the goal over every kind of prize, a casket, points won and lost and an extra advance, the
/// goal bonus and the next board (or the stage choice after the last), which is thrown by the casket card, two and three
/// dice and a plain throw.</summary>
/// <remarks>The board is laid out by the game's own generator from a seed that gives it every kind of square; the throws
/// are the game's own. Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class DiceBoardPlayTests(ITestOutputHelper output)
{
    const int GivenMedals = 1200;
    const int StepShell = 0;
    const int TwinPearl = 6;
    const int TriplePearl = 7;
    const int CasketKey = 8;
    const int CardRowsBeforeCards = 2;

    ScreenPlay play_ = null!;
    SubForm board_ = null!;
    readonly HashSet<int> kindsMet_ = [];
    bool casketMet_, pointsWon_, pointsLost_, extraAdvanceMet_, crewFullMet_;
    string? givenUp_;

    static AppData App => AppData.GetInstance();
    static Player Pl => App.player_;
    static FormBase? Top => ScreenPlay.Top;
    static global::Dice Board => Pl.dice_;

    [OwnProcessFact]
    public void TheBoardIsPlayedToItsGoalOverEveryKindOfSquareAndCard()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, (driver, _) =>
        {
            play_ = new ScreenPlay(driver);
            App.AddMedal(GivenMedals, 0, []);
            LayOutABoardWithEverySquare();
            OpenTheBoard();
            CardsAreBoughtForMedals();
            TheFirstBoardIsWalkedSquareBySquareToItsGoal();
            TheNextBoardIsThrownByEveryOtherCardAndThePlainDice();
        });
    }

    static int[] Info(int square) => ((int[][])((object[])Board.sheet_.ElementAt(square))[0])[0];

    static int[] State(int square) => ((int[][])((object[])Board.sheet_.ElementAt(square))[0])[1];

    static int Last => Board.sheet_.Size() - 1;

    /// <summary>The board that follows the first one's goal: the next row, or the stage choice's highest when there is none.</summary>
    static int NextBoard => App.sugorokuList_.Length > 1 ? 1 : 0;

    /// <summary>The squares a piece walking one square a throw lands on: an extra advance carries it past some.</summary>
    static List<int> StepLandings()
    {
        var landed = new List<int>();
        for (int pos = 1; pos <= Last; pos++)
        {
            landed.Add(pos);
            int extra = State(pos)[global::Dice.STATE_BACK_MOVE];
            if (extra == 0) continue;
            pos = Math.Min(pos + extra, Last);
            landed.Add(pos);
        }
        return landed;
    }

    /// <summary>Whether a walk of single steps meets every prize kind, a casket, points of both signs and an extra advance.</summary>
    static bool MeetsEverySquare()
    {
        List<int> landed = StepLandings();
        IEnumerable<int> prizes = landed.Where(p => State(p)[global::Dice.STATE_BACK_MOVE] == 0);
        return Enumerable.Range(SugorokuData.SCR_MONEY, SugorokuData.SCR_EGG + 1).All(k => prizes.Any(p => Info(p)[1] == k))
            && prizes.Any(p => State(p)[global::Dice.STATE_CASKET] == 0)
            && landed.Any(p => State(p)[global::Dice.STATE_ORVEL_POINT] > 0)
            && landed.Any(p => State(p)[global::Dice.STATE_ORVEL_POINT] < 0)
            && landed.Any(p => State(p)[global::Dice.STATE_BACK_MOVE] != 0);
    }

    /// <summary>A first board as the screen would make it, from the first seed that gives it every kind of square.</summary>
    void LayOutABoardWithEverySquare()
    {
        for (int seed = 1; seed < 200_000; seed++)
        {
            Lib.random.SetSeed(seed);
            Pl.dice_ = new global::Dice();
            if (!MeetsEverySquare()) continue;
            output.WriteLine("board seed " + seed);
            return;
        }
        throw new Xunit.Sdk.XunitException("no seed lays out every kind of square");
    }

    void OpenTheBoard()
    {
        board_ = play_.Open(new SubForm(SubForm.TYPE_SUGOROKU), 3);
        play_.Until(() => board_.processStep_ == SubForm.SG_STEP_PLAY_SELECT, "the curtain did not open");
        // A first visit finds the day's seven sets.
        Assert.Equal((Player.SUGOROKU_SET_NUM, 0), (Pl.sugorokuSetNum_, Pl.sugorokuPlayNum_));
        Assert.Equal((0, 0), (Board.level_, Board.pos_));
    }

    /// <summary>The card list of the play menu, for looking and buying.</summary>
    void CardsAreBoughtForMedals()
    {
        play_.PressUntil(() => board_.focus_ == SubForm.SG_PLAY_SELECT_USE_CARD, Key.DownArrow, "no card row");
        play_.Press(Key.Return);
        var cards = Assert.IsType<SubForm>(Top);
        Assert.Equal((SubForm.TYPE_SUGOROKU_ITEM, SubForm.SUGOROKU_ITEM_MODE_LOCK), (cards.type_, cards.mode_));
        // Looking is all that the use button does here.
        play_.Press(Key.DownArrow);
        play_.Press(Key.Return);
        Assert.Same(cards, Top);
        play_.Press(Key.UpArrow);

        Buy(cards, StepShell, StepThrows() - Card(StepShell).GetNum());
        Buy(cards, TriplePearl, 1);
        Buy(cards, TwinPearl, 1 - Card(TwinPearl).GetNum());
        Buy(cards, CasketKey, 1 - Card(CasketKey).GetNum());
        play_.Press(Key.X);
        Assert.Same(board_, Top);
        Assert.Equal(SubForm.SG_STEP_PLAY_SELECT, board_.processStep_);
    }

    /// <summary>Throws of the single-step walk: one a square, the extra advance carrying the piece on for nothing.</summary>
    static int StepThrows()
    {
        int throws = 0;
        for (int pos = 1; pos <= Last; pos++, throws++) pos = Math.Min(pos + State(pos)[global::Dice.STATE_BACK_MOVE], Last);
        return throws;
    }

    static SugorokuItem Card(int row) => App.sugorokuItem_[row];

    void Buy(SubForm cards, int row, int count)
    {
        SugorokuItem card = Card(row);
        play_.PressUntil(() => cards.select_ == row && cards.focus_ == 0, Key.DownArrow, "no buy button", 1);
        for (int i = 0; i < count; i++)
        {
            int held = card.GetNum(), medals = MedalCount();
            play_.Press(Key.Return);
            Assert.True(Top is SubForm { type_: SubForm.TYPE_DIALOG }, "no question before buying " + card.name_);
            play_.Press(Key.Return);
            play_.BackTo(cards, "the card list did not come back after buying");
            Assert.Equal((held + 1, medals - card.price_), (card.GetNum(), MedalCount()));
        }
    }

    static int MedalCount() => Pl.GetResearchPoint(Player.POINT_MEDAL);

    /// <summary>What the player holds that a square can change.</summary>
    sealed record Holdings(long Money, int Medals, int Resources, int Points, int Eggs, int Crew, int[] Equipment, int[] Items, int[] Cards)
    {
        public static Holdings Now() => new(Pl.GetMoney(), MedalCount(), Pl.GetResearchPoint(Player.POINT_RESOURCES), Pl.GetOrvelPoint(),
            SubForm.GetEggList().Size(), App.humans_[AppData.HUMAN_CREW].Size(),
            [.. App.equipList_.Select(e => e?.GetNum() ?? 0)], [.. App.itemList_.Select(i => i?.GetNum() ?? 0)],
            [.. App.sugorokuItem_.Select(c => c?.GetNum() ?? 0)]);
    }

    /// <summary>Adds a square's or the goal's prize to the holdings, as the board pays it.</summary>
    static Holdings Paid(Holdings h, int[] info)
    {
        int v = info[2], c = info.Length > 3 ? info[3] : 1;
        switch (info[1])
        {
            case SugorokuData.SCR_MONEY: return h with { Money = h.Money + v };
            case SugorokuData.SCR_MEDAL: return h with { Medals = h.Medals + v };
            case SugorokuData.SCR_RESOURCES:
                return h with { Resources = Math.Min(h.Resources + v, Pl.GetResearchPointMax(Player.POINT_RESOURCES)) };
            case SugorokuData.SCR_EQUIP: return h with { Equipment = Added(h.Equipment, v, c, App.equipList_[v].GetMaxNum()) };
            case SugorokuData.SCR_ITEM: return h with { Items = Added(h.Items, v, c, App.itemList_[v].GetMaxNum()) };
            case SugorokuData.SCR_SUGOROKU: return h with { Cards = Added(h.Cards, v, c, App.sugorokuItem_[v].GetMaxNum()) };
            case SugorokuData.SCR_EGG: return h with { Eggs = h.Eggs + 1 };
            // A full crew gives the newcomer up.
            case SugorokuData.SCR_CHAR: return Pl.IsCrewAddCheck() ? h with { Crew = h.Crew + 1 } : h;
            default: throw new Xunit.Sdk.XunitException("a square of kind " + info[1]);
        }
    }

    static int[] Added(int[] counts, int row, int add, int max)
    {
        int[] next = (int[])counts.Clone();
        next[row] = Math.Min(next[row] + add, max);
        return next;
    }

    static void AssertHoldings(Holdings expected, Holdings actual, string where)
    {
        Assert.True((expected.Money, expected.Medals, expected.Resources, expected.Points, expected.Eggs, expected.Crew)
            == (actual.Money, actual.Medals, actual.Resources, actual.Points, actual.Eggs, actual.Crew), $"{where}: expected {expected}, was {actual}");
        Assert.Equal(expected.Equipment, actual.Equipment);
        Assert.Equal(expected.Items, actual.Items);
        Assert.Equal(expected.Cards, actual.Cards);
    }

    /// <summary>From the play menu or a waiting throw choice: the throw choice, with a set bought when none is left.</summary>
    void ReachTheThrowChoice()
    {
        if (board_.processStep_ == SubForm.SG_STEP_PLAY_SELECT)
        {
            play_.PressUntil(() => board_.focus_ == SubForm.SG_PLAY_SELECT_THROW_DICE, Key.UpArrow, "no throw row");
            bool buys = Pl.sugorokuPlayNum_ == 0;
            int sets = Pl.sugorokuSetNum_, medals = MedalCount(), cost = board_.GetSugorokuCost();
            play_.Press(Key.Return);
            if (buys) Assert.Equal((sets - 1, Player.SUGOROKU_PLAY_NUM, medals - cost), (Pl.sugorokuSetNum_, Pl.sugorokuPlayNum_, MedalCount()));
        }
        play_.Until(() => board_.GetFirstScriptID() == SubForm.SCR_PLAY_START && board_.GetFirstScript()[2] == 1, "no throw choice");
    }

    /// <summary>Plays a card from the throw choice.</summary>
    void PlayCard(int row)
    {
        ReachTheThrowChoice();
        // The choice keeps its row after a card that does not throw.
        if (board_.select_ != 1) play_.Press(Key.DownArrow);
        Assert.Equal(1, board_.select_);
        play_.Press(Key.Return);
        var cards = Assert.IsType<SubForm>(Top);
        Assert.Equal(SubForm.SUGOROKU_ITEM_MODE_USE, cards.mode_);
        play_.PressUntil(() => cards.select_ == row && cards.focus_ == 1, Key.DownArrow, "no use button", 1);
        int held = Card(row).GetNum();
        play_.Press(Key.Return);
        play_.Press(Key.Return);
        Assert.Equal(held - 1, Card(row).GetNum());
    }

    /// <summary>Runs the throw's script to its end, taking each prize, the points and the stage choice as a player does.</summary>
    void FinishTheThrow()
    {
        int plays = Pl.sugorokuPlayNum_;
        for (int i = 0; i < 3000; i++)
        {
            if (Top is SubForm { type_: SubForm.TYPE_SUGOROKU_STAGE_SELECT } stages)
            {
                // The highest stage is listed first.
                Assert.Equal(App.sugorokuList_.Length - 1, ((SugorokuData)stages.ary1_.ElementAt(0)).id_);
                play_.Press(Key.Return);
                continue;
            }
            if (Top != board_)
            {
                // The new crew member's sheet, and whatever it opens.
                // The saving screen closes by itself; a key pressed meanwhile would reach the throw choice behind it.
                if (Top is SubForm { type_: SubForm.TYPE_AUTO_SAVE })
                {
                    play_.Frames();
                }
                else if (Top == board_.dialog_ && board_.GetFirstScriptID() == SubForm.SCR_GOOD_BYE)
                {
                    // The crew is full: the newcomer is given up, and the question to make sure, which opens on its
                    // no, is answered yes.
                    crewFullMet_ = true;
                    bool makingSure = board_.GetFirstScript()[1] != 0;
                    Assert.Equal(makingSure ? 1 : 0, board_.dialog_.select_);
                    play_.Press(makingSure ? Key.LeftArrow : Key.RightArrow);
                    play_.Press(Key.Return);
                }
                else
                {
                    play_.Press(Key.Return);
                }
                continue;
            }
            if (board_.processStep_ == SubForm.SG_STEP_PLAY_SELECT) break;
            int[] head = board_.GetFirstScript();
            if (head == null) break;
            if (head[0] == SubForm.SCR_PLAY_START && Pl.sugorokuPlayNum_ != plays) break;
            bool waiting = head[0] switch
            {
                SubForm.SCR_GET_PRIZE => head[1] == 1,
                SubForm.SCR_ADD_ORVEL_POINT => head[1] == 1 && head[2] > 20,
                _ => false,
            };
            if (waiting && crewFullMet_ && head[0] == SubForm.SCR_GET_PRIZE) givenUp_ ??= board_.text_;
            if (waiting) play_.Press(Key.Return, 1);
            else play_.Frames();
        }
        Assert.Equal(Math.Max(plays - 1, 0), Pl.sugorokuPlayNum_);
    }

    /// <summary>One card of a single step; the square's prize, points and extra advance, and the goal bonus, are paid.</summary>
    void StepOnce()
    {
        int to = Board.pos_ + 1;
        int last = Last;
        int[][] infos = [.. Enumerable.Range(0, Board.sheet_.Size()).Select(p => (int[])Info(p).Clone())];
        int[][] states = [.. Enumerable.Range(0, Board.sheet_.Size()).Select(p => (int[])State(p).Clone())];
        int[] goalInfo = (int[])((int[])Board.GetGoalPrize()[0]).Clone();
        PlayCard(StepShell);
        // The card has been played and any set bought before the script pays anything.
        Holdings expected = Holdings.Now();
        FinishTheThrow();

        int landing = to;
        int extra = states[to][global::Dice.STATE_BACK_MOVE];
        if (extra != 0)
        {
            extraAdvanceMet_ = true;
            expected = AddPoints(expected, states[to]);
            landing = Math.Min(to + extra, last);
            if (landing != to) expected = Land(expected, infos[landing], states[landing]);
        }
        else
        {
            expected = Land(expected, infos[to], states[to]);
        }
        bool atGoal = landing == last;
        if (atGoal) expected = Paid(expected, goalInfo);
        AssertHoldings(expected, Holdings.Now(), $"square {to}");
        if (atGoal)
        {
            // The goal changed the board: the next one, or a new one of the chosen stage after the last; the piece on its
            // first square.
            Assert.Equal((NextBoard, 0), (Board.level_, Board.pos_));
        }
        else
        {
            Assert.Equal(landing, Board.pos_);
            // The end of the throw empties the queue, so only the square where the piece stops is marked taken.
            Assert.Equal(0, State(landing)[global::Dice.STATE_GET]);
        }
    }

    Holdings Land(Holdings h, int[] info, int[] state)
    {
        if (state[global::Dice.STATE_GET] == 0) return h;
        kindsMet_.Add(info[1]);
        if (state[global::Dice.STATE_CASKET] == 0) casketMet_ = true;
        return AddPoints(Paid(h, info), state);
    }

    Holdings AddPoints(Holdings h, int[] state)
    {
        int points = state[global::Dice.STATE_ORVEL_POINT];
        if (points > 0) pointsWon_ = true;
        if (points < 0) pointsLost_ = true;
        return h with { Points = Math.Max(h.Points + points, 0) };
    }

    void TheFirstBoardIsWalkedSquareBySquareToItsGoal()
    {
        Vector firstSheet = Board.sheet_;
        while (Board.sheet_ == firstSheet) StepOnce();
        Assert.Equal(Enumerable.Range(SugorokuData.SCR_MONEY, SugorokuData.SCR_EGG + 1), kindsMet_.Order());
        Assert.True(casketMet_ && pointsWon_ && pointsLost_ && extraAdvanceMet_, "some kind of square was not met");
        if (crewFullMet_) Assert.Equal(MyFormBase.LT("仲間にしませんでした"), givenUp_);
        // The stage choice opens only once the last board has been played.
        Assert.Equal(App.sugorokuList_.Length == 1, Pl.CheckEventFlag(Player.FLAG_SG_STAGE_SELECT));
    }

    void TheNextBoardIsThrownByEveryOtherCardAndThePlainDice()
    {
        // The casket card opens every casket of the board and leaves the throw choice waiting.
        PlayCard(CasketKey);
        play_.Until(() => Top is SubForm { type_: SubForm.TYPE_DIALOG }, "the caskets' message did not open");
        Assert.All(Enumerable.Range(0, Board.sheet_.Size()).Where(p => State(p)[global::Dice.STATE_CASKET] == 0),
            p => Assert.Equal(0, State(p)[global::Dice.STATE_CASKET_OPEN]));
        play_.Press(Key.Return);
        play_.BackTo(board_, "the board did not come back after the caskets opened");
        Assert.Equal(SubForm.SCR_PLAY_START, board_.GetFirstScriptID());

        int[] stored = (int[])Board.dicePow_.Clone();
        PlayCard(TwinPearl);
        Assert.Equal(stored[..2], board_.dice_.Cast<int[]>().Select(d => d[0]));
        Assert.Equal(stored[0] + stored[1], board_.totalMoveNum_);
        FinishTheThrow();

        stored = (int[])Board.dicePow_.Clone();
        PlayCard(TriplePearl);
        Assert.Equal(stored, board_.dice_.Cast<int[]>().Select(d => d[0]));
        Assert.Equal(stored.Sum(), board_.totalMoveNum_);
        FinishTheThrow();

        stored = (int[])Board.dicePow_.Clone();
        ReachTheThrowChoice();
        if (board_.select_ != 0) play_.Press(Key.UpArrow);
        Assert.Equal(0, board_.select_);
        play_.Press(Key.Return, 1);
        Assert.Equal([stored[0]], board_.dice_.Cast<int[]>().Select(d => d[0]));
        FinishTheThrow();
        Assert.Same(board_, Top);
    }
}
