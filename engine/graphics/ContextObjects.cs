namespace Tidewake.Engine.Graphics;

/// <summary>An object that holds names of the GL context: textures, buffers, framebuffers.</summary>
internal interface IContextBound
{
    /// <summary>The context is about to go: keep in memory what only the GPU holds, and forget every name of the context,
    /// so that the next use makes them again in the context current then.</summary>
    void ContextEnding();
}

/// <summary>The objects that made names in the current GL context. A context's names mean nothing in the next one,
/// which hands the same numbers out again for other objects: a texture of an ended session that drew or read through
/// its old name would draw another texture, or read that one's pixels into a buffer sized for its own.</summary>
internal static class ContextObjects
{
    private static readonly object gate = new();
    private static readonly List<WeakReference<IContextBound>> bound = [];
    private static int pruneAt = 64;

    /// <summary>Notes an object that has just made names in the current context; noting one again does no harm.</summary>
    public static void Made(IContextBound owner)
    {
        lock (gate)
        {
            if (bound.Count >= pruneAt)
            {
                bound.RemoveAll(r => !r.TryGetTarget(out _));
                pruneAt = Math.Max(64, bound.Count * 2);
            }
            bound.Add(new WeakReference<IContextBound>(owner));
        }
    }

    /// <summary>Lets every noted object that is still alive give up its names, while the ending context is current.</summary>
    public static void ContextEnding()
    {
        IContextBound[] alive;
        lock (gate)
        {
            alive = [.. bound.Select(r => r.TryGetTarget(out IContextBound? o) ? o : null).OfType<IContextBound>().Distinct()];
            bound.Clear();
            pruneAt = 64;
        }
        foreach (IContextBound owner in alive) owner.ContextEnding();
    }
}
