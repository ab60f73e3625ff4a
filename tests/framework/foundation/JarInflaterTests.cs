/*
 * Tests the reader of the game's archive format, which works from bytes in memory or from a
 * packaged directory. Given bytes, it reads the table of entries at once and fails there if the
 * data ends early. Given a directory, it serves loose files first and then an archive named after
 * the directory. In both cases names are normalised before the look-up. ArchiveBuilder writes the
 * archives that the tests read, and PackagedFolder provides the directories.
 */
using System.Text;
using Xunit;

namespace Tidewake.Tests.Foundation;

[Collection(PackagedAssetState.Name)]
public class JarInflaterTests
{
    [Fact]
    public void TheLayoutExampleReads()
    {
        // Numbers are four bytes, most significant first. The second, 6, is the size of the data
        // block: a four-byte length of 2 plus the two bytes of "hi". The third is the number of
        // entries, and the 5 is the length of the name "a.txt", which follows it.
        byte[] archive = Convert.FromHexString("00000000" + "00000006" + "00000001" + "00000005612E747874" + "00000000" + "00000002" + "00" + "000000026869");
        var jar = new JarInflater(archive);
        Assert.Equal("hi"u8.ToArray(), jar.GetData("a.txt"));
        Assert.Equal(["a.txt"], jar.GetFiles()!);
        Assert.Equal(2, jar.GetSize("a.txt"));
        Assert.True(jar.Exist("a.txt"));
        Assert.Null(jar.GetDirectory());
    }

    [Fact]
    public void NamesAreLookedUpInLowerCase()
    {
        // Names are lowered while the archive is read, so b.txt and B.TXT are one entry: the later
        // content wins, and the name is listed once.
        var jar = new JarInflater(new ArchiveBuilder().Add("Img/Title.PNG", "one").Add("b.txt", "old").Add("B.TXT", "new").Build());
        Assert.Equal("one"u8.ToArray(), jar.GetData("img/title.png"));
        Assert.Equal("new"u8.ToArray(), jar.GetData("b.txt"));
        Assert.Equal(["img/title.png", "b.txt"], jar.GetFiles()!);
    }

    [Fact]
    public void EntriesComeFromTheirDensityOrLanguageFolder()
    {
        var jar = new JarInflater(new ArchiveBuilder().Add("img/drawable-xhdpi/x.png", "dense").Add("y.png", "plain").Build());
        // The caller asks for the plain path, and the reader finds the file in the drawable-xhdpi
        // folder beneath it.
        Assert.Equal("dense"u8.ToArray(), jar.GetData("img/x.png"));
        // Spaces around a name are trimmed as well as its case lowered.
        Assert.Equal("plain"u8.ToArray(), jar.GetData(" Y.PNG "));
        // A gif request is answered with the png of the same name, by way of ConvertExtension.
        Assert.Equal("dense"u8.ToArray(), jar.GetData("img/x.gif"));
    }

    [Fact]
    public void CompressedEntriesAreRefusedUnlessEmpty()
    {
        var jar = new JarInflater(new ArchiveBuilder()
            .Add("packed.bin", [1, 2, 3], JarInflater.FLAG_DEFLATE)
            .Add("zero.bin", [4, 5], JarInflater.FLAG_DEFLATE, statedSize: 0)
            .Build());
        var refused = Assert.Throws<IOException>(() => jar.GetData("packed.bin"));
        Assert.Equal("JarInflater.getInputStream() 圧縮には対応していません", refused.Message);
        Assert.Equal(new byte[] { 4, 5 }, jar.GetData("zero.bin"));
    }

    [Fact]
    public void MissingEntriesAreAbsent()
    {
        var jar = new JarInflater(new ArchiveBuilder().Add("a.txt", "x").Build());
        Assert.Null(jar.GetData("b.txt"));
        Assert.Null(jar.GetInputStream("b.txt"));
        // -1 tells a missing entry from an empty one.
        Assert.Equal(-1, jar.GetSize("b.txt"));
        Assert.False(jar.Exist("b.txt"));

        // Closing drops the table, so an entry that existed is then reported as absent without an
        // exception.
        jar.Close();
        Assert.Null(jar.GetFiles());
        Assert.Null(jar.GetData("a.txt"));
    }

    [Fact]
    public void DamagedArchivesFail()
    {
        byte[] whole = new ArchiveBuilder().Add("a.txt", "hello").Build();
        // The two missing bytes are noticed by the constructor, not at the first GetData.
        Assert.Throws<EOFException>(() => new JarInflater(whole[..^2]));

        // An entry count far beyond the data ends with the end of the data, not with a huge table.
        var huge = new MemoryStream();
        ArchiveBuilder.WriteInt(huge, 0);
        ArchiveBuilder.WriteInt(huge, 0);
        ArchiveBuilder.WriteInt(huge, int.MaxValue);
        ArchiveBuilder.WriteInt(huge, 1);
        huge.WriteByte((byte)'a');
        Assert.Throws<EOFException>(() => new JarInflater(huge.ToArray()));

        // So does a data size far beyond the data.
        byte[] overstated = (byte[])whole.Clone();
        // Byte 4 is the highest byte of the data size, so the block now claims over two billion
        // bytes.
        overstated[4] = 0x7F;
        Assert.Throws<EOFException>(() => new JarInflater(overstated));
        Assert.ThrowsAny<ArgumentException>(() => new JarInflater((byte[])null!));
    }

    [Fact]
    public void AnEntryOutsideTheDataBlockFails()
    {
        byte[] archive = new ArchiveBuilder().Add("a.txt", "hello").Build();
        // The entry's record states more content than the block holds.
        int record = archive.Length - 5 - 4;
        // The content's five bytes end the archive, with their four-byte length before them. The
        // last byte of that length goes from 5 to 200. The constructor doesn't check it, so the
        // failure comes when the entry is read.
        archive[record + 3] = 200;
        var jar = new JarInflater(archive);
        Assert.Throws<IndexOutOfRangeException>(() => jar.GetData("a.txt"));
    }

    [Fact]
    public void TextEntriesLoadAsLines()
    {
        // Lines are split at \n alone, so each keeps its \r. The final \n leaves an empty last
        // line, which the third argument drops.
        var jar = new JarInflater(new ArchiveBuilder().Add("rows.txt", "a\tb\r\nc\r\n").Build());
        Assert.Equal(["a\tb\r", "c\r", ""], StringUtil.LoadStringArray(jar, "rows.txt")!);
        Assert.Equal(["a\tb\r", "c\r"], StringUtil.LoadStringArray(jar, "rows.txt", true)!);
        Assert.Null(StringUtil.LoadStringArray(jar, "none.txt"));
    }

    [Fact]
    public void OnlyDirectoriesKeepSettingsAsText()
    {
        // An archive keeps the name config.inf, while a directory turns inf and ini, in either
        // case, into txt. Gif becomes png here too.
        var jar = new JarInflater(new ArchiveBuilder().Build());
        Assert.Equal("config.inf", jar.ConvertExtension("config.inf"));
        Assert.Equal("a.png", jar.ConvertExtension("a.gif"));
        Assert.Null(jar.ConvertExtension(null));

        // The directory need not exist, since converting a name reads no file.
        var directory = new JarInflater("nothing-" + Guid.NewGuid().ToString("N"));
        Assert.Equal("config.txt", directory.ConvertExtension("config.inf"));
        Assert.Equal("setup.txt", directory.ConvertExtension("setup.INI"));
        Assert.Equal("a.dat", directory.ConvertExtension("a.dat"));
    }

    [Fact]
    public void ADirectoryServesLooseFilesBeforeItsArchive()
    {
        using var assets = new PackagedFolder();
        string dir = assets.Name;
        assets.Write(dir + "/config.txt", "loose settings");
        // This archive lies beside the directory; the next test puts one inside it.
        assets.Write(dir + ".dat", new ArchiveBuilder().Add("config.txt", "archived settings").Add("only.txt", "archived").Build());

        var jar = new JarInflater(dir);
        Assert.Equal(dir + "/", jar.GetDirectory());
        Assert.Null(jar.GetFiles());
        Assert.True(jar.Exist("config.inf"));
        // Both places have config.txt, so the loose file hides the archived one.
        Assert.Equal("loose settings", Encoding.UTF8.GetString(jar.GetData("config.inf")!));
        Assert.Equal(14, jar.GetSize("config.inf"));
        // For a directory, Exist looks at loose files alone. False therefore doesn't mean that
        // GetData has nothing, as the next line shows.
        Assert.False(jar.Exist("only.txt"));
        Assert.Equal("archived", Encoding.UTF8.GetString(jar.GetData("only.txt")!));
        Assert.Null(jar.GetData("none.txt"));
    }

    [Fact]
    public void ADirectoryFindsItsArchiveInsideItselfOrServesLooseFilesOnly()
    {
        using var assets = new PackagedFolder();
        string inner = assets.Name + "-in";
        assets.Write(inner + "/" + inner + ".dat", new ArchiveBuilder().Add("a.txt", "inside").Build());
        Assert.Equal("inside", Encoding.UTF8.GetString(new JarInflater(inner).GetData("a.txt")!));

        string bare = assets.Name + "-bare";
        assets.Write(bare + "/b.txt", "loose");
        // A trailing slash on the directory name is accepted.
        var jar = new JarInflater(bare + "/");
        Assert.Equal("loose", Encoding.UTF8.GetString(jar.GetData("b.txt")!));
        Assert.Null(jar.GetData("c.txt"));
    }

    [Fact]
    public void ALookUpOfThePackagedFilesThatFailsAnswersNothingAndReachesTheErrorLog()
    {
        var jar = new JarInflater(new ArchiveBuilder().Add("a.txt", "x").Build());
        var caught = new List<Fault>();
        // A named local function, so that the same handler can be removed again; Faults.Reported
        // is static and would otherwise keep calling it after the test.
        void Collect(Fault f) => caught.Add(f);
        Faults.Reported += Collect;
        try
        {
            // No name at all is the one thing the packaged files cannot be asked about.
            Assert.Null(jar.GetResourceAsStream(null!));
            Assert.False(jar.CheckResourceAsStream(null!));
        }
        finally
        {
            Faults.Reported -= Collect;
        }
        // One report from each of the two calls: the exceptions are swallowed but not lost.
        Assert.Equal(2, caught.Count(f => f.Kind == FaultKind.Exception));
    }
}
