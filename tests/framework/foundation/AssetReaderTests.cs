/*
 * Checks how AssetReader finds, reads and unscrambles packaged assets, and in which folders it
 * looks for them. The reader keeps its file list, unscramble switch and density in static fields,
 * so tests share that state. xUnit builds a new instance per test: the constructor sets a known
 * key, and Dispose clears the list and the switch again. The collection attribute keeps these
 * tests from running in parallel with others of the same collection.
 */
using System.Text;
using Xunit;

namespace Tidewake.Tests.Foundation;

[Collection(PackagedAssetState.Name)]
public sealed class AssetReaderTests : IDisposable
{
    /// <summary>
    /// Three bytes against the 14-byte text used below, so the key has to repeat to cover it.
    /// </summary>
    static readonly byte[] Key = [0x21, 0x42, 0x63];

    readonly PackagedFolder assets_ = new();

    public AssetReaderTests()
    {
        Encrypter.SetEncryptionKey(Key);
    }

    public void Dispose()
    {
        AssetReader.encrypt_ = false;
        AssetReader.filelist_ = null;
        Encrypter.SetEncryptionKey([0]);
        assets_.Dispose();
    }

    [Fact]
    public void WithoutAFileListAFileExistsWhenItReads()
    {
        // An empty list counts as no list: Exist then answers by whether the file can be read.
        AssetReader.filelist_ = [];
        assets_.Write(assets_.Name + ".png", [1, 2]);
        Assert.True(AssetReader.Exist(assets_.Name + ".png"));
        Assert.True(AssetReader.Exist(" " + assets_.Name + ".png "));
        // No .gif was written. The name is turned into .png before the lookup, so the picture
        // above answers for it.
        Assert.True(AssetReader.Exist(assets_.Name + ".gif"));
        Assert.False(AssetReader.Exist(assets_.Name + "-other.png"));
        Assert.Equal(new byte[] { 1, 2 }, AssetReader.GetData(assets_.Name + ".png"));
        Assert.Null(AssetReader.GetInputStream(assets_.Name + "-other.png"));
    }

    [Fact]
    public void AFileListAnswersByNameWithoutExtension()
    {
        // Entries carry no extension, so "foo.dat" is cut to "foo" before the comparison. The test
        // writes no file, so the list alone decides.
        AssetReader.filelist_ = ["foo"];
        Assert.True(AssetReader.Exist("foo.dat"));
        Assert.True(AssetReader.Exist("foo"));
        Assert.False(AssetReader.Exist("bar.dat"));
    }

    [Fact]
    public void OnlyTopLevelDataFilesAreUnscrambled()
    {
        byte[] plain = Encoding.ASCII.GetBytes("resource bytes");
        byte[] scrambled = (byte[])plain.Clone();
        // Encode works in place, which is why the plain bytes are cloned first.
        Encrypter.Encode(scrambled);
        string top = assets_.Name + ".dat", inner = assets_.Name + "/inner.dat", picture = assets_.Name + ".png";
        assets_.Write(top, scrambled);
        assets_.Write(inner, scrambled);
        assets_.Write(picture, scrambled);
        assets_.Write("save.bytes", scrambled);

        // With the switch on, only the first path qualifies: the second lies in a folder, and the
        // last two do not end in .dat.
        AssetReader.encrypt_ = true;
        Assert.Equal(plain, AssetReader.GetData(top));
        Assert.Equal(scrambled, AssetReader.GetData(inner));
        Assert.Equal(scrambled, AssetReader.GetData(picture));
        Assert.Equal(scrambled, AssetReader.GetData("save.bytes"));

        AssetReader.encrypt_ = false;
        Assert.Equal(scrambled, AssetReader.GetData(top));
    }

    [Fact]
    public void TheGameCannotAskToUnscrambleThisPlatformsAssets()
    {
        // The request is ignored, so a test that needs unscrambling has to set the field directly.
        AssetReader.SetSecurity(true);
        Assert.False(AssetReader.encrypt_);
    }

    /// <summary>
    /// 0.75, 1.0, 1.5 and 2.0 map to classes 0 to 3. A density of 1.15 matches none of them, so the
    /// current class comes back: 0 stays 0 and 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 2, 0)]
    [InlineData(1.0f, 0, 1)]
    [InlineData(1.15f, 0, 0)]
    [InlineData(1.15f, 3, 3)]
    [InlineData(1.5f, 0, 2)]
    [InlineData(2.0f, 0, 3)]
    public void TheDensityClassFollowsTheDotsPerInch(float density, int current, int expected)
    {
        Assert.Equal(expected, AssetReader.DensityClass(density, current));
    }

    [Fact]
    public void CandidatePathsGoThroughDensityAndLanguageFolders()
    {
        // Dispose does not restore the density, so the finally block here must.
        int saved = AssetReader.dpi_;
        try
        {
            // Class 2 starts at hdpi, goes up to xhdpi, then down through mdpi and ldpi, and ends
            // without a density folder. At every step the language folder comes before the plain
            // one.
            AssetReader.dpi_ = 2;
            string folder = Language.GetFolder();
            Assert.Equal(
            [
                $"img/drawable-hdpi/{folder}/title.png", "img/drawable-hdpi/title.png",
                $"img/drawable-xhdpi/{folder}/title.png", "img/drawable-xhdpi/title.png",
                $"img/drawable-mdpi/{folder}/title.png", "img/drawable-mdpi/title.png",
                $"img/drawable-ldpi/{folder}/title.png", "img/drawable-ldpi/title.png",
                $"img/{folder}/title.png", "img/title.png",
            ], AssetReader.GetAccessFilesList("img/title.gif"));

            AssetReader.dpi_ = 0;
            // Dropping the language paths leaves the density order alone: from class 0 it only
            // climbs.
            Assert.Equal(
                ["drawable-ldpi/a.txt", "drawable-mdpi/a.txt", "drawable-hdpi/a.txt", "drawable-xhdpi/a.txt", "a.txt"],
                AssetReader.GetAccessFilesList("a.txt").Where(path => !path.Contains(folder)));
        }
        finally
        {
            AssetReader.dpi_ = saved;
        }
    }
}
