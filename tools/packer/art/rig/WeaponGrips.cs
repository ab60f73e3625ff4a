namespace Tidewake.Packer.Art.Rig;

/// <summary>Where the hand holds each weapon picture, so that every weapon sheet puts its grip on the same point of a cell.</summary>
public static class WeaponGrips
{
    static readonly Dictionary<string, (int X, int Y)> grips_ = new(StringComparer.Ordinal)
    {
        ["cutlass.up"] = (2, 10),
        ["cutlass.fwd"] = (0, 2),
        ["cutlass.diag"] = (1, 7),
        ["skillet.up"] = (2, 10),
        ["skillet.fwd"] = (1, 2),
        ["skillet.diag"] = (1, 8),
        ["musket.up"] = (1, 9),
        ["musket.fwd"] = (4, 2),
        ["musket.diag"] = (2, 8),
        ["hammer.up"] = (2, 8),
        ["hammer.fwd"] = (1, 2),
        ["hammer.diag"] = (1, 7),
        ["hatchet.up"] = (3, 8),
        ["hatchet.fwd"] = (2, 2),
        ["hatchet.diag"] = (1, 7),
        ["pistol.up"] = (1, 6),
        ["pistol.fwd"] = (1, 1),
        ["pistol.diag"] = (1, 5),
        ["staff.up"] = (2, 10),
        ["staff.fwd"] = (1, 2),
        ["staff.diag"] = (1, 8),
        ["spear.up"] = (1, 12),
        ["spear.fwd"] = (2, 1),
        ["spear.diag"] = (2, 8),
        // A bow is held upright in every hold, low on its grip so that the limbs stay inside the cell.
        ["bow.up"] = (0, 8),
        ["bow.fwd"] = (0, 5),
        ["bow.diag"] = (0, 8),
    };

    /// <summary>Whether every hold of the drawing has its grip.</summary>
    public static bool Knows(string weapon) => CrewSheets.Holds.All(h => grips_.ContainsKey($"{weapon}.{h}"));

    public static (int X, int Y) Of(string weapon, string hold) =>
        grips_.TryGetValue($"{weapon}.{hold}", out var g) ? g : throw new KeyNotFoundException($"no grip for {weapon}.{hold}");
}
