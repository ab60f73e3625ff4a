/*
 * Turns event entries of the data table into things on a course. GetEventObj builds one int[8]
 * record per line of showObj_, Draw paints such a record, and AddCommandScript passes script_ to
 * AddCommand, which queues commands on a SearchCourse. The records are plain arrays indexed by the
 * OBJ_ constants, so whoever holds them can change frame, state or visibility between building and
 * drawing. Check decides from oneLimit_ and the run count exeNum_ whether the event may happen,
 * and exeNum_ is the one value here that goes into the save.
 */
namespace data;

/// <summary>An event met on a survey or quest course: the objects it shows there and the commands it adds when reached.</summary>
public class SearchEvent : BaseData
{
    public const int SHOW_OBJ_NONE = 0;
    public const int SHOW_OBJ_WOOD_CASKET = 1;
    public const int SHOW_OBJ_CASKET = 2;
    public const int SHOW_OBJ_ENEMY = 3;
    public const int SHOW_OBJ_RESIDENT = 4;
    public const int SHOW_OBJ_EGG = 5;
    public const int SHOW_OBJ_MINI_HEART = 6;
    public const int SHOW_OBJ_BIG_HEART = 7;

    /// <summary>
    /// Slots of a placed-object record. PlaceObject fills type, x, y, index and view area; frame,
    /// show and state start at 0 and are read when drawing. A new slot needs a larger OBJ_SIZE.
    /// </summary>
    public const int OBJ_TYPE = 0;
    public const int OBJ_X = 1;
    public const int OBJ_Y = 2;
    public const int OBJ_FRAME = 3;
    public const int OBJ_INDEX = 4;
    public const int OBJ_SHOW = 5;
    public const int OBJ_STATE = 6;
    public const int OBJ_VIEW_AREA = 7;

    public const int SCR_BATTLE = 0;
    public const int SCR_CASKET = 1;
    public const int SCR_OPEN_CASKET = 2;
    public const int SCR_EVENT = 3;
    public const int SCR_SPECIFY_BATTLE = 4;
    public const int SCR_RESIDENT_TALK = 5;
    public const int SCR_EGG = 6;
    public const int SCR_HARF_HEAL = 7;
    public const int SCR_FULL_HEAL = 8;

    /// <summary>The layer of the casket sprite for each object type from 0 to 7 (-1 = not drawn from it).</summary>
    static readonly int[] CASKET_LAYER = [-1, 0, 2, -1, -1, -1, 3, 1];

    /// <summary>The size of a placed-object record.</summary>
    const int OBJ_SIZE = 8;

    public static int[] tmpPos_ = new int[2];

    /// <summary>0 = may happen only once; 1 = again and again.</summary>
    public sbyte oneLimit_;
    public int[][] showObj_;
    public int[][] script_;
    public int exeNum_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        oneLimit_ = sa.GetByte();
        showObj_ = sa.GetDoubleArray();
        script_ = sa.GetDoubleArray();
    }

    public override void NewGame() => exeNum_ = 0;

    public override void Save(OutputStream os) => StreamUtil.WriteInt(os, exeNum_);

    public override void Load(InputStream @is) => exeNum_ = StreamUtil.ReadInt(@is);

    /// <summary>
    /// Any non-zero oneLimit_ passes at once; with 0 the event passes while exeNum_ is 0 and is
    /// refused from 1 on.
    /// </summary>
    public bool Check() => oneLimit_ != 0 || exeNum_ < 1;

    /// <summary>One placed-object record per shown object, at the event's place on the course.</summary>
    public int[][] GetEventObj(int ofx, int ofy)
    {
        var objects = new int[showObj_.Length][];
        for (int i = 0; i < showObj_.Length; i++) objects[i] = PlaceObject(showObj_[i], ofx, ofy);
        return objects;
    }

    static int[] PlaceObject(int[] line, int ofx, int ofy)
    {
        int type = line[0];
        int x = ofx, y = ofy, index = 0;
        // Slot 1 of a line changes meaning with the type: for enemies and residents it is a
        // required index, for caskets an optional x offset, and a short line leaves the casket at
        // the event's own place. With ofx 40, the line {1, 8} gives x 48 and an unchanged y.
        switch (type)
        {
            case SHOW_OBJ_ENEMY:
            case SHOW_OBJ_RESIDENT:
                index = line[1];
                break;
            case SHOW_OBJ_WOOD_CASKET:
            case SHOW_OBJ_CASKET:
                if (line.Length > 1) x += line[1];
                if (line.Length > 2) y += line[2];
                break;
        }
        var obj = new int[OBJ_SIZE];
        obj[OBJ_TYPE] = type;
        obj[OBJ_X] = x;
        obj[OBJ_Y] = y;
        obj[OBJ_INDEX] = index;
        obj[OBJ_VIEW_AREA] = 1;
        return obj;
    }

    /// <summary>Draws one placed object; <paramref name="eggs"/> holds {egg, index} pairs of the course's eggs.</summary>
    public static void Draw(Graphics g, int[] obj, int ofx, int ofy, Vector eggs)
    {
        int type = obj[OBJ_TYPE];
        // OBJ_SHOW works in reverse: 1 hides the object and the initial 0 shows it. The range test
        // also keeps the type a valid index for CASKET_LAYER below.
        if (obj[OBJ_SHOW] == 1 || type < SHOW_OBJ_WOOD_CASKET || type > SHOW_OBJ_BIG_HEART) return;
        AppData app = apdat_;
        int x = ofx + obj[OBJ_X];
        int y = ofy + obj[OBJ_Y];
        switch (type)
        {
            case SHOW_OBJ_ENEMY:
                DrawEnemy(g, app, obj, x, y);
                break;
            case SHOW_OBJ_RESIDENT:
                app.residentList_[obj[OBJ_INDEX]].Draw(g, x, y);
                break;
            case SHOW_OBJ_EGG:
                DrawEggs(g, obj[OBJ_INDEX], x, y, eggs);
                break;
            default:
                // Only types 1, 2, 6 and 7 get here, the four whose layer is not -1. They share
                // one sprite, in which OBJ_STATE picks the frame.
                app.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_CASKET_LEFT, obj[OBJ_STATE], CASKET_LAYER[type]);
                break;
        }
    }

    static void DrawEnemy(Graphics g, AppData app, int[] obj, int x, int y)
    {
        // The leader is a {kind, id} pair: kind 1 is looked up in charList_, kind 0 in
        // enemyModelList_, and another kind draws nothing.
        int[] leader = app.enemyGroupList_[obj[OBJ_INDEX]].GetGroupLeader();
        int frame = obj[OBJ_FRAME];
        switch (leader[0])
        {
            case 1:
                int bodyFrames = app.resBody_.seb[AppData.RESBODY_SEB_EQUIP_WAIT_DOWN].GetMaxFrame();
                // The modulo wraps a frame counter that runs past the animation's end: frame 10 of
                // an 8-frame cycle draws frame 2.
                app.charList_[leader[1]].Draw(g, x, y, AppData.RESBODY_SEB_EQUIP_WAIT_DOWN, frame % bodyFrames);
                break;
            case 0:
                int walkFrames = app.resEnemy_.seb[AppData.RESENEMY_SEB_WALK_DOWN].GetMaxFrame();
                app.enemyModelList_[leader[1]].Draw(g, x, y, 0, AppData.RESENEMY_SEB_WALK_DOWN, frame % walkFrames);
                break;
        }
    }

    static void DrawEggs(Graphics g, int index, int x, int y, Vector eggs)
    {
        for (int i = 0; i < eggs.Size(); i++)
        {
            var entry = (object[])eggs.ElementAt(i);
            // Each egg with a matching index is drawn, so the loop does not stop at the first. The
            // cast unboxes, so the second element must be a boxed int.
            if ((int)entry[1] == index) ((Egg)entry[0]).Draw(g, x, y);
        }
    }

    /// <summary>0 for a wood casket, 2 for a casket, -1 for anything else.</summary>
    public static int GetCasketType(int type) => type switch
    {
        SHOW_OBJ_WOOD_CASKET => 0,
        SHOW_OBJ_CASKET => 2,
        _ => -1,
    };

    public void AddCommandScript(SearchCourse area) => AddCommand(area, script_);

    /// <summary>Appends the commands of a script to the course; unknown codes are skipped.</summary>
    public static void AddCommand(SearchCourse area, int[][] script)
    {
        // Commands are appended in script order. Codes 2 to 5 read line[1] and need a line of at
        // least two numbers; the others use the code alone.
        foreach (int[] line in script)
        {
            switch (line[0])
            {
                case SCR_BATTLE: area.AddCommandBattle(); break;
                case SCR_CASKET: area.AddCommandCasket(); break;
                case SCR_OPEN_CASKET: area.AddCommandOpenCasket(line[1]); break;
                case SCR_EVENT: area.AddCommandEvent(line[1]); break;
                case SCR_SPECIFY_BATTLE: area.AddCommandSpecifyBattle(line[1]); break;
                case SCR_RESIDENT_TALK: area.AddCommandResidentTalk(line[1]); break;
                case SCR_EGG: area.AddCommandEgg(); break;
                case SCR_HARF_HEAL: area.AddCommandHeal(false); break;
                case SCR_FULL_HEAL: area.AddCommandHeal(true); break;
            }
        }
    }
}
