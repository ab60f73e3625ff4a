namespace orvel.lumo.ui;

// Drawing the pack's sprite animations with the pack's own images.
public partial class ResourceManager
{
    public void DrawSeb(Graphics g, float x, float y, int seb)
    {
        Seb? animation = FindSeb(seb);
        animation?.Draw(g, x, y, img, -1);
    }

    public void DrawSeb(Graphics g, float x, float y, int seb, int frame) => DrawSeb(g, x, y, seb, frame, -1);

    public void DrawSeb(Graphics g, float x, float y, int seb, int frame, int layer)
    {
        Seb? animation = FindSeb(seb);
        if (animation == null || animation.GetMaxFrame() <= 0) return;
        animation.DrawFrame(g, x, y, img, frame % animation.GetMaxFrame(), layer);
    }

    /// <summary>The animation in a slot; a slot that loaded nothing is reported, since broken art otherwise looks like a stall.</summary>
    Seb? FindSeb(int number)
    {
        Seb? animation = number >= 0 && number < seb.Length ? seb[number] : null;
        if (animation == null) Faults.MissingAsset("animation " + number + " of a pack of " + seb.Length);
        return animation;
    }
}
