/// <summary>The pad's touch events: the display's key clicks, presses and releases, and the pad's own developer actions.</summary>
public partial class GamePad
{
    /// <summary>Holding the web button this long on the title opens the support form.</summary>
    const long SupportHoldMillis = 5001;
    /// <summary>Holding a pad-mode button this long in a developer build hides or shows the developer buttons.</summary>
    const long DebugHoldMillis = 1001;

    public override void OnTouchEvent(TouchEvent evt)
    {
        TouchComponent c = evt.component;
        int id = c.id, value = c.value, type = evt.type;
        // The key acts before its flash starts. The two pad-mode keys get no flash, because their
        // click has already changed the mode the pad is laid out for.
        HandleKey(id, value, type);
        if (type == TouchEvent.TYPE_CLICK && id != ID_PAD_ON && id != ID_PAD_OFF) StartPressFlash(c);
    }

    void HandleKey(int id, int value, int type)
    {
        long now = JSystem.CurrentTimeMillis();
        switch (id)
        {
            case ID_SOFT1:
            case ID_SOFT2:
                // The form manager is asked first, and the click goes on to the canvas only if it
                // answers true. The other soft keys below go to the canvas directly.
                if (type == TouchEvent.TYPE_CLICK && FormManager.GetInstance().TakeSoftKeyClick(value)) canvas_.KeyClick(value);
                break;
            case ID_SOFT3:
            case ID_SOFT4:
            case ID_SOFTM:
            case ID_SELECT:
            case ID_DEBUG:
                if (type == TouchEvent.TYPE_CLICK) canvas_.KeyClick(value);
                break;
            case ID_WEB:
                HandleWeb(type, value, now);
                break;
            case ID_UP:
            case ID_DOWN:
            case ID_LEFT:
            case ID_RIGHT:
                // The direction keys act on press, not on click, so the canvas sees them held and
                // can repeat them. LOST or CANCEL releases the key.
                if (type == TouchEvent.TYPE_DOWN) canvas_.KeyDown(value, true);
                else if (type is TouchEvent.TYPE_LOST or TouchEvent.TYPE_CANCEL) canvas_.KeyUp(value);
                break;
            case ID_SKIP:
            case ID_DIALOG:
            case ID_SLOW:
                if (type == TouchEvent.TYPE_DOWN) canvas_.KeyDown(value, true);
                else if (type == TouchEvent.TYPE_ON && !canvas_.CheckKeyState(value) && CheckFirstTouch(id)) canvas_.KeyDown(value, true);
                else if (type is TouchEvent.TYPE_LOST or TouchEvent.TYPE_CANCEL) canvas_.KeyUp(value);
                break;
            case ID_HITTEST:
                if (type == TouchEvent.TYPE_CLICK) visibleTouchRange_ = !visibleTouchRange_;
                break;
            case ID_OPTION:
                // Wraps to the first page after the last: with three pages, 2 is followed by 0.
                if (type == TouchEvent.TYPE_CLICK) optionPage_ = (optionPage_ + 1) % optionPageMax_;
                break;
            case ID_LAYOUT:
                if (type != TouchEvent.TYPE_CLICK) break;
                layoutMode_ = (layoutMode_ + 1) % 2;
                SetLayoutMode(layoutMode_);
                break;
            case ID_PAUSE:
                if (type != TouchEvent.TYPE_DOWN) break;
                FormManager formMan = FormManager.GetInstance();
                formMan.SetPause(!formMan.IsPause());
                // Touch effects already running are dropped whenever the pause state changes.
                TouchEffectManager.GetInstance().Clear();
                break;
            case ID_CAPTCHA:
                if (type == TouchEvent.TYPE_CLICK) FormManager.GetInstance().Capture(GameView.GetInstance(), null, null, false, true);
                break;
            case ID_HIDE:
                if (type == TouchEvent.TYPE_CLICK) hide_ = !hide_;
                break;
            case ID_PAD_ON:
            case ID_PAD_OFF:
                HandlePadMode(id, type, now);
                break;
        }
    }

    void HandleWeb(int type, int value, long now)
    {
        switch (type)
        {
            case TouchEvent.TYPE_CLICK:
                canvas_.KeyClick(value);
                break;
            case TouchEvent.TYPE_DOWN:
                webTouchBegin_ = now;
                break;
            case TouchEvent.TYPE_LOST:
            case TouchEvent.TYPE_CANCEL:
                // Zero means that no hold is being timed. Losing the touch resets it, so separate
                // short touches do not add up.
                webTouchBegin_ = 0;
                break;
            case TouchEvent.TYPE_ON:
                FormManager formMan = FormManager.GetInstance();
                FormBase top = formMan.GetTopForm();
                // The hold counts only for a touch that began on this button and only while the
                // title form is on top.
                if (webTouchBegin_ <= 0 || !CheckFirstTouch(ID_WEB) || top == null || top.GetId() != AppData.FORMID_TITLE) break;
                if (now - webTouchBegin_ < SupportHoldMillis) break;
                // Cleared before the form is pushed, so one hold opens it once. With a press at
                // 10000 ms, 15000 is still too early and 15001 opens it.
                webTouchBegin_ = 0;
                formMan.Push(new SpForm());
                break;
        }
    }

    void HandlePadMode(int id, int type, long now)
    {
        if (type == TouchEvent.TYPE_CLICK)
        {
            // The new mode is set before it is saved, so the next layout pass uses it even when
            // saving fails.
            mode_ = id == ID_PAD_ON ? MODE_FULL : MODE_PLAIN;
            AppData app = AppData.GetInstance();
            app.sysSave_.ints[AppData.SYSSAVEI_PADMODE] = mode_;
            try
            {
                app.SaveSystem();
            }
            catch (Exception e)
            {
                // The choice stays in effect for this run; the next save stores it.
                Faults.Report(e);
            }
        }
        // The hold below exists only in developer builds without PTW; the click above works in all
        // builds.
        if (!Config.DEBUG || Config.PTW) return;
        switch (type)
        {
            case TouchEvent.TYPE_DOWN:
                padTouchBegin_ = now;
                break;
            case TouchEvent.TYPE_LOST:
                padTouchBegin_ = 0;
                break;
            case TouchEvent.TYPE_ON:
                if (padTouchBegin_ <= 0 || !CheckFirstTouch(id) || now - padTouchBegin_ < DebugHoldMillis) break;
                // Ends the timing, so the buttons toggle once per hold instead of again on each
                // further ON event.
                padTouchBegin_ = 0;
                hideDebugButton_ = !hideDebugButton_;
                // Drops the areas registered under the former setting; the next layout pass
                // registers those that still apply.
                ClearTouchComponent();
                break;
        }
    }

    /// <summary>The pressed image of a clicked key flashes and grows where the key was painted.</summary>
    void StartPressFlash(TouchComponent c)
    {
        int[] comp = COMPONENTS[c.id];
        // A paintX of int.MaxValue means the area has no painted position, and without a pressed
        // image there is nothing to flash.
        if (c.paintX == int.MaxValue || comp[C_TEX_ON] == -1) return;
        int[] on = TEXTURES[comp[C_TEX_ON]];
        Image img = images_[on[T_IMG]];
        float a = (float)img.GetWidth() / IMAGE_WIDTH[on[T_IMG]];
        // The first two values are the drawn size in pad units, the other four the source
        // rectangle scaled to the loaded image's real pixels, as in DrawScaledImage.
        float[] rect = [on[T_W], on[T_H], a * on[T_U], a * on[T_V], a * on[T_W], a * on[T_H]];
        float s = 1;
        float r = GetSideViewRatio();
        // A soft key in the side view was painted smaller, so the flash takes the same ratio for
        // its size and for the piece's offsets. At r 0.5 a 70-wide image flashes 35 wide.
        if (IsSoftLabelID(c.id) && r > 0)
        {
            rect[0] *= r;
            rect[1] *= r;
            s = r;
        }
        effMan_.AddEffect(this, TouchEffect.ID_BUTTON, c.paintX + s * on[T_X], c.paintY + s * on[T_Y], c, new object[] { img, rect });
    }
}
