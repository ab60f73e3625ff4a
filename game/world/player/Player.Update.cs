/// <summary>The player's state: the per-tick update of everything the player owns on the deck.</summary>
public partial class Player
{
    /// <summary>Tick counter of the sailing animation, within 0 … 2147483646.</summary>
    public static int drawSailingAnime_;

    const int DECK_SIDE_PLAYER = 0;
    const int DECK_SIDE_ENEMY = 1;
    const int EFFECT_PICKED_UP = AppData.RESEFFECT_SEB_DOWN_SMOKE;
    /// <summary>A figure's visibility flag: 1 shows it.</summary>
    const sbyte HUMAN_SHOWN = 1;

    /// <summary>The per-tick step; <paramref name="curChip"/> is the cell under the cursor.</summary>
    public void Updata(ChipBase curChip, bool normalFrame)
    {
        drawSailingAnime_ = (int)((drawSailingAnime_ + 1L) % int.MaxValue);
        if (normalFrame) ProSearch();
        UpperDeckEnemy();
        UpdateDropItems();
        if (battleGroup_[DECK_SIDE_ENEMY].Size() == 0 && surveyCourse_ == null) StandDownDeckBattle();
        MarkGroupInfo(curChip);
        for (int side = DECK_SIDE_PLAYER; side <= DECK_SIDE_ENEMY; side++)
        {
            Vector groups = battleGroup_[side];
            for (int i = 0; i < groups.Size(); i++) ((BattleGroup)groups.ElementAt(i)).Control(i);
        }
        for (int side = DECK_SIDE_PLAYER; side <= DECK_SIDE_ENEMY; side++) UpdateBattleGroups(side);
        for (int i = bullet_.Size() - 1; i >= 0; i--)
        {
            if (((Bullet)bullet_.ElementAt(i)).Updata()) bullet_.RemoveElementAt(i);
        }
        UpdataEffect();
    }

    /// <summary>A pick-up that is done leaves a small burst where it lay.</summary>
    void UpdateDropItems()
    {
        for (int i = dropItems_.Size() - 1; i >= 0; i--)
        {
            var item = (DeckFighter)dropItems_.ElementAt(i);
            if (item.Update(i)) continue;
            DeckChip chip = GetDeckChip(item.x_, item.y_);
            int height = chip != null ? chip.GetHeight() : 0;
            AddEffect(EFFECT_PICKED_UP, (int)item.x_, (int)item.y_ - height);
            dropItems_.RemoveElementAt(i);
        }
    }

    /// <summary>With no enemy left, the player's groups leave the deck and figures still on their way stand down.</summary>
    void StandDownDeckBattle()
    {
        RemoveAllBattleForce(0);
        foreach (object item in apdat_.humans_[AppData.HUMAN_CREW])
        {
            var human = (Human)item;
            if (human.GetFirstScriptID() != Human.SCR_GO_DECK_BATTLE && human.state_ != Human.STATE_DECK_BATTLE) continue;
            human.hide_ = HUMAN_SHOWN;
            human.ClearScript();
            human.ChangeState(Human.STATE_NORMAL);
        }
    }

    void MarkGroupInfo(ChipBase curChip)
    {
        foreach (Vector side in battleGroup_)
        {
            foreach (object group in side) ((BattleGroup)group).showInfo_ = false;
        }
        if (curChip is not DeckChip chip) return;
        int ax = chip.address_ & 0xFF;
        int ay = (chip.address_ >> 8) & 0xFF;
        foreach (Vector side in battleGroup_)
        {
            foreach (object item in side)
            {
                var group = (BattleGroup)item;
                if (group.ax_ != ax || group.ay_ != ay) continue;
                group.showInfo_ = true;
                if (group.targetGroup_ != null) group.targetGroup_.showInfo_ = true;
            }
        }
    }

    void UpdateBattleGroups(int side)
    {
        Vector groups = battleGroup_[side];
        for (int i = groups.Size() - 1; i >= 0; i--)
        {
            var group = (BattleGroup)groups.ElementAt(i);
            if (group.Update(i)) continue;
            if (side == DECK_SIDE_PLAYER) ReleaseGroupHumans(group);
            ClearTargetLinks(group);
            groups.RemoveElementAt(i);
        }
    }

    /// <summary>Unlinks a group that leaves the deck from its target and from every group that targets it. A group clears its
    /// own target when its lines empty, so its target's link back to it must be found from the other side.</summary>
    void ClearTargetLinks(BattleGroup group)
    {
        group.targetGroup_ = null;
        foreach (Vector side in battleGroup_)
        {
            foreach (object other in side)
            {
                if (((BattleGroup)other).targetGroup_ == group) ((BattleGroup)other).targetGroup_ = null;
            }
        }
    }

    /// <summary>The figures of a finished player group go back to their own business.</summary>
    void ReleaseGroupHumans(BattleGroup group)
    {
        Vector lines = GetForce();
        if (group.playerForceID_ >= 0 && group.playerForceID_ < lines.Size())
        {
            foreach (object human in (Vector)lines.ElementAt(group.playerForceID_)) RemoveBattleGroupProcess(group, (Human)human, 0);
            return;
        }
        foreach (Vector line in group.line_)
        {
            foreach (object fighter in line) RemoveBattleGroupProcess(group, ((DeckFighter)fighter).crew_.human_, 0);
        }
    }
}
