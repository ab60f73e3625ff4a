using Faults = Tidewake.Engine.Faults;

/// <summary>The maps' reads of sprite animations and images: a slot that loaded nothing is reported and read as empty,
/// so that missing art draws nothing instead of ending the frame.</summary>
public static class MapArt
{
    static readonly int[] EmptyRect = new int[4];

    public static Seb Find(ResourceManager res, int number)
    {
        Seb seb = res != null && number >= 0 && number < res.seb.Length ? res.seb[number] : null;
        if (seb == null) Faults.MissingAsset("animation " + number + " of a map pack");
        return seb;
    }

    /// <summary>The animation's frame count, at least 1, so that it can divide.</summary>
    public static int Frames(ResourceManager res, int number) => Math.Max(1, Find(res, number)?.GetMaxFrame() ?? 0);

    public static int CurrentFrame(ResourceManager res, int number) => Find(res, number)?.currentFrame_ ?? 0;

    /// <summary>The bounding box {x, y, w, h} of the whole animation (a shared buffer), or an empty one.</summary>
    public static int[] Rect(ResourceManager res, int number)
    {
        Seb seb = Find(res, number);
        if (seb != null) return seb.GetBoundingRect();
        System.Array.Clear(EmptyRect);
        return EmptyRect;
    }

    public static int[][] Sprites(ResourceManager res, int number, int frame) => Find(res, number)?.GetSprites(frame) ?? [];

    public static int[] Sprite(ResourceManager res, int number, int frame, int layer) => Find(res, number)?.GetSprite(frame, layer);

    /// <summary>Draws part (u, v, w, h) of a pack image at (x, y); a missing image is reported and skipped.</summary>
    public static void DrawPart(Graphics g, ResourceManager res, int texture, int x, int y, int u, int v, int w, int h)
    {
        Image img = texture >= 0 && texture < res.img.Length ? res.img[texture] : null;
        if (img == null)
        {
            Faults.MissingAsset("image " + texture + " of a map pack");
            return;
        }
        g.DrawImage(img, x, y, u, v, w, h);
    }
}
