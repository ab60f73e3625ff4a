/// <summary>Where the sea map's markers stand on screen. A port's anchor, a pin, a pirate ship and the online ship are drawn
/// tall above the cell that opens them, over the cells behind; a finger on the picture means the marker's own cell.</summary>
public partial class LandMap
{
    /// <summary>A port's anchor badge hangs this far above its cell, as the draw list places it.</summary>
    const int PORT_ICON_LIFT = 8;
    /// <summary>How far a bobbing badge rises above its rest place: a port's by up to eleven points, a pin's by one.</summary>
    const int PORT_ICON_RISE = 11;
    const int PIN_RISE = 1;
    const int BADGE_SEB = 13;
    /// <summary>The NEW tag over a port's badge and over a pin, from their rest places.</summary>
    const int PORT_NEW_TAG_Y = -32;
    const int PIN_NEW_TAG_Y = -25;

    /// <summary>The cell of the marker whose picture covers the map point, the one drawn last where pictures overlap; null
    /// when no marker's picture is there.</summary>
    public LandChip MarkerAt(int px, int py)
    {
        LandChip hit = null;
        for (int i = 0; i < drawChipCount_; i++)
        {
            LandChip c = mapchips_[DrawChipY(i)][DrawChipX(i)];
            if (IsMarkerPictureAt(c, px, py)) hit = c;
        }
        return hit;
    }

    bool IsMarkerPictureAt(LandChip c, int px, int py)
    {
        int x = c.GetDrawX(), y = c.GetDrawY();
        bool open = c.openState_ == LandChip.OPEN_STATE_OPEN;
        if (c.GetAX() == basePos_[0] && c.GetAY() == basePos_[1])
        {
            if (IsPortBadgeAt(apdat_.cityList_[0], x, y, px, py)) return true;
            if (In(apdat_.resLandMap_, AppData.RESLANDMAP_SEB_BASE_CHIP, x, y - c.GetHeight(), 0, px, py)) return true;
        }
        City city = c.GetModel()?.port_ == 0 ? c.GetCity() : null;
        if (open && city != null && IsPortBadgeAt(city, x, y, px, py)) return true;
        LandArea area = c.GetArea();
        if (c.IsSearchParent() && area.clear_ == 1)
        {
            if (In(apdat_.resLandMap_, BADGE_SEB, x, y, PIN_RISE, px, py)) return true;
            if (area.new_ == 0 && In(apdat_.resCom_, BADGE_SEB, x, y + PIN_NEW_TAG_Y, PIN_RISE, px, py)) return true;
        }
        if (open && c.GetEnemyPirate() != null && (area == null || area.clear_ == 0) && In(apdat_.resGame_, PIRATE_SEB, x, y, 0, px, py))
            return true;
        int[] net = apdat_.player_?.netManager_?.GetNetBattlePos();
        return net != null && net[0] == c.GetAX() && net[1] == c.GetAY() && In(apdat_.resGame_, AppData.RESGAME_SEB_NET_SHIP, x, y, 0, px, py);
    }

    static bool IsPortBadgeAt(City city, int x, int y, int px, int py)
    {
        if (In(apdat_.resLandMap_, BADGE_SEB, x, y - PORT_ICON_LIFT, PORT_ICON_RISE, px, py)) return true;
        return city.isArraive_ == 1 && In(apdat_.resCom_, BADGE_SEB, x, y - PORT_ICON_LIFT + PORT_NEW_TAG_Y, PORT_ICON_RISE, px, py);
    }

    /// <summary>Whether the point lies in an animation's box drawn at (x, y), the box reaching <paramref name="rise"/> points
    /// higher for a badge that bobs.</summary>
    static bool In(ResourceManager res, int seb, int x, int y, int rise, int px, int py)
    {
        if (res == null) return false;
        int[] box = MapArt.Rect(res, seb);
        int left = x + box[0], top = y + box[1] - rise;
        return box[2] > 0 && box[3] > 0 && px >= left && px < left + box[2] && py >= top && py < y + box[1] + box[3];
    }

    /// <summary>The cell whose anchor stands for the island the cell lies on: the home base when the island is home, else an
    /// island's harbour that shows its anchor (out of the fog); null on open sea, or when no anchor of the island shows.</summary>
    public LandChip AnchorOfIsland(LandChip chip)
    {
        if (chip == null || chip.GetModel()?.sea_ != 1) return null;
        var seen = new HashSet<LandChip> { chip };
        var open = new Queue<LandChip>([chip]);
        LandChip harbour = null;
        while (open.Count > 0)
        {
            LandChip c = open.Dequeue();
            if (c.GetAX() == basePos_[0] && c.GetAY() == basePos_[1]) return c;
            if (harbour == null && c.openState_ == LandChip.OPEN_STATE_OPEN && c.GetModel().port_ == 0 && c.GetCity() != null) harbour = c;
            foreach (int[] d in Lib.DIR_LIST)
            {
                LandChip n = GetAryChip(c.GetAX() + d[0], c.GetAY() + d[1]);
                if (n != null && n.GetModel()?.sea_ == 1 && seen.Add(n)) open.Enqueue(n);
            }
        }
        return harbour;
    }
}
