/*
 * Keeps the transform from drawing coordinates to the target and maps points and rectangles
 * through it. The screen matrix is the world matrix followed inward by the top local level, and
 * the methods that change either one rebuild it with UpdateScreenMatrix. BeginRenderMatrix and
 * EndRenderMatrix bracket a single draw, while the local coordination pair brackets a group. Both
 * pairs act only while local matrices or a group are in force, and each opening must be closed in
 * reverse order.
 */
using System.Numerics;

namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>W = T(render rectangle) · S(scale) · T(origin).</summary>
    public Matrix worldMatrix_ = new();
    /// <summary>
    /// Derived from worldMatrix_ and the local stack; a direct write to either leaves it stale
    /// until UpdateScreenMatrix runs.
    /// </summary>
    public Matrix screenMatrix_ = new();

    /// <summary>Per local level: [0] its own matrix, [1] the product of the levels below.</summary>
    public Matrix[][] localMatrixStack_ = Array.Empty<Matrix[]>();
    public int localMatrixIndex_ = -1;
    /// <summary>
    /// A pool of saved world matrices: backupWorldMatrixCount_ is the live depth, and entries above
    /// it are kept for reuse.
    /// </summary>
    public List<Matrix> backupWorldMatrix_ = new();
    public int backupWorldMatrixCount_;
    /// <summary>
    /// The position of the outermost group. UpdateScreenMatrix does not include it; it enters the
    /// world matrix only inside BeginRenderMatrix.
    /// </summary>
    public Matrix localCoordinateMatrix_ = new();
    public int localCoordinateCount_;

    /// <summary>
    /// Each Pre call adds on the inner side, so the origin is scaled and the render rectangle is
    /// not. With the rectangle at 10, scale_ 200 and origin 5, x = 3 maps to 10 + 2 * (5 + 3) = 26.
    /// </summary>
    public void UpdateWorldMatrix()
    {
        worldMatrix_.Reset();
        worldMatrix_.PreTranslate(renderRect_[0], renderRect_[1]);
        worldMatrix_.PreScale(scale_ / 100f, scale_ / 100f, 0, 0);
        worldMatrix_.PreTranslate(originX_, originY_);
        UpdateScreenMatrix();
    }

    public void UpdateScreenMatrix()
    {
        screenMatrix_.Set(worldMatrix_);
        if (localMatrixIndex_ < 0) return;
        Matrix[] level = localMatrixStack_[localMatrixIndex_];
        // With levels A and then B the result is W · A · B, so a point meets the newest level
        // first.
        screenMatrix_.PreConcat(level[1]);
        screenMatrix_.PreConcat(level[0]);
    }

    /// <summary>Opens a local level holding a copy of matrix, applied inside the levels below.</summary>
    public void PushMatrix(Matrix? matrix)
    {
        localMatrixIndex_++;
        int k = localMatrixIndex_;
        // The stack grows by the missing levels and keeps the existing matrices, which later
        // pushes at the same depth overwrite.
        if (localMatrixStack_.Length <= k)
        {
            var grown = new Matrix[k + 1][];
            Array.Copy(localMatrixStack_, grown, localMatrixStack_.Length);
            for (int i = localMatrixStack_.Length; i <= k; i++) grown[i] = new[] { new Matrix(), new Matrix() };
            localMatrixStack_ = grown;
        }
        // The product below is fixed at push time, so SetMatrix only has to change the top level's
        // own matrix.
        if (k == 0) localMatrixStack_[0][1].Reset();
        else localMatrixStack_[k][1].SetConcat(localMatrixStack_[k - 1][0], localMatrixStack_[k - 1][1]);
        SetMatrix(matrix);
    }

    public void PopMatrix()
    {
        localMatrixIndex_--;
        // A surplus pop is clamped to the empty state and only logged, so the next push starts at
        // level 0 again.
        if (localMatrixIndex_ < -1)
        {
            localMatrixIndex_ = -1;
            if (Config.PRINT) Log.Info("PopMatrix の呼び出し回数が PushMatrix を超えています", null);
        }
        UpdateScreenMatrix();
    }

    /// <summary>
    /// With no local level open this replaces the world matrix itself, and with it the render
    /// rectangle, scale and origin, until UpdateWorldMatrix rebuilds them. Null sets the identity.
    /// </summary>
    public void SetMatrix(Matrix? m)
    {
        Matrix target = localMatrixIndex_ < 0 ? worldMatrix_ : localMatrixStack_[localMatrixIndex_][0];
        if (m == null) target.Reset();
        else target.Set(m);
        UpdateScreenMatrix();
    }

    /// <summary>
    /// Gives the matrix SetMatrix would replace, not the combined screen matrix.
    /// </summary>
    public Matrix GetMatrix(Matrix? dst)
    {
        dst ??= new Matrix();
        return dst.Set(localMatrixIndex_ < 0 ? worldMatrix_ : localMatrixStack_[localMatrixIndex_][0]);
    }

    public bool CheckLocalMatrix() => localMatrixIndex_ >= 0 || localCoordinateCount_ > 0;

    /// <summary>Moves the draw position into the matrix while local matrices are in force, so they act about the drawn thing.</summary>
    public bool BeginRenderMatrix(ref float x, ref float y)
    {
        if (localMatrixIndex_ < 0 && localCoordinateCount_ <= 0) return false;
        if (backupWorldMatrixCount_ == backupWorldMatrix_.Count) backupWorldMatrix_.Add(new Matrix());
        backupWorldMatrix_[backupWorldMatrixCount_].Set(worldMatrix_);
        backupWorldMatrixCount_++;
        if (localCoordinateCount_ > 0)
        {
            worldMatrix_.PreConcat(localCoordinateMatrix_);
            PushMatrix(Matrix.TranslateTemporary(x, y));
        }
        else
        {
            worldMatrix_.PreTranslate(x, y);
            UpdateScreenMatrix();
        }
        x = 0;
        y = 0;
        return true;
    }

    public void EndRenderMatrix()
    {
        if (backupWorldMatrixCount_ <= 0) return;
        backupWorldMatrixCount_--;
        worldMatrix_.Set(backupWorldMatrix_[backupWorldMatrixCount_]);
        // Chooses by the group count as BeginRenderMatrix did, so the count must not change in
        // between.
        if (localCoordinateCount_ > 0) PopMatrix();
        else UpdateScreenMatrix();
    }

    /// <summary>Moves a group of draws into one local frame at (x, y), turned as a whole by the local levels.</summary>
    public void BeginLocalCoordination(ref float x, ref float y)
    {
        // With nothing to turn the group, x and y keep their values and the caller draws at
        // absolute positions.
        if (localMatrixIndex_ < 0 && localCoordinateCount_ <= 0) return;
        EnterLocalCoordination(x, y);
        x = 0;
        y = 0;
    }

    public void BeginLocalCoordination(ref int x, ref int y)
    {
        if (localMatrixIndex_ < 0 && localCoordinateCount_ <= 0) return;
        UpdateGLClip();
        EnterLocalCoordination(x, y);
        x = 0;
        y = 0;
    }

    /// <summary>
    /// A count already at 0 stays at 0, so this may be called even when the matching begin did
    /// nothing. Only a nested group pushed a level, hence the pop for counts above 1.
    /// </summary>
    public void EndLocalCoordination()
    {
        int was = localCoordinateCount_;
        localCoordinateCount_--;
        if (was > 1) PopMatrix();
        else localCoordinateCount_ = 0;
    }

    /// <summary>
    /// The outermost group is only recorded, to be applied outside the local levels; a nested one
    /// becomes a local level of its own.
    /// </summary>
    void EnterLocalCoordination(float x, float y)
    {
        bool wasOn = localCoordinateCount_ > 0;
        localCoordinateCount_++;
        if (wasOn)
        {
            PushMatrix(Matrix.TranslateTemporary(x, y));
        }
        else
        {
            localCoordinateMatrix_.SetTranslate(x, y);
            UpdateScreenMatrix();
        }
    }

    public float[] GetTransPoint(float x, float y, float[]? output)
    {
        output ??= new float[2];
        screenMatrix_.MapPoints(ref x, ref y);
        output[0] = x;
        output[1] = y;
        return output;
    }

    public float[] GetTransPointGUI(float x, float y, float[]? output)
    {
        output = GetTransPoint(x, y, output);
        output[0] -= clipRegion_.left;
        output[1] -= clipRegion_.top;
        return output;
    }

    /// <summary>
    /// With a height of 600, a mapped y of 100 becomes 500; when GLHeight gives 0 it becomes -100.
    /// </summary>
    public float[] GetTransPointGL(float x, float y, float[]? output)
    {
        output = GetTransPoint(x, y, output);
        output[1] = GLHeight() - output[1];
        return output;
    }

    /// <summary>Maps x and y of every vertex in place and turns y over into GL coordinates; z is kept.</summary>
    public void GetTransPointGL(Vector3[] vertices)
    {
        float h = GLHeight();
        for (int i = 0; i < vertices.Length; i++)
        {
            float x = vertices[i].X, y = vertices[i].Y;
            screenMatrix_.MapPoints(ref x, ref y);
            vertices[i].X = x;
            vertices[i].Y = h - y;
        }
    }

    /// <summary>The rectangle spanned by the two mapped corners; under a rotation it is not a bounding box.</summary>
    public RectangleF GetTransRect(RectangleF rect, RectangleF? output)
    {
        output ??= new RectangleF();
        // The edges are read before output is written, so rect and output may be the same object,
        // as the overload taking x and y relies on.
        float l = rect.left, t = rect.top, r = rect.right, b = rect.bottom;
        screenMatrix_.MapPoints(ref l, ref t);
        screenMatrix_.MapPoints(ref r, ref b);
        output.Set(l, t, r, b);
        return output;
    }

    public RectangleF GetTransRect(float x, float y, float width, float height, RectangleF? dst)
    {
        dst ??= new RectangleF();
        dst.Set(x, y, x + width, y + height);
        return GetTransRect(dst, dst);
    }

    public RectangleF GetTransRectGUI(RectangleF rect, RectangleF? output)
    {
        output = GetTransRect(rect, output);
        output.left -= clipRegion_.left;
        output.right -= clipRegion_.left;
        output.top -= clipRegion_.top;
        output.bottom -= clipRegion_.top;
        return output;
    }

    public RectangleF GetTransRectGUI(float x, float y, float width, float height, RectangleF? dst)
    {
        dst ??= new RectangleF();
        dst.Set(x, y, x + width, y + height);
        return GetTransRectGUI(dst, dst);
    }

    /// <summary>The four corners top-left, top-right, bottom-right, bottom-left in GL coordinates.</summary>
    public Vector3[] GetTransRectGL(float x, float y, float width, float height, Vector3[]? output, bool transform)
    {
        output ??= new Vector3[4];
        output[0] = new Vector3(x, y, 0);
        output[1] = new Vector3(x + width, y, 0);
        output[2] = new Vector3(x + width, y + height, 0);
        output[3] = new Vector3(x, y + height, 0);
        float h = GLHeight();
        for (int i = 0; i < 4; i++)
        {
            float px = output[i].X, py = output[i].Y;
            if (transform) screenMatrix_.MapPoints(ref px, ref py);
            output[i].X = px;
            output[i].Y = h - py;
        }
        return output;
    }

    public Vector3[] GetTransRectGL(RectangleF rect, Vector3[]? output) =>
        GetTransRectGL(rect.left, rect.top, rect.right - rect.left, rect.bottom - rect.top, output, true);

    /// <summary>The height that GL y is turned over against: the target height for a dynamic mesh manager, else 0.</summary>
    float GLHeight()
    {
        MeshManager? man = meshId_ < meshManList_.Length ? meshManList_[meshId_] : null;
        return man != null && man.IsDynamic() ? TargetHeight() : 0;
    }

    /// <summary>
    /// The render target takes precedence over the camera, and the camera over the screen;
    /// TargetWidth follows the same order.
    /// </summary>
    int TargetHeight()
    {
        if (render_ != null) return render_.GetHeight();
        if (camera_ != null) return camera_.PixelHeight;
        return Screen.Height;
    }

    int TargetWidth()
    {
        if (render_ != null) return render_.GetWidth();
        if (camera_ != null) return camera_.PixelWidth;
        return Screen.Width;
    }
}
