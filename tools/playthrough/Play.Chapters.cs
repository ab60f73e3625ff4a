using Tidewake.Engine.Input;
using Tidewake.Engine.UI;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>From the title to the ship, its first survey, and home for another hand.</summary>
    static readonly (string Name, Action<Play> Step)[] ToTheShip =
    [
        ("new game", play => play.StartNamedGame()),
        ("opening talk", play => play.HearTheOpening()),
        ("login bonus", play => play.CollectTheLoginBonus()),
        ("first recruit", play => play.Recruit()),
        ("Palm Path", play => play.Quest("Palm Path")),
        ("the ship", play => play.Quest("Lighthouse Steps")),
        // The home waters first, then the reef that hides the first island's port.
        ("Tidewake Shallows", play => play.SurveyAgainIfBeaten("Tidewake Shallows")),
        // The reef's boarders are stronger: home again, and another hand is hired.
        ("home", play => play.SailTo(App.cityList_[0].name_)),
        ("ashore", play => play.ToTheDeck("home from the surveys")),
        ("second recruit", play => play.Recruit()),
    ];

    /// <summary>The reef that hides the first island's port, and the island.</summary>
    static readonly (string Name, Action<Play> Step)[] ToTheFirstIsland =
    [
        // The team that the home waters wounded sleeps first, as the reef's boarders are stronger.
        ("Gull Reef", play =>
        {
            play.RestForTheQuest();
            play.SurveyAgainIfBeaten("Gull Reef");
        }),
        ("Gullrock", play => play.SailTo("Gullrock")),
    ];

    /// <summary>The chapters in the order of play; each ends with the game saved and quit, and the next takes it up in a
    /// new process. The first two make the story's first chapter, to the first island that the ship reaches.</summary>
    static readonly (string Name, Action<Play> Step)[] Chapters =
    [
        ("the ship", p => p.Steps(ToTheShip)),
        ("the first island", p => p.Steps(ToTheFirstIsland)),
        ("Coralreach", p => p.PlayCountry(0)),
        ("Galeholm", p => p.PlayCountry(1)),
        ("Emberkeys", p => p.PlayCountry(2)),
    ];

    /// <summary>Tries at a survey of the first chapter: after each lost one the crew go home and grow first.</summary>
    const int FirstChapterSurveyTries = 4;

    /// <summary>A survey of the first chapter, where a lost one is no dead end: as a player does, the ship sails home,
    /// the crew heal, take what the purse buys of gear and food, train on the quests already cleared, and the survey is
    /// tried again, a few times at most.</summary>
    void SurveyAgainIfBeaten(string name)
    {
        for (int tried = 1; ; tried++)
        {
            try
            {
                Survey(name);
                return;
            }
            catch (BeatenException beaten) when (tried < FirstChapterSurveyTries)
            {
                Console.WriteLine($"{Clock(),-20} {name}: lost, so the crew go home to heal and train before try {tried + 1} of {FirstChapterSurveyTries}");
                string home = App.cityList_[0].name_;
                if (Here() != App.cityList_[0])
                {
                    SailTo(home);
                    ToTheDeck($"home after losing {name}");
                }
                GrowTheForce();
                Rest();
                if (GearUp()) Milestone(GearBought);
                if (BuyFood())
                {
                    Milestone(FoodBought);
                    GrowTheForce();
                }
                Train(beaten.Message);
                RestForTheQuest();
            }
        }
    }

    /// <summary>The chapters that make the story's first chapter.</summary>
    const int FirstChapterEnd = 1;

    void Steps((string Name, Action<Play> Step)[] steps)
    {
        foreach ((string name, Action<Play> step) in steps)
        {
            step(this);
            Milestone(name);
        }
    }

    void StartNamedGame()
    {
        Until(() => Top is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 }, "the title menu did not open");
        PaceFromTheTitle();
        Press(Key.Return, 5);
        if (Top is not TitleForm { state_: TitleForm.STATE_SAVESLOT }) throw new DeadEndException("the title's start row opened no save-slot box");
        Press(Key.Return);
        Until(() => Top is SubForm { type_: SubForm.TYPE_START_GAME }, "the set-up screen did not open");
        var setUp = (SubForm)Top!;
        Frames(20);
        // The country row has the focus; the select key opens the text entry over the default name.
        Press(Key.Return, 3);
        TypeName(Country);
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        Press(Key.Return, 3);
        TypeName(Captain);
        // Past the job row, the start button.
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        driver_.PressKey(Key.Return);
        Until(() => FormManager.GetInstance().GetFormIndex(App.frmGame_) >= 0, "the set-up screen's start did not reach the game", Key.Return);
        if (Pl.saveName_ != Country + "\b" || Pl.humanName_ != Captain + "\b")
        {
            throw new DeadEndException($"the names typed did not stick: {Pl.saveName_} / {Pl.humanName_} ({setUp.textAry_?.Length} rows)");
        }
    }

    void TypeName(string name)
    {
        if (TextEntry.IsFinished) throw new DeadEndException("no text entry opened for a name");
        for (int i = 0; i < 20; i++) driver_.PressKey(Key.Backspace);
        driver_.Type(name);
        Frames();
        Press(Key.Return, 3);
        if (!TextEntry.IsFinished) throw new DeadEndException("the text entry stayed open");
    }

    void HearTheOpening()
    {
        Until(() => Top is SubForm { type_: SubForm.TYPE_TALK }, "the opening talk did not start", Key.Return);
        Until(() => Top == App.frmGame_, "the opening talk did not end", Key.Return);
        if (!App.eventList_[FixEvent.EV_FIRST_TALK].CheckEvent()) throw new DeadEndException("the opening talk did not count as told");
        Settle("after the opening talk");
    }

    /// <summary>The next day the bonus opens by itself; the clock jumps a day for it.</summary>
    void CollectTheLoginBonus()
    {
        int days = Pl.loginDays_;
        WaitOnTheClock(24 * 60 * 60);
        Until(() => Top is SubForm { type_: SubForm.TYPE_LOGIN_BONUS }, "no login bonus on the next day");
        Frames(40);
        int medals = Pl.GetMedalNum();
        Press(Key.Return, 3);
        if (Pl.GetMedalNum() <= medals || Pl.loginDays_ != days + 1) throw new DeadEndException("the login bonus paid nothing");
        Settle("after the login bonus");
    }
}
