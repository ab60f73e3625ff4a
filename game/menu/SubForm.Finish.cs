/// <summary>What closing a menu screen does: packs released, embedded pages finished, seen rows no longer new.</summary>
public partial class SubForm
{
    // Table flags are signed bytes: 0 is "no", 1 is "yes".
    const sbyte NO = 0;
    /// <summary>
    /// Mind the sense of the flags below: newDelete_ at NO means the row's mark was shown, and new_
    /// at YES means the row is no longer new.
    /// </summary>
    const sbyte YES = 1;

    /// <summary>
    /// Releases this screen's own resources before handing the offscreen and frame rate back to the
    /// game form. It answers true in every case.
    /// </summary>
    public override bool Finish()
    {
        ReleasePacks();
        menuCurrent_?.Finish();
        menuSub_?.Finish();
        MarkSeenRows(AppData.GetInstance());
        // Cleared after disposal, so a second Finish does not dispose the same offscreen again.
        if (offScreen_ != null)
        {
            offScreen_.Dispose();
            offScreen_ = null;
        }
        // Either the shared data or the game form may be null here, and the resets are then
        // skipped.
        GameForm game = AppData.GetInstance()?.frmGame_;
        if (game != null)
        {
            game.ResetOffscreen(true);
            game.InitFpsBoost();
        }
        return true;
    }

    /// <summary>
    /// The base result is dropped; the answer is true whatever it was.
    /// </summary>
    public override bool Resume()
    {
        base.Resume();
        return true;
    }

    /// <summary>
    /// The fields go back to null because SetEvent takes a null resEvent_ as the sign of a failed
    /// load.
    /// </summary>
    void ReleasePacks()
    {
        resEvent_?.Dispose();
        resEvent_ = null;
        resWorldMap_?.Dispose();
        resWorldMap_ = null;
    }

    /// <summary>Rows whose NEW mark a list showed (it cleared their newDelete_) are no longer new once the screen closes.</summary>
    void MarkSeenRows(AppData ad)
    {
        if (ad == null) return;
        MarkSeenHeld(ad.itemList_);
        MarkSeenHeld(ad.equipList_);
        if (ad.courseDataList_ != null) foreach (CourseData r in ad.courseDataList_) if (r.newDelete_ == NO) r.new_ = YES;
        if (ad.wharfBlockList_ != null) foreach (WharfBlock r in ad.wharfBlockList_) if (r.newDelete_ == NO) r.new_ = YES;
        if (ad.jobList_ != null) foreach (Job r in ad.jobList_) if (r.newDelete_ == NO) r.new_ = YES;
        // Limited to the bonus screen because the helper also disposes the row icons.
        if (type_ == TYPE_INSTALL_BONUS && ad.installList_ != null) MarkSeenInstalls(ad.installList_);
        if (ad.treasureList_ != null)
        {
            foreach (Treasure r in ad.treasureList_) if (r.newDelete_ == NO && r.find_ == NO) r.new_ = YES;
        }
        if (ad.humans_ != null && ad.humans_.Length > 0 && ad.humans_[0] != null)
        {
            Vector crew = ad.humans_[0];
            for (int i = 0; i < crew.Size(); i++)
            {
                // The type pattern passes over null entries as well as other classes.
                if (crew.ElementAt(i) is Human h && h.newDelete_ == NO) h.new_ = YES;
            }
        }
        if (ad.enemyModelList_ != null)
        {
            foreach (EnemyModel r in ad.enemyModelList_) if (r.newFind_ == 1 && r.newDelete_ == NO) r.new_ = YES;
        }
        if (ad.campaignList_ != null) foreach (Campaign r in ad.campaignList_) if (r.newDelete_ == NO) r.new_ = YES;
        if (ad.landAreaList_ != null) foreach (LandArea r in ad.landAreaList_) if (r.newDelete_ == NO) r.new_ = YES;
    }

    /// <summary>Held rows turn seen only once obtained; every row's shown mark is then reset.</summary>
    static void MarkSeenHeld(BaseDataExt[] rows)
    {
        if (rows == null) return;
        foreach (BaseDataExt r in rows)
        {
            // A row shown but with find_ other than NO keeps its new_ value, yet the second loop
            // still resets its newDelete_, so it must be shown again to count.
            if (r.newDelete_ == NO && r.find_ == NO) r.new_ = YES;
        }
        foreach (BaseDataExt r in rows) r.newDelete_ = YES;
    }

    static void MarkSeenInstalls(Install[] rows)
    {
        foreach (Install r in rows)
        {
            if (r.newDelete_ == NO) r.new_ = YES;
            // Done for every row, seen or not, since the icons are released with the screen.
            r.icon_?.Dispose();
            r.icon_ = null;
        }
    }
}
