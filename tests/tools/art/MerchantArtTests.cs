/*
 * Checks the repository's own merchant art, not a made-up fixture. The static fields find the
 * content folder above the test assembly and compile art/merchant once for the whole class; they
 * initialise in textual order, so ContentRoot has to stay above Art. The tests take rectangles
 * from the compiled animations through Sprites and hold them against the pixels of the compiled
 * images, with Drawn telling whether a cut shows anything.
 */
using Tidewake.Packer.Art;
using Xunit;

namespace Tidewake.Tests.Tools.Art;

/// <summary>The visitors' record keeps the shape the visitor drawing relies on: the game swaps each visitor's own sheet in
/// for texture 0 and the shared image 100 for texture 1, so every sheet must share one layout and the boat must read the
/// same from image 100 as from the sheet that the animations name.</summary>
public class MerchantArtTests
{
    const int COMMON_IMAGE = 100;

    static readonly string ContentRoot = FindContent();

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "art"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no content/art above the test assembly");
    }

    /// <summary>
    /// The empty dictionary supplies no animation names, so the merchant sources have to number
    /// their animations. A compile error here surfaces as a type initialisation failure in every
    /// test of the class.
    /// </summary>
    static readonly RecordArt Art = RecordArt.Compile(Path.Combine(ContentRoot, "art", "merchant"), "art/merchant",
        Palette.Load(Path.Combine(ContentRoot, "art", "palette.pal"), "art/palette.pal"), new Dictionary<string, int>());

    /// <summary>The image numbers that the visitor table's rows name.</summary>
    static List<int> LookImages()
    {
        // Dropping blank and '#' lines first makes lines[0] the header. The column is then found
        // by its name, so columns may move; a renamed one gives -1 and the indexing below throws.
        var lines = File.ReadAllLines(Path.Combine(ContentRoot, "tables", "35-merchant.tsv")).Where(l => l.Length > 0 && l[0] != '#').ToList();
        int column = Array.IndexOf(lines[0].Split('\t'), "imgID_");
        return [.. lines.Skip(1).Select(l => int.Parse(l.Split('\t')[column], System.Globalization.CultureInfo.InvariantCulture))];
    }

    /// <summary>
    /// A negative texture is a marker or an empty key, which has no pixels to check.
    /// </summary>
    static IEnumerable<SebKey> Sprites(int animation) => Art.Animations[animation].Layers.SelectMany(l => l).Where(k => k.Texture >= 0);

    static bool Drawn((int Width, int Height, uint[] Argb) image, SebKey k)
    {
        // Pixels lie row by row, and the top byte is alpha, so one pixel that is not fully clear
        // is enough. The rectangle must lie inside the image; callers check that first.
        for (int y = k.V; y < k.V + k.H; y++)
            for (int x = k.U; x < k.U + k.W; x++)
                if (image.Argb[y * image.Width + x] >> 24 != 0) return true;
        return false;
    }

    [Fact]
    public void EveryLookHasASheetInTheOneLayoutAndEveryAnimationCutsOnlyTheLookOrTheBoat()
    {
        Assert.Equal(Enumerable.Range(0, 9), Art.Animations.Keys);
        var looks = LookImages();
        Assert.NotEmpty(looks);
        // With every look held to the size of image 100, the single bounds check below covers all
        // the sheets.
        var size = (Art.Images[COMMON_IMAGE].Width, Art.Images[COMMON_IMAGE].Height);
        Assert.All(looks, i => Assert.Equal(size, (Art.Images[i].Width, Art.Images[i].Height)));
        foreach (int a in Art.Animations.Keys)
            foreach (var k in Sprites(a))
            {
                Assert.True(k.Texture is 0 or 1, $"animation {a} cuts texture {k.Texture}");
                Assert.True(k.U >= 0 && k.V >= 0 && k.U + k.W <= size.Width && k.V + k.H <= size.Height, $"animation {a} cuts outside the sheets");
                // Texture 0 may become any look's sheet, so the cut has to show something in each
                // of them; texture 1 is looked for in image 100 alone.
                if (k.Texture == 0) Assert.All(looks, i => Assert.True(Drawn(Art.Images[i], k), $"look image {i} is empty where animation {a} cuts it"));
                else Assert.True(Drawn(Art.Images[COMMON_IMAGE], k), $"image 100 is empty where animation {a} cuts it");
            }
    }

    [Fact]
    public void TheBoatReadsTheSameFromImageOneHundredAsFromTheSheetTheAnimationsName()
    {
        var sheet = Art.Images[1];
        var common = Art.Images[COMMON_IMAGE];
        // Range(5, 4) is animations 5 to 8, the ones with a boat. NotEmpty keeps the loop from
        // passing with nothing compared.
        var boatKeys = Enumerable.Range(5, 4).SelectMany(Sprites).Where(k => k.Texture == 1).ToList();
        Assert.NotEmpty(boatKeys);
        foreach (var k in boatKeys)
            for (int y = k.V; y < k.V + k.H; y++)
                for (int x = k.U; x < k.U + k.W; x++)
                    Assert.Equal(common.Argb[y * common.Width + x], sheet.Argb[y * sheet.Width + x]);
    }

    [Fact]
    public void WalksTakeAtLeastTwoStepsAndEveryFacingHasItsBoat()
    {
        for (int d = 0; d < 4; d++)
        {
            // Counts distinct cut corners, not keys: a walk that cuts A, B, A, C has three and
            // passes, while A, B, A, B has two and fails.
            Assert.True(Sprites(d).Select(k => (k.U, k.V)).Distinct().Count() >= 3, $"facing {d} walks in fewer than two steps");
            // Facing d walks in animation d and has its boat in d + 5, so facing 3 pairs with
            // animation 8. Both the visitor and the boat must be there.
            Assert.Contains(Sprites(d + 5), k => k.Texture == 0);
            Assert.Contains(Sprites(d + 5), k => k.Texture == 1);
        }
    }
}
