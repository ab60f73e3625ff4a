using SkiaSharp;
using Tidewake.Packer.Art.Rig;
using Tidewake.Packer.Art.Scenes;
using Xunit;

namespace Tidewake.Tests.Tools.Scenes;

/// <summary>The mock scenes are made from the repository's own sources at both enlargements, and the painted cells tile.</summary>
public class SceneMakerTests
{
    [Fact]
    public void EveryMockSceneIsWrittenAtTwiceAndFourTimesItsSize()
    {
        string output = Path.Combine(Path.GetTempPath(), "tidewake-scenes-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, SceneMaker.Run([Path.Combine(RepositoryRoot.Path, "content"), output]));
            foreach (string scene in new[] { "deck0", "cabin0", "port0", "deck1", "cabin1", "port1" })
                foreach (int scale in new[] { 2, 4 })
                {
                    using var bitmap = SKBitmap.Decode(Path.Combine(output, $"{scene}-{scale}x.png"));
                    Assert.Equal((Packer.Art.Scenes.Scenes.Width * scale, Packer.Art.Scenes.Scenes.Height * scale), (bitmap.Width, bitmap.Height));
                }
            // The whole sea map, the whole home port and the sloop are drawn from their layouts.
            foreach (string scene in new[] { "sea0", "sea1", "harbour0", "harbour1", "sloop0", "sloop1" })
                Assert.True(File.Exists(Path.Combine(output, $"{scene}-4x.png")), scene);
            Assert.Equal(2, SceneMaker.Run([]));
        }
        finally
        {
            if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
        }
    }

    [Fact]
    public void FloorCellsFillTheGridWithoutGapOrOverlap()
    {
        // Cells step 30 across and 15 down; every point of a 4 x 4 patch's inside is covered by exactly one cell.
        var cell = IsoPainter.Box("floor", 60, 60, 0, Ramp.Wood, Ramp.Wood, Ramp.Wood, outline: false);
        Assert.Equal((60, 29), (cell.Width, cell.Height));
        var cover = new int[300, 200];
        for (int col = 0; col < 4; col++)
            for (int row = 0; row < 4; row++)
                for (int y = 0; y < cell.Height; y++)
                    for (int x = 0; x < cell.Width; x++)
                        if (cell[x, y] != PixPicture.Clear) cover[120 + 30 * (col - row) + x, 30 * 0 + 15 * (col + row) + y]++;
        for (int y = 15; y < 15 * 6; y++)
            for (int x = 120 - 30 + 30; x < 120 + 30; x++)
                Assert.True(cover[x, y] == 1, $"({x}, {y}) is covered {cover[x, y]} times");
    }
}
