/// <summary>The side-view line battle that a quest course or a survey starts when its party meets enemies.</summary>
public partial class SearchBattle : FieldBase
{
    public const int STATE_WINDOW_OPEN = 0;
    public const int STATE_BATTLE = 1;
    public const int STATE_STUFF = 2;
    public const int STATE_BATTLE_END = 3;
    public const int STATE_NEXT_START = 4;
    public const int OPEN_STATE_OPEN = 0;
    public const int OPEN_STATE_CLOSE = 1;
    /// <summary>Height of the battle window in points.</summary>
    public const int WINDOW_HEIGHT = 68;
    /// <summary>Ticks a window move takes.</summary>
    public const int OPENING_MAX_FRAME = 20;
    public const int CAM_START_POS = -180;

    public const int SCR_BATTLE_START = 0;
    public const int SCR_CHANGE_STATE = 1;
    public const int SCR_LINE_STUFF = 2;
    public const int SCR_BATTLE_END = 3;
    public const int SCR_START_TALK = 4;
    public const int SCR_END_TALK = 5;
    public const int SCR_NEXT_START = 6;
    public const int SCR_BATTLE_COMMAND = 7;
    public const int SCR_BATTLE_ITEM = 8;
    public const int SCR_CANNON_DAMAGE = 9;
    public const int SCR_RESERVE_CLEAR = 10;

    /// <summary>Sprite 0 of this pack: layer 0 the far background, layer 1 the foreground.</summary>
    public ResourceManager resBg_;
    public int state_;
    public int openState_;
    public int openFrame_;
    public int openHeight_;
    public int enemyGroupID_;
    public int cameraX_ = -200;
    /// <summary>1 on a first attempt, 0 after a continue.</summary>
    public sbyte isContinue_ = 1;
    /// <summary>0 for a boss battle, 1 otherwise.</summary>
    public sbyte isBossBattle_ = 1;
    public int enemyLv_;
    /// <summary>Wall-clock milliseconds of the last charged second of high-speed play; 0 before the first.</summary>
    public long highSpeedCounter_;
    public Offscreen offScreen_;

    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public SearchBattle(bool classload) { }
}
