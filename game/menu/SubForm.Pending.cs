/// <summary>The menu form; declared ahead of the menu screens so that the helper library and the game core compile.</summary>
public partial class SubForm : MyFormBase
{
    public SubForm() : base(AppData.FORMID_SUB) { }

    public static SubForm MakeDialog(string text) => throw new NotImplementedException();
    public const int TYPE_TALK = 0;
    public const int TYPE_GET_SERVER_TIME = 22;
    public int type_;
    public int humanCharaIndex_;
    public int wait_;
    public long touchInvalidTime_;
    public int dialogId_;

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
}
