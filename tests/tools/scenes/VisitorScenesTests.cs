/*
 * Has VisitorScenes.Write draw from the repository's content folder, then decodes two of the PNG
 * files it leaves in the output folder and checks their sizes.
 */
using SkiaSharp;
using Tidewake.Packer.Art.Scenes;
using Xunit;

namespace Tidewake.Tests.Tools.Scenes;

/// <summary>The visitors' mock scenes are drawn from the merchant record's sources (written to TIDEWAKE_MOCK_DIR when set).</summary>
public class VisitorScenesTests
{
    [Fact]
    public void TheDeckQueueAndTheLineupAreWritten()
    {
        string? keep = Environment.GetEnvironmentVariable("TIDEWAKE_MOCK_DIR");
        string output = keep ?? Path.Combine(Path.GetTempPath(), "tidewake-visitors-" + Guid.NewGuid().ToString("N"));
        try
        {
            VisitorScenes.Write(Path.Combine(RepositoryRoot.Path, "content"), output);
            using var deck = SKBitmap.Decode(Path.Combine(output, "visitors-deck-4x.png"));
            // The deck must be exactly four times the scene size, while the lineup below need only
            // be non-empty.
            Assert.Equal((Packer.Art.Scenes.Scenes.Width * 4, Packer.Art.Scenes.Scenes.Height * 4), (deck.Width, deck.Height));
            using var lineup = SKBitmap.Decode(Path.Combine(output, "visitors-lineup-6x.png"));
            Assert.True(lineup.Width > 0 && lineup.Height > 0);
        }
        finally
        {
            // A folder named by the variable is kept for viewing; the existence check stops Delete
            // from throwing here and hiding an earlier failure.
            if (keep == null && Directory.Exists(output)) Directory.Delete(output, recursive: true);
        }
    }
}
