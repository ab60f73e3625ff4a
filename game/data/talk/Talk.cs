namespace data;

/// <summary>The pages of one talk window and who speaks them.</summary>
public class Talk : BaseData
{
    public const int TALK_DEFAULT = -99;
    public const int TYPE_SHOP_TRADER = -98;
    public const int TYPE_MONSTER = -97;
    public const int TYPE_ENEMY_CHAR = -96;
    public const int TYPE_OPERATOR = 0;
    public const int TYPE_KING = 1;
    public const int TYPE_CHAR = 2;
    public const int TYPE_RESIDENT = 3;
    public const int TYPE_PRINCESS = 4;

    /// <summary>The class's own cached global state, set by the first row read.</summary>
    public static new AppData apdat_;

    public static string operatorName = Language.TranslateText("白浜こはる", true);
    public static string boyName = Language.TranslateText("見習い少年", true);

    /// <summary>{speaker type, speaker index}; empty, null or a first element of -1 = no speaker of its own.</summary>
    public int[] charIndex_;
    /// <summary>The pages, a tab between each two.</summary>
    public string txt_ = "";

    public override void DataLoad(StringArrayStream sa)
    {
        apdat_ ??= AppData.GetInstance();
        id_ = sa.GetInt();
        charIndex_ = sa.GetIntArray();
        txt_ = string.Join("\t", sa.GetStringArray() ?? []);
    }

    public int GetTalkType() => charIndex_ != null && charIndex_.Length > 0 && charIndex_[0] != -1 ? charIndex_[0] : TALK_DEFAULT;
}
