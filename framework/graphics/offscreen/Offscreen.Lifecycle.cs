/*
 * Creates, resizes and destroys an offscreen target: a scene object whose camera renders into a
 * texture held by image_. CreateOffscreen, Resize and Dispose do their work on the UI thread.
 * Create builds the object from a template and forces a first resize to the layout's size; after
 * that OnLateUpdate asks the layout again and the texture is rebuilt when its size or format has
 * to change. Dispose only marks the target, stops its camera and orders the object's destruction,
 * and OnDestroy then frees the image and both drawing contexts.
 */
using Tidewake.Engine.Graphics;
using EngineCamera = Tidewake.Engine.Scene.Camera;
using EngineTemplate = Tidewake.Engine.Scene.ObjectTemplate;
using EngineObject = Tidewake.Engine.Scene.SceneObject;

namespace orvel.lumo.graphics;

public sealed partial class Offscreen
{
    const string TEMPLATE_NAME = "Offscreen";
    const int TEXTURE_DEPTH_BITS = 24;
    const int MIN_TEXTURE_SIZE = 32;

    // This device shows garbage when a render target's object goes at once.
    const string SLOW_RELEASE_DEVICE = "motorola Nexus 6";
    const float SLOW_RELEASE_SECONDS = 5;

    /// <summary>The format the layout asked for last; a clear of a format without alpha clears opaque.</summary>
    Image.Format format_ = Image.Format.ARGB32;

    public static Offscreen CreateOffscreen(RenderMethod? dynamicRender, RenderMethod? staticRender, GetLayoutMethod? layout, int order) =>
        (Offscreen)OnUiThread(() => Create(dynamicRender, staticRender, layout, order))!;

    /// <summary>
    /// True only if the texture was rebuilt; a target without an image or already disposed answers
    /// false.
    /// </summary>
    public bool Resize(int width, int height, Image.Format format, Image.Filter filterMode, bool force)
    {
        if (image_ == null || dispose_) return false;
        // Default values are replaced first, because ResizeNow compares format and filter with
        // those of the texture in use.
        if (format == Image.Format.Default) format = Image.Format.ARGB32;
        if (filterMode == Image.Filter.Default) filterMode = Image.DEFAULT_FILTER;
        return (bool)OnUiThread(() => ResizeNow(width, height, format, filterMode, force))!;
    }

    public void Dispose() => OnUiThread(() =>
    {
        // Set before the object goes, since on the slow device it lives on for 5 seconds and this
        // flag keeps paints and resizes away until OnDestroy.
        dispose_ = true;
        if (camera_ != null)
        {
            camera_.Target = null;
            // Without its texture the camera would render onto the screen until the object goes.
            camera_.Enabled = false;
        }
        bool slow = string.Equals(Tidewake.Engine.Window.AppInfo.DeviceModel, SLOW_RELEASE_DEVICE, StringComparison.Ordinal);
        object_?.Destroy(slow ? SLOW_RELEASE_SECONDS : 0);
        return null;
    });

    public static void DisposeAll()
    {
        for (int i = offscreenList_.Count - 1; i >= 0; i--)
        {
            offscreenList_[i].Dispose();
            offscreenList_.RemoveAt(i);
        }
    }

    /// <summary>The per-frame late step: follows the layout.</summary>
    public override void OnLateUpdate()
    {
        if (image_ == null || dispose_ || GetLayout == null) return;
        (int width, int height, Image.Format format, Image.Filter filter) = AskLayout();
        Resize(width, height, format, filter, false);
    }

    /// <summary>The destruction step.</summary>
    public override void OnDestroy()
    {
        image_?.Dispose();
        graDynamics_?.Dispose(false);
        graStatics_?.Dispose(false);
        // The null fields make later calls such as Clear, Flush and RenderStatics return at their
        // first check.
        image_ = null;
        graDynamics_ = null;
        graStatics_ = null;
        DynamicRender = null;
        StaticRedner = null;
        isEmpty_ = true;
    }

    /// <summary>
    /// Hands back the method's result. Calls nest: Create runs inside one and its Resize starts
    /// another.
    /// </summary>
    static object? OnUiThread(UIMethod method) => IApplication.GetCurrentApp().RunOnUiThread(method, true);

    static Offscreen Create(RenderMethod? dynamicRender, RenderMethod? staticRender, GetLayoutMethod? layout, int order)
    {
        Offscreen target = Instantiate();
        // Targets render before the screen.
        target.camera_!.Depth = order - 100;
        target.DynamicRender = dynamicRender;
        target.StaticRedner = staticRender;
        target.GetLayout = layout;
        offscreenList_.Add(target);
        // Resize refuses to work while image_ is null, so a 1 x 1 image has to exist first; the
        // forced resize below replaces it.
        target.image_ = new Image(new RenderTexture(1, 1, TEXTURE_DEPTH_BITS, RenderTextureFormat.ARGB32));
        (int width, int height, Image.Format format, Image.Filter filter) = target.AskLayout();
        target.Resize(width, height, format, filter, true);
        target.graStatics_ = new Graphics(target, false);
        return target;
    }

    static Offscreen Instantiate()
    {
        templateOffscreen_ ??= EngineTemplate.Load(TEMPLATE_NAME)
            ?? throw new InvalidOperationException("The object template \"" + TEMPLATE_NAME + "\" is missing.");
        EngineObject owner = templateOffscreen_.Instantiate();
        EngineCamera camera = owner.Camera ?? throw new InvalidOperationException("The object template \"" + TEMPLATE_NAME + "\" has no camera.");
        Offscreen target = owner.AddComponent<Offscreen>();
        target.object_ = owner;
        target.camera_ = camera;
        return target;
    }

    (int Width, int Height, Image.Format Format, Image.Filter Filter) AskLayout()
    {
        // Without a layout the zeros stand, and ResizeNow raises the sides to at least 32.
        int width = 0, height = 0;
        Image.Format format = 0;
        Image.Filter filter = 0;
        GetLayout?.Invoke(ref width, ref height, ref format, ref filter);
        return (width, height, format, filter);
    }

    object ResizeNow(int width, int height, Image.Format format, Image.Filter filterMode, bool force)
    {
        int w = Math.Max(MIN_TEXTURE_SIZE, Image.GetPowerOf2Value(width));
        int h = Math.Max(MIN_TEXTURE_SIZE, Image.GetPowerOf2Value(height));
        RenderTextureFormat wanted = Image.GetRenderTextureFormat(format);
        int alphaType = Image.IsAlphaFormat(format) ? Image.ALPHATYPE_ALPHATEST : Image.ALPHATYPE_OPAQUE;
        // Stored whether or not the texture is rebuilt, since Clear reads it to choose the alpha.
        format_ = format;
        if (!force && image_!.GetImage() is RenderTexture current && current.Width == w && current.Height == h && current.Format == wanted)
        {
            if (current.Filter != (FilterMode)filterMode) current.Filter = (FilterMode)filterMode;
            image_.SetAlphaType(alphaType);
            return false;
        }
        Rebuild(w, h, format, wanted, filterMode, alphaType);
        return true;
    }

    void Rebuild(int w, int h, Image.Format format, RenderTextureFormat wanted, Image.Filter filterMode, int alphaType)
    {
        EngineCamera camera = camera_!;
        // The camera lets go of the old texture before it is disposed and gets the new one only
        // after it has been placed.
        camera.Target = null;
        image_?.Dispose();
        var texture = new RenderTexture(w, h, TEXTURE_DEPTH_BITS, wanted) { Filter = (FilterMode)filterMode };
        image_ = new Image(texture);
        image_.SetAlphaType(alphaType);
        if (Config.PRINT && texture.Format != wanted) Log.Info(format + " は使用しないでください。", null);

        // Half the height and the centre make the view match the texture's pixels: for 256 x 128
        // the size is 64 and the position (128, 64).
        camera.OrthographicSize = h / 2;
        camera.Position = new System.Numerics.Vector3(w / 2, h / 2, camera.Position.Z);
        camera.Target = texture;

        // Only the dynamic context is made anew; the static one keeps its meshes, and
        // PrepareEntries takes the new image height into their matrices.
        graDynamics_?.Dispose(false);
        graDynamics_ = new Graphics(this, true);
        isEmpty_ = true;
        // Makes RenderStep clear the new texture before its first paint.
        clear_ = true;
    }
}
