namespace orvel.lumo.util;

/// <summary>A node of a tree of sub-nodes and int, long, string and byte-block arrays, loaded over a template of defaults.</summary>
public class Property : PropertyTree<Property>
{
    public Property()
    {
    }

    public Property(Property?[]? pros, int[]? ints, long[]? lngs, string[]? strs, byte[]?[]? bins)
    {
        SetData(ints);
        SetData(lngs);
        SetData(strs);
        SetData(bins);
        SetData(pros);
    }

    /// <summary>A deep copy; an absent node gives an empty one.</summary>
    public Property(Property? property)
        : this(property?.pros, property?.ints, property?.lngs, property?.strs, property?.bins)
    {
    }

    protected override Property NewNode(Property? source) => new(source);

    /// <summary>Empties every byte block but keeps their number.</summary>
    public void DisposeBin()
    {
        if (bins == null) return;
        for (int i = 0; i < bins.Length; i++) bins[i] = [];
    }
}
