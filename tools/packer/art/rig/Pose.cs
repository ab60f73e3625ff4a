namespace Tidewake.Packer.Art.Rig;

/// <summary>One held drawing of the rig: legs, lean, arm, what the hand holds, and how long it lasts.</summary>
/// <param name="Bob">Points the whole figure is raised (negative) or lowered.</param>
/// <param name="Mark">A -99 mark on the marker layer for this pose's first tick (a blow, a footstep, a cue).</param>
/// <param name="Muzzle">Smoke leaves the weapon's tip on this pose's first tick (guns).</param>
/// <param name="Lie">Lying down: the body and head turned a quarter, as asleep, knocked down or carried off.</param>
public readonly record struct Pose(
    string Legs = "stand", int Lean = 0, string Arm = "down", Hold Weapon = Hold.None, int Ticks = 3,
    int Bob = 0, int Dx = 0, bool Mark = false, bool Muzzle = false, bool Lie = false, bool Asleep = false,
    bool Hammer = false, bool Carry = false, bool Meal = false, int HeadDy = 0, int ReachDx = 0);
