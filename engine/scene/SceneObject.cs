namespace Tidewake.Engine.Scene;

/// <summary>A named object of the scene that carries components, and may carry a camera.</summary>
public sealed class SceneObject
{
    /// <summary>Makes an empty object with a name and adds it to the scene.</summary>
    public SceneObject(string name) => throw new NotImplementedException();

    /// <summary>The object's name.</summary>
    public string Name => throw new NotImplementedException();

    /// <summary>The camera of the object, or null.</summary>
    public Camera? Camera => throw new NotImplementedException();

    /// <summary>Gives the object a camera, or returns the one it has.</summary>
    public Camera AddCamera() => throw new NotImplementedException();

    /// <summary>Attaches a new component of a type.</summary>
    public T AddComponent<T>() where T : Component, new() => throw new NotImplementedException();

    /// <summary>Attaches a component made by the caller.</summary>
    public T AddComponent<T>(T component) where T : Component => throw new NotImplementedException();

    /// <summary>The first component of a type, or null.</summary>
    public T? GetComponent<T>() where T : class => throw new NotImplementedException();

    /// <summary>True once the object was destroyed.</summary>
    public bool IsDestroyed => throw new NotImplementedException();

    /// <summary>Removes the object from the scene after a delay (0: at the end of this frame); each component's
    /// <see cref="Component.OnDestroy"/> runs then.</summary>
    public void Destroy(float delaySeconds = 0) => throw new NotImplementedException();

    /// <summary>The first live object of that name, or null.</summary>
    public static SceneObject? Find(string name) => throw new NotImplementedException();
}
