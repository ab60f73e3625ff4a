/*
 * Checks how images are packed into shared atlas pages: where they are placed, what happens when
 * they leave, how a full page spills over, and how a saved layout is replayed. Most tests create a
 * page under a fixed id, add small solid-colour images through SetImageAtlasId, then read
 * atlasRegion_ and the page's own pixels. The manager is a single shared instance, so pages
 * outlive a test unless they are disposed at its end, and two tests using one id would disturb
 * each other.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Media;

/// <remarks>Atlas pages are textures, so every test runs in an engine session; each test uses atlas ids of its own.</remarks>
public class AtlasTests
{
    static void OnEngine(Action test) => MediaEngine.Run(test);

    static ImageAtlasManager Manager => ImageAtlasManager.GetInstance();

    /// <summary>
    /// Goes through a real PNG encode and load, so the image starts with a texture of its own,
    /// which placing it in an atlas then takes over.
    /// </summary>
    static Image Solid(int w, int h, uint argb, string name)
    {
        Image image = Image.Load(PngWriter.Encode(w, h, (_, _) => argb), Image.Format.Default, Image.Filter.Default);
        image.SetName(name);
        return image;
    }

    /// <summary>
    /// The second image lands at x 101, not 100: the first covers columns 0 to 99 and column 100
    /// stays empty.
    /// </summary>
    [Fact]
    public void TheSkylineLeavesOneFreeColumnAndAFreedPlaceIsTakenAgain()
    {
        OnEngine(() =>
        {
            Manager.CreateImageAtlas(20, 512, 512, Image.Format.Default, Image.Filter.Default);
            Image first = Solid(100, 50, 0xFFFF0000, "first"), second = Solid(100, 50, 0xFF00FF00, "second");
            Assert.Equal(Image.Result.Success, first.SetImageAtlasId(20));
            Assert.Equal(Image.Result.Success, second.SetImageAtlasId(20));
            Assert.Equal((0, 0), (first.atlasRegion_!.X, first.atlasRegion_.Y));
            Assert.Equal((101, 0), (second.atlasRegion_!.X, second.atlasRegion_.Y));
            Assert.Null(first.GetImage());
            Image page = Manager.GetAtlas(20)!.GetImage()!;
            // Column 150 lies in the second image's place (101 to 200), so green here shows that
            // its pixels were really copied to the page.
            Assert.Equal(unchecked((int)0xFF00FF00), page.GetARGBPixels(150, 10, 1, 1, null, 0)![0]);

            // Id -1 takes the image out: it gets its own texture back with its pixels intact, and
            // its old place on the page is cleared to 0. That place is then free, so joining again
            // gives (0, 0).
            Assert.Equal(Image.Result.Success, first.SetImageAtlasId(-1));
            Assert.NotNull(first.GetImage());
            Assert.Equal(unchecked((int)0xFFFF0000), first.GetARGBPixels(99, 49, 1, 1, null, 0)![0]);
            Assert.Equal(0, page.GetARGBPixels(10, 10, 1, 1, null, 0)![0]);
            first.SetImageAtlasId(20);
            Assert.Equal((0, 0), (first.atlasRegion_!.X, first.atlasRegion_.Y));
            Manager.GetAtlas(20)!.Dispose();
        });
    }

    /// <summary>
    /// Two 300-pixel squares cannot share a 512-pixel page, since 300 + 300 is 600. Three images
    /// over atlases 21 and 22 therefore leave one unplaced.
    /// </summary>
    [Fact]
    public void AGroupSpillsIntoTheNextAtlasAndNoFurther()
    {
        OnEngine(() =>
        {
            Image?[] group = [Solid(300, 300, 0xFF0000FF, "a"), null, Solid(300, 300, 0xFF0000FF, "b"), Solid(300, 300, 0xFF0000FF, "c")];
            // Writing the field only marks the image for the atlas; ImageToAtlas does the placing.
            // SetImageAtlasId would place it at once. The null slot in the group has to be
            // tolerated by both.
            foreach (Image? image in group)
                if (image != null) image.imageAtlasId_ = 21;
            Manager.ImageToAtlas(21, 2, -1, group, null);
            Image[] placed = [.. group.OfType<Image>()];
            Assert.Equal(1, placed.Count(i => i.atlasRegion_ is { Valid: true } r && ReferenceEquals(r.Atlas, Manager.GetAtlas(21))));
            Assert.Equal(1, placed.Count(i => i.atlasRegion_ is { Valid: true } r && ReferenceEquals(r.Atlas, Manager.GetAtlas(22))));
            // The image left over keeps its own texture and can still be drawn, yet its id has
            // moved on to 22, the last atlas tried.
            Image left = placed.Single(i => i.atlasRegion_ is not { Valid: true });
            Assert.NotNull(left.GetImage());
            Assert.Equal(22, left.imageAtlasId_);
            Assert.Equal(512, Manager.GetAtlas(22)!.GetImage()!.GetWidth());
            Manager.GetAtlas(21)!.Dispose();
            Manager.GetAtlas(22)!.Dispose();
        });
    }

    [Fact]
    public void PagesArePowersOfTwoAndASlotListGrowsWithEmptySlots()
    {
        OnEngine(() =>
        {
            Manager.CreateImageAtlas(31, 600, 1, Image.Format.Default, Image.Filter.Default);
            Image page = Manager.GetAtlas(31)!.GetImage()!;
            Assert.Equal((1024, 1), (page.GetWidth(), page.GetHeight()));
            // An atlas id is an index into the slot list, so id 31 needs at least 32 slots. The
            // count may be higher because other tests share the manager. Slot 30 must stay unused
            // by them for the null check to hold.
            Assert.True(Manager.GetAtlasCount() >= 32);
            Assert.Null(Manager.GetAtlas(30));
            Manager.GetAtlas(31)!.Dispose();
        });
    }

    [Fact]
    public void AHintPutsTheSameImagesInTheSamePlaces()
    {
        OnEngine(() =>
        {
            Manager.CreateImageAtlas(23, 512, 512, Image.Format.Default, Image.Filter.Default);
            ImageAtlas atlas = Manager.GetAtlas(23)!;
            string[] empty = atlas.GetHint().Split('\n');
            // A hint is the page width, one "x,height" line for each column, then the number of
            // regions: 1 + 512 + 1 = 514 lines for an empty page.
            Assert.Equal(514, empty.Length);
            Assert.Equal(("512", "0,0", "511,0", "0"), (empty[0], empty[1], empty[512], empty[513]));

            Image a = Solid(40, 30, 0xFFFFFFFF, "a"), b = Solid(20, 60, 0xFFFFFFFF, "b");
            a.SetImageAtlasId(23);
            b.SetImageAtlasId(23);
            (int, int) placeA = (a.atlasRegion_!.X, a.atlasRegion_.Y), placeB = (b.atlasRegion_!.X, b.atlasRegion_.Y);
            string hint = atlas.GetHint();

            Manager.CreateImageAtlas(23, 512, 512, Image.Format.Default, Image.Filter.Default);
            ImageAtlas again = Manager.GetAtlas(23)!;
            again.SetHint(hint);
            // The images are added in the opposite order, so b would be first in line for the
            // corner that a took before. Matching places therefore come from the hint and not from
            // the order of arrival.
            Image b2 = Solid(20, 60, 0xFFFFFFFF, "b"), a2 = Solid(40, 30, 0xFFFFFFFF, "a");
            b2.SetImageAtlasId(23);
            a2.SetImageAtlasId(23);
            Assert.Equal(placeA, (a2.atlasRegion_!.X, a2.atlasRegion_.Y));
            Assert.Equal(placeB, (b2.atlasRegion_!.X, b2.atlasRegion_.Y));
            Assert.True(a2.atlasRegion_.Hint);

            // A hint for width 3 with its lines cut short does not fit this page, and it leaves no
            // hinted regions behind.
            again.SetHint("3\n0,0");
            Assert.Empty(again.hintRegions_);
            again.Dispose();
        });
    }

    [Fact]
    public void GroupsAreSortedTallerThenWiderFirst()
    {
        OnEngine(() =>
        {
            // Heights are 20, 10 and 20. The two of height 20 come first, the wider (10) before
            // the narrower (5), and the 30-wide image comes last because height counts before
            // width.
            Image tall = Solid(10, 20, 0xFFFFFFFF, "t"), wide = Solid(30, 10, 0xFFFFFFFF, "w"), narrow = Solid(5, 20, 0xFFFFFFFF, "n");
            foreach (Image image in new[] { tall, wide, narrow }) image.imageAtlasId_ = 0;
            Image?[] sorted = ImageAtlas.SortForAtlas([wide, narrow, tall]);
            Assert.Equal([tall, narrow, wide], sorted);
        });
    }

    [Fact]
    public void AnAtlasMemberCannotBeResized()
    {
        OnEngine(() =>
        {
            Manager.CreateImageAtlas(24, 64, 64, Image.Format.Default, Image.Filter.Default);
            Image image = Solid(8, 8, 0xFFFFFFFF, "r");
            image.SetImageAtlasId(24);
            // The refusal has to come before anything changes, so the size is still 8 × 8
            // afterwards. The message is compared word for word and must change together with the
            // one thrown.
            var refused = Assert.Throws<InvalidOperationException>(() => image.Resize(4, 4, 0, 0, 8, 8));
            Assert.Equal("アトラス化されています", refused.Message);
            Assert.Equal((8, 8), (image.GetWidth(), image.GetHeight()));
            Manager.GetAtlas(24)!.Dispose();
        });
    }
}
