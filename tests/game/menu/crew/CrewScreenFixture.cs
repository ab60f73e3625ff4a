using Tidewake.Tests.Foundation;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Tidewake.Tests.Game.World.Crew;
using Tidewake.Tests.Game.World.Player;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>A player with small tables of jobs, skills, equipment, items, recruit rows and events, a wallet of medals and
/// the packs the crew screens count frames in; screens are stepped one frame at a time with keys pressed into the
/// display, on the game's own form stack, which the test does not run.</summary>
public abstract class CrewScreenFixture : WorldFixture
{
    protected const int EVENTS = 200;
    protected const int CURTAIN_FRAMES = 20;
    protected const int VANISH_FRAMES = 3;

    readonly TestApplication.Scope app_ = TestApplication.Enter();
    readonly AppData previousForms_ = MyFormBase.apdat_;
    readonly AppData previousEvents_ = FixEvent.apdat_;
    readonly AppData previousCrew_ = global::Crew.apdat_;
    readonly TempFolder temp_ = new();
    readonly Storage? previousStorage_ = RecordStore.storage_;
    readonly bool previousPreference_ = RecordStore.usePreference_;
    readonly int previousMedals_;
    readonly CoinSet wallet_;
    protected readonly Canvas canvas_ = Canvas.GetInstance();

    protected GamePlayer Pl => player_;

    protected CrewScreenFixture()
    {
        MyFormBase.apdat_ = state_;
        FixEvent.apdat_ = state_;
        // The event pictures the stages show, as empty packs of the event archive.
        RecordStore.usePreference_ = false;
        RecordStore.storage_ = new Storage(temp_.File("rs"), Storage.MEDIA_RECORDS, true);
        var pictures = new PackBuilder();
        for (int i = 0; i < 7; i++)
        {
            string digits = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            pictures.Add("img_plain_" + digits + ".inf", "").Add("seb_plain_" + digits + ".inf", "");
        }
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_EVENT, pictures.Build());
        // Access counters are kept in the preferences.
        Tidewake.Engine.Storage.Preferences.UseFolder(temp_.File("prefs"));
        global::Crew.apdat_ = state_;
        state_.save_ = AppData.NewGameSaveTree();
        player_.moneyTable_ = [.. Enumerable.Range(0, GamePlayer.MONEY_TYPE_END).Select(_ => new[] { new long[2], new long[2] })];
        state_.eventList_ = [.. Enumerable.Range(0, EVENTS).Select(i => new FixEvent { id_ = i, oneLimit_ = 1, termScript_ = [], moveScript_ = [] })];
        state_.jobList_ = [CrewRows.MakeJob(0, 50), CrewRows.MakeJob(1, 50), CrewRows.MakeJob(2, 50)];
        state_.charList_ = [CrewRows.MakeModel(0)];
        state_.skillList_ = [];
        state_.equipList_ = [];
        state_.enemyModelList_ = [CrewRows.MakeMonsterModel(0, EnemyModel.SIZE_S)];
        state_.nameList_ =
        [
            new NameData { name_ = "Kai", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_FIRST_FULL },
            new NameData { name_ = "Reed", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_LAST_FULL },
        ];
        state_.jobRankList_ = [];
        state_.evMessageList_ = [.. Enumerable.Range(0, 20).Select(i => i + ",0,message " + i + " <0>|<1>|<2>")];
        state_.resWindow_ = Pack(100, (AppData.RESWINDOW_SEB_CURTAIN, CURTAIN_FRAMES));
        state_.resEffect_ = Pack(30, (0, VANISH_FRAMES));
        state_.resEnemy_ = Pack(40);
        state_.resCom_ = Pack(110);
        state_.resGame_ = Pack(110);
        state_.resSound_ = new ResourceManager(null, null, null, null, null, null, null) { sound = new SoundBase[60] };
        player_.paramAdd_ = new int[6];
        player_.force_ = new Vector();
        player_.searchForceIndex_ = new Vector();
        player_.searchForceIndex_.AddElement(new[] { -1 });

        MyCoin wallet = MyCoin.GetInstance();
        if (wallet.IsErr()) wallet.NewGame(false);
        wallet_ = wallet.GetCoinList()[0];
        previousMedals_ = wallet_.Num;
        wallet_.Num = 0;

        SubForm.oldType_ = -1;
        SubForm.oldProcessStep_ = -1;
        SubForm.skipKeyFrame_ = 0;
        canvas_.SetSurfaceManager(null);
        canvas_.SetSoftLabel("", "", null, null);
        canvas_.UpdateSoftLabel();
        canvas_.ClearKeyBuffer();
        canvas_.DecideKeyState();
    }

    public override void Dispose()
    {
        FormManager.GetInstance().RemoveAllForms();
        canvas_.KeyUp(int.MaxValue);
        canvas_.ClearKeyBuffer();
        canvas_.DecideKeyState();
        wallet_.Num = previousMedals_;
        MyFormBase.apdat_ = previousForms_;
        FixEvent.apdat_ = previousEvents_;
        global::Crew.apdat_ = previousCrew_;
        RecordStore.storage_ = previousStorage_;
        RecordStore.usePreference_ = previousPreference_;
        temp_.Dispose();
        app_.Dispose();
        base.Dispose();
    }

    protected int Medals
    {
        get => wallet_.Num;
        set => wallet_.Num = value;
    }

    /// <summary>Pushes the screen and runs its set-up, as the form stack does before its first frame.</summary>
    protected static T Open<T>(T form) where T : SubForm
    {
        FormManager.GetInstance().Push(form);
        form.Init();
        return form;
    }

    /// <summary>One frame of the screen with these keys newly pressed, as a player presses them once the screen or its
    /// step has settled (the first frames of either drop held keys); they are released before the next frame.</summary>
    protected bool Frame(SubForm form, int keys = 0)
    {
        if (keys != 0)
        {
            SubForm.oldType_ = form.type_;
            SubForm.oldProcessStep_ = form.processStep_;
            SubForm.skipKeyFrame_ = 0;
        }
        return KeyFrame.Run(canvas_, form.Update, keys);
    }

    protected void Frames(SubForm form, int count)
    {
        for (int i = 0; i < count; i++) Frame(form);
    }

    /// <summary>The soft key that shows this label now.</summary>
    protected int SoftKey(int label)
    {
        canvas_.UpdateSoftLabel();
        return canvas_.GetSoftLabelL() == AppData.softLabels_[label] ? Canvas.KEY_SOFT1 : Canvas.KEY_SOFT2;
    }

    /// <summary>The soft labels as the display shows them, left and right.</summary>
    protected (string? Left, string? Right) Labels()
    {
        canvas_.UpdateSoftLabel();
        return (canvas_.GetSoftLabelL(), canvas_.GetSoftLabelR());
    }

    protected static bool Closed(FormBase form) => form.GetProcessMode() == 4;

    /// <summary>The forms still standing, bottom first.</summary>
    protected static List<FormBase> Standing()
    {
        FormManager forms = FormManager.GetInstance();
        var list = new List<FormBase>();
        for (int i = 0; i < forms.GetFormsNum(); i++)
        {
            if (!Closed(forms.GetForm(i))) list.Add(forms.GetForm(i));
        }
        return list;
    }

    protected static FormBase? TopStanding() => Standing().LastOrDefault();

    protected static string? DialogText() => TopStanding() is SubForm { type_: SubForm.TYPE_DIALOG } d ? d.text_ : null;

    /// <summary>Answers the dialog on top with the button and takes it off, as its own step would.</summary>
    protected static void Answer(int button)
    {
        var dialog = (SubForm)TopStanding()!;
        dialog.result_ = button;
        dialog.Pop();
    }

    protected static int RunCount(int eventId) => AppData.GetInstance().eventList_[eventId].exeNum_;

    /// <summary>A person of job 0 at a level, on board with a figure.</summary>
    protected Character Person(int lv = 10)
    {
        var c = new Character(state_.charList_[0], lv);
        Figure(c, 0);
        return c;
    }

    protected static Skill AddSkill(int type, int cost = 1)
    {
        AppData a = AppData.GetInstance();
        Skill s = CrewRows.MakeSkill(a.skillList_.Length, type, cost);
        a.skillList_ = [.. a.skillList_, s];
        return s;
    }

    protected static EquipData AddEquip(int equipClass)
    {
        AppData a = AppData.GetInstance();
        EquipData e = CrewRows.MakeEquip(a.equipList_.Length, equipClass, [0, 0, 0, 0, 0, 0]);
        a.equipList_ = [.. a.equipList_, e];
        return e;
    }
}
