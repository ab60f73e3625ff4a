/// <summary>The menu form; declared ahead of the menu screens so that the helper library and the game core compile.</summary>
public partial class SubForm : MyFormBase
{
    public SubForm() : base(AppData.FORMID_SUB) { }

    public static SubForm MakeDialog(string text) => throw new NotImplementedException();

    public bool IsMenu() => throw new NotImplementedException();
    public static SubForm CreateBigEvent(int type, string text) => throw new NotImplementedException();
    public static SubForm CreateHideAreaOpen(int areaID) => throw new NotImplementedException();
    public static SubForm CreateOpenLandArea(LandArea area) => throw new NotImplementedException();
    public static SubForm CreateOpenQuest(WharfArea area, Vector v) => throw new NotImplementedException();
    public static SubForm CreatePrizeTermList(int mode, Vector list) => throw new NotImplementedException();
    public static SubForm CreateTreasurePrize(Treasure t, int[] getList) => throw new NotImplementedException();
    public static SubForm CretateGetEvent(int[] scr) => throw new NotImplementedException();
    public static SubForm MakeNews(int id, string arg) => throw new NotImplementedException();
    public static SubForm MakeTalkForm(int msgID, int charType, int talkChar, string rep) => throw new NotImplementedException();
    public static void PrizeSort(Vector v) => throw new NotImplementedException();
    public const int TYPE_SHIP_GET_EVENT = 26;
    public SubForm(int type) : base(AppData.FORMID_SUB) => throw new NotImplementedException();
    public static SubForm MakeTalkForm(int msgID, int charType, int talkChar) => throw new NotImplementedException();
    public const int TYPE_START_GAME = 57;
    public const int TYPE_AUTO_SAVE = 95;
    public const int TYPE_MIGRATION = 127;
    public static readonly string BUTTONSTR_HAI_IIE = "はい\tいいえ";
    public bool takeData_;
    public int arg1_;
    public int value1_;
    public static SubForm MakeDialog(string text, string buttons) => throw new NotImplementedException();
    public static SubForm MakeDialog(string text, string buttons, int defaultSelect) => throw new NotImplementedException();
    public static SubForm CreateMigrationState(int state) => throw new NotImplementedException();
    public static SubForm CreateNewGameThread(int selectSave, SubForm form) => throw new NotImplementedException();
    public static SubForm MakeNoMymenu(string text) => throw new NotImplementedException();
    public const int TYPE_GET_SERVER_TIME = 22;
    public const int TYPE_MAIN_MENU = 2;
    public const int TYPE_TALK = 0;
    public int humanCharaIndex_;
    public SubForm menuCurrent_;
    public long touchInvalidTime_;
    public int type_;
    public int wait_;
    public static SubForm CretateGetEvent(int[] scr, int save, int mode) => throw new NotImplementedException();
}
