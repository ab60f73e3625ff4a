/// <summary>The deck record inside the hull's record, and the relinking of its objects once the whole save is read.</summary>
public partial class DeckMap
{
    /// <summary>
    /// Load depends on this order, and the width goes before the height because it sizes a row
    /// there. The grid needs at least one row; the parent ship and modelID_ are not part of the
    /// record.
    /// </summary>
    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, frame_);
        StreamUtil.WriteInt(os, waveHeight_);
        StreamUtil.WriteInt(os, mapchips_[0].Length);
        StreamUtil.WriteInt(os, mapchips_.Length);
        StreamUtil.WriteInt(os, connectPoint_[CONNECT_LEFT][0]);
        StreamUtil.WriteInt(os, connectPoint_[CONNECT_LEFT][1]);
        StreamUtil.WriteInt(os, connectPoint_[CONNECT_RIGHT][0]);
        StreamUtil.WriteInt(os, connectPoint_[CONNECT_RIGHT][1]);
        Lib.WriteIntDoubleArray(os, enemyPos_);
        Lib.WriteIntArray(os, bossPos_);
        foreach (DeckChip[] row in mapchips_)
        {
            foreach (DeckChip c in row) c.Save(os);
        }
        StreamUtil.WriteInt(os, curX_);
        StreamUtil.WriteInt(os, curY_);
    }

    public static DeckMap Load(InputStream @is)
    {
        var map = new DeckMap { frame_ = StreamUtil.ReadInt(@is), waveHeight_ = StreamUtil.ReadInt(@is) };
        int w = StreamUtil.ReadCount(@is, DeckChip.RECORD_BYTES_MIN, "deck width");
        // The size per item is a whole row, so a width of 10 gives 10 × 23 = 230 bytes; Math.Max
        // keeps it at 23 for a width of 0.
        int h = StreamUtil.ReadCount(@is, DeckChip.RECORD_BYTES_MIN * Math.Max(w, 1), "deck height");
        map.connectPoint_[CONNECT_LEFT][0] = StreamUtil.ReadInt(@is);
        map.connectPoint_[CONNECT_LEFT][1] = StreamUtil.ReadInt(@is);
        map.connectPoint_[CONNECT_RIGHT][0] = StreamUtil.ReadInt(@is);
        map.connectPoint_[CONNECT_RIGHT][1] = StreamUtil.ReadInt(@is);
        map.enemyPos_ = Lib.ReadIntDoubleArray(@is);
        map.bossPos_ = Lib.ReadIntArray(@is);
        map.loadFinalScr_ = new Vector();
        var chips = new DeckChip[h][];
        for (int ay = 0; ay < h; ay++)
        {
            chips[ay] = new DeckChip[w];
            for (int ax = 0; ax < w; ax++)
            {
                DeckChip c = DeckChip.Load(@is, ax, ay);
                chips[ay][ax] = c;
                // Objects are collected from their anchor cells, the only ones whose record holds
                // one, to be linked by LoadFinal.
                if (c.building_ != null) map.loadFinalScr_.AddElement(c.building_);
            }
        }
        map.mapchips_ = chips;
        map.curX_ = StreamUtil.ReadInt(@is);
        map.curY_ = StreamUtil.ReadInt(@is);
        return map;
    }

    /// <summary>
    /// Needs the complete grid, since each object looks up its neighbours in mapchips_. The areas
    /// are linked before UpdataMapInfo because its object lists accept only anchors, which cannot
    /// be recognised without areaChips_. Clearing the list makes a second call do nothing, as it
    /// does for a deck built from a layout.
    /// </summary>
    public void LoadFinal()
    {
        if (loadFinalScr_ == null) return;
        for (int i = 0; i < loadFinalScr_.Size(); i++) ((DeckBuild)loadFinalScr_.ElementAt(i)).SetAreaChips(this);
        UpdataMapInfo();
        loadFinalScr_ = null;
    }
}
