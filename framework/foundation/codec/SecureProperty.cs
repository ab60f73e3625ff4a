namespace orvel.lumo.util;

/// <summary>A property-tree node of its own kind, with the same binary form as <see cref="Property"/>.</summary>
public class SecureProperty : PropertyTree<SecureProperty>
{
    public SecureProperty(SecureProperty?[]? pros, int[]? ints, long[]? lngs, string[]? strs, byte[]?[]? bins) =>
        throw new NotImplementedException();

    public SecureProperty(SecureProperty? property) => throw new NotImplementedException();

    protected override SecureProperty NewNode(SecureProperty? source) => throw new NotImplementedException();
}
