using Tidewake.Tests.Framework.Media;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Game.Menu;

/// <summary>Menu screens of a game under way, on the game's own form stack over a fresh save store (<see cref="ScreenStack"/>):
/// a player who has the server's time, a wallet, the game's service object, small tables, two boards of ten squares and
/// packs whose animations have known lengths. Keys are pressed straight into the display, one frame at a time.</summary>
sealed class MenuScreens : IDisposable
{

    /// <summary>Frames of the curtain, of the get effect and of the birth effect.</summary>
    public const int CURTAIN_FRAMES = 9;
    public const int GET_EFFECT_FRAMES = 3;
    /// <summary>The casket blow's animation: the piece strikes on frame 2 of 4.</summary>
    public const int OPEN_FRAMES = 4;
    public const int STRIKE_FRAME = 2;
    /// <summary>Saturday 6 June 2026, 12:00 UTC, in seconds.</summary>
    public const long NOON = 1780747200;

    readonly ScreenStack stack_ = new();
    readonly AppData previousPlayerState_ = global::Player.apdat_;
    readonly AppData previousCrewState_ = global::Crew.apdat_;
    readonly AppData previousFigureState_ = ScriptObjectBase.apdat_;
    readonly string preferences_ = Path.Combine(Path.GetTempPath(), "board-prefs-" + Guid.NewGuid().ToString("N"));

    public readonly global::Player Player = new(true);

    public AppData State => stack_.State;

    public Canvas Canvas => stack_.Canvas;

    public FormManager Forms => stack_.Forms;

    public MenuScreens()
    {
        AppData s = State;
        // The service object counts plays and keeps its state in the device's preferences.
        Tidewake.Engine.Storage.Preferences.UseFolder(preferences_);
        OrvelBase.ResetInstance();
        global::Player.apdat_ = s;
        global::Crew.apdat_ = s;
        ScriptObjectBase.apdat_ = s;
        SubForm.oldType_ = -1;
        SubForm.oldProcessStep_ = -1;
        SubForm.skipKeyFrame_ = 0;
        s.save_ = AppData.NewGameSaveTree();
        s.player_ = Player;
        Player.InitStartState();
        Player.netManager_ = new NetBattleManager();
        Player.ships_ = new Vector();
        Player.battleGroup_ = [new Vector(), new Vector()];
        Player.searchForceIndex_ = new Vector();
        Array.Fill(Player.eventFlag_, Lib.NO);
        Player.appliUnixTime_ = NOON;
        Player.money_ = 0;
        s.humans_ = [new Vector(), new Vector()];
        s.weeklyBonusList_ = [];
        s.jobList_ = [new Job { id_ = 0, name_ = "Deckhand" }];
        s.charList_ = [new CharModel { id_ = 0, jobID_ = 0, equip_ = [-1, -1, -1, -1, -1] }];
        s.itemList_ = [new ItemData { id_ = 0, name_ = "Ration" }];
        s.equipList_ = [new EquipData { id_ = 0, name_ = "Cutlass" }];
        s.sugorokuList_ = [BoardRow(0), BoardRow(1)];
        s.sugorokuItem_ = [Card(0, SugorokuItem.EFF_ADVANCE_3, 5), Card(1, SugorokuItem.EFF_DICE_TRIPLE, 8), Card(2, SugorokuItem.EFF_CASKET_OPEN, 4)];
        s.enemyModelList_ = [.. Enumerable.Range(0, 8).Select(Monster)];
        s.resWindow_ = Pack(103, (AppData.RESWINDOW_SEB_CURTAIN, Plain(CURTAIN_FRAMES)), (AppData.RESWINDOW_SEB_DICE, Plain(6)));
        s.resBody_ = Pack(70, (AppData.RESBODY_SEB_SG_JUMP, Plain(7)), (AppData.RESBODY_SEB_GET_ITEM_RIGHT, Strike()));
        s.resEffect_ = Pack(30, (AppData.RESEFFECT_SEB_GET_EFFECT, Plain(GET_EFFECT_FRAMES)), (21, Plain(GET_EFFECT_FRAMES)));
        s.resSound_ = new ResourceManager(null, null, null, null, null, null, null) { sound = new SoundBase[60] };
        WritePicturePacks();
        MyCoin.GetInstance().NewGame(false);
    }

    public void Dispose()
    {
        MyCoin.GetInstance().NewGame(false);
        global::Player.apdat_ = previousPlayerState_;
        global::Crew.apdat_ = previousCrewState_;
        ScriptObjectBase.apdat_ = previousFigureState_;
        OrvelBase.ResetInstance();
        stack_.Dispose();
        if (Directory.Exists(preferences_)) Directory.Delete(preferences_, recursive: true);
    }

    static SugorokuData BoardRow(int id) => new()
    {
        id_ = id,
        guridMax_ = 9,
        normal_ = [[[9, SugorokuData.SCR_MONEY, 100, 100]]],
        goal_ = [[9, SugorokuData.SCR_MEDAL, 3, 3]],
        orvelPoint_ = [20, 20],
    };

    static SugorokuItem Card(int id, int effect, int price) => new() { id_ = id, name_ = "card" + id, effect_ = effect, price_ = price };

    static EnemyModel Monster(int id) => new() { id_ = id, name_ = "beast" + id, egg_ = [[1, 0]], param_ = [[1, 1], [1, 1], [1, 1], [1, 1], [1, 1], [1, 1]] };

    public int Medals
    {
        get => State.GetMedal();
        set => MyCoin.GetInstance().GetCoinList()[0].Num = value;
    }

    /// <summary>A board of the given squares, each of (prize kind, value, count), the piece on its first square, with
    /// the stored dice. Every square is open and holds its prize; the goal bonus is 3 medals.</summary>
    public global::Dice Board(int[] dice, params int[][] squares)
    {
        var board = new global::Dice();
        board.sheet_ = new Vector();
        foreach (int[] square in squares)
        {
            int[] info = [1, .. square];
            board.sheet_.AddElement(new object[] { new int[][] { info, (int[])global::Dice.STATE_DEFAULT.Clone() }, null! });
        }
        board.goal_ = [new[] { 1, SugorokuData.SCR_MEDAL, 3 }, null!];
        board.dicePow_ = dice;
        Player.dice_ = board;
        return board;
    }

    public static int[] SquareState(global::Dice board, int square) => ((int[][])((object[])board.sheet_.ElementAt(square))[0])[1];

    /// <summary>A board screen already past its curtain, at the play menu, with the board's pictures left out.</summary>
    public SubForm BoardScreen()
    {
        var board = new SubForm(SubForm.TYPE_SUGOROKU);
        Forms.Push(board);
        board.Init();
        board.processStep_ = SubForm.SG_STEP_PLAY_SELECT;
        return board;
    }

    public SubForm Fortune() => Open(SubForm.CreateMonsterLottery());

    public T Open<T>(T form) where T : MyFormBase
    {
        Forms.Push(form);
        form.Init();
        return form;
    }

    /// <summary>One frame of the screen with these keys newly pressed; they are released before the next frame. The
    /// screen counts as settled in its step: a new screen or step drops keys held over only in its first frames.</summary>
    public bool Frame(MyFormBase form, int keys = 0)
    {
        if (form is SubForm menu)
        {
            SubForm.oldType_ = menu.type_;
            SubForm.oldProcessStep_ = menu.processStep_;
            SubForm.skipKeyFrame_ = 0;
        }
        return stack_.Step(form.Update, keys);
    }

    /// <summary>Runs frames, with the keys pressed in each, until the head command of the board is <paramref name="opcode"/>,
    /// at most a thousand.</summary>
    public void RunUntil(SubForm board, int opcode, int keys = 0)
    {
        for (int i = 0; i < 1000 && board.GetFirstScriptID() != opcode; i++) Frame(board, keys);
        if (board.GetFirstScriptID() != opcode) throw new InvalidOperationException("the board never reached command " + opcode);
    }

    /// <summary>Presses the soft key that shows this label, for one frame.</summary>
    public bool Soft(MyFormBase form, int label)
    {
        Canvas.UpdateSoftLabel();
        int key = string.Equals(Canvas.GetSoftLabelL(), AppData.softLabels_[label], StringComparison.Ordinal) ? Canvas.KEY_SOFT1 : Canvas.KEY_SOFT2;
        return Frame(form, key);
    }

    public static bool Closed(FormBase form) => ScreenStack.Closed(form);

    public FormBase? Top() => stack_.TopStaying();

    public string? DialogText() => stack_.DialogText();

    /// <summary>Answers the dialog on top with the button and takes it off, as the player's choice does.</summary>
    public void Answer(int button)
    {
        var dialog = (SubForm)Top()!;
        dialog.result_ = button;
        Forms.Pop(dialog);
    }

    /// <summary>Takes the screen on top off, as its own closing does.</summary>
    public void CloseTop() => Forms.Pop(Top()!);

    /// <summary>Empty lists of the board backgrounds and the event pictures, which the screens load as they open.</summary>
    static void WritePicturePacks()
    {
        var backgrounds = new PackBuilder().Add("seb.inf", "").Add("img00.inf", "");
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_SEARCH_BACK, backgrounds.Build());
        var events = new PackBuilder().Add("img_plain_05.inf", "").Add("seb_plain_05.inf", "");
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_EVENT, events.Build());
    }

    static byte[] Plain(int frames)
    {
        var writer = new SebWriter(1, frames);
        writer.Layer(frames == 1 ? [new Sprite(0, 0, 0, 0, 4, 4)] : [new Sprite(0, 0, 0, 0, 4, 4), new Sprite(frames - 1, 0, 0, 0, 4, 4)]);
        return writer.Build();
    }

    /// <summary>The casket blow: a picture on every frame and, on its own layer, the strike mark on one frame only.</summary>
    static byte[] Strike()
    {
        var writer = new SebWriter(1, OPEN_FRAMES);
        writer.Layer([new Sprite(0, 0, 0, 0, 4, 4), new Sprite(OPEN_FRAMES - 1, 0, 0, 0, 4, 4)]);
        writer.Layer([new Sprite(0, -1, 0, 0, 1, 1), new Sprite(STRIKE_FRAME, -99, 0, 0, 1, 1), new Sprite(STRIKE_FRAME + 1, -1, 0, 0, 1, 1),
            new Sprite(OPEN_FRAMES - 1, -1, 0, 0, 1, 1)]);
        return writer.Build();
    }

    /// <summary>A pack whose animations have one frame but the listed ones.</summary>
    static ResourceManager Pack(int count, params (int Seb, byte[] Data)[] animations)
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        var sebs = new Seb[count];
        for (int i = 0; i < count; i++) sebs[i] = new Seb(Plain(1));
        foreach ((int seb, byte[] data) in animations) sebs[seb] = new Seb(data);
        pack.seb = sebs;
        return pack;
    }
}
