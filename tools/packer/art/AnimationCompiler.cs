namespace Tidewake.Packer.Art;

/// <summary>
/// Turns an animation source into the game's key-framed layers. Layer n of the file is the n-th layer of every frame;
/// each frame keys each layer at its first tick and, when the frame lasts longer and something moves next, at its last,
/// so that pictures hold still through a frame and jump at its end. A frame with fewer layers keys the rest as nothing,
/// so every layer runs over the whole animation, as the game's direct reads expect.
/// </summary>
public static class AnimationCompiler
{
    /// <summary>The animation in file terms; <paramref name="slotOf"/> places a picture named at a source line.</summary>
    public static SebAnimation Compile(AnimationSource source, Func<string, int, SpriteSlot> slotOf)
    {
        var anim = new SebAnimation(source.TickCount);
        int layerCount = source.Frames.Max(f => f.Layers.Count);
        var keys = source.Frames.Select(f => KeysOf(f, layerCount, slotOf, source.File)).ToList();
        for (int layer = 0; layer < layerCount; layer++)
        {
            var list = new List<SebKey>();
            int tick = 0;
            for (int f = 0; f < source.Frames.Count; f++)
            {
                int duration = source.Frames[f].Duration;
                SebKey key = keys[f][layer];
                list.Add(key with { Frame = tick });
                int last = tick + duration - 1;
                bool lastFrame = f == source.Frames.Count - 1;
                if (duration > 1 && (lastFrame || Moves(key, keys[f + 1][layer]))) list.Add(key with { Frame = last });
                tick += duration;
            }
            anim.Layers.Add(list);
        }
        return anim;
    }

    static bool Moves(SebKey from, SebKey to) => from.X != to.X || from.Y != to.Y;

    static SebKey[] KeysOf(AnimFrame frame, int layerCount, Func<string, int, SpriteSlot> slotOf, string file)
    {
        var keys = new SebKey[layerCount];
        for (int i = 0; i < layerCount; i++)
            keys[i] = i < frame.Layers.Count ? KeyOf(frame.Layers[i], slotOf, file) : new SebKey(0, SebWriter.TEXID_NONE, 0, 0, 0, 0, 0, 0);
        return keys;
    }

    static SebKey KeyOf(AnimLayer layer, Func<string, int, SpriteSlot> slotOf, string file)
    {
        if (layer.IsMarker) return new SebKey(0, layer.Texture, layer.X, layer.Y, layer.U, layer.V, layer.W, layer.H);
        SpriteSlot s = slotOf(layer.Picture!, layer.Line);
        var (px, py, pw, ph) = layer.PartW > 0 ? (layer.PartX, layer.PartY, layer.PartW, layer.PartH) : (0, 0, s.W, s.H);
        if (px + pw > s.W || py + ph > s.H)
            throw new PackException(file, layer.Line, $"the part {px},{py},{pw}x{ph} leaves the {s.W}x{s.H} picture {layer.Picture}");
        // A flipped picture turns about its own origin; a part keeps its place in the turned picture.
        int x = layer.X - (layer.FlipX ? s.W - 1 - s.OriginX : s.OriginX) + (layer.FlipX ? s.W - px - pw : px);
        int y = layer.Y - (layer.FlipY ? s.H - 1 - s.OriginY : s.OriginY) + (layer.FlipY ? s.H - py - ph : py);
        bool blended = layer.Alpha < 255;
        return new SebKey(0, s.Texture, x, y, s.U + px, s.V + py, pw, ph, layer.FlipX, layer.FlipY,
            blended ? 1 : 0, blended ? ((uint)layer.Alpha << 24) | 0xFFFFFFu : 0xFFFFFFFFu);
    }
}
