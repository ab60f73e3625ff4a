/// <summary>The recommended-app page: the app's banner, its explanation revealed band by band, a row that opens its
/// store page and a button back to the title screen.</summary>
public class LineupForm : MyFormBase
{
    public const int FORMID_LINEUP = 903;
    public const int TYPE_MAIN = 0;

    public const int RESLINEUPLAY_SEB_BG = 0;
    public const int RESLINEUPLAY_SEB_DL = 1;

    /// <summary>The soft-key labels per type: none.</summary>
    public static readonly int[][] configData_ = [[AppData.SOFT_NONE, AppData.SOFT_NONE]];

    /// <summary>The page's band and download mark.</summary>
    public static ResourceManager resLineupLayout_;

    const string LayoutArchive = "lineup_layout.dat";
    const int LAYOUT_VERSION = 3;
    const int VIEW_SIDE = 240;
    const int REVEAL_START = 10;
    const int REVEAL_STEP = 10;
    const int BLINK = 10;
    const int TEXT_W = 160;
    const int TEXT_H = 58;
    static readonly int TEXT_COLOR = Graphics.GetColorOfRGB(255, 255, 254);
    static readonly int HIGHLIGHT = Graphics.GetColorOfRGB(255, 187, 76);
    /// <summary>Laid-out heights of the explanation that reveal in two bands; any other height reveals in three.</summary>
    const int TWO_BANDS_FROM = 37;
    const int TWO_BANDS_TO = 46;
    const int BAND_HEIGHT = 77;

    public int type_;
    public int select_;
    public int frame_;
    public LineupData[] linups_;
    public TextLayout lay_;
    public int[] clip_;
    public bool push_;

    public LineupForm() : this(TYPE_MAIN)
    {
    }

    public LineupForm(int type) : base(FORMID_LINEUP)
    {
        type_ = type;
        select_ = 0;
    }

    public override string ToString() => "LineupForm:" + type_.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override bool Equals(object obj) => ReferenceEquals(this, obj);

    public override bool CheckMainWindow() => false;

    /// <summary>The page opens with the close button chosen; the system save keeps the apps' shown counters.</summary>
    public override bool Init()
    {
        base.Init();
        var layout = new ResourceManager(null, null, null, null, null, null, null);
        layout.Load(Storage.Read(Storage.MEDIA_ASSETS, false, LayoutArchive), LAYOUT_VERSION);
        resLineupLayout_ = layout;
        linups_ = MyLineup.GetInstance().GetShowableLineups();
        select_ = linups_.Length;
        SaveRecorder.GetInstance().SaveSystem();
        SetSoftlabel();
        return true;
    }

    public override bool Update()
    {
        base.Update();
        frame_ = NextTick(frame_);
        if (push_ && !ChooseRow()) return true;
        formMan_.DrawAllForms();
        SetSoftlabel();
        return true;
    }

    /// <summary>Up and down move between the apps and the button, round the rows; select opens the app's store page or
    /// closes the page. False once the page has closed.</summary>
    bool ChooseRow()
    {
        int n = linups_.Length;
        if (canvas_.CheckKeyPulse(Canvas.KEY_UP)) select_ = (select_ + n) % (n + 1);
        if (canvas_.CheckKeyPulse(Canvas.KEY_DOWN)) select_ = (select_ + n + 2) % (n + 1);
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return true;
        if (select_ >= n)
        {
            Pop();
            return false;
        }
        Lib.OpenPage(this, linups_[select_].GetURL());
        return true;
    }

    public void SetSoftlabel()
    {
        int[] row = configData_[type_];
        SetSoftLabel(AppData.softLabels_[row[0]], AppData.softLabels_[row[1]], null, null);
    }

    public override int GetTouchValue(int type, int index)
    {
        if ((type & ~0xFFFF) == GameView.VALUE_SELECT) return select_;
        return base.GetTouchValue(type & ~0xFFFF, index);
    }

    public override void SetTouchValue(int type, int value)
    {
        if ((type & ~0xFFFF) == GameView.VALUE_SELECT)
        {
            select_ = value;
            return;
        }
        base.SetTouchValue(type & ~0xFFFF, value);
    }

    public int[] DrawCommand(Graphics g, string text, int x, int y, int anchor, bool active, int margin, bool cursor) =>
        apdat_.DrawCommand(g, text, x, y, anchor, active, margin, cursor, this, loopCounter_);

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        Font.PushLocalizeSetting(false);
        try
        {
            DrawPage(g);
        }
        finally
        {
            Font.PopLocalizeSetting();
        }
    }

    void DrawPage(Graphics g)
    {
        int vw = view_.GetGameWidth();
        int vh = view_.GetGameHeight();
        int n = linups_.Length;
        ResourceManager layout = resLineupLayout_;
        int[] bg = layout.seb[RESLINEUPLAY_SEB_BG].GetSprite(0, 0);
        int h = bg[Seb.SP_H];
        int top = (vh - h - 30) / 2;
        int left = (vw - VIEW_SIDE) / 2;

        g.SetColor(AppData.COLOR_FONT_WHITE);
        // Centred on the page's 240-point column, which stands in the middle of a wider view.
        g.DrawString(OrvelText.LT("オススメアプリ情報"), left + 120, top - 31, Graphics.ANCHOR_CENTER);
        g.DrawScaledImage(layout.img[bg[Seb.SP_TEX_ID]], 0, top, vw, h, bg[Seb.SP_U], bg[Seb.SP_V], bg[Seb.SP_W], h);
        Image banner = n > 0 ? linups_[0].GetImage() : null;
        int bw = banner?.GetWidth() ?? 0;
        int bh = banner?.GetHeight() ?? 0;
        if (banner != null) g.DrawImage(banner, left + 5, top + 9);
        if (frame_ / BLINK % 2 == 0) layout.DrawSeb(g, left + bw / 2 + 8, top + bh + 19, RESLINEUPLAY_SEB_DL);
        if (select_ < n && push_)
        {
            g.SetColor(HIGHLIGHT);
            g.DrawRect(left + 73, top + 8, 160, 61);
        }
        if (lay_ == null && n > 0) LayOutExplanation(linups_[0].GetExplain());
        DrawExplanation(g, vw, top, left);
        if (push_) DrawButtons(g, vw, top, left, n);
    }

    /// <summary>The explanation's layout, and from its height the heights it is revealed to.</summary>
    void LayOutExplanation(string explain)
    {
        lay_ = new TextLayout();
        lay_.SetSize(TEXT_W, TEXT_H);
        lay_.SetAnchor(Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        lay_.SetColor(TEXT_COLOR);
        lay_.SetLineSpace(8);
        lay_.SetText(OrvelText.LT(explain));
        lay_.Flush();
        clip_ = RevealHeights(lay_.GetHeight());
    }

    /// <summary>The heights an explanation of this laid-out height is revealed to: two bands or three.</summary>
    internal static int[] RevealHeights(int height) =>
        height >= TWO_BANDS_FROM && height <= TWO_BANDS_TO ? [29, TEXT_H] : [19, 38, TEXT_H];

    /// <summary>How much of the explanation shows at this frame, 0 before the first band; ten frames after the last band
    /// the page takes keys and taps.</summary>
    internal int RevealedHeight()
    {
        if (frame_ < REVEAL_START) return 0;
        int step = (frame_ - REVEAL_START) / REVEAL_STEP;
        if (!push_ && step >= clip_.Length) push_ = true;
        return clip_[Math.Min(step, clip_.Length - 1)];
    }

    void DrawExplanation(Graphics g, int vw, int top, int left)
    {
        if (lay_ == null) return;
        int shown = RevealedHeight();
        if (shown == 0) return;
        g.SetClip(0, top + 10, vw, shown);
        lay_.Draw(g, left + 73, top + 10);
        g.ClearClip();
    }

    void DrawButtons(Graphics g, int vw, int top, int left, int n)
    {
        GameView.AddTouch(g, GameView.ID_DLGCMD, 0, top, vw, BAND_HEIGHT, GameView.VALUE_SELECT | 0);
        g.SetColor(79, 79, 79);
        g.DrawRect(left + 49, top + 109, 148, 37);
        g.SetColor(217, 237, 255);
        g.FillRect(left + 50, top + 110, 146, 1);
        g.SetColor(108, 167, 255);
        g.FillRect(left + 50, top + 111, 146, 34);
        g.SetColor(TEXT_COLOR);
        int[] rect = DrawCommand(g, OrvelText.LT("タイトル画面へ"), left + 120, top + 123, Graphics.ANCHOR_CENTER, select_ == n, 5, false);
        TouchOption option = TouchOption.Create(TouchOption.FLAG_TOUCH_F_RECT).Margin(50, 50, 10, 20);
        GameView.AddTouch(g, GameView.ID_DLGCMD, rect[0], rect[1], rect[2], rect[3], GameView.VALUE_SELECT | n, option);
    }

    public override bool Resume()
    {
        base.Resume();
        return true;
    }

    /// <summary>The page's resources go, and the lineup's app images with them.</summary>
    public override bool Finish()
    {
        base.Finish();
        resLineupLayout_?.Dispose();
        resLineupLayout_ = null;
        MyLineup.GetInstance().UnloadImage();
        return true;
    }
}
