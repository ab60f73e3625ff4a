/*
 * Keeps one wharf plot: table data read by DataLoad, and play state handled by NewGame, Save and
 * Load. The building is a WharfBlock that the plot refers to by blockIndex_, so level, experience
 * and timer live here while level data and stock live in the block. Build starts a construction by
 * setting isBuild_ to 0, BuildEnd closes it with 1, and AddExp raises lv_ up to the block's limit.
 * City walks its plots to sum their courses and power.
 */
namespace data;

/// <summary>A plot of a wharf and the play state of the building on it: which one, its level and its construction.</summary>
public partial class WharfArea : BaseData
{
    public const int TYPE_FIX = 0;
    public const int TYPE_FREE = 1;
    public const int TYPE_SEARCH = 2;

    /// <summary>The shortest construction, in seconds, also when it was shortened past its end.</summary>
    const int MIN_BUILD_SECONDS = 60;

    public string name_;
    public int type_;
    public int defBlockIndex_;
    public int[] course_;

    public int cityIndex_ = -1;
    public int blockIndex_;
    public int lv_;
    public int exp_;
    public int buildNow_;
    public int buildMax_;
    public sbyte isBuild_ = 1;
    public sbyte new_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        type_ = sa.GetInt();
        defBlockIndex_ = sa.GetInt();
        course_ = sa.GetIntArray();
    }

    public override void NewGame()
    {
        blockIndex_ = defBlockIndex_;
        lv_ = 0;
        exp_ = 0;
        buildNow_ = 0;
        buildMax_ = 0;
        isBuild_ = 1;
        new_ = 0;
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, blockIndex_);
        StreamUtil.WriteInt(os, lv_);
        StreamUtil.WriteInt(os, exp_);
        StreamUtil.WriteInt(os, buildNow_);
        StreamUtil.WriteInt(os, buildMax_);
        StreamUtil.WriteByte(os, isBuild_);
        StreamUtil.WriteByte(os, new_);
    }

    /// <summary>
    /// Reads in the order in which Save writes; the values carry no labels, so a field added to one
    /// must go into the other at the same place.
    /// </summary>
    public override void Load(InputStream @is)
    {
        blockIndex_ = Lib.ReadTableId(@is, apdat_.wharfBlockList_, false, "port lot block");
        lv_ = StreamUtil.ReadInt(@is);
        exp_ = StreamUtil.ReadInt(@is);
        buildNow_ = StreamUtil.ReadInt(@is);
        buildMax_ = StreamUtil.ReadInt(@is);
        isBuild_ = StreamUtil.ReadByte(@is);
        new_ = StreamUtil.ReadByte(@is);
    }

    public WharfBlock GetBlock() => apdat_.wharfBlockList_[blockIndex_];

    /// <summary>
    /// A level outside the table, negative or too high, gets the last row: with three levels, lv_ 5
    /// gives levels[2]. The block needs at least one level, or the index would be -1.
    /// </summary>
    public WharfBlock.BlockInfo GetBlockInfo()
    {
        WharfBlock.BlockInfo[] levels = GetBlock().blockInfo_;
        return lv_ >= 0 && lv_ < levels.Length ? levels[lv_] : levels[levels.Length - 1];
    }

    public City GetCity() => apdat_.cityList_[cityIndex_];

    public int GetClearCourseNum()
    {
        if (type_ != TYPE_SEARCH) return 0;
        int count = 0;
        foreach (CourseData course in ListedCourses())
        {
            if (course.clearNum_ > 0) count++;
        }
        return count;
    }

    public int GetCourseMax()
    {
        if (type_ != TYPE_SEARCH) return 0;
        int count = 0;
        foreach (CourseData _ in ListedCourses()) count++;
        return count;
    }

    IEnumerable<CourseData> ListedCourses()
    {
        if (course_ == null) yield break;
        foreach (int c in course_)
        {
            CourseData course = apdat_.courseDataList_[c];
            // A course counts when hide_ is not 0; a 0 keeps it out of both totals.
            if (course.hide_ != 0) yield return course;
        }
    }

    public int GetPower()
    {
        WharfBlock block = GetBlock();
        if (isBuild_ == 0 || block.type_ != WharfBlock.TYPE_SHOP) return 0;
        int power = 0;
        // Levels add up: with powers 5, 3 and 2, lv_ 1 gives 5 + 3 = 8.
        for (int i = 0; i <= lv_ && i < block.blockInfo_.Length; i++) power += block.blockInfo_[i].power_;
        return power;
    }

    public void Build(int buildIndex, int startTime, int endTime)
    {
        isBuild_ = 0;
        blockIndex_ = buildIndex;
        buildNow_ = startTime;
        // An end at or before the start gives the minimum instead: start 100 and end 100 make
        // buildMax_ 160.
        buildMax_ = startTime < endTime ? endTime : startTime + MIN_BUILD_SECONDS;
        lv_ = 0;
        exp_ = 0;
    }

    public void BuildEnd()
    {
        isBuild_ = 1;
        buildNow_ = 0;
        buildMax_ = 0;
        lv_ = 0;
        exp_ = 0;
    }

    /// <summary>Feeds the building; at most one level per call, and the excess experience is dropped.</summary>
    public bool AddExp(int exp)
    {
        // Taken before lv_ changes, so needExp_ is that of the level being left. With 8 stored, 10
        // needed and 5 added, the level rises and the spare 3 are lost.
        WharfBlock.BlockInfo info = GetBlockInfo();
        bool raised = false;
        if (!IsLvMax())
        {
            exp_ += exp;
            if (exp_ < info.needExp_) return false;
            exp_ = 0;
            lv_++;
            if (!IsLvMax()) return true;
            raised = true;
        }
        // Reached at the top level, whether just gained or held before the call: the level is kept
        // at the limit and no experience piles up. The result is true only when it was just
        // gained.
        lv_ = GetBlock().GetLvMax();
        exp_ = 0;
        return raised;
    }

    public bool IsLvMax() => lv_ >= GetBlock().GetLvMax();

    public int GetBuildFrame()
    {
        int p = Lib.GetRatio(buildNow_, buildMax_);
        if (p > 74) return 2;
        return p > 39 ? 1 : 0;
    }

    /// <summary>
    /// -1 stands for no shop. The three weapon shops share one merchant type, and kinds without a
    /// case of their own, such as the bar, fall to SHOP_TYPE_ALL.
    /// </summary>
    public int GetBlockMerchantType()
    {
        WharfBlock block = GetBlock();
        if (block.type_ != WharfBlock.TYPE_SHOP) return -1;
        return block.shopType_ switch
        {
            WharfBlock.SHOP_TYPE_ITEM => ShipInChipModel.SHOP_TYPE_ITEM,
            WharfBlock.SHOP_TYPE_WEAPON_SWORD or WharfBlock.SHOP_TYPE_WEAPON_FAR or WharfBlock.SHOP_TYPE_WEAPON_SP => ShipInChipModel.SHOP_TYPE_WEAPON,
            WharfBlock.SHOP_TYPE_GUARD => ShipInChipModel.SHOP_TYPE_GUARD,
            WharfBlock.SHOP_TYPE_DECO => ShipInChipModel.SHOP_TYPE_ACCESORIES,
            _ => ShipInChipModel.SHOP_TYPE_ALL,
        };
    }

    public void Destruct()
    {
        // The stock must be credited before blockIndex_ is reset, or the returned building would
        // be counted for block 0.
        GetBlock().Add(1);
        blockIndex_ = 0;
        Vector merchants = apdat_.merchants_;
        // Runs backwards because removing an element moves the later ones down, and a forward loop
        // would skip one.
        for (int i = merchants.Size() - 1; i >= 0; i--)
        {
            if (((Merchant)merchants.ElementAt(i)).areaID_ == id_) merchants.RemoveElementAt(i);
        }
        BuildEnd();
    }

    public string GetbuildTimeStr() => Lib.GetTimeStr(buildMax_ - buildNow_);
}
