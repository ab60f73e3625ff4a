/// <summary>A 400 ms feedback animation that answers a touch: a flashing button, a swelling build tab or a building ghost.</summary>
public class TouchEffect
{
    public const int ID_BUTTON = 0;
    public const int ID_BUILDTAB = 1;
    public const int ID_HUMAN = 2;
    public const int ID_MAPCHIP = 3;

    /// <summary>The effect ends at its first motion step after this many milliseconds.</summary>
    const int LifeMillis = 399;
    const int BuildTabSeb = 34;
    const int MapChipCursorSeb = 11;

    public SurfaceBase surface_;
    public float x_, y_;
    /// <summary>Velocity in units per second.</summary>
    public float vx_, vy_;
    /// <summary>Acceleration in units per second squared.</summary>
    public float ax_, ay_;
    public long time_;
    public long key_;
    public int id_;
    public object arg_;
    public long lastFrameTime_;

    public void Init(SurfaceBase surface, int id, float x, float y, TouchComponent component) => Init(surface, id, x, y, component, null);

    public void Init(SurfaceBase surface, int id, float x, float y, TouchComponent component, object arg)
    {
        surface_ = surface;
        id_ = id;
        x_ = x;
        y_ = y;
        arg_ = arg;
        time_ = JSystem.CurrentTimeMillis();
        lastFrameTime_ = time_;
        key_ = component != null ? component.GetKey() : 0;
        vx_ = vy_ = ax_ = ay_ = 0;
    }

    /// <summary>One motion step; true when the effect has lived its time.</summary>
    public bool Frame()
    {
        long now = JSystem.CurrentTimeMillis();
        if ((int)now - (int)time_ > LifeMillis) return true;
        double dt = (now - lastFrameTime_) / 1000.0;
        x_ += (float)(dt * vx_);
        y_ += (float)(dt * vy_);
        // A braking effect stops at rest instead of turning back.
        vx_ = Brake(vx_, (float)(vx_ + dt * ax_));
        vy_ = Brake(vy_, (float)(vy_ + dt * ay_));
        lastFrameTime_ = now;
        return false;
    }

    static float Brake(float before, float after) => (before >= 0) != (after >= 0) ? 0 : after;

    public void Draw(Graphics g)
    {
        float s = surface_.GetScaleRatio() / 100;
        int a = ((int)JSystem.CurrentTimeMillis() - (int)time_) / 50;
        int sx = surface_.GetX(), sy = surface_.GetY();
        switch (id_)
        {
            case ID_BUTTON: DrawButton(g, s, a, sx, sy); break;
            case ID_BUILDTAB: DrawBuildTab(g, s, a, sx, sy); break;
            case ID_MAPCHIP: DrawMapChip(g, s, a, sx, sy); break;
        }
    }

    void DrawButton(Graphics g, float s, int a, int sx, int sy)
    {
        int src = 160 - 18 * a;
        if (src < 1) return;
        object[] pair = (object[])arg_;
        Image img = (Image)pair[0];
        float[] r = (float[])pair[1];
        float grow = s * a * 2.5f;
        g.SetRenderMode(Graphics.OP_ADD, src, 95 + 18 * a);
        g.DrawScaledImage(img, sx + s * x_ - grow / 2, sy + s * y_ - grow / 2, grow + s * r[0], grow + s * r[1],
            (int)(r[2] + 0.5f), (int)(r[3] + 0.5f), (int)(r[4] + 0.5f), (int)(r[5] + 0.5f));
        g.SetRenderMode();
    }

    /// <summary>The build tab swells and fades; its image is the window pack's, where the sprite's texture number points.</summary>
    void DrawBuildTab(Graphics g, float s, int a, int sx, int sy)
    {
        ResourceManager res = AppData.GetInstance().resWindow_;
        int[] sp = res.seb[BuildTabSeb].GetSprite(1, 0);
        int src = 180 - 20 * a;
        if (src < 1) return;
        float grow = s * a * 3;
        g.SetRenderMode(Graphics.OP_ADD, src, 75 + 20 * a);
        g.DrawScaledImage(res.img[sp[Seb.SP_TEX_ID]],
            sx + s * (x_ + sp[Seb.SP_TRANS_X]) - grow / 2, sy + s * (y_ + sp[Seb.SP_TRANS_Y]) - grow / 2,
            grow + s * sp[Seb.SP_W], grow + s * sp[Seb.SP_H], sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
        g.SetRenderMode();
    }

    /// <summary>A zooming ghost of the building on a cell of the ship's interior, drawn in the main screen's view; nothing
    /// for a cell off the storey shown.</summary>
    void DrawMapChip(Graphics g, float s, int a, int sx, int sy)
    {
        AppData app = AppData.GetInstance();
        if (app.player_ == null || app.player_.GetCurrentMap() is not ShipInMap map) return;
        int src = 128 - 15 * a;
        if (src < 1) return;

        int[] cell = (int[])arg_;
        int cx = cell[0], cy = cell[1];
        // The build cursor can stand off the storey, and the storey shown can change while the ghost lives: it is drawn
        // only on a cell of the storey in view.
        ShipInChip chip = map.GetAryChip(cx, cy);
        if (chip == null) return;
        ShipInChipModel model = app.shipInChipModel_[cell[2]];
        int wn = model.GetWidthNum(), hn = model.GetHeightNum();
        int stepX = ShipInMap.STEP_X, stepY = ShipInMap.STEP_Y;
        GameForm form = app.frmGame_;
        int ox = form.GetViewOffsetX(), oy = form.GetViewOffsetY();
        float z = form.GetScale();
        int c = ox + stepX * (cx - cy), d = oy + stepY * (cx + cy);
        int px = sx + (int)(s * (stepX + c + (hn - wn) * stepX / 2));
        int py = sy + (int)(s * (stepY + d + (2 - wn - hn) * stepY / 2));

        Matrix m = new Matrix()
            .PostScale(s, s, 0, 0)
            .PostTranslate(sx, sy)
            .PostScale(1 + 0.05f * a, 1 + 0.05f * a, px, py)
            .PostScale(z / 100, z / 100, sx, sy)
            .PostTranslate(0, s * (1 - z / 100) * GameForm.VIEW_Y);
        Matrix saved = g.GetMatrix(null);
        bool filter = g.IsLinearFilter();
        try
        {
            g.SetMatrix(m);
            g.SetRenderMode(Graphics.OP_ADD, src, 127 + 15 * a);
            g.LinearFilter(true);
            model.Draw(g, c, d);
            app.resGame_.DrawSeb(g, chip.GetDrawX() + ox, chip.GetDrawY() + oy, MapChipCursorSeb, 0);
            g.SetRenderMode();
        }
        finally
        {
            g.LinearFilter(filter);
            g.SetMatrix(saved);
        }
    }
}
