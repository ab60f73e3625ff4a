using EngineCamera = Tidewake.Engine.Scene.Camera;
using EngineMatrix = System.Numerics.Matrix4x4;
using EngineObject = Tidewake.Engine.Scene.SceneObject;

namespace orvel.lumo.graphics;

/// <summary>A picture painted with the ordinary drawing calls into a render texture and then drawn like any image.</summary>
public sealed partial class Offscreen
{
    /// <summary>Paints into a context of the target; a dynamic paint that answers false keeps the previous picture.</summary>
    public delegate bool RenderMethod(Graphics g, Offscreen offscreen);

    /// <summary>Paints one static slot of the target.</summary>
    public delegate bool MultiRenderMethod(Graphics g, Offscreen offscreen, int id);

    /// <summary>Tells the wanted size in pixels, pixel format and filter.</summary>
    public delegate void GetLayoutMethod(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode);

    internal static EngineObject? templateOffscreen_;
    internal static List<Offscreen> offscreenList_ = new();
    internal static bool rendering_;
    public static int DepthBits;
    internal static float lowDepthScaling_ = 1;

    public RenderMethod? DynamicRender;
    public RenderMethod? StaticRedner;
    public GetLayoutMethod? GetLayout;
    internal Image? image_;
    internal bool isEmpty_ = true;
    internal bool clear_ = true;
    internal bool dispose_;
    internal EngineMatrix[] staticTransform_ = { EngineMatrix.Identity };
    internal EngineMatrix staticTransformGen_ = EngineMatrix.Identity;
    internal EngineMatrix dynamicTransform_ = EngineMatrix.Identity;
    internal bool staticRenderd_;
    internal Graphics? graDynamics_;
    internal Graphics? graStatics_;
    internal EngineMatrix[] renderMatrix_ = new EngineMatrix[2];
    internal MeshManager?[] renderMesh_ = new MeshManager?[2];
    internal int[] renderIndex_ = new int[2];
    internal int[] renderLength_ = new int[2];
    internal List<MeshManager.LayerMesh>?[] renderList_ = new List<MeshManager.LayerMesh>?[2];
    internal int lastRenderMaterialCount_;
    internal List<Material> lastRenderMaterials_ = new();

    internal EngineObject? object_;
    internal EngineCamera? camera_;

    public static Offscreen CreateOffscreen(RenderMethod? dynamicRender, RenderMethod? staticRender, GetLayoutMethod? layout, int order) => throw new NotImplementedException();

    public static void Render(Image image, RenderMethod render) => throw new NotImplementedException();

    public void SetStaticsTransform(int x, int y, int depth, float scaleX, float scaleY) => throw new NotImplementedException();

    public void SetStaticsTransform(EngineMatrix transform) => throw new NotImplementedException();

    public void SetMultiStaticsTransform(int id, int x, int y, int depth, float scaleX, float scaleY) => throw new NotImplementedException();

    public void SetMultiStaticsTransform(int id, EngineMatrix transform) => throw new NotImplementedException();

    public void SetDynamicsTransform(int x, int y, int depth, float scaleX, float scaleY) => throw new NotImplementedException();

    public void SetDynamicsTransform(EngineMatrix transform) => throw new NotImplementedException();

    public static void SetLowDepthScaling(float scale) => throw new NotImplementedException();

    public bool Resize(int width, int height, Image.Format format, Image.Filter filterMode, bool force) => throw new NotImplementedException();

    public void RenderStatics() => throw new NotImplementedException();

    public void RenderAlterStatics(RenderMethod? method) => throw new NotImplementedException();

    public void RenderMultiStatics(int id, MultiRenderMethod method) => throw new NotImplementedException();

    public void Clear(int color) => throw new NotImplementedException();

    public void Clear(int r, int g, int b, int a) => throw new NotImplementedException();

    public void Flush() => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();

    public static void DisposeAll() => throw new NotImplementedException();

    public Image? Image => throw new NotImplementedException();

    public bool IsEmpty => throw new NotImplementedException();

    public int GetWidth() => throw new NotImplementedException();

    public int GetHeight() => throw new NotImplementedException();

    public static bool IsRendering() => throw new NotImplementedException();

    public static int GetDepthBits() => throw new NotImplementedException();

    /// <summary>The per-frame late step: follows the layout.</summary>
    internal void LateUpdate() => throw new NotImplementedException();

    /// <summary>Runs after the target's camera has rendered: draws the batched meshes into the texture.</summary>
    internal void OnPostRender() => throw new NotImplementedException();

    /// <summary>The destruction step.</summary>
    internal void OnDestroy() => throw new NotImplementedException();
}
