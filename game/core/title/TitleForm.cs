/// <summary>The title screen: the intro, the title menu, the save-slot box and the paths to continue or start a game.</summary>
public partial class TitleForm : MyFormBase
{
    public const int STATE_MENU = 0;
    public const int STATE_SAVESLOT = 1;

    public const int MENU_START = 0;
    public const int MENU_FRIEND = 1;
    public const int MENU_RANKING = 2;
    public const int MENU_END = 3;

    public const int SAVE_SLOT_START = 0;
    public const int SAVE_SLOT_TAKE = 1;
    public const int SAVE_SLOT_NEW_GAME = 2;

    public const int FADE_NONE = -1;
    public const int FADE_IN = 0;
    public const int FADE_OUT = 1;
    public const int FADE_MAX_FRAME = 80;

    /// <summary>The soft labels of each state, left then right, as indexes into the global soft-label table.</summary>
    public static readonly int[][] softLabels_ =
    [
        [AppData.SOFT_SITE, AppData.SOFT_SYURYOU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
    ];

    public static readonly string[] menuList_ = ["スタート", "フレンド", "Netﾗﾝｷﾝｸﾞ"];

    public int[][] clouds_;
    public Offscreen offscreen_;
    public int state_;
    public int selMenu_;
    public int POUND_PRESS_CNT;
    public bool STAR;
    public int selectSave_;
    public int[] saveSlotMenu_;
    public int saveSlotFocus_;
    public int fadeFrame_;
    public int fadeType_;
    public SubForm newGameDialog_;
    public bool intro_;
    public int processStep_;
    public bool alphaOff_;
    public int seaFrame_;
    public Vector<int[]> crews_;
    public bool showFriendButton_;
    public bool fontDraw_;
    public int fontX_;
    public int fontY_;

    public TitleForm() : base(AppData.FORMID_TITLE)
    {
    }

    public override string ToString() => "TitleForm:" + state_;

    public override bool Init() => throw new NotImplementedException();

    public override bool Update() => throw new NotImplementedException();

    public override bool Resume() => throw new NotImplementedException();

    public override bool Finish() => throw new NotImplementedException();

    public void ChangeState(int state) => throw new NotImplementedException();

    public void NewGame(bool take) => throw new NotImplementedException();

    public bool IsEnableSaveData() => throw new NotImplementedException();

    public void ContinueGame() => throw new NotImplementedException();

    public void PlayBGM() => throw new NotImplementedException();

    public override int GetTouchValue(int type, int index) => throw new NotImplementedException();

    public override void SetTouchValue(int type, int value) => throw new NotImplementedException();

    public override bool OnTouchEvent(TouchEvent e) => throw new NotImplementedException();
}
