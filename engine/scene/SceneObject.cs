namespace Tidewake.Engine.Scene;

/// <summary>A named object of the scene that carries components, and may carry a camera.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private Camera? camera;
    private bool destroyed, destroying;

    /// <summary>Makes an empty object with a name and adds it to the scene.</summary>
    public SceneObject(string name)
    {
        Name = name;
        SceneRegistry.Add(this);
    }

    /// <summary>The object's name.</summary>
    public string Name { get; }

    /// <summary>The camera of the object, or null.</summary>
    public Camera? Camera => camera;

    internal IReadOnlyList<Component> Components => components;

    /// <summary>Gives the object a camera, or returns the one it has.</summary>
    public Camera AddCamera() => camera ??= new Camera(this);

    /// <summary>Attaches a new component of a type.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        return component;
    }

    /// <summary>The first component of a type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T wanted) return wanted;
        }
        return null;
    }

    /// <summary>True once the object was destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Removes the object from the scene after a delay (0: at the end of this frame); each component's
    /// <see cref="Component.OnDestroy"/> runs then.</summary>
    public void Destroy(float delaySeconds = 0)
    {
        if (destroyed || destroying) return;
        destroying = true;
        SceneRegistry.DestroyLater(this, Window.Engine.RealtimeSeconds + Math.Max(0, delaySeconds));
    }

    /// <summary>The first live object of that name, or null.</summary>
    public static SceneObject? Find(string name) => SceneRegistry.Find(name);

    internal void MarkDestroyed() => destroyed = true;
}
