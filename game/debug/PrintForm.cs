/// <summary>The developer overlay: small boxes over everything with the measured frame rate, the free memory, the images
/// drawn this paint, the area of the images created, and the draw and update times.</summary>
public class PrintForm : MyFormBase
{
    /// <summary>Milliseconds of the last paint and of the last update, and the frames that overran their share of a
    /// second; the game's form manager writes them while the overlay is up.</summary>
    public static long drawMSec_;
    public static long updateMSec_;
    public static long skipCount_;

    /// <summary>
    /// Compared with loop_, which Draw raises before it draws, so paints 1 to 39 of an instance
    /// show the labels and paint 40 is the first with numbers.
    /// </summary>
    const int LABEL_PAINTS = 40;
    const int DIGIT_SEB = 16;
    const int IMAGE_AREA_UNIT = 576;
    /// <summary>
    /// The comparison is strict: a screen exactly 240 high still gets the compact layout, and 241
    /// is the first tall one.
    /// </summary>
    const int TALL_FROM = 240;

    public JRuntime runtime_;
    public int loop_;
    public int screenWidth_;
    public int screenHeight_;
    public int mode_;
    public int[] pos_;

    public PrintForm() : base(AppData.FORMID_PRINT) => pos_ = new int[2];

    public override bool Init()
    {
        base.Init();
        apdat_ = AppData.GetInstance();
        runtime_ = JRuntime.GetRuntime();
        // Mode 0 draws no figures, mode 1 shows the labels first and then the numbers, and mode 2
        // keeps the labels.
        mode_ = 1;
        return true;
    }

    /// <summary>
    /// Nothing is prepared here, because Draw reads the figures afresh on each paint.
    /// </summary>
    public override bool Update() => true;

    public override bool Resume() => true;

    public override bool Finish() => true;

    public override bool CheckMainWindow() => false;

    bool Tall => screenHeight_ > TALL_FROM;

    public override void Draw(Graphics g)
    {
        loop_++;
        // pos_ is a running cursor: it is set back here on each paint, and each DrawInfo call
        // moves it on, so the order of the calls is the order on screen.
        pos_[0] = 2;
        pos_[1] = Tall ? 240 : 24;
        // Read before the overlay draws anything, so its own drawing cannot change the figure that
        // it shows.
        long images = Config.drawImageCount_;
        if (Tall)
        {
            if (mode_ == 0) g.SetColor(0, 0, 0);
            else g.SetColor(255, 255, 255);
            g.FillRect(0, pos_[1], 240, 20);
        }
        if (mode_ == 0) return;
        DrawInfo(g, formMan_.GetFps(), pos_, 21, Graphics.GetColorOfRGB(0, 0, 0), false, "FPS");
        if (Tall)
        {
            DrawInfo(g, runtime_.FreeMemory() / 1024, pos_, 42, Graphics.GetColorOfRGB(0, 0, 0), false, "HEAP");
            DrawInfo(g, images, pos_, 28, Graphics.GetColorOfRGB(0, 0, 255), false, "icnt");
            DrawInfo(g, Config.createImageArea_ / IMAGE_AREA_UNIT, pos_, 49, Graphics.GetColorOfRGB(255, 0, 0), false, "imake");
        }
        // In the tall layout each box takes w + 5 points. The boxes start at x 2, 28, 75, 108,
        // 162, 188 and 214, and the cursor ends at 240, the width of the strip. Another box or a
        // wider one would run past it.
        DrawInfo(g, drawMSec_, pos_, 21, Graphics.GetColorOfRGB(0, 255, 255), false, "drw");
        DrawInfo(g, updateMSec_, pos_, 21, Graphics.GetColorOfRGB(128, 128, 128), false, "upd");
        DrawInfo(g, skipCount_, pos_, 21, Graphics.GetColorOfRGB(128, 128, 128), false, "upd");
    }

    public void DrawInfo(Graphics g, long value, int[] pos, int w, int color, bool percent, string text)
    {
        if (Tall)
        {
            g.SetColor(color);
            g.DrawRect(pos[0] - 1, pos[1] + 3, w + 1, 13);
        }
        if (mode_ == 2 || loop_ < LABEL_PAINTS)
        {
            g.SetColor(0, 0, 0);
            g.DrawString(text, pos[0] + w / 2, pos[1] + 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        else
        {
            DrawNum(g, value, pos[0], pos[1] + 10, w);
        }
        if (Tall) pos[0] += w + 5;
        else pos[1] += 12;
    }

    public void DrawNum(Graphics g, long value, int x, int y, int w) => DrawNum(g, value, x, y, w, false);

    public void DrawNum(Graphics g, long value, int x, int y, int w, bool percent)
    {
        // The digit images are used once the shared resources hold them. Until then any missing
        // link in the chain leads to the plain font below, so the overlay can be drawn while
        // resources are still absent.
        ResourceManager res = apdat_?.resCom_;
        if (res?.seb != null && DIGIT_SEB < res.seb.Length && res.seb[DIGIT_SEB] != null)
        {
            apdat_.DrawNumImage(g, DIGIT_SEB, value, x + w - 1, y, 0, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_MIDDLE);
            return;
        }
        g.SetColor(0, 0, 0);
        g.DrawString(value, x + w, y, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_MIDDLE);
    }
}
