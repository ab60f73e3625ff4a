namespace Tidewake.Packer.Art.Rig;

/// <summary>Turns a rig animation (one frame per tick) into the game's key-framed form.</summary>
/// <remarks>A layer is keyed on its first and last frame, on every frame where it changes, and on the frame before each
/// change, so that nothing glides between keys; marks therefore get a -1 key on the frame after them.</remarks>
public static class RigKeys
{
    public static SebAnimation ToSeb(RigAnimation animation)
    {
        int frames = animation.Frames.Count;
        var seb = new SebAnimation(frames);
        for (int l = 0; l < animation.LayerCount; l++)
        {
            var keys = new List<SebKey>();
            for (int f = 0; f < frames; f++)
            {
                var layer = animation.Frames[f][l];
                bool changes = f == 0 || f == frames - 1 || layer != animation.Frames[f - 1][l] || layer != animation.Frames[f + 1][l];
                if (changes) keys.Add(new SebKey(f, layer.Texture, layer.X, layer.Y, layer.U, layer.V, layer.W, layer.H, layer.FlipX));
            }
            seb.Layers.Add(keys);
        }
        return seb;
    }
}
