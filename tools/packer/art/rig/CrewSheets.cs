using Tidewake.Packer.Art.Scenes;

namespace Tidewake.Packer.Art.Rig;

/// <summary>The shared sheet layouts of crew bodies, arms, heads and weapons, and each job's, gender's and weapon's sheet in them.</summary>
/// <remarks>The crew drawing takes every source rectangle from the body animation, so all body sheets have one layout,
/// as do all arm, head and weapon sheets. Jobs differ only by recolouring the template sheets.</remarks>
public sealed class CrewSheets
{
    public const int BodyCell = 14;
    public const int ArmCell = 8;
    public const int HeadCell = 19;
    public const int WeaponCell = 16;

    public static readonly string[] Views = ["R", "U"];
    public static readonly string[] LegPoses = ["stand", "stride1", "pass1", "stride2", "pass2", "lunge", "sit"];
    public static readonly int[] Leans = [-1, 0, 1];
    public static readonly string[] ArmPoses = ["down", "fwd", "back", "up", "reach"];
    public static readonly string[] HeadPoses = ["R", "U", "S", "R90", "S90"];
    public static readonly string[] Holds = ["up", "fwd", "diag"];
    public static readonly string[] Genders = ["man", "woman"];

    /// <summary>Where each weapon picture's grip lies in the weapon cell of its hold.</summary>
    public static readonly IReadOnlyDictionary<string, (int X, int Y)> CellGrips = new Dictionary<string, (int, int)>
    {
        ["up"] = (7, 12),
        ["fwd"] = (4, 8),
        ["diag"] = (3, 12),
    };

    readonly Dictionary<string, SheetCell> bodyCells_ = new(StringComparer.Ordinal);
    readonly Dictionary<string, SheetCell> armCells_ = new(StringComparer.Ordinal);
    readonly Dictionary<string, SheetCell> headCells_ = new(StringComparer.Ordinal);
    readonly Dictionary<string, SheetCell> weaponCells_ = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, SheetCell> BodyCells => bodyCells_;
    public IReadOnlyDictionary<string, SheetCell> ArmCells => armCells_;
    public IReadOnlyDictionary<string, SheetCell> HeadCells => headCells_;
    public IReadOnlyDictionary<string, SheetCell> WeaponCells => weaponCells_;

    /// <summary>Sheets by job key (bodies, arms), by "job.gender" (heads) and by weapon name (weapons).</summary>
    public Dictionary<string, PixPicture> Bodies { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, PixPicture> Arms { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, PixPicture> Heads { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, PixPicture> Weapons { get; } = new(StringComparer.Ordinal);
    /// <summary>Shield sheets by drawing: the shield face on in the front view's cell and again in the back view's.</summary>
    public Dictionary<string, PixPicture> Shields { get; } = new(StringComparer.Ordinal);

    readonly Dictionary<string, SheetCell> shieldCells_ = new(StringComparer.Ordinal);

    /// <summary>The shield cells by view ("R" front, "U" back), each <see cref="WeaponCell"/> square with the shield's
    /// middle on <see cref="ShieldMiddle"/>.</summary>
    public IReadOnlyDictionary<string, SheetCell> ShieldCells => shieldCells_;

    public static readonly (int X, int Y) ShieldMiddle = (8, 8);

    public static string ShieldPicture(string drawing) => drawing + ".face";

    public static string BodyCellName(string view, string legs, int lean) => $"{view}.{legs}.{lean}";

    public static CrewSheets Build(PixLibrary library, CrewLooks looks, IEnumerable<string> weapons, IEnumerable<string> shields)
    {
        var sheets = new CrewSheets();
        var body = sheets.BuildBodyTemplate(library);
        var arm = sheets.BuildArmTemplate(library);
        foreach (var job in looks.Jobs)
        {
            sheets.Bodies[job.Key] = body.Recolor($"body.{job.Key}", job.Cloth);
            sheets.Arms[job.Key] = arm.Recolor($"arm.{job.Key}", job.Cloth);
            foreach (string gender in Genders)
                sheets.Heads[$"{job.Key}.{gender}"] = sheets.BuildHead(library, job, gender);
        }
        foreach (string weapon in weapons) sheets.Weapons[weapon] = sheets.BuildWeapon(library, weapon);
        foreach (string shield in shields) sheets.Shields[shield] = sheets.BuildShield(library, shield);
        return sheets;
    }

    PixPicture BuildBodyTemplate(PixLibrary library)
    {
        int columns = LegPoses.Length, rows = Views.Length * Leans.Length + 2;
        var sheet = new PixPicture("body.template", columns * BodyCell, rows * BodyCell);
        int row = 0;
        foreach (string view in Views)
            foreach (int lean in Leans)
            {
                for (int c = 0; c < columns; c++)
                {
                    var cell = ComposeBody(library, view, LegPoses[c], lean);
                    Place(sheet, bodyCells_, BodyCellName(view, LegPoses[c], lean), cell, c * BodyCell, row * BodyCell, BodyCell, BodyCell);
                }
                row++;
            }
        var lying = Rotate(ComposeBody(library, "R", "stand", 0), "lie");
        Place(sheet, bodyCells_, "lie", lying, 0, row * BodyCell, BodyCell, BodyCell);
        var blanket = library["blanket"];
        Place(sheet, bodyCells_, "asleep", blanket, BodyCell, row * BodyCell, blanket.Width, blanket.Height);
        Place(sheet, bodyCells_, "shadow", ContactShadow(), BodyCell + blanket.Width, row * BodyCell, ShadowW, ShadowH);
        return sheet;
    }

    public const int ShadowW = 14;
    public const int ShadowH = 5;

    /// <summary>The half-clear ellipse under a standing figure, in the palette's shadow colour, which no job recolours.</summary>
    static PixPicture ContactShadow()
    {
        var p = new PixPicture("shadow", ShadowW, ShadowH);
        double rx = ShadowW / 2.0, ry = ShadowH / 2.0;
        for (int y = 0; y < ShadowH; y++)
            for (int x = 0; x < ShadowW; x++)
            {
                double dx = (x + 0.5 - rx) / rx, dy = (y + 0.5 - ry) / ry;
                if (dx * dx + dy * dy <= 1) p[x, y] = MonsterRig.ShadowSymbol;
            }
        return p;
    }

    static PixPicture ComposeBody(PixLibrary library, string view, string legs, int lean)
    {
        var cell = new PixPicture("cell", BodyCell, BodyCell);
        cell.Blit(library[$"legs.{legs}"], 1, 8);
        cell.Blit(library[$"torso.{view}"], 1 + lean, 0);
        return cell;
    }

    PixPicture BuildArmTemplate(PixLibrary library)
    {
        var sheet = new PixPicture("arm.template", ArmPoses.Length * ArmCell, ArmCell);
        for (int i = 0; i < ArmPoses.Length; i++)
            Place(sheet, armCells_, ArmPoses[i], library[$"arm.{ArmPoses[i]}"], i * ArmCell, 0, ArmCell, ArmCell);
        return sheet;
    }

    PixPicture BuildHead(PixLibrary library, CrewJob job, string gender)
    {
        var sheet = new PixPicture($"head.{job.Key}.{gender}", HeadPoses.Length * HeadCell, HeadCell);
        var hair = job.Hair[gender];
        var front = ComposeHead(library, "R", "R", gender, job, hair);
        var back = ComposeHead(library, "U", "U", gender, job, hair);
        var asleep = ComposeHead(library, "S", "R", gender, job, hair);
        var cells = new[] { front, back, asleep, Rotate(front, "R90"), Rotate(asleep, "S90") };
        for (int i = 0; i < cells.Length; i++)
            Place(sheet, headCells_, HeadPoses[i], cells[i], i * HeadCell, 0, HeadCell, HeadCell);
        return sheet;
    }

    static PixPicture ComposeHead(PixLibrary library, string face, string hatView, string gender, CrewJob job, IReadOnlyDictionary<char, char> hair)
    {
        var cell = new PixPicture("cell", 16, HeadCell);
        cell.Blit(library[$"head.{face}.{gender}"].Recolor("head", hair), 2, 6);
        cell.Blit(Hat(library, hatView, job.Key), 0, 0);
        return cell;
    }

    /// <summary>A job's hat in a view; a hat that looks the same from behind is drawn once, in the front view.</summary>
    static PixPicture Hat(PixLibrary library, string view, string job) =>
        library.Pictures.TryGetValue($"hat.{view}.{job}", out var hat) ? hat : library[$"hat.R.{job}"];

    PixPicture BuildWeapon(PixLibrary library, string weapon)
    {
        var sheet = new PixPicture($"weapon.{weapon}", Holds.Length * WeaponCell, WeaponCell);
        for (int i = 0; i < Holds.Length; i++)
        {
            string hold = Holds[i];
            var picture = library[$"{weapon}.{hold}"];
            var (gx, gy) = WeaponGrips.Of(weapon, hold);
            var cell = new PixPicture("cell", WeaponCell, WeaponCell);
            cell.Blit(picture, CellGrips[hold].X - gx, CellGrips[hold].Y - gy);
            Place(sheet, weaponCells_, hold, cell, i * WeaponCell, 0, WeaponCell, WeaponCell);
        }
        return sheet;
    }

    /// <summary>A shield's sheet, as wide as a weapon's, since the game reads both from the weapon pack and every cell of
    /// one must lie inside the images of the other.</summary>
    PixPicture BuildShield(PixLibrary library, string shield)
    {
        var sheet = new PixPicture($"shield.{shield}", Holds.Length * WeaponCell, WeaponCell);
        var face = library[ShieldPicture(shield)];
        for (int i = 0; i < Views.Length; i++)
        {
            var cell = new PixPicture("cell", WeaponCell, WeaponCell);
            cell.Blit(face, ShieldMiddle.X - face.Width / 2, ShieldMiddle.Y - face.Height / 2);
            Place(sheet, shieldCells_, Views[i], cell, i * WeaponCell, 0, WeaponCell, WeaponCell);
        }
        return sheet;
    }

    // Every sheet of a kind is built in the same order, so the first one fixes the layout and the rest only confirm it.
    static void Place(PixPicture sheet, Dictionary<string, SheetCell> cells, string name, PixPicture picture, int u, int v, int w, int h)
    {
        sheet.Blit(picture, u, v);
        var cell = new SheetCell(u, v, w, h);
        if (cells.TryGetValue(name, out var known) && known != cell) throw new InvalidOperationException($"cell {name} moved");
        cells[name] = cell;
    }

    /// <summary>A quarter turn anticlockwise: the top of the picture goes to the left, for figures lying down.</summary>
    static PixPicture Rotate(PixPicture source, string name)
    {
        var turned = new PixPicture(name, source.Height, source.Width);
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
                turned[y, source.Width - 1 - x] = source[x, y];
        return turned;
    }
}
