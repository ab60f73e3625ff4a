/// <summary>Windows and boxes: a two-tone frame over a tiled background with a blue title plate, and cream content boxes
/// with sprite corners.</summary>
public partial class AppData
{
    /// <summary>Corner frames of the plate and box sprites, in drawing order.</summary>
    const int CORNER_TL = 0, CORNER_TR = 1, CORNER_BL = 2, CORNER_BR = 3;
    const int PLATE_HEIGHT = 26;
    /// <summary>
    /// Taken off both sides, so a window 200 wide has a plate 184 wide.
    /// </summary>
    const int PLATE_INSET = 8;
    /// <summary>
    /// The raised position: of the plate's 26 points, 14 stand above the window's top edge and 12
    /// lie over the window. With PLATE_DOWN it is 8 above and 18 over.
    /// </summary>
    const int PLATE_UP = 14;
    /// <summary>How far the title plate of a window stands above the window's top edge.</summary>
    public const int PLATE_DOWN = 8;
    /// <summary>Titles stand on the plate's centre line, this far below its top.</summary>
    const int PLATE_TEXT_Y = 7;

    /// <summary>
    /// Refilled by each CornerSize call, so a caller must be done with one sprite's size before it
    /// asks for another's.
    /// </summary>
    readonly int[] cornerSize_ = new int[2];

    /// <summary>
    /// The top argument is an offset from the vertically centred position, not a y coordinate; 0
    /// centres the window.
    /// </summary>
    public int[] DrawWindow(Graphics g, int width, int height, int top, string title)
        => DrawWindow(g, width, height, 0, top, title, false, false, false);

    public int[] DrawWindow(Graphics g, int width, int height, int addX, int addY, string title, bool origin)
        => DrawWindow(g, width, height, addX, addY, title, origin, false, false);

    public int[] DrawWindow(Graphics g, int width, int height, int addX, int addY, string title, bool origin, bool front)
        => DrawWindow(g, width, height, addX, addY, title, origin, false, false);

    /// <summary>
    /// Centres the window in the view, shifts it by addX and addY, and returns the plate's x, y and
    /// width relative to the window's corner. A window 200 wide with titleBarUp false gives 8, -8,
    /// 184. The array is the shared windowBarPos_, which the next window overwrites, so copy what
    /// must last.
    /// </summary>
    public int[] DrawWindow(Graphics g, int width, int height, int addX, int addY, string title, bool origin, bool titleBarUp, bool front)
    {
        // Cleared before the size test, so that a window without area returns zeros and not the
        // plate of the window drawn before it.
        ResetBarPos();
        if (width <= 0 || height <= 0) return windowBarPos_;
        int x = addX + (ViewWidth() - width) / 2;
        int y = addY + (ViewHeight() - height) / 2;
        // The background goes first because the plate lies partly over the window's upper edge.
        DrawWindowBack(g, x, y, width, height);
        int lift = titleBarUp ? PLATE_UP : PLATE_DOWN;
        int plateY = y - lift;
        DrawSubBox(g, x + PLATE_INSET, plateY, width - 2 * PLATE_INSET, PLATE_HEIGHT);
        SetBarPos(-lift, width);
        if (title != null)
        {
            g.SetColor(COLOR_FONT_WHITE);
            // Japanese titles go out as one string centred on the window; other languages go
            // through the text layout in a box 24 points in from either side, 152 wide for a
            // window of 200.
            if (Language.Japanese()) g.DrawString(title, x + width / 2, plateY + PLATE_TEXT_Y, Graphics.ANCHOR_CENTER);
            else TextLayout.Draw(g, title, x + 24, plateY + PLATE_TEXT_Y, width - 48, 12, COLOR_FONT_WHITE, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        // Comes last because everything above uses view coordinates. The origin stays at the
        // window's corner on return, so the caller draws its content from 0, 0 and has to reset
        // the origin afterwards.
        if (origin) g.SetOrigin(x, y);
        return windowBarPos_;
    }

    public int[] DrawWindowBase(Graphics g, int width, int height, int top, string title)
        => DrawWindowBase(g, width, height, 0, top, title, 0, false, ViewWidth(), ViewHeight(), false);

    public int[] DrawWindowBase(Graphics g, int width, int height, int top, string title, bool origin)
        => DrawWindowBase(g, width, height, 0, top, title, 0, false, ViewWidth(), ViewHeight(), origin);

    /// <summary>
    /// Unlike the shorter forms, this one passes true for origin and so leaves the origin at the
    /// window's corner.
    /// </summary>
    public int[] DrawWindowBase(Graphics g, int width, int height, int addX, int addY, string title, int titleBarOffY, bool front)
        => DrawWindowBase(g, width, height, addX, addY, title, titleBarOffY, front, ViewWidth(), ViewHeight(), true);

    /// <summary>
    /// Works like DrawWindow, but centres in a view size the caller supplies and takes the plate's
    /// lift as a number. An empty title is skipped just as a null one is.
    /// </summary>
    public int[] DrawWindowBase(Graphics g, int width, int height, int addX, int addY, string title, int titleBarOffY, bool front, int viewW, int viewH, bool origin)
    {
        ResetBarPos();
        if (width <= 0 || height <= 0) return windowBarPos_;
        int x = addX + (viewW - width) / 2;
        int y = addY + (viewH - height) / 2;
        DrawWindowBack(g, x, y, width, height);
        // 0 stands for the default lift of 14, so it cannot ask for a plate level with the top
        // edge. A negative value lowers the plate: -5 puts it 5 points below that edge.
        int lift = titleBarOffY == 0 ? PLATE_UP : titleBarOffY;
        int plateY = y - lift;
        DrawSubBox(g, x + PLATE_INSET, plateY, width - 2 * PLATE_INSET, PLATE_HEIGHT);
        SetBarPos(-lift, width);
        if (!string.IsNullOrEmpty(title))
        {
            g.SetColor(COLOR_FONT_WHITE);
            g.DrawString(title, x + width / 2, plateY + PLATE_TEXT_Y, Graphics.ANCHOR_CENTER);
        }
        if (origin) g.SetOrigin(x, y);
        return windowBarPos_;
    }

    void ResetBarPos()
    {
        windowBarPos_[0] = 0;
        windowBarPos_[1] = 0;
        windowBarPos_[2] = 0;
    }

    /// <summary>
    /// The y is relative to the window's top edge and is negative for a plate standing above it: a
    /// lift of 14 is stored as -14.
    /// </summary>
    void SetBarPos(int y, int width)
    {
        windowBarPos_[0] = PLATE_INSET;
        windowBarPos_[1] = y;
        windowBarPos_[2] = width - 2 * PLATE_INSET;
    }

    /// <summary>
    /// Draws two nested one-point frames, dark outside and light inside, then tiles the area left
    /// within them.
    /// </summary>
    public void DrawWindowBack(Graphics g, int x, int y, int width, int height)
    {
        g.SetColor(35, 96, 101);
        g.DrawRect(x, y, width - 1, height - 1);
        g.SetColor(115, 217, 230);
        g.DrawRect(x + 1, y + 1, width - 3, height - 3);
        // Keeps the tiles off both frame lines, which are already drawn.
        g.SetClip(x + 2, y + 2, width - 4, height - 4);
        Image tile = WindowTile();
        if (tile != null && tile.GetWidth() > 0)
        {
            int tileWidth = tile.GetWidth();
            // The tiles form one row starting at x, and the clip hides the first two points. With
            // a width of 200 and a tile of 64, k runs from 0 to 3 and places tiles at 0, 64, 128
            // and 192.
            for (int k = 0; k <= (width - 4) / tileWidth; k++) g.DrawImage(tile, x + k * tileWidth, y + 2);
        }
        // The clip must end here, since the title plate drawn next stands partly above the window
        // and would be cut.
        g.ClearClip();
    }

    /// <summary>The whole image behind frame 0 of the window background sprite.</summary>
    Image WindowTile()
    {
        Seb seb = resWindow_.seb[RESWINDOW_SEB_WNDBACK];
        int[] piece = seb?.GetSprite(0, 0);
        // Without a sprite piece or an image index there is no tile, and DrawWindowBack then draws
        // the frame lines alone.
        if (piece == null || piece[Seb.SP_TEX_ID] < 0) return null;
        return seb.GetManager().img[piece[Seb.SP_TEX_ID]];
    }

    public void DrawMiniWindow(Graphics g, int x, int y, int width, int height)
    {
    }

    /// <summary>
    /// Repeats the centring of DrawWindow without drawing, for an addX of 0. In a view of 240 by
    /// 240, a window of 200 by 100 with top 10 gives 20, 80. The result is a shared array,
    /// overwritten by the next call.
    /// </summary>
    public int[] GetWindowOrigin(int width, int height, int top)
    {
        getWindowOrigin_tmp[0] = (ViewWidth() - width) / 2;
        getWindowOrigin_tmp[1] = top + (ViewHeight() - height) / 2;
        return getWindowOrigin_tmp;
    }

    /// <summary>The game view's width in game points (fitted ones while a form draws fitted).</summary>
    public static int ViewWidth() => GameView.GetInstance().GetGameWidth();

    /// <summary>The game view's height in game points (fitted ones while a form draws fitted).</summary>
    public static int ViewHeight() => GameView.GetInstance().GetGameHeight();

    /// <summary>
    /// Refuses a box smaller than two corner sprites either way, as opposite corners would overlap.
    /// </summary>
    public void DrawSubBox(Graphics g, int x, int y, int w, int h)
    {
        int[] corner = CornerSize(RESWINDOW_SEB_BOX_CORNER);
        if (w < 2 * corner[0] || h < 2 * corner[1])
        {
            if (Config.PRINT) Log.Println("drawSubBox() サイズが小さすぎます");
            return;
        }
        g.SetColor(179, 201, 251);
        // The edge lines stop two points short of each end, leaving the corners to the sprites
        // drawn last.
        g.FillRect(x, y + 2, 1, h - 4);
        g.FillRect(x + w - 1, y + 2, 1, h - 4);
        g.FillRect(x + 2, y, w - 4, 1);
        g.FillRect(x + 2, y + h - 1, w - 4, 1);
        g.SetColor(52, 110, 244);
        g.DrawRect(x + 1, y + 1, w - 3, h - 3);
        // Weak devices get one flat fill in the gradation's bottom colour.
        if (OrvelPlugin.IsWeakDrawDevice())
        {
            g.SetColor(12, 78, 230);
            g.FillRect(x + 2, y + 2, w - 4, h - 4);
        }
        else
        {
            Lib.FillGradationRectV(g, x + 2, y + 2, w - 4, h - 4, Graphics.GetColorOfRGB(92, 161, 230), Graphics.GetColorOfRGB(12, 78, 230), 1);
        }
        DrawCorners(g, RESWINDOW_SEB_BOX_CORNER, x, y, w, h, corner);
    }

    public void DrawBox(Graphics g, int x, int y, int w, int h) => DrawBoxOrignal(g, x, y, x + w, y + h, 0);

    public void DrawBoxOrignal(Graphics g, int BoxX1, int BoxY1, int BoxX2, int BoxY2) => DrawBoxOrignal(g, BoxX1, BoxY1, BoxX2, BoxY2, 0);

    /// <summary>
    /// The second point lies just past the box: 10, 20 to 110, 70 is a box of 100 by 50. Two frames
    /// and a fill are nested one point apart, then the corner sprites cover the square corners.
    /// </summary>
    public void DrawBoxOrignal(Graphics g, int BoxX1, int BoxY1, int BoxX2, int BoxY2, int head)
    {
        int w = BoxX2 - BoxX1;
        int h = BoxY2 - BoxY1;
        int[] corner = CornerSize(RESWINDOW_SEB_WNDCORNER);
        if (w < 2 * corner[0] || h < 2 * corner[1])
        {
            if (Config.PRINT) Log.Println("drawBoxOrignal() サイズが小さすぎます");
            return;
        }
        g.SetColor(191, 172, 147);
        g.DrawRect(BoxX1, BoxY1, w - 1, h - 1);
        g.SetColor(241, 232, 216);
        g.DrawRect(BoxX1 + 1, BoxY1 + 1, w - 3, h - 3);
        g.SetColor(246, 247, 243);
        g.FillRect(BoxX1 + 2, BoxY1 + 2, w - 4, h - 4);
        DrawCorners(g, RESWINDOW_SEB_WNDCORNER, BoxX1, BoxY1, w, h, corner);
    }

    /// <summary>
    /// Makes no size check, so the caller must give a box with room for two corners each way.
    /// </summary>
    public void DrawBoxCorner(Graphics g, int x, int y, int w, int h)
        => DrawCorners(g, RESWINDOW_SEB_WNDCORNER, x, y, w, h, CornerSize(RESWINDOW_SEB_WNDCORNER));

    /// <summary>
    /// Sprites are placed by their top-left point, so the right and lower ones step back by the
    /// corner's size: in a box 100 wide, a corner of 8 goes at x + 92. All four frames are taken to
    /// be as large as frame 0.
    /// </summary>
    void DrawCorners(Graphics g, int seb, int x, int y, int w, int h, int[] corner)
    {
        int cw = corner[0];
        int ch = corner[1];
        resWindow_.DrawSeb(g, x, y, seb, CORNER_TL);
        resWindow_.DrawSeb(g, x + w - cw, y, seb, CORNER_TR);
        resWindow_.DrawSeb(g, x, y + h - ch, seb, CORNER_BL);
        resWindow_.DrawSeb(g, x + w - cw, y + h - ch, seb, CORNER_BR);
    }

    /// <summary>The width and height of frame 0 of a corner sprite, in a shared pair.</summary>
    int[] CornerSize(int seb)
    {
        // A missing sprite counts as 0 by 0.
        int[] piece = resWindow_.seb[seb]?.GetSprite(0, 0);
        cornerSize_[0] = piece == null ? 0 : piece[Seb.SP_W];
        cornerSize_[1] = piece == null ? 0 : piece[Seb.SP_H];
        return cornerSize_;
    }

    /// <summary>
    /// The lines run to x + w and y + h, one point beyond a fill of the same size. Each quarter arc
    /// is given the box of its full circle, 2 * r on a side.
    /// </summary>
    public void DrawArcRect(Graphics g, int x, int y, int w, int h, int r)
    {
        g.DrawLine(x, y + r, x, y + h - r, 1);
        g.DrawLine(x + w, y + r, x + w, y + h - r, 1);
        g.DrawLine(x + r, y, x + w - r, y, 1);
        g.DrawLine(x + r, y + h, x + w - r, y + h, 1);
        int d = 2 * r;
        g.DrawArc(x, y, d, d, 90, 90, 1);
        g.DrawArc(x, y + h - d, d, d, 180, 90, 1);
        g.DrawArc(x + w - d, y, d, d, 0, 90, 1);
        g.DrawArc(x + w - d, y + h - d, d, d, 270, 90, 1);
    }

    /// <summary>
    /// Five rectangles that meet without overlapping, plus four quarter discs. A shape of 40 by 20
    /// with r 5 has side strips of 5 by 10, top and bottom strips of 30 by 5 and a middle of 30 by
    /// 10. Keep r within half of either side, or the middle sizes turn negative.
    /// </summary>
    public void FillArcRect(Graphics g, int x, int y, int w, int h, int r)
    {
        g.FillRect(x, y + r, r, h - 2 * r);
        g.FillRect(x + w - r, y + r, r, h - 2 * r);
        g.FillRect(x + r, y, w - 2 * r, r);
        g.FillRect(x + r, y + h - r, w - 2 * r, r);
        g.FillRect(x + r, y + r, w - 2 * r, h - 2 * r);
        int d = 2 * r;
        g.FillArc(x, y, d, d, 90, 90);
        g.FillArc(x, y + h - d, d, d, 180, 90);
        g.FillArc(x + w - d, y, d, d, 0, 90);
        g.FillArc(x + w - d, y + h - d, d, d, 270, 90);
    }

    public void DrawFillArcRect(Graphics g, int x, int y, int w, int h, int r, int r0, int g0, int b0, int r1, int g1, int b1)
        => DrawFillArcRect(g, x, y, w, h, r, Graphics.GetColorOfRGB(r0, g0, b0), Graphics.GetColorOfRGB(r1, g1, b1));

    /// <summary>
    /// Color1 fills and color2 outlines. The fill is inset by one point and the outline shortened
    /// by one, so the whole stays within w by h.
    /// </summary>
    public void DrawFillArcRect(Graphics g, int x, int y, int w, int h, int r, int color1, int color2)
    {
        g.SetColor(color1);
        FillArcRect(g, x + 1, y + 1, w - 2, h - 2, r);
        g.SetColor(color2);
        DrawArcRect(g, x, y, w - 1, h - 1, r);
    }

    /// <summary>
    /// Needs four colours of three channels each: 0 the outline, 1 the face, 2 the top and left
    /// inner edges, 3 the bottom and right ones.
    /// </summary>
    public void Draw3DBox(Graphics g, int offset_x, int offset_y, int width, int height, int[][] colors)
    {
        int x = offset_x;
        int y = offset_y;
        SetRgb(g, colors[0]);
        g.DrawRect(x, y, width - 1, height - 1);
        SetRgb(g, colors[2]);
        g.DrawLine(x + 1, y + 1, x + width - 2, y + 1, 1);
        // The side lines start below the top line and end above the bottom one, so no inner edge
        // overwrites another's corner.
        g.DrawLine(x + 1, y + 2, x + 1, y + height - 3, 1);
        SetRgb(g, colors[3]);
        g.DrawLine(x + 1, y + height - 2, x + width - 2, y + height - 2, 1);
        g.DrawLine(x + width - 2, y + 2, x + width - 2, y + height - 3, 1);
        SetRgb(g, colors[1]);
        g.FillRect(x + 2, y + 2, width - 4, height - 4);
    }

    static void SetRgb(Graphics g, int[] rgb) => g.SetColor(rgb[0], rgb[1], rgb[2]);
}
