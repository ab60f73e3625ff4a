/// <summary>The dice board: a row of prize cells generated from one level of the dice-board table, some hidden in
/// caskets, the last one the goal.</summary>
public class Dice
{
    public const int STATE_GET = 0;
    public const int STATE_CASKET = 1;
    public const int STATE_CASKET_OPEN = 2;
    public const int STATE_SHOW_FULL = 3;
    public const int STATE_ORVEL_POINT = 4;
    public const int STATE_ORVEL_POINT_FRAME = 5;
    public const int STATE_BACK_MOVE = 6;

    /// <summary>The state of a new cell.</summary>
    public static readonly int[] STATE_DEFAULT = [1, 1, 1, 1, 0, 0, 0];

    /// <summary>Three die values, 1 to 6.</summary>
    public int[] dicePow_;
    /// <summary>Cells in board order, each {{cell info, cell state}, egg or null}.</summary>
    public Vector sheet_;
    /// <summary>The goal prize: {cell info, egg or null}.</summary>
    public object[] goal_;
    public int level_;
    public int pos_;

    // Elements of a cell's info.
    const int INFO_MARK = 0;
    const int INFO_KIND = 1;
    const int INFO_VALUE = 2;
    const int INFO_COUNT = 3;

    const int BOARD_EGG_RANK = 7;
    const int DICE_FACES = 6;
    const int POINT_CHANCE = 50;
    const int LOSS_DIVISOR = 6;
    const int MIN_LOSS = -5;
    const int PACK_VERSION = 3;
    const int CASKET_RAISE = 12;
    const sbyte PRESENT = 0;
    const sbyte ABSENT = 1;

    const int SEB_POINT_BALL = 66;
    const int SEB_BACK_MOVE = 68;
    const int SEB_CASKET = 35;
    const int SEB_MONEY = 87;
    const int SEB_POINTS = 44;
    const int SEB_LAST_SET_MARK = 76;
    const int SEB_CHARACTER = 58;
    const int SEB_EGG = 1;
    const int EFFECT_SHINE = 24;

    /// <summary>A fresh board of level 0 with new die values.</summary>
    public Dice()
    {
        dicePow_ = new int[3];
        CreateSheet(true, 0);
    }

    /// <summary>Lays out a new board from level <paramref name="level"/>: prizes, caskets with points, one casket that
    /// sends the piece back, and the goal. The board's own level is set by the screen that chose it.</summary>
    public void CreateSheet(bool init, int level)
    {
        SugorokuData row = AppData.GetInstance().sugorokuList_[level];
        if (init)
        {
            level_ = 0;
            pos_ = 0;
            for (int i = 0; i < dicePow_.Length; i++) dicePow_[i] = Lib.GetRand(1, DICE_FACES);
        }
        int cells = row.guridMax_ + 1;
        sheet_ = new Vector();
        for (int i = 0; i < cells; i++)
        {
            int[] info = row.ChoiceNormal();
            sheet_.AddElement(new object[] { new int[][] { info, (int[])STATE_DEFAULT.Clone() }, PrizeEgg(info) });
        }
        HidePrizesInCaskets(row, cells);
        PlaceBackMove(cells);
        int[] goal = row.ChoiceGoal();
        goal_ = [goal, PrizeEgg(goal)];
    }

    public SugorokuData GetData() => AppData.GetInstance().sugorokuList_[level_];

    public Vector GetSheet() => sheet_;

    public object[] GetPosInfo() => (object[])sheet_.ElementAt(pos_);

    public int[] GetPosState() => StateOf(GetPosInfo());

    public object[] GetGoalPrize() => goal_;

    public bool IsGoal() => pos_ >= sheet_.Size() - 1;

    /// <summary>A fresh board of the same level, keeping the die values.</summary>
    public void ChangeMap()
    {
        pos_ = 0;
        CreateSheet(false, level_);
    }

    /// <summary>The points hidden in a cell: a ball before they are revealed, then the amount over a burst.</summary>
    public void DrawOrvelPoint(Graphics g, object[] cell, float x, float y)
    {
        int[] state = StateOf(cell);
        int points = state[STATE_ORVEL_POINT];
        if (state[STATE_GET] == 0 || points == 0) return;
        int frame = state[STATE_ORVEL_POINT_FRAME];
        AppData app = AppData.GetInstance();
        if (frame < 1)
        {
            app.resWindow_.DrawSeb(g, x, y - 26, SEB_POINT_BALL, points < 0 ? 1 : 0);
            return;
        }
        AppData.DrawEffect(g, x, y - 40, EFFECT_SHINE, frame);
        Lib.DrawCommaNum(g, points, x, y - 40, Graphics.ANCHOR_CENTER, 0, 0);
    }

    /// <summary>A cell's prize: in its casket, as a small icon or in full with its name and count.</summary>
    public void DrawObject(Graphics g, object[] cell, float x, float y, int itemOffY, int getFrame, bool front)
    {
        int step = 0;
        try
        {
            AppData app = AppData.GetInstance();
            int[] info = InfoOf(cell);
            int[] state = StateOf(cell);
            int kind = info[INFO_KIND];
            step = 1;
            if (state[STATE_GET] == 0) return;
            step = 2;
            int raise = 0;
            if (state[STATE_CASKET] == 0)
            {
                bool closed = state[STATE_CASKET_OPEN] == 1;
                if (!front) app.resGame_.DrawSeb(g, x, y, SEB_CASKET, closed ? 1 : 0);
                if (closed) return;
                raise = CASKET_RAISE;
            }
            step = 3;
            float py = y + itemOffY - raise;
            if (state[STATE_BACK_MOVE] != 0)
            {
                app.resWindow_.DrawSeb(g, x - 8, py - 14, SEB_BACK_MOVE);
                return;
            }
            step = 4;
            if (state[STATE_SHOW_FULL] == 1) DrawSmallIcon(g, app, info, x, py);
            step = 5;
            if (state[STATE_SHOW_FULL] == 0 && !front)
            {
                AppData.DrawEffect(g, x, py - 21, EFFECT_SHINE, getFrame);
                if (AnalyzeItemOf(info) is int[] shown) app.player_.DrawAnalyzeItem(g, shown, x, py - 26, Graphics.ANCHOR_CENTER, true);
            }
            step = 6;
            DrawFigurePrize(g, app, cell, kind, info, x, py, getFrame);
            step = 7;
            if (info[INFO_MARK] == 0) app.resGame_.DrawSeb(g, x, py - 27, SEB_LAST_SET_MARK);
        }
        catch (Exception e)
        {
            Lib.Log("------ err line=" + step + " -----");
            Faults.Report(e);
        }
    }

    /// <summary>The pictures of the board's level.</summary>
    public ResourceManager LoadResource()
    {
        string images = "img" + GetData().backImg_.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".inf";
        var res = new ResourceManager(images, "seb.inf", null, null, null, null, null);
        res.Load(RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_SEARCH_BACK), PACK_VERSION);
        return res;
    }

    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, level_);
        StreamUtil.WriteInt(os, pos_);
        Lib.WriteIntArray(os, dicePow_);
        StreamUtil.WriteInt(os, sheet_.Size());
        for (int i = 0; i < sheet_.Size(); i++)
        {
            var cell = (object[])sheet_.ElementAt(i);
            Lib.WriteIntArray(os, InfoOf(cell));
            Lib.WriteIntArray(os, StateOf(cell));
            WriteEgg(os, (Egg)cell[1]);
        }
        Lib.WriteIntArray(os, (int[])goal_[0]);
        WriteEgg(os, (Egg)goal_[1]);
    }

    /// <summary>Reads the board back; a state array written shorter is completed from the default state.</summary>
    public void Load(InputStream @in)
    {
        level_ = StreamUtil.ReadInt(@in);
        pos_ = StreamUtil.ReadInt(@in);
        dicePow_ = Lib.ReadIntArray(@in);
        int cells = StreamUtil.ReadInt(@in);
        sheet_ = new Vector();
        for (int i = 0; i < cells; i++)
        {
            int[] info = Lib.ReadIntArray(@in);
            int[] state = Lib.ReadIntArrayLength(@in, STATE_DEFAULT);
            sheet_.AddElement(new object[] { new int[][] { info, state }, ReadEgg(@in) });
        }
        int[] goal = Lib.ReadIntArray(@in);
        goal_ = [goal, ReadEgg(@in)];
    }

    static int[] InfoOf(object[] cell) => ((int[][])cell[0])[0];

    static int[] StateOf(object[] cell) => ((int[][])cell[0])[1];

    static Egg PrizeEgg(int[] info) => info[INFO_KIND] == SugorokuData.SCR_EGG ? Egg.CreateEgg(BOARD_EGG_RANK) : null;

    /// <summary>Every second cell of a random order gets a casket, and about half of those hold points; on cells
    /// 0 and 1 of every four the points are a small loss.</summary>
    void HidePrizesInCaskets(SugorokuData row, int cells)
    {
        int[] order = Lib.GetRandTable(cells);
        for (int p = 1; p < order.Length; p += 2)
        {
            int index = order[p];
            int[] state = StateOf((object[])sheet_.ElementAt(index));
            state[STATE_CASKET] = 0;
            if (Lib.Random(100) > POINT_CHANCE) continue;
            int points = Lib.GetRand(row.orvelPoint_[0], row.orvelPoint_[1]);
            if (index % 4 <= 1) points = AsLoss(points);
            state[STATE_ORVEL_POINT] = points;
        }
    }

    /// <summary>A sixth of the points, taken away; at least 5, even where a sixth rounds to nothing. A cell drawn with no
    /// points keeps none.</summary>
    internal static int AsLoss(int points)
    {
        if (points == 0) return 0;
        int loss = -points / LOSS_DIVISOR;
        return Math.Abs(loss) <= -MIN_LOSS ? MIN_LOSS : loss;
    }

    /// <summary>One casket, never on the goal, sends the piece back one to six cells.</summary>
    void PlaceBackMove(int cells)
    {
        foreach (int index in Lib.GetRandTable(cells))
        {
            int[] state = StateOf((object[])sheet_.ElementAt(index));
            if (state[STATE_CASKET] == 1 || index == cells - 1) continue;
            state[STATE_BACK_MOVE] = Lib.GetRand(1, DICE_FACES);
            return;
        }
    }

    static void DrawSmallIcon(Graphics g, AppData app, int[] info, float x, float y)
    {
        switch (info[INFO_KIND])
        {
            case SugorokuData.SCR_MONEY:
                app.resCom_.DrawSeb(g, x, y - 10, SEB_MONEY);
                break;
            case SugorokuData.SCR_MEDAL or SugorokuData.SCR_RESOURCES:
                app.resCom_.DrawSeb(g, x - 8, y - 26, SEB_POINTS, info[INFO_KIND] == SugorokuData.SCR_MEDAL ? 1 : 0);
                break;
            case SugorokuData.SCR_EQUIP:
                app.equipList_[info[INFO_VALUE]].DrawIcon(g, x - 8, y - 26);
                break;
            case SugorokuData.SCR_ITEM:
                app.itemList_[info[INFO_VALUE]].DrawIcon(g, x - 8, y - 26);
                break;
            case SugorokuData.SCR_SUGOROKU:
                app.sugorokuItem_[info[INFO_VALUE]].DrawIcon(g, x - 8, y - 26);
                break;
        }
    }

    /// <summary>The prize as an analysis result, for the kinds shown that way; null for characters and eggs.</summary>
    static int[] AnalyzeItemOf(int[] info) => info[INFO_KIND] switch
    {
        SugorokuData.SCR_MONEY => [3, info[INFO_VALUE]],
        SugorokuData.SCR_MEDAL => [0, 1, info[INFO_VALUE]],
        SugorokuData.SCR_RESOURCES => [0, 0, info[INFO_VALUE]],
        SugorokuData.SCR_EQUIP => [2, info[INFO_VALUE], info[INFO_COUNT]],
        SugorokuData.SCR_ITEM => [1, info[INFO_VALUE], info[INFO_COUNT]],
        SugorokuData.SCR_SUGOROKU => [4, info[INFO_VALUE], info[INFO_COUNT]],
        _ => null,
    };

    static void DrawFigurePrize(Graphics g, AppData app, object[] cell, int kind, int[] info, float x, float y, int getFrame)
    {
        if (kind == SugorokuData.SCR_CHAR)
        {
            AppData.DrawEffect(g, x, y - 17, EFFECT_SHINE, getFrame);
            app.charList_[info[INFO_VALUE]].Draw(g, x, y - 5, SEB_CHARACTER, 0);
        }
        else if (kind == SugorokuData.SCR_EGG && cell[1] is Egg egg)
        {
            AppData.DrawEffect(g, x, y - 17, EFFECT_SHINE, getFrame);
            egg.Draw(g, x, y - 5, egg.GetImgIndex(), SEB_EGG, 0);
        }
    }

    static void WriteEgg(OutputStream os, Egg egg)
    {
        StreamUtil.WriteByte(os, egg == null ? ABSENT : PRESENT);
        egg?.Save(os);
    }

    static Egg ReadEgg(InputStream @in)
    {
        if (StreamUtil.ReadByte(@in) != PRESENT) return null;
        var egg = new Egg();
        egg.Load(@in);
        return egg;
    }
}
