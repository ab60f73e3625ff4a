/*
 * Draws the context's rectangles, lines, arcs, sectors and indexed polygons. A public call passes
 * its position through BeginRenderMatrix, brings the clip up to date, turns its points into GL
 * vertices, and then walks the passes of GetRenderPass, closing passes and matrix in finally
 * blocks; FillClipRect skips the matrix and the clip. Inside a pass, IsBatched picks the route:
 * vertices and indices appended to a MeshBuilder, or primitives sent at once through Immediate.
 * The scratch arrays are static and shared by all contexts, so their contents last only until the
 * next shape.
 */
using System.Numerics;

namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>Index scratch of the shapes.</summary>
    public static int[] addIndiciesBuffer_ = new int[24];

    /// <summary>The frame of an outline: two triangles per side over the outer corners 0..3 and the inner corners 4..7.</summary>
    static readonly int[] rectFrameIndicies_ = { 0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7 };

    static readonly Vector3[] fillRectVertices_ = new Vector3[4];
    /// <summary>
    /// Outer and inner corners need separate arrays because DrawRect reads both at once.
    /// </summary>
    static readonly Vector3[] outerRectVertices_ = new Vector3[4];
    static readonly Vector3[] innerRectVertices_ = new Vector3[4];
    static readonly Vector3[] lineVertices_ = new Vector3[4];
    /// <summary>
    /// Receives the point that GLPoint maps; GLPoint copies it into a Vector3 straight away, so
    /// successive points can share it.
    /// </summary>
    static readonly float[] shapePoint_ = new float[2];
    /// <summary>
    /// EnsurePolygonBuffers only grows these three arrays, so they can be longer than the polygon
    /// in hand; loops go by the vertex count, not by Length.
    /// </summary>
    static Vector3[] polygonVertices_ = Array.Empty<Vector3>();
    static float[] polygonTexCoords_ = Array.Empty<float>();
    static Rgba[] polygonColors_ = Array.Empty<Rgba>();

    /// <summary>The degrees of one step of a filled arc.</summary>
    const float FILL_ARC_STEP = 8;

    /// <summary>A filled rectangle with corners (x, y) and (x + width, y + height).</summary>
    public void FillRect(float x, float y, float width, float height)
    {
        // Takes x and y by ref, so the corners are worked out after this call. It stays outside
        // the try: EndRenderMatrix runs only once the matrix has been begun.
        BeginRenderMatrix(ref x, ref y);
        try
        {
            // The clip comes before the vertices: FillClipRect writes the same fillRectVertices_,
            // so a clip rectangle drawn after them would replace these corners.
            UpdateGLClip();
            GetTransRectGL(x, y, width, height, fillRectVertices_, true);
            DrawQuadPasses(fillRectVertices_, "* FillRect");
            CountShape();
        }
        finally
        {
            EndRenderMatrix();
        }
    }

    /// <summary>A one-pixel outline covering (x, y) to (x + width + 1, y + height + 1).</summary>
    public void DrawRect(float x, float y, float width, float height)
    {
        BeginRenderMatrix(ref x, ref y);
        try
        {
            UpdateGLClip();
            // For DrawRect(0, 0, 10, 5) the outer box runs from (0, 0) to (11, 6) and the inner
            // one from (1, 1) to (10, 5), which leaves a band one pixel wide.
            Vector3[] o = GetTransRectGL(x, y, width + 1, height + 1, outerRectVertices_, true);
            Vector3[] i = GetTransRectGL(x + 1, y + 1, width - 1, height - 1, innerRectVertices_, true);
            foreach (RenderPass pass in GetRenderPass(ShapeColor()))
            {
                // BeginShape stands before the try, so End answers only a pass that did begin; it
                // then runs even if drawing throws.
                Rgba[] colors = pass.BeginShape();
                try
                {
                    Rgba c = colors[0];
                    Material material = ShapeMaterial(pass, null, c.A, -1);
                    if (IsBatched())
                    {
                        MeshBuilder b = GetMeshManager().GetMeshBuilder(material);
                        b.ReadyAddition();
                        // Outer corners must become vertices 0 to 3 and inner ones 4 to 7, the
                        // order rectFrameIndicies_ counts on.
                        for (int k = 0; k < 4; k++) b.AddVertex(o[k], c);
                        for (int k = 0; k < 4; k++) b.AddVertex(i[k], c);
                        Array.Copy(rectFrameIndicies_, addIndiciesBuffer_, 24);
                        b.AddIndicies(addIndiciesBuffer_, 24);
                    }
                    else
                    {
                        material.SetPass(0);
                        Immediate.Begin(PrimitiveKind.Quads);
                        Immediate.Color(c);
                        for (int k = 0; k < 4; k++)
                        {
                            // Wraps from 3 back to 0 so that the fourth quad closes the frame. The
                            // inner corners follow in reverse, which keeps the quad's edges from
                            // crossing.
                            int n = (k + 1) % 4;
                            Vertex(o[k]);
                            Vertex(o[n]);
                            Vertex(i[n]);
                            Vertex(i[k]);
                        }
                        Immediate.End();
                        LogShape("* DrawRect");
                    }
                }
                finally
                {
                    pass.End();
                }
            }
            CountShape();
        }
        finally
        {
            EndRenderMatrix();
        }
    }

    /// <summary>A one-pixel outline covering exactly width × height.</summary>
    public void DrawRect2(float x, float y, float width, float height) => DrawRect(x, y, width - 1, height - 1);

    /// <summary>A line as a quad of the given width; an odd width puts the extra pixel on the left of the direction.</summary>
    public void DrawLine(float x1, float y1, float x2, float y2, float lineWidth)
    {
        // A thin horizontal or vertical line becomes a pixel rectangle that takes in both end
        // points: (2, 3) to (6, 3) is filled as 5 by 1. FillRect makes its own call to
        // BeginRenderMatrix, so this leaves before the one below.
        if (lineWidth == 1 && (x2 == x1 || y2 == y1))
        {
            FillRect(x1, y1, (x2 - x1) + 1, (y2 - y1) + 1);
            return;
        }
        // Taken before BeginRenderMatrix can move x1 and y1; the end point is rebuilt from the
        // moved start and these differences, so both ends shift together.
        float dx = x2 - x1, dy = y2 - y1;
        BeginRenderMatrix(ref x1, ref y1);
        try
        {
            UpdateGLClip();
            float ex = x1 + dx, ey = y1 + dy;
            float length = (float)System.Math.Sqrt(dx * dx + dy * dy);
            // A line of no length has no direction; its quad is empty rather than made of NaN.
            float nx = length > 0 ? dy / length : 0, ny = length > 0 ? -dx / length : 0;
            // Splits the width across the line: 3 gives h = 1 and w = 2. For a line running right
            // the normal is (0, -1), so the quad reaches one pixel below y1 and two above it.
            int h = (int)(lineWidth / 2);
            float w = lineWidth - h;
            lineVertices_[0] = GLPoint(x1 - nx * h, y1 - ny * h);
            lineVertices_[1] = GLPoint(ex - nx * h, ey - ny * h);
            lineVertices_[2] = GLPoint(ex + nx * w, ey + ny * w);
            lineVertices_[3] = GLPoint(x1 + nx * w, y1 + ny * w);
            DrawQuadPasses(lineVertices_, "* DrawLine");
            CountShape();
        }
        finally
        {
            EndRenderMatrix();
        }
    }

    /// <summary>An elliptic arc band inside the box, lineWidth thick inward; angles in degrees, counter-clockwise from the right.</summary>
    public void DrawArc(float x, float y, float width, float height, float startAngle, float arcAngle, float lineWidth)
    {
        BeginRenderMatrix(ref x, ref y);
        try
        {
            // Needed first, because the loops only count upwards from start to end; a negative
            // sweep would draw nothing.
            NormaliseArc(ref startAngle, ref arcAngle);
            UpdateGLClip();
            float end = startAngle + arcAngle;
            float cx = x + width / 2, cy = y + height / 2;
            float orx = width / 2, ory = height / 2, irx = width / 2 - lineWidth, iry = height / 2 - lineWidth;
            // A larger box gets more segments: 100 by 100 gives (400 / 50 + 1) * 8 + 8 = 80, a
            // step of 4.5 degrees. A box of no size still gets 16, which keeps the step finite.
            int n = (int)(((2 * (width + height)) / 50 + 1) * 8 + 8);
            float step = 360f / n;
            foreach (RenderPass pass in GetRenderPass(ShapeColor()))
            {
                Rgba[] colors = pass.BeginShape();
                try
                {
                    Rgba c = colors[0];
                    Material material = ShapeMaterial(pass, null, c.A, -1);
                    if (IsBatched()) DrawArcBatched(material, c, cx, cy, orx, ory, irx, iry, startAngle, end, step);
                    else DrawArcImmediate(material, c, cx, cy, orx, ory, irx, iry, startAngle, end, step, lineWidth == 0);
                }
                finally
                {
                    pass.End();
                }
            }
            CountShape();
        }
        finally
        {
            EndRenderMatrix();
        }
    }

    /// <summary>
    /// Lays the band as a strip of shared vertices: even numbers on the inner ellipse, odd ones on
    /// the outer. The first pair sits at start, and each step adds a pair and joins it to the last
    /// with two triangles. An empty sweep adds the first pair and no indices.
    /// </summary>
    void DrawArcBatched(Material material, Rgba c, float cx, float cy, float orx, float ory, float irx, float iry, float start, float end, float step)
    {
        MeshBuilder b = GetMeshManager().GetMeshBuilder(material);
        b.ReadyAddition();
        b.AddVertex(GLPoint(cx + irx * FastMath.Cos(start), cy - iry * FastMath.Sin(start)), c);
        b.AddVertex(GLPoint(cx + orx * FastMath.Cos(start), cy - ory * FastMath.Sin(start)), c);
        int k = 0;
        float a = start;
        while (a < end)
        {
            // k is 0 only in the first round, so it doubles as the mark for the first segment.
            float e = k == 0 ? FirstArcEnd(a, step) : a + step;
            // Trims the last segment to the end angle; a then equals end and the loop stops.
            if (e > end) e = end;
            b.AddVertex(GLPoint(cx + irx * FastMath.Cos(e), cy - iry * FastMath.Sin(e)), c);
            b.AddVertex(GLPoint(cx + orx * FastMath.Cos(e), cy - ory * FastMath.Sin(e)), c);
            int[] ix = addIndiciesBuffer_;
            // k is the inner vertex of the older pair: the first segment uses 0, 1, 3 and 0, 3, 2,
            // the second 2, 3, 5 and 2, 5, 4. Indices start at 0 for each shape after
            // ReadyAddition.
            ix[0] = k;
            ix[1] = k + 1;
            ix[2] = k + 3;
            ix[3] = k;
            ix[4] = k + 3;
            ix[5] = k + 2;
            b.AddIndicies(ix, 6);
            k += 2;
            a = e;
        }
    }

    /// <summary>
    /// Sends four corners for each segment instead of sharing them. The angles advance as in
    /// DrawArcBatched; change both together, or the outline depends on the route.
    /// </summary>
    void DrawArcImmediate(Material material, Rgba c, float cx, float cy, float orx, float ory, float irx, float iry, float start, float end, float step, bool lines)
    {
        material.SetPass(0);
        // A zero line width makes both radii equal and would leave quads without area. As lines,
        // the same four vertices pair up as inner a to e and outer e to a.
        Immediate.Begin(lines ? PrimitiveKind.Lines : PrimitiveKind.Quads);
        Immediate.Color(c);
        bool first = true;
        float a = start;
        while (a < end)
        {
            float e = first ? FirstArcEnd(a, step) : a + step;
            if (e > end) e = end;
            first = false;
            Vertex(GLPoint(cx + irx * FastMath.Cos(a), cy - iry * FastMath.Sin(a)));
            Vertex(GLPoint(cx + irx * FastMath.Cos(e), cy - iry * FastMath.Sin(e)));
            Vertex(GLPoint(cx + orx * FastMath.Cos(e), cy - ory * FastMath.Sin(e)));
            Vertex(GLPoint(cx + orx * FastMath.Cos(a), cy - ory * FastMath.Sin(a)));
            a = e;
        }
        Immediate.End();
        LogShape("* DrawArc");
    }

    /// <summary>The first segment of an outline ends on a multiple of the step, so later segment ends line up.</summary>
    static float FirstArcEnd(float a, float step)
    {
        // Start 10 with step 4.5: (int)(14.5 / 4.5) is 3, so the segment ends at 4.5 + 13.5 = 18
        // and the next ones at 22.5 and 27.
        float e = step + step * (int)((a + step) / step);
        if (e < a) e += step;
        return e;
    }

    /// <summary>A filled elliptic sector of the ellipse inscribed in the box, in 8° steps.</summary>
    public void FillArc(float x, float y, float width, float height, float startAngle, float arcAngle)
    {
        BeginRenderMatrix(ref x, ref y);
        try
        {
            NormaliseArc(ref startAngle, ref arcAngle);
            UpdateGLClip();
            float end = startAngle + arcAngle;
            float cx = x + width / 2, cy = y + height / 2, rx = width / 2, ry = height / 2;
            Vector3 centre = GLPoint(cx, cy);
            foreach (RenderPass pass in GetRenderPass(ShapeColor()))
            {
                Rgba[] colors = pass.BeginShape();
                try
                {
                    Rgba c = colors[0];
                    Material material = ShapeMaterial(pass, null, c.A, -1);
                    if (IsBatched()) FillArcBatched(material, c, centre, cx, cy, rx, ry, startAngle, end);
                    else FillArcImmediate(material, c, centre, cx, cy, rx, ry, startAngle, end);
                }
                finally
                {
                    pass.End();
                }
            }
            CountShape();
        }
        finally
        {
            EndRenderMatrix();
        }
    }

    /// <summary>
    /// Builds a fan: vertex 0 is the centre, vertex 1 the rim at start, and each step adds one rim
    /// point. Step i joins 0, i + 1 and i + 2, so neighbours share a rim vertex: 0, 1, 2 and then
    /// 0, 2, 3.
    /// </summary>
    void FillArcBatched(Material material, Rgba c, Vector3 centre, float cx, float cy, float rx, float ry, float start, float end)
    {
        MeshBuilder b = GetMeshManager().GetMeshBuilder(material);
        b.ReadyAddition();
        b.AddVertex(centre, c);
        b.AddVertex(GLPoint(cx + rx * FastMath.Cos(start), cy - ry * FastMath.Sin(start)), c);
        int i = 0;
        float a = start;
        while (a < end)
        {
            float e = i == 0 ? FirstFillArcEnd(a) : a + FILL_ARC_STEP;
            if (e > end) e = end;
            b.AddVertex(GLPoint(cx + rx * FastMath.Cos(e), cy - ry * FastMath.Sin(e)), c);
            int[] ix = addIndiciesBuffer_;
            ix[0] = 0;
            ix[1] = i + 1;
            ix[2] = i + 2;
            b.AddIndicies(ix, 3);
            i++;
            a = e;
        }
    }

    /// <summary>
    /// The same fan without shared vertices: three for each triangle, the centre repeated. Its
    /// angle steps have to match those of FillArcBatched.
    /// </summary>
    void FillArcImmediate(Material material, Rgba c, Vector3 centre, float cx, float cy, float rx, float ry, float start, float end)
    {
        material.SetPass(0);
        Immediate.Begin(PrimitiveKind.Triangles);
        Immediate.Color(c);
        bool first = true;
        float a = start;
        while (a < end)
        {
            float e = first ? FirstFillArcEnd(a) : a + FILL_ARC_STEP;
            if (e > end) e = end;
            first = false;
            Vertex(centre);
            Vertex(GLPoint(cx + rx * FastMath.Cos(a), cy - ry * FastMath.Sin(a)));
            Vertex(GLPoint(cx + rx * FastMath.Cos(e), cy - ry * FastMath.Sin(e)));
            a = e;
        }
        Immediate.End();
        LogShape("* FillArc");
    }

    /// <summary>
    /// The factor 0.125 is 1 / FILL_ARC_STEP, so the two change together. Start 10 gives (int)2.25
    /// * 8 + 8 = 24, and later ends are 32, 40 and so on until the end angle cuts them off.
    /// </summary>
    static float FirstFillArcEnd(float a)
    {
        float e = (int)((a + FILL_ARC_STEP) * 0.125f) * FILL_ARC_STEP + FILL_ARC_STEP;
        if (e < a) e += FILL_ARC_STEP;
        return e;
    }

    /// <summary>Clamps the sweep to one turn and makes it run counter-clockwise from its start.</summary>
    static void NormaliseArc(ref float startAngle, ref float arcAngle)
    {
        // Clamped before the start is shifted, so a sweep of -500 moves the start back by one turn
        // at most.
        if (arcAngle < -360) arcAngle = -360;
        if (arcAngle > 360) arcAngle = 360;
        startAngle %= 360;
        if (startAngle < 0) startAngle += 360;
        // Turns a clockwise sweep round: start 30 with arc -90 becomes start -60 with arc 90. The
        // start is not wrapped again, so callers can get one as low as -360.
        if (arcAngle < 0)
        {
            startAngle += arcAngle;
            arcAngle = -arcAngle;
        }
    }

    /// <summary>An indexed triangle list, optionally textured, with per-vertex colours; shifts the caller's vertices by the pivot.</summary>
    public void DrawPolygons(Image? image, float[] verticies, float[]? texCoords, int[]? colors, int[] indicies, float[]? pivot)
    {
        // Vertices come as x, y, z triples, so 12 floats make 4 vertices; texCoords holds two
        // floats and colors one entry for each vertex.
        int count = verticies.Length / 3;
        float px, py;
        if (pivot != null)
        {
            px = pivot[0];
            py = pivot[1];
        }
        else
        {
            PolygonPivot(verticies, count, out px, out py);
        }
        // The pivot goes through BeginRenderMatrix in place of a corner; how far it comes back
        // moved is the shift that the vertices need. Copies are passed so that the old pivot is
        // still there to subtract.
        float movedX = px, movedY = py;
        BeginRenderMatrix(ref movedX, ref movedY);
        // Set only after a push, so an exception raised earlier does not pop an entry that belongs
        // to a caller.
        bool pushedQueue = false;
        try
        {
            ShiftVertices(verticies, count, movedX - px, movedY - py);
            Image? drawn = PolygonImage(image);
            // drawn comes from image, so a true textured means that image, drawn and texCoords are
            // all non-null; the ! marks below rest on that.
            bool textured = drawn != null && texCoords != null;
            EnsurePolygonBuffers(count);
            FillPolygonVertices(verticies, count);
            if (textured) FillPolygonTexCoords(image!, drawn!, texCoords!, count);
            FillPolygonColors(colors, count, drawn != null);
            if (textured && image!.renderQueue_ != 0)
            {
                // The image's queue is an offset on the context's: 10 and 5 draw at 15.
                PushRenderQueue(renderQueue_ + image.renderQueue_);
                pushedQueue = true;
            }
            UpdateGLClip();
            DrawPolygonPasses(image, drawn, textured, count, indicies);
            CountPolygon(drawn, textured, texCoords, indicies);
        }
        finally
        {
            if (pushedQueue) PopRenderQueue();
            EndRenderMatrix();
        }
    }

    /// <summary>
    /// Takes the lowest x and the lowest y, which may come from different vertices, and moves them
    /// in by half of imageExpand_.
    /// </summary>
    void PolygonPivot(float[] verticies, int count, out float px, out float py)
    {
        float minX = float.MaxValue, minY = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            minX = System.Math.Min(minX, verticies[i * 3]);
            minY = System.Math.Min(minY, verticies[i * 3 + 1]);
        }
        px = minX + imageExpand_ / 2;
        py = minY + imageExpand_ / 2;
    }

    static void ShiftVertices(float[] verticies, int count, float dx, float dy)
    {
        if (dx == 0 && dy == 0) return;
        for (int i = 0; i < count; i++)
        {
            verticies[i * 3] += dx;
            verticies[i * 3 + 1] += dy;
        }
    }

    /// <summary>The image whose texture is drawn: the atlas page when the image lies in a valid atlas region.</summary>
    static Image? PolygonImage(Image? image)
    {
        if (image == null) return null;
        Image drawn = image;
        ImageAtlas.AtlasRegion? region = image.atlasRegion_;
        if (region != null && region.Valid && region.Atlas?.imgAtlas_ != null)
        {
            drawn = region.Atlas.imgAtlas_;
            // The page takes over the alpha type of the image, since it is the page that goes to
            // the passes and the material afterwards.
            drawn.alphaType_ = image.GetAlphaType();
        }
        drawn.CheckUse();
        return drawn;
    }

    static void EnsurePolygonBuffers(int count)
    {
        if (polygonVertices_.Length < count) polygonVertices_ = new Vector3[count];
        if (polygonTexCoords_.Length < count * 2) polygonTexCoords_ = new float[count * 2];
        if (polygonColors_.Length < count) polygonColors_ = new Rgba[count];
    }

    void FillPolygonVertices(float[] verticies, int count)
    {
        float h = GLHeight();
        for (int i = 0; i < count; i++)
        {
            float x = verticies[i * 3], y = verticies[i * 3 + 1];
            // GLPoint would set z to 0; here x and y are mapped, y is flipped against the height,
            // and z passes through as given.
            screenMatrix_.MapPoints(ref x, ref y);
            polygonVertices_[i] = new Vector3(x, h - y, verticies[i * 3 + 2]);
        }
    }

    static void FillPolygonTexCoords(Image image, Image drawn, float[] texCoords, int count)
    {
        ImageAtlas.AtlasRegion? region = image.atlasRegion_;
        bool inAtlas = region != null && region.Valid;
        float rx = inAtlas ? region!.X : 0, ry = inAtlas ? region!.Y : 0;
        Texture? texture = drawn.GetImage();
        float tw = texture?.Width ?? drawn.width_, th = texture?.Height ?? drawn.height_;
        for (int i = 0; i < count; i++)
        {
            // Coordinates arrive in pixels of the image with y downwards. With a region at (64,
            // 32) on a 256 by 128 page, (10, 20) becomes u = 74 / 256 and v = (128 - 52) / 128 =
            // 0.59375.
            polygonTexCoords_[i * 2] = (texCoords[i * 2] + rx) / tw;
            polygonTexCoords_[i * 2 + 1] = (th - (texCoords[i * 2 + 1] + ry)) / th;
        }
    }

    void FillPolygonColors(int[]? colors, int count, bool imageDrawn)
    {
        // The context colour fills only polygons without an image; an image with no vertex colours
        // gets white.
        Rgba plain = imageDrawn ? Rgba.White : ArgbToColor(color_);
        for (int i = 0; i < count; i++) polygonColors_[i] = colors != null ? ArgbToColor(colors[i]) : plain;
    }

    /// <summary>Draws the triangles of <paramref name="drawn"/>, the atlas page that holds <paramref name="image"/> when
    /// it lies in one; the draw-call log names the image the caller gave.</summary>
    void DrawPolygonPasses(Image? image, Image? drawn, bool textured, int count, int[] indicies)
    {
        Rgba[] input = PolygonColorView(count);
        foreach (RenderPass pass in GetRenderPass(drawn, input))
        {
            Rgba[] passColors = drawn != null ? pass.Begin() : pass.BeginShape();
            try
            {
                // The vertex colours decide whether the material may ignore them: a tinted vertex keeps them in.
                Material material = ShapeMaterial(pass, drawn, passColors[0].A, pass.opaqueTransOrder_, passColors);
                if (IsBatched())
                {
                    // The batch takes each vertex once and the caller's indices as they are; the
                    // immediate route repeats a vertex for each index, so a quad is 4 vertices
                    // here and 6 there.
                    MeshBuilder b = GetMeshManager().GetMeshBuilder(material);
                    b.ReadyAddition();
                    for (int i = 0; i < count; i++)
                    {
                        Vector3 v = polygonVertices_[i];
                        float u = textured ? polygonTexCoords_[i * 2] : 0, t = textured ? polygonTexCoords_[i * 2 + 1] : 0;
                        b.AddVertex(v.X, v.Y, v.Z, u, t, passColors[i]);
                    }
                    b.AddIndicies(indicies);
                }
                else
                {
                    material.SetPass(0);
                    Immediate.Begin(PrimitiveKind.Triangles);
                    foreach (int i in indicies)
                    {
                        Immediate.Color(passColors[i]);
                        if (textured) Immediate.TexCoord(polygonTexCoords_[i * 2], polygonTexCoords_[i * 2 + 1]);
                        Vertex(polygonVertices_[i]);
                    }
                    Immediate.End();
                    if (Log.IsLoggingDrawCall)
                    {
                        if (textured) Log.AddLogDrawCall(image!, 1);
                        else Log.AddLogDrawCall("unknown", 1);
                    }
                }
            }
            finally
            {
                pass.End();
            }
        }
    }

    /// <summary>The vertex colours as an array of exactly the vertex count, reusing the arrays of earlier calls.</summary>
    static Rgba[] PolygonColorView(int count)
    {
        if (polygonColors_.Length == count) return polygonColors_;
        if (!polygonColorViews_.TryGetValue(count, out Rgba[]? view))
        {
            view = new Rgba[count];
            polygonColorViews_[count] = view;
        }
        // Copied on each call, because an array found in the dictionary still holds the colours of
        // the last polygon with that count. It also leaves out what a larger polygon left behind
        // in polygonColors_.
        Array.Copy(polygonColors_, view, count);
        return view;
    }

    static readonly Dictionary<int, Rgba[]> polygonColorViews_ = new();

    static void CountPolygon(Image? drawn, bool textured, float[]? texCoords, int[] indicies)
    {
        if (textured)
        {
            if (Config.COUNT_ENABLE)
            {
                Config.drawImageCount_++;
                // t + 2 keeps an incomplete last triangle out. Each area is cut to an int by
                // itself: the halves of a 10 by 5 rectangle add 25 each.
                for (int t = 0; t + 2 < indicies.Length; t += 3)
                {
                    int a = indicies[t] * 2, b = indicies[t + 1] * 2, c = indicies[t + 2] * 2;
                    Config.drawImageArea_ += (int)OrvelMath.GetTriangleArea(texCoords![a], texCoords[a + 1], texCoords[b], texCoords[b + 1], texCoords[c], texCoords[c + 1]);
                }
                // Adds the full source area once per value of Config.checkCount_; the mark below
                // is set even while counting is off.
                if (drawn!.checkCount_ != Config.checkCount_) Config.drawSourceImageArea_ += drawn.width_ * drawn.height_;
            }
            drawn!.checkCount_ = Config.checkCount_;
        }
        else if (Config.COUNT_ENABLE)
        {
            Config.drawShapeCount_++;
        }
    }

    /// <summary>A filled rectangle in device pixels with no matrix and no clip update; it writes the clip into the stencil.</summary>
    public void FillClipRect(float x, float y, float width, float height)
    {
        // Shares DrawQuadPasses with the visible shapes but leaves out CountShape, so clip
        // rectangles do not enter the shape count.
        GetTransRectGL(x, y, width, height, fillRectVertices_, false);
        DrawQuadPasses(fillRectVertices_, "* FillClipRect");
    }

    /// <summary>One quad per render pass in the shape colour, batched or at once.</summary>
    void DrawQuadPasses(Vector3[] v, string name)
    {
        foreach (RenderPass pass in GetRenderPass(ShapeColor()))
        {
            Rgba[] colors = pass.BeginShape();
            try
            {
                Rgba c = colors[0];
                Material material = ShapeMaterial(pass, null, c.A, -1);
                // Reached by FillRect and DrawLine as well as FillClipRect, so it is told the
                // alpha of ordinary quads too.
                NoteClipFill(c.A);
                if (IsBatched())
                {
                    MeshBuilder b = GetMeshManager().GetMeshBuilder(material);
                    b.ReadyAddition();
                    for (int k = 0; k < 4; k++) b.AddVertex(v[k], c);
                    b.AddQuadIndicies();
                }
                else
                {
                    material.SetPass(0);
                    Immediate.Begin(PrimitiveKind.Quads);
                    Immediate.Color(c);
                    for (int k = 0; k < 4; k++) Vertex(v[k]);
                    Immediate.End();
                    LogShape(name);
                }
            }
            finally
            {
                pass.End();
            }
        }
    }

    /// <summary>
    /// A pass with a material of its own wins, and alpha, order and colours then play no part.
    /// Plain shapes give order -1, polygons the pass's opaqueTransOrder_.
    /// </summary>
    Material ShapeMaterial(RenderPass pass, Image? image, float alpha, int order, Rgba[]? colors = null)
    {
        if (pass.Material != null) return mateMan_!.GetMaterial(pass.Material, image);
        return mateMan_!.GetMaterial(this, image, colors, alpha, false, order, false, false, false);
    }

    /// <summary>Shapes take the style's text colour, which mirrors the context colour.</summary>
    Rgba ShapeColor() => guiStyle_ != null ? guiStyle_.TextColor : ArgbToColor(color_);

    /// <summary>
    /// Immediate drawing is left to a GUI context with glRender_ off; the other combinations batch.
    /// </summary>
    bool IsBatched() => !isGUI_ || glRender_;

    Vector3 GLPoint(float x, float y)
    {
        float[] p = GetTransPointGL(x, y, shapePoint_);
        return new Vector3(p[0], p[1], 0);
    }

    static void Vertex(Vector3 v) => Immediate.Vertex(v.X, v.Y, v.Z);

    static void LogShape(string name)
    {
        if (Log.IsLoggingDrawCall) Log.AddLogDrawCall(name, 1);
    }

    static void CountShape()
    {
        if (Config.COUNT_ENABLE) Config.drawShapeCount_++;
    }
}
