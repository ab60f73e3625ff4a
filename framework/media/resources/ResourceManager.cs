namespace orvel.lumo.ui;

/// <summary>One resource pack: the images, sprite animations and sounds that an archive's list files name, by entry number.</summary>
public partial class ResourceManager
{
    public const int RES_IMAGE = 0;
    public const int RES_SEB = 1;
    public const int RES_SOUND = 2;
    public const int RES_FIGURE = 3;
    public const int RES_ACT_TABLE = 4;
    public const int RES_TEXTURE = 5;
    public const int RES_GROUP = 6;

    public static readonly string[] LIST_FILE = ["img.inf", "seb.inf", "snd.inf", "fig.inf", "act.inf", "tex.inf", "grp.inf"];

    public const int SOUND_MLD = 0;
    public const int SOUND_MMF = 1;
    public const int SOUND_SPF = 2;
    public const int SOUND_MIDI = 3;
    public const int SOUND_WAVE = 4;
    public const int SOUND_JET = 5;
    public const int SOUND_OGG = 6;

    public static readonly string[] SOUND_EXT = ["mld", "mmf", "spf", "mid", "wav", "jet", "ogg"];

    static int yieldTime_ = 150;

    /// <summary>Length of one loading slice in milliseconds.</summary>
    public static int YieldTime => yieldTime_;

    /// <summary>Handles the item at an index; false when there is none (the run is complete).</summary>
    public delegate bool AsyncProcessMethod(int index);

    public Image?[] img = [];
    public Seb?[] seb = [];
    public SoundBase?[] sound = [];
    public string?[][] list_ = NewLists();
    public string[] listFile_;
    public string? directory_;
    public bool loaded_;
    public int recordNameBits_ = 255;

    public ResourceManager(string? imgList, string? sebList, string? sndList, string? figList, string? actList, string? texList, string? grpList)
    {
        string?[] given = [imgList, sebList, sndList, figList, actList, texList, grpList];
        listFile_ = new string[LIST_FILE.Length];
        for (int i = 0; i < listFile_.Length; i++) listFile_[i] = given[i] ?? LIST_FILE[i];
    }

    static string?[][] NewLists()
    {
        var lists = new string?[LIST_FILE.Length][];
        for (int i = 0; i < lists.Length; i++) lists[i] = [];
        return lists;
    }

    public ResourceManager SetRecordNameBits(int bits)
    {
        recordNameBits_ = bits;
        return this;
    }
}
