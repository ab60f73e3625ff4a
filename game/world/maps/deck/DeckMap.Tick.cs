/// <summary>The deck's wave and object animation each tick, and the rebuild of its view and cell lists.</summary>
public partial class DeckMap
{
    public override void Frame()
    {
        // Zero counts as not started, so decks begin at random points and do not all swell in
        // step.
        if (frame_ == 0) frame_ = Lib.Random(100);
        frame_ = (frame_ + Lib.GetRand(0, 2)) % 2147483647;
        // Each of the ten entries lasts 12 counts, so the swell repeats after 120: count 75 gives
        // 75 / 12 = 6 and a height of −1.
        waveHeight_ = waveHeight[frame_ / WAVE_STEP_TICKS % waveHeight.Length];
        bool playerHull = parentShip_ != null && parentShip_.type_ == Ship.TYPE_PLAYER;
        for (int i = 0; i < objChips_.Size(); i++)
        {
            DeckBuild build = ((DeckChip)objChips_.ElementAt(i)).building_;
            if (build == null) continue;
            build.Updata();
            DeckObjModel m = build.GetModel();
            // Updata does not move the steering gear; it turns only on the player's hull, where
            // workFrame_ also runs down to 0 after SailCall.
            if (!playerHull || m == null || m.type_ != DeckObjModel.TYPE_STEERING_GEAR) continue;
            build.frame_ = (build.frame_ + 1) % MapArt.Frames(apdat_.resDeckObj_, m.seb_);
            build.workFrame_ = Math.Max(0, build.workFrame_ - 1);
        }
    }

    public override void UpdataMapInfo()
    {
        // Comes first because the code below replaces or shifts the view the base class works
        // with.
        base.UpdataMapInfo();
        Player player = apdat_.player_;
        if (mapchips_ == null || mapchips_.Length == 0 || player == null) return;
        if (IsDockedDeck(player))
        {
            // A docked deck takes over the port's view, moved by the wharf's position.
            WharfMap port = player.wharf_.wharfMap_;
            viewX_ = port.viewX_ + (int)player.wharf_.x_;
            viewY_ = port.viewY_ + (int)player.wharf_.y_;
            viewW_ = port.viewW_;
            viewH_ = port.viewH_;
        }
        else
        {
            // Moves the top edge up and leaves the bottom where it was: y 100 with height 200
            // becomes y 36 with height 264, both ending at 300.
            viewY_ -= VIEW_ROOM_ABOVE;
            viewH_ += VIEW_ROOM_ABOVE;
        }
        RebuildObjectLists();
    }

    /// <summary>True for the deck of the player's vessel while it lies at a port.</summary>
    bool IsDockedDeck(Player player)
    {
        WorldVehicle current = player.currentShip_;
        // The parentShip_ check matters because Create calls UpdataMapInfo before it sets the
        // ship; such a deck counts as not docked.
        return player.wharf_?.wharfMap_ != null && current != null && parentShip_ != null && current.ship_ == parentShip_
            && current.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY;
    }

    void RebuildObjectLists()
    {
        doorChips_ = new Vector();
        objChips_ = new Vector();
        cannonChips_ = new Vector();
        foreach (DeckChip[] row in mapchips_)
        {
            foreach (DeckChip c in row)
            {
                // Only anchors pass, so an object is listed once however many cells it covers.
                DeckObjModel m = c.IsBuildParentChip() ? c.GetObjModel() : null;
                if (m == null) continue;
                if (m.IsCannnon()) cannonChips_.AddElement(c);
                else if (m.type_ == DeckObjModel.TYPE_DOOR) doorChips_.AddElement(c);
                // Cannons and doors are therefore in two lists, while stairways are in none and
                // get no Updata from Frame.
                if (!m.IsStairway()) objChips_.AddElement(c);
            }
        }
    }
}
