/// <summary>The storey record inside the ship's record, and the relinking of facilities once the crew is read.</summary>
public partial class ShipInMap
{
    public void Save(OutputStream os)
    {
        StreamUtil.WriteShort(os, level_);
        StreamUtil.WriteInt(os, GetWidthNum());
        StreamUtil.WriteInt(os, GetHeightNum());
        foreach (ShipInChip[] row in mapchips_)
        {
            foreach (ShipInChip c in row) c.Save(os);
        }
        StreamUtil.WriteInt(os, curX_);
        StreamUtil.WriteInt(os, curY_);
    }

    /// <summary>The shortest storey record: its level, size and cursor.</summary>
    internal const int RECORD_BYTES_MIN = 2 + 4 * 4;

    /// <summary>The shortest cell record: model, frame and the facility flag.</summary>
    const int CELL_BYTES_MIN = 4 + 4 + 1;

    public static ShipInMap Load(InputStream @is)
    {
        var map = new ShipInMap { level_ = StreamUtil.ReadShort(@is) };
        int w = StreamUtil.ReadCount(@is, CELL_BYTES_MIN, "storey width");
        int h = StreamUtil.ReadCount(@is, CELL_BYTES_MIN * Math.Max(w, 1), "storey height");
        map.loadFinalScr_ = new Vector();
        var chips = new ShipInChip[h][];
        for (int ay = 0; ay < h; ay++)
        {
            chips[ay] = new ShipInChip[w];
            for (int ax = 0; ax < w; ax++) chips[ay][ax] = ShipInChip.Load(@is, map, ax, ay, map.level_);
        }
        map.curX_ = StreamUtil.ReadInt(@is);
        map.curY_ = StreamUtil.ReadInt(@is);
        map.mapchips_ = chips;
        return map;
    }

    /// <summary>Gives each facility its visitors from the crew figure list (−1 stays empty), relinks its block and
    /// recomputes the lists and area bonuses.</summary>
    public void LoadFinal()
    {
        if (loadFinalScr_ == null) return;
        Vector crew = apdat_.humans_?[0];
        for (int i = 0; i < loadFinalScr_.Size(); i++)
        {
            var pair = (object[])loadFinalScr_.ElementAt(i);
            var build = (ShipInBuild)pair[0];
            var visitors = (int[])pair[1];
            build.visitHuman_ = new Human[visitors.Length];
            for (int k = 0; k < visitors.Length; k++)
            {
                // An index beyond the crew list (a figure that was not saved) leaves the slot empty like −1.
                if (crew != null && visitors[k] >= 0 && visitors[k] < crew.Size()) build.visitHuman_[k] = (Human)crew.ElementAt(visitors[k]);
            }
            build.SetAreaChips(this);
        }
        UpdataMapInfo();
        loadFinalScr_ = null;
    }
}
