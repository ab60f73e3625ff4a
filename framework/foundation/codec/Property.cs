namespace orvel.lumo.util;

/// <summary>A node of a tree of sub-nodes and int, long, string and byte-block arrays, loaded over a template of defaults.</summary>
public class Property : PropertyTree<Property>
{
    public Property()
    {
    }

    public Property(Property?[]? pros, int[]? ints, long[]? lngs, string[]? strs, byte[]?[]? bins) =>
        throw new NotImplementedException();

    public Property(Property? property) => throw new NotImplementedException();

    protected override Property NewNode(Property? source) => throw new NotImplementedException();

    public void DisposeBin() => throw new NotImplementedException();
}
