/// <summary>The item-use mode of the crew detail screen: an item applied to the shown member, its parameter gains
/// counting up and its experience flowing into the level gauge; also the display of a member's quest experience.</summary>
public partial class SubForm
{
    /// <summary>
    /// The values of processStep_ in this mode. The usual path is confirm, count, apply, pause,
    /// parameters, experience and back to confirm; star-up and birth items act at once from
    /// confirm, and knowledge drugs go through their own step.
    /// </summary>
    const int USE_ITEM_CONFIRM = 0;
    /// <summary>
    /// OpenItemUseDetail in the crew list writes this value as a bare -1 to start on the count
    /// step, so the two must stay equal.
    /// </summary>
    const int USE_ITEM_COUNT = -1;
    const int USE_ITEM_APPLY = -2;
    const int USE_ITEM_PAUSE = 1;
    const int USE_ITEM_PARAM = 2;
    const int USE_ITEM_EXP = 3;
    const int USE_ITEM_KNOW = 100;
    const int USE_ITEM_PAUSE_FRAMES = 44;
    const int USE_ITEM_PARAM_FRAMES = 20;
    const int USE_ITEM_EXP_FRAMES = 30;
    const int SE_LEVEL_UP = 24;
    /// <summary>
    /// Size of the gains array; entries of an item's addParam_ beyond it are ignored.
    /// </summary>
    const int PARAM_KINDS = 6;

    // The item-use mode's scratch fields.
    int UseCount { get => selectX_; set => selectX_ = value; }
    /// <summary>
    /// 0 is the row with the number, 1 the row that confirms. Like UseCount it is preset by the
    /// crew list through the underlying field.
    /// </summary>
    int CountRow { get => selectY_; set => selectY_ = value; }
    int AnimFrame { get => value3_; set => value3_ = value; }
    /// <summary>
    /// Counts down as experience is paid out, while ExpTotal stays fixed because the easing needs
    /// the full amount at every step.
    /// </summary>
    int ExpLeft { get => value4_; set => value4_ = value; }
    int ExpTotal { get => value5_; set => value5_ = value; }
    int LevelBefore { get => select2_; set => select2_ = value; }
    /// <summary>
    /// Makes the form close after one use even when items are left in stock.
    /// </summary>
    bool ClosesAfterOneUse => value7_ == 1;

    bool StepDetailUseItem()
    {
        // The select key is read once per frame here and handed to whichever step runs.
        bool m = canvas_.CheckKeyPulse(Canvas.KEY_SELECT);
        switch (processStep_)
        {
            case USE_ITEM_CONFIRM: return StepUseItemConfirm(m);
            case USE_ITEM_COUNT: StepUseItemCount(m); return true;
            case USE_ITEM_APPLY: return StepUseItemApply();
            case USE_ITEM_PAUSE: StepUseItemPause(m); return true;
            case USE_ITEM_PARAM: StepUseItemParams(m); return true;
            case USE_ITEM_EXP: StepUseItemExp(m); return true;
            case USE_ITEM_KNOW: StepUseItemKnowledge(); return true;
        }
        return true;
    }

    bool StepUseItemConfirm(bool m)
    {
        // Numbers how far the step has come, for the debug log in the catch block.
        int stage = 0;
        try
        {
            // An index outside the member list closes the form before anything is read from it.
            if (!Lib.CheckLength(DetailMembers, DetailIndex)) return Pop();
            select_ = ScrollControl(2, 1, select_);
            if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) ShowPreviousMember();
            if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) ShowNextMember();
            result_ = DetailIndex;
            stage = 1;
            Human member = DetailMember();
            Crew c = member?.crew_;
            if (c == null) return Pop();
            // Renewed on every pass, so that after browsing with left and right the crew list can
            // put its cursor on the member last shown here.
            itemUseHuman_ = member;
            stage = 2;
            if (!m)
            {
                if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) Pop();
                return true;
            }
            if (object_ is not ItemData item) return Pop();
            stage = 3;
            UseItemOn(c, item);
            return true;
        }
        catch (Exception e)
        {
            // A failure is reported and closes the form instead of leaving it on the step that
            // threw.
            if (Config.DEBUG)
            {
                Lib.Log("----- err=" + Dec(stage) + " ------");
                Lib.Log(e.ToString());
            }
            Faults.Report(e);
            return Pop();
        }
    }

    /// <summary>
    /// Sorts the item by effect. Star-up and birth items are spent and applied at once; a knowledge
    /// drug first starts its effect; the remaining items go on to the count step. A refusal shows a
    /// dialog and costs no item.
    /// </summary>
    void UseItemOn(Crew c, ItemData item)
    {
        if (item.IsStarUp())
        {
            if (c.IsReaderLvMax())
            {
                Push(MakeDialog(LT("これ以上増やせません")));
                return;
            }
            c.AddReaderLv();
            item.Add(-1);
            // When the last item has gone this form closes, yet the result screen still opens.
            if (item.GetNum() < 1) Pop();
            Push(CreateStarUp(c));
            return;
        }
        if (item.IsKnowUp())
        {
            if (c.IsKnowLvMax(item.allValue_))
            {
                Push(MakeDialog(LT("これ以上増やせません")));
                return;
            }
            // Starts the effect; StepUseItemKnowledge waits for it to reach -1 and takes the item
            // from the stock there.
            LevelUpEffect = 1;
            select_ = 1;
            scrollValue_ = 1;
            apdat_.PlaySe(SE_LEVEL_UP);
            processStep_ = USE_ITEM_KNOW;
            return;
        }
        if (item.type_ == ItemData.TYPE_BIRTH && c is Character person)
        {
            if (item.birthJobID_ == person.birthJobID_)
            {
                Push(MakeDialog(LT("効果がありません")));
                return;
            }
            item.Add(-1);
            if (item.GetNum() < 1) Pop();
            person.birthJobID_ = item.birthJobID_;
            Push(CreateChangeSkill(c));
            return;
        }
        select_ = 0;
        scrollValue_ = 0;
        processStep_ = USE_ITEM_COUNT;
        UseCount = 1;
        CountRow = 0;
    }

    void StepUseItemCount(bool m)
    {
        formMan_.DrawAllForms();
        int owned = ((BaseDataExt)object_).GetNum();
        // With two rows, up and down come to the same thing.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) CountRow = (CountRow + 1) % 2;
        if (CountRow == 0)
        {
            // The number wraps at both ends: owning 5, left from 1 gives 5 and right from 5 gives
            // 1.
            if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) UseCount = UseCount <= 1 ? owned : UseCount - 1;
            else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) UseCount = UseCount >= owned ? 1 : UseCount + 1;
        }
        // Select moves on from either row; StepUseItemApply sends the number row back with the
        // cursor on the confirm row, so a second press is needed.
        if (m) processStep_ = USE_ITEM_APPLY;
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = USE_ITEM_CONFIRM;
    }

    /// <summary>Rolls the gains of the chosen number of items and caps them; nothing is taken from the stock until the
    /// experience has been shown.</summary>
    bool StepUseItemApply()
    {
        if (CountRow == 0)
        {
            CountRow = 1;
            processStep_ = USE_ITEM_COUNT;
            return false;
        }
        processStep_ = USE_ITEM_PAUSE;
        AnimFrame = 0;
        // Holds the gains for StepUseItemParams, which spreads them over its frames.
        list1_ = new int[PARAM_KINDS];
        var item = (ItemData)object_;
        Crew c = DetailCrew();
        int exp = 0;
        // Every item is rolled separately, so three items are three rolls added up, not one roll
        // times three.
        for (int n = 0; n < UseCount; n++)
        {
            for (int i = 0; i < item.addParam_.Length && i < PARAM_KINDS; i++)
                list1_[i] += Lib.GetRand(item.addParam_[i][0], item.addParam_[i][1]);
            exp += item.GetAddExp();
        }
        // An effectLimit_ of 2 gives a ceiling of 30. A member at 25 who rolls 8 keeps 5, and one
        // already at 30 or more gets 0.
        int limit = item.effectLimit_ * 10 + 10;
        bool anyGain = false;
        for (int i = 0; i < PARAM_KINDS; i++)
        {
            int cur = c.GetAddParam(i);
            if (cur >= limit) list1_[i] = 0;
            else if (cur + list1_[i] >= limit) list1_[i] = limit - cur;
            if (list1_[i] > 0) anyGain = true;
        }
        ExpLeft = exp;
        ExpTotal = exp;
        // With no parameter left to raise, the pause and the parameter step are skipped.
        if (!anyGain) processStep_ = USE_ITEM_EXP;
        LevelBefore = c.GetLv();
        return true;
    }

    void StepUseItemPause(bool m)
    {
        int old = AnimFrame;
        AnimFrame = old + 1;
        // Unless select cuts it short, the pause ends on its 46th pass, when the old count is 45.
        if (!m && old <= USE_ITEM_PAUSE_FRAMES) return;
        AnimFrame = 0;
        processStep_ = USE_ITEM_PARAM;
    }

    /// <summary>
    /// Adds the gains to the member while the animation runs, so the shown values are the real
    /// ones. Frame 0 adds nothing; frames 1 to 20 each add a share.
    /// </summary>
    void StepUseItemParams(bool m)
    {
        if (AnimFrame <= USE_ITEM_PARAM_FRAMES)
        {
            // Select fast-forwards: at frame 5 it runs steps 5 to 19 at once and leaves step 20,
            // which completes the sum, to a later pass.
            int k = m ? USE_ITEM_PARAM_FRAMES - AnimFrame : 1;
            Crew c = DetailCrew();
            for (int s = 0; s < k; s++)
            {
                int t = AnimFrame;
                if (t > 0)
                {
                    for (int i = 0; i < list1_.Length; i++)
                    {
                        int g = list1_[i];
                        // Taking the eased total at t minus the one at t - 1 makes the rounded
                        // shares add up to the eased end value, so no points are lost to rounding.
                        int d = Graph.Easing(0, g, USE_ITEM_PARAM_FRAMES, t, 0) - Graph.Easing(0, g, USE_ITEM_PARAM_FRAMES, t - 1, 0);
                        if (d >= 0) c.AddParam(i, d);
                    }
                }
                AnimFrame++;
            }
        }
        if (AnimFrame <= USE_ITEM_PARAM_FRAMES) return;
        LevelBefore = DetailCrew().GetLv();
        AnimFrame = 0;
        processStep_ = USE_ITEM_EXP;
    }

    void StepUseItemExp(bool m)
    {
        if (AnimFrame <= USE_ITEM_EXP_FRAMES)
        {
            int k = m ? USE_ITEM_EXP_FRAMES - AnimFrame : 1;
            for (int s = 0; s < k; s++)
            {
                if (AddExpSubStep()) return;
            }
            // The end of the ramp and the closing key are handled in separate passes, so the
            // select that fast-forwards does not also finish the item use.
            return;
        }
        // After the last step the result stays on screen until select or back is pressed.
        if (!m && !apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return;
        FinishUseItem();
    }

    /// <summary>One frame of the experience ramp; true when a monster's evolution screen opened and the frame ends.</summary>
    bool AddExpSubStep()
    {
        int t = AnimFrame;
        if (t <= 0)
        {
            AnimFrame++;
            return false;
        }
        // The share of this frame: if the eased total goes from 40 to 46, the member gets 6.
        int d = Graph.Easing(0, ExpTotal, USE_ITEM_EXP_FRAMES, t, 0) - Graph.Easing(0, ExpTotal, USE_ITEM_EXP_FRAMES, t - 1, 0);
        bool levelled = false;
        Crew c = DetailCrew();
        if (d >= 0)
        {
            ExpLeft -= d;
            // A result of 1 or more from AddExp is taken as a level gained.
            if (c.AddExp(d) >= 1)
            {
                apdat_.PlaySe(SE_LEVEL_UP);
                LevelUpEffect = 1;
                levelled = true;
            }
        }
        // Advanced before the evolution screen opens, so the ramp resumes with the next share and
        // does not pay this one twice.
        AnimFrame++;
        // The evolution id must be a valid index into the enemy models, otherwise the level-up
        // passes without an evolution.
        if (levelled && c is Monster monster && monster.CheckEvolutionLv() && Lib.CheckLength(apdat_.enemyModelList_, monster.GetEvolutionID()))
        {
            Push(CreateEvolution(monster));
            return true;
        }
        return false;
    }

    void FinishUseItem()
    {
        var item = object_ as ItemData;
        // The stock is reduced here by the number chosen, after parameters and experience have
        // already been given.
        item?.Add(-UseCount);
        AnimFrame = 0;
        processStep_ = USE_ITEM_CONFIRM;
        // For a person at the job's top level: a job not yet mastered opens its mastery screen; if
        // it is mastered already and the mastered jobs reach the size of the job table, the
        // all-jobs screen opens.
        if (DetailCrew() is Character person && person.IsJobLvMax())
        {
            if (!person.IsMastedJob()) Push(CreateJobMaster(person));
            else if (person.masterJob_.Size() >= apdat_.jobList_.Length) Push(CreateAllJobMaster(person));
        }
        // Back on the confirm step with stock left, the form stays open for another use.
        if (item != null && item.GetNum() > 0 && !ClosesAfterOneUse) return;
        Pop();
    }

    /// <summary>Once the knowledge effect has played, one drug raises the kind (or every kind) by a level.</summary>
    void StepUseItemKnowledge()
    {
        if (LevelUpEffect != -1) return;
        var item = (ItemData)object_;
        Crew c = DetailCrew();
        item.Add(-1);
        for (int k = 0; k < c.knowLv_.Length; k++)
        {
            // allValue_ is either the mark for all kinds or the index of the one kind to raise.
            if (item.allValue_ != ItemData.ALL_KNOW_TYPE && item.allValue_ != k) continue;
            c.knowLv_[k] = Math.Min(c.knowLv_[k] + 1, Crew.KNOW_LV_MAX);
            // The progress inside the level restarts at 0, also for a kind that was already at the
            // maximum.
            c.knowExp_[k] = 0;
        }
        if (item.GetNum() < 1) Pop();
        else processStep_ = USE_ITEM_CONFIRM;
    }
}
