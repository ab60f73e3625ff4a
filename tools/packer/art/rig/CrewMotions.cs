/*
 * Lists the body animations as number, name, direction and poses, and has CrewRig turn each into
 * frames. All calls the local helpers Four and One, which take poses written in place or built by
 * the small pose methods below, and AddAttacks adds the weapon blows made by Attack. A pose lasts
 * Ticks frames, so the timing of an animation is the sum of its poses' ticks. Numbers run without
 * a gap from 0 to 171, then jump to 200 and 300, so a place in the list is not an animation number
 * beyond 171.
 */
namespace Tidewake.Packer.Art.Rig;

/// <summary>The poses of every body animation the game names, from walking to each weapon's attacks.</summary>
public static class CrewMotions
{
    /// <summary>
    /// The index is the direction CrewRig takes. It draws 1 and 2 in the front view, 0 and 3 in the
    /// back view, and mirrors 2 and 3.
    /// </summary>
    static readonly string[] dirs_ = ["UP", "RIGHT", "DOWN", "LEFT"];
    /// <summary>
    /// The index is the weapon argument of Attack and also sets the animation number in AddAttacks,
    /// so reordering changes both.
    /// </summary>
    static readonly string[] weapons_ = ["SWORD", "SWORD_DOUBLE", "SPEAR", "SPEAR_DOUBLE", "BOW", "GUN"];
    static readonly string[] strengths_ = ["LIGHT", "NORMAL", "HEAVY"];

    /// <summary>All body animations, by number.</summary>
    public static List<RigAnimation> All(CrewRig rig)
    {
        var list = new List<RigAnimation>();
        // Adds one animation per direction, numbered on from first in the order of dirs_: Four(14,
        // ...) fills 14 to 17.
        void Four(int first, string name, Func<Pose[]> poses, bool loop = true)
        {
            for (int d = 0; d < 4; d++) list.Add(rig.Animate(first + d, $"SEB_{name}_{dirs_[d]}", d, poses(), loop));
        }
        // The LEFT animations added through this pass direction 2, not 3, because 2 is the mirror
        // image of 1 while 3 would show the figure's back. That is why a RIGHT and LEFT pair can
        // share its poses.
        void One(int number, string name, int dir, Pose[] poses, bool loop = true) => list.Add(rig.Animate(number, $"SEB_{name}", dir, poses, loop));

        Four(0, "WALK", () => Walk(Hold.None));
        Four(4, "EQUIP_WALK", () => Walk(Hold.Up));
        Four(8, "SIT", Sit);
        // Meal lasts 10 + 8 + 10 + 8 + 8 = 44 frames, numbered 0 to 43, which leaves 4 to spare
        // after frame 39.
        One(12, "MEAL_UP", 0, Meal());
        One(13, "MEAL_DOWN", 2, Meal());
        Four(14, "EQUIP_SHOCK", () => [new Pose("stand", -1, "back", Hold.Diag, Ticks: 6, HeadDy: 1)]);
        // The legs value "bed" together with Asleep selects the in-bed layout in CrewRig, where
        // HeadDy: 1 lowers the head by one and raises the body by one. DOWN sleeps without "bed"
        // and so gets the plain lying body.
        One(18, "SLEEP", 1, [new Pose("bed", Lie: true, Asleep: true, Ticks: 30), new Pose("bed", Lie: true, Asleep: true, HeadDy: 1, Ticks: 30)]);
        One(19, "BUILD_MOTION_LEFT", 2, Hammering());
        One(20, "CASKET_OPEN_RIGHT", 1, Casket());
        One(21, "CASKET_OPEN_LEFT", 2, Casket());
        Four(22, "EQUIP_DASH", Dash);
        One(26, "JOY_JUMP_RIGHT", 1, Jump());
        One(27, "JOY_JUMP_LEFT", 2, Jump());
        // CrewRig keeps a Mark on the first frame of its pose alone, so here it falls on frame 8,
        // after the 8 ticks of the raised arm.
        One(28, "FLAG_ON", 1, [new Pose(Arm: "up", Ticks: 8), new Pose("lunge", 1, "reach", Ticks: 8, Mark: true), new Pose(Ticks: 8)]);
        // Boats have no poses: AnimateBoat builds their layers itself, a hull and three rowers.
        for (int d = 0; d < 4; d++) list.Add(rig.AnimateBoat(29 + d, $"SEB_BOAT_{dirs_[d]}", d));
        One(33, "BUILD_MOTION_RIGHT", 1, Hammering());
        Four(34, "LIFT_WALK", LiftWalk);
        One(38, "RESEARCH_GLASS", 1, [new Pose(Arm: "reach", Lean: 1, Ticks: 12), new Pose(Arm: "reach", Lean: 1, HeadDy: 1, Ticks: 12)]);
        One(39, "RESEARCH_HAMMER", 1, Hammering());
        One(40, "RESEARCH_POWER_BOMB", 1, [new Pose(Arm: "up", Ticks: 10), new Pose("lunge", 1, "reach", Ticks: 6, Mark: true), new Pose(Ticks: 8)]);
        Four(41, "BANZAI", () => [new Pose(Arm: "up", Ticks: 6, Bob: -2), new Pose(Arm: "down", Ticks: 6)]);
        One(45, "GET_ITEM", 1, [new Pose(Ticks: 4), new Pose("lunge", 1, "reach", Ticks: 6, Mark: true), new Pose(Arm: "up", Ticks: 8)], false);
        Four(46, "DOWN", () => [new Pose(Lie: true, Asleep: true, Ticks: 4)]);
        One(50, "CAPTURE", 1, [new Pose(Lie: true, Ticks: 6), new Pose(Lie: true, Bob: -1, Ticks: 6)]);
        One(51, "CAPTIVE_RAFT", 1, Sit());
        // The poses of Throw, DiceJump and Casket last one tick each, so frame number and pose
        // index agree. A longer tick would shift every later frame.
        One(52, "THROW_RIGHT", 1, Throw());
        One(53, "THROW_LEFT", 2, Throw());
        One(54, "LOSE_RIGHT", 1, Lose());
        One(55, "LOSE_LEFT", 2, Lose());
        Four(56, "WAIT", () => Wait(Hold.None));
        Four(60, "EQUIP_WAIT", () => Wait(Hold.Up));
        One(64, "LONG_WAIT", 1, [new Pose(Ticks: 30), new Pose(Arm: "up", HeadDy: 1, Ticks: 10), new Pose(Ticks: 20)]);
        One(65, "HAND_RIGHT", 1, Wave());
        One(66, "HAND_LEFT", 2, Wave());
        One(67, "SG_JUMP", 1, DiceJump());
        One(68, "SG_JUMP_LEFT", 2, DiceJump());
        One(69, "GET_ITEM_RIGHT", 1, [new Pose(Ticks: 3), new Pose(Arm: "up", Lean: -1, Ticks: 4), new Pose("lunge", 1, "reach", Ticks: 4, Mark: true), new Pose(Ticks: 6)], false);
        Four(70, "SWIM_WALK", Swim);
        One(74, "DANCE_RIGHT", 1, Dance());
        One(75, "DANCE_LEFT", 2, Dance());
        One(76, "COOKING_UP", 0, [new Pose(Arm: "reach", Ticks: 6), new Pose(Arm: "fwd", Lean: 1, Ticks: 6)]);
        Four(77, "SIT_MOVE", () => [new Pose("sit", Arm: "fwd", Bob: 3, Ticks: 10), new Pose("sit", Arm: "down", Bob: 3, Ticks: 10)]);
        One(81, "BATH_BODY", 1, [new Pose("sit", Arm: "up", Bob: 4, Ticks: 10), new Pose("sit", Arm: "fwd", Bob: 4, Ticks: 10)]);
        One(82, "DRINK", 1, [new Pose("sit", Arm: "fwd", Bob: 3, Ticks: 12), new Pose("sit", Arm: "up", Bob: 3, HeadDy: -1, Ticks: 8)]);
        One(83, "ARTIST", 1, [new Pose(Arm: "reach", Ticks: 8), new Pose(Arm: "reach", ReachDx: 1, Ticks: 8), new Pose(Arm: "fwd", Ticks: 8)]);
        One(84, "HARVEST", 1, [new Pose(Arm: "up", Weapon: Hold.Diag, Hammer: true, Ticks: 6), new Pose("lunge", 1, "fwd", Hold.Fwd, Ticks: 6, Hammer: true)]);
        One(85, "PAT_ANIMAL_LEFT", 2, Pat());
        One(86, "PAT_ANIMAL_RIGHY", 1, Pat());
        One(87, "DRINK_WATER", 1, [new Pose(Arm: "fwd", Ticks: 10), new Pose(Arm: "up", HeadDy: -1, Ticks: 10)]);
        One(88, "PRAY", 1, [new Pose(Arm: "fwd", HeadDy: 1, Ticks: 20), new Pose(Arm: "fwd", HeadDy: 2, Ticks: 20)]);
        One(89, "CLEANING", 1, [new Pose("lunge", 1, "reach", Ticks: 6), new Pose("lunge", 1, "fwd", Ticks: 6, Dx: -1)]);
        One(90, "SWORD_GET", 1, [new Pose(Arm: "up", Weapon: Hold.Up, Ticks: 10, Bob: -2), new Pose(Arm: "up", Weapon: Hold.Up, Ticks: 10)]);
        Four(91, "EQUIP_GUARD", () => [new Pose("lunge", -1, "reach", Hold.Up, Ticks: 6)]);
        One(95, "SIT_UP_JOY", 1, [new Pose("sit", Arm: "up", Bob: 1, Ticks: 5), new Pose("sit", Arm: "up", Bob: 3, Ticks: 5)]);
        One(96, "SIT_UP_FALL_INTO", 1, [new Pose("sit", -1, Bob: 3, HeadDy: 1, Ticks: 20)]);
        // The wind-up grows by 2 ticks with each i, so the mark falls on frame 8, 10 or 12.
        for (int i = 0; i < 3; i++)
            One(97 + i, $"DARTS_{i}", 1, [new Pose(Arm: "up", Lean: -1, Ticks: 8 + 2 * i), new Pose("lunge", 1, "reach", Ticks: 4, Mark: true), new Pose(Ticks: 6)]);
        AddAttacks(rig, list);
        One(300, "PIPE_RIGHT", 1, Pipe());
        One(301, "PIPE_LEFT", 2, Pipe());
        One(302, "MINI_DANCE_RIGHT", 1, Dance());
        One(303, "MINI_DANCE_LEFT", 2, Dance());
        One(304, "PARAM_DOWN_RIGHT", 1, Lose());
        One(305, "PARAM_DOWN_LEFT", 2, Lose());
        return list;
    }

    static void AddAttacks(CrewRig rig, List<RigAnimation> list)
    {
        // Each weapon takes 12 numbers, 4 for each strength: spear (2), normal (1), left (3) is
        // 100 + 24 + 4 + 3 = 131. The last is 171.
        for (int w = 0; w < weapons_.Length; w++)
            for (int s = 0; s < strengths_.Length; s++)
                for (int d = 0; d < 4; d++)
                    list.Add(rig.Animate(100 + 12 * w + 4 * s + d, $"SEB_ATK_{weapons_[w]}_{strengths_[s]}_{dirs_[d]}", d, Attack(w, s), false));
        (int Weapon, int Strength)[] side = [(4, 0), (4, 1), (4, 2), (2, 0), (2, 1), (2, 2), (3, 0), (3, 1), (3, 2), (5, 0), (5, 1), (5, 2)];
        // The position in side sets the number, two per entry: k = 0 gives 200 and 201 for the
        // light bow, k = 11 gives 222 and 223 for the heavy gun. Inserting an entry renumbers
        // those after it. The poses are those of the ordinary attacks in directions 1 and 2.
        for (int k = 0; k < side.Length; k++)
        {
            var (w, s) = side[k];
            string name = $"SEB_SIDE_ATK_{weapons_[w]}_{strengths_[s]}";
            list.Add(rig.Animate(200 + 2 * k, name + "_R", 1, Attack(w, s), false));
            list.Add(rig.Animate(201 + 2 * k, name + "_L", 2, Attack(w, s), false));
        }
    }

    /// <summary>An attack: a wind-up whose length grows with the strength, the blow (or blows), a follow-through and the return.</summary>
    public static Pose[] Attack(int weapon, int strength)
    {
        // Gives 3, 5 or 7 ticks. After the 2 ticks of ready, the first marked frame is therefore
        // 5, 7 or 9. With the follow-through of 3 + strength, a single blow lasts 13, 16 or 19
        // frames in all.
        int windup = 3 + 2 * strength;
        var ready = new Pose(Arm: "back", Weapon: Hold.Diag, Ticks: 2);
        var recover = new Pose(Arm: "down", Weapon: Hold.Up, Ticks: 3);
        switch (weapon)
        {
            case 0:
            case 1:
                var raise = new Pose(Lean: -1, Arm: "up", Weapon: Hold.Up, Ticks: windup);
                var cut = new Pose("lunge", 1, "reach", Hold.Fwd, Ticks: 2, Mark: true);
                var follow = new Pose("lunge", 1, "fwd", Hold.Fwd, Ticks: 3 + strength);
                // The double form puts a 2-tick pull back and the same cut again before the
                // follow-through, adding 4 frames. Each use of cut gets its own mark, at frames 5
                // and 9 for a light attack.
                return weapon == 0
                    ? [ready, raise, cut, follow, recover]
                    : [ready, raise, cut, new Pose("lunge", 0, "back", Hold.Diag, Ticks: 2), cut, follow, recover];
            case 2:
            case 3:
                var draw = new Pose(Lean: -1, Arm: "back", Weapon: Hold.Fwd, Ticks: windup, Dx: -1);
                // ReachDx pushes the arm, and the weapon held in it, 2 further out for the thrust
                // alone; hold leaves it out, so the spear comes back by 2.
                var thrust = new Pose("lunge", 1, "reach", Hold.Fwd, Ticks: 2, Mark: true, ReachDx: 2);
                var hold = new Pose("lunge", 1, "reach", Hold.Fwd, Ticks: 3 + strength);
                return weapon == 2
                    ? [ready, draw, thrust, hold, recover]
                    : [ready, draw, thrust, new Pose("lunge", 0, "back", Hold.Fwd, Ticks: 2), thrust, hold, recover];
            case 4:
                return [ready, new Pose(Arm: "reach", Weapon: Hold.Fwd, Ticks: windup), new Pose(Lean: -1, Arm: "reach", Weapon: Hold.Fwd, Ticks: 2, Mark: true),
                    new Pose(Lean: -1, Arm: "reach", Weapon: Hold.Fwd, Ticks: 3 + strength), recover];
            default:
                // Also the branch for any weapon number above 5. Muzzle puts the muzzle codes at
                // the weapon's tip on the first frame of the shot, the same frame as the mark.
                return [ready, new Pose("lunge", 0, "reach", Hold.Fwd, Ticks: windup),
                    new Pose("lunge", -1, "reach", Hold.Fwd, Ticks: 2, Mark: true, Muzzle: true, Dx: -1),
                    new Pose("lunge", -1, "reach", Hold.Fwd, Ticks: 3 + strength), recover];
        }
    }

    /// <summary>Four steps: a stride with each leg forward, and the passing poses between them, raised a point.</summary>
    public static Pose[] Walk(Hold weapon) =>
    [
        new("stride1", 0, "back", weapon, 3), new("pass1", 0, "down", weapon, 3, Bob: -1),
        new("stride2", 0, "fwd", weapon, 3), new("pass2", 0, "down", weapon, 3, Bob: -1),
    ];

    /// <summary>
    /// Walk's leg cycle leaning forward, with higher hops and a mark at the start of each stride.
    /// </summary>
    static Pose[] Dash() =>
    [
        new("stride1", 1, "back", Hold.Up, 2, Mark: true), new("pass1", 1, "down", Hold.Up, 2, Bob: -2),
        new("stride2", 1, "fwd", Hold.Up, 2, Mark: true), new("pass2", 1, "down", Hold.Up, 2, Bob: -2),
    ];

    /// <summary>
    /// Carry adds the carried thing's layer, which is placed from Bob and so rises with the body on
    /// the passing poses.
    /// </summary>
    static Pose[] LiftWalk() =>
    [
        new("stride1", 0, "up", Ticks: 3, Carry: true), new("pass1", 0, "up", Ticks: 3, Bob: -1, Carry: true),
        new("stride2", 0, "up", Ticks: 3, Carry: true), new("pass2", 0, "up", Ticks: 3, Bob: -1, Carry: true),
    ];

    /// <summary>
    /// Only the head sinks in the second pose. With a weapon held, CrewRig adds the shield as well.
    /// </summary>
    static Pose[] Wait(Hold weapon) => [new("stand", 0, "down", weapon, 14), new("stand", 0, "down", weapon, 8, HeadDy: 1)];

    /// <summary>
    /// A positive Bob moves the figure down, here by 3 to sit lower.
    /// </summary>
    static Pose[] Sit() => [new("sit", Bob: 3, Ticks: 16), new("sit", Bob: 3, HeadDy: 1, Ticks: 8)];

    // One meal is one run of this animation; a balloon needs frame 39, so it lasts longer than that.
    static Pose[] Meal() =>
    [
        new("sit", Arm: "fwd", Bob: 3, Ticks: 10, Meal: true), new("sit", Arm: "up", Bob: 3, Ticks: 8, HeadDy: -1, Meal: true),
        new("sit", Arm: "fwd", Bob: 3, Ticks: 10, Meal: true), new("sit", Arm: "up", Bob: 3, Ticks: 8, HeadDy: -1, Meal: true),
        new("sit", Arm: "down", Bob: 3, Ticks: 8, Meal: true),
    ];

    /// <summary>
    /// Hammer swaps the weapon's part code for the hammer's and hides the shield, though Weapon
    /// still chooses how it is held.
    /// </summary>
    static Pose[] Hammering() =>
    [
        new(Lean: -1, Arm: "up", Weapon: Hold.Up, Ticks: 5, Hammer: true),
        new("lunge", 1, "reach", Hold.Fwd, Ticks: 3, Mark: true, Hammer: true),
        new("lunge", 1, "fwd", Hold.Fwd, Ticks: 4, Hammer: true),
    ];

    // Only the first two frames are shown: bending to the lid, then lifting it.
    static Pose[] Casket() => [new("lunge", 1, "reach", Ticks: 1), new(Arm: "up", Ticks: 1)];

    /// <summary>
    /// Negative Bob lifts the figure, 4, then 6, then 3, while CrewRig holds the shadow on the
    /// ground. The first pose dips by 1 before take-off.
    /// </summary>
    static Pose[] Jump() =>
    [
        new(Ticks: 2, Bob: 1, HeadDy: 1), new(Arm: "up", Ticks: 3, Bob: -4), new(Arm: "up", Ticks: 3, Bob: -6),
        new(Arm: "up", Ticks: 2, Bob: -3), new(Ticks: 2),
    ];

    // Chosen by frame number: 0 and 1 before take-off, 2 to 4 in the air, 6 landed.
    static Pose[] DiceJump() =>
    [
        new(Ticks: 1), new("sit", Ticks: 1, Bob: 2), new("pass1", 0, "up", Ticks: 1), new("pass1", 0, "up", Ticks: 1),
        new("pass2", 0, "up", Ticks: 1), new("stand", 0, "fwd", Ticks: 1), new(Ticks: 1),
    ];

    // Frames 0 to 4: waiting, catching twice, holding, throwing.
    static Pose[] Throw() =>
    [
        new(Ticks: 1), new(Arm: "up", Ticks: 1), new(Arm: "up", Ticks: 1, Bob: -1), new(Arm: "up", Lean: -1, Ticks: 1),
        new("lunge", 1, "reach", Ticks: 1),
    ];

    static Pose[] Lose() => [new(Lean: -1, HeadDy: 2, Ticks: 12), new(Lean: -1, HeadDy: 1, Ticks: 8)];

    static Pose[] Wave() => [new(Arm: "up", Ticks: 5), new(Arm: "back", Ticks: 5)];

    /// <summary>
    /// The seated body is sunk by 6 and 5 in turn, so it bobs by one point through the four arm
    /// positions.
    /// </summary>
    static Pose[] Swim() =>
    [
        new("sit", Arm: "fwd", Bob: 6, Ticks: 5), new("sit", Arm: "reach", Bob: 5, Ticks: 5),
        new("sit", Arm: "back", Bob: 6, Ticks: 5), new("sit", Arm: "down", Bob: 5, Ticks: 5),
    ];

    /// <summary>
    /// The lean swings from -1 to 1 on the strides and returns to 0 on the raised passing poses.
    /// </summary>
    static Pose[] Dance() =>
    [
        new("stride1", -1, "up", Ticks: 4), new("pass1", 0, "fwd", Ticks: 4, Bob: -2),
        new("stride2", 1, "up", Ticks: 4), new("pass2", 0, "back", Ticks: 4, Bob: -2),
    ];

    static Pose[] Pat() => [new("lunge", 1, "reach", Ticks: 8), new("lunge", 1, "reach", Ticks: 8, Bob: 1)];

    static Pose[] Pipe() => [new(Arm: "up", HeadDy: -1, Ticks: 10), new(Arm: "up", Ticks: 10)];
}
