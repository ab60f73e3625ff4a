/*
 * Tests the check of packed images and animations by building a small com.dat in a temporary
 * content folder and loading it through PackCheck. Png and Seb make the entries, CheckPack packs
 * and checks them, and the tests compare the errors collected in ContentProblems. The contact
 * sheet test builds its own pack, because it needs the loaded pack itself for drawing. Loading,
 * checking and drawing all run inside PackCheck.InEngine, while the assertions run outside it on
 * plain results.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Tidewake.Packer;
using Tidewake.Tools.Content;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class ContentCheckTests
{
    /// <summary>
    /// One flat colour in a lossless format, so that drawn pixels can later be found by comparing
    /// them with exactly that colour.
    /// </summary>
    static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Coral);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An animation file of one layer keyed on each given frame, each key an image sprite (texture, u, v, w, h).</summary>
    static byte[] Seb(params (int Texture, int U, int V, int W, int H)[] keys)
    {
        var bytes = new List<byte> { 0xFF };
        void Short(int value)
        {
            var two = new byte[2];
            BinaryPrimitives.WriteInt16BigEndian(two, (short)value);
            bytes.AddRange(two);
        }
        Short(1);
        // Written twice on purpose: first as the animation's frame count, then as the key count of
        // its only layer, which has one key per frame.
        Short(keys.Length);
        Short(keys.Length);
        for (int frame = 0; frame < keys.Length; frame++)
        {
            var key = keys[frame];
            Short(frame);
            Short(key.Texture);
            Short(0);
            Short(0);
            bytes.Add(0);
            Short(key.U);
            Short(key.V);
            Short(key.W);
            Short(key.H);
            bytes.Add(0);
        }
        return [.. bytes];
    }

    /// <summary>
    /// Only row 1 of seb.inf is mapped to a source line, so a problem there is reported at
    /// art/com/anims.txt:12 and one in another row at its place in the pack.
    /// </summary>
    static ContentProblems CheckPack(params (string Name, byte[] Data)[] entries)
    {
        using var folder = new ContentFolder();
        Directory.CreateDirectory(folder.Data);
        var archive = new ArchiveWriter();
        foreach (var (name, data) in entries) archive.Add(name, data);
        File.WriteAllBytes(Path.Combine(folder.Data, "com.dat"), archive.ToBytes());
        var problems = new ContentProblems(new Dictionary<string, (string, int)> { ["com.dat/seb.inf#1"] = ("art/com/anims.txt", 12) });
        return PackCheck.InEngine(() =>
        {
            PackCheck.Run(PackCheck.LoadAll(folder.Data), problems);
            return problems;
        });
    }

    [Fact]
    public void AGoodPackLoadsThroughTheResourceManagerWithoutComplaint()
    {
        // The second key starts at u 4 and is 4 wide, so it ends exactly on the image's edge at 8,
        // which must still pass.
        var problems = CheckPack(("img.inf", "0\tsea.png\n"u8.ToArray()), ("sea.png", Png(8, 8)),
            ("seb.inf", "0\twave.seb\n"u8.ToArray()), ("wave.seb", Seb((0, 0, 0, 8, 8), (0, 4, 0, 4, 8))));

        Assert.Empty(problems.Errors);
    }

    [Fact]
    public void ARectangleOutsideItsImageOrAnEmptySlotFailsAtTheAnimationsSource()
    {
        // Animation 1's second key starts at (4, 4) and is 8 × 8, so it reaches 12 on an 8-pixel
        // image; animation 2 names slot 3 where only slot 0 is listed.
        var problems = CheckPack(("img.inf", "0\tsea.png\n"u8.ToArray()), ("sea.png", Png(8, 8)),
            ("seb.inf", "0\tfine.seb\n1\twave.seb\n2\tnone.seb\n"u8.ToArray()), ("fine.seb", Seb((0, 0, 0, 8, 8))),
            ("wave.seb", Seb((0, 0, 0, 8, 8), (0, 4, 4, 8, 8))), ("none.seb", Seb((3, 0, 0, 1, 1))));

        Assert.Equal(
        [
            "art/com/anims.txt:12: animation 1, layer 0, frame 1 cuts (4, 4, 8 × 8) from image slot 0, which is only 8 × 8",
            "com.dat/seb.inf#2: animation 2, layer 0, frame 0 cuts from image slot 3, which holds nothing",
        ], problems.Errors);
    }

    [Fact]
    public void AContactSheetShowsEveryImageAndEveryFrameEnlarged()
    {
        using var folder = new ContentFolder();
        Directory.CreateDirectory(folder.Data);
        var archive = new ArchiveWriter();
        archive.Add("img.inf", "0\tsea.png\n"u8.ToArray());
        archive.Add("sea.png", Png(8, 8));
        archive.Add("seb.inf", "0\twave.seb\n"u8.ToArray());
        archive.Add("wave.seb", Seb((0, 0, 0, 8, 8), (0, 4, 0, 4, 8), (0, 0, 0, 2, 2)));
        string path = Path.Combine(folder.Data, "com.dat");
        File.WriteAllBytes(path, archive.ToBytes());

        byte[] png = PackCheck.InEngine(() => ContactSheets.Draw(PackCheck.LoadAll(folder.Data).Single(), path));

        using var sheet = SKBitmap.Decode(png);
        int coral = 0;
        for (int y = 0; y < sheet.Height; y++)
        {
            // Only exact coral counts, so smoothing during the enlargement would change the total
            // just as a missing frame would.
            for (int x = 0; x < sheet.Width; x++) if (sheet.GetPixel(x, y) == SKColors.Coral) coral++;
        }
        // The image and its three frames, each pixel drawn 2 × 2: 64 + 64 + 32 + 4 pixels, times 4.
        Assert.Equal((64 + 64 + 32 + 4) * 4, coral);
    }

    [Fact]
    public void AListedFileThatIsMissingLeavesItsSlotEmptyAndFails()
    {
        // The list names gone.png but the archive has no such entry; the row has no mapped source,
        // so the error keeps its pack address.
        var problems = CheckPack(("img.inf", "0\tsea.png\n1\tgone.png\n"u8.ToArray()), ("sea.png", Png(4, 4)));

        Assert.Contains(problems.Errors, error => error.StartsWith("com.dat/img.inf#1: slot 1 of img.inf (\"gone.png\") did not load", StringComparison.Ordinal));
    }
}
