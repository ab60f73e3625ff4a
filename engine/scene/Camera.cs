using System.Numerics;
using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Scene;

/// <summary>An orthographic camera: renders into its target texture (or the screen) in order of <see cref="Depth"/>.</summary>
/// <remarks>A camera draws nothing of its own: it binds its target, sets an orthographic projection of
/// <see cref="OrthographicSize"/> around <see cref="Position"/> looking along +z, where a larger z is farther, with
/// depth from <see cref="NearPlane"/> to <see cref="FarPlane"/> past the camera, clears as <see cref="Clear"/> says, and
/// runs its components' after-render steps with that projection as the current matrix of <see cref="Immediate"/>.
/// The main camera paints the screen through the GUI hook and clears nothing.</remarks>
public sealed class Camera
{
    internal Camera(SceneObject owner) => Owner = owner;

    /// <summary>The camera of the screen.</summary>
    public static Camera Main => SceneRegistry.MainCamera;

    /// <summary>The object that carries the camera.</summary>
    public SceneObject Owner { get; }

    /// <summary>Order among cameras: lower renders first. The main camera is at 0.</summary>
    public float Depth { get; set; }

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 1;

    /// <summary>The centre of the view.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The nearest depth drawn, as a distance along +z from the camera (may be negative).</summary>
    public float NearPlane { get; set; } = -1000;

    /// <summary>The farthest depth drawn, as a distance along +z from the camera.</summary>
    public float FarPlane { get; set; } = 1_501_000;

    /// <summary>What the camera clears before each render.</summary>
    public CameraClear Clear { get; set; }

    /// <summary>The colour of a <see cref="CameraClear.SolidColour"/> clear.</summary>
    public Rgba Background { get; set; }

    /// <summary>The texture the camera renders into; null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Whether the camera renders every frame; false leaves it to <see cref="Render"/>.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Width of the target in pixels.</summary>
    public int PixelWidth => Target?.Width ?? Window.Screen.Width;

    /// <summary>Height of the target in pixels.</summary>
    public int PixelHeight => Target?.Height ?? Window.Screen.Height;

    /// <summary>Renders once, now.</summary>
    public void Render()
    {
        if (Owner.IsDestroyed) return;
        RenderTexture? before = RenderTexture.Active;
        RenderTexture.Active = Target;
        try
        {
            ClearTarget();
            Immediate.ResetFor(Projection);
            foreach (Component component in Owner.Components.ToArray())
            {
                try
                {
                    component.OnCameraRendered();
                }
                catch (Exception error)
                {
                    Faults.Report(error);
                }
            }
        }
        finally
        {
            RenderTexture.Active = before;
        }
    }

    /// <summary>The projection matrix of the camera (world to clip space).</summary>
    public Matrix4x4 Projection
    {
        get
        {
            float halfHeight = OrthographicSize, halfWidth = OrthographicSize * PixelWidth / Math.Max(1, PixelHeight);
            float range = FarPlane - NearPlane;
            // clip z runs from -1 at the near plane to 1 at the far plane; the distance is z - Position.Z.
            return new Matrix4x4(
                1 / halfWidth, 0, 0, 0,
                0, 1 / halfHeight, 0, 0,
                0, 0, 2 / range, 0,
                -Position.X / halfWidth, -Position.Y / halfHeight, -2 * (Position.Z + NearPlane) / range - 1, 1);
        }
    }

    private void ClearTarget()
    {
        switch (Clear)
        {
            case CameraClear.SolidColour:
                Gpu.Clear(true, true, true, Background);
                break;
            case CameraClear.DepthOnly:
                Gpu.Clear(true, false, true, Background);
                break;
        }
    }
}
