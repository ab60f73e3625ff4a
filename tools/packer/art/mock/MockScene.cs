namespace Tidewake.Packer.Art.Mock;

/// <summary>
/// The look check: a 240-point screen, under the main screen's top bar, made the way the game makes it from the packed UI art: a window on the tiled
/// parchment with its title plate and content box, text, digit strips, gauges and a scroll bar, knowledge rows and a
/// speech balloon over the sea, with the game pad's full key pad below it.
/// </summary>
public static class MockScene
{
    public const int VIEW_W = 240, VIEW_H = 300;

    /// <summary>The pad image is 320 units wide for the view's 240 points.</summary>
    const int PAD_H = 120;

    /// <summary>The scene, from the compiled records of the content folder's art.</summary>
    public static MockCanvas Compose(string contentRoot)
    {
        string art = Path.Combine(contentRoot, "art");
        Palette palette = Palette.Load(Path.Combine(art, "palette.pal"), "art/palette.pal");
        var empty = new Dictionary<string, int>();
        RecordArt Record(string name) => RecordArt.Compile(Path.Combine(art, name), "art/" + name, palette, empty);
        RecordArt com = Record("com"), window = Record("window"), system = Record("system"), game = Record("game");
        var canvas = new MockCanvas(VIEW_W, VIEW_H + PAD_H);
        DrawSea(canvas, palette);
        DrawWide(canvas, game, 3, 0, 0, VIEW_W);
        DrawNumber(canvas, com, 30, 48200, VIEW_W - 12, 8);
        canvas.DrawAnimation(com, 44, 0, 120, 7);
        DrawWindow(canvas, window, com, 20, 40, 200, 150, "Ship's Stores");
        DrawBalloon(canvas, com, 200, 260, "Land ho!");
        DrawKnowledge(canvas, com, 14, 238);
        DrawPopup(canvas, com, "An island comes into view.");
        canvas.DrawAnimation(window, 30, 0, 150, 294);
        canvas.DrawAnimation(window, 82, 0, 200, 294);
        DrawPad(canvas, system, VIEW_H);
        return canvas;
    }

    static void DrawSea(MockCanvas canvas, Palette palette)
    {
        canvas.Clear(palette.Argb('u'));
        for (int y = 0; y < VIEW_H; y += 12)
            for (int x = (y / 12 % 2) * 20; x < VIEW_W; x += 40) canvas.FillRect(x, y + 4, 5, 1, palette.Argb('U'));
    }

    /// <summary>The window as the game's window drawing makes it, with content laid out in its box.</summary>
    static void DrawWindow(MockCanvas c, RecordArt window, RecordArt com, int x, int y, int w, int h, string title)
    {
        c.DrawRect(x, y, w - 1, h - 1, 0xFF236065);
        c.DrawRect(x + 1, y + 1, w - 3, h - 3, 0xFF73D9E6);
        var back = window.Images[0];
        for (int k = 0; k <= (w - 4) / back.Width; k++) DrawClipped(c, window, x + 2 + k * back.Width, y + 2, x + 2, y + 2, w - 4, h - 4);
        DrawPlate(c, window, x + 8, y - 8, w - 16, 26);
        c.DrawText(title, x + w / 2 - title.Length * 3, y - 8 + 7, 12, 0xFFFFFFFF);
        int bx = x + 8, by = y + 22, bw = w - 16, bh = h - 30;
        DrawBox(c, window, bx, by, bw, bh);
        c.DrawText("Salted fish", bx + 8, by + 8, 12, 0xFF3F2318);
        DrawNumber(c, com, 30, 1250, bx + bw - 14, by + 9);
        c.DrawText("Rope", bx + 8, by + 26, 12, 0xFF3F2318);
        DrawNumber(c, com, 28, 80, bx + bw - 14, by + 27);
        c.DrawText("Crew 12/20", bx + 8, by + 44, 12, 0xFF3F2318);
        DrawNumber(c, com, 31, 12, bx + 110, by + 45);
        DrawNumber(c, com, 54, 1045, bx + 8 + 4 * 8, by + 64);
        c.DrawAnimation(com, 29, 0, bx + 50, by + 66);
        DrawGauge(c, window, bx + 8, by + 84, 70, 100);
        DrawMiniBox(c, window, bx + 8, by + 96, 100);
        c.DrawText("Set sail", bx + 20, by + 100, 12, 0xFF3F2318);
        c.DrawAnimation(com, 3, 0, bx + 112, by + 106);
        DrawScrollBar(c, com, bx + bw - 10, by + 4, bh - 8, 3, 10, 4);
    }

    static void DrawClipped(MockCanvas c, RecordArt window, int x, int y, int cx, int cy, int cw, int ch)
    {
        var back = window.Images[0];
        for (int yy = 0; yy < back.Height; yy++)
            for (int xx = 0; xx < back.Width; xx++)
            {
                int px = x + xx, py = y + yy;
                if (px < cx || py < cy || px >= cx + cw || py >= cy + ch) continue;
                c.FillRect(px, py, 1, 1, back.Argb[yy * back.Width + xx]);
            }
    }

    /// <summary>The blue title plate as the code paints it, with the pack's corners.</summary>
    static void DrawPlate(MockCanvas c, RecordArt window, int x, int y, int w, int h)
    {
        c.FillRect(x, y + 2, 1, h - 4, 0xFFB3C9FB);
        c.FillRect(x + w - 1, y + 2, 1, h - 4, 0xFFB3C9FB);
        c.FillRect(x + 2, y, w - 4, 1, 0xFFB3C9FB);
        c.FillRect(x + 2, y + h - 1, w - 4, 1, 0xFFB3C9FB);
        c.DrawRect(x + 1, y + 1, w - 3, h - 3, 0xFF346EF4);
        for (int i = 0; i < h - 4; i++)
        {
            uint r = (uint)(92 + (12 - 92) * i / (h - 5)), g = (uint)(161 + (78 - 161) * i / (h - 5));
            c.FillRect(x + 2, y + 2 + i, w - 4, 1, 0xFF000000 | (r << 16) | (g << 8) | 230);
        }
        DrawCorners(c, window, 4, x, y, w, h);
    }

    static void DrawCorners(MockCanvas c, RecordArt window, int anim, int x, int y, int w, int h)
    {
        int cw = window.Animations[anim].Layers[0][0].W, ch = window.Animations[anim].Layers[0][0].H;
        c.DrawAnimation(window, anim, 0, x, y);
        c.DrawAnimation(window, anim, 1, x + w - cw, y);
        c.DrawAnimation(window, anim, 2, x, y + h - ch);
        c.DrawAnimation(window, anim, 3, x + w - cw, y + h - ch);
    }

    static void DrawBox(MockCanvas c, RecordArt window, int x, int y, int w, int h)
    {
        c.DrawRect(x, y, w - 1, h - 1, 0xFFBFAC93);
        c.DrawRect(x + 1, y + 1, w - 3, h - 3, 0xFFF1E8D8);
        c.FillRect(x + 2, y + 2, w - 4, h - 4, 0xFFF6F7F3);
        DrawCorners(c, window, 5, x, y, w, h);
    }

    /// <summary>A number right-aligned at x with a digit strip, 8 points a digit.</summary>
    static void DrawNumber(MockCanvas c, RecordArt com, int strip, int value, int right, int y)
    {
        string text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int cell = com.Animations[strip].Layers[0][0].W;
        for (int i = 0; i < text.Length; i++) c.DrawAnimation(com, strip, text[i] - '0', right - (text.Length - i) * cell, y);
    }

    /// <summary>A gauge as the game's meter drawing shows it: layer 0 whole, layer 1 cut to the ratio.</summary>
    static void DrawGauge(MockCanvas c, RecordArt window, int x, int y, int value, int max)
    {
        c.DrawAnimation(window, 45, 0, x, y, 0, 0);
        int cut = window.Animations[45].Layers[1][0].W * value / max;
        if (cut > 0) c.DrawAnimation(window, 45, 0, x, y, cut, 1);
    }

    /// <summary>A bar stretched from its caps, as the game's wide drawing does.</summary>
    static void DrawWide(MockCanvas c, RecordArt art, int anim, int x, int y, int w)
    {
        int left = art.Animations[anim].Layers[0][0].W, right = art.Animations[anim].Layers[0].Last().W;
        c.DrawAnimation(art, anim, 0, x, y);
        c.DrawAnimation(art, anim, 1, x + left, y, w - left - right);
        c.DrawAnimation(art, anim, 2, x + w - right, y);
    }

    static void DrawMiniBox(MockCanvas c, RecordArt window, int x, int y, int w)
    {
        int left = window.Animations[10].Layers[0][0].W, right = window.Animations[10].Layers[0][2].W;
        c.DrawAnimation(window, 10, 0, x, y);
        c.DrawAnimation(window, 10, 1, x + left, y, w - left - right);
        c.DrawAnimation(window, 10, 2, x + w - right, y);
    }

    /// <summary>The sprite scroll bar as the list screens draw it.</summary>
    static void DrawScrollBar(MockCanvas c, RecordArt com, int x, int y, int h, int value, int max, int large)
    {
        c.DrawAnimation(com, 19, 0, x, y);
        c.DrawAnimation(com, 19, 1, x, y + h - 14);
        int track = h - 16;
        for (int t = 0; t < track; t += 8) c.DrawAnimation(com, 19, 2, x, y + 2 + t);
        int thumb = large * track / (max + 1), range = max - large + 1;
        int top = y + 2 + (track - thumb) * Math.Min(range, value) / range;
        c.DrawAnimation(com, 19, 3, x - 1, top - 2);
        for (int t = 0; t < thumb; t += 8) c.DrawAnimation(com, 19, 5, x - 1, top + t);
        c.DrawAnimation(com, 19, 4, x - 1, top + thumb);
        c.DrawAnimation(com, 64, 0, x - 2, y + h - 10);
    }

    /// <summary>The text balloon: its nine parts around a 9-point text, the tail under the anchor (x, y).</summary>
    static void DrawBalloon(MockCanvas c, RecordArt com, int x, int y, string text)
    {
        int W(int f) => com.Animations[101].Layers[0].Last(k => k.Frame <= f).W;
        int H(int f) => com.Animations[101].Layers[0].Last(k => k.Frame <= f).H;
        int textW = text.Length * 5 + 4, left = x - textW / 2 - W(0), top = y - 2 - H(0) - H(6);
        c.DrawAnimation(com, 101, 0, left, top);
        c.DrawAnimation(com, 101, 1, left + W(0), top, textW);
        c.DrawAnimation(com, 101, 2, left + W(0) + textW, top);
        c.DrawAnimation(com, 101, 6, left, top + H(0));
        c.DrawAnimation(com, 101, 7, left + W(0), top + H(0), textW);
        c.DrawAnimation(com, 101, 8, left + W(0) + textW, top + H(0));
        c.DrawAnimation(com, 101, 9, x - 5, y - 6);
        c.DrawText(text, left + W(0), top + 4, 9, 0xFF1E2452, 0xFFB8BCCB);
    }

    /// <summary>A notice standing at x 214 with its text centred in the box that layer 3 gives.</summary>
    static void DrawPopup(MockCanvas c, RecordArt com, string text)
    {
        const int x = 214, y = 200;
        c.DrawAnimation(com, 15, 1, x, y);
        SebKey box = com.Animations[15].Layers[3].Last(k => k.Frame <= 1);
        c.DrawText(text, x + box.X - 12 + (box.W + 24 - text.Length * 5) / 2, y + box.Y + 1, 12, 0xFF525252);
    }

    /// <summary>A crew member's knowledge: each kind's icon and a gauge filled by the kind's share.</summary>
    static void DrawKnowledge(MockCanvas c, RecordArt com, int x, int y)
    {
        var icons = com.Images[0];
        SebKey fill = com.Animations[63].Layers[1][0];
        for (int kind = 0; kind < 3; kind++)
        {
            int row = y + kind * 14;
            for (int yy = 0; yy < 12; yy++)
                for (int xx = 0; xx < 12; xx++) c.FillRect(x + xx, row + yy, 1, 1, icons.Argb[(kind * 12 + yy) * icons.Width + xx]);
            c.DrawAnimation(com, 63, 0, x + 16, row + 3, onlyLayer: 0);
            var sheet = com.Images[fill.Texture];
            int w = fill.W * (90 - kind * 30) / 100;
            for (int yy = 0; yy < fill.H; yy++)
                for (int xx = 0; xx < w; xx++)
                    c.FillRect(x + 16 + fill.X + xx, row + 3 + fill.Y + yy, 1, 1, sheet.Argb[(fill.V + kind * (fill.H + 1) + yy) * sheet.Width + fill.U + xx]);
        }
    }

    /// <summary>Every image of a record enlarged, on a dark ground, for looking at the pictures themselves.</summary>
    public static IEnumerable<(int Slot, MockCanvas Canvas)> Images(RecordArt art)
    {
        foreach (var (slot, image) in art.Images)
        {
            var canvas = new MockCanvas(image.Width, image.Height);
            canvas.Clear(0xFF2A2A40);
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++) canvas.FillRect(x, y, 1, 1, image.Argb[y * image.Width + x]);
            yield return (slot, canvas);
        }
    }

    /// <summary>The full pad's background, scaled from 320 units to the 240-point width.</summary>
    static void DrawPad(MockCanvas c, RecordArt system, int y)
    {
        var pad = system.Images.Values.First(i => i.Width == 512 && i.Height >= 252);
        for (int yy = 0; yy < PAD_H; yy++)
            for (int xx = 0; xx < VIEW_W; xx++)
            {
                int u = xx * 320 / VIEW_W, v = yy * 160 / PAD_H;
                c.FillRect(xx, y + yy, 1, 1, pad.Argb[v * pad.Width + u]);
            }
    }
}
