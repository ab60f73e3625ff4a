namespace Tidewake.Packer.Art.Rig;

/// <summary>Turns poses into the crew's body animations: every frame a fixed set of layers with part codes,
/// cut from the shared sheet layouts and placed relative to the feet.</summary>
/// <remarks>Layer 0 carries the marks (-99), layers 1 and 2 the short and long gun's muzzle points, layer 3 the contact
/// shadow, 4 to 8 the parts (body, head, shield, weapon and arm, in the order they are drawn in), 9 a carried thing and 10
/// a meal.
/// Every layer has a record on every frame, so no part glides between keys and every marker layer is keyed throughout.</remarks>
public sealed class CrewRig(CrewSheets sheets)
{
    public const int CODE_BODY = 0;
    public const int CODE_ARM = 1;
    public const int CODE_HEAD = 2;
    public const int CODE_WEAPON = 3;
    public const int CODE_MEAL = 4;
    public const int CODE_HAMMER = 10;
    public const int CODE_MUZZLE_SHORT = 12;
    public const int CODE_MUZZLE_LONG = 13;
    public const int CODE_CARRIED = 15;
    public const int CODE_SHIELD = 23;

    public const int LAYER_MARK = 0;
    public const int LAYER_MUZZLE_SHORT = 1;
    public const int LAYER_MUZZLE_LONG = 2;
    public const int LAYER_SHADOW = 3;
    public const int LAYER_CARRIED = 9;
    public const int LAYER_MEAL = 10;
    public const int LayerCount = 11;

    /// <summary>Where a carried thing's picture lies above the head; a carried captive's feet land 20 right and 22 below it.</summary>
    public static readonly SheetCell CarriedRect = new(0, 0, 40, 24);
    public static readonly SheetCell MealRect = new(0, 0, 12, 12);

    static readonly Dictionary<string, ((int X, int Y) Shoulder, (int X, int Y) Hand)> armPoints_ = new(StringComparer.Ordinal)
    {
        ["down"] = ((1, 0), (1, 5)),
        ["fwd"] = ((1, 0), (3, 5)),
        ["back"] = ((3, 0), (1, 5)),
        ["up"] = ((1, 6), (1, 1)),
        ["reach"] = ((0, 1), (6, 2)),
    };

    /// <summary>An animation from poses, facing one of the four directions (0 up, 1 right, 2 down, 3 left).</summary>
    public RigAnimation Animate(int number, string name, int direction, IReadOnlyList<Pose> poses, bool loop = true)
    {
        string view = direction is 0 or 3 ? "U" : "R";
        bool mirror = direction is 2 or 3;
        var animation = new RigAnimation(number, name, loop);
        foreach (var pose in poses)
        {
            var layers = Assemble(pose, view);
            if (mirror) for (int i = 0; i < layers.Length; i++) layers[i] = layers[i].Mirrored();
            for (int t = 0; t < pose.Ticks; t++)
            {
                var frame = (RigLayer[])layers.Clone();
                if (t > 0)
                {
                    frame[LAYER_MARK] = RigLayer.Empty;
                    frame[LAYER_MUZZLE_SHORT] = frame[LAYER_MUZZLE_SHORT] with { Texture = RigLayer.None };
                    frame[LAYER_MUZZLE_LONG] = frame[LAYER_MUZZLE_LONG] with { Texture = RigLayer.None };
                }
                animation.Frames.Add(frame);
            }
        }
        return animation;
    }

    /// <summary>The layers of one pose in the right-facing form of a view ("R" front, "U" back).</summary>
    public RigLayer[] Assemble(Pose pose, string view)
    {
        var layers = new RigLayer[LayerCount];
        Array.Fill(layers, RigLayer.Empty);
        if (pose.Mark) layers[LAYER_MARK] = RigLayer.Point(RigLayer.Mark, 0, 0);
        if (pose.Lie) { AssembleLying(pose, layers); return layers; }

        int x = pose.Dx, y = pose.Bob;
        var body = Part(CODE_BODY, sheets.BodyCells[CrewSheets.BodyCellName(view, pose.Legs, pose.Lean)], x - 7, y - 14);
        var head = Part(CODE_HEAD, sheets.HeadCells[view], x - 8 + pose.Lean, y - 28 + pose.HeadDy);
        var (armPart, hand) = Arm(pose, x + 3 + pose.Lean, y - 12);
        var weapon = Weapon(pose, hand, out var tip);
        if (pose.Muzzle)
        {
            layers[LAYER_MUZZLE_SHORT] = RigLayer.Point(CODE_MUZZLE_SHORT, tip.X, tip.Y);
            layers[LAYER_MUZZLE_LONG] = RigLayer.Point(CODE_MUZZLE_LONG, tip.X, tip.Y);
        }
        else
        {
            layers[LAYER_MUZZLE_SHORT] = RigLayer.Point(RigLayer.None, tip.X, tip.Y);
            layers[LAYER_MUZZLE_LONG] = RigLayer.Point(RigLayer.None, tip.X, tip.Y);
        }
        // The shadow stays on the ground while the figure jumps or bobs.
        layers[LAYER_SHADOW] = Part(CODE_BODY, sheets.BodyCells["shadow"], pose.Dx - CrewSheets.ShadowW / 2, Math.Max(0, pose.Bob) - 3);
        var shield = Shield(pose, view, x + pose.Lean, y);
        // Facing away, the shield held before the chest is behind the body; facing ahead, it covers the chest, under the
        // weapon arm.
        RigLayer[] parts = view == "U" ? [shield, weapon, body, head, armPart] : [body, head, shield, weapon, armPart];
        parts.CopyTo(layers, LAYER_SHADOW + 1);
        if (pose.Carry) layers[LAYER_CARRIED] = Part(CODE_CARRIED, CarriedRect, x - 20, y - 52);
        if (pose.Meal) layers[LAYER_MEAL] = Part(CODE_MEAL, MealRect, x + 2, y - 12);
        return layers;
    }

    void AssembleLying(Pose pose, RigLayer[] layers)
    {
        int x = pose.Dx, y = pose.Bob;
        if (pose.Asleep && pose.Legs == "bed")
        {
            // In bed: the head on the pillow at the bed's head end, the body under the blanket towards its foot.
            layers[4] = Part(CODE_BODY, sheets.BodyCells["asleep"], x - 12, y - 13 - pose.HeadDy);
            layers[5] = Part(CODE_HEAD, sheets.HeadCells["S"], x - 22, y - 27 + pose.HeadDy);
            return;
        }
        layers[4] = Part(CODE_BODY, sheets.BodyCells["lie"], x, y - 13);
        layers[5] = Part(CODE_HEAD, sheets.HeadCells[pose.Asleep ? "S90" : "R90"], x - 15, y - 14);
    }

    (RigLayer Part, (int X, int Y) Hand) Arm(Pose pose, int shoulderX, int shoulderY)
    {
        var (shoulder, hand) = armPoints_[pose.Arm];
        int ax = shoulderX - shoulder.X + (pose.Arm == "reach" ? pose.ReachDx : 0);
        int ay = shoulderY - shoulder.Y;
        return (Part(CODE_ARM, sheets.ArmCells[pose.Arm], ax, ay), (ax + hand.X, ay + hand.Y));
    }

    /// <summary>Where the shield's middle lies from the feet, by view: before the chest on the far side from the weapon
    /// arm.</summary>
    static readonly Dictionary<string, (int X, int Y)> shieldMiddles_ = new(StringComparer.Ordinal)
    {
        ["R"] = (-2, -7),
        ["U"] = (-4, -8),
    };

    /// <summary>The shield, shown whenever the bearer is armed (not while working with the hammer).</summary>
    RigLayer Shield(Pose pose, string view, int x, int y)
    {
        if (pose.Weapon == Hold.None || pose.Hammer) return RigLayer.Empty;
        var (mx, my) = shieldMiddles_[view];
        return Part(CODE_SHIELD, sheets.ShieldCells[view], x + mx - CrewSheets.ShieldMiddle.X, y + my - CrewSheets.ShieldMiddle.Y);
    }

    RigLayer Weapon(Pose pose, (int X, int Y) hand, out (int X, int Y) tip)
    {
        tip = (hand.X + 10, hand.Y - 1);
        if (pose.Weapon == Hold.None) return RigLayer.Empty;
        string hold = pose.Weapon.ToString().ToLowerInvariant();
        var grip = CrewSheets.CellGrips[hold];
        int wx = hand.X - grip.X, wy = hand.Y - grip.Y;
        tip = hold switch
        {
            "fwd" => (wx + CrewSheets.WeaponCell - 1, wy + grip.Y - 1),
            "up" => (wx + grip.X, wy),
            _ => (wx + CrewSheets.WeaponCell - 4, wy + 2),
        };
        return Part(pose.Hammer ? CODE_HAMMER : CODE_WEAPON, sheets.WeaponCells[hold], wx, wy);
    }

    /// <summary>The texture code of a rower's torso: body image 310.</summary>
    public const int CODE_SEAT = 18;

    /// <summary>The boat's pieces in the main screen pack's boat image: side view at the two strokes, then back view.</summary>
    static readonly SheetCell[] boatSide_ = [new(0, 0, 44, 9), new(44, 0, 44, 9)];
    static readonly SheetCell[] boatBack_ = [new(88, 0, 24, 17), new(112, 0, 24, 17)];
    /// <summary>The rowers' torsos in body image 310: side view reaching and pulling, then back view.</summary>
    static readonly SheetCell[] seatSide_ = [new(0, 0, 14, 8), new(14, 0, 14, 8)];
    static readonly SheetCell[] seatBack_ = [new(28, 0, 14, 8), new(42, 0, 14, 8)];
    /// <summary>Where the three seats' torsos stand from the figure's point: along the hull in the side view, one behind
    /// another in the back view.</summary>
    static readonly (int X, int Y)[] seatsSide_ = [(-22, -14), (-12, -14), (-2, -14)];
    static readonly (int X, int Y)[] seatsBack_ = [(-7, -20), (-7, -16), (-7, -12)];
    const int StrokeTicks = 8;

    /// <summary>The crew's boat in one of the four directions: layer 0 the boat (the game draws it from its own boat
    /// image, whatever the code), then for each of three seats the rower's torso (body image 310) and its head (the
    /// job's head image), rowing in two strokes.</summary>
    public RigAnimation AnimateBoat(int number, string name, int direction)
    {
        bool back = direction is 0 or 3;
        bool mirror = direction is 2 or 3;
        string view = back ? "U" : "R";
        var animation = new RigAnimation(number, name, true);
        for (int stroke = 0; stroke < 2; stroke++)
        {
            var boat = back ? boatBack_[stroke] : boatSide_[stroke];
            var layers = new RigLayer[7];
            layers[0] = Part(CODE_BODY, boat, -boat.W / 2, -boat.H + stroke);
            var seats = back ? seatsBack_ : seatsSide_;
            for (int k = 0; k < seats.Length; k++)
            {
                var (x, y) = seats[k];
                layers[1 + 2 * k] = Part(CODE_SEAT, (back ? seatBack_ : seatSide_)[stroke], x, y + stroke);
                layers[2 + 2 * k] = Part(CODE_HEAD, sheets.HeadCells[view], x - 1 + (back ? 0 : stroke), y - 14 + stroke);
            }
            if (mirror) for (int i = 0; i < layers.Length; i++) layers[i] = layers[i].Mirrored();
            for (int t = 0; t < StrokeTicks; t++) animation.Frames.Add(layers);
        }
        return animation;
    }

    static RigLayer Part(int code, SheetCell cell, int x, int y) => new(code, cell.U, cell.V, cell.W, cell.H, x, y, false);
}
