using Faults = Tidewake.Engine.Faults;

/// <summary>The battles' reads of sprite animations: a slot that loaded nothing is reported and read as empty, so that
/// missing art draws nothing and counts one frame instead of ending the tick.</summary>
public static class BattleArt
{
    public static Seb Find(ResourceManager res, int number)
    {
        Seb seb = res?.seb != null && number >= 0 && number < res.seb.Length ? res.seb[number] : null;
        if (seb == null) Faults.MissingAsset("battle animation " + number);
        return seb;
    }

    /// <summary>The animation's frame count, at least 1, so that it can divide.</summary>
    public static int Frames(ResourceManager res, int number) => Math.Max(1, Find(res, number)?.GetMaxFrame() ?? 0);

    /// <summary>One layer of one frame, or null when the animation, the frame or the layer is missing.</summary>
    public static int[] Sprite(ResourceManager res, int number, int frame, int layer)
    {
        Seb seb = Find(res, number);
        if (seb == null || frame < 0 || frame >= seb.GetMaxFrame() || layer < 0 || layer >= seb.GetLayersNum()) return null;
        return seb.GetSprite(frame, layer);
    }
}
