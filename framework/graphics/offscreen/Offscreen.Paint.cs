/*
 * Paints the target's static pictures and keeps the matrices its meshes are drawn with. Static
 * painting goes through Canvas into graStatics_, whole, per id or as an alteration, and its meshes
 * are drawn later by the render step, which reads the matrices set here. Flush instead draws the
 * dynamic meshes gathered so far at once. staticRenderd_ tells the render step whether the static
 * picture still has to be painted.
 */
using Tidewake.Engine.Graphics;
using EngineMatrix = System.Numerics.Matrix4x4;
using EngineVector3 = System.Numerics.Vector3;

namespace orvel.lumo.graphics;

public sealed partial class Offscreen
{
    /// <summary>
    /// Depth and y are negated: (10, 20) at depth 5 becomes the translation (10, -20, -5).
    /// </summary>
    public void SetStaticsTransform(int x, int y, int depth, float scaleX, float scaleY) => SetStaticsTransform(Transform(x, y, depth, scaleX, scaleY));

    public void SetStaticsTransform(EngineMatrix transform)
    {
        staticTransformGen_ = transform;
        // Overwrites matrices set for single ids too; staticTransformGen_ covers ids beyond the
        // array.
        Array.Fill(staticTransform_, transform);
    }

    public void SetMultiStaticsTransform(int id, int x, int y, int depth, float scaleX, float scaleY) =>
        SetMultiStaticsTransform(id, Transform(x, y, depth, scaleX, scaleY));

    public void SetMultiStaticsTransform(int id, EngineMatrix transform)
    {
        // With one slot and id 3 the array grows to four: slot 0 is copied, 1 and 2 get the
        // general matrix and 3 is set below. A negative id throws at the assignment.
        if (staticTransform_.Length < id + 1)
        {
            var grown = new EngineMatrix[id + 1];
            Array.Fill(grown, staticTransformGen_);
            Array.Copy(staticTransform_, grown, staticTransform_.Length);
            staticTransform_ = grown;
        }
        staticTransform_[id] = transform;
    }

    public void SetDynamicsTransform(int x, int y, int depth, float scaleX, float scaleY) => SetDynamicsTransform(Transform(x, y, depth, scaleX, scaleY));

    public void SetDynamicsTransform(EngineMatrix transform) => dynamicTransform_ = transform;

    public void RenderStatics()
    {
        if (graStatics_ == null || dispose_) return;
        if (StaticRedner != null)
        {
            Canvas canvas = Canvas.GetInstance();
            Graphics? g = canvas.BeginPaint(graStatics_, -1);
            if (g != null)
            {
                try
                {
                    StaticRedner(g, this);
                }
                finally
                {
                    canvas.EndPaint(graStatics_, -1);
                    isEmpty_ = false;
                }
            }
        }
        // Also reached without a paint method or when BeginPaint gives null, so RenderStep does
        // not ask again; an exception skips it and the next frame retries.
        staticRenderd_ = true;
        isEmpty_ = true;
    }

    public void RenderMultiStatics(int id, MultiRenderMethod method)
    {
        if (graStatics_ == null || dispose_) return;
        Canvas canvas = Canvas.GetInstance();
        Graphics? g = canvas.BeginPaint(graStatics_, id);
        try
        {
            if (g != null) method(g, this, id);
        }
        finally
        {
            canvas.EndPaint(graStatics_, id);
        }
        isEmpty_ = true;
    }

    public void RenderAlterStatics(RenderMethod? method)
    {
        // Without a static context there is no picture to alter.
        if (graStatics_ == null) return;
        Canvas canvas = Canvas.GetInstance();
        Graphics? g = canvas.BeginAlterStaticRender(graStatics_, -1);
        try
        {
            // RenderStep passes no method, so that only the begin and end calls run.
            if (g != null) method?.Invoke(g, this);
        }
        finally
        {
            canvas.EndAlterStaticRender(graStatics_, -1);
            isEmpty_ = false;
        }
    }

    public void Clear(int color)
    {
        if (image_ == null || dispose_) return;
        Rgba c = Graphics.ArgbToColor(color);
        if (format_ is Image.Format.RGB24 or Image.Format.RGB565) c = c with { A = 1 };
        isEmpty_ = true;
        // Outside the render step the target is not bound, so bind it for the clear.
        RenderTexture? previous = RenderTexture.Active;
        RenderTexture.Active = image_.GetImage() as RenderTexture ?? previous;
        try
        {
            // Clears colour only; DrawMerged clears the depth itself before it draws.
            Immediate.Clear(false, true, false, c);
        }
        finally
        {
            RenderTexture.Active = previous;
        }
    }

    public void Clear(int r, int g, int b, int a) => Clear(Graphics.GetColorOfRGB(r, g, b, a));

    public void Flush()
    {
        if (image_ == null || dispose_ || graDynamics_ == null) return;
        MeshManager dynamic = graDynamics_.GetMeshManager();
        // EndMesh collects what RenderMesh draws, and BeginMesh then resets the builders so that
        // the end of the paint does not draw the same triangles again.
        dynamic.EndMesh();
        dynamic.RenderMesh(dynamicTransform_);
        dynamic.BeginMesh();
    }

    /// <summary>Translation (x, -y, -depth) after a scale (scaleX, scaleY, 1).</summary>
    static EngineMatrix Transform(int x, int y, int depth, float scaleX, float scaleY) =>
        EngineMatrix.CreateScale(scaleX, scaleY, 1) * EngineMatrix.CreateTranslation(x, -y, -depth);

    /// <summary>
    /// Divides by w except where it is 0 or 1. With scale 2 and offset (5, 7), MoveReplayPositions
    /// sends task (10, 20) in as (10, -20), gets (25, -47) and stores (25, 47).
    /// </summary>
    static EngineVector3 TransformPoint(EngineVector3 p, EngineMatrix m)
    {
        System.Numerics.Vector4 q = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(p, 1), m);
        return q.W != 0 && q.W != 1 ? new EngineVector3(q.X / q.W, q.Y / q.W, q.Z / q.W) : new EngineVector3(q.X, q.Y, q.Z);
    }
}
