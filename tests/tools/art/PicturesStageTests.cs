/*
 * Runs the stage over three art folders in one temporary content tree and reads the outcome from
 * the PackContext: the records, the source positions and the errors. The com folder has no
 * record.txt and gives a record of its own name, while lib is renamed by its archive line. The
 * window folder names a picture that does not exist, so it leaves one error and no record.
 */
using Tidewake.Packer;
using Tidewake.Packer.Art;
using Xunit;

namespace Tidewake.Tests.Tools.Art;

/// <summary>The pictures stage hands each art folder to its archive and reports a broken folder without losing the rest.</summary>
public class PicturesStageTests
{
    [Fact]
    public void AGoodFolderIsHandedOverAndABrokenOneReportedAtItsLine()
    {
        using var fixture = new ArtFixture();
        fixture.Write("art/com/a.pix", "picture p 1x1\na\n")
            .Write("art/com/a.anim", "anim 4\nframe 1\nlayer p 0,0\n")
            .Write("art/lib/record.txt", "archive orvellib.dat\n")
            .Write("art/lib/a.anim", "anim 0\nframe 1\nmarker -99 0,0\n")
            .Write("art/window/a.anim", "anim 1\nframe 1\nlayer nothing 0,0\n");
        var context = new PackContext { ContentRoot = fixture.Root, OutputRoot = fixture.PathOf("out") };
        new PicturesStage().Run(context);
        Assert.Equal(["img.inf", "seb.inf", "sheet00.png", "seb4.seb"], context.Records["com"].Names);
        // This folder holds only a marker, so no sheet is written.
        Assert.Equal(["img.inf", "seb.inf", "seb0.seb"], context.Records["orvellib"].Names);
        Assert.False(context.Records.ContainsKey("window"));
        Assert.Equal(("art/com/a.anim", 1), context.SourceOf("com.dat/seb.inf#4"));
        Assert.Equal(("art/com/a.pix", 1), context.SourceOf("com.dat/img.inf#0"));
        PackException error = Assert.Single(context.Errors);
        Assert.Equal(("art/window/a.anim", 3), (error.File, error.Line));
    }
}
