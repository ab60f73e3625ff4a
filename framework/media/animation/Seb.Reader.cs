namespace orvel.lumo.ui;

// Reading an animation file (versions 0 and 1) into the packed form.
public partial class Seb
{
    /// <summary>The highest file version this reader knows.</summary>
    public const int MAX_VERSION = 1;

    void _load(byte[] data) => throw new NotImplementedException();

    void _load(InputStream stream) => throw new NotImplementedException();
}
