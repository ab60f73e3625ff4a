using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Scene;

/// <summary>The live scene objects, and the engine's per-frame steps over them.</summary>
internal static class SceneRegistry
{
    private static readonly List<SceneObject> objects = [];
    private static readonly List<(SceneObject Target, double Due)> doomed = [];
    private static Camera? main;

    public static Camera MainCamera
    {
        get
        {
            if (main == null || main.Owner.IsDestroyed) main = new SceneObject("Main Camera").AddCamera();
            return main;
        }
    }

    public static void Add(SceneObject added) => objects.Add(added);

    public static SceneObject? Find(string name) => objects.Find(o => !o.IsDestroyed && string.Equals(o.Name, name, StringComparison.Ordinal));

    public static void DestroyLater(SceneObject target, double due) => doomed.Add((target, due));

    /// <summary>Each object's components take their late step, in the order they were made.</summary>
    public static void LateUpdate()
    {
        foreach (SceneObject live in objects.ToArray())
        {
            if (live.IsDestroyed) continue;
            foreach (Component component in live.Components.ToArray()) Guard(component.OnLateUpdate);
        }
    }

    /// <summary>Every enabled camera with a target renders, lowest depth first; cameras of equal depth in the order made.</summary>
    public static void RenderTextureCameras()
    {
        Camera[] cameras = objects.Where(o => !o.IsDestroyed && o.Camera is { Enabled: true, Target: not null })
            .Select(o => o.Camera!).OrderBy(c => c.Depth).ToArray();
        foreach (Camera camera in cameras) camera.Render();
    }

    /// <summary>Destroys the objects whose delay has passed.</summary>
    public static void DestroyDue(double now)
    {
        for (int i = 0; i < doomed.Count; i++)
        {
            if (doomed[i].Due > now) continue;
            SceneObject target = doomed[i].Target;
            doomed.RemoveAt(i--);
            DestroyNow(target);
        }
    }

    /// <summary>Destroys every object, as the engine ends.</summary>
    public static void DestroyAll()
    {
        foreach (SceneObject live in objects.ToArray()) DestroyNow(live);
        doomed.Clear();
        main = null;
    }

    private static void DestroyNow(SceneObject target)
    {
        if (!objects.Remove(target)) return;
        target.MarkDestroyed();
        foreach (Component component in target.Components.ToArray()) Guard(component.OnDestroy);
        if (RenderTexture.Active != null && target.Camera?.Target == RenderTexture.Active) RenderTexture.Active = null;
    }

    private static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Faults.Report(error);
        }
    }
}
