/// <summary>One survey of a sea area: progress with boarders on the deck at each fifth, then the boss battle.</summary>
public partial class SurveyCourse
{
    public static AppData apdat_;
    /// <summary>The sailing animation counter, one step a frame.</summary>
    public static int drawSailingAnime_;

    public const int PRO_OPEN_WINDOW = 0;
    public const int PRO_SURVEY = 1;
    public const int PRO_CLOSE_WINDOW = 2;
    public const int PRO_END = 3;

    public const int OPEN_STATE_OPEN = 0;
    public const int OPEN_STATE_CLOSE = 1;
    public const int WINDOW_WIDTH = 105;
    /// <summary>The window's height from its top to the foot of its frame.</summary>
    public const int WINDOW_HEIGHT = 53;

    public const int SCR_CALL_ENEMY = 0;
    public const int SCR_CALL_BOSS = 1;
    public const int SCR_BOSS_BATTLE = 2;
    public const int SCR_AUTO_SAVE = 3;

    public int landAreaIndex_;
    public int progress_;
    public int processStep_;
    public int openState_;
    public int openFrame_;
    public int openWidth_;
    public Vector script_;
    public int insertScriptIndex_;
    /// <summary>The survey points not yet reached: {boss (0 or 1), percent}.</summary>
    public Vector event_;
    public int continueCount_;
    public SubForm dialog_;
    public sbyte clearFlag_;
    public SearchBattle battle_;
    public ResourceManager resBattle_;
    public ResourceManager resSail_;

}
