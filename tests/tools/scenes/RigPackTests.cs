using Tidewake.Packer;
using Tidewake.Packer.Art;
using Tidewake.Packer.Art.Rig;
using Tidewake.Packer.Art.Scenes;
using Tidewake.Tests.Framework.Media;
using Xunit;

namespace Tidewake.Tests.Tools.Scenes;

/// <summary>The crew and monster records built from the repository's own rig sources, read back by the game's resource pack:
/// every animation the code names, its marks where the fights and pick-ups wait for them, and every part inside its sheet.</summary>
public class RigPackTests
{
    static readonly Lazy<RigSources> sources_ = new(() => RigSources.Load(Path.Combine(RepositoryRoot.Path, "content")));
    static readonly Lazy<Dictionary<string, List<(string Name, byte[] Data)>>> records_ = new(() => RigStage.Build(sources_.Value));

    static ResourceManager Load(string record)
    {
        var archive = new PackBuilder();
        foreach (var (name, data) in records_.Value[record]) archive.Add(name, data);
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        pack.Load(archive.Build(), 3);
        return pack;
    }

    static IEnumerable<int> BodyNumbers =>
        Enumerable.Range(0, 100).Concat(Enumerable.Range(100, 72)).Concat(Enumerable.Range(200, 24)).Concat(Enumerable.Range(300, 6));

    /// <summary>The frames of a layer whose record is the mark (-99).</summary>
    static List<int> Marks(Seb seb, int layer) =>
        [.. Enumerable.Range(0, seb.GetMaxFrame()).Where(f => seb.GetSprite(f, layer) is { } s && s[Seb.SP_TEX_ID] == RigLayer.Mark)];

    [Fact]
    public void EveryBodyAndMonsterAnimationTheCodeNamesIsThere()
    {
        MediaEngine.Run(() =>
        {
            var body = Load("body");
            Assert.Equal(202, BodyNumbers.Count(n => n < body.seb.Length && body.seb[n] != null));
            var enemy = Load("enemy");
            Assert.All(Enumerable.Range(0, 40), n => Assert.NotNull(enemy.seb[n]));
            Assert.Equal(4, enemy.seb[0]!.GetMaxFrame());
            // Frames chosen by number, and lengths the game waits on.
            Assert.True(body.seb[67]!.GetMaxFrame() >= 7);
            Assert.True(body.seb[52]!.GetMaxFrame() >= 5);
            Assert.True(body.seb[12]!.GetMaxFrame() > 39 && body.seb[13]!.GetMaxFrame() > 39);
            Assert.All(new[] { 26, 27 }, n => Assert.True(body.seb[n]!.GetMaxFrame() >= 2));
        });
    }

    [Fact]
    public void EveryJobWeaponAndMonsterRowFindsItsImageWhereItsRowSays()
    {
        MediaEngine.Run(() =>
        {
            var sources = sources_.Value;
            var (head, body, arm, weapon, enemy) = (Load("head"), Load("body"), Load("arm"), Load("weapon"), Load("enemy"));
            var jobRows = TableCells.Read(Path.Combine(RepositoryRoot.Path, "content"), RigSources.JOB_TABLE).Keys;
            // Every job row has a look, so that no member is drawn without a body, head or arms.
            Assert.Equal(jobRows.Order(StringComparer.Ordinal), sources.Jobs.Select(j => j.Job.Key).Order(StringComparer.Ordinal));
            foreach (var job in sources.Jobs)
                foreach (int[] images in job.ByGender)
                {
                    Assert.NotNull(head.img[images[0]]);
                    Assert.NotNull(body.img[images[1]]);
                    Assert.NotNull(arm.img[images[2]]);
                }
            Assert.All(sources.Weapons, w => Assert.NotNull(weapon.img[w.Image]));
            Assert.NotNull(weapon.img[RigSources.HAMMER_IMAGE]);
            // Every shield row of the equipment table has its drawing in hand.
            var equipment = TableCells.Read(Path.Combine(RepositoryRoot.Path, "content"), RigSources.EQUIPMENT_TABLE);
            var shieldRows = equipment.Keys.Where(k => equipment.Numbers(k, "class_", equipment.File, 1).Single() == data.EquipData.CLASS_SHIELD);
            Assert.Equal(shieldRows.Select(k => k + ".png").Order(StringComparer.Ordinal), sources.Shields.Select(s => s.File).Order(StringComparer.Ordinal));
            Assert.All(sources.Shields, s => Assert.NotNull(weapon.img[s.Image]));
            Assert.All(sources.Monsters, m => Assert.NotNull(enemy.img[m.Image]));
            // Every monster's body is centred in an 80-wide cell, so that its shadow falls under it.
            Assert.All(Enumerable.Range(1, 39), n => Assert.Equal(MonsterRig.CellW, enemy.seb[n]!.GetSprite(0, 1)![Seb.SP_W]));
            Assert.Equal(MonsterRig.SHADOW_IMAGE, enemy.seb[0]!.GetSprite(1, 0)![Seb.SP_TEX_ID]);
        });
    }

    /// <summary>A job is known by its hat: no job wears another job's shape in other colours. The front views' outlines
    /// (every drawn pixel) of any two jobs differ in a handful of pixels at least.</summary>
    [Fact]
    public void EveryJobWearsAHatOfItsOwnShape()
    {
        var library = sources_.Value.Library;
        var hats = sources_.Value.Jobs.Select(j => j.Job.Key).Distinct().Select(key => (Key: key, Hat: library[$"hat.R.{key}"])).ToList();
        static bool Drawn(PixPicture p, int x, int y) => x < p.Width && y < p.Height && p[x, y] != PixPicture.Clear;
        for (int a = 0; a < hats.Count; a++)
            for (int b = a + 1; b < hats.Count; b++)
            {
                var (one, other) = (hats[a].Hat, hats[b].Hat);
                int w = Math.Max(one.Width, other.Width), h = Math.Max(one.Height, other.Height), differ = 0;
                for (int y = 0; y < h; y++)
                    for (int x = 0; x < w; x++)
                        if (Drawn(one, x, y) != Drawn(other, x, y)) differ++;
                Assert.True(differ >= 6, $"{hats[a].Key} and {hats[b].Key} wear one hat shape ({differ} pixels apart)");
            }
    }

    /// <summary>A weapon in hand is its own, not its kind's: no two weapon rows wear one drawing in the same colours, and
    /// a row's colours reach its sheet.</summary>
    [Fact]
    public void EveryWeaponInHandLooksLikeItself()
    {
        var weapons = sources_.Value.Weapons;
        var looks = weapons.GroupBy(w => w.Drawing + " " + string.Join(" ", w.Colours.OrderBy(c => c.Key).Select(c => $"{c.Key}={c.Value}")));
        Assert.All(looks, look => Assert.True(look.Count() == 1, $"{string.Join(", ", look.Select(w => w.Key))} look alike ({look.Key})"));
        MediaEngine.Run(() =>
        {
            var pack = Load("weapon");
            var cutlass = weapons.First(w => w.Key == "rusty_cutlass");
            var kingsblade = weapons.First(w => w.Key == "kingsblade");
            Assert.Equal(cutlass.Drawing, kingsblade.Drawing);
            Assert.NotEqual(Pixels(pack.img[cutlass.Image]!), Pixels(pack.img[kingsblade.Image]!));
        });
    }

    /// <summary>A larger kind of monster is bigger and more detailed, not a recoloured smaller one: no drawing is worn by
    /// monsters of two sizes.</summary>
    [Fact]
    public void EveryMonsterSizeWearsADrawingOfItsOwn()
    {
        foreach (var drawing in sources_.Value.Monsters.GroupBy(m => m.Drawing))
        {
            var sizes = drawing.Select(m => m.Size).Distinct().Order().ToList();
            Assert.True(sizes.Count == 1, $"{drawing.Key} is worn at sizes {string.Join(", ", sizes)} ({string.Join(", ", drawing.Select(m => m.Key))})");
        }
    }

    [Theory]
    [InlineData(4, "crab_b's image 4 is already taken by crab_a")]
    [InlineData(MonsterRig.SHADOW_IMAGE, "crab_b's image 99 is already taken by the monsters' shadows")]
    public void AMonsterSheetOnAnImageNumberAlreadyTakenFailsThePackAtItsLine(int second, string message)
    {
        string root = Directory.CreateTempSubdirectory("rig-images-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "tables"));
            Directory.CreateDirectory(Path.Combine(root, "art", "enemy"));
            File.WriteAllLines(Path.Combine(root, "tables", RigSources.MONSTER_TABLE),
                ["key\timgID_\tsize_", "crab_a\t4\t0", "crab_b\t" + second + "\t0"]);
            File.WriteAllLines(Path.Combine(root, "art", RigSources.MONSTERS_FILE), ["monster crab_a crab", "monster crab_b crab"]);
            var error = Assert.Throws<PackException>(() => RigSources.ReadMonsters(root, Path.Combine(root, "art")));
            Assert.Equal($"art/{RigSources.MONSTERS_FILE}:2: {message}", error.Message);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void AttacksAndPickUpsCarryTheirMarksOffTheLastFrame()
    {
        MediaEngine.Run(() =>
        {
            var body = Load("body");
            var enemy = Load("enemy");
            var cases = new List<(Seb Seb, string What, int Blows)>();
            foreach (int n in Enumerable.Range(100, 72).Concat(Enumerable.Range(200, 24)))
            {
                bool twice = n is >= 112 and <= 123 or >= 136 and <= 147 or >= 212 and <= 217;
                cases.Add((body.seb[n]!, $"body {n}", twice ? 2 : 1));
            }
            foreach (int n in Enumerable.Range(5, 4).Concat(Enumerable.Range(19, 12)))
                cases.Add((enemy.seb[n]!, $"enemy {n}", n is >= 19 and <= 22 ? 2 : 1));
            cases.Add((body.seb[45]!, "body 45", 1));
            cases.Add((body.seb[69]!, "body 69", 1));
            cases.Add((enemy.seb[31]!, "enemy 31", 1));
            foreach (var (seb, what, blows) in cases)
            {
                var marks = Marks(seb, 0);
                Assert.True(marks.Count == blows, $"{what}: {marks.Count} marks");
                Assert.True(marks.All(f => f > 0 && f < seb.GetMaxFrame() - 1), $"{what}: a mark on the first or last frame");
                // A frame without a layer-0 record would freeze the attack.
                Assert.All(Enumerable.Range(0, seb.GetMaxFrame()), f => Assert.NotNull(seb.GetSprite(f, 0)));
            }
        });
    }

    [Fact]
    public void GunsSmokeFromBothMuzzlePointsAndOtherAnimationsDoNot()
    {
        MediaEngine.Run(() =>
        {
            var body = Load("body");
            foreach (int n in BodyNumbers)
            {
                var seb = body.seb[n]!;
                bool gun = n is >= 160 and <= 171 or >= 218 and <= 223;
                // The boat's layers are the boat and its seats, which the person drawing reads by position.
                if (IsBoat(n)) continue;
                for (int layer = 1; layer <= 2; layer++)
                {
                    var smoke = Enumerable.Range(0, seb.GetMaxFrame()).Where(f => seb.GetSprite(f, layer)![Seb.SP_TEX_ID] != Seb.TEXID_NONE).ToList();
                    Assert.True(gun ? smoke.Count == 1 : smoke.Count == 0, $"body {n} layer {layer}: smoke on {smoke.Count} frames");
                }
            }
        });
    }

    [Fact]
    public void EveryPartLiesInsideTheSheetsOfEveryJobAndWeapon()
    {
        MediaEngine.Run(() =>
        {
            var packs = new Dictionary<int, ResourceManager> { [0] = Load("body"), [1] = Load("arm"), [2] = Load("head"), [3] = Load("weapon"), [10] = Load("weapon"), [CrewRig.CODE_SHIELD] = Load("weapon") };
            var body = packs[0];
            foreach (int n in BodyNumbers)
            {
                var seb = body.seb[n]!;
                if (IsBoat(n)) continue;
                for (int f = 0; f < seb.GetMaxFrame(); f++)
                    for (int l = 0; l < seb.GetLayersNum(); l++)
                    {
                        int[]? s = seb.GetSprite(f, l);
                        if (s == null || !packs.TryGetValue(s[Seb.SP_TEX_ID], out var pack) || s[Seb.SP_W] == 0) continue;
                        var images = s[Seb.SP_TEX_ID] == CrewRig.CODE_HAMMER ? [pack.img[RigSources.HAMMER_IMAGE]!]
                            : pack.img.Where((i, at) => i != null && (pack != body || at != RigSources.SEAT_IMAGE)).ToArray();
                        Assert.NotEmpty(images);
                        foreach (var image in images)
                            Assert.True(s[Seb.SP_U] + s[Seb.SP_W] <= image!.GetWidth() && s[Seb.SP_V] + s[Seb.SP_H] <= image.GetHeight(),
                                $"body {n} frame {f} layer {l} leaves its sheet");
                    }
            }
        });
    }

    static bool IsBoat(int n) => n is >= 29 and <= 32;

    static int[] Pixels(Image image) => image.GetARGBPixels(0, 0, image.GetWidth(), image.GetHeight(), null, 0)!;

    /// <summary>The boat's frames cut the boat from the main screen pack's boat image and each seat's rower from body image
    /// 310, with the head from the job's head sheet: every rectangle lies inside its image.</summary>
    [Fact]
    public void TheBoatAndItsRowersLieInsideTheirImages()
    {
        MediaEngine.Run(() =>
        {
            var body = Load("body");
            var head = Load("head");
            var seat = body.img[RigSources.SEAT_IMAGE]!;
            var heads = head.img.Where(i => i != null).ToArray();
            foreach (int n in BodyNumbers.Where(IsBoat))
            {
                var seb = body.seb[n]!;
                Assert.True(seb.GetMaxFrame() >= 2, $"body {n}: {seb.GetMaxFrame()} frames");
                Assert.Equal(7, seb.GetLayersNum());
                for (int f = 0; f < seb.GetMaxFrame(); f++)
                {
                    int[] boat = seb.GetSprite(f, 0)!;
                    Assert.True(boat[Seb.SP_U] + boat[Seb.SP_W] <= 136 && boat[Seb.SP_V] + boat[Seb.SP_H] <= 17, $"body {n} frame {f}: the boat");
                    for (int k = 0; k < 3; k++)
                    {
                        int[] rower = seb.GetSprite(f, 1 + 2 * k)!, face = seb.GetSprite(f, 2 + 2 * k)!;
                        Assert.True(rower[Seb.SP_U] + rower[Seb.SP_W] <= seat.GetWidth() && rower[Seb.SP_V] + rower[Seb.SP_H] <= seat.GetHeight(), $"body {n} seat {k}");
                        Assert.All(heads, h => Assert.True(face[Seb.SP_U] + face[Seb.SP_W] <= h!.GetWidth() && face[Seb.SP_V] + face[Seb.SP_H] <= h.GetHeight()));
                    }
                }
            }
        });
    }
}
