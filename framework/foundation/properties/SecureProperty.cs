namespace orvel.lumo.util;

/// <summary>A property-tree node of its own kind, with the same binary form as <see cref="Property"/>.</summary>
public class SecureProperty : PropertyTree<SecureProperty>
{
    public SecureProperty(SecureProperty?[]? pros, int[]? ints, long[]? lngs, string[]? strs, byte[]?[]? bins)
    {
        SetData(ints);
        SetData(lngs);
        SetData(strs);
        SetData(bins);
        SetData(pros);
    }

    /// <summary>A deep copy; an absent node gives an empty one.</summary>
    public SecureProperty(SecureProperty? property)
        : this(property?.pros, property?.ints, property?.lngs, property?.strs, property?.bins)
    {
    }

    protected override SecureProperty NewNode(SecureProperty? source) => new(source);
}
