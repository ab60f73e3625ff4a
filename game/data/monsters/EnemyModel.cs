using ext.util;
using Tidewake.Engine.Graphics;

namespace data;

/// <summary>A monster kind: growth, skills, drops, egg colours, evolution, picture-book state and final-evolution partners.</summary>
public class EnemyModel : BaseData
{
    public const int ATTRIBUTE_FLAME = 0;
    public const int ATTRIBUTE_WATER = 1;
    public const int ATTRIBUTE_GREEN = 2;
    public const int ATTRIBUTE_THUNDER = 3;
    public const int ATTRIBUTE_DARK = 4;
    public const int ATTRIBUTE_NONE = 5;

    public const int SIZE_S = 0;
    public const int SIZE_M = 1;
    public const int SIZE_L = 2;

    public const int EVO_RANK_NORMAL = 0;
    public const int EVO_RANK_HARD = 1;
    public const int EVO_RANK_LIMIT = 2;

    /// <summary>The daily attribute cycle.</summary>
    public static readonly int[] ATTRIBUTE_LIST = [0, 1, 2, 3, 4, 5];

    public static readonly string[] ATTRIBUTE_STR_LIST = ["火 ", "水 ", "緑 ", "雷 ", "闇 ", "無 "];

    public static readonly int[][] ATTRIBUTE_STR_COLOR_LIST =
        [[255, 30, 30], [30, 30, 255], [64, 128, 0], [224, 224, 0], [224, 0, 224], [30, 30, 30]];

    /// <summary>Height of the carried-thing point by size.</summary>
    public static readonly int[] SIZE_OFF = [0, 12, 24];

    public static readonly string[] SIZE_STR = Array.ConvertAll(["S", "M", "L"], t => Language.TranslateText(t, false));

    /// <summary>Thresholds of the picture-book rank of each parameter type at level 0.</summary>
    public static readonly int[][] PARAM_RANK =
    [
        [40, 65, 105, 175, 320, 615],
        [5, 10, 15, 20, 25, 35],
        [10, 15, 25, 45, 90, 185],
        [15, 20, 30, 50, 95, 185],
        [5, 15, 30, 55, 110, 220],
        [2, 6, 14, 28, 56, 114],
    ];

    /// <summary>Draw the next monster enlarged by half; cleared by every drawing.</summary>
    public static bool SCALE_DRAW;

    /// <summary>A copy of the first part of each frame of enemy animation 0: the shadows by size (entry size + 1).</summary>
    public static int[][] shadowSp;

    // Sprite record entries.
    const int SP_CODE = 1, SP_U = 2, SP_V = 3, SP_W = 4, SP_H = 5, SP_X = 6, SP_Y = 7, SP_REV_U = 8, SP_REV_V = 9;
    const int SEB_CAPTIVE = 50;
    const int SEB_ATTRIBUTE_ICON = 96;
    const int SEB_SHADOW = 0;
    // The calendar's field number of the day of the year, 1 on 1 January.
    const int CALENDAR_DAY_OF_YEAR = 6;

    public readonly int[] SIZE_OFF_HEIGHT = [0, 12, 24];

    public string name_ = "";
    public int sortID_;
    public int imgID_;
    public int size_;
    public int attribute_;
    public int getExp_;
    public int[][] param_;
    public int[][] dropItem_;
    public string explain_ = "";
    public int skill_;
    public int extSkill_;
    public int[][] egg_;
    public int evolution_;
    public int evoRank_;
    public int[] finalEvoParam_;

    public sbyte newFind_;
    public sbyte new_;
    public sbyte newDelete_ = 1;
    public int downNum_;
    public int[] finalEvoMonsters_;
    /// <summary>Set by the game screen each frame while an active campaign targets this model.</summary>
    public bool campaignFlag_;
    public Vector<EnemyModel> finalEvoMonsters_tmp;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        sortID_ = sa.GetInt();
        imgID_ = sa.GetInt();
        size_ = sa.GetInt();
        attribute_ = sa.GetInt();
        getExp_ = sa.GetInt();
        param_ = sa.GetDoubleArray();
        dropItem_ = sa.GetDoubleArray();
        explain_ = sa.GetString();
        skill_ = sa.GetInt();
        extSkill_ = sa.GetInt();
        egg_ = sa.GetDoubleArray();
        evolution_ = sa.GetInt();
        evoRank_ = sa.GetInt();
        finalEvoParam_ = sa.GetIntArray();
    }

    /// <summary>Resets the book state; the final-evolution partners and their cache are dropped so that a new game draws
    /// its own.</summary>
    public override void NewGame()
    {
        newFind_ = 0;
        new_ = 0;
        downNum_ = 0;
        finalEvoMonsters_ = null;
        finalEvoMonsters_tmp = null;
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, downNum_);
        StreamUtil.WriteByte(os, newFind_);
        StreamUtil.WriteByte(os, new_);
        Lib.WriteIntArray(os, finalEvoMonsters_);
    }

    /// <summary>Reads the book state; the partners' row cache is dropped with the list it was made from.</summary>
    public override void Load(InputStream @is)
    {
        downNum_ = StreamUtil.ReadInt(@is);
        newFind_ = StreamUtil.ReadByte(@is);
        new_ = StreamUtil.ReadByte(@is);
        finalEvoMonsters_ = null;
        finalEvoMonsters_tmp = null;
        if (AddSaveData() == 0) finalEvoMonsters_ = Lib.ReadIntArray(@is);
    }

    static int AddSaveData() => apdat_.save_.ints[AppData.SAVEI_ADD_SAVE_DATA];

    static EnemyModel[] Table => apdat_.enemyModelList_;

    public static int GetActiveAttribute()
    {
        int day = AppData.GetCalendar(apdat_.player_.GetTime() * 1000).Get(CALENDAR_DAY_OF_YEAR);
        return ATTRIBUTE_LIST[day % ATTRIBUTE_LIST.Length];
    }

    /// <summary>Whether a target of attribute <paramref name="type"/> is weak against this monster's attribute.</summary>
    public bool IsWeek(int type) => attribute_ switch
    {
        ATTRIBUTE_FLAME => type is ATTRIBUTE_GREEN or ATTRIBUTE_DARK,
        ATTRIBUTE_WATER => type == ATTRIBUTE_FLAME,
        ATTRIBUTE_GREEN => type == ATTRIBUTE_THUNDER,
        ATTRIBUTE_THUNDER => type is ATTRIBUTE_WATER or ATTRIBUTE_DARK,
        ATTRIBUTE_DARK => type is ATTRIBUTE_WATER or ATTRIBUTE_GREEN,
        _ => false,
    };

    public int GetWeight() => size_ switch
    {
        SIZE_L => EquipData.WEIGHT_HEAVY,
        SIZE_M => EquipData.WEIGHT_NORMAL,
        _ => EquipData.WEIGHT_LIGHT,
    };

    public int GetParamRank(int type)
    {
        int rank = 0;
        foreach (int threshold in PARAM_RANK[type])
            if (param_[type][0] >= threshold) rank++;
        return rank;
    }

    public bool IsBirth()
    {
        foreach (int[] row in egg_ ?? [])
            if (row[0] > 0 || row[1] > 0) return true;
        return false;
    }

    public bool IsFind() => newFind_ == 1;

    public int GetDownNum() => downNum_;

    public void AddDownNum(int num) => downNum_ = Math.Max(downNum_ + num, 0);

    public string GetShowSkillName()
    {
        Skill[] skills = apdat_.skillList_;
        if (Lib.CheckLength(skills, skill_)) return skills[skill_].name_;
        if (Lib.CheckLength(skills, extSkill_)) return skills[extSkill_].name_;
        return Language.TranslateText("なし", false);
    }

    public int GetBookOpenCost() => getExp_ < 25 ? 5 : Math.Min(getExp_ / 5, 100);

    public int GetFinalEvoLv() => size_ switch
    {
        SIZE_L => 50,
        SIZE_M => 25,
        _ => 10,
    };

    public int GetFinalEvoUseStaminaRank() => size_ switch
    {
        SIZE_L => 85,
        SIZE_M => 40,
        _ => 20,
    };

    public Vector<EnemyModel> GetEvolutionList()
    {
        var list = new Vector<EnemyModel>();
        list.AddElement(this);
        EnemyModel cur = this;
        while (list.Size() < 3 && Lib.CheckLength(Table, cur.evolution_))
        {
            cur = Table[cur.evolution_];
            list.AddElement(cur);
        }
        return list;
    }

    public Vector<EnemyModel> GetGenealogy()
    {
        var list = new Vector<EnemyModel>();
        list.AddElement(this);
        EnemyModel cur = this;
        while (list.Size() < 3)
        {
            EnemyModel before = Array.Find(Table, m => m != null && m.evolution_ == cur.id_);
            if (before == null) break;
            list.AddElement(before);
            cur = before;
        }
        return list;
    }

    public static Vector<EnemyModel> GetFinalEvos()
    {
        var list = new Vector<EnemyModel>();
        foreach (EnemyModel m in Table)
        {
            if (m == null) continue;
            Vector<EnemyModel> chain = m.GetEvolutionList();
            EnemyModel last = chain.ElementAt(chain.Size() - 1);
            if (!list.Contains(last) && last.GetGenealogy().Size() > 1) list.AddElement(last);
        }
        return list;
    }

    /// <summary>The book numbers of the monsters a final evolution asks for, drawn once and kept; none unless hard rank.</summary>
    public int[] GetFinalEvoMonsters()
    {
        if (evoRank_ != EVO_RANK_HARD)
        {
            finalEvoMonsters_ = null;
            return null;
        }
        if (finalEvoMonsters_ != null) return finalEvoMonsters_;
        List<EnemyModel> candidates = FinalEvoCandidates();
        candidates.RemoveAll(m =>
        {
            if (!m.IsBirth() && Config.DEBUG) Lib.Log("final evolution candidate cannot hatch: " + m.name_);
            return !m.IsBirth();
        });
        int length = Math.Min(size_ switch { SIZE_M => 3, SIZE_L => 5, _ => 2 }, candidates.Count);
        finalEvoMonsters_ = new int[length];
        for (int i = 0; i < length; i++)
        {
            int k = Lib.Random(candidates.Count);
            finalEvoMonsters_[i] = candidates[k].sortID_;
            candidates.RemoveAt(k);
        }
        return finalEvoMonsters_;
    }

    List<EnemyModel> FinalEvoCandidates()
    {
        var list = new List<EnemyModel>();
        if (size_ == SIZE_L)
        {
            foreach (EnemyModel m in GetFinalEvos())
                if (m.sortID_ < sortID_) list.Add(m);
        }
        else if (size_ == SIZE_M)
        {
            foreach (EnemyModel m in Table)
            {
                if (m == null || !Lib.CheckLength(Table, m.evolution_)) continue;
                EnemyModel target = Table[m.evolution_];
                if (target.sortID_ < sortID_ && !list.Contains(target)) list.Add(target);
            }
        }
        else
        {
            foreach (EnemyModel m in Table)
                if (m != null && m.sortID_ < sortID_) list.Add(m);
        }
        return list;
    }

    public Vector<EnemyModel> GetFinalEvoMonsterModels()
    {
        if (finalEvoMonsters_tmp != null) return finalEvoMonsters_tmp;
        int[] ids = GetFinalEvoMonsters();
        if (ids == null) return null;
        var models = new Vector<EnemyModel>();
        foreach (int sortID in ids)
        {
            EnemyModel m = Array.Find(Table, r => r != null && r.sortID_ == sortID);
            if (m != null) models.AddElement(m);
        }
        finalEvoMonsters_tmp = models;
        return models;
    }

    public void RefleshFinalEvoMonsters()
    {
        finalEvoMonsters_ = null;
        finalEvoMonsters_tmp = null;
        GetFinalEvoMonsters();
    }

    public void DrawIcon(Graphics g, float x, float y) => DrawIcon(g, x, y, attribute_);

    public static void DrawIcon(Graphics g, float x, float y, int attribute)
    {
        ResourceManager com = apdat_.resCom_;
        int[] sp = SEB_ATTRIBUTE_ICON < com.seb.Length ? com.seb[SEB_ATTRIBUTE_ICON]?.GetSprite(0, 0) : null;
        if (sp == null || sp[SP_CODE] < 0)
        {
            Faults.MissingAsset("animation " + SEB_ATTRIBUTE_ICON + " of a pack of " + com.seb.Length);
            return;
        }
        // The attributes' icons stand side by side in one strip; the sprite shows the first of them.
        g.DrawImage(com.img[sp[SP_CODE]], x + sp[SP_X], y + sp[SP_Y], sp[SP_U] + attribute * sp[SP_W], sp[SP_V], sp[SP_W], sp[SP_H]);
    }

    public void Draw(Graphics g, float x, float y, float height, int seb, int frame) => Draw(g, x, y, height, seb, frame, 0, -1, null);

    public void Draw(Graphics g, float x, float y, float height, int seb, int frame, int shdowOff) =>
        Draw(g, x, y, height, seb, frame, shdowOff, -1, null);

    public void Draw(Graphics g, float x, float y, float height, int seb, int frame, int shdowOff, int itemElementID) =>
        Draw(g, x, y, height, seb, frame, shdowOff, itemElementID, null);

    /// <summary>Draws the monster part by part from an enemy-pack animation frame, with its shadow and carried thing.</summary>
    public void Draw(Graphics g, float x, float y, float height, int seb, int frame, int shdowOff, int itemElementID, Crew itemCapture)
    {
        try
        {
            ResourceManager res = apdat_.resEnemy_;
            shadowSp ??= BuildShadows(res);
            int s = SIZE_OFF_HEIGHT[size_];
            foreach (int[] sp in res.seb[seb].GetSprites(frame))
            {
                if (sp == null || sp[SP_CODE] < 0) continue;
                DrawPart(g, res, sp, x, y, height, frame, shdowOff, itemElementID, itemCapture, s);
            }
        }
        finally
        {
            SCALE_DRAW = false;
        }
    }

    /// <summary>The size offset fitted to a small picture box whose top edge is at <paramref name="boxTop"/>, for a
    /// figure drawn at <paramref name="y"/> with animation <paramref name="seb"/>: the offset lowers a figure taller than
    /// the box so that its head shows, so a figure is lowered only as far as its own top stands above the box, never
    /// further than its size's offset. A figure whose picture cannot be read takes the whole offset.</summary>
    public int FitHeightOff(int seb, float y, int boxTop, bool enlarged)
    {
        int? top = FigureTop(seb);
        if (top == null) return SIZE_OFF[size_];
        int drawnTop = 1 + (enlarged ? top.Value * 15 / 10 : top.Value);
        return FitOffset((int)y + drawnTop, boxTop, SIZE_OFF[size_]);
    }

    /// <summary>How far a figure whose top is at <paramref name="figureTop"/> is lowered to bring that top to
    /// <paramref name="boxTop"/>, within 0 and <paramref name="sizeOff"/>.</summary>
    internal static int FitOffset(int figureTop, int boxTop, int sizeOff) => Math.Clamp(boxTop - figureTop, 0, sizeOff);

    readonly Dictionary<int, int> figureTops_ = [];

    /// <summary>The highest opaque row of the body in the first frame of animation <paramref name="seb"/>, relative to
    /// the part's drawing point; null while the picture is not loaded.</summary>
    int? FigureTop(int seb)
    {
        if (figureTops_.TryGetValue(seb, out int known)) return known;
        ResourceManager res = apdat_.resEnemy_;
        if (res == null || seb < 0 || seb >= res.seb.Length || res.seb[seb] == null) return null;
        if (imgID_ < 0 || imgID_ >= res.img.Length || res.img[imgID_]?.image_ is not Texture2D) return null;
        Image img = res.img[imgID_];
        int? top = null;
        foreach (int[] sp in res.seb[seb].GetSprites(0))
        {
            if (sp == null || sp[SP_CODE] != 0 || sp[SP_W] <= 0 || sp[SP_H] <= 0) continue;
            Rgba[] px = img.GetPixels(sp[SP_U], sp[SP_V], sp[SP_W], sp[SP_H], null, 0);
            if (px == null) return null;
            int row = FirstOpaqueRow(px, sp[SP_W], sp[SP_H], sp[SP_REV_V] != 0);
            if (row >= 0) top = Math.Min(top ?? int.MaxValue, sp[SP_Y] + row);
        }
        if (top == null) return null;
        figureTops_[seb] = top.Value;
        return top;
    }

    static int FirstOpaqueRow(Rgba[] px, int w, int h, bool flipped)
    {
        for (int r = 0; r < h; r++)
        {
            int row = flipped ? h - 1 - r : r;
            for (int c = 0; c < w; c++)
            {
                if (px[row * w + c].A > 0) return r;
            }
        }
        return -1;
    }

    static int[][] BuildShadows(ResourceManager res)
    {
        Seb shadow = res.seb[SEB_SHADOW];
        var parts = new int[shadow.GetMaxFrame()][];
        for (int k = 0; k < parts.Length; k++) parts[k] = (int[])shadow.GetSprite(k, 0).Clone();
        return parts;
    }

    void DrawPart(Graphics g, ResourceManager res, int[] sp, float x, float y, float height, int frame, int shdowOff,
        int itemElementID, Crew itemCapture, int s)
    {
        Image img;
        int shift = 0;
        switch (sp[SP_CODE])
        {
            case 0:
                DrawShadow(g, res, sp, x, y, shdowOff);
                img = res.img[imgID_];
                break;
            case 1:
                img = CharModel.FirstPartImage(apdat_.resGame_, 45);
                shift = -s;
                break;
            case 2:
                img = CharModel.FirstPartImage(apdat_.resGame_, 43);
                break;
            case 3:
                img = CharModel.FirstPartImage(apdat_.resGame_, 44);
                break;
            case 4:
                if (itemCapture != null)
                {
                    int frames = apdat_.resBody_.seb[SEB_CAPTIVE].GetMaxFrame();
                    itemCapture.Draw(g, x + sp[SP_X] + 20, y + sp[SP_Y] - s + 22, 0, SEB_CAPTIVE, frame % frames);
                    return;
                }
                img = itemElementID != -1 ? apdat_.itemElementList_[itemElementID].GetImg() : null;
                shift = -s;
                break;
            default:
                return;
        }
        if (img != null) DrawImage(g, img, sp, x, y + height + 1 + shift);
    }

    void DrawShadow(Graphics g, ResourceManager res, int[] body, float x, float y, int shdowOff)
    {
        int[] sh = shadowSp[size_ + 1];
        g.DrawImage(res.img[sh[SP_CODE]], x + body[SP_X] - sh[SP_W] / 2 + 40, y + shdowOff - 9, sh[SP_U], sh[SP_V], sh[SP_W], sh[SP_H]);
    }

    static void DrawImage(Graphics g, Image img, int[] sp, float x, float y)
    {
        int flip = sp[SP_REV_U] + 2 * sp[SP_REV_V];
        if (flip != 0) g.SetFlipMode(flip);
        if (SCALE_DRAW)
        {
            g.SetRenderMode(0, 200, 0);
            g.DrawScaledImage(img, x + sp[SP_X] * 15 / 10, y + sp[SP_Y] * 15 / 10, sp[SP_W] * 15 / 10, sp[SP_H] * 15 / 10,
                sp[SP_U], sp[SP_V], sp[SP_W], sp[SP_H]);
            g.SetRenderMode();
        }
        else
        {
            g.DrawImage(img, x + sp[SP_X], y + sp[SP_Y], sp[SP_U], sp[SP_V], sp[SP_W], sp[SP_H]);
        }
        g.SetFlipMode(0);
    }
}
