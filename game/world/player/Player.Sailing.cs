/// <summary>The player's state: the sailing window and the frame of the outings' status window.</summary>
public partial class Player
{
    /// <summary>
    /// Numerator of the voyage progress, with sailingMoveLengthMax_ as the denominator; DrawSailing
    /// drops the fractions of both before taking the ratio.
    /// </summary>
    public float sailingMoveLengthNow_;
    public float sailingMoveLengthMax_;
    public int sailingWindowState_ = SAILING_BOTTOM_STATE_CLOSE;
    public int sailingWindowFrame_;
    /// <summary>
    /// Visible width, from 0 to SAILING_WINDOW_W. ProSailing sets it, and DrawSailing takes 0 to
    /// mean shut.
    /// </summary>
    public int sailingWindowWidth_;
    /// <summary>The smoothed voyage progress shown, 0 to 10000.</summary>
    public int oldRatio_;
    /// <summary>
    /// Loaded by the first DrawSailing with a nonzero width and disposed by the next one that finds
    /// the width 0, so drawing must go on after closing for the pictures to be freed.
    /// </summary>
    public ResourceManager resSail_;

    const int SAILING_WINDOW_W = 105;
    const int SAILING_WINDOW_FRAMES = 20;
    const int SAILING_PICTURE_PACK = 3;
    const int SAILING_PACK_VERSION = 3;
    const int RATIO_RANGE = 10000;
    const int SEB_WINDOW_FRAME = 34;
    const int SEB_PERCENT = 11;
    const int SEB_CASKET_ICON = 57;
    const int SEB_SMALL_DIGITS = 30;
    const int FRAME_TIMES_SIGN = 13;
    const int FRAME_PERCENT_SIGN = 10;
    const int SEB_BOAT = 51;
    const int SEB_SAILOR = 5;

    /// <summary>
    /// Restarts the frame count so that ProSailing plays the whole movement. Only opening clears
    /// the lengths; a closing window keeps its last progress while it slides away.
    /// </summary>
    public void SailingChangeState(int state)
    {
        sailingWindowState_ = state;
        sailingWindowFrame_ = 0;
        if (state != SAILING_BOTTOM_STATE_OPEN) return;
        sailingMoveLengthNow_ = 0;
        sailingMoveLengthMax_ = 0;
    }

    /// <summary>One frame of the window opening or closing; true on the twentieth, when it stands open or shut.</summary>
    public bool ProSailing()
    {
        // Zero marks the shown progress as unset, so the next DrawSailing jumps to the real value
        // instead of gliding from an old one.
        oldRatio_ = 0;
        int frame = ++sailingWindowFrame_;
        bool opening = sailingWindowState_ == SAILING_BOTTOM_STATE_OPEN;
        // True for frames 1 to 19. Any state other than open eases towards 0.
        if (frame - 1 < SAILING_WINDOW_FRAMES - 1)
        {
            sailingWindowWidth_ = opening
                ? Graph.Easing(0, SAILING_WINDOW_W, SAILING_WINDOW_FRAMES, frame, 80)
                : Graph.Easing(SAILING_WINDOW_W, 0, SAILING_WINDOW_FRAMES, frame, 80);
            return false;
        }
        // Pinning the count lets further calls return true again with the same width, and setting
        // the width outright makes the end exactly 105 or 0.
        sailingWindowFrame_ = SAILING_WINDOW_FRAMES;
        sailingWindowWidth_ = opening ? SAILING_WINDOW_W : 0;
        return true;
    }

    /// <summary>The voyage window: progress, the boat with its sailor and the waves; a shut window frees its pictures.</summary>
    public bool DrawSailing(Graphics g, int ofsX, int ofsY)
    {
        if (sailingWindowWidth_ == 0)
        {
            resSail_?.Dispose();
            resSail_ = null;
            return false;
        }
        resSail_ ??= LoadSailingPictures();
        int target = Lib.GetRatio((long)sailingMoveLengthNow_, (long)sailingMoveLengthMax_, RATIO_RANGE);
        if (oldRatio_ == 0) oldRatio_ = target;
        // Closes an eighth of the gap per draw: from 4000 towards 5000 the first step gives 4125.
        // Integer division stops it once the gap is under 8, less than a tenth of a percent.
        oldRatio_ += (target - oldRatio_) / 8;

        // The window slides out from the left: its right edge is at ofsX plus the width, and its
        // left edge always 105 before that, so at width 40 it starts at ofsX - 65.
        int right = ofsX + sailingWindowWidth_;
        int anime = drawSailingAnime_;
        // Alternates between 0 and 1 every 20 counts, moving boat, sailor and waves by one pixel
        // together.
        int bob = anime / 20 % 2;
        DrawSearchBack(g, resSail_, right - SAILING_WINDOW_W, ofsY, oldRatio_ / 100, anime / 4, Language.TranslateText("航行中", true));

        // Goes through whole percents, so 5050 becomes 50 and puts the boat 52 pixels from the
        // left edge.
        int boatX = right - SAILING_WINDOW_W + oldRatio_ / 100 * SAILING_WINDOW_W / 100;
        int boatY = ofsY + bob + 50;
        // Set again because DrawSearchBack clears the clip when it ends.
        g.SetClip(right - 103, ofsY + 18, 101, 32);
        apdat_.resGame_.DrawSeb(g, boatX, boatY, SEB_BOAT, 1);
        // This shorter clip moves with the bob, so the sailor is cut at the same height of the
        // figure in both positions.
        g.SetClip(right - 103, ofsY + 18 + bob, 101, 18);
        apdat_.jobList_[0].DrawSample(g, 0, boatX + 13, boatY - 9, SEB_SAILOR, 0);
        g.SetClip(right - 103, ofsY + 18, 101, 32);
        // Drawn last so the waves cover the boat, scrolling at half the rate of the scenery
        // behind.
        apdat_.DrawRepeat(g, resSail_, 0, 0, right - 103, ofsY + bob - 18, 1, 102, anime / 8);
        g.ClearClip();
        return true;
    }

    public static void DrawSearchBack(Graphics g, ResourceManager res, int ofsX, int ofsY, int ratio, int camX, string title) =>
        DrawSearchBack(g, res, ofsX, ofsY, ratio, camX, title, 0);

    public static void DrawSearchBack(Graphics g, ResourceManager res, int ofsX, int ofsY, int ratio, int camX, int casketNum) =>
        DrawSearchBack(g, res, ofsX, ofsY, ratio, camX, null, casketNum);

    /// <summary>The frame of an outing's status window: progress in percent, the title or the casket count, and the
    /// scrolling scenery of <paramref name="res"/>.</summary>
    public static void DrawSearchBack(Graphics g, ResourceManager res, int ofsX, int ofsY, int ratio, int camX, string title, int casketNum)
    {
        int x = ofsX, y = ofsY;
        g.SetColor(132, 74, 65);
        g.DrawRect(x, y, 104, 51);
        apdat_.resGame_.DrawSeb(g, x, y, SEB_WINDOW_FRAME);
        g.SetColor(255, 255, 255);
        g.DrawRect(x + 1, y + 17, 102, 33);
        g.SetColor(97, 54, 47);
        g.FillRect(x, y + 52, 105, 1);
        apdat_.DrawNumImage(g, SEB_PERCENT, ratio, x + 25, y + 5, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, x + 26, y + 5, SEB_PERCENT, FRAME_PERCENT_SIGN);
        if (title != null)
        {
            g.SetColor(255, 255, 255);
            g.DrawString(title, x + 72, y + 3, Graphics.ANCHOR_CENTER);
        }
        else
        {
            apdat_.resGame_.DrawSeb(g, x + 53, y + 5, SEB_CASKET_ICON);
            apdat_.resCom_.DrawSeb(g, x + 67, y + 5, SEB_SMALL_DIGITS, FRAME_TIMES_SIGN);
            apdat_.DrawNumImage(g, SEB_SMALL_DIGITS, casketNum, x + 76, y + 5);
        }
        // The area just inside the white outline, which starts at x + 1, y + 17; it keeps the
        // repeated scenery off the frame.
        g.SetClip(x + 2, y + 18, 101, 32);
        apdat_.DrawRepeat(g, res, 0, 0, x + 2, y + 2, 0, 102, camX);
        g.ClearClip();
    }

    static ResourceManager LoadSailingPictures()
    {
        // Two digits make pack 3 "img03.inf", and the invariant culture keeps the name independent
        // of the device's language.
        string images = "img" + SAILING_PICTURE_PACK.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".inf";
        var res = new ResourceManager(images, "seb.inf", null, null, null, null, null);
        res.Load(RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_SEARCH_BACK), SAILING_PACK_VERSION);
        return res;
    }
}
