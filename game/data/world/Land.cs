/*
 * Describes an island, gives access to its map and cities, and draws its king. DataLoad reads the
 * table row and prepares the explanation lines; new_ is the one value it saves. The two instance
 * king methods differ in the sprite they choose and pass kingIndex_ to the static DrawKing, which
 * can also be called without a Land.
 */
namespace data;

/// <summary>An island of the sea world: its map, its cities, sea areas and pirate ships, and its king.</summary>
public class Land : BaseData
{
    const int SEB_KING_WAIT = 19;
    const int SEB_KING_WALK = 20;

    public string name_;
    public int kingIndex_;
    public int mapIndex_;
    public int[] citys_;
    public int[] area_;
    public int[] pirate_;
    public string[] explain_;
    public int needPow_;
    public int useStamina_;
    public sbyte new_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        kingIndex_ = sa.GetInt();
        mapIndex_ = sa.GetInt();
        citys_ = sa.GetIntArray();
        area_ = sa.GetIntArray();
        pirate_ = sa.GetIntArray();
        string explain = sa.GetString();
        needPow_ = sa.GetInt();
        useStamina_ = sa.GetInt();
        explain_ = StringUtil.Split(explain, "<br>", false, false, false);
        string pow = AppData.CommaSeparate(needPow_);
        // Done last because needPow_ stands after the text in the row; its formatted value
        // replaces the placeholder in each line.
        for (int i = 0; i < explain_.Length; i++) explain_[i] = StringUtil.Replace(explain_[i], "<0>", pow);
    }

    public override void NewGame() => new_ = (sbyte)(id_ == 0 ? 1 : 0);

    public override void Save(OutputStream os) => StreamUtil.WriteByte(os, new_);

    public override void Load(InputStream @is) => new_ = StreamUtil.ReadByte(@is);

    public LandMap GetLandMap() => LandMap.Create(mapIndex_);

    public Vector GetCity()
    {
        var list = new Vector();
        // A land without a city list gives an empty Vector, not null.
        if (citys_ == null) return list;
        foreach (int c in citys_) list.AddElement(apdat_.cityList_[c]);
        return list;
    }

    public void DrawKingWait(Graphics g, int x, int y, bool left) => DrawKing(g, x, y, true, left, kingIndex_);

    public void DrawKingShit(Graphics g, int x, int y, bool left) => DrawKing(g, x, y, false, left, kingIndex_);

    public static void DrawKing(Graphics g, int x, int y, bool wait, bool left, int kingIndex)
    {
        ResourceManager res = apdat_.resGame_;
        int[] sp = res.seb[wait ? SEB_KING_WAIT : SEB_KING_WALK].GetSprite(left ? 0 : 1, 0);
        if (sp == null || sp[Seb.SP_TEX_ID] < 0) return;
        int flip = (sp[Seb.SP_REVERS_U] != 0 ? Graphics.FLIP_HORIZONTAL : 0) + (sp[Seb.SP_REVERS_V] != 0 ? Graphics.FLIP_VERTICAL : 0);
        // The flip mode stays on g for later drawing, so it is reset at the end; the early return
        // above comes before it is set.
        if (flip != 0) g.SetFlipMode(flip);
        // Also the step between rulers: with w 32, kingIndex 2 reads 64 to the right of the
        // frame's own U.
        int w = sp[Seb.SP_W];
        // The frame shows the first ruler of a strip of all of them, wherever the strip lies in its image.
        g.DrawImage(res.img[sp[Seb.SP_TEX_ID]], x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U] + kingIndex * w, sp[Seb.SP_V], w, sp[Seb.SP_H]);
        g.SetFlipMode(Graphics.FLIP_NONE);
    }
}
