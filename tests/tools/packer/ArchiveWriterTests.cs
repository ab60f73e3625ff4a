/*
 * Tests the archive format from both sides: exact bytes for one small entry, then a round trip
 * through the framework's own JarInflater.
 */
using System.Text;
using Tidewake.Packer;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class ArchiveWriterTests
{
    [Fact]
    public void OneEntryIsLaidOutAsTheGameReadsIt()
    {
        var archive = new ArchiveWriter();
        archive.Add("a.txt", "hi"u8.ToArray());

        // Near the start, 00000005 is the byte length of "a.txt"; the last 00000002 is that of
        // "hi".
        Assert.Equal("00000000 00000006 00000001 00000005 612E747874 00000000 00000002 00 00000002 6869".Replace(" ", ""),
            Convert.ToHexString(archive.ToBytes()));
    }

    [Fact]
    public void TheFrameworkReaderFindsEveryEntryAndNamesClashIgnoringCase()
    {
        var archive = new ArchiveWriter();
        archive.Add("img.inf", "0\tsea.png\n"u8.ToArray());
        archive.Add("empty.txt", []);
        // A name outside ASCII shows that writer and reader agree on how names are encoded and
        // measured.
        archive.Add("ümlaut.txt", Encoding.UTF8.GetBytes("wave"));

        var jar = new orvel.lumo.io.JarInflater(archive.ToBytes());
        Assert.Equal("0\tsea.png\n", Encoding.UTF8.GetString(jar.GetData("img.inf")!));
        Assert.Empty(jar.GetData("empty.txt")!);
        Assert.Equal("wave", Encoding.UTF8.GetString(jar.GetData("ümlaut.txt")!));
        Assert.Throws<ArgumentException>(() => archive.Add("IMG.inf", []));
        Assert.Equal(new byte[12], new ArchiveWriter().ToBytes());
    }
}
