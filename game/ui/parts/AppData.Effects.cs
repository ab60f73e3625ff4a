/// <summary>Effect animations with their sound cue and hit marker, and the queue of map effects that play once at a cell.</summary>
public partial class AppData
{
    public const int EFFECT_ID = 0;
    public const int EFFECT_MAP_ID = 1;
    public const int EFFECT_X = 2;
    public const int EFFECT_Y = 3;
    public const int EFFECT_SEB = 4;
    public const int EFFECT_FRAME = 5;
    public const int EFFECT_END = 6;

    public const int EFFECT_CHIP_PARAM_UP = 1;

    public Vector effect_;

    public static void DrawEffect(Graphics g, float x, float y, int seb) => throw new NotImplementedException();

    public static void DrawEffect(Graphics g, float x, float y, int seb, bool se) => throw new NotImplementedException();

    public static void DrawEffect(Graphics g, float x, float y, int seb, int frame) => throw new NotImplementedException();

    public static void DrawEffect(Graphics g, float x, float y, int seb, int frame, bool se, bool hit) => throw new NotImplementedException();

    public static void DrawEffect(Graphics g, float x, float y, int seb, int frame, bool se, bool hit, int overrideSeID) => throw new NotImplementedException();

    public static bool CheckEffectHit(int seb, int frame) => throw new NotImplementedException();

    public static int GetEffectMaxFrame(int seb) => throw new NotImplementedException();

    public void AddEffect(int type, int mapID, int x, int y, int seb) => throw new NotImplementedException();

    public void UpdataEffect() => throw new NotImplementedException();

    public void RegistZSortEffect(MapBase map, int ofx, int ofy) => throw new NotImplementedException();

    public bool SearchEffect(int type) => throw new NotImplementedException();

    public void DrawMainAreaEffect(Graphics g, int ofx, int ofy) => throw new NotImplementedException();

    public bool IsTimeEffectEnable() => throw new NotImplementedException();

    void PlayEffectSe(int seb, int overrideSeID) => throw new NotImplementedException();
}
