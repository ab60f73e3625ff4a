namespace Tidewake.Engine.Scene;

/// <summary>A recipe for scene objects, loaded by name and instantiated any number of times.</summary>
/// <remarks>The engine carries one template, "Offscreen": an object with a camera that clears nothing, renders before the
/// screen (depth -100) with an orthographic projection covering every depth the batched meshes use, and has no target
/// until one is given.</remarks>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> build;

    private ObjectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>The template of that name, or null when there is none.</summary>
    public static ObjectTemplate? Load(string name) => name switch
    {
        "Offscreen" => new ObjectTemplate(name, BuildOffscreen),
        _ => null,
    };

    /// <summary>The template's name.</summary>
    public string Name { get; }

    /// <summary>Makes a new object from the template and adds it to the scene.</summary>
    public SceneObject Instantiate()
    {
        var made = new SceneObject(Name);
        build(made);
        return made;
    }

    private static void BuildOffscreen(SceneObject made)
    {
        Camera camera = made.AddCamera();
        camera.Depth = -100;
        camera.Clear = CameraClear.Nothing;
        camera.OrthographicSize = 16;
        camera.Position = new System.Numerics.Vector3(16, 16, 0);
    }
}
