using EngineCamera = Tidewake.Engine.Scene.Camera;
using EngineComponent = Tidewake.Engine.Scene.Component;
using EngineMatrix = System.Numerics.Matrix4x4;
using EngineTemplate = Tidewake.Engine.Scene.ObjectTemplate;
using EngineObject = Tidewake.Engine.Scene.SceneObject;

namespace orvel.lumo.graphics;

/// <summary>A picture painted with the ordinary drawing calls into a render texture and then drawn like any image.</summary>
public sealed partial class Offscreen : EngineComponent
{
    /// <summary>Paints into a context of the target; a dynamic paint that answers false keeps the previous picture.</summary>
    public delegate bool RenderMethod(Graphics g, Offscreen offscreen);

    /// <summary>Paints one static slot of the target.</summary>
    public delegate bool MultiRenderMethod(Graphics g, Offscreen offscreen, int id);

    /// <summary>Tells the wanted size in pixels, pixel format and filter.</summary>
    public delegate void GetLayoutMethod(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode);

    internal static EngineTemplate? templateOffscreen_;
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

    List<TextRenderTask> spareTexts_ = new();
    List<BalloonRenderTask> spareBalloons_ = new();
    List<TouchTask> spareTouches_ = new();

    internal EngineObject? object_;
    internal EngineCamera? camera_;

    /// <summary>The camera that renders the target.</summary>
    public EngineCamera? GetCamera() => camera_;

    public Image? Image => image_;

    public bool IsEmpty => isEmpty_;

    public int GetWidth() => image_?.GetWidth() ?? 0;

    public int GetHeight() => image_?.GetHeight() ?? 0;

    public static bool IsRendering() => rendering_;

    public static int GetDepthBits() => DepthBits;

    public static void SetLowDepthScaling(float scale) => lowDepthScaling_ = scale;
}
