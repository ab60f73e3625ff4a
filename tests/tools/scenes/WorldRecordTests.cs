using Tidewake.Packer.Art;
using Tidewake.Tests.Framework.Media;
using Xunit;

namespace Tidewake.Tests.Tools.Scenes;

/// <summary>The deck, storey and port records packed from the repository's sources and read back by the game's resource
/// pack: the markers, heights and stand-ins that the game reads out of their frames.</summary>
public class WorldRecordTests
{
    static ResourceManager Load(string record)
    {
        string art = Path.Combine(RepositoryRoot.Path, "content", PicturesStage.ART_FOLDER);
        var palette = Palette.Load(Path.Combine(art, PicturesStage.PALETTE_FILE), PicturesStage.PALETTE_FILE);
        var compiled = RecordArt.Compile(Path.Combine(art, record), record, palette, new Dictionary<string, int>());
        var archive = new PackBuilder();
        foreach (var (name, data) in compiled.Entries) archive.Add(name, data);
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        pack.Load(archive.Build(), 3);
        return pack;
    }

    static IEnumerable<int[]> Sprites(Seb seb, int frame) =>
        Enumerable.Range(0, seb.GetLayersNum()).Select(l => seb.GetSprite(frame, l)).OfType<int[]>();

    [Fact]
    public void FacilitiesCarryTheirVisitPointsAndTheStoreyItsWallsAndEdges()
    {
        MediaEngine.Run(() =>
        {
            var storey = Load("ship_in_chip");
            Assert.Equal(2, storey.seb[0]!.GetMaxFrame());
            Assert.Equal(2, storey.seb[1]!.GetMaxFrame());
            // A facility row's animation is its row + 2: the stairway (row 1) has its three forms.
            Assert.Equal(3, storey.seb[3]!.GetMaxFrame());
            // The hammock, galley, training deck and bunk beds are visited, each from at least one point.
            foreach (int facility in new[] { 6, 7, 10, 45 })
            {
                var points = Sprites(storey.seb[facility]!, 0).Where(s => s[Seb.SP_TEX_ID] == -99).ToList();
                Assert.True(points.Count >= 1, $"facility {facility} has no visit point");
                Assert.All(points, p => Assert.InRange(p[Seb.SP_U], 0, 3));
            }
            // Planters and trees grow through four frames.
            Assert.Equal(4, storey.seb[12]!.GetMaxFrame());
            Assert.Equal(4, storey.seb[25]!.GetMaxFrame());
        });
    }

    [Fact]
    public void RaisedDeckCellsGiveTheirLiftAndShopsTheirSignsStandIn()
    {
        MediaEngine.Run(() =>
        {
            var deck = Load("deck_base");
            var raised = deck.seb[2]!;
            Assert.Equal(7, raised.GetMaxFrame());
            Assert.All(Enumerable.Range(0, 7), f => Assert.Equal(10, raised.GetSprite(f, 0)![Seb.SP_H]));
            // Rails come in pairs: an even layer for sorting, the odd one drawn.
            Assert.All(Enumerable.Range(0, 4), f => Assert.True(deck.seb[1]!.GetSprite(f, 1)![Seb.SP_TEX_ID] >= 0));

            var port = Load("wharf_chip");
            Assert.Equal(14, port.seb[14]!.GetMaxFrame());
            Assert.All(Enumerable.Range(15, 5), n => Assert.True(port.seb[n]!.GetSprite(0, 1)![Seb.SP_TEX_ID] >= 0));
            // Walls by height class for the bridge, grass, stone and wood sides, and their edges 7 on.
            Assert.All(Enumerable.Range(0, 4), n => Assert.Equal(12, port.seb[n]!.GetMaxFrame()));
            Assert.All(Enumerable.Range(7, 4), n => Assert.Equal(4, port.seb[n]!.GetMaxFrame()));
        });
    }
}
