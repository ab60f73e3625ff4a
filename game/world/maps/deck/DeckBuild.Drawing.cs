/// <summary>How a deck object draws itself: a door open or shut, the steering gear with its sail-call balloon, the rest by frame.</summary>
public partial class DeckBuild
{
    /// <summary>
    /// A layer with this texture id is a placeholder: it gives the place and source rectangle for
    /// the sail-call image, which comes from another resource.
    /// </summary>
    const int SAIL_CALL_MARKER = 300;
    const int SAIL_CALL_IMAGE_SEB = 4;
    const int BALLOON_SAIL_WAIT = 52;
    const int BALLOON_SAIL_CALL = 6;
    const sbyte ENEMY_HULL = 1;

    public void Draw(Graphics g, int x, int y, sbyte playerShip)
    {
        DeckObjModel m = GetModel();
        if (m == null) return;
        switch (m.type_)
        {
            case DeckObjModel.TYPE_DOOR:
                apdat_.resDeckObj_.DrawSeb(g, x, y, m.seb_, workFrame_ > 0 ? 1 : 0);
                break;
            case DeckObjModel.TYPE_STEERING_GEAR:
                DrawSteeringGear(g, x, y, m, playerShip);
                break;
            default:
                apdat_.resDeckObj_.DrawSeb(g, x, y, m.seb_, frame_);
                break;
        }
    }

    void DrawSteeringGear(Graphics g, int x, int y, DeckObjModel m, sbyte playerShip)
    {
        int[][] layers = MapArt.Sprites(apdat_.resDeckObj_, m.seb_, frame_);
        foreach (int[] sp in layers)
        {
            // Empty layers and those with a negative texture id have nothing to draw.
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            int lx = x + sp[Seb.SP_TRANS_X];
            int ly = y + sp[Seb.SP_TRANS_Y];
            if (sp[Seb.SP_TEX_ID] != SAIL_CALL_MARKER)
            {
                MapArt.DrawPart(g, apdat_.resDeckObj_, sp[Seb.SP_TEX_ID], lx, ly, sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
                continue;
            }
            // On an enemy hull the marker and its balloon are left out, while the gear's other
            // layers are still drawn.
            if (playerShip == ENEMY_HULL) continue;
            int[] marker = MapArt.Sprite(apdat_.resGame_, SAIL_CALL_IMAGE_SEB, 0, 0);
            if (marker != null)
            {
                MapArt.DrawPart(g, apdat_.resGame_, marker[Seb.SP_TEX_ID], lx, ly, sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
            }
            // Centred on the marker layer, and drawn even when the marker image is absent.
            DrawSailBalloon(g, lx + sp[Seb.SP_W] / 2, ly);
        }
    }

    void DrawSailBalloon(Graphics g, int x, int y)
    {
        if (workFrame_ >= 1)
        {
            // The curve position grows by 204 for each unit workFrame_ lies below SAIL_CALL_TIME:
            // 10 units give 2040, about halfway, and from 21 units on it is held at 4096.
            int t = Math.Clamp((SAIL_CALL_TIME - workFrame_) * 204, 0, 4096);
            Balloon.DrawFukidashi(g, BALLOON_SAIL_CALL, x, y + Lib.Bezier(0, -30, 10, t));
            return;
        }
        WorldVehicle ship = apdat_.player_?.currentShip_;
        // The waiting balloon shows only while the player has a current ship and that ship is in
        // the NONE state.
        if (ship == null || ship.state_ != WorldVehicle.SHIP_STATE_NONE) return;
        // The balloon bobs through offsets 0, 2 and 4, each held for 10 counts, and repeats after
        // 30.
        Balloon.DrawFukidashi(g, BALLOON_SAIL_WAIT, x, y + 2 * (apdat_.frmGame_.loopCounter_ / 10 % 3));
    }
}
