using System.Globalization;
using Tidewake.Packer.Art.Scenes;

namespace Tidewake.Packer.Art.Rig;

/// <summary>Packs the crew and the monsters from their rig: the body, head, arm and weapon records (every job's sheets in
/// the shared layouts at the image numbers its job row gives, and all body animations) and the enemy record (every
/// monster row's sheet at its image number, the shadows, and the animations all monsters share).</summary>
public sealed class RigStage : IPackStage
{
    public string Name => "crew and monster rig";

    public int Order => 41;

    public void Run(PackContext context)
    {
        string art = Path.Combine(context.ContentRoot, PicturesStage.ART_FOLDER);
        if (!File.Exists(Path.Combine(art, RigSources.LOOKS_FILE))) return;
        foreach (var (record, entries) in Build(RigSources.Load(context.ContentRoot)))
            foreach (var (name, data) in entries) context.AddToRecord(record, name, data);
    }

    /// <summary>Every record's entries by record name: the two lists, the images and the animations.</summary>
    public static Dictionary<string, List<(string Name, byte[] Data)>> Build(RigSources sources)
    {
        var palette = sources.Library.Palette;
        var sheets = sources.Sheets;
        var body = new RecordEntries();
        var head = new RecordEntries();
        var arm = new RecordEntries();
        var weapon = new RecordEntries();
        var enemy = new RecordEntries();
        foreach (var (job, byGender) in sources.Jobs)
            for (int g = 0; g < CrewSheets.Genders.Length; g++)
            {
                string gender = CrewSheets.Genders[g];
                head.Image(byGender[g][0], $"head_{job.Key}_{gender}.png", sheets.Heads[$"{job.Key}.{gender}"], palette);
                body.Image(byGender[g][1], $"body_{job.Key}_{gender}.png", sheets.Bodies[job.Key], palette);
                arm.Image(byGender[g][2], $"arm_{job.Key}_{gender}.png", sheets.Arms[job.Key], palette);
            }
        weapon.Image(RigSources.HAMMER_IMAGE, "hammer.png", sheets.Weapons["hammer"], palette);
        foreach (var w in sources.Weapons) weapon.Image(w.Image, w.File, sheets.Weapons[w.Drawing].Recolor($"weapon.{w.Key}", w.Colours), palette);
        foreach (var s in sources.Shields) weapon.Image(s.Image, s.File, sheets.Shields[s.Drawing], palette);
        body.Image(RigSources.SEAT_IMAGE, "seat.png", sources.Library["seat_sheet"], palette);
        foreach (var a in CrewMotions.All(new CrewRig(sheets))) body.Animation(a);

        enemy.Image(MonsterRig.SHADOW_IMAGE, "shadow.png", MonsterRig.ShadowSheet(), palette);
        foreach (var m in sources.Monsters)
            enemy.Image(m.Image, $"enemy_{m.Key}.png", MonsterRig.Sheet(sources.Library, m.Drawing).Recolor(m.Key, m.Colours), palette);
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

        // A job whose men and women share an image number gets that image once.
        public void Image(int slot, string file, PixPicture sheet, Palette palette)
        {
            if (images_.ContainsKey(slot)) return;
            images_.Add(slot, (file, PngWriter.Encode(PixLibrary.ToPicture(sheet), palette)));
        }

        public void Animation(RigAnimation a) =>
            animations_.Add(a.Number, (FileName(a), SebWriter.Write(RigKeys.ToSeb(a), RigSources.LOOKS_FILE, a.Number)));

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
