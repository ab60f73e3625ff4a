/*
 * Runs the sub-editors of the developer menu in two phases. DebugOpenEditor maps a menu entry to a
 * step, filling ary1_ with the rows the step works on where it needs them, and DebugEditorStep
 * then handles one frame of the step held in processStep_. The phases share focus_ as the cursor,
 * ary1_ as the row list and list1_ as the values of a new crew member, so an editor has to be
 * opened before it is stepped. Row lists are snapshots taken at opening: an edited row stays
 * listed even when it no longer meets the condition that put it there.
 */
using System.Text.RegularExpressions;

/// <summary>The sub-editors of the developer screen: lists in which single rows of a table or single values of the
/// player's state change with the keys, the monster, analysis-item and crew adders, the clock shifter, the event runner and
/// the coin and prize viewers.</summary>
public partial class SubForm
{
    const int DEBUG_LIST_SHOWN = 11;
    const int DEBUG_MONSTER_SHOWN = 8;
    const int DEBUG_MONSTER_LV_MAX = 999;
    /// <summary>
    /// Passed to the Monster constructor for each added monster; the keys change only the level
    /// beside it.
    /// </summary>
    const int DEBUG_MONSTER_RACIAL_LV = 4;
    const int DEBUG_CHAR_ROWS = 5;
    /// <summary>
    /// The last of the rows 0 to 4. It holds no value of its own: select creates the crew member
    /// only while the cursor stands here.
    /// </summary>
    const int DEBUG_CHAR_CREATE_ROW = 4;
    const int DEBUG_CAMPAIGN_STEP = 5;
    const int DEBUG_DAY_SECONDS = 86400;

    /// <summary>Seconds that each row of the clock shifter moves the application clock.</summary>
    static readonly int[] DebugTimeSteps = [1, 60, 3600, DEBUG_DAY_SECONDS];

    /// <summary>The level index of the analysis-item adder.</summary>
    int DebugAnalyzeLv { get => value4_; set => value4_ = value; }

    /// <summary>Opens the sub-editor of a menu entry on the select key; a result ends the frame with it.</summary>
    bool? DebugOpenEditor(int entry)
    {
        switch (entry)
        {
            case 23: return DebugOpen(DEBUG_PRO_EDIT_WHARF_BLOCK, DebugWharfBlocks());
            case 24: return DebugOpen(DEBUG_PRO_EDIT_SHIP_IN_CHIP, DebugVisitlessChips());
            case 25: return DebugOpen(DEBUG_PRO_EDIT_ITEM);
            case 26: return DebugOpen(DEBUG_PRO_EDIT_EQUIP);
            case 27: return DebugOpen(DEBUG_PRO_EDIT_MONSTER);
            case 28:
                // DebugOpen resets the cursor and the scroll but not value4_, so the level index
                // has to be cleared here.
                DebugAnalyzeLv = 0;
                return DebugOpen(DEBUG_PRO_ADD_ANALYZE);
            case 36:
                // Checked before opening because the campaign editor pops the screen as soon as it
                // finds no active campaign.
                if (apdat_.player_.GetActiveCampaign().Size() < 1) return DebugMessage("開催中のキャンペーンはありません");
                return DebugOpen(DEBUG_PRO_EDIT_CAMPAIGN);
            case 39:
                DebugOpen(DEBUG_PRO_SUGOROKU);
                // DebugOpen's null is dropped here and true returned, so this entry ends the frame
                // at once instead of going on to the common end.
                return true;
            case 40:
                // Fresh zeros on each opening: racial level, job index, number of job bonuses, and
                // the 0 or 1 handed last to CreateChar. The fifth slot belongs to the create row.
                list1_ = new int[DEBUG_CHAR_ROWS];
                DebugOpen(DEBUG_PRO_ADD_CHAR);
                return true;
            case 43: return DebugOpenList(DEBUG_PRO_EDIT_EVENT, DebugRunEvents(), "編集可能なイベントはありません");
            case 44: return DebugOpenList(DEBUG_PRO_EDIT_PRIZE, DebugGotPrizes(), "取得済み褒美はありません");
            case 45: return DebugOpenList(DEBUG_PRO_EDIT_PRIZE_EVENT, DebugFixEvents(), "未解放の褒美はありません");
            case 46: return DebugOpen(DEBUG_PRO_EDIT_TIME);
            case 48: return DebugOpen(DEBUG_PRO_EDIT_MEDAL_ITEM);
            case 49: return DebugOpen(DEBUG_PRO_EDIT_N_RANK_TIME);
            case 55: return DebugOpen(DEBUG_PRO_EVENT, DebugFixEvents());
            case 60: return DebugOpen(DEBUG_PRO_COIN);
            default: return null;
        }
    }

    bool? DebugOpen(int step, Vector list = null)
    {
        // Without a list ary1_ keeps its former content, so only steps that do not read it may be
        // opened that way.
        if (list != null) ary1_ = list;
        processStep_ = step;
        focus_ = 0;
        scrollValue_ = 0;
        return null;
    }

    /// <summary>
    /// An empty list leaves processStep_ and ary1_ untouched and only shows the message.
    /// </summary>
    bool? DebugOpenList(int step, Vector list, string empty) => list.Size() == 0 ? DebugMessage(empty) : DebugOpen(step, list);

    /// <summary>
    /// Takes the blocks of type 1 that are not destroyed; empty array slots are skipped.
    /// </summary>
    Vector DebugWharfBlocks()
    {
        var list = new Vector();
        foreach (WharfBlock block in apdat_.wharfBlockList_)
        {
            if (block != null && block.type_ == 1 && block.destruct_ != 1) list.AddElement(block);
        }
        return list;
    }

    Vector DebugVisitlessChips()
    {
        var list = new Vector();
        foreach (ShipInChipModel chip in apdat_.shipInChipModel_)
        {
            if (chip != null && chip.visitNone_ == 1) list.AddElement(chip);
        }
        return list;
    }

    /// <summary>The events that have run and whose opening of a hidden wharf area or a survey area is in force.</summary>
    Vector DebugRunEvents()
    {
        var list = new Vector();
        foreach (FixEvent ev in apdat_.eventList_)
        {
            if (ev == null || ev.exeNum_ < 1) continue;
            // Only the first opening line of the script decides, so an event that opens two areas
            // is listed for the first one or not at all.
            int[] line = DebugOpeningLine(ev);
            if (line == null) continue;
            int target = line[1];
            if (line[0] == FixEvent.EVENT_TYPE_WAHRF_AREA_OPEN)
            {
                City city = Array.Find(apdat_.cityList_, c => c != null && c.CheckHideArea(target));
                // An area that no city claims as hidden, or an index outside wharfHideList_, is
                // passed over before the array is read.
                if (city == null || !Lib.CheckLength(apdat_.wharfHideList_, target)) continue;
                // Row layout: the event, then the pair of line type and target index, then the
                // city. Survey rows have null as the city. The event must stay first, since the
                // editor step casts row[0] to FixEvent.
                if (apdat_.wharfHideList_[target].open_ == Lib.YES) list.AddElement(new object[] { ev, new[] { line[0], target }, city });
            }
            else if (Lib.CheckLength(apdat_.landAreaList_, target) && apdat_.landAreaList_[target].show_ == Lib.YES)
            {
                list.AddElement(new object[] { ev, new[] { line[0], target }, null });
            }
        }
        return list;
    }

    /// <summary>
    /// Gives the first script line whose type opens a wharf area or shows a survey area, or null. A
    /// line needs at least two entries because callers read the target from index 1.
    /// </summary>
    static int[] DebugOpeningLine(FixEvent ev)
    {
        if (ev.moveScript_ == null) return null;
        foreach (int[] line in ev.moveScript_)
        {
            if (line is { Length: > 1 } && line[0] is FixEvent.EVENT_TYPE_WAHRF_AREA_OPEN or FixEvent.EVENT_TYPE_SHOW_SURVEY) return line;
        }
        return null;
    }

    /// <summary>The treasure prizes that are got, with their treasure got too.</summary>
    Vector DebugGotPrizes()
    {
        var list = new Vector();
        foreach (Prize prize in apdat_.prizeList_)
        {
            // prize_[0] is the kind of prize and, for a treasure, prize_[1] is its index in
            // treasureList_, which is range-checked next.
            if (prize?.prize_ == null || prize.isGet_ != Lib.YES || prize.prize_[0] != Prize.PRIZE_TREASURE) continue;
            if (!Lib.CheckLength(apdat_.treasureList_, prize.prize_[1])) continue;
            Treasure treasure = apdat_.treasureList_[prize.prize_[1]];
            if (treasure.isGet_ == Lib.YES) list.AddElement(new object[] { prize, treasure });
        }
        return list;
    }

    Vector DebugFixEvents()
    {
        var list = new Vector();
        foreach (FixEvent ev in apdat_.eventList_)
        {
            if (ev != null) list.AddElement(ev);
        }
        return list;
    }

    /// <summary>One frame of the open sub-editor; a result ends the frame with it, null goes on to the common end.</summary>
    bool? DebugEditorStep()
    {
        switch (processStep_)
        {
            case DEBUG_PRO_EDIT_WHARF_BLOCK: DebugEditWharfBlock(); return null;
            case DEBUG_PRO_EDIT_SHIP_IN_CHIP:
                // The type pattern also fails on the null that an empty list gives, so no key acts
                // without a row.
                if (DebugListCursor(ary1_.Size()) is ShipInChipModel chip)
                {
                    if (DebugLeft) chip.Add(-1);
                    if (DebugRight) chip.Add(1);
                }
                return null;
            case DEBUG_PRO_EDIT_ITEM: DebugEditCount(apdat_.itemList_); return null;
            case DEBUG_PRO_EDIT_EQUIP: DebugEditCount(apdat_.equipList_); return null;
            case DEBUG_PRO_EDIT_MONSTER: return DebugAddMonster();
            case DEBUG_PRO_ADD_ANALYZE: return DebugAddAnalyze();
            case DEBUG_PRO_EDIT_CAMPAIGN: return DebugEditCampaign();
            case DEBUG_PRO_SUGOROKU:
                focus_ = ScrollControl(apdat_.sugorokuItem_.Length, DEBUG_LIST_SHOWN, focus_);
                if (Lib.CheckLength(apdat_.sugorokuItem_, focus_))
                {
                    if (DebugLeft) apdat_.sugorokuItem_[focus_].Add(-1);
                    if (DebugRight) apdat_.sugorokuItem_[focus_].Add(1);
                }
                return null;
            case DEBUG_PRO_ADD_CHAR: return DebugAddChar();
            case DEBUG_PRO_EDIT_EVENT:
                if (DebugListCursor(ary1_.Size()) is object[] row) DebugEditRunCount((FixEvent)row[0]);
                return null;
            case DEBUG_PRO_EDIT_PRIZE:
                if (DebugListCursor(ary1_.Size()) is object[] prize && (DebugLeft || DebugRight))
                {
                    var p = (Prize)prize[0];
                    // Either key flips the flag between 0 and 1. Only the prize changes; the
                    // treasure in the same row keeps its own flag.
                    p.isGet_ = (sbyte)(p.isGet_ == 0 ? 1 : 0);
                }
                return null;
            case DEBUG_PRO_EDIT_PRIZE_EVENT:
                if (DebugListCursor(ary1_.Size()) is FixEvent fixEvent) DebugEditRunCount(fixEvent);
                return null;
            case DEBUG_PRO_EDIT_TIME: DebugShiftClock(); return null;
            case DEBUG_PRO_EDIT_MEDAL_ITEM:
                focus_ = ScrollControl(apdat_.medalList_.Length, DEBUG_LIST_SHOWN, focus_);
                if (Lib.CheckLength(apdat_.medalList_, focus_))
                {
                    MedalItem item = apdat_.medalList_[focus_];
                    // Stops at 0 going down; going up has no upper limit.
                    if (DebugLeft) item.buyCount_ = Math.Max(0, item.buyCount_ - 1);
                    if (DebugRight) item.buyCount_++;
                }
                return null;
            case DEBUG_PRO_EDIT_N_RANK_TIME:
                if (DebugLeft) apdat_.player_.netManager_.nextWeekMonday_ -= DEBUG_DAY_SECONDS;
                else if (DebugRight) apdat_.player_.netManager_.nextWeekMonday_ += DEBUG_DAY_SECONDS;
                return null;
            case DEBUG_PRO_EVENT: return DebugRunEvent();
            case DEBUG_PRO_COIN:
                focus_ = ScrollControl(MyCoin.GetInstance().GetCoinList().Count, DEBUG_LIST_SHOWN, focus_);
                return null;
            default: return null;
        }
    }

    /// <summary>Moves the cursor over <see cref="ary1_"/> and gives its row, or null for an empty list.</summary>
    object DebugListCursor(int count)
    {
        // The count must be the size of ary1_, since the cursor it limits is then used as an index
        // into that list.
        focus_ = ScrollControl(count, DEBUG_LIST_SHOWN, focus_);
        return count > 0 && focus_ < count ? ary1_.ElementAt(focus_) : null;
    }

    /// <summary>A wharf block's saved stock, which never goes below 0.</summary>
    void DebugEditWharfBlock()
    {
        if (DebugListCursor(ary1_.Size()) is not WharfBlock block) return;
        if (DebugLeft && block.num_ > 0)
        {
            // Going from 2 to 1 marks the block as found, while going from 1 to 0 leaves find_ as
            // it was. No key clears the mark.
            if (block.num_ >= 2) block.find_ = Lib.YES;
            block.num_--;
        }
        if (DebugRight)
        {
            if (block.num_ >= 0) block.find_ = Lib.YES;
            block.num_++;
        }
    }

    /// <summary>LEFT below 1 jumps to the maximum, RIGHT past the maximum to 0.</summary>
    void DebugEditCount(BaseDataExt[] table)
    {
        focus_ = ScrollControl(table.Length, DEBUG_LIST_SHOWN, focus_);
        if (!Lib.CheckLength(table, focus_) || table[focus_] == null) return;
        BaseDataExt row = table[focus_];
        int max = row.GetMaxNum();
        if (DebugLeft)
        {
            row.Add(-1);
            // The count is read again after the step. With a maximum of 99, LEFT on 1 gives 0 and
            // then 99, so 0 is reached with RIGHT from 99.
            if (row.GetNum() <= 0) row.Add(max);
        }
        if (DebugRight)
        {
            if (max > row.GetNum()) row.Add(1);
            else row.Add(-max);
        }
    }

    static void DebugEditRunCount(FixEvent ev)
    {
        if (DebugLeft) ev.exeNum_ = Math.Max(0, ev.exeNum_ - 1);
        if (DebugRight) ev.exeNum_++;
    }

    /// <summary>Adds a monster of the chosen model to the farm's lowest free slot; a full farm takes none.</summary>
    bool? DebugAddMonster()
    {
        EnemyModel[] models = apdat_.enemyModelList_;
        focus_ = ScrollControl(models.Length, DEBUG_MONSTER_SHOWN, focus_);
        if (DebugLeft) DebugMinutes--;
        if (DebugRight) DebugMinutes++;
        // DebugMinutes doubles as the monster level here. Clamping on every frame also brings a
        // value left by another use into 1 to 999 before it reaches the constructor.
        DebugMinutes = Math.Clamp(DebugMinutes, 1, DEBUG_MONSTER_LV_MAX);
        if (!DebugSelect || !Lib.CheckLength(models, focus_)) return null;
        Player player = apdat_.player_;
        // The slot is looked for before anything is changed, so a full farm leaves the model's
        // newFind_ as it was.
        int slot = DebugFreeFarmSlot(player);
        if (slot < 0) return DebugMessage("ﾓﾝｽﾀｰ牧場が一杯です");
        EnemyModel model = models[focus_];
        model.newFind_ = 1;
        player.AddFarmMonster(new Monster(model, DebugMinutes, DEBUG_MONSTER_RACIAL_LV), slot);
        return DebugMessage(LT("たまご屋に") + model.name_ + LT("を追加"));
    }

    /// <summary>
    /// Scans upwards from slot 0 and returns the first empty one, or -1 when the farm is full.
    /// </summary>
    static int DebugFreeFarmSlot(Player player)
    {
        for (int s = 0; s < player.GetFarmMax(); s++)
        {
            if (player.GetFarmMonster(s) == null) return s;
        }
        return -1;
    }

    bool? DebugAddAnalyze()
    {
        ItemElement[] elements = apdat_.itemElementList_;
        focus_ = ScrollControl(elements.Length, DEBUG_LIST_SHOWN, focus_);
        // Must come before the next line, which reads elements[0].
        if (elements.Length == 0) return null;
        // The level count of the first element serves as the limit for every row, so the level
        // index stays put when the cursor moves to another element.
        DebugAnalyzeLv = DebugWrap(DebugAnalyzeLv, elements[0].items_.Length);
        if (!DebugSelect) return null;
        // One item is added per press; a false result is reported as a full store.
        if (!apdat_.player_.AddAnalyzeItem(focus_, DebugAnalyzeLv, 1)) return DebugMessage("倉庫が満杯です");
        // The level is an index from 0, shown from 1: index 2 reads as Lv3.
        string text = elements[focus_].name_ + LT("Lv") + (Jp() ? "" : " ") + Dec(DebugAnalyzeLv + 1);
        return DebugMessage(text);
    }

    bool? DebugEditCampaign()
    {
        // Fetched anew on each frame instead of kept in ary1_, so a campaign that is no longer
        // active drops out of the list.
        Vector campaigns = apdat_.player_.GetActiveCampaign();
        if (campaigns.Size() == 0) return Pop();
        focus_ = ScrollControl(campaigns.Size(), DEBUG_LIST_SHOWN, focus_);
        var campaign = (Campaign)campaigns.ElementAt(focus_);
        if (DebugLeft) campaign.AddNum(-DEBUG_CAMPAIGN_STEP);
        else if (DebugRight) campaign.AddNum(DEBUG_CAMPAIGN_STEP);
        return null;
    }

    bool? DebugAddChar()
    {
        // Adding the row count keeps the remainder from going negative: from row 0, (5 + 0 - 1) %
        // 5 gives 4.
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP)) focus_ = (DEBUG_CHAR_ROWS + focus_ - 1) % DEBUG_CHAR_ROWS;
        if (Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) focus_ = (DEBUG_CHAR_ROWS + focus_ + 1) % DEBUG_CHAR_ROWS;
        int jobs = apdat_.jobList_.Length;
        switch (focus_)
        {
            case 0:
                // Adding 4 modulo 5 is one step back and adding 6 one step forward, so 0 goes to 4
                // on LEFT and 4 to 0 on RIGHT.
                if (DebugLeft) list1_[0] = (list1_[0] + 4) % 5;
                if (DebugRight) list1_[0] = (list1_[0] + 6) % 5;
                break;
            case 1: list1_[1] = DebugWrap(list1_[1], jobs); break;
            case 2:
                if (DebugLeft) list1_[2] = Math.Max(0, list1_[2] - 1);
                if (DebugRight) list1_[2]++;
                break;
            case 3:
                // With two values both keys do the same: 0 becomes 1 and 1 becomes 0.
                if (DebugLeft) list1_[3] = (list1_[3] + 1) % 2;
                if (DebugRight) list1_[3] = (list1_[3] + 3) % 2;
                break;
        }
        if (focus_ != DEBUG_CHAR_CREATE_ROW || !DebugSelect) return null;
        // DebugMakeCrewMember does not test for room itself, so this check has to come first. The
        // chosen values stay in list1_, and another press adds a further member with the same
        // settings.
        if (!apdat_.player_.IsCrewAddCheck()) return DebugMessage("満員です");
        DebugMakeCrewMember();
        return DebugMessage("追加しました");
    }

    void DebugMakeCrewMember()
    {
        CharModel model = apdat_.charList_[0].CreateChar(list1_[1], -1, -1, -1, -1, list1_[3]);
        var c = new Character(model, 1) { racialLv_ = list1_[0] };
        apdat_.player_.AddWharfCrew(c);
        Job[] jobs = apdat_.jobList_;
        for (int i = 0; i < list1_[2]; i++)
        {
            // The bonuses go round the job list: with 3 jobs and a count of 4, the last one goes
            // to job 0 again.
            c.AddJobMasterBonus(jobs[i % jobs.Length]);
            // Once every job is mastered the record is emptied, so that the next round starts from
            // an empty list.
            if (c.IsAllMasterJob()) c.masterJob_.RemoveAllElements();
        }
    }

    void DebugShiftClock()
    {
        // The 4 is the length of DebugTimeSteps; a step added there needs these two lines changed
        // as well.
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP)) focus_ = (focus_ + 3) % 4;
        if (Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) focus_ = (focus_ + 5) % 4;
        int amount = DebugTimeSteps[focus_];
        if (DebugLeft) apdat_.player_.AddDebugTime(-amount);
        else if (DebugRight) apdat_.player_.AddDebugTime(amount);
    }

    /// <summary>Runs the chosen event on the screen below: the debug screen closes.</summary>
    bool? DebugRunEvent()
    {
        if (DebugListCursor(ary1_.Size()) is not FixEvent ev || !DebugSelect) return null;
        // Events whose oneLimit_ is 0 start with a cleared run count; the others keep theirs. This
        // has to happen before ExeEvent.
        if (ev.oneLimit_ == 0) ev.exeNum_ = 0;
        ev.ExeEvent();
        return Pop();
    }

    /// <summary>A job's explanation without its colour tags.</summary>
    static string DebugPlainExplain(string text) => DebugColourTags.Replace(text ?? "", "");

    /// <summary>
    /// Matches only an opening tag with hex digits and commas, or the closing tag, in lower case:
    /// "&lt;co=ff0000&gt;Hit&lt;/co&gt;" becomes "Hit", and other tags stay in the text.
    /// </summary>
    static readonly Regex DebugColourTags = new("(<co=[0-9a-fA-F,]+>|</co>)", RegexOptions.CultureInvariant);
}
