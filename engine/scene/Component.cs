namespace Tidewake.Engine.Scene;

/// <summary>A piece of behaviour attached to a <see cref="SceneObject"/>, with the engine's steps it takes part in.</summary>
public abstract class Component
{
    /// <summary>The object the component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Each frame, after the application's late per-frame hook.</summary>
    public virtual void OnLateUpdate() { }

    /// <summary>Each time the owner's camera has rendered, with that camera's target bound.</summary>
    public virtual void OnCameraRendered() { }

    /// <summary>When the owner is destroyed.</summary>
    public virtual void OnDestroy() { }
}
