using ext.util;

namespace data;

/// <summary>A breakable element the crew carry home and break open at a facility, with a drop table per level.</summary>
public class ItemElement : BaseData
{
    public const int TYPE_POINT = 0;
    public const int TYPE_ITEM = 1;
    public const int TYPE_EQUIP = 2;
    public const int TYPE_MONEY = 3;
    public const int TYPE_SUGOROKU = 4;

    const int LEVELS = 14;
    const int TRIES = 1000;
    const int PENALTY = 30;
    const int SEB_LV_BADGE = 45;
    const int NUM_LV = 45;

    public string name_ = "";
    public int imgID_;
    public int breakPoint_;
    public int[][][] items_ = new int[LEVELS][][];

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        imgID_ = sa.GetInt();
        breakPoint_ = sa.GetInt();
        for (int i = 0; i < LEVELS; i++) items_[i] = sa.GetDoubleArray();
    }

    public int GetLength() => items_.Length;

    /// <summary>Draws <paramref name="num"/> drops of the level's table; each accepted row is less likely next time.</summary>
    public Vector<int[]> GetChoice(int lv, int num)
    {
        int[][] table = items_[Math.Clamp(lv, 0, LEVELS - 1)];
        int[] penalty = new int[table.Length];
        var result = new Vector<int[]>();
        for (int n = 0; n < num; n++)
        {
            int k = Pick(table, penalty);
            int[] row = table[k];
            result.AddElement(row[1] == TYPE_MONEY ? [row[1], Lib.GetRand(row[2], row[3])] : [row[1], row[2], Lib.GetRand(row[3], row[4])]);
        }
        return result;
    }

    static int Pick(int[][] table, int[] penalty)
    {
        for (int j = 0; j < TRIES; j++)
        {
            int k = j % table.Length;
            if (Lib.Random(101) < Math.Max(1, table[k][0] - penalty[k]))
            {
                penalty[k] += PENALTY;
                return k;
            }
        }
        return 0;
    }

    /// <summary>The element's picture; without one in the pack the fault sink hears of it and nothing is drawn.</summary>
    public Image GetImg()
    {
        Image[] images = apdat_.resItemElement_?.img;
        if (images != null && imgID_ >= 0 && imgID_ < images.Length && images[imgID_] != null) return images[imgID_];
        Faults.MissingAsset("the picture of item element " + id_);
        return null;
    }

    /// <summary>The icon's picture, or null after reporting it missing, for the drawings that go on without it.</summary>
    public Image FindImg()
    {
        ResourceManager res = apdat_.resItemElement_;
        if (res?.img == null || imgID_ < 0 || imgID_ >= res.img.Length || res.img[imgID_] == null)
        {
            Faults.MissingAsset("the icon of item element " + id_);
            return null;
        }
        return res.img[imgID_];
    }

    public void Draw(Graphics g, float x, float y) => Draw(g, x, y, -1);

    /// <summary>The icon, and the level badge unless <paramref name="level"/> is -1; without its picture the icon goes to
    /// the fault sink and is left out.</summary>
    public void Draw(Graphics g, float x, float y, int level)
    {
        ResourceManager res = apdat_.resItemElement_;
        if (res?.seb == null || res.seb.Length == 0 || res.seb[0] == null || res.img == null || imgID_ < 0 || imgID_ >= res.img.Length)
        {
            Faults.MissingAsset("the icon of item element " + id_);
            return;
        }
        int[] sp = res.seb[0].GetSprite(0, 0);
        g.DrawImage(GetImg(), x + sp[6], y + sp[7], sp[2], sp[3], sp[4], sp[5]);
        if (level == -1) return;
        apdat_.resCom_.DrawSeb(g, x - 10, y - 10, SEB_LV_BADGE, 12);
        AppData.GetInstance().DrawNumImage(g, NUM_LV, level + 1, (int)(x + 4), (int)(y - 10));
    }
}
