namespace Tidewake.Engine.Scene;

/// <summary>A recipe for scene objects, loaded by name and instantiated any number of times.</summary>
/// <remarks>The engine carries one template, "Offscreen": an object with a camera that clears nothing, renders before the
/// screen (depth -100) with an orthographic projection covering every depth the batched meshes use, and has no target
/// until one is given.</remarks>
public sealed class ObjectTemplate
{
    private ObjectTemplate() { }

    /// <summary>The template of that name, or null when there is none.</summary>
    public static ObjectTemplate? Load(string name) => throw new NotImplementedException();

    /// <summary>The template's name.</summary>
    public string Name => throw new NotImplementedException();

    /// <summary>Makes a new object from the template and adds it to the scene.</summary>
    public SceneObject Instantiate() => throw new NotImplementedException();
}
