/// <summary>The squad's part of the deck drawing: its members in the depth-sorted list and the rare mark over a rare
/// enemy squad.</summary>
public partial class BattleGroup
{
    const int RARE_MARK_X = 30;
    const int RARE_MARK_Y = -15;

    /// <summary>Fallen members first, from the last, then the lines in order.</summary>
    public void RegistZSort(int ofsX, int ofsY)
    {
        for (int i = deadFighter_.Size() - 1; i >= 0; i--) ((DeckFighter)deadFighter_.ElementAt(i)).RegistZSort(ofsX, ofsY);
        ForEachMember(f => f.RegistZSort(ofsX, ofsY));
    }

    /// <summary>The deck chip under the anchor; the arguments are not used.</summary>
    public DeckChip GetUnderChip(int ofx, int ofy)
    {
        Ship ship = map_?.parentShip_;
        if (ship == null) return null;
        return map_.GetChip((int)x_ + (int)ship.GetX(), (int)y_ + (int)ship.GetY());
    }

    /// <summary>Once per drawn frame: the rare mark of a rare enemy squad, for its first frames on the deck.</summary>
    public void DrawOpt(Graphics g, int ofsX, int ofsY)
    {
        DeckChip chip = GetUnderChip(0, 0);
        if (chip == null || showRare_ < 0) return;
        showRare_--;
        if (!Lib.CheckLength(apdat_.enemyGroupList_, enemyGroupID_) || apdat_.enemyGroupList_[enemyGroupID_].rare_ != 0) return;
        Ship ship = map_.parentShip_;
        int x = ofsX + (int)ship.GetX() + chip.GetDrawX() + RARE_MARK_X;
        int y = ofsY + (int)ship.GetY() + chip.GetDrawHeightY() + RARE_MARK_Y;
        apdat_.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_RARE);
    }
}
