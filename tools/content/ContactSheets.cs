/*
 * Renders each loaded pack to a PNG for checking artwork by eye. Execute runs the content check,
 * loads the packs inside the engine and writes one file per pack from Draw. Draw decodes the
 * stored images, turns images and animation frames into a flat list of tiles, and Layout flows
 * those into rows and encodes the sheet. Frames are composed at the game's own size by DrawFrame,
 * which asks a delegate for the picture behind a texture number; enlarging happens only in Layout.
 * The methods share no state, but bitmaps have owners, and Draw must release them after Layout has
 * finished.
 */
using orvel.lumo.io;
using orvel.lumo.ui;
using SkiaSharp;
using Tidewake.Packer.Art.Rig;

namespace Tidewake.Tools.Content;

/// <summary>"./dev sheets DIR": one labelled PNG per pack, every image with its slot and name, then every animation with
/// each of its frames, all enlarged so that single pixels can be judged.</summary>
public static class ContactSheets
{
    /// <summary>
    /// Applied when tiles are placed and drawn, so Bounds and DrawFrame work in unscaled pixels.
    /// </summary>
    const int SCALE = 2;
    const int PAD = 6;
    const int LABEL = 14;
    const int MAX_WIDTH = 1600;

    public static int Execute(string folder, string? content)
    {
        // The check's errors are printed but do not stop the drawing; they only turn the exit code
        // to 1 at the end.
        var problems = ContentCheck.Run(content ?? ContentCheck.FindContent(), ContentCheck.DataFolder);
        foreach (string error in problems.Errors) Console.Error.WriteLine(error);
        Directory.CreateDirectory(folder);
        int sheets = PackCheck.InEngine(() =>
        {
            int drawn = 0;
            var packs = PackCheck.LoadAll(ContentCheck.DataFolder);
            using var crew = CrewSample.Of(packs, ContentCheck.DataFolder, content ?? ContentCheck.FindContent());
            foreach (var pack in packs)
            {
                // One archive can be loaded with several image lists. The list's name is added for
                // all but the default pair, such as "-img_03" for img_03.inf, so that their sheets
                // do not overwrite each other.
                string set = pack.IsDefaultPair ? "" : "-" + Path.GetFileNameWithoutExtension(pack.ImageList);
                string file = Path.Combine(folder, Path.GetFileNameWithoutExtension(pack.Archive) + set + ".png");
                // The crew sample goes only to the pack whose texture numbers it can resolve; with
                // it, AnimationTiles asks the sample instead of the pack's own images.
                File.WriteAllBytes(file, Draw(pack, Path.Combine(ContentCheck.DataFolder, pack.Archive), pack.Archive == CrewSample.ARCHIVE ? crew : null));
                drawn++;
            }
            return drawn;
        });
        Console.WriteLine($"{sheets} contact sheets in {Path.GetFullPath(folder)}");
        return problems.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>The sheet of one pack as PNG bytes; a crew sample draws the body pack's animations with the parts that their
    /// codes stand for.</summary>
    public static byte[] Draw(PackCheck.Loaded pack, string archivePath, CrewSample? crew = null)
    {
        var bitmaps = Decode(pack, archivePath);
        var tiles = new List<Tile>();
        tiles.Add(Tile.Heading($"{pack.Label}: {bitmaps.Count(b => b != null)} images, {pack.Manager.seb.Count(s => s != null)} animations"));
        for (int slot = 0; slot < bitmaps.Length; slot++)
        {
            if (bitmaps[slot] is { } bitmap) tiles.Add(Tile.Picture($"{slot} {Name(pack, ResourceManager.RES_IMAGE, slot)}", bitmap));
        }
        tiles.Add(Tile.Break());
        for (int slot = 0; slot < pack.Manager.seb.Length; slot++)
        {
            // AnimationTiles is a lazy iterator, and AddRange runs it to its end here, while the
            // decoded bitmaps are still alive.
            if (pack.Manager.seb[slot] is { } seb) tiles.AddRange(AnimationTiles(pack, slot, seb, bitmaps, crew));
        }
        byte[] png = Layout(tiles);
        // Both loops are needed: image tiles hold copies of the decoded bitmaps and frame tiles
        // own theirs, so nothing is released twice.
        foreach (var bitmap in bitmaps) bitmap?.Dispose();
        foreach (var tile in tiles) tile.Bitmap?.Dispose();
        return png;
    }

    internal static string Name(PackCheck.Loaded pack, int kind, int slot)
    {
        string?[] entries = pack.Manager.list_[kind];
        // A slot beyond the list or without an entry gives an empty name, which Decode takes as
        // nothing to load.
        return slot < entries.Length ? entries[slot] ?? "" : "";
    }

    /// <summary>Each image slot's picture, decoded from the archive as it is stored.</summary>
    internal static SKBitmap?[] Decode(PackCheck.Loaded pack, string archivePath)
    {
        var jar = new JarInflater(File.ReadAllBytes(archivePath));
        var bitmaps = new SKBitmap?[pack.Manager.img.Length];
        for (int slot = 0; slot < bitmaps.Length; slot++)
        {
            string name = Name(pack, ResourceManager.RES_IMAGE, slot);
            // Slots that the engine did not load stay null too, so the sheet shows no picture that
            // the loaded pack lacks.
            if (name.Length == 0 || pack.Manager.img[slot] == null) continue;
            // Only the text before the entry's first comma names the image; its extension is
            // converted before the archive is searched.
            byte[]? data = jar.GetData(orvel.common.cfg.Config.ConvertExtension(name.Split(',')[0].Trim()));
            if (data != null) bitmaps[slot] = SKBitmap.Decode(data);
        }
        jar.Close();
        return bitmaps;
    }

    /// <summary>A label, then one tile per frame, each frame drawn from its sprites about the animation's origin.</summary>
    static IEnumerable<Tile> AnimationTiles(PackCheck.Loaded pack, int slot, Seb seb, SKBitmap?[] bitmaps, CrewSample? crew)
    {
        // One box serves all frames of the animation, so the origin sits at the same place in each
        // tile and movement can be compared.
        var box = Bounds(seb);
        yield return Tile.Label($"animation {slot} {Name(pack, ResourceManager.RES_SEB, slot)}: {seb.GetMaxFrame()} frames, {seb.GetLayersNum()} layers");
        for (int frame = 0; frame < seb.GetMaxFrame(); frame++)
        {
            var bitmap = new SKBitmap(Math.Max(1, box.Width), Math.Max(1, box.Height));
            using (var canvas = new SKCanvas(bitmap))
            {
                // A faint magenta wash shows the extent of the tile behind transparent sprites.
                canvas.Clear(new SKColor(0xFF, 0x00, 0xFF, 0x18));
                // The origin, under the sprites: a small red cross where nothing covers it.
                using var origin = new SKPaint { Color = new SKColor(0xFF, 0, 0, 0xA0) };
                canvas.DrawRect(-box.Left - 1, -box.Top, 3, 1, origin);
                canvas.DrawRect(-box.Left, -box.Top - 1, 1, 3, origin);
                // A crew sample comes first, then the monster pack's restricted choice, and
                // otherwise the texture number is simply an image slot of this pack.
                Func<int, int, SKBitmap?> picture = crew != null ? (layer, t) => crew.Part(slot, layer, t)
                    : pack.Archive == MONSTER_ARCHIVE ? (_, t) => MonsterPart(bitmaps, t)
                    : (_, t) => Slot(bitmaps, t);
                // Shifting by the box's negated corner brings everything into the bitmap: with
                // Left at -8, a sprite at -8 is drawn at 0 and the origin at 8.
                DrawFrame(canvas, seb, frame, -box.Left, -box.Top, picture);
            }
            yield return Tile.Picture($"{frame}", bitmap, owned: true);
        }
        yield return Tile.Break();
    }

    static SKRectI Bounds(Seb seb)
    {
        // Starting from the origin's own pixel keeps the origin inside the union and the box at
        // least 1 by 1, even for an animation without sprites.
        int left = 0, top = 0, right = 1, bottom = 1;
        for (int frame = 0; frame < seb.GetMaxFrame(); frame++)
        {
            for (int layer = 0; layer < seb.GetLayersNum(); layer++)
            {
                if (seb.GetSprite(frame, layer) is not { } sprite || sprite[Seb.SP_TEX_ID] == Seb.TEXID_NONE) continue;
                left = Math.Min(left, sprite[Seb.SP_TRANS_X]);
                top = Math.Min(top, sprite[Seb.SP_TRANS_Y]);
                // DrawShape strokes out to the sprite's far edge, which lies one past its last
                // pixel, hence the extra column, and the extra row below.
                right = Math.Max(right, sprite[Seb.SP_TRANS_X] + sprite[Seb.SP_W] + 1);
                bottom = Math.Max(bottom, sprite[Seb.SP_TRANS_Y] + sprite[Seb.SP_H] + 1);
            }
        }
        // Each side is capped at 512 pixels by cutting the right and bottom: from -20 to 600
        // becomes -20 to 492. Sprites beyond that are clipped by the canvas.
        return new SKRectI(left, top, Math.Min(right, left + 512), Math.Min(bottom, top + 512));
    }

    static SKBitmap? Slot(SKBitmap?[] bitmaps, int texture) => texture >= 0 && texture < bitmaps.Length ? bitmaps[texture] : null;

    const string MONSTER_ARCHIVE = "enemy.dat";

    /// <summary>A monster animation's body code draws the first monster's sheet and the shadow its own image; the carried
    /// thing, which the game picks while drawing, is left out rather than cut from another monster's sheet.</summary>
    static SKBitmap? MonsterPart(SKBitmap?[] bitmaps, int texture) =>
        texture is MonsterRig.CODE_BODY or MonsterRig.SHADOW_IMAGE ? Slot(bitmaps, texture) : null;

    /// <summary>Draws a frame's layers; the picture of a texture number comes from <paramref name="picture"/> (layer, texture).</summary>
    static void DrawFrame(SKCanvas canvas, Seb seb, int frame, int x, int y, Func<int, int, SKBitmap?> picture)
    {
        // Layers are painted in rising order, so a higher layer covers a lower one.
        for (int layer = 0; layer < seb.GetLayersNum(); layer++)
        {
            if (seb.GetSprite(frame, layer) is not { } sprite) continue;
            int texture = sprite[Seb.SP_TEX_ID];
            var at = new SKRect(x + sprite[Seb.SP_TRANS_X], y + sprite[Seb.SP_TRANS_Y], 0, 0);
            at.Right = at.Left + sprite[Seb.SP_W];
            at.Bottom = at.Top + sprite[Seb.SP_H];
            // A texture with neither a picture nor a shape code is left blank, so one missing
            // image does not stop the sheet.
            if (texture >= 0 && picture(layer, texture) is { } bitmap)
                DrawCut(canvas, bitmap, sprite, at);
            else if (texture is Seb.TEXID_FRECT or Seb.TEXID_RECT or Seb.TEXID_LINE or Seb.TEXID_HIDELINE or Seb.TEXID_HIDERECT)
                DrawShape(canvas, texture, sprite, at);
        }
    }

    static void DrawCut(SKCanvas canvas, SKBitmap bitmap, int[] sprite, SKRect at)
    {
        // The source has the same size as the target, so the cut is copied pixel for pixel.
        var source = SKRect.Create(sprite[Seb.SP_U], sprite[Seb.SP_V], sprite[Seb.SP_W], sprite[Seb.SP_H]);
        canvas.Save();
        bool flipX = sprite[Seb.SP_REVERS_U] != 0, flipY = sprite[Seb.SP_REVERS_V] != 0;
        // Mirroring about the target's centre keeps the sprite in its place: between 10 and 26 the
        // centre is 18, and the two edges change places. Save and Restore keep the flip from
        // reaching the next layer.
        canvas.Scale(flipX ? -1 : 1, flipY ? -1 : 1, at.MidX, at.MidY);
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, source, at, new SKSamplingOptions(SKFilterMode.Nearest));
        canvas.Restore();
    }

    /// <summary>Boxes and lines as the game draws them; the invisible markers the game reads are shown as thin cyan shapes.</summary>
    static void DrawShape(SKCanvas canvas, int texture, int[] sprite, SKRect at)
    {
        // The colour is ARGB. With blend 0 its alpha is forced to full, so 0x00FF0000 paints solid
        // red; another blend value keeps the stored alpha.
        uint argb = (uint)sprite[Seb.SP_COLOR];
        bool marker = texture is Seb.TEXID_HIDELINE or Seb.TEXID_HIDERECT;
        using var paint = new SKPaint
        {
            Color = marker ? new SKColor(0, 0xC0, 0xFF, 0xC0) : new SKColor(argb | (sprite[Seb.SP_BLEND] == 0 ? 0xFF000000 : 0)),
            Style = texture == Seb.TEXID_FRECT ? SKPaintStyle.Fill : SKPaintStyle.Stroke,
            StrokeWidth = 0,
        };
        // A line runs from the rectangle's top left to its bottom right, so the signs of width and
        // height set its slant.
        if (texture is Seb.TEXID_LINE or Seb.TEXID_HIDELINE) canvas.DrawLine(at.Left, at.Top, at.Right, at.Bottom, paint);
        else canvas.DrawRect(at, paint);
    }

    /// <summary>One thing on the sheet: a picture with a label under it, a label alone, a heading, or a line break.</summary>
    sealed record Tile(string Text, SKBitmap? Bitmap, bool IsBreak, bool IsHeading)
    {
        /// <summary>
        /// The tile's bitmap is disposed with the tile. A caller that keeps using its bitmap leaves
        /// owned false and a copy is stored; a frame made just for the tile is handed over.
        /// </summary>
        public static Tile Picture(string text, SKBitmap bitmap, bool owned = false) => new(text, owned ? bitmap : bitmap.Copy(), false, false);

        public static Tile Label(string text) => new(text, null, false, false);

        /// <summary>
        /// A heading also counts as a break: Layout places it first and then ends its row, whereas
        /// a plain break only ends the row.
        /// </summary>
        public static Tile Heading(string text) => new(text, null, true, true);

        public static Tile Break() => new("", null, true, false);
    }

    /// <summary>
    /// Works in two passes, since the sheet's size is known only once all tiles have a place: the
    /// first assigns positions, the second draws.
    /// </summary>
    static byte[] Layout(List<Tile> tiles)
    {
        using var font = new SKFont(SKTypeface.Default, 11);
        var placed = new List<(Tile Tile, int X, int Y)>();
        int x = PAD, y = PAD, rowHeight = 0, width = PAD;
        foreach (var tile in tiles)
        {
            if (tile.IsBreak && !tile.IsHeading)
            {
                x = PAD;
                y += rowHeight + PAD;
                rowHeight = 0;
                continue;
            }
            // A label wider than its enlarged picture widens the tile, so neighbouring labels do
            // not run into each other.
            int w = tile.Bitmap != null ? Math.Max(tile.Bitmap.Width * SCALE, (int)font.MeasureText(tile.Text)) : (int)font.MeasureText(tile.Text) + PAD;
            // A picture 24 pixels high takes 48 + 14 = 62.
            int h = (tile.Bitmap?.Height * SCALE ?? 0) + LABEL;
            // The second condition lets a tile wider than the limit stay at the start of a row;
            // without it, such a tile would first leave an empty row.
            if (x + w > MAX_WIDTH && x > PAD)
            {
                x = PAD;
                y += rowHeight + PAD;
                rowHeight = 0;
            }
            placed.Add((tile, x, y));
            x += w + PAD;
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, h);
            if (tile.IsHeading)
            {
                x = PAD;
                y += rowHeight + PAD;
                rowHeight = 0;
            }
        }
        int height = y + rowHeight + PAD;
        // The width stays between 200 and 1612, so a picture too wide for a row is cut at the
        // right edge.
        using var sheet = new SKBitmap(Math.Min(Math.Max(width, 200), MAX_WIDTH + 2 * PAD), Math.Max(height, 40));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0x30, 0x34, 0x3C));
            using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var frame = new SKPaint { Color = new SKColor(0x70, 0x78, 0x88), Style = SKPaintStyle.Stroke };
            foreach (var (tile, tx, ty) in placed)
            {
                if (tile.Bitmap != null)
                {
                    var at = SKRect.Create(tx, ty, tile.Bitmap.Width * SCALE, tile.Bitmap.Height * SCALE);
                    using var image = SKImage.FromBitmap(tile.Bitmap);
                    canvas.DrawImage(image, at, new SKSamplingOptions(SKFilterMode.Nearest));
                    // The rectangle is a value, so inflating the copy leaves the picture's place
                    // alone and puts the frame just outside its pixels.
                    var border = at;
                    border.Inflate(1, 1);
                    canvas.DrawRect(border, frame);
                    // Text is placed by its baseline, 3 pixels above the bottom of the label
                    // strip, which leaves room for descenders.
                    canvas.DrawText(tile.Text, tx, at.Bottom + LABEL - 3, SKTextAlign.Left, font, text);
                }
                else canvas.DrawText(tile.Text, tx, ty + LABEL - 3, SKTextAlign.Left, font, text);
            }
        }
        using var encoded = sheet.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
