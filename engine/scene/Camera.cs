using System.Numerics;
using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Scene;

/// <summary>An orthographic camera: renders into its target texture (or the screen) in order of <see cref="Depth"/>.</summary>
/// <remarks>A camera draws nothing of its own: it binds its target, sets an orthographic projection of
/// <see cref="OrthographicSize"/> around <see cref="Position"/> with depth from <see cref="NearPlane"/> to
/// <see cref="FarPlane"/>, clears as <see cref="Clear"/> says, and runs its components' after-render steps.
/// The main camera paints the screen through the GUI hook and clears nothing.</remarks>
public sealed class Camera
{
    internal Camera(SceneObject owner) => throw new NotImplementedException();

    /// <summary>The camera of the screen.</summary>
    public static Camera Main => throw new NotImplementedException();

    /// <summary>The object that carries the camera.</summary>
    public SceneObject Owner => throw new NotImplementedException();

    /// <summary>Order among cameras: lower renders first. The main camera is at 0.</summary>
    public float Depth { get; set; }

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; }

    /// <summary>The centre of the view; the camera looks down the negative z axis from here.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The nearest depth drawn, in front of the camera.</summary>
    public float NearPlane { get; set; } = -2_000_000;

    /// <summary>The farthest depth drawn, in front of the camera.</summary>
    public float FarPlane { get; set; } = 2_000_000;

    /// <summary>What the camera clears before each render.</summary>
    public CameraClear Clear { get; set; }

    /// <summary>The colour of a <see cref="CameraClear.SolidColour"/> clear.</summary>
    public Rgba Background { get; set; }

    /// <summary>The texture the camera renders into; null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Whether the camera renders every frame; false leaves it to <see cref="Render"/>.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Width of the target in pixels.</summary>
    public int PixelWidth => throw new NotImplementedException();

    /// <summary>Height of the target in pixels.</summary>
    public int PixelHeight => throw new NotImplementedException();

    /// <summary>Renders once, now.</summary>
    public void Render() => throw new NotImplementedException();

    /// <summary>The projection matrix of the camera (world to clip space).</summary>
    public Matrix4x4 Projection => throw new NotImplementedException();
}
