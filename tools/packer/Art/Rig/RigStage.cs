using System.Globalization;
using Tidewake.Packer.Art.Scenes;

namespace Tidewake.Packer.Art.Rig;

/// <summary>Packs the crew and the monsters from their rig: the body, head, arm and weapon records (every job's sheets in
/// the shared layouts, and all body animations) and the enemy record (the shadows, every monster's sheet, the shared
/// animations).</summary>
/// <remarks>Image numbers, which the job, equipment and monster rows name: a job's body and arm are image j of the body and
/// arm records and its heads images 2j (men) and 2j + 1 (women) of the head record, j being the job's place in jobs.rig;
/// weapons are the images of <see cref="WeaponSlots"/>; monsters are the images of <see cref="MonsterSlots"/>.</remarks>
public sealed class RigStage : IPackStage
{
    public const string LOOKS_FILE = "body/jobs.rig";

    /// <summary>Weapon-record images: the props the code names by number first (3 is the hammer), then the weapons.</summary>
    public static readonly IReadOnlyList<(int Slot, string Weapon)> WeaponSlots = [(3, "hammer"), (13, "cutlass"), (14, "skillet"), (15, "musket")];

    /// <summary>Enemy-record images after the shadows (image 0).</summary>
    public static readonly IReadOnlyList<(int Slot, string Monster, int Size)> MonsterSlots = [(1, "crab", 1), (2, "gull", 0), (3, "jelly", 0)];

    public string Name => "crew and monster rig";

    public int Order => 41;

    public void Run(PackContext context)
    {
        string art = Path.Combine(context.ContentRoot, PicturesStage.ART_FOLDER);
        if (!File.Exists(Path.Combine(art, LOOKS_FILE))) return;
        var library = PixLibrary.Load(art, "body", "head", "arm", "weapon", "enemy");
        var looks = CrewLooks.Read(Path.Combine(art, LOOKS_FILE), PicturesStage.ART_FOLDER + "/" + LOOKS_FILE);
        var sheets = CrewSheets.Build(library, looks, WeaponSlots.Select(w => w.Weapon));
        var records = Build(library, looks, sheets);
        foreach (var (record, entries) in records)
            foreach (var (name, data) in entries) context.AddToRecord(record, name, data);
    }

    /// <summary>Every record's entries by record name: the two lists, the images and the animations.</summary>
    public static Dictionary<string, List<(string Name, byte[] Data)>> Build(PixLibrary library, CrewLooks looks, CrewSheets sheets)
    {
        var palette = library.Palette;
        var body = new RecordEntries();
        var head = new RecordEntries();
        var arm = new RecordEntries();
        var weapon = new RecordEntries();
        var enemy = new RecordEntries();
        for (int j = 0; j < looks.Jobs.Count; j++)
        {
            string key = looks.Jobs[j].Key;
            body.Image(j, $"body_{key}.png", sheets.Bodies[key], palette);
            arm.Image(j, $"arm_{key}.png", sheets.Arms[key], palette);
            for (int g = 0; g < CrewSheets.Genders.Length; g++)
                head.Image(2 * j + g, $"head_{key}_{CrewSheets.Genders[g]}.png", sheets.Heads[$"{key}.{CrewSheets.Genders[g]}"], palette);
        }
        foreach (var (slot, name) in WeaponSlots) weapon.Image(slot, $"{name}.png", sheets.Weapons[name], palette);
        foreach (var a in CrewMotions.All(new CrewRig(sheets))) body.Animation(a);

        enemy.Image(MonsterRig.SHADOW_IMAGE, "shadow.png", MonsterRig.ShadowSheet(), palette);
        foreach (var (slot, name, _) in MonsterSlots) enemy.Image(slot, $"enemy_{name}.png", MonsterRig.Sheet(library, name), palette);
        foreach (var a in MonsterRig.All()) enemy.Animation(a);

        return new(StringComparer.Ordinal)
        {
            ["body"] = body.Entries(),
            ["head"] = head.Entries(),
            ["arm"] = arm.Entries(),
            ["weapon"] = weapon.Entries(),
            ["enemy"] = enemy.Entries(),
        };
    }

    /// <summary>The images and animations of one record as they are gathered, written out with their lists.</summary>
    sealed class RecordEntries
    {
        readonly SortedDictionary<int, (string File, byte[] Data)> images_ = [];
        readonly SortedDictionary<int, (string File, byte[] Data)> animations_ = [];

        public void Image(int slot, string file, PixPicture sheet, Palette palette) =>
            images_.Add(slot, (file, PngWriter.Encode(PixLibrary.ToPicture(sheet), palette)));

        public void Animation(RigAnimation a) =>
            animations_.Add(a.Number, (FileName(a), SebWriter.Write(RigKeys.ToSeb(a), LOOKS_FILE, a.Number)));

        static string FileName(RigAnimation a) =>
            a.Name.Length > 0 ? a.Name.ToLowerInvariant() + ".seb" : "seb" + a.Number.ToString(CultureInfo.InvariantCulture) + ".seb";

        public List<(string Name, byte[] Data)> Entries()
        {
            var list = new List<(string, byte[])>
            {
                ("img.inf", ListWriter.Write(images_.Select(i => (i.Key, i.Value.File)))),
                ("seb.inf", ListWriter.Write(animations_.Select(a => (a.Key, a.Value.File)))),
            };
            list.AddRange(images_.Values.Select(i => (i.File, i.Data)));
            list.AddRange(animations_.Values.Select(a => (a.File, a.Data)));
            return list;
        }
    }
}
