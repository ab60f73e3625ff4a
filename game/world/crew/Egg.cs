/// <summary>A monster egg: colour points, stars, grow items, the decided monster and the incubation time.</summary>
public partial class Egg
{
    public const int COLOR_GREEN = 0;
    public const int COLOR_RED = 1;
    public const int COLOR_BLUE = 2;
    public const int COLOR_PURPLE = 3;
    public const int COLOR_YELLOW = 4;
    public const int COLOR_BLACK = 5;

    /// <summary>
    /// The first six images share their numbers with the colours. GetImgIndex returns a colour
    /// index as an image index, so the two sets must stay aligned.
    /// </summary>
    public const int IMG_GREEN = 0;
    public const int IMG_RED = 1;
    public const int IMG_BLUE = 2;
    public const int IMG_PURPLE = 3;
    public const int IMG_YELLOW = 4;
    public const int IMG_BLACK = 5;
    public const int IMG_WHITE = 6;
    public const int IMG_RAINBOW = 7;

    public static readonly int[] COLOR_LIST = [COLOR_GREEN, COLOR_RED, COLOR_BLUE, COLOR_PURPLE, COLOR_YELLOW, COLOR_BLACK];

    // Built on first use, after the language is set, because the names are translated once.
    static object[][] colorStr_;

    /// <summary>Per colour {translated name, ARGB colour}.</summary>
    public static object[][] COLOR_STR => colorStr_ ??= BuildColorStr();

    public static readonly int[] EGG_START_POW = [100, 300, 750, 1200, 1800];

    public static AppData apdat_;

    public int[] color_;
    /// <summary>
    /// Counts from 0 up to 4; GetRank and the stars show one more.
    /// </summary>
    public int rank_;
    public int hatchingTime_;
    public sbyte hatchingStart_;
    /// <summary>
    /// Id of the chosen monster, or -1 while undecided. CreateMonster uses it as an index into
    /// enemyModelList_, so a model's id has to equal its row.
    /// </summary>
    public int decideMonsterIndex_;
    public int growItemCount_;

    public Egg()
    {
        hatchingStart_ = 1;
        decideMonsterIndex_ = -1;
        apdat_ = AppData.GetInstance();
    }

    /// <summary>
    /// The rows must stand in the order of the COLOR_ constants, since a colour number picks its
    /// row.
    /// </summary>
    static object[][] BuildColorStr()
    {
        (string name, int r, int g, int b)[] rows =
        [
            ("緑", 25, 255, 25), ("赤", 255, 25, 25), ("青", 25, 25, 255),
            ("紫", 64, 0, 128), ("黄", 255, 80, 0), ("黒", 30, 30, 30),
        ];
        return Array.ConvertAll(rows, row => new object[] { Language.TranslateText(row.name, false), Graphics.GetColorOfRGB(row.r, row.g, row.b) });
    }

    public static Egg CreateEgg(int rank)
    {
        Egg egg = new() { rank_ = rank, color_ = new int[COLOR_LIST.Length] };
        // A rank outside the table gets the value of the lowest rank.
        int pow = Lib.CheckLength(EGG_START_POW, rank) ? EGG_START_POW[rank] : 100;
        int budget = Lib.GetRatioValue(pow, 50, 80);
        // Each pass gives one colour n + 1 points and takes as many from the budget, even if
        // AddParam cuts them at the cap, so the loop must end. The last draw may overshoot: with 3
        // left, a draw of 10 ends at -7.
        while (budget > 0)
        {
            int n, c;
            // Yellow and black are thrown back in 51 of 101 cases, and the amount is drawn anew
            // with the colour, which makes these two rarer.
            do
            {
                n = Lib.Random(rank * 10 + 10);
                c = Lib.Random(6);
            } while ((c == COLOR_YELLOW || c == COLOR_BLACK) && Lib.Random(101) < 51);
            egg.AddParam(c, n + 1);
            budget -= n + 1;
        }
        // From 300 at rank 0 to 1500 at rank 4.
        egg.hatchingTime_ = rank * 300 + 300;
        egg.hatchingStart_ = 1;
        egg.decideMonsterIndex_ = -1;
        return egg;
    }

    public int GetRank() => rank_ + 1;

    public void AddRank() => rank_ = Math.Min(rank_ + 1, 4);

    public void AddRank(BaseData dat, int num)
    {
        // Only a star-up item raises the rank, and not beyond 4: rank 3 with three items gives 4.
        if (dat is ItemData item && item.IsStarUp() && 4 - rank_ > 0) rank_ += Math.Min(4 - rank_, num);
    }

    public void AddParam(int color, int add)
    {
        // A colour holds 100 points per star, so rank 2 stops at 300. The value cannot fall below
        // 0.
        int cap = (rank_ + 1) * 100;
        color_[color] = Math.Clamp(color_[color] + add, 0, Math.Max(cap, 0));
    }

    public int GetPrice()
    {
        int sum = 0;
        foreach (int c in color_) sum += c;
        // Half the colour points, with a floor of 100 that meets the curve at a sum of 200; a sum
        // of 500 gives 250.
        return sum < 200 ? 100 : sum / 2;
    }

    public int GetHatchingTime() => hatchingTime_;

    /// <summary>
    /// The floor of 60 keeps items from finishing the incubation; ProgressTime can bring it down to
    /// 0.
    /// </summary>
    public void AddHatchingTime(int time) => hatchingTime_ = Math.Max(60, hatchingTime_ + time);

    public void ProgressTime(int sec) => hatchingTime_ = Math.Max(0, hatchingTime_ - sec);

    public int GetGrowItemMaxCount() => rank_ + 5;

    public int GetGrowItemMaxCount(BaseData dat, int num)
    {
        // Star-up items make room for more items, one per star really gained. Rank 2 has 7 places,
        // and three such items add 2, because only two stars are left to gain.
        int n = rank_ + 5;
        if (dat is ItemData item && item.IsStarUp() && 4 - rank_ >= 1) n += Math.Min(4 - rank_, num);
        return n;
    }

    public int GetGrowItemMaxCount(Vector v)
    {
        if (v == null) return rank_ + 5;
        BaseData first = null;
        // With no star-up item in the list, first stays null, the type test in the overload fails
        // and the plain rank_ + 5 results.
        int count = StarUpItems(v, ref first);
        return GetGrowItemMaxCount(first, count);
    }

    /// <summary>
    /// Returns how many star-up items the list holds and leaves the first of them in the ref
    /// argument; a null list counts as 0.
    /// </summary>
    static int StarUpItems(Vector v, ref BaseData first)
    {
        int count = 0;
        for (int i = 0; v != null && i < v.Size(); i++)
        {
            if (v.ElementAt(i) is not ItemData item || !item.IsStarUp()) continue;
            first ??= item;
            count++;
        }
        return count;
    }

    public int GetHatchingNeedNum() => GetHatchingNeedNum(null);

    /// <summary>
    /// Places still free, counting the room that star-up items in the list would add. The items
    /// already given are in growItemCount_.
    /// </summary>
    public int GetHatchingNeedNum(Vector v) => GetGrowItemMaxCount(v) - growItemCount_;

    public int GetMaxColor(Vector v)
    {
        BaseData first = null;
        // The colour cap as it would be after the listed star-up items, within 100 to 500. Rank 3
        // with four of them works out at 800 and is cut to 500.
        return Math.Clamp((rank_ + 1 + StarUpItems(v, ref first)) * 100, 100, 500);
    }

    /// <summary>
    /// Tries the listed items on the egg without changing it, so it can serve as a preview. If no
    /// model fits, the first row is returned, and callers can rely on at least one entry.
    /// </summary>
    public Vector GetBornMonster(Vector addList)
    {
        int[] add = ItemColors(addList);
        int cap = GetMaxColor(addList);
        Vector born = new();
        foreach (EnemyModel model in apdat_.enemyModelList_)
            if (model.IsBirth() && Matches(model, add, cap)) born.AddElement(model);
        if (born.Size() == 0) born.AddElement(apdat_.enemyModelList_[0]);
        return born;
    }

    int[] ItemColors(Vector addList)
    {
        int[] add = new int[COLOR_LIST.Length];
        for (int i = 0; addList != null && i < addList.Size(); i++)
        {
            int[] colors = addList.ElementAt(i) switch
            {
                ItemData item => item.eggColor_,
                EquipData equip => equip.eggColor_,
                _ => null,
            };
            // Entries without a full set of colour values add nothing.
            if (colors == null || colors.Length != add.Length) continue;
            for (int k = 0; k < add.Length; k++) add[k] += colors[k];
        }
        return add;
    }

    bool Matches(EnemyModel model, int[] add, int cap)
    {
        // All colours must fit. A model row with fewer ranges than the egg has colours cannot
        // reach the needed count and is not matched.
        int matched = 0;
        for (int k = 0; k < color_.Length && k < model.egg_.Length; k++)
        {
            int min = model.egg_[k][0], max = model.egg_[k][1];
            // A range of 0 to 0 means the colour does not matter, not that it must be zero.
            if (min == 0 && max == 0)
            {
                matched++;
                continue;
            }
            // The sum is bounded before the comparison: 90 points plus 30 under a cap of 100 count
            // as 100, which fits a range of 80 to 100.
            int v = Math.Min(Math.Max(color_[k] + add[k], 0), cap);
            if (min <= v && v <= max) matched++;
        }
        return matched == color_.Length;
    }

    public void DecideMonster()
    {
        decideMonsterIndex_ = -1;
        Vector candidates = GetBornMonster(null);
        Vector unmet = new();
        for (int i = 0; i < candidates.Size(); i++)
            if (((EnemyModel)candidates.ElementAt(i)).newFind_ == 0) unmet.AddElement(candidates.ElementAt(i));
        // Candidates whose newFind_ is 0 go first; the full list is drawn from only when there are
        // none.
        Vector pool = unmet.Size() > 0 ? unmet : candidates;
        decideMonsterIndex_ = ((EnemyModel)pool.ElementAt(Lib.Random(pool.Size()))).id_;
    }

    public Monster CreateMonster()
    {
        EnemyModel model = Lib.CheckLength(apdat_.enemyModelList_, decideMonsterIndex_)
            ? apdat_.enemyModelList_[decideMonsterIndex_]
            : apdat_.enemyModelList_[0];
        int lv = rank_ switch
        {
            0 => 0,
            1 => 9,
            2 => 36,
            _ => 54,
        };
        Monster monster = new(model, lv);
        // The level from the rank goes into the constructor only; the monster itself starts at
        // level 1. The level is set before the experience and the parameters are brought into line
        // with it.
        monster.lv_ = 1;
        monster.exp_ = monster.GetLvExp(1);
        monster.AdjustParam(1, false);
        return monster;
    }

    public int GetImgIndex()
    {
        // White needs all colours at 100 or less, which the cap guarantees at rank 0 for points
        // given through AddParam. Rainbow needs all at 450 or more. Otherwise the largest colour
        // decides, and a tie goes to the lower index.
        int low = 0, high = 0, largest = 0;
        for (int k = 0; k < color_.Length; k++)
        {
            if (color_[k] <= 100) low++;
            if (color_[k] >= 450) high++;
            if (color_[k] > color_[largest]) largest = k;
        }
        if (low == color_.Length) return IMG_WHITE;
        if (high == color_.Length) return IMG_RAINBOW;
        return largest;
    }

    /// <summary>The egg at rest: its own image at frame 0 of the first egg animation, as the draw list shows it.</summary>
    public void Draw(Graphics g, float x, float y) => Draw(g, x, y, 0, 0);

    public void Draw(Graphics g, float x, float y, int seb, int frame) => DrawEgg(g, x, y, GetImgIndex(), seb, frame);

    public void Draw(Graphics g, float x, float y, int imgID, int seb, int frame) => DrawEgg(g, x, y, imgID, seb, frame);

    public static void DrawEgg(Graphics g, float x, float y, int imgID, int seb, int frame)
    {
        ResourceManager res = AppData.GetInstance().resEgg_;
        foreach (int[] part in res.seb[seb].GetSprites(frame))
        {
            // Parts without a texture have nothing to draw.
            if (part == null || part[Seb.SP_TEX_ID] < 0) continue;
            int a = part[Seb.SP_TEX_ID];
            // Image 50 is shared by every egg; parts from 30 on take the egg's second image set.
            int image = a == 50 ? 50 : a > 29 ? imgID + 30 : imgID;
            g.DrawImage(res.img[image], x + part[Seb.SP_TRANS_X], y + part[Seb.SP_TRANS_Y], part[Seb.SP_U], part[Seb.SP_V],
                part[Seb.SP_W], part[Seb.SP_H]);
        }
    }

    public void DrawRankStar(Graphics g, int x, int y) => DrawRankStar(g, x, y, 0);

    public void DrawRankStar(Graphics g, int x, int y, int addNum)
    {
        // addNum lights extra stars as a preview; rank_ does not change.
        for (int i = 0; i < 5; i++)
            apdat_.resWindow_.DrawSeb(g, x + 14 * i, y, 7, i < rank_ + 1 + addNum ? 1 : 0);
    }

    /// <summary>
    /// Fields carry no names in the stream, so Load must read them in this same order and with the
    /// same types.
    /// </summary>
    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, rank_);
        Lib.WriteIntArray(os, color_);
        StreamUtil.WriteInt(os, hatchingTime_);
        StreamUtil.WriteByte(os, hatchingStart_);
        StreamUtil.WriteInt(os, decideMonsterIndex_);
        StreamUtil.WriteInt(os, growItemCount_);
    }

    public void Load(InputStream @is)
    {
        rank_ = StreamUtil.ReadInt(@is);
        color_ = Lib.ReadIntArray(@is);
        hatchingTime_ = StreamUtil.ReadInt(@is);
        hatchingStart_ = StreamUtil.ReadByte(@is);
        decideMonsterIndex_ = StreamUtil.ReadInt(@is);
        growItemCount_ = StreamUtil.ReadInt(@is);
    }
}
