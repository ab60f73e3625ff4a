using Tidewake.Engine.Graphics;
using EngineCamera = Tidewake.Engine.Scene.Camera;
using EngineMatrix = System.Numerics.Matrix4x4;
using EngineVector3 = System.Numerics.Vector3;

namespace orvel.lumo.graphics;

public sealed partial class Offscreen
{
    /// <summary>Runs after the target's camera has rendered: paints what is out of date and draws every manager's meshes into the texture.</summary>
    public override void OnCameraRendered()
    {
        if (image_ == null || dispose_) return;
        if (IApplication.GetCurrentApp()?.GetFormManager()?.IsFormChanging() == true) return;
        rendering_ = true;
        try
        {
            RenderStep();
        }
        catch (Exception e)
        {
            // The next frame tries again.
            Log.Info("Offscreen", e);
            Tidewake.Engine.Faults.Report(e);
        }
        finally
        {
            rendering_ = false;
        }
    }

    public static void Render(Image image, RenderMethod render) => OnUiThread(() =>
    {
        if (IApplication.GetCurrentApp().IsRendering()) Log.Info("Offscreen#Render:アプリケーションがレンダリング中の為、この関数は実行出来ません。", null);
        // Checked before the temporary target exists, so that a refused image leaves nothing behind.
        var texture = image.GetImage() as Texture2D ?? throw new InvalidCastException("Offscreen.Render draws only into an image over a plain 2-D texture.");
        Offscreen target = Instantiate();
        target.camera_!.Clear = Tidewake.Engine.Scene.CameraClear.SolidColour;
        target.camera_.Background = new Rgba(0, 0, 0, 0);
        target.DynamicRender = render;
        target.image_ = new Image(new RenderTexture(1, 1, TEXTURE_DEPTH_BITS, RenderTextureFormat.ARGB32));
        target.Resize(image.GetWidth(), image.GetHeight(), (Image.Format)(int)texture.Format, (Image.Filter)(int)texture.Filter, true);
        target.image_!.SetAlphaType(image.GetAlphaType());
        target.camera_.Render();
        target.CopyInto(texture, image.GetWidth(), image.GetHeight());
        target.Dispose();
        return null;
    });

    void RenderStep()
    {
        MeshManager dynamic = graDynamics_!.GetMeshManager();
        if (clear_)
        {
            Clear(0, 0, 0, 0);
            clear_ = false;
        }
        if (dynamic.CheckBrokenMesh()) isEmpty_ = true;
        CheckStaticManagers();
        if (!staticRenderd_) RenderStatics();
        if (AnyAlteredManager()) RenderAlterStatics(null);
        if (!PaintDynamic()) return;

        int count = PrepareEntries(dynamic);
        Immediate.PushMatrix();
        try
        {
            Immediate.LoadProjectionMatrix(camera_!.Projection);
            DrawMerged(count);
        }
        finally
        {
            Immediate.PopMatrix();
        }
        MoveReplayPositions();
    }

    void CheckStaticManagers()
    {
        if (graStatics_ == null) return;
        foreach (MeshManager? manager in graStatics_.meshManList_)
        {
            if (manager == null || !manager.CheckBrokenMesh()) continue;
            staticRenderd_ = false;
            isEmpty_ = true;
            return;
        }
    }

    bool AnyAlteredManager()
    {
        foreach (MeshManager? manager in renderMesh_)
        {
            if (manager != null && manager.AlterStaticMesh) return true;
        }
        return false;
    }

    /// <summary>Paints the dynamic picture; what a paint that answers false recorded on the image is dropped and the old records stay.</summary>
    /// <remarks>The image gets empty replay lists for the paint; the lists it gives up are emptied and kept for the next paint,
    /// so that painting allocates none.</remarks>
    bool PaintDynamic()
    {
        Canvas canvas = Canvas.GetInstance();
        Graphics? g = canvas.BeginPaint(graDynamics_, -1);
        if (g == null) return false;
        Image image = image_!;
        var texts = image.textRenderTasks_;
        var balloons = image.balloonRenderTasks_;
        var touches = image.touchTasks_;
        image.textRenderTasks_ = spareTexts_;
        image.balloonRenderTasks_ = spareBalloons_;
        image.touchTasks_ = spareTouches_;
        bool drawn;
        try
        {
            drawn = DynamicRender?.Invoke(g, this) ?? true;
        }
        catch
        {
            // The image keeps what the failed paint recorded; the lists it gave up must not stay behind as the spares it
            // now holds, or the next paint would empty its own records.
            texts.Clear();
            balloons.Clear();
            touches.Clear();
            KeepAsSpares(texts, balloons, touches);
            throw;
        }
        finally
        {
            canvas.EndPaint(graDynamics_!, -1);
            isEmpty_ = false;
        }
        if (!drawn)
        {
            List<TextRenderTask> recordedTexts = image.textRenderTasks_;
            List<BalloonRenderTask> recordedBalloons = image.balloonRenderTasks_;
            List<TouchTask> recordedTouches = image.touchTasks_;
            (image.textRenderTasks_, image.balloonRenderTasks_, image.touchTasks_) = (texts, balloons, touches);
            // What this paint recorded is dropped as it is; only the records that a drawn paint replaces give up their holds.
            recordedTexts.Clear();
            recordedBalloons.Clear();
            recordedTouches.Clear();
            KeepAsSpares(recordedTexts, recordedBalloons, recordedTouches);
            KeepLastMaterialsInUse();
            return false;
        }
        ReleaseTouches(touches);
        texts.Clear();
        balloons.Clear();
        KeepAsSpares(texts, balloons, touches);
        return true;
    }

    /// <summary>Emptied replay lists that the next paint hands to the image.</summary>
    void KeepAsSpares(List<TextRenderTask> texts, List<BalloonRenderTask> balloons, List<TouchTask> touches) =>
        (spareTexts_, spareBalloons_, spareTouches_) = (texts, balloons, touches);

    /// <summary>Each dropped touch task gives up its hold on its component.</summary>
    static void ReleaseTouches(List<TouchTask> touches)
    {
        foreach (TouchTask task in touches)
        {
            if (task.Component != null) task.Component.hasCount--;
        }
        touches.Clear();
    }

    void KeepLastMaterialsInUse()
    {
        for (int i = 0; i < lastRenderMaterialCount_; i++)
        {
            Image? used = lastRenderMaterials_[i].GetImage();
            if (used != null) used.checkCount_ = Config.checkCount_;
        }
    }

    /// <summary>Fills the working arrays: entry 0 the dynamic manager, then one entry per static slot.</summary>
    int PrepareEntries(MeshManager dynamic)
    {
        float depth = graDynamics_!.cameraDepth_;
        if (GetDepthBits() < 17) depth = (int)(depth * lowDepthScaling_);
        EngineMatrix b = EngineMatrix.CreateTranslation(0, 0, depth);
        int count = 1 + (graStatics_?.meshManList_.Length ?? 0);
        if (renderMesh_.Length < count) GrowWorkingArrays(count);

        // The transforms compose right to left (column vectors); System.Numerics multiplies left to right, so the order flips.
        SetEntry(0, dynamic, b * dynamicTransform_);
        EngineMatrix up = EngineMatrix.CreateTranslation(0, image_!.GetHeight(), 0);
        for (int k = 1; k < count; k++)
        {
            EngineMatrix s = k - 1 < staticTransform_.Length ? staticTransform_[k - 1] : staticTransformGen_;
            SetEntry(k, graStatics_!.meshManList_[k - 1], b * up * s);
        }
        return count;
    }

    void GrowWorkingArrays(int count)
    {
        renderMatrix_ = new EngineMatrix[count];
        renderMesh_ = new MeshManager?[count];
        renderIndex_ = new int[count];
        renderLength_ = new int[count];
        renderList_ = new List<MeshManager.LayerMesh>?[count];
    }

    void SetEntry(int k, MeshManager? manager, EngineMatrix transform)
    {
        renderMesh_[k] = manager;
        renderMatrix_[k] = transform;
        renderIndex_[k] = 0;
        renderLength_[k] = manager?.layerMeshesNum_ ?? 0;
        renderList_[k] = manager?.layerMeshes_;
    }

    /// <summary>Draws the layer meshes of all entries merged by queue; on equal queues the lower entry goes first.</summary>
    void DrawMerged(int count)
    {
        lastRenderMaterialCount_ = 0;
        int? lastLayer = null;
        // The target's camera clears nothing, and every paint draws the whole picture again: without this, the depths
        // of the last paint hide whatever is now drawn further back, and moving sprites leave trails.
        Immediate.Clear(true, false, false, new Rgba(0, 0, 0, 1));
        while (true)
        {
            int best = -1, queue = 0;
            for (int k = 0; k < count; k++)
            {
                if (renderIndex_[k] >= renderLength_[k]) continue;
                int q = renderList_[k]![renderIndex_[k]].Queue;
                if (best < 0 || q < queue) (best, queue) = (k, q);
            }
            if (best < 0) return;
            List<MeshManager.LayerMesh> list = renderList_[best]!;
            while (renderIndex_[best] < renderLength_[best] && list[renderIndex_[best]].Queue == queue)
            {
                DrawLayerMesh(list[renderIndex_[best]], renderMatrix_[best], ref lastLayer);
                renderIndex_[best]++;
            }
        }
    }

    void DrawLayerMesh(MeshManager.LayerMesh entry, EngineMatrix transform, ref int? lastLayer)
    {
        MeshBuilder.Layer layer = entry.Layer!;
        if (layer.GetIndexCount() < 1) return;
        if (lastLayer != null && lastLayer != layer.layer) Immediate.Clear(true, false, false, new Rgba(0, 0, 0, 1));
        lastLayer = layer.layer;
        Material material = entry.Material!;
        material.SetPass(0);
        foreach (MeshBuilder.Group group in layer.groups)
        {
            if (group.indexCount < 1 || group.mesh == null) continue;
            Immediate.DrawMesh(group.mesh, transform);
            if (Log.IsLoggingDrawCall) Log.AddLogDrawCall(material, 1);
        }
        Image? used = material.GetImage();
        if (used != null) used.checkCount_ = Config.checkCount_;
        if (lastRenderMaterials_.Count > lastRenderMaterialCount_) lastRenderMaterials_[lastRenderMaterialCount_] = material;
        else lastRenderMaterials_.Add(material);
        lastRenderMaterialCount_++;
    }

    /// <summary>Texts and balloons recorded by this paint replay where the dynamic transform put them.</summary>
    void MoveReplayPositions()
    {
        foreach (var task in image_!.textRenderTasks_)
        {
            EngineVector3 p = TransformPoint(new EngineVector3(task.X, -task.Y, 0), dynamicTransform_);
            task.X = p.X;
            task.Y = -p.Y;
        }
        foreach (var task in image_.balloonRenderTasks_)
        {
            EngineVector3 p = TransformPoint(new EngineVector3(task.X, -task.Y, 0), dynamicTransform_);
            task.X = p.X;
            task.Y = -p.Y;
        }
    }

    /// <summary>Copies the rendered picture into a texture: the image's rows lie at the top of the taller target.</summary>
    void CopyInto(Texture2D texture, int width, int height)
    {
        var target = (RenderTexture)image_!.GetImage()!;
        RenderTexture? previous = RenderTexture.Active;
        RenderTexture.Active = target;
        try
        {
            if (Config.LUMO_EDITOR)
            {
                texture.ReadPixels(new RectI(0, 0, width, height), 0, 0);
            }
            else if (Config.APPLI_TYPE == 3)
            {
                var whole = new Texture2D(target.Width, target.Height);
                whole.ReadPixels(new RectI(0, 0, target.Width, target.Height), 0, 0);
                texture.SetPixels(0, 0, width, height, whole.GetPixels(0, target.Height - height, width, height));
                whole.Dispose();
            }
            else
            {
                texture.ReadPixels(new RectI(0, target.Height - height, width, height), 0, 0);
            }
            texture.Apply();
        }
        finally
        {
            RenderTexture.Active = previous;
        }
    }
}
