/*
 * Works out where visitors go in a facility and how they move there. ReadMarkers scans frame 0 of
 * the facility's animation, where layers with a marker texture number carry data instead of a
 * picture, and fills visitPoint_, nodePoint_ and optPoint_; the drawing code skips these layers
 * because their texture numbers are negative. It runs during DataLoad, so resShipInChip_ has to be
 * loaded by then or the points stay empty. GetVisitMotionSeb is independent of this and maps a
 * VISIT_MOVE_ number and a direction to a body animation.
 */
namespace data;

public partial class ShipInChipModel
{
    public const int VISIT_SCR_BALLOON = 0;
    public const int VISIT_SCR_MOVE = 1;
    public const int VISIT_SCR_END = 2;
    public const int VISIT_SCR_GOTO = 3;
    public const int VISIT_SCR_WAIT = 4;
    public const int VISIT_SCR_CHIP_FRAME = 5;
    public const int VISIT_SCR_END_WAIT = 6;
    public const int VISIT_SCR_MOVE_LAST_STOP = 7;
    public const int VISTT_SCR_CREATE_ARY = 8;
    public const int VISIT_SCR_SET_ARY = 9;
    public const int VISIT_SCR_CHIP_FRAME_ADD = 10;
    public const int VISIT_SCR_COMP_ARY = 11;
    public const int VISIT_SCR_FIX_MOVE = 12;
    public const int VISIT_SCR_FORCE_BALLOON = 13;
    public const int VISIT_SCR_CANCEL_FIX_MOVE = 14;

    public const int VISIT_MOVE_SWORD = 0;
    public const int VISIT_MOVE_SWIM = 1;
    public const int VISIT_MOVE_DANCE = 2;
    public const int VISIT_MOVE_COOKING = 3;
    public const int VISIT_MOVE_GUN = 4;
    public const int VISIT_MOVE_SWORD_DOUBLE = 5;
    public const int VISIT_MOVE_SIT = 6;
    public const int VISIT_MOVE_ARTIST = 7;
    public const int VISIT_MOVE_WAIT = 8;
    public const int VISIT_MOVE_BATH = 9;
    public const int VISIT_MOVE_DRINK = 10;
    public const int VISIT_MOVE_SIT_MOVE = 11;
    public const int VISIT_MOVE_HARVEST = 12;
    public const int VISIT_MOVE_PAT_ANIMAL = 13;
    public const int VISIT_MOVE_WATER_DRINK = 14;
    public const int VISIT_MOVE_PRAY = 15;
    public const int VISIT_MOVE_CLEANING = 16;
    public const int VISIT_MOVE_SWORD_GET = 17;
    public const int VISIT_MOVE_SIT_JOY = 18;
    public const int VISIT_MOVE_SIT_FALL_INTO = 19;
    public const int VISIT_MOVE_DARTS_0 = 20;
    public const int VISIT_MOVE_DARTS_1 = 21;
    public const int VISIT_MOVE_DARTS_2 = 22;
    public const int VISIT_MOVE_SLEEP = 23;

    /// <summary>Marker textures of frame 0 of a facility's animation.</summary>
    const int MARK_VISIT = -99;
    const int MARK_NODE = -2;
    const int MARK_OPT = -3;

    /// <summary>
    /// Indexed by direction 0 to 3. Two directions share one animation, so this motion cannot be
    /// computed as a base plus dir.
    /// </summary>
    static readonly int[] DANCE_BY_DIR = [74, 74, 75, 75];
    static readonly int[] PAT_ANIMAL_BY_DIR = [86, 86, 85, 85];

    /// <summary>The crew body animation of a visitor motion facing a direction; -1 for an unknown motion.</summary>
    public static int GetVisitMotionSeb(int motionID, int dir)
    {
        // Guards only the two table lookups. The motions written as a base plus dir, such as
        // sitting (8 + 2 = 10 for direction 2), do not check it and need 0 to 3 from the caller.
        bool dirOk = dir >= 0 && dir <= 3;
        return motionID switch
        {
            VISIT_MOVE_SWORD => 104 + dir,
            VISIT_MOVE_SWIM => 70 + dir,
            VISIT_MOVE_DANCE => dirOk ? DANCE_BY_DIR[dir] : -1,
            VISIT_MOVE_COOKING => 76,
            VISIT_MOVE_GUN => 164 + dir,
            VISIT_MOVE_SWORD_DOUBLE => 116 + dir,
            VISIT_MOVE_SIT => 8 + dir,
            VISIT_MOVE_ARTIST => 83,
            VISIT_MOVE_WAIT => 56 + dir,
            VISIT_MOVE_BATH => 81,
            VISIT_MOVE_DRINK => 82,
            VISIT_MOVE_SIT_MOVE => 77 + dir,
            VISIT_MOVE_HARVEST => 84,
            VISIT_MOVE_PAT_ANIMAL => dirOk ? PAT_ANIMAL_BY_DIR[dir] : -1,
            VISIT_MOVE_WATER_DRINK => 87,
            VISIT_MOVE_PRAY => 88,
            VISIT_MOVE_CLEANING => 89,
            VISIT_MOVE_SWORD_GET => 90,
            VISIT_MOVE_SIT_JOY => 95,
            VISIT_MOVE_SIT_FALL_INTO => 96,
            VISIT_MOVE_DARTS_0 => 97,
            VISIT_MOVE_DARTS_1 => 98,
            VISIT_MOVE_DARTS_2 => 99,
            VISIT_MOVE_SLEEP => 18,
            _ => -1,
        };
    }

    /// <summary>Collects the visit points, route nodes and extra points that frame 0 of the facility's animation marks.</summary>
    void ReadMarkers()
    {
        var visits = new List<int[]>();
        var nodes = new List<int[]>();
        var opts = new List<int[]>();
        Seb seb = FacilitySeb();
        if (seb != null)
        {
            int[][] layers = seb.GetSprites(0);
            // Layer number of the first marker of its kind, -1 until one is found; it is the zero
            // point for the partner numbers below.
            int firstVisit = -1;
            int firstNode = -1;
            for (int f = 0; f < layers.Length; f++)
            {
                int[] sp = layers[f];
                if (sp == null) continue;
                int x = sp[Seb.SP_TRANS_X];
                int y = sp[Seb.SP_TRANS_Y];
                int u = sp[Seb.SP_U];
                int v = sp[Seb.SP_V];
                switch (sp[Seb.SP_TEX_ID])
                {
                    case MARK_VISIT:
                        if (firstVisit < 0) firstVisit = f;
                        // v names the partner by its layer number, and subtracting the first visit
                        // layer turns it into an index in visitPoint_. With the first marker on
                        // layer 3, a v of 5 becomes 2. This holds only while the visit markers sit
                        // on consecutive layers, as another layer in between would shift the list
                        // positions.
                        visits.Add([x, y, u, v - firstVisit]);
                        break;
                    case MARK_NODE:
                        if (firstNode < 0) firstNode = f;
                        // A node has two links, u and v, both made relative to the first node
                        // layer in the same way.
                        nodes.Add([x, y, u - firstNode, v - firstNode]);
                        break;
                    case MARK_OPT:
                        opts.Add([x, y, u]);
                        break;
                }
            }
        }
        // Without an animation these become empty arrays rather than null, so IsVisitModel can
        // test the length directly.
        visitPoint_ = visits.ToArray();
        nodePoint_ = nodes.ToArray();
        optPoint_ = opts.ToArray();
    }

    Seb FacilitySeb()
    {
        // Gives null when the resource is not loaded or seb_ is out of range; ReadMarkers,
        // PictureBounds and the layered Draw each test for it.
        Seb[] sebs = apdat_.resShipInChip_?.seb;
        return sebs != null && seb_ >= 0 && seb_ < sebs.Length ? sebs[seb_] : null;
    }
}
