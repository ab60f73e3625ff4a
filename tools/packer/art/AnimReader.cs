/*
 * Turns the text of an animation source into AnimationSource objects in one pass over its lines.
 * Read keeps the current animation and the current frame, and each line attaches to the latest one
 * above it, so line order carries the structure. The helpers check the words of one line and build
 * a header, frame, layer or marker from them, while Finish checks an animation once its last frame
 * is known. A fault found here throws a PackException with file and line, so no partial list is
 * returned.
 */
namespace Tidewake.Packer.Art;

/// <summary>
/// Reads an ".anim" source. Lines: "anim &lt;NAME or number&gt;[=&lt;number&gt;] [loop]", "frame &lt;ticks&gt;",
/// "layer &lt;picture&gt; &lt;dx&gt;,&lt;dy&gt; [flipx] [flipy] [alpha &lt;0-255&gt;] [part &lt;x&gt;,&lt;y&gt;,&lt;w&gt;x&lt;h&gt;]" and
/// "marker &lt;code&gt; &lt;x&gt;,&lt;y&gt; [&lt;u&gt;,&lt;v&gt;] [size &lt;w&gt;x&lt;h&gt;]".
/// </summary>
public static class AnimReader
{
    /// <summary>The animations of <paramref name="text"/>; a NAME is looked up in <paramref name="constants"/>.</summary>
    public static List<AnimationSource> Read(string text, string file, IReadOnlyDictionary<string, int> constants)
    {
        var result = new List<AnimationSource>();
        AnimationSource? anim = null;
        AnimFrame? frame = null;
        string[] lines = SourceText.Lines(text);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = SourceText.Uncomment(lines[i]);
            if (line.Length == 0) continue;
            int lineNo = i + 1;
            string[] w = SourceText.Words(line);
            switch (w[0])
            {
                case "anim":
                    // The previous animation is complete only now that another begins; at the
                    // first header anim is still null and Finish returns at once.
                    Finish(anim, file);
                    anim = ReadHeader(w, file, lineNo, constants);
                    // Without this reset, a layer written straight after the new header would land
                    // in the last frame of the previous animation instead of being refused.
                    frame = null;
                    result.Add(anim);
                    break;
                case "frame":
                    if (anim == null) throw new PackException(file, lineNo, "a frame before any \"anim\" line");
                    frame = ReadFrame(w, file, lineNo);
                    anim.Frames.Add(frame);
                    break;
                case "layer":
                    (frame ?? throw new PackException(file, lineNo, "a layer before any \"frame\" line")).Layers.Add(ReadLayer(w, file, lineNo));
                    break;
                case "marker":
                    (frame ?? throw new PackException(file, lineNo, "a marker before any \"frame\" line")).Layers.Add(ReadMarker(w, file, lineNo));
                    break;
                default:
                    throw new PackException(file, lineNo, $"expected anim, frame, layer or marker, not \"{w[0]}\"");
            }
        }
        // No header follows the last animation, so it is checked here; a source without animations
        // passes null and gives an empty list.
        Finish(anim, file);
        return result;
    }

    /// <summary>The frame count of the file format is a short.</summary>
    const int MAX_TICKS = short.MaxValue;

    /// <summary>
    /// Refuses an animation without frames, for which AnimationCompiler could not take a largest
    /// layer count, and one whose ticks exceed a short: 32767 passes, 32768 fails. Both faults name
    /// the header's line, not the last line read.
    /// </summary>
    static void Finish(AnimationSource? anim, string file)
    {
        if (anim == null) return;
        if (anim.Frames.Count == 0) throw new PackException(file, anim.Line, $"the animation {anim.Name} has no frame");
        if (anim.TickCount > MAX_TICKS) throw new PackException(file, anim.Line, $"the animation {anim.Name} lasts over {MAX_TICKS} ticks");
    }

    static AnimationSource ReadHeader(string[] w, string file, int line, IReadOnlyDictionary<string, int> constants)
    {
        if (w.Length is < 2 or > 3 || (w.Length == 3 && w[2] != "loop"))
            throw new PackException(file, line, "expected \"anim <NAME or number> [loop]\"");
        string name = w[1];
        int number = SlotOf(name, file, line, constants);
        // Catches a constant with a negative value and a form such as "X=-1"; a bare "-1" does not
        // begin with a digit, so SlotOf looks it up as a constant name instead.
        if (number < 0) throw new PackException(file, line, $"the animation number {number} is negative");
        return new AnimationSource(name, number, w.Length == 3, file, line);
    }

    /// <summary>
    /// A number, a game constant, or "NAME=number" for a constant the game may not declare yet: when it does, the two must
    /// agree.
    /// </summary>
    static int SlotOf(string name, string file, int line, IReadOnlyDictionary<string, int> constants)
    {
        if (char.IsAsciiDigit(name[0])) return SourceText.Int(name, file, line, "the animation number");
        int eq = name.IndexOf('=', StringComparison.Ordinal);
        if (eq < 0)
            return constants.TryGetValue(name, out int v) ? v : throw new PackException(file, line, $"the game has no constant {name}");
        string constant = name[..eq];
        int given = SourceText.Int(name[(eq + 1)..], file, line, "the animation number");
        // A constant the game lacks is accepted with the written number: "WALK=12" gives 12 when
        // WALK is undeclared or is 12, and fails when it is 11.
        if (constants.TryGetValue(constant, out int known) && known != given)
            throw new PackException(file, line, $"{constant} is {known} in the game, not {given}");
        return given;
    }

    static AnimFrame ReadFrame(string[] w, string file, int line)
    {
        if (w.Length != 2) throw new PackException(file, line, "expected \"frame <duration in ticks>\"");
        int ticks = SourceText.Int(w[1], file, line, "the duration");
        // AnimationCompiler keys a frame at its first tick and advances by its duration, so a
        // frame of zero ticks would share its tick with the next one.
        if (ticks < 1) throw new PackException(file, line, $"a frame lasts at least one tick, not {ticks}");
        return new AnimFrame(ticks, line);
    }

    static AnimLayer ReadLayer(string[] w, string file, int line)
    {
        if (w.Length < 3) throw new PackException(file, line, "expected \"layer <picture> <dx>,<dy> [flipx] [flipy] [alpha <0-255>]\"");
        var (x, y) = SourceText.Point(w[2], file, line);
        bool flipX = false, flipY = false;
        int alpha = 255;
        var part = (X: 0, Y: 0, W: 0, H: 0);
        // Options come in any order, and a repeated alpha or part overrides the earlier one. Both
        // take their value through ++i, so the loop does not read it as an option; as the last
        // word, with no value after them, they fail as unknown options.
        for (int i = 3; i < w.Length; i++)
        {
            switch (w[i])
            {
                case "flipx": flipX = true; break;
                case "flipy": flipY = true; break;
                case "alpha" when i + 1 < w.Length:
                    alpha = SourceText.Int(w[++i], file, line, "the alpha");
                    if (alpha is < 0 or > 255) throw new PackException(file, line, $"the alpha {alpha} is not 0 to 255");
                    break;
                case "part" when i + 1 < w.Length:
                    part = ReadPart(w[++i], file, line);
                    break;
                default: throw new PackException(file, line, $"unknown layer option \"{w[i]}\"");
            }
        }
        return new AnimLayer
        {
            Picture = w[1],
            X = x,
            Y = y,
            FlipX = flipX,
            FlipY = flipY,
            Alpha = alpha,
            Line = line,
            PartX = part.X,
            PartY = part.Y,
            PartW = part.W,
            PartH = part.H,
        };
    }

    /// <summary>"X,Y,WxH".</summary>
    static (int X, int Y, int W, int H) ReadPart(string text, string file, int line)
    {
        string[] p = text.Split(',');
        if (p.Length != 3) throw new PackException(file, line, $"the part \"{text}\" is not <x>,<y>,<w>x<h>");
        var (w, h) = SourceText.Size(p[2], file, line);
        int x = SourceText.Int(p[0], file, line, "the part's x"), y = SourceText.Int(p[1], file, line, "the part's y");
        // Only the left and top edges can be checked here; AnimationCompiler checks the right and
        // bottom ones once it knows the picture's size.
        if (x < 0 || y < 0) throw new PackException(file, line, $"the part \"{text}\" starts outside the picture");
        return (x, y, w, h);
    }

    static AnimLayer ReadMarker(string[] w, string file, int line)
    {
        if (w.Length < 3) throw new PackException(file, line, "expected \"marker <texture code> <x>,<y> [<u>,<v>] [size <w>x<h>]\"");
        int code = SourceText.Int(w[1], file, line, "the texture code");
        if (code >= 0) throw new PackException(file, line, $"a marker's texture code is negative, not {code}");
        var (x, y) = SourceText.Point(w[2], file, line);
        int u = 0, v = 0, width = 0, height = 0;
        // Index of the next optional word. In "marker -2 4,5 1,2 size 8x8" it starts at "1,2",
        // moves on to "size" at 4, and 4 + 2 matches the 6 words, so nothing trails.
        int i = 3;
        if (i < w.Length && w[i] != "size") (u, v) = SourceText.Point(w[i++], file, line);
        if (i < w.Length)
        {
            if (w[i] != "size" || i + 2 != w.Length) throw new PackException(file, line, $"unexpected \"{w[i]}\" after the marker");
            (width, height) = SourceText.Size(w[i + 1], file, line);
        }
        // Picture stays null, which is what makes IsMarker true.
        return new AnimLayer { Texture = code, X = x, Y = y, U = u, V = v, W = width, H = height, Line = line };
    }
}
