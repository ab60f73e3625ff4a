using orvel.lumo.ui;
using SkiaSharp;
using Tidewake.Packer.Art.Rig;

namespace Tidewake.Tools.Content;

/// <summary>One crew member's look for the body pack's contact sheet. The body animations name their parts by code (body,
/// arm, head, weapon, shield, meal, a rower's torso), which the game resolves from a member's job and gear while drawing;
/// the sheet draws every animation on the first job's man with the first weapon and shield, and the boat from the main
/// screen's boat, so that a frame shows what the game would.</summary>
public sealed class CrewSample : IDisposable
{
    public const string ARCHIVE = "body.dat";

    readonly Dictionary<int, SKBitmap> parts_ = [];
    readonly List<SKBitmap?[]> decoded_ = [];
    SKBitmap? boat_;

    /// <summary>Boat animations, whose layer 0 the game draws from its own boat image whatever the code.</summary>
    static bool IsBoat(int animation) => animation is >= 29 and <= 32;

    public SKBitmap? Part(int animation, int layer, int code) =>
        IsBoat(animation) && layer == 0 ? boat_ : parts_.GetValueOrDefault(code);

    public static CrewSample Of(IReadOnlyList<PackCheck.Loaded> packs, string dataFolder, string contentRoot)
    {
        var sample = new CrewSample();
        SKBitmap?[] Images(string archive)
        {
            var pack = packs.FirstOrDefault(p => p.Archive == archive && p.IsDefaultPair);
            if (pack == null) return [];
            var images = ContactSheets.Decode(pack, Path.Combine(dataFolder, archive));
            sample.decoded_.Add(images);
            return images;
        }
        var body = Images(ARCHIVE);
        var arm = Images("arm.dat");
        var head = Images("head.dat");
        var weapon = Images("weapon.dat");
        var meal = Images("meal.dat");
        void Put(int code, SKBitmap?[] images, int slot)
        {
            if (slot >= 0 && slot < images.Length && images[slot] is { } image) sample.parts_[code] = image;
        }
        Put(CrewRig.CODE_BODY, body, 0);
        Put(CrewRig.CODE_ARM, arm, 0);
        Put(CrewRig.CODE_HEAD, head, 0);
        Put(CrewRig.CODE_MEAL, meal, 0);
        Put(CrewRig.CODE_SEAT, body, RigSources.SEAT_IMAGE);
        Put(CrewRig.CODE_HAMMER, weapon, RigSources.HAMMER_IMAGE);
        // The first weapon and the first shield rows of the rig's sources.
        var rig = RigSources.Load(contentRoot);
        if (rig.Weapons.Count > 0) Put(CrewRig.CODE_WEAPON, weapon, rig.Weapons[0].Image);
        if (rig.Shields.Count > 0) Put(CrewRig.CODE_SHIELD, weapon, rig.Shields[0].Image);
        var game = packs.FirstOrDefault(p => p.Archive == "game.dat" && p.IsDefaultPair);
        if (game != null)
        {
            var images = ContactSheets.Decode(game, Path.Combine(dataFolder, game.Archive));
            sample.decoded_.Add(images);
            int boat = Enumerable.Range(0, images.Length).FirstOrDefault(
                s => images[s] != null && ContactSheets.Name(game, ResourceManager.RES_IMAGE, s).Contains("boat", StringComparison.Ordinal), -1);
            if (boat >= 0) sample.boat_ = images[boat];
        }
        return sample;
    }

    public void Dispose()
    {
        foreach (var images in decoded_)
            foreach (var image in images) image?.Dispose();
    }
}
