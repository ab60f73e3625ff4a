/// <summary>The view's standard images, its scroll bar, its drawing pass, the closing of registration and the side key pad.</summary>
public partial class GameView
{
    const float TextureScale = 0.75f;
    static readonly int[] MarkerAlpha = [255, 224, 192, 160, 128];

    /// <summary>The drawing offset and size of a texture in game units, in a shared buffer.</summary>
    public static float[] GetImageRect(int imgId)
    {
        int[] t = TEXTURES[imgId];
        GetImageRect_result[0] = t[T_X] * TextureScale;
        GetImageRect_result[1] = t[T_Y] * TextureScale;
        GetImageRect_result[2] = t[T_W] * TextureScale;
        GetImageRect_result[3] = t[T_H] * TextureScale;
        return GetImageRect_result;
    }

    public static void DrawImage(Graphics g, float x, float y, int imgId)
    {
        int[] t = TEXTURES[imgId];
        DrawScaledImage(g, x, y, t[T_W] * TextureScale, t[T_H] * TextureScale, imgId);
    }

    /// <summary>Draws a texture stretched to (w, h), its source rectangle following the loaded image's width.</summary>
    public static void DrawScaledImage(Graphics g, float x, float y, float w, float h, int imgId)
    {
        int[] t = TEXTURES[imgId];
        Image img = images_[t[T_IMG]];
        float k = (float)img.GetWidth() / IMAGE_WIDTH[t[T_IMG]];
        g.DrawScaledImage(img, x + t[T_X] * TextureScale, y + t[T_Y] * TextureScale, w, h,
            (int)(k * t[T_U] + 0.5f), (int)(k * t[T_V] + 0.5f), (int)(k * t[T_W] + 0.5f), (int)(k * t[T_H] + 0.5f));
    }

    /// <summary>Draws a vertical scroll bar; returns {thumb top, thumb height} in a shared buffer, or null without a thumb.</summary>
    public int[] DrawVerticalScroll(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, bool touch, int type)
    {
        int d, bw, centre, track;
        if (type == 1)
        {
            g.SetColor(168, 95, 80);
            g.FillRect(x, y - 1, w + 2, h + 2);
            track = Graphics.GetColorOfRGB(202, 150, 66);
            d = x;
            bw = w;
            centre = x + w / 2;
        }
        else
        {
            x -= 1;
            d = x;
            bw = w + 2;
            track = Graphics.GetColorOfRGB(72, 33, 35);
            centre = x + bw / 2;
        }
        g.SetColor(track);
        g.FillRect(centre, y, 1, h - 2);
        g.FillRect(d, y, bw, 1);
        g.FillRect(d, y + h - 3, bw, 1);

        int m = Math.Max(maximum, largeChange - 1);
        int count = m < 0 ? 1 : m + 1;
        int thumbTop = y + h * value / count;
        int thumbHeight = h * largeChange / count;
        if (thumbTop + thumbHeight > y + h) thumbHeight = y + h - thumbTop;
        if (thumbHeight < 1) return null;

        int body, corner;
        if (touch)
        {
            body = corner = Graphics.GetColorOfRGB(240, 130, 0);
        }
        else if (type == 0)
        {
            body = corner = Graphics.GetColorOfRGB(72, 33, 35);
        }
        else
        {
            body = Graphics.GetColorOfRGB(243, 210, 114);
            corner = Graphics.GetColorOfRGB(202, 150, 66);
        }
        g.SetColor(body);
        g.FillRect(x, thumbTop, bw, thumbHeight);
        g.SetColor(corner);
        g.FillRect(x, thumbTop, 1, 1);
        g.FillRect(x + bw - 1, thumbTop, 1, 1);
        g.FillRect(x, thumbTop + thumbHeight - 1, 1, 1);
        g.FillRect(x + bw - 1, thumbTop + thumbHeight - 1, 1, 1);
        drawVerticalScroll_tmp[0] = thumbTop;
        drawVerticalScroll_tmp[1] = thumbHeight;
        return drawVerticalScroll_tmp;
    }

    /// <summary>The view's pass: the form stack, then the developer's cross-hair and frame-rate box.</summary>
    public override void Draw(Graphics g)
    {
        g.SetRenderRect(GetX(), GetY(), GetWidth(), GetHeight());
        g.Scale(GetScaleRatio());
        Font saved = g.GetFont(null);
        g.SetFont(font_);
        try
        {
            formMan_.Draw(g);
        }
        finally
        {
            g.SetFont(saved);
            g.Scale(100);
            FillMargin(g);
            g.ClearRenderRect();
        }
        if (notesFrame_ != 0) notesFrame_++;
        if (formMan_.IsPause() || GamePad.GetInstance().hide_) return;
        if (GamePad.GetInstance().visibleTouchRange_) DrawCrossHair(g);
        if (Config.SHOW_FPS) DrawFrameRate(g);
    }

    /// <summary>Paints black the pixels of the view past its last whole game unit (the last two columns of a 1280-pixel
    /// view at three pixels a unit): no form draws there, and the screen is not cleared between frames, so they would
    /// keep whatever picture was shown before. Drawn in pixels, within the view's render rectangle.</summary>
    void FillMargin(Graphics g)
    {
        float ratio = GetScaleRatio();
        int drawnWidth = (int)(ToGameUnits(GetWidth()) * ratio / 100), drawnHeight = (int)(ToGameUnits(GetHeight()) * ratio / 100);
        int marginWidth = GetWidth() - drawnWidth, marginHeight = GetHeight() - drawnHeight;
        if (marginWidth <= 0 && marginHeight <= 0) return;
        int colour = g.GetColor();
        g.SetOrigin(0, 0);
        g.ClearClip();
        g.SetRenderMode();
        g.SetColor(0, 0, 0);
        if (marginWidth > 0) g.FillRect(drawnWidth, 0, marginWidth, GetHeight());
        if (marginHeight > 0) g.FillRect(0, drawnHeight, drawnWidth, marginHeight);
        g.SetColor(colour);
    }

    void DrawCrossHair(Graphics g)
    {
        float ratio = GetScaleRatio();
        int x = GetX(), y = GetY();
        g.SetColor(255, 0, 0);
        float ly = y + lastTouchY * ratio / 100, lx = x + lastTouchX * ratio / 100;
        g.DrawLine(x, ly, x + GetWidth(), ly, 1);
        g.DrawLine(lx, y, lx, y + GetHeight(), 1);
    }

    void DrawFrameRate(Graphics g)
    {
        int x = GetX(), y = GetY();
        string memory = JRuntime.GetRuntime().FreeMemory().ToString(System.Globalization.CultureInfo.InvariantCulture);
        g.SetRenderMode(Graphics.OP_ADD, 128, 128);
        g.SetColor(0, 0, 0);
        g.FillRect(x, y, 14, 14);
        g.SetColor(255, 255, 255);
        g.DrawString(formMan_.GetFps(), x + 1, y + 1);
        g.SetColor(0, 0, 0);
        g.FillRect(x + 15, y, g.StringWidth(memory) + 2, 14);
        g.SetColor(255, 255, 255);
        g.DrawString(memory, x + 16, y + 1);
        g.SetRenderMode();
    }

    /// <summary>Adds the scroll-list buttons and the unmarker area, paints the marker highlights and closes registration.</summary>
    public override void EndTouchRegist(Graphics g)
    {
        AddListButtons();
        TouchComponent marked = null;
        for (int i = 0; i < GetComponentLength(); i++)
        {
            TouchComponent c = GetComponent(i);
            if (c.Check(TouchOption.FLAG_MARKER)) marked = c;
        }
        if (marked != null)
        {
            AddTouchComponent(ID_UNMARKER, 0, 0, GetGameWidth(), GetGameHeight(), 0, TouchOption.Create(TouchOption.FLAG_THROUGH));
        }
        PaintMarkers(g);
        delayPaintBuffer_.RemoveAllElements();
        loopFrame_ = (loopFrame_ + 1) % int.MaxValue;
        base.EndTouchRegist(g);
    }

    /// <summary>Lets a finger on a list step its cursor by sliding above or below the rows, and gives rows that all fit more room.</summary>
    void AddListButtons()
    {
        TouchComponent topRow = null, bottomRow = null, bar = null;
        for (int i = 0; i < GetComponentLength(); i++)
        {
            TouchComponent c = GetComponent(i);
            if (c.id == ID_SLIST)
            {
                short row = (short)c.value;
                if (topRow == null || row < (short)topRow.value) topRow = c;
                if (bottomRow == null || row > (short)bottomRow.value) bottomRow = c;
            }
            else if (c.id is ID_VSCROLLBAR or ID_VSCROLLBAR3)
            {
                bar = c;
            }
        }
        if (topRow != null) StretchEdgeRows(topRow, bottomRow, bar);
        if (bar != null && bar.option.args[1] >= bar.option.args[0])
        {
            bar.option.flag |= TouchOption.FLAG_MIN_PRIORITY;
            bar.x += 20;
            for (int i = 0; i < GetComponentLength(); i++)
            {
                TouchComponent c = GetComponent(i);
                if (c.id == ID_SLIST) c.width += 20;
            }
        }
    }

    void StretchEdgeRows(TouchComponent topRow, TouchComponent bottomRow, TouchComponent bar)
    {
        int topY = topRow.y, bottomEdge = bottomRow.y + bottomRow.height;
        var topSet = new List<TouchComponent>();
        var bottomSet = new List<TouchComponent>();
        for (int i = 0; i < GetComponentLength(); i++)
        {
            TouchComponent c = GetComponent(i);
            if (c.id != ID_SLIST) continue;
            if (c.y == topY) topSet.Add(c);
            if (c.y + c.height == bottomEdge) bottomSet.Add(c);
        }
        foreach (TouchComponent c in topSet)
        {
            c.y -= 10;
            c.height += 10;
        }
        foreach (TouchComponent c in bottomSet) c.height += 10;

        int left = int.MaxValue, right = int.MinValue;
        bool topTouched = false, bottomTouched = false;
        foreach (TouchComponent c in topSet)
        {
            left = Math.Min(left, c.x);
            right = Math.Max(right, c.x + c.width);
            topTouched |= CheckTouch(c.id, c.value);
        }
        foreach (TouchComponent c in bottomSet)
        {
            left = Math.Min(left, c.x);
            right = Math.Max(right, c.x + c.width);
            bottomTouched |= CheckTouch(c.id, c.value);
        }
        if (bar == null) return;

        TouchOption option = TouchOption.Create((int[])bar.option.args.Clone());
        if (topTouched || CheckTouch(ID_VSCROLLBTN, bar.value))
        {
            AddTouchComponent(ID_VSCROLLBTN, left, 0, right - left, topRow.y, bar.value, option);
        }
        if (bottomTouched || CheckTouch(ID_VSCROLLBTN, bar.value | 1))
        {
            AddTouchComponent(ID_VSCROLLBTN, left, bottomRow.y + bottomRow.height, right - left, 240, bar.value | 1, option);
        }
    }

    void PaintMarkers(Graphics g)
    {
        if (delayPaintBuffer_.Size() == 0) return;
        float scale = g.GetScale();
        int originX = g.GetOriginX(), originY = g.GetOriginY();
        float a = app_.GetScaleRatio(false);
        g.SetOrigin((int)(GetX() * 100 / a + 0.01f), (int)(GetY() * 100 / a + 0.01f));
        try
        {
            for (int i = 0; i < delayPaintBuffer_.Size(); i++)
            {
                int[] entry = delayPaintBuffer_.ElementAt(i);
                g.Scale(entry[5] / 100f);
                DrawMarker(g, entry[1], entry[2], entry[3], entry[4]);
                markComponentFrame_ = (markComponentFrame_ + 1) % int.MaxValue;
            }
        }
        finally
        {
            g.Scale(scale);
            g.SetOrigin(originX, originY);
        }
    }

    /// <summary>The pulsing frame around the marked item: opaque to faint while an outer copy grows by one unit a step.</summary>
    void DrawMarker(Graphics g, int x, int y, int w, int h)
    {
        int t = 2;
        if (w > 30 && h > 30)
        {
            x += 4;
            y += 3;
            w -= 8;
            h -= 6;
            t = 3;
        }
        int u = markComponentFrame_ / t % 6;
        int alpha = u < 5 ? MarkerAlpha[u] : 96;
        g.SetRenderMode(Graphics.OP_ADD, alpha, 255 - alpha);
        DrawScaledImage(g, x - 3, y - 3, 5, h + 6, TEX_MARKER_LEFT);
        DrawScaledImage(g, x + 2, y - 3, w - 4, h + 6, TEX_MARKER_CENTER);
        DrawScaledImage(g, x + w - 2, y - 3, 5, h + 6, TEX_MARKER_RIGHT);
        if (u > 0)
        {
            DrawScaledImage(g, x - u - 3, y - u - 3, 5, h + 2 * u + 6, TEX_MARKER_LEFT);
            DrawScaledImage(g, x + 2 - u, y - u - 3, w - 4 + 2 * u, h + 2 * u + 6, TEX_MARKER_CENTER);
            DrawScaledImage(g, x + w - 2 + u, y - u - 3, 5, h + 2 * u + 6, TEX_MARKER_RIGHT);
        }
        g.SetRenderMode(Graphics.OP_REPL, 255, 0);
    }

    /// <summary>The side key pad's offset; it stays closed, since nothing draws it.</summary>
    public int GetSidePadX()
    {
        if (!IsSideMode()) return 0;
        return Graph.Easing(0, (GetGameWidth() - 240) / 2, 5, sideOpenFrame_, 100);
    }

    public bool IsSidePadOpen() => sideOpenFrame_ > 4;

    /// <summary>The side key pad's open button {x, y, w, h} in view pixels, in a shared buffer.</summary>
    /// <remarks>The pad is never drawn, so in every mode the box is the empty default just below the view's top bar:
    /// measuring it from the common pack's animations would place the main screen's back shortcut at random.</remarks>
    public int[] GetSidePadOpenButtonBBox()
    {
        getSidePadOpenButtonBBoxTmp_[0] = GetWidth();
        getSidePadOpenButtonBBoxTmp_[1] = (int)(GetScaleRatio() * (GameForm.VIEW_Y + 15) / 100);
        getSidePadOpenButtonBBoxTmp_[2] = 0;
        getSidePadOpenButtonBBoxTmp_[3] = 0;
        return getSidePadOpenButtonBBoxTmp_;
    }
}
