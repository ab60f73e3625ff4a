/*
 * Checks how a ResourceManager turns the lists img.inf and seb.inf of an archive into its numbered
 * image and animation slots. Pack builds an archive in memory that holds the lists under test
 * beside a fixed set of pictures and one animation, and Load reads it inside the engine session
 * that OnEngine opens. The tests then look at slots, shared data, reported faults and the state
 * left behind by a refused, repeated or disposed load. Each test makes its own manager, so no
 * slots carry over between them.
 */
using Tidewake.Engine;
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Framework.Media;

/// <remarks>Archives and textures need the running engine, so every test runs in an engine session.</remarks>
public class ResourcePackTests
{
    static void OnEngine(Action test) => MediaEngine.Run(test);

    /// <summary>
    /// The top row is opaque red; the bottom row is half transparent, with x as its blue value.
    /// </summary>
    static readonly byte[] Png4x2 = PngWriter.Encode(4, 2, (x, y) => y == 0 ? 0xFFFF0000 : 0x80000000u | (uint)x);

    /// <summary>
    /// Three frames with keys at 0 and 2: x goes from 3 to 7, so frame 1 lies at x 5, which the
    /// mirroring test relies on.
    /// </summary>
    static readonly byte[] Walk = new SebWriter(1, 3).Layer(new Sprite(0, 0, 3, 0, 5, 2), new Sprite(2, 0, 7, 0, 5, 2)).Build();

    static ResourceManager NewManager() => new(null, null, null, null, null, null, null);

    /// <summary>
    /// The pictures and the animation are in the archive whether or not a list names them; the
    /// lists alone decide which slots get filled.
    /// </summary>
    static PackBuilder Pack(string images, string animations = "") => new PackBuilder()
        .Add("img.inf", images)
        .Add("seb.inf", animations)
        .Add("a.png", Png4x2).Add("b.png", Png4x2).Add("c.png", Png4x2)
        .Add("walk.seb", Walk);

    [Fact]
    public void EntriesTakeTheirNumbersAndTheLowestFreeSlots()
    {
        OnEngine(() =>
        {
            ResourceManager pack = NewManager();
            // a.png takes slot 0, b.png asks for 3 by the number before its tab, and c.png gets
            // the lowest free slot, 1. Slot 2 stays empty, yet the array reaches up to 3.
            pack.Load(Pack("a.png,bin\n3\tb.png,bin,Q-2\nc.png,bin,240x280,pt\n").Build(), 3);
            Assert.Equal(4, pack.img.Length);
            Assert.Equal(["a.png", "c.png", null, "b.png"], pack.img.Select(i => i?.GetName()));
            Assert.Equal("", pack.list_[ResourceManager.RES_IMAGE][2]);
            Assert.Equal(-2, pack.img[3]!.renderQueue_);
            Assert.True(pack.img[3]!.useBin_);
            Assert.Equal((240, 280), (pack.img[1]!.standardWidth_, pack.img[1]!.standardHeight_));
            Assert.Equal((4, 2), (pack.img[0]!.GetWidth(), pack.img[0]!.GetHeight()));
        });
    }

    [Fact]
    public void ALaterLineWithTheSameNumberWins()
    {
        OnEngine(() =>
        {
            ResourceManager pack = NewManager();
            pack.Load(Pack("0\ta.png,bin\n0\tb.png,bin").Build(), 3);
            Assert.Equal("b.png", pack.img[0]!.GetName());
            // Two lines make at least two slots even though both name slot 0, so slot 1 exists and
            // is empty.
            Assert.Null(pack.img[1]);
        });
    }

    [Fact]
    public void AnAnimationListedTwiceSharesItsDataAndMirrorsOnItsOwn()
    {
        OnEngine(() =>
        {
            ResourceManager pack = NewManager();
            pack.Load(Pack("a.png,bin", "walk.seb,u\nwalk.seb,v,c2\nwalk.seb").Build(), 3);
            Seb mirrored = pack.seb[0]!, flipped = pack.seb[1]!, plain = pack.seb[2]!;
            // Only the sprite data is shared; the mirror flags u and v and the cache asked for by
            // c2 belong to the single list entry.
            Assert.Same(mirrored.spriteBuffer_, flipped.spriteBuffer_);
            Assert.Same(pack, mirrored.GetManager());
            // Frame 1 has x 5 and width 5, and mirroring gives -(5 + 5 - 1) = -9.
            Assert.Equal(-(5 + 2) - 2, mirrored.GetSprite(1, 0)![Seb.SP_TRANS_X]);
            Assert.Equal(5, flipped.GetSprite(1, 0)![Seb.SP_TRANS_X]);
            Assert.Equal(1, flipped.GetSprite(1, 0)![Seb.SP_REVERS_V]);
            Assert.NotNull(flipped.cache_);
            Assert.Equal(5, plain.GetSprite(1, 0)![Seb.SP_TRANS_X]);
        });
    }

    [Fact]
    public void ParentEntriesWaitForALaterLoadFromAnotherArchive()
    {
        OnEngine(() =>
        {
            ResourceManager pack = NewManager();
            // The path mixes both slashes on purpose of coverage: the later archive is searched
            // for the bare name x.png.
            pack.Load(Pack("a.png,bin\n..\\shared/x.png,bin").Build(), 3);
            Assert.Null(pack.img[1]);
            // This archive has no lists, so the ones from the first load must survive it, along
            // with the image already in slot 0.
            pack.Load(new PackBuilder().Add("x.png", Png4x2).Build(), 3);
            Assert.Equal("x.png", pack.img[1]!.GetName());
            Assert.Equal("a.png", pack.img[0]!.GetName());
        });
    }

    /// <summary>
    /// Each case puts a word where a number belongs: before the tab, after q and after @.
    /// </summary>
    [Theory]
    [InlineData("x\ta.png,bin")]
    [InlineData("a.png,bin,q+many")]
    [InlineData("a.png,bin,@two")]
    public void AMalformedListIsRefusedBeforeAnythingIsLoaded(string images)
    {
        OnEngine(() =>
        {
            ResourceManager pack = NewManager();
            Assert.ThrowsAny<FormatException>(() => pack.Load(Pack(images).Build(), 3));
            Assert.False(pack.loaded_);
            Assert.Empty(pack.img);
        });
    }

    [Fact]
    public void ABrokenArchiveIsRefused()
    {
        OnEngine(() =>
        {
            ResourceManager pack = NewManager();
            byte[] archive = Pack("a.png,bin").Build();
            // Twenty bytes hold the 12-byte header, the first name's length and four of the seven
            // bytes of "img.inf", so the cut falls inside a name.
            Assert.ThrowsAny<Exception>(() => pack.Load(archive[..20], 3));
            Assert.False(pack.loaded_);
        });
    }

    [Fact]
    public void BrokenPicturesAndAnimationsAreReportedAndLeaveOnlyTheirSlotEmpty()
    {
        OnEngine(() =>
        {
            var faults = new List<Fault>();
            void Collect(Fault f) => faults.Add(f);
            // The event is static, so the handler has to come off again in the finally block or it
            // would go on collecting in later tests.
            Faults.Reported += Collect;
            try
            {
                ResourceManager pack = NewManager();
                // The animation's nine bytes end right after the first key's frame number;
                // missing.png is listed but has no entry in the archive.
                byte[] archive = Pack("a.png\nbroken.png\nmissing.png", "walk.seb\nbroken.seb")
                    .Add("broken.png", [1, 2, 3, 4]).Add("broken.seb", Walk[..9]).Build();
                pack.Load(archive, 3);
                Assert.NotNull(pack.img[0]);
                Assert.Null(pack.img[1]);
                Assert.Null(pack.img[2]);
                Assert.NotNull(pack.seb[0]);
                Assert.Null(pack.seb[1]);
                Assert.Contains(faults, f => f.Detail.Contains("loadImageに失敗:broken.png", StringComparison.Ordinal));
                Assert.Contains(faults, f => f.Detail.Contains("loadImageに失敗:missing.png", StringComparison.Ordinal));
                Assert.Contains(faults, f => f.Detail.Contains("loadSebに失敗:broken.seb", StringComparison.Ordinal));
            }
            finally
            {
                Faults.Reported -= Collect;
            }
        });
    }

    [Fact]
    public void DisposeReleasesEverythingAndAllowsANewLoad()
    {
        OnEngine(() =>
        {
            ResourceManager pack = NewManager();
            pack.Load(Pack("a.png,bin", "walk.seb").Build(), 3);
            Image image = pack.img[0]!;
            Seb seb = pack.seb[0]!;
            pack.Dispose();
            // The image was fetched before Dispose, because the slots are gone afterwards.
            Assert.True(image.IsDisposed);
            Assert.Equal(0, seb.GetMaxFrame());
            Assert.Empty(pack.img);
            pack.Load(Pack("b.png,bin").Build(), 3);
            Assert.Equal("b.png", pack.img[0]!.GetName());
        });
    }

    [Fact]
    public void SlicesStartTheNextEntryWhereTheLastOneStopped()
    {
        OnEngine(() =>
        {
            ResourceManager pack = NewManager();
            var seen = new List<int>();
            // The step answers false at 5 and thereby ends the run. The list would show a repeated
            // or skipped number if a slice resumed at the wrong entry.
            pack.StartAsyncTask(0, i =>
            {
                if (i >= 5) return false;
                seen.Add(i);
                return true;
            });
            Assert.Equal([0, 1, 2, 3, 4], seen);
        });
    }
}
