/// <summary>Where the port's buildings stand on screen: a building is drawn tall over the cells behind its lot, and a
/// finger on its picture means its lot.</summary>
public partial class WharfMap
{
    /// <summary>The cell whose building picture covers the point (relative to the port), the one drawn last where pictures
    /// overlap, with its sort depth; null when no building of an open lot is drawn there.</summary>
    public WharfChip BuildingAt(int px, int py, out int depth)
    {
        WharfChip hit = null;
        depth = int.MinValue;
        for (int ay = 0; ay < mapchips_.Length; ay++)
        {
            for (int ax = 0; ax < mapchips_[ay].Length; ax++)
            {
                WharfChip a = mapchips_[ay][ax];
                WharfArea area = a.GetArea();
                WharfChipModel m = a.GetModel();
                if (m == null || area == null || area.isBuild_ == 0 || !a.IsOpenArea()) continue;
                int d = DrawDepth(a);
                if (d < depth || !IsOnTallPicture(a, m, px, py)) continue;
                hit = a;
                depth = d;
            }
        }
        return hit;
    }

    /// <summary>The cell's sort depth in the draw list, without the port's own offset.</summary>
    public static int DrawDepth(WharfChip a)
    {
        WharfChipModel m = a.GetModel();
        if (m == null) return int.MinValue;
        int ax = a.GetAX(), ay = a.GetAY();
        int baseDepth = (ax + ay - m.sizeW_ - m.sizeH_ + 2) * DEPTH_STEP + (m.sizeH_ * DEPTH_STEP - DEPTH_STEP) / 2;
        return baseDepth + a.GetHeight() + a.GetDrawY();
    }

    /// <summary>Whether the point lies in the box of a picture that rises above its own cell, as a building's does.</summary>
    static bool IsOnTallPicture(WharfChip a, WharfChipModel m, int px, int py)
    {
        int[] box = MapArt.Rect(apdat_.resWharfChip_, m.seb_);
        if (box[2] <= 0 || box[3] <= 0 || box[1] >= -STEP_Y) return false;
        int left = a.GetDrawX() + box[0], top = a.GetDrawY() - a.GetHeight() + box[1];
        return px >= left && px < left + box[2] && py >= top && py < top + box[3];
    }
}
