/// <summary>The developer screen: a menu of direct edits of the live game state, sound and talk tests and viewers, and the
/// entries that open its sub-editors. It exists only in a developer run.</summary>
public partial class SubForm
{
    /// <summary>
    /// Must equal the length of DebugMenuRows, now 61. Scrolling is limited by this number while
    /// DebugEntryAt indexes the table with the result, so a larger number would let the cursor run
    /// off the table and a smaller one would hide the last rows.
    /// </summary>
    const int DEBUG_MENU_ROWS = 61;
    const int DEBUG_MENU_SHOWN = 11;
    const int DEBUG_SOFT_BGM_STOP = 49;
    const int DEBUG_TALK_WITH_SPEAKER = 234;
    const int DEBUG_TALK_KEY0_STEP = 100;
    const int DEBUG_TALK_KEY1_STEP = 50;
    /// <summary>
    /// 200 hours in seconds: 200 * 3600 = 720000.
    /// </summary>
    const int DEBUG_PLAY_TIME_ADD = 720000;
    const int DEBUG_STAMINA_RANK_MAX = 200;
    const int DEBUG_SHIP_SPEED_STEPS = 21;
    const int DEBUG_EGG_RANKS = 5;
    const int DEBUG_GAME_MODES = 3;
    const int DEBUG_FULL_PARAMS = 9999;
    const int DEBUG_SUGOROKU_PLAYS = 7;
    const int DEBUG_FLAG_HARD = 2;
    const int DEBUG_FLAG_NIGHTMARE = 13;
    const int DEBUG_MONEY_LOG = 2;
    const int DEBUG_POINT_LOG = 4;

    /// <summary>The menu rows, id and label; the step finds an entry by its id, never by its row.</summary>
    static readonly (int Id, string Label)[] DebugMenuRows =
    [
        (0, "お金"), (1, "資材"), (2, "メダル"), (3, "アイテム(Item)99"), (4, "装備(Equip)+5"), (5, "勢力"), (6, "船内チップ+5"),
        (7, "桟橋チップ+5"), (8, "船速度"), (9, "知識フル"), (10, "スタミナ加算"), (11, "スタミナ急速回復モード"),
        (12, "スタミナランク編集"), (13, "船内増築"), (14, "オルベルポイント"), (15, "アドモブ"), (16, "スタミナ0"),
        (17, "実時間イベント加算"), (18, "船上にたまご"), (19, "全員の職業変更"), (20, "都市の活力0"), (21, "全員すごく強い"),
        (23, "桟橋チップ編集"), (24, "船内チップ編集"), (25, "アイテム編集"), (26, "装備編集"), (27, "ﾓﾝｽﾀｰｻｲｽﾞ確認 & 追加"),
        (28, "解析物追加"), (29, "職業全発見"), (30, "鍛冶屋経験値"), (31, "スゴロク一日の回数復活"), (32, "スゴロクデータ消去"),
        (35, "船増築予定+1"), (36, "キャンペーン編集"), (37, "BGM"), (38, "SE"), (39, "ｽｺﾞﾛｸｱｲﾃﾑ編集"), (40, "キャラクタ追加"),
        (41, "海賊船復活"), (42, "Netランク"), (43, "実行済みイベント編集"), (44, "取得済み褒美編集"), (45, "褒美条件解除"),
        (46, "時間"), (47, "ゲームモード"), (48, "メダルアイテム編集"), (49, "次回ﾈｯﾄﾗﾝｸｱｯﾌﾟ"), (50, "クエストクリア解除"),
        (51, "ｸｴｽﾄｲﾍﾞﾝﾄ初期化"), (52, "会話(TALK)"), (53, "強制回転"), (54, "プレー時間+200時間"), (55, "イベント"),
        (56, "動画スタミナウェイト"), (57, "解析速度"), (58, "キャンペンログ"), (59, "吹き出し"), (60, "コイン内容"), (61, "キャラ"),
        (62, "Prize"), (64, "解像度変更"),
    ];

    /// <summary>Minutes that entry 17 advances the real-time countdowns; also the level of the monster adder.</summary>
    int DebugMinutes { get => value1_; set => value1_ = value; }
    /// <summary>
    /// These properties give names to the form's numbered value fields. The egg rank counts from 0
    /// to 4 and is shown as 1 to 5.
    /// </summary>
    int DebugEggRank { get => value2_; set => value2_ = value; }
    int DebugJob { get => value3_; set => value3_ = value; }
    int DebugBgm { get => value5_; set => value5_ = value; }
    int DebugSe { get => value6_; set => value6_ = value; }
    /// <summary>
    /// 0 is normal, 1 hard and 2 nightmare, the same order as DebugGameModeNames, which is indexed
    /// with it.
    /// </summary>
    int DebugGameMode { get => value7_; set => value7_ = value; }
    int DebugTalk { get => value8_; set => value8_ = value; }
    int DebugBalloon { get => value9_; set => value9_ = value; }
    int DebugCharModel { get => value10_; set => value10_ = value; }
    int DebugPrize { get => value11_; set => value11_ = value; }

    static bool DebugLeft => Keys.CheckKeyRepeat(Canvas.KEY_LEFT);
    static bool DebugRight => Keys.CheckKeyRepeat(Canvas.KEY_RIGHT);
    static bool DebugSelect => Keys.CheckKeyPulse(Canvas.KEY_SELECT);

    /// <summary>
    /// Builds the menu rows in the nested form that DebugEntryAt and DrawDebugStep unpack: each row
    /// is a label followed by an int array whose first element is the entry id. The positions of
    /// the two sound tests are not set here.
    /// </summary>
    public void InitDebug()
    {
        if (!Config.DEBUG) return;
        var rows = new object[DebugMenuRows.Length];
        for (int i = 0; i < rows.Length; i++) rows[i] = new object[] { DebugMenuRows[i].Label, new[] { DebugMenuRows[i].Id } };
        object_ = rows;
        // Starts at 1 because the real-time entry does not accept less than one minute.
        value1_ = 1;
        value2_ = 0;
        value3_ = 0;
        Player player = apdat_.player_;
        // The selector has to start from the player's present mode, because entry 47 writes its
        // value back on each frame that its row is chosen; a wrong start would change the mode
        // just by scrolling there. Nightmare is tested last and so wins if both checks hold.
        if (player.IsHardMode()) value7_ = 1;
        if (player.IsNightmareMode()) value7_ = 2;
        value8_ = value9_ = value10_ = value11_ = 0;
    }

    /// <summary>
    /// One frame of the debug screen. An open sub-editor gets the whole frame; otherwise the menu
    /// scrolls, the row under the cursor is applied and the back key is checked. A non-null result
    /// from an entry or an editor step ends the frame at once, which skips the back key.
    /// </summary>
    public bool ProDebug()
    {
        if (!Config.DEBUG) return Pop();
        if (processStep_ != DEBUG_PRO_SELECT)
        {
            SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
            if (DebugEditorStep() is bool ended) return ended;
            return DebugCommonEnd();
        }
        // Scrolling comes before the entry is looked up, so the keys act on the row that the
        // cursor has reached in this frame.
        select_ = ScrollControl(DEBUG_MENU_ROWS, DEBUG_MENU_SHOWN, select_);
        int entry = DebugEntryAt(select_);
        // The music test borrows the left soft key for stopping, and DebugMusicTest polls the same
        // label later in the frame.
        SetSoftLabel(entry == 37 ? DEBUG_SOFT_BGM_STOP : AppData.SOFT_NONE, AppData.SOFT_MODORU);
        // Kept for comparison: an entry opens a sub-editor by changing processStep_, and that
        // change is how this method notices it. The editor's list then starts at its top, since
        // scrollValue_ still holds the menu's position.
        int step = processStep_;
        if (DebugApplyEntry(entry) is bool pushed) return pushed;
        if (processStep_ != step)
        {
            focus_ = 0;
            scrollValue_ = 0;
        }
        return DebugCommonEnd();
    }

    /// <summary>The entry id of a menu row.</summary>
    int DebugEntryAt(int row) => ((int[])((object[])((object[])object_)[row])[1])[0];

    /// <summary>The back soft key: from a sub-editor back to the menu, from the menu off the screen.</summary>
    bool DebugCommonEnd()
    {
        if (!apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return true;
        if (processStep_ == DEBUG_PRO_SELECT) return Pop();
        // Runs on leaving any sub-editor, so the weekly bonus is refreshed after whatever was
        // edited there.
        apdat_.player_.RefreshWeeklyBonus();
        processStep_ = DEBUG_PRO_SELECT;
        // The editor used the same scroll value for its own list, so it is worked out again here
        // to bring the menu's chosen row back into view.
        ScrollUpdate(DEBUG_MENU_ROWS, DEBUG_MENU_SHOWN, select_);
        // The editor's rows are dropped only together with the change of step above, because the
        // drawing of the editor steps reads ary1_ without a null check.
        ary1_ = null;
        return true;
    }

    /// <summary>Pushes a message above the debug screen.</summary>
    bool DebugMessage(string text) => Push(MakeDialog(text));

    /// <summary>Applies the chosen entry; a result ends the frame with it, null goes on to the common end.</summary>
    bool? DebugApplyEntry(int entry)
    {
        Player player = apdat_.player_;
        // Entries with their own case run on each frame that their row is chosen and test the keys
        // themselves. The others fall to the default and reach DebugSelectEntry on the select key.
        // A new entry that reacts to LEFT or RIGHT therefore needs its case here.
        switch (entry)
        {
            case 0:
                if (DebugLeft) player.AddMoney(DEBUG_MONEY_LOG, -5000000);
                if (DebugRight) player.AddMoney(DEBUG_MONEY_LOG, 5000000);
                return null;
            case 1:
                if (DebugLeft) player.AddResearchPoint(DEBUG_POINT_LOG, 0, -50);
                if (DebugRight) player.AddResearchPoint(DEBUG_POINT_LOG, 0, 50);
                return null;
            case 2:
                if (DebugLeft) player.AddResearchPoint(DEBUG_POINT_LOG, 1, -5);
                else if (DebugRight) player.AddResearchPoint(DEBUG_POINT_LOG, 1, 5);
                return null;
            case 5:
                if (DebugLeft) player.worldPow_ -= 1000;
                if (DebugRight) player.worldPow_ += 1000;
                return null;
            case 8:
                // The added step count keeps the left side from going negative: LEFT at 0 gives (0
                // + 21 - 1) % 21 = 20, and RIGHT at 20 gives 42 % 21 = 0.
                if (DebugRight) player.shipAddSpeed_ = (player.shipAddSpeed_ + DEBUG_SHIP_SPEED_STEPS + 1) % DEBUG_SHIP_SPEED_STEPS;
                if (DebugLeft) player.shipAddSpeed_ = (player.shipAddSpeed_ + DEBUG_SHIP_SPEED_STEPS - 1) % DEBUG_SHIP_SPEED_STEPS;
                return null;
            case 10:
                if (DebugRight) player.AddStaminaExAdd(1);
                if (DebugLeft) player.AddStaminaExAdd(-1);
                return null;
            case 11:
                // There are two states, so LEFT and RIGHT do the same thing.
                if (DebugLeft || DebugRight) DEBUG_STAMINA_MODE = (DEBUG_STAMINA_MODE + 1) % 2;
                return null;
            case 12: DebugStaminaRank(player); return null;
            case 14:
                if (DebugLeft) player.AddOrvelPoint(-100);
                if (DebugRight) player.AddOrvelPoint(100);
                return null;
            case 30:
                // Going down stops at 0 here and at 1 for the net rank below; going up has no
                // limit in either.
                if (DebugLeft) player.smithCountExp_ = Math.Max(0, player.smithCountExp_ - 1);
                if (DebugRight) player.smithCountExp_++;
                return null;
            case 42:
                if (DebugLeft) player.netManager_.netBattleRank_ = Math.Max(1, player.netManager_.netBattleRank_ - 1);
                if (DebugRight) player.netManager_.netBattleRank_++;
                return null;
            case 17: DebugAdvanceRealTime(player); return null;
            case 18: return DebugEggOnBoard(player);
            case 19: DebugChangeEveryJob(); return null;
            case 21:
                if (!DebugSelect) return null;
                DebugMessage("全員の全パラメータに+9999");
                // The amount is added to what is there, so each further press raises the
                // parameters by another 9999.
                for (int i = 0; i < player.paramAdd_.Length; i++) player.paramAdd_[i] += DEBUG_FULL_PARAMS;
                return null;
            case 37: DebugMusicTest(); return null;
            case 38:
                DebugSe = DebugWrap(DebugSe, AppData.SE.Length);
                if (DebugSelect) apdat_.PlayBgm(AppData.SE[DebugSe]);
                return null;
            case 47: DebugWriteGameMode(player); return null;
            case 52: return DebugTalkViewer();
            case 53: DebugRotate(); return null;
            case 59: DebugBalloon = DebugWrap(DebugBalloon, apdat_.fukidashiList_.Length); return null;
            case 61: DebugCharModel = DebugWrap(DebugCharModel, apdat_.charList_.Length); return null;
            case 62: return DebugPrizeViewer();
            case 64:
                if (DebugSelect) DebugToggleResolution();
                return null;
            default:
                return DebugSelect ? DebugSelectEntry(entry, player) : null;
        }
    }

    /// <summary>The entries that act once on the select key.</summary>
    bool? DebugSelectEntry(int entry, Player player)
    {
        switch (entry)
        {
            case 3:
                // Tables of this kind may have empty slots, which the null-conditional call passes
                // over; the same holds for the equipment and ship chips below.
                foreach (ItemData item in apdat_.itemList_) item?.Add(99);
                return DebugMessage("アイテムを全て+99しました");
            case 4:
                foreach (EquipData equip in apdat_.equipList_) equip?.Add(5);
                return DebugMessage("装備品を全て\n+5しました");
            case 6:
                foreach (ShipInChipModel chip in apdat_.shipInChipModel_) chip?.Add(5);
                return DebugMessage("マップチップを全て\n+5しました");
            case 7: return DebugAddWharfBlocks();
            case 9: return DebugFullKnowledge();
            case 13:
                // The extension is built only after the game form has agreed that it is possible
                // now; otherwise the message is the only effect.
                if (!apdat_.frmGame_.CheckShipExtension(true)) return DebugMessage("今はできません");
                AddShipInMap();
                return DebugMessage("増築しました");
            case 16:
                player.UseStamina(player.GetStaminaMax());
                return DebugMessage("スタミナを0にしました");
            case 20:
                foreach (City city in apdat_.cityList_) city.merchantTime_ = 0;
                return null;
            case 29:
                foreach (Job job in apdat_.jobList_) job.find_ = Lib.YES;
                return DebugMessage("職業を全て発見しました");
            case 31:
                player.sugorokuSetNum_ = DEBUG_SUGOROKU_PLAYS;
                return DebugMessage("スゴロク一日の回数復活");
            case 32:
                player.dice_ = null;
                return DebugMessage("スゴロクデータを消去しました");
            case 35:
                player.shipExtensionReserveNum_ = 1;
                return DebugMessage("船増築予定+1");
            case 41:
                foreach (ShipData ship in apdat_.shipList_) ship.destroy_ = 1;
                return DebugMessage("海賊船が復活しました");
            case 50:
                foreach (CourseData course in apdat_.courseDataList_) course.clearNum_ = 0;
                return DebugMessage("全てのｸｴｽﾄのｸﾘｱ数を0にしました");
            case 51:
                foreach (SearchEvent ev in apdat_.searchEventList_) ev.exeNum_ = 0;
                return DebugMessage("ｸｴｽﾄｲﾍﾞﾝﾄを初期化しました");
            case 54:
                apdat_.save_.ints[AppData.SAVEI_PLAY_TIME] += DEBUG_PLAY_TIME_ADD;
                return DebugMessage("+200時間しました");
            case 56:
                apdat_.sysSave_.lngs[AppData.SYSSAVEL_MOVIE_WAIT] = 0;
                return DebugMessage("待ち時間を消去");
            case 58:
                // The viewer reads the log list without a null check and indexes it with its
                // cursor, so it may be opened only when there is at least one snapshot. With none,
                // select does nothing.
                if (apdat_.campaignLog_ == null || apdat_.campaignLog_.Count == 0) return null;
                return Push(new SubForm(TYPE_DEBUG_CAMPAIGN_LOG));
            default:
                // Whatever has no case here is taken for an entry that opens a sub-editor.
                return DebugOpenEditor(entry);
        }
    }

    /// <summary>LEFT and RIGHT over a table of <paramref name="n"/> rows, wrapping at both ends.</summary>
    static int DebugWrap(int v, int n)
    {
        // An empty table leaves the position alone, as the remainder below would divide by zero.
        if (n < 1) return v;
        // With n = 5, LEFT at 0 gives (5 + 0 - 1) % 5 = 4 and RIGHT at 4 gives 10 % 5 = 0. A
        // position past the end is folded back in by the next key: RIGHT at 12 gives 18 % 5 = 3.
        // Without a key, it stays where it is.
        if (DebugLeft) v = (n + v - 1) % n;
        if (DebugRight) v = (n + v + 1) % n;
        return v;
    }

    static void DebugStaminaRank(Player player)
    {
        int rank = player.GetStaminaRank();
        if (DebugLeft) rank--;
        if (DebugRight) rank++;
        // Applies without a key press too, so a rank outside 1 to 200 is brought back into range
        // as soon as the row is chosen.
        rank = Math.Clamp(rank, 1, DEBUG_STAMINA_RANK_MAX);
        // The row is handled on each frame, so the setter is called only when the rank really
        // changes.
        if (rank != player.GetStaminaRank()) player.SetStaminaRank(rank);
    }

    void DebugAdvanceRealTime(Player player)
    {
        if (DebugLeft) DebugMinutes--;
        if (DebugRight) DebugMinutes++;
        // Never lets the count fall below one minute. The monster adder shares this number as its
        // level, so a level set there carries over to this entry, and the other way round.
        if (DebugMinutes <= 0) DebugMinutes = 1;
        if (!DebugSelect) return;
        DebugMessage(Dec(DebugMinutes) + LT("分進めました"));
        // The update takes seconds: 5 minutes become 300. The L suffix makes the product a long,
        // so a large count does not overflow an int.
        player.UpdateRealTimeData(DebugMinutes * 60L, true);
        // Cleared after the update, so that anything the update leaves in it is dropped as well.
        player.highSpeedTime_ = 0;
    }

    bool? DebugEggOnBoard(Player player)
    {
        if (DebugLeft) DebugEggRank = (DebugEggRank + DEBUG_EGG_RANKS - 1) % DEBUG_EGG_RANKS;
        if (DebugRight) DebugEggRank = (DebugEggRank + DEBUG_EGG_RANKS + 1) % DEBUG_EGG_RANKS;
        if (!DebugSelect) return null;
        // The checks run in this order: without a ship no egg is created, and a false result from
        // the warehouse is reported as having no room. Both messages end the frame.
        if (player.currentShip_ == null) return DebugMessage("船がありません");
        if (!player.AddWarehouseEgg(Egg.CreateEgg(DebugEggRank))) return DebugMessage("倉庫に空きがありません");
        return DebugMessage(Dec(DebugEggRank + 1) + LT("のたまごを倉庫に追加"));
    }

    void DebugChangeEveryJob()
    {
        DebugJob = DebugWrap(DebugJob, apdat_.jobList_.Length);
        if (!DebugSelect) return;
        DebugMessage(LT("全員の職業を<br>") + apdat_.jobList_[DebugJob].name_);
        foreach (Human human in apdat_.humans_[0])
        {
            // Crew that are not of the Character type, and humans without crew, keep their jobs.
            if (human.crew_ is not Character c) continue;
            c.lv_ = 1;
            c.exp_ = 0;
            // The birth job is changed along with the present one, and the level and experience
            // start again from 1 and 0, so nothing of the earlier job's progress stays in these
            // four fields.
            c.jobID_ = c.birthJobID_ = DebugJob;
        }
    }

    bool DebugAddWharfBlocks()
    {
        foreach (WharfBlock block in apdat_.wharfBlockList_)
        {
            if (block == null) continue;
            block.num_ += 5;
            // A block is marked as found only if it is really owned after the addition: a count of
            // -7 becomes -2 and its mark is left alone.
            if (block.num_ >= 1) block.find_ = Lib.YES;
        }
        return DebugMessage("桟橋チップを全て\n+5しました");
    }

    bool DebugFullKnowledge()
    {
        foreach (Human human in apdat_.humans_[0])
        {
            Crew crew = human.crew_;
            for (int k = 0; k < crew.knowLv_.Length; k++)
            {
                // The experience toward the next level is emptied, since the level is put straight
                // to its maximum.
                crew.knowExp_[k] = 0;
                crew.knowLv_[k] = Crew.KNOW_LV_MAX;
            }
        }
        return DebugMessage("全員の知識が最大になりました");
    }

    void DebugMusicTest()
    {
        DebugBgm = DebugWrap(DebugBgm, AppData.BGM.Length);
        // The stop key is looked at only when select is not pressed, so a press of both starts the
        // chosen piece. Passing -1 stops the music.
        if (DebugSelect) apdat_.PlayBgm(AppData.BGM[DebugBgm]);
        else if (apdat_.IsPushSoftLabel(DEBUG_SOFT_BGM_STOP)) apdat_.PlayBgm(-1);
    }

    /// <summary>Writes the chosen mode to the two event flags on every frame that the entry is chosen.</summary>
    void DebugWriteGameMode(Player player)
    {
        if (DebugLeft) DebugGameMode = (DebugGameMode + DEBUG_GAME_MODES - 1) % DEBUG_GAME_MODES;
        if (DebugRight) DebugGameMode = (DebugGameMode + DEBUG_GAME_MODES + 1) % DEBUG_GAME_MODES;
        // Each case writes both flags, so the two are not left on together when the choice moves
        // from one mode to another. Writing them again on the next frame changes nothing.
        switch (DebugGameMode)
        {
            case 2:
                player.EventFlagOff(DEBUG_FLAG_HARD);
                player.EventFlagOn(DEBUG_FLAG_NIGHTMARE);
                break;
            case 1:
                player.EventFlagOn(DEBUG_FLAG_HARD);
                player.EventFlagOff(DEBUG_FLAG_NIGHTMARE);
                break;
            default:
                player.EventFlagOff(DEBUG_FLAG_HARD);
                player.EventFlagOff(DEBUG_FLAG_NIGHTMARE);
                break;
        }
    }

    /// <summary>The talk viewer. The long steps of the number keys run on past the end of the talk table; a talk beyond
    /// it has nothing to show, so select opens none.</summary>
    bool? DebugTalkViewer()
    {
        int n = apdat_.talkList_.Length;
        // The wrap comes before the long steps, so a position that they push past the end stays
        // there until the next LEFT or RIGHT. In a table of 300, 280 plus 100 gives 380, where
        // select does nothing, and RIGHT then gives 681 % 300 = 81.
        DebugTalk = DebugWrap(DebugTalk, n);
        if (Keys.CheckKeyRepeat(Canvas.KEY_0)) DebugTalk += DEBUG_TALK_KEY0_STEP;
        if (Keys.CheckKeyRepeat(Canvas.KEY_1)) DebugTalk += DEBUG_TALK_KEY1_STEP;
        // Keeps an index beyond the table from reaching MakeTalkForm; the null result lets the
        // back key still work there.
        if (DebugTalk >= n || !DebugSelect) return null;
        SubForm talk = DebugTalk == DEBUG_TALK_WITH_SPEAKER
            ? MakeTalkForm(DEBUG_TALK_WITH_SPEAKER, -97, 78, "", "Debug Mode")
            : MakeTalkForm(DebugTalk, 0, 0, "", "Debug Mode");
        return Push(talk);
    }

    void DebugRotate()
    {
        if (!DebugLeft && !DebugRight) return;
        int[] ints = apdat_.sysSave_.ints;
        int o = ints[AppData.SYSSAVEI_SCREEN_ORIENTATION];
        // Both keys step forward through the four orientations, and 3 is followed by 0. A negative
        // setting is outside that cycle and goes to 1.
        o = o < 0 ? 1 : (o + 1) % 4;
        // The setting is stored as well as applied, and the menu row shows the stored value.
        ints[AppData.SYSSAVEI_SCREEN_ORIENTATION] = o;
        IApplication.GetCurrentApp().SetOrientation(o);
    }

    /// <summary>The prize viewer. Its two other screens are opened properly, with their own set-up, in place of the debug
    /// screen, which closes.</summary>
    bool? DebugPrizeViewer()
    {
        DebugPrize = DebugWrap(DebugPrize, apdat_.prizeList_.Length);
        // Only the step is changed here. ProDebug sees the change and resets the cursor and scroll
        // value for the preview.
        if (DebugSelect) processStep_ = DEBUG_PRIZE;
        int other = -1;
        if (Keys.CheckKeyPulse(Canvas.KEY_0)) other = TYPE_CHEER_CMD_CHANGE;
        // Checked second, so key 1 wins if both keys come in the same frame.
        if (Keys.CheckKeyPulse(Canvas.KEY_1)) other = TYPE_RIRIKA_SHOP;
        if (other < 0) return null;
        // The pop must come first, or it would remove the new screen instead of this one. The
        // result returned after it is non-null, which keeps ProDebug from reaching the common end,
        // where the back key could pop once more.
        Pop();
        return Push(new SubForm(other));
    }

    static void DebugToggleResolution()
    {
        IApplication app = IApplication.GetCurrentApp();
        // The ratio is cut to a whole number before the comparison, so 100.4 still counts as full
        // size and switches to half; any other ratio goes back to 100.
        app.SetResolutionScaleRatio((int)app.GetResolutionScaleRatio() == 100 ? app.GetHalfResolutionScaleRatio() : 100);
    }
}
