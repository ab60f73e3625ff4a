/// <summary>The news screen of scripted events and the information screen of the day's notices.</summary>
public partial class SubForm
{
    const int NEWS_LINE_HEIGHT = 18;
    const int NEWS_OPENING_STEP_FRAMES = 10;
    /// <summary>
    /// The opening is steps 0 to 2, so 3 waits for a key and 4 reads. DrawNews compares the same
    /// processStep_ with its own NEWS_DRAW_WAIT and NEWS_DRAW_WINDOW, so both sets of numbers must
    /// change together.
    /// </summary>
    const int NEWS_STEP_KEY_WAIT = 3;
    const int NEWS_STEP_READ = 4;
    const int NEWS_BLINK_FRAMES = 20;

    // Calendar fields.
    const int CAL_MONTH = 2;
    const int CAL_DAY_OF_MONTH = 5;
    const int CAL_DAY_OF_WEEK = 7;
    const int CAL_HOUR_OF_DAY = 11;

    static readonly string[] WEEKDAY_JP = ["日", "月", "火", "水", "木", "金", "土"];
    static readonly string[] WEEKDAY = ["日曜", "月曜", "火曜", "水曜", "木曜", "金曜", "土曜"];

    // The news screen's scratch fields.
    bool OpeningSoundPlayed { get => value1_ != 0; set => value1_ = value ? 1 : 0; }
    /// <summary>
    /// Runs through all steps and also picks the frames of the banner and of the walking crew,
    /// which read value2_ directly.
    /// </summary>
    int NewsFrames { get => value2_; set => value2_ = value; }

    public static SubForm MakeNews(int id, string arg)
    {
        AppData apdat = AppData.GetInstance();
        string text = AppData.Replace(apdat.newsText_[id], arg);
        var form = new SubForm { type_ = TYPE_NEWS, x_ = 0, y_ = 0, select_ = 0, text_ = text };
        form.textLay_ = CreateTextLayout(146, 106, 3000, Graphics.GetColorOfRGB(37, 35, 54), 6, text);
        form.textLay_.Flush();
        form.page_ = 0;
        // Height becomes lines, then pages rounded up. With six lines a page, a height of 120
        // gives 126 / 18 = 7 lines and (7 + 5) / 6 = 2 pages.
        form.pagesNum_ = ((form.textLay_.GetHeight() + 6) / NEWS_LINE_HEIGHT + NEWS_LINES - 1) / NEWS_LINES;
        form.newsHeadLine_ = apdat.newsHeadLine_[id];
        form.mode_ = NEWS_MODE_NEWS;
        return form;
    }

    public static SubForm CreateInformation(Vector strs) => new(TYPE_INFORMATION) { mode_ = NEWS_MODE_INFORMATION, ary1_ = strs };

    /// <summary>The information screen's headline is the game date: "month/day (weekday) part of the day".</summary>
    public void InitNews()
    {
        // A scripted event keeps the headline that MakeNews took from the table.
        if (mode_ != NEWS_MODE_INFORMATION) return;
        JCalendar calendar = AppData.GetCalendar(apdat_.player_.GetTime() * 1000L);
        string month = Dec(calendar.Get(CAL_MONTH) + 1);
        string day = Dec(calendar.Get(CAL_DAY_OF_MONTH));
        // The calendar counts weekdays from 1 for Sunday, while both name tables start with Sunday
        // at 0.
        int weekday = calendar.Get(CAL_DAY_OF_WEEK) - 1;
        string weekdayName = Language.Japanese() ? WEEKDAY_JP[weekday] : LT(WEEKDAY[weekday]);
        // The tab separates the values for <0> and <1>. A Saturday 14 March at nine reads
        // "3月14日(土) 朝" in Japanese.
        newsHeadLine_ = LT("<0>月<1>日", month + "\t" + day) + "(" + weekdayName + ") " + LT(PartOfDay(calendar.Get(CAL_HOUR_OF_DAY)));
    }

    /// <summary>
    /// Night is what the two tests leave over, 19 to 23 and 0 to 3, so the span across midnight
    /// needs no test of its own.
    /// </summary>
    static string PartOfDay(int hour)
    {
        if (hour >= 4 && hour <= 11) return "朝";
        if (hour >= 12 && hour <= 18) return "夕";
        return "夜";
    }

    public bool ProNews()
    {
        formMan_.DrawAllForms();
        Seb[] sebs = apdat_.resWindow_?.seb;
        if (sebs != null && AppData.RESWINDOW_SEB_INSTALL_BONUS < sebs.Length) sebs[AppData.RESWINDOW_SEB_INSTALL_BONUS]?.Frame();
        NewsFrames = NextTick(NewsFrames);
        if (!OpeningSoundPlayed)
        {
            OpeningSoundPlayed = true;
            apdat_.PlaySe(AppData.RESSND_SE_PINGPONG);
        }

        if (processStep_ < NEWS_STEP_KEY_WAIT) return StepNewsOpening();
        if (processStep_ == NEWS_STEP_KEY_WAIT)
        {
            // The key press only opens the window. Returning here keeps the same press from also
            // turning a page or closing the screen.
            if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = NEWS_STEP_READ;
            return true;
        }
        frame_ = (frame_ + 1) % NEWS_BLINK_FRAMES;
        return mode_ == NEWS_MODE_INFORMATION ? StepReadInformation() : StepReadNews();
    }

    /// <summary>Three opening steps of 11 frames each.</summary>
    bool StepNewsOpening()
    {
        frame_++;
        if (frame_ > NEWS_OPENING_STEP_FRAMES)
        {
            // Each step's easing reads frame_ from its start, so it must go back to 0 with the
            // change of step.
            frame_ = 0;
            processStep_++;
        }
        return true;
    }

    bool StepReadInformation()
    {
        SetSoftLabel(AppData.SOFT_GET, AppData.SOFT_MODORU);
        SlipScrollControl(ary1_.Size(), 7, 16);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        // Without an active campaign the key does nothing, which matches DrawCampaignButton: it
        // registers its touch area only when there is one.
        if (canvas_.CheckKeyPulse(Canvas.KEY_1) && apdat_.player_.GetActiveCampaign().Size() > 0)
        {
            // Popping first puts the campaign screen in place of the notices, so closing it does
            // not lead back here.
            Pop();
            return Push(new SubForm(TYPE_CAMPAIGN));
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_GET))
        {
            Pop();
            return Push(new SubForm(TYPE_INSTALL_BONUS));
        }
        return true;
    }

    bool StepReadNews()
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        // Adding pagesNum_ first keeps the remainder from going negative: of three pages, left
        // from page 0 gives (0 + 3 - 1) % 3 = 2.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) page_ = (page_ + pagesNum_ - 1) % pagesNum_;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) page_ = (page_ + 1) % pagesNum_;
        else if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || DebugKeyHeld())
        {
            // Unlike the arrow keys this does not wrap: going on from the last page closes the
            // screen.
            page_++;
            if (page_ >= pagesNum_) return Pop();
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            return Pop();
        }
        return true;
    }
}
