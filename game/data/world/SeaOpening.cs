namespace data;

/// <summary>What brings a hidden sea area onto the chart, read from the fixed event that shows it: the survey or the
/// pirate whose end starts that event, or a quest it waits for.</summary>
public static class SeaOpening
{
    public static string WhatOpens(LandArea area)
    {
        AppData app = AppData.GetInstance();
        FixEvent shower = ShowingEvent(app, area);
        if (shower == null) return Unknown();
        string cause = Cause(app, shower.id_);
        if (cause != null) return cause;
        foreach (int[] term in shower.termScript_ ?? [])
        {
            if (term.Length < 2) continue;
            if (term[0] == FixEvent.TERM_MOVE_EVENT && (cause = Cause(app, term[1])) != null) return cause;
            if (term[0] == FixEvent.TERM_COURSE_CLEAR && Lib.CheckLength(app.courseDataList_, term[1]))
                return MyFormBase.LT("クエスト｢<0>｣を<br>クリアするとこの海域が開けます", app.courseDataList_[term[1]].name_);
        }
        return Unknown();
    }

    static string Unknown() => MyFormBase.LT("この海域はまだ海図にありません<br>冒険を進めると開けます");

    /// <summary>The event whose steps show the area.</summary>
    static FixEvent ShowingEvent(AppData app, LandArea area)
    {
        foreach (FixEvent ev in app.eventList_)
        {
            if (ev == null) continue;
            foreach (int[] step in ev.moveScript_ ?? [])
            {
                if (step.Length > 1 && step[0] == FixEvent.EVENT_TYPE_SHOW_SURVEY && step[1] == area.id_) return ev;
            }
        }
        return null;
    }

    /// <summary>The survey cleared or the pirate beaten that runs the event, as the player is told it.</summary>
    static string Cause(AppData app, int eventId)
    {
        foreach (LandArea other in app.landAreaList_)
        {
            if (other.clearEvent_ == eventId) return MyFormBase.LT("<0>の調査を終えると<br>この海域が開けます", other.GetNameA(false));
        }
        foreach (ShipData ship in app.shipList_)
        {
            if (ship.endEvent_ == eventId && ship.id_ != 0) return MyFormBase.LT("<0>を倒すと<br>この海域が開けます", ship.name_);
        }
        return null;
    }
}
