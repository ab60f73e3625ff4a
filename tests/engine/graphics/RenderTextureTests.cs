/*
 * Checks that a camera aimed at a render texture draws depth-tested meshes into it, and that the
 * GUI can show the result in the same step. DepthPainter sits on the camera's object, draws two
 * overlapping squares when the camera renders and reads the target back. The paint callback then
 * puts the target on the screen, so the test can compare both the screen and the copy.
 */
using System.Numerics;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Scene;
using Tidewake.Engine.Window;
using Xunit;
using static Tidewake.Tests.Engine.EngineTestKit;
using Component = Tidewake.Engine.Scene.Component;
using Material = Tidewake.Engine.Graphics.Material;

namespace Tidewake.Tests.Engine;

public sealed class RenderTextureTests
{
    private static readonly Rgba Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1);

    /// <summary>Draws, in its camera's render, a red square far away, then a blue one nearer over its left half but
    /// drawn first; then copies the target's bottom row into a texture.</summary>
    private sealed class DepthPainter : Component
    {
        public Texture2D? Copy { get; private set; }

        public override void OnCameraRendered()
        {
            // Culling is off, so the winding of the squares does not matter; the other settings,
            // depth among them, keep their defaults.
            Material material = OnePass(RenderState.Default with { Cull = CullMode.Off }, ShaderVariant.Primary);
            Immediate.Clear(true, true, true, Rgba.Clear);
            material.SetPass(0);
            Immediate.DrawMesh(Square(0, 32, 999_000, Blue), Matrix4x4.Identity);
            // Drawn last and over the full width, so without a depth test it would cover the blue
            // square. Blue must survive on the left because 999,000 is nearer than 1,000,000.
            Immediate.DrawMesh(Square(0, 64, 1_000_000, Red), Matrix4x4.Identity);
            Copy = new Texture2D(64, 64);
            // The rectangle takes in all 64 rows and columns, so the test can check both row 0 and
            // row 63.
            Copy.ReadPixels(new RectI(0, 0, 64, 64), 0, 0);
        }

        private static Mesh Square(float left, float right, float z, Rgba colour)
        {
            var mesh = new Mesh
            {
                Vertices = [new(left, 0, z), new(right, 0, z), new(right, 64, z), new(left, 64, z)],
                Colors = [colour, colour, colour, colour],
            };
            mesh.SetTriangles([0, 1, 2, 0, 2, 3], 6, 0);
            return mesh;
        }
    }

    [Fact]
    public void AnOffscreenCameraRendersDepthTestedMeshesIntoItsTextureBeforeTheScreenShowsIt()
    {
        RenderTexture? target = null;
        DepthPainter? painter = null;
        using var driver = StartPainting(() =>
        {
            // The target is made only after the driver has started, so a paint before that has
            // nothing to show.
            if (target == null) return;
            Gui.DrawTexture(new RectF(0, 0, 64, 64), target, new RectF(0, 0, 1, 1), alphaBlend: false);
        });

        SceneObject offscreen = ObjectTemplate.Load("Offscreen")!.Instantiate();
        Camera camera = offscreen.Camera!;
        Assert.Equal(-100, camera.Depth);
        target = new RenderTexture(64, 64, 24);
        camera.Target = target;
        // A size of 32 around the centre (32, 32) shows 0 to 64 in both directions, so a unit of
        // the squares is one pixel of the target. The camera keeps its own Z.
        camera.OrthographicSize = 32;
        camera.Position = new Vector3(32, 32, camera.Position.Z);
        painter = offscreen.AddComponent<DepthPainter>();
        driver.Step();

        // Blue covers x 0 to 32 and red shows from 32 to 64, so 10 and 50 lie well inside their
        // halves.
        Near(Blue, driver.Pixel(10, 32));
        Near(Red, driver.Pixel(50, 32));
        Near(Blue, painter.Copy!.GetPixel(10, 0));
        Near(Red, painter.Copy.GetPixel(50, 63));

        offscreen.Destroy();
        driver.Step();
        Assert.True(offscreen.IsDestroyed);
        Assert.Null(SceneObject.Find("Offscreen"));
    }
}
