/// <summary>The sound pack's music and sound effects by index.</summary>
public partial class AppData
{
    /// <summary>
    /// One past the highest index, RESSND_SE_GUARD at 51, so it bounds the index range and does not
    /// count the sounds: 5 and 11 to 19 have no name here.
    /// </summary>
    public const int RESSOUND_SND_END = 52;
    public const int RESSND_BGM_BATTLE_NORMAL = 0;
    public const int RESSND_BGM_BATLLE_INTRO = 1;
    public const int RESSND_BGM_MAIN = 2;
    public const int RESSND_BGM_TITLE_MAE = 3;
    public const int RESSND_BGM_TITLE_USHIRO = 4;
    /// <summary>
    /// Index 5 is skipped, and BGM skips it too, so from here on a position in BGM is one less than
    /// the index it holds: BGM[5] is 6 and BGM[9] is 10.
    /// </summary>
    public const int RESSND_BGM_SATUBATU = 6;
    public const int RESSND_BGM_MAIN_INTRO = 7;
    public const int RESSND_BGM_KINGS_ROOM = 8;
    public const int RESSND_BGM_HONOBONO = 9;
    public const int RESSND_BGM_UKIUKI = 10;
    /// <summary>
    /// Effects start at 20 and run without a gap to 51. SE lists these 32 values, so a new effect
    /// needs both a constant and an entry there to be walked.
    /// </summary>
    public const int RESSND_SE_01 = 20;
    public const int RESSND_SE_ATTACK_ENEMY = 21;
    public const int RESSND_SE_ATTACK_HERO = 22;
    public const int RESSND_SE_KANASHIMI = 23;
    public const int RESSND_SE_KIRAN = 24;
    public const int RESSND_SE_LVUP = 25;
    public const int RESSND_SE_PINGPONG = 26;
    public const int RESSND_SE_RUNAWAY = 27;
    public const int RESSND_SE_YOROKOBI = 28;
    public const int RESSND_SE_WIN = 29;
    public const int RESSND_SE_MORNING = 30;
    public const int RESSND_SE_NIGHT = 31;
    public const int RESSND_SE_DAMAGE = 32;
    public const int RESSND_SE_DEATH = 33;
    public const int RESSND_SE_SECCHI = 34;
    public const int RESSND_SE_DESTRUCT = 35;
    public const int RESSND_SE_AURA = 36;
    public const int RESSND_SE_PERFECT = 37;
    public const int RESSND_SE_MAGIC = 38;
    public const int RESSND_SE_HEAL = 39;
    public const int RESSND_SE_SLASH = 40;
    public const int RESSND_SE_WAVE = 41;
    public const int RESSND_SE_SMOKE = 42;
    public const int RESSND_SE_FANFALE_L = 43;
    public const int RESSND_SE_FANFALE_S = 44;
    public const int RESSND_SE_HORAGAI = 45;
    public const int RESSND_SE_INSEKI = 46;
    public const int RESSND_SE_MISS = 47;
    public const int RESSND_SE_CRITICAL = 48;
    /// <summary>
    /// SE holds 50 before 49, so the position is not simply the index minus 20 for these two:
    /// SE[29] is the gun and SE[30] the arrow.
    /// </summary>
    public const int RESSND_SE_ARROW = 49;
    public const int RESSND_SE_GUN = 50;
    public const int RESSND_SE_GUARD = 51;

    /// <summary>The music indexes in the order the music player and the debug screens walk them.</summary>
    public static readonly int[] BGM = [0, 1, 2, 3, 4, 6, 7, 8, 9, 10];

    /// <summary>The sound-effect indexes in the order the music player and the debug screens walk them.</summary>
    public static readonly int[] SE =
    [
        20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39,
        40, 41, 42, 43, 44, 45, 46, 47, 48, 50, 49, 51,
    ];
}
