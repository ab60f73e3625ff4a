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
        Assert.Equal(["img02.inf", "seb.inf", "back02.png", "seb0.seb", "img03.inf", "back03.png"], context.Records["back"].Names);
    }

    [Fact]
    public void AnImagesOnlyFolderRefusesAnimationsOfItsOwn()
    {
        using var fixture = new ArtFixture();
        fixture.Write("art/back_03/record.txt", "record back\nlists img03.inf -\n")
            .Write("art/back_03/a.pix", "picture q 1x1\nc\n")
            .Write("art/back_03/a.anim", "anim 0\nframe 1\nlayer q 0,0\n");
        var context = new PackContext { ContentRoot = fixture.Root, OutputRoot = fixture.PathOf("out") };
        new PicturesStage().Run(context);
        PackException error = Assert.Single(context.Errors);
        Assert.Equal(("art/back_03/a.anim", 1), (error.File, error.Line));
    }
}
