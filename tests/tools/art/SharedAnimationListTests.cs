/*
 * Covers folders that add to a record another folder also writes. Each test lays out art folders
 * in a fixture, runs PicturesStage and reads the context's records and errors. Folders join when
 * their record lines give the same name; the lists line then names the image list and the
 * animation list, and "-" in the second place means that the folder writes no animations. A share
 * line puts a file name into a slot of the image list without writing that file again.
 */
using Tidewake.Packer;
using Tidewake.Packer.Art;
using Xunit;

namespace Tidewake.Tests.Tools.Art;

/// <summary>Several image lists of one record can share the animation list that one of its folders writes.</summary>
public class SharedAnimationListTests
{
    [Fact]
    public void AnImagesOnlyFolderAddsItsListBesideTheSharedAnimations()
    {
        using var fixture = new ArtFixture();
        fixture.Write("art/back/record.txt", "record back\nlists img02.inf seb.inf\nimage 0 back02.png p\n")
            .Write("art/back/a.pix", "picture p 2x1\nab\n")
            .Write("art/back/a.anim", "anim 0\nframe 1\nlayer p 0,0\n")
            .Write("art/back_03/record.txt", "record back\nlists img03.inf -\nimage 0 back03.png q\n")
            .Write("art/back_03/a.pix", "picture q 2x1\ncd\n");
        var context = new PackContext { ContentRoot = fixture.Root, OutputRoot = fixture.PathOf("out") };
        new PicturesStage().Run(context);
        Assert.Empty(context.Errors);
        // Both folders' entries end up in the one record, the second folder's after the first's,
        // and seb.inf appears once.
        Assert.Equal(["img02.inf", "seb.inf", "back02.png", "seb0.seb", "img03.inf", "back03.png"], context.Records["back"].Names);
    }

    [Fact]
    public void AnImagesOnlyFolderListsTheFilesItSharesInTheirSlotsAndWritesOnlyItsOwnPicture()
    {
        using var fixture = new ArtFixture();
        // Sea and isle are fixed to slots 0 and 1. Flag has no slot, so it goes onto the generated
        // sheet00.png, which the second folder can then share by that name.
        fixture.Write("art/scene/record.txt", "record scene\nlists img_00.inf seb.inf\nimage 0 sea_00.png sea\nimage 1 isle_00.png isle\n")
            .Write("art/scene/a.pix", "picture sea 2x1\nab\npicture isle 2x1\ncd\npicture flag 1x1\na\n")
            .Write("art/scene/a.anim", "anim 0\nframe 1\nlayer sea 0,0\nlayer isle 0,0\nlayer flag 0,0\n")
            .Write("art/scene_01/record.txt", "record scene\nlists img_01.inf -\nshare 0 sea_00.png\nimage 1 isle_01.png isle\nshare 2 sheet00.png\n")
            .Write("art/scene_01/a.pix", "picture isle 2x1\ndc\n");
        var context = new PackContext { ContentRoot = fixture.Root, OutputRoot = fixture.PathOf("out") };
        new PicturesStage().Run(context);
        Assert.Empty(context.Errors);
        ArchiveWriter record = context.Records["scene"];
        // The second folder adds only its list and isle_01.png; the shared sea_00.png and
        // sheet00.png are not written twice.
        Assert.Equal(["img_00.inf", "seb.inf", "sea_00.png", "isle_00.png", "sheet00.png", "seb0.seb", "img_01.inf", "isle_01.png"], record.Names);
        string list = System.Text.Encoding.UTF8.GetString(record.Entries.Single(e => e.Name == "img_01.inf").Data);
        // Each row is slot, tab, file name, in slot order with shared and own images mixed, and
        // there is no line break at the end.
        Assert.Equal("0\tsea_00.png\n1\tisle_01.png\n2\tsheet00.png", list);
    }

    /// <summary>
    /// Each case has one fault: a slot used twice under different names, a file that is not a .png,
    /// and a slot below 0.
    /// </summary>
    [Theory]
    [InlineData("share 0 sea.png\nshare 0 sheet00.png\n", "image slot 0 is given twice")]
    [InlineData("share 0 sea.gif\n", "must be a .png")]
    [InlineData("share -1 sea.png\n", "is negative")]
    public void ASharedSlotIsOneOfItsOwnAndNamesAPicture(string lines, string message)
    {
        using var fixture = new ArtFixture();
        fixture.Write("art/scene_01/record.txt", "record scene\nlists img_01.inf -\n" + lines);
        var context = new PackContext { ContentRoot = fixture.Root, OutputRoot = fixture.PathOf("out") };
        new PicturesStage().Run(context);
        PackException error = Assert.Single(context.Errors);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnImagesOnlyFolderRefusesAnimationsOfItsOwn()
    {
        using var fixture = new ArtFixture();
        // The picture and the layer are both valid, so the single error can only come from having
        // animations beside a "-" list.
        fixture.Write("art/back_03/record.txt", "record back\nlists img03.inf -\n")
            .Write("art/back_03/a.pix", "picture q 1x1\nc\n")
            .Write("art/back_03/a.anim", "anim 0\nframe 1\nlayer q 0,0\n");
        var context = new PackContext { ContentRoot = fixture.Root, OutputRoot = fixture.PathOf("out") };
        new PicturesStage().Run(context);
        PackException error = Assert.Single(context.Errors);
        Assert.Equal(("art/back_03/a.anim", 1), (error.File, error.Line));
    }
}
