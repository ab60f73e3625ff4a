/// <summary>The developer's viewer of the campaign logs: the list of snapshots by time and time zone, then the campaign
/// counts of one snapshot.</summary>
public partial class SubForm
{
    const int CAMPAIGN_LOG_STEP_LIST = 0;
    const int CAMPAIGN_LOG_STEP_ROWS = 1;
    const int CAMPAIGN_LOG_FONT = 11;

    public void InitDebugCampaignLog()
    {
    }

    /// <summary>
    /// Moves between two steps that keep separate cursors, select_ for the snapshots and focus_ for
    /// the rows of one snapshot, so going back finds the same snapshot chosen.
    /// </summary>
    public bool ProDebugCampaignLog()
    {
        int logs = apdat_.campaignLog_.Count;
        if (processStep_ == CAMPAIGN_LOG_STEP_LIST)
        {
            select_ = ScrollControl(logs, DEBUG_LIST_SHOWN, select_);
            if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                // Snapshots can differ in their number of rows, so the row cursor does not carry
                // over from the one viewed before.
                focus_ = 0;
                processStep_ = CAMPAIGN_LOG_STEP_ROWS;
            }
            else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Pop();
            }
            return true;
        }
        focus_ = ScrollControl(apdat_.campaignLog_[select_].log_.Size(), DEBUG_LIST_SHOWN, focus_);
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            // The rows have used the shared scroll value, so it is worked out again to show the
            // chosen snapshot in the list.
            ScrollUpdate(logs, DEBUG_LIST_SHOWN, select_);
            processStep_ = CAMPAIGN_LOG_STEP_LIST;
        }
        return true;
    }

    public void DrawDebugCampaignLog(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        g.SetColor(0, 0, 0);
        g.FillRect(0, 0, 240, 240);
        g.PushFont(CAMPAIGN_LOG_FONT);
        if (processStep_ == CAMPAIGN_LOG_STEP_ROWS) DrawCampaignLogRows(g, apdat_.campaignLog_[select_]);
        else DrawCampaignLogList(g);
        // Undoes the font pushed above before the key bar is drawn, so the bar's text does not
        // take the small font.
        g.PopFont();
        DrawDebugKeyBar(g);
    }

    void DrawCampaignLogList(Graphics g)
    {
        List<CampaignLog> logs = apdat_.campaignLog_;
        // No label function is given because the callback draws the date itself, further left than
        // ordinary labels.
        DrawDebugList(g, logs.Count, select_, null, (i, y) =>
        {
            g.DrawString(DebugDate(logs[i].GetTime()), 16, y);
            DebugValue(g, logs[i].timeZone_ ?? "", y);
        });
    }

    void DrawCampaignLogRows(Graphics g, CampaignLog log)
    {
        DrawDebugList(g, log.log_.Size(), focus_, null, (i, y) =>
        {
            // A row holds the campaign id and then two counts. Counts of 3 and 4 are written as
            // 7(3+4), the total first.
            var row = (int[])log.log_.ElementAt(i);
            Campaign campaign = Lib.CheckLength(apdat_.campaignList_, row[0]) ? apdat_.campaignList_[row[0]] : null;
            // A campaign that the table no longer holds is named by its id.
            g.DrawString(campaign?.name_ ?? "ID:" + Dec(row[0]), DEBUG_LABEL_X, y);
            DebugValue(g, Dec(row[1] + row[2]) + "(" + Dec(row[1]) + "+" + Dec(row[2]) + ")" + LT("体"), y);
        });
    }
}
