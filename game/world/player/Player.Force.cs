/// <summary>The player's state: the force lines of the crew and the state tests of the formation screens.</summary>
public partial class Player
{
    /// <summary>The force lines, each a list of humans led by element 0.</summary>
    public Vector force_ = new();
    public int battleForceLineNum_ = 1;
    public int crewState_;

    // Results of AddForce.
    const int ADD_FORCE_OK = 0;
    const int ADD_FORCE_NO_LINE = 1;
    const int ADD_FORCE_IN_LINE = 2;
    const int ADD_FORCE_IN_FORCE = 3;
    const int ADD_FORCE_FULL = 4;
    const int ADD_FORCE_NOBODY = 5;

    /// <summary>The force lines, filled up to the current ship's force maximum; lines are never removed.</summary>
    public Vector GetForce()
    {
        int max = GetForceMax();
        while (force_.Size() < max) force_.AddElement(new Vector());
        return force_;
    }

    public int GetForceMax() => currentShip_?.ship_?.GetForceMax() ?? 1;

    public int GetBattleForceLineNum() => battleForceLineNum_;

    /// <summary>Puts <paramref name="h"/> into line <paramref name="line"/>; 0 when done, else the reason it was refused.</summary>
    public int AddForce(int line, Human h)
    {
        if (h == null) return ADD_FORCE_NOBODY;
        if (h.IsForce()) return ADD_FORCE_IN_FORCE;
        Vector lines = GetForce();
        if (!Lib.CheckLength(lines, line)) return ADD_FORCE_NO_LINE;
        var members = (Vector)lines.ElementAt(line);
        if (members.IndexOf(h) != -1) return ADD_FORCE_IN_LINE;
        // A line holds as many members as its leader has stars.
        if (members.Size() > 0 && members.Size() >= ((Human)members.ElementAt(0)).crew_.racialLv_ + 1) return ADD_FORCE_FULL;
        h.forceID_ = line;
        members.AddElement(h);
        return ADD_FORCE_OK;
    }

    /// <summary>Takes <paramref name="h"/> out of its line; taking out the leader dissolves the line.</summary>
    public void RemoveForce(Human h)
    {
        if (h == null) return;
        Vector lines = GetForce();
        if (!Lib.CheckLength(lines, h.forceID_)) return;
        var members = (Vector)lines.ElementAt(h.forceID_);
        int position = members.IndexOf(h);
        if (position == -1) return;
        if (position == 0)
        {
            for (int i = 0; i < members.Size(); i++) LeaveForce((Human)members.ElementAt(i));
            members.RemoveAllElements();
            return;
        }
        LeaveForce(h);
        members.RemoveElementAt(position);
    }

    public int GetEffectiveForceNum()
    {
        Vector lines = GetForce();
        int count = 0;
        for (int i = 0; i < lines.Size(); i++)
        {
            if (((Vector)lines.ElementAt(i)).Size() > 0) count++;
        }
        return count;
    }

    /// <summary>The crew figures in no force; with <paramref name="captain"/> monsters are not counted.</summary>
    public int GetUnbelongedMember(bool captain) =>
        CountCrewFigures(h => !h.IsForce() && !(captain && h.crew_.type_ == Crew.TYPE_MONSTER));

    /// <summary>Why line <paramref name="index"/> may not be edited now, as a state.</summary>
    public int GetForceState(int index)
    {
        Vector lines = GetForce();
        if (!Lib.CheckLength(lines, index)) return FORCE_STATE_NONE;
        var members = (Vector)lines.ElementAt(index);
        if (members.Size() == 0) return FORCE_STATE_NONE;
        if (AnyMember(members, h => h.GetFirstScriptID() == Human.SCR_GO_DECK_BATTLE)) return FORCE_STATE_MEETING;
        if (IsEventBattle()) return FORCE_STATE_EVENT_BATTLE;
        if (AnyMember(members, h => h.IsSearch())) return FORCE_STATE_SEARCH;
        return battleGroup_[1].Size() > 0 ? FORCE_STATE_DECK_BATTLE : FORCE_STATE_NONE;
    }

    public string GetForceStateStr(int index) => GetForceState(index) switch
    {
        FORCE_STATE_EVENT_BATTLE or FORCE_STATE_DECK_BATTLE => Language.TranslateText("戦闘中は変更できません", true),
        FORCE_STATE_SEARCH => Language.TranslateText("クエスト中は変更できません", true),
        FORCE_STATE_MEETING => Language.TranslateText("甲板に仲間が集まるまで\nお待ちください", true),
        _ => "",
    };

    /// <summary>Why the monsters may not be changed now, or null when they may.</summary>
    public string GetMonsterStateStr()
    {
        if (IsEventBattle()) return Language.TranslateText("現在変更できません", true);
        Vector lines = GetForce();
        for (int i = 0; i < lines.Size(); i++)
        {
            if (AnyMember((Vector)lines.ElementAt(i), h => h.IsSearch())) return Language.TranslateText("クエスト中は変更できません", true);
        }
        return null;
    }

    public bool IsForceFreeEdit() => CheckMedalItemType(MedalItem.TYPE_FREE_FORCE);

    static void LeaveForce(Human h)
    {
        h.forceID_ = -1;
        h.hide_ = 1;
    }

    static bool AnyMember(Vector members, Func<Human, bool> test)
    {
        for (int i = 0; i < members.Size(); i++)
        {
            if (test((Human)members.ElementAt(i))) return true;
        }
        return false;
    }
}
