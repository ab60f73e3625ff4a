/// <summary>One quest run: the course laid out as a row of events that the leading crew member walks up to and plays out.</summary>
public partial class SearchCourse
{
    public static AppData apdat_;

    /// <summary>How near the leader must come before an event's objects take notice of it, in course pixels.</summary>
    public const int PLAYER_VIEW_AREA = 72;
    public const int OPEN_STATE_OPEN = 0;
    public const int OPEN_STATE_CLOSE = 1;
    public const int WINDOW_WIDTH = 105;
    /// <summary>The height of the outing's window at the view's top left, its frame included.</summary>
    public const int WINDOW_HEIGHT = 52;

    public const int SCR_BATTLE = 0;
    public const int SCR_CASKET = 1;
    public const int SCR_EVENT_END = 2;
    public const int SCR_EVENT_ALL_CLEAR = 3;
    public const int SCR_OPEN_CASKET = 4;
    public const int SCR_EVENT = 5;
    public const int SCR_SUSPEND = 6;
    public const int SCR_SPECIFY_BATTLE = 7;
    public const int SCR_RESIDENT_TALK = 8;
    public const int SCR_EGG = 9;
    public const int SCR_HEAL = 10;

    public const int EFF_TYPE_GET_CASKET = 0;
    public const int EFF_TYPE_APPER_ENEMY = 1;
    public const int EFF_TYPE_OPEN_CASKET = 2;
    public const int EFF_TYPE_CLEAR_FLAG = 3;
    public const int EFF_TYPE_FLAG = 4;
    public const int EFF_TYPE_NORMAL = 5;
    public const int EFF_TYPE_GET_EGG = 6;
    public const int EFF_TYPE_HEAL = 7;

    public CourseData course_;
    public ResourceManager res_;
    /// <summary>The events still ahead, in course order: {boxed search-event index, int[][] object table}.</summary>
    public Vector event_;
    public float playerPosX_;
    public float playerPosY_;
    public int playerMotion_;
    public int playerFrame_;
    /// <summary>Motion shown instead of the walk: -1 none, 1 casket pose, 2 planting the flag, 3 joy jump.</summary>
    public int playerOverwriteMotion_;
    public Vector effect_;
    public Vector script_;
    public int insertScriptIndex_;
    public sbyte active_;
    public int[] casketInfo_;
    public sbyte forceEnd_;
    public int processStep_;
    public int openState_;
    public int openFrame_;
    public int openWidth_;
    public SearchBattle battle_;
    public sbyte perfect_;
    public sbyte courseClear_;
    public sbyte clearFlag_;
    public int continueCount_;
    public SubForm dialog_;
    /// <summary>The eggs laid out on this run: {Egg, boxed egg number}.</summary>
    public Vector eggs_;
    public Cheer cheer_;
}
