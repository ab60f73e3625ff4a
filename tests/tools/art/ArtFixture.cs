namespace Tidewake.Tests.Tools.Art;

/// <summary>A content folder of its own on disk, for sources that the packer reads by path; removed on dispose.</summary>
internal sealed class ArtFixture : IDisposable
{
    public const string Palette = """
        # a small palette: two ramps and a half-clear shadow
        a red 0 #400000
        b red 1 #800000
        c red 2 #ff0000
        d blue 0 #000080
        e blue 1 #0000ff
        s shadow 0 #00000080
        """;

    public ArtFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "tidewake-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "art"));
        Write("art/palette.pal", Palette);
    }

    /// <summary>The content folder (holding art/).</summary>
    public string Root { get; }

    public ArtFixture Write(string relativePath, string text)
    {
        string path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
