/*
 * Exercises the mutable state of a Graphics context: what is set, pushed, popped, reset and turned
 * into render passes or batched triangles. OnContext hands each check to PixelProbe.Paint, because
 * the state is that of a real paint. The tests carry Skip = PixelProbe.Blocked, so xUnit passes
 * over them while that constant holds a reason. Many checks read fields such as renderDstRatio_ or
 * localMatrixIndex_ directly, and brackets and stacks have to be closed in the reverse of the
 * order in which they were opened.
 */
using Tidewake.Engine.Graphics;
using Xunit;
using static orvel.lumo.ui.Graphics;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>The state of the screen context: resets, stacks, render passes, transforms, clips and brackets.</summary>
public class ContextStateTests
{
    /// <summary>Runs checks on the screen context during a real paint.</summary>
    static void OnContext(Action<Graphics> check) => PixelProbe.Paint(check);

    /// <summary>
    /// Passing null lets GetTransPoint supply the result array; the tuple copies both values out of
    /// it, so later calls cannot alter them.
    /// </summary>
    static (float X, float Y) Trans(Graphics g, float x, float y)
    {
        float[] p = g.GetTransPoint(x, y, null);
        return (p[0], p[1]);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void AResetForgetsEverythingThatWasPushed() => OnContext(g =>
    {
        // Every kind of state is moved away from its default first, so that a field the reset
        // forgets shows up below.
        g.PushRenderMode(OP_ADD, 10, 20);
        g.PushBlendMode(BLEND_LIGHT, RED);
        g.PushOrigin(5, 6, false);
        g.PushClip(1, 2, 3, 4);
        g.PushRenderQueue(7);
        g.SetColor(RED);
        g.Scale(50);
        g.SetFlipMode(FLIP_VERTICAL);
        g.PushMatrix(Matrix.RotateTemporary(30, 0, 0));
        g.ResetRender();
        Assert.Equal(BLACK, g.GetColor());
        Assert.Equal(100, g.GetScale());
        Assert.Equal((0, 0), (g.GetOriginX(), g.GetOriginY()));
        Assert.Equal(FLIP_NONE, g.flipmode_);
        Assert.Equal((OP_REPL, 255, 0), (g.renderOperator_, g.renderSrcRatio_, g.renderDstRatio_));
        Assert.Equal(BLEND_NONE, g.blendMode_);
        Assert.Equal(0, g.GetRenderQueue());
        // -1 means that no local matrix is on the stack.
        Assert.Equal(-1, g.localMatrixIndex_);
        Assert.Equal(new[] { 0, 0, PixelProbe.Width, PixelProbe.Height }, g.GetClip());
        Assert.Equal(new[] { 0, 0, PixelProbe.Width, PixelProbe.Height }, g.renderRect_);
        Assert.True(g.IsClipEnable());
        // Every stack is empty: pops change nothing.
        g.SetColor(RED);
        g.SetClip(5, 5, 5, 5);
        g.SetOrigin(3, 4);
        g.SetRenderMode(OP_SUB, 1, 2);
        g.SetBlendMode(BLEND_COLOR, BLUE);
        g.SetRenderQueue(9);
        g.PopRenderMode();
        g.PopBlendMode();
        g.PopOrigin();
        g.PopRenderQueue();
        g.PopClip();
        g.PopClipEnable();
        g.PopFont();
        // The values set after the reset survive the pops. Had an entry from before the reset
        // remained, a pop would have brought back its older value.
        Assert.Equal((3, 4), (g.GetOriginX(), g.GetOriginY()));
        Assert.Equal((OP_SUB, 1, 2), (g.renderOperator_, g.renderSrcRatio_, g.renderDstRatio_));
        Assert.Equal((BLEND_COLOR, BLUE), (g.blendMode_, g.blendRgba_));
        Assert.Equal(9, g.GetRenderQueue());
        Assert.Equal(new[] { 5, 5, 5, 5 }, g.GetClip());
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void StacksRestoreWhatTheySaved() => OnContext(g =>
    {
        g.SetOrigin(10, 10);
        // With true the offset is added to the current origin, 10 to 15 to 20, and each pop takes
        // back one step.
        g.PushOrigin(5, 5, true);
        g.PushOrigin(5, 5, true);
        Assert.Equal((20, 20), (g.GetOriginX(), g.GetOriginY()));
        g.PopOrigin();
        Assert.Equal((15, 15), (g.GetOriginX(), g.GetOriginY()));
        g.PopOrigin();
        Assert.Equal((10, 10), (g.GetOriginX(), g.GetOriginY()));

        g.PushRenderMode(OP_ADD, 128, 128);
        // Ratios of 128 and 128 sum to 256, one more than full, so the destination is lowered to
        // 127.
        Assert.Equal(127, g.renderDstRatio_);
        g.PushRenderMode(OP_SUB, 3, 4);
        g.PopRenderMode();
        Assert.Equal((OP_ADD, 128, 127), (g.renderOperator_, g.renderSrcRatio_, g.renderDstRatio_));
        g.PopRenderMode();
        Assert.True(g.renderIsReplace_);

        // 4 is not an accepted blend mode and is refused, whereas an alpha of 300 is merely
        // clamped to 255.
        Assert.Throws<ArgumentException>(() => g.SetBlendMode(4, 0));
        g.PushBlendMode(BLEND_LIGHT, 255, 0, 0, 300);
        Assert.Equal(GetColorOfRGB(255, 0, 0, 255), g.blendRgba_);
        g.PopBlendMode();
        Assert.Equal(BLEND_NONE, g.blendMode_);

        g.PushRenderQueue(5);
        // Without an argument the push saves the current queue and leaves it in force, so the pop
        // undoes the later change to 8 and returns to 5.
        g.PushRenderQueue();
        g.SetRenderQueue(8);
        g.PopRenderQueue();
        Assert.Equal(5, g.GetRenderQueue());
        g.PopRenderQueue();
        Assert.Equal(0, g.GetRenderQueue());
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void FontsAreCopiedInAndOut() => OnContext(g =>
    {
        var f = new Font();
        f.SetSize(20, false);
        g.SetFont(f);
        // Resizing the caller's font after SetFont must not reach the context, and a font fetched
        // earlier must not follow a later PushFont.
        f.SetSize(9, false);
        Assert.Equal(20, g.GetFont(null).GetSize());
        var copy = g.GetFont(null);
        g.PushFont(12);
        Assert.Equal(12, g.GetFont(null).GetSize());
        Assert.Equal(20, copy.GetSize());
        g.PopFont();
        Assert.Equal(20, g.GetFont(null).GetSize());
    });

    /// <summary>
    /// A source and destination that sum to 255 need one pass, with the source as alpha. Otherwise
    /// the work can split in two: for subtraction with 100 and 200, the first pass dims the
    /// destination with alpha 255 - 200 = 55, and the second applies the source with alpha 100. A
    /// source of 0 leaves only the dimming pass. Adding 255 and 1 makes 256, is lowered to 255 and
    /// 0, and so ends as plain replacement, operator -1.
    /// </summary>
    public static TheoryData<int, int, int, int[][]> Passes => new()
    {
        // op, src, dst, then each pass as (operator, source, destination, colour ratio, alpha ratio).
        { OP_REPL, 255, 0, new[] { new[] { -1, 255, 255, 255, 255 } } },
        { OP_REPL, 128, 255, new[] { new[] { -1, 255, 255, 128, 255 } } },
        { OP_ADD, 128, 127, new[] { new[] { OP_ADD, 128, 127, 255, 128 } } },
        { OP_ADD, 255, 1, new[] { new[] { -1, 255, 255, 255, 255 } } },
        { OP_ADD, 255, 255, new[] { new[] { OP_ADD, 255, 255, 255, 255 } } },
        { OP_SUB, 100, 200, new[] { new[] { OP_SUB, 0, 200, 255, 55 }, new[] { OP_SUB, 100, 255, 255, 100 } } },
        // Source and destination sum to 255, so this is one pass of alpha ratio 0: it draws, and shows nothing.
        { OP_ADD, 0, 255, new[] { new[] { OP_ADD, 0, 255, 255, 0 } } },
        { OP_SUB, 0, 100, new[] { new[] { OP_SUB, 0, 100, 255, 155 } } },
    };

    [Theory(Skip = PixelProbe.Blocked)]
    [MemberData(nameof(Passes))]
    public void RenderModesBecomeTheirPasses(int op, int src, int dst, int[][] expected) => OnContext(g =>
    {
        g.SetRenderMode(op, src, dst);
        Graphics.RenderPass[] passes = g.GetRenderPass(Rgba.White);
        Assert.Equal(expected.Length, passes.Length);
        for (int i = 0; i < passes.Length; i++)
        {
            Graphics.RenderPass p = passes[i];
            Assert.Equal(expected[i], new[] { p.RenderOperator, p.RenderSrcRatio, p.RenderDstRatio, p.colorRatio_, p.alphaRatio_ });
            Assert.Equal(-1, p.opaqueTransOrder_);
        }
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void ASourcePassStoresItsModeWhileItDraws() => OnContext(g =>
    {
        g.SetRenderMode(OP_ADD, 1, 100);
        g.SetBlendMode(BLEND_COLOR, GetColorOfRGB(0, 0, 255));
        Graphics.RenderPass[] passes = g.GetRenderPass(new Rgba(1, 0, 0, 1));
        // Ratios of 1 and 100 need two passes: the first dims what is already there, the second
        // adds the shape.
        Assert.Equal(2, passes.Length);
        passes[0].BeginShape();
        // The dimming pass must not be tinted, so blending is off between BeginShape and End, and
        // End puts it back. Each BeginShape therefore needs its End before the next pass starts.
        Assert.Equal(BLEND_NONE, g.blendMode_);
        passes[0].End();
        Assert.Equal(BLEND_COLOR, g.blendMode_);
        Rgba[] c = passes[1].BeginShape();
        // 1 + 255 is stored as a sum of 255; the blend colour replaces the shape's colour.
        Assert.Equal((OP_ADD, 1, 254), (g.renderOperator_, g.renderSrcRatio_, g.renderDstRatio_));
        Assert.Equal(1, c[0].B, 3);
        Assert.Equal(0, c[0].R, 3);
        passes[1].End();
        Assert.Equal((OP_ADD, 1, 100), (g.renderOperator_, g.renderSrcRatio_, g.renderDstRatio_));
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void LightBlendScalesShapeColours() => OnContext(g =>
    {
        g.SetBlendMode(BLEND_LIGHT, GetColorOfRGB(255, 255, 255, 128));
        Graphics.RenderPass pass = g.GetRenderPass(new Rgba(1, 1, 1, 1))[0];
        Rgba c = pass.BeginShape()[0];
        pass.End();
        // The blend colour is white at alpha 128, and that alpha scales the colour channels to
        // 128/255 while the shape's own alpha stays at 1.
        Assert.Equal(128 / 255f, c.R, 3);
        Assert.Equal(1, c.A, 3);
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void TheWorldMatrixMovesScalesAndPlaces() => OnContext(g =>
    {
        g.SetRenderRect(8, 4, 100, 100);
        g.Scale(50);
        g.UpdateWorldMatrix();
        g.SetOrigin(20, 0);
        // The origin is added before scaling and the corner of the render rectangle after it: 8 +
        // (10 + 20) * 0.5 = 23 and 4 + 10 * 0.5 = 9. The rectangle was set while the scale was
        // still 100, so its 8 and 4 are not halved.
        Assert.Equal((23f, 9f), Trans(g, 10, 10));
        // The screen's batches turn y over against its height; the immediate GUI is relative to the clip.
        g.ResetRender();
        Assert.Equal(new[] { 0f, PixelProbe.Height }, g.GetTransPointGL(0, 0, null));
        g.SetClip(10, 20, 30, 30);
        Assert.Equal(new[] { -10f, -20f }, g.GetTransPointGUI(0, 0, null));
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void ALocalLevelActsAboutTheDrawPosition() => OnContext(g =>
    {
        float x = 100, y = 50;
        // With no matrix on the stack the call returns false and leaves the position alone, so the
        // caller draws at its own coordinates.
        Assert.False(g.BeginRenderMatrix(ref x, ref y));
        Assert.Equal((100f, 50f), (x, y));
        g.PushMatrix(Matrix.RotateTemporary(90, 0, 0));
        Assert.True(g.BeginRenderMatrix(ref x, ref y));
        // The position has moved into the matrix and the variables are zeroed, so the caller must
        // go on drawing from (0, 0); using the old values would shift the shape twice.
        Assert.Equal((0f, 0f), (x, y));
        var (ex, ey) = Trans(g, 10, 0);
        // A quarter turn takes (10, 0) to (0, 10), which added to the draw position (100, 50)
        // gives (100, 60).
        Assert.Equal(100, ex, 3);
        Assert.Equal(60, ey, 3);
        g.EndRenderMatrix();
        g.PopMatrix();
        // The second pop meets an empty stack and leaves the index at -1.
        g.PopMatrix();
        Assert.Equal(-1, g.localMatrixIndex_);
        Assert.Equal((110f, 50f), Trans(g, 110, 50));
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void LocalCoordinationTurnsAGroupAboutItsFrame() => OnContext(g =>
    {
        int ix = 7, iy = 8;
        // Without a local matrix the bracket changes neither the position nor the count, yet
        // callers can still close it in the same way.
        g.BeginLocalCoordination(ref ix, ref iy);
        Assert.Equal((7, 8), (ix, iy));
        g.EndLocalCoordination();
        Assert.Equal(0, g.localCoordinateCount_);

        g.PushMatrix(Matrix.RotateTemporary(90, 0, 0));
        float fx = 50, fy = 40;
        g.BeginLocalCoordination(ref fx, ref fy);
        Assert.Equal((0f, 0f), (fx, fy));
        // Inside the frame a draw at (10, 0) turns about the frame's origin (50, 40).
        float dx = 10, dy = 0;
        g.BeginRenderMatrix(ref dx, ref dy);
        var (px, py) = Trans(g, 0, 0);
        // The frame's origin is (50, 40), and the offset (10, 0) turns to (0, 10), which gives
        // (50, 50). A turn about the draw's own position would have left it at (60, 40).
        Assert.Equal(50, px, 3);
        Assert.Equal(50, py, 3);
        g.EndRenderMatrix();
        g.EndLocalCoordination();
        Assert.Equal(0, g.localCoordinateCount_);
        g.PopMatrix();
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void TransformedRectanglesAreSpannedByTheirCorners() => OnContext(g =>
    {
        g.PushMatrix(Matrix.RotateTemporary(90, 0, 0));
        RectangleF r = g.GetTransRect(0, 0, 20, 10, null);
        // The far corner (20, 10) turns to (-10, 20) and is stored as right and bottom without
        // sorting. Left is then greater than right and the width is -10, which code using the
        // result has to allow for.
        Assert.Equal(0, r.left, 3);
        Assert.Equal(-10, r.right, 3);
        Assert.Equal(20, r.bottom, 3);
        Assert.True(r.Width() < 0);
        g.PopMatrix();
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void ClipsAreStoredInDevicePixelsAndIntersect() => OnContext(g =>
    {
        g.SetClip(10.5f, 20.2f, 100, 50);
        float[] stored = g.GetRenderRect();
        Assert.Equal(10.5f, stored[0], 4);
        Assert.Equal(20.2f, stored[1], 4);
        Assert.Equal(100, stored[2], 4);
        Assert.Equal(50, stored[3], 4);
        // The integer region cuts each edge separately: 10.5 and 110.5 become 10 and 110, 20.2 and
        // 70.2 become 20 and 70. The float rectangle above keeps its fractions.
        Assert.Equal((10, 20, 110, 70), (g.clipRegion_.left, g.clipRegion_.top, g.clipRegion_.right, g.clipRegion_.bottom));
        Assert.Equal(new[] { 10, 20, 100, 50 }, g.GetClip());
        g.SetClip(-0.5f, 0, 10, 10);
        // -0.5 is cut toward zero and not down to -1, while the right edge 9.5 becomes 9, so this
        // clip is nine pixels wide.
        Assert.Equal((0, 9), (g.clipRegion_.left, g.clipRegion_.right));

        g.SetClip(0, 0, 50, 50);
        g.ClipRect(100, 100, 10, 10, false);
        // Two areas that do not meet leave a width of zero, not a negative one.
        Assert.Equal(0, g.GetClip()[2]);

        g.SetClip(1, 2, 3, 4);
        g.PushClip();
        g.Scale(300);
        g.SetClip(10, 10, 10, 10);
        // At 300 percent the 10s are stored as 30 device pixels. The pop then restores 1, 2, 3, 4
        // unscaled although the scale is still 300, since the saved clip is already in device
        // pixels.
        Assert.Equal(new[] { 30, 30, 30, 30 }, g.GetClip());
        g.PopClip();
        Assert.Equal(new[] { 1, 2, 3, 4 }, g.GetClip());

        g.ResetRender();
        g.Scale(50);
        g.SetRenderRect(10, 10, 100, 100);
        // Here the scale is set before the rectangle, so its numbers are halved as well, and the
        // clip and the drawing origin follow it.
        Assert.Equal(new[] { 5, 5, 50, 50 }, g.renderRect_);
        Assert.Equal(new[] { 5, 5, 50, 50 }, g.GetClip());
        Assert.Equal((5f, 5f), Trans(g, 0, 0));
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void ClippingCanBeSwitchedOffAndTheClipIsKept() => OnContext(g =>
    {
        // The result is neither the former nor the new state: this call switches off, the push
        // below switches on, and both return true.
        Assert.True(g.SetClipEnable(false));
        // The counter is static and may already have been raised elsewhere, so the difference is
        // checked and not the value.
        int warnings = clipWarning_;
        g.SetClip(3, 3, 3, 3);
        Assert.Equal(warnings + 1, clipWarning_);
        Assert.Equal(new[] { 3, 3, 3, 3 }, g.GetClip());
        Assert.True(g.PushClipEnable(true));
        Assert.True(g.IsClipEnable());
        g.PopClipEnable();
        Assert.False(g.IsClipEnable());
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void BracketsNestAndOnlyTheOutermostReturnsToImmediateMode() => OnContext(g =>
    {
        Assert.True(g.IsRenderGUIMode());
        // An end without a begin changes nothing, so the count does not fall below zero.
        g.EndGLRender(false);
        Assert.True(g.IsRenderGUIMode());
        g.BeginGLRender(true);
        g.BeginGLRender(false);
        Assert.Equal(2, g.glRenderCount_);
        // The argument of the inner bracket switched clipping off, and closing that bracket brings
        // back the outer bracket's setting.
        Assert.False(g.IsClipEnable());
        g.EndGLRender(false);
        Assert.False(g.IsRenderGUIMode());
        Assert.True(g.IsClipEnable());
        g.EndGLRender(false);
        Assert.True(g.IsRenderGUIMode());
        Assert.Equal(0, g.glRenderCount_);
        g.BeginGLRender(true);
        g.BeginGLRender(true);
        // Passing true leaves both open levels with one call.
        g.EndGLRender(true);
        Assert.True(g.IsRenderGUIMode());
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void FurtherMeshSlotsAreMadeFromTheFirst() => OnContext(g =>
    {
        g.SetCurrentMeshManager(3);
        // Selecting slot 3 lengthens the list to four but fills just the selected slot, so code
        // that walks the list must expect nulls.
        Assert.Equal(4, g.meshManList_.Length);
        Assert.Null(g.meshManList_[1]);
        Assert.Null(g.meshManList_[2]);
        MeshManager third = g.GetMeshManager();
        Assert.True(third.IsDynamic());
        g.SetCurrentMeshManager(3);
        Assert.Same(third, g.GetMeshManager());
        // Slot 0 is selected again so that whatever the paint does after this check uses the first
        // manager.
        g.SetCurrentMeshManager(0);
    });

    /// <summary>
    /// Adds up the triangles of every batch in the current mesh manager, since a shape may land in
    /// a batch that already holds others.
    /// </summary>
    static int Triangles(Graphics g)
    {
        int n = 0;
        foreach (MeshBuilder b in g.GetMeshManager().meshList_.Values) n += b.GetTriangleCount();
        return n;
    }

    /// <summary>
    /// A ring takes two triangles for each step and a filled sector one, hence 22 against 11 for
    /// the same quarter. The outline is four sides of two triangles. The last angle given to the
    /// arc calls is a sweep and not an end, so "fill 10 to 40" passes 10 and 30.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "rect", 2 },
        { "outline", 8 },
        { "arc quarter", 22 },
        { "arc 10 box full", 42 },
        { "arc backwards", 22 },
        { "arc none", 0 },
        { "fill quarter", 11 },
        { "fill 10 to 40", 3 },
        { "fill full", 44 },
        { "line", 2 },
    };

    [Theory(Skip = PixelProbe.Blocked)]
    [MemberData(nameof(Shapes))]
    public void ShapesAreBatchedAsTheirTriangles(string shape, int triangles) => OnContext(g =>
    {
        g.BeginGLRender(true);
        int before = Triangles(g);
        switch (shape)
        {
            case "rect": g.FillRect(0, 0, 10, 10); break;
            case "outline": g.DrawRect(0, 0, 10, 10); break;
            case "arc quarter": g.DrawArc(0, 0, 50, 50, 0, 90, 5); break;
            case "arc 10 box full": g.DrawArc(0, 0, 10, 10, 0, 400, 2); break;
            case "arc backwards": g.DrawArc(0, 0, 50, 50, 0, -90, 5); break;
            case "arc none": g.DrawArc(0, 0, 50, 50, 30, 0, 5); break;
            case "fill quarter": g.FillArc(0, 0, 50, 50, 0, 90); break;
            case "fill 10 to 40": g.FillArc(0, 0, 50, 50, 10, 30); break;
            case "fill full": g.FillArc(0, 0, 50, 50, 0, 360); break;
            case "line": g.DrawLine(0, 0, 10, 5, 3); break;
        }
        // The count is taken before the bracket closes and as a difference, so triangles batched
        // earlier in the paint do not matter.
        Assert.Equal(triangles, Triangles(g) - before);
        g.EndGLRender(true);
    });

    [Fact(Skip = PixelProbe.Blocked)]
    public void PolygonsShiftTheCallersVerticesByThePivotUnderALocalMatrix() => OnContext(g =>
    {
        // Vertices are x, y, z triples in one flat array, so index 3 is the second x and index 7
        // the third y.
        float[] plain = { 10, 10, 0, 20, 10, 0, 10, 20, 0 };
        g.SetColor(WHITE);
        g.DrawPolygons(null, plain, null, null, new[] { 0, 1, 2 }, null);
        Assert.Equal(new float[] { 10, 10, 0, 20, 10, 0, 10, 20, 0 }, plain);
        float[] turned = { 10, 10, 0, 20, 10, 0, 10, 20, 0 };
        g.PushMatrix(Matrix.RotateTemporary(45, 0, 0));
        g.DrawPolygons(null, turned, null, null, new[] { 0, 1, 2 }, null);
        g.PopMatrix();
        // The pivot is the smallest x and y plus half the image expansion.
        Assert.Equal(-0.1f, turned[0], 4);
        Assert.Equal(9.9f, turned[3], 4);
        Assert.Equal(9.9f, turned[7], 4);
    });

    /// <summary>A surface that only registers touch areas.</summary>
    sealed class TouchSurface : SurfaceBase
    {
        public override void OnTouchEvent(TouchEvent evt) { }

        public override void Draw(Graphics g) { }

        public override bool IsGameSurface() => false;

        public override void RotateClear() { }
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void TouchAreasDrawnIntoAnImageFollowItOnceAKey()
    {
        var surface = new TouchSurface();
        TouchComponent? registered = null;
        // Starting at -1 lets a paint that never ran fail differently from one that registered
        // nothing.
        int count = -1;
        OnContext(g =>
        {
            Image image = PixelProbe.MakeImage(new[] { new[] { RED, RED }, new[] { RED, RED } });
            var area = new TouchComponent { surface_ = surface, id = 5, value = 1, x = 3, y = 4, width = 10, height = 10, hasCount = 2 };
            image.touchTasks_.Add(new TouchTask { Surface = surface, Component = area });
            // Areas are collected between BeginTouchRegist and EndTouchRegist, so both draws have
            // to happen inside that pair.
            surface.BeginTouchRegist(g);
            g.DrawImage(image, 50, 60);
            // The second draw offers the same component again and adds nothing, so the first
            // position stays.
            g.DrawImage(image, 90, 90);
            surface.EndTouchRegist(g);
            count = surface.GetComponentLength();
            registered = count > 0 ? surface.GetComponent(0) : null;
        });
        Assert.Equal(1, count);
        // The area's offset inside the image is added to the place of the first draw: 50 + 3 and
        // 60 + 4.
        Assert.Equal((53, 64), (registered!.x, registered.y));
        Assert.Equal(0, registered.hasCount);
    }
}
