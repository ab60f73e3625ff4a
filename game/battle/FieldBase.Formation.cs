/// <summary>How a force stands on the field: its order, its lines and slots, the screen place of every slot, the cannon
/// spots, and the line queries that targeting and reach use.</summary>
public abstract partial class FieldBase
{
    const int NET_LINE_FIGHTERS = 4;
    const int PLAIN_LINE_FIGHTERS = 2;
    const int WIDE_SPACE = 36, NARROW_SPACE = 26;
    const int WIDE_LONE_SHIFT = 12, NARROW_LONE_SHIFT = 8;
    const int SPACING_LIMIT = 7;
    const int PLAYER_RETURN_POS = 80;
    const int FORMATION_WALK = 30;
    const int CANNON_WALK = 15;
    const int NIGHTMARE_PATTERN = 4;

    /// <summary>Cannon spots of the player's side by index; the enemy's are mirrored about the middle of the field.</summary>
    static readonly int[][] CANNON_SPOTS = [[86, 57], [80, 40], [44, 48]];
    const int FIELD_WIDTH = 240;

    public void SetFormation(int type, Vector vec) => SetFormation(type, vec, true);

    /// <summary>Stands a force in its lines; in an online or pirate battle the gunners go to the cannon spots.</summary>
    public void SetFormation(int type, Vector vec, bool first)
    {
        if (this is not NetBattle)
        {
            SetForcePosition(type, vec, first, false);
            return;
        }
        Vector fighters = new();
        Vector cannons = new();
        for (int i = 0; i < vec.Size(); i++)
        {
            var f = (SearchFighter)vec.ElementAt(i);
            if (f.cannonID_ == -1) fighters.AddElement(f);
            else cannons.AddElement(f);
        }
        SetForcePosition(type, fighters, first, false);
        SetCannonFormation(cannons, type, false);
    }

    public void SetForcePosition(int type, Vector vec, bool first) => SetForcePosition(type, vec, first, false);

    /// <summary>Orders the force, gives every fighter its line and slot and puts it (or, with <paramref name="move"/>,
    /// walks it) to its place. <paramref name="first"/> starts the player's force off the left edge.</summary>
    public void SetForcePosition(int type, Vector vec, bool first, bool move)
    {
        bool sorted = !HasGivenOrder(vec);
        if (sorted) SortByRange(vec);
        for (int i = 0; i < vec.Size(); i++)
        {
            var f = (SearchFighter)vec.ElementAt(i);
            f.lineX_ = -1;
            f.lineY_ = -1;
        }
        int perLine = FightersPerLine();
        if (this is SearchBattle && type == FORCE_ENEMY && sorted && apdat_.player_.CheckEventFlag(Player.FLAG_NIGHTMARE_MODE))
        {
            NightmareOrder(vec, perLine);
        }
        for (int i = 0; i < vec.Size(); i++)
        {
            var f = (SearchFighter)vec.ElementAt(i);
            f.lineX_ = i / perLine;
            f.lineY_ = CountInLine(vec, f.lineX_, false) - 1;
        }
        PlaceLines(type, vec, first, move, perLine);
    }

    /// <summary>The player's order stands as soon as the running sum of the fighters' places rises above 0.</summary>
    static bool HasGivenOrder(Vector vec)
    {
        int sum = 0;
        for (int i = 0; i < vec.Size(); i++)
        {
            sum += ((SearchFighter)vec.ElementAt(i)).sortID_;
            if (sum > 0) return true;
        }
        return false;
    }

    /// <summary>Short weapons to the front, long ones to the back.</summary>
    static void SortByRange(Vector vec)
    {
        int n = vec.Size();
        for (int i = 0; i < n - 1; i++)
        {
            for (int j = n - 1; j > i; j--)
            {
                var a = (SearchFighter)vec.ElementAt(i);
                var b = (SearchFighter)vec.ElementAt(j);
                if (b.GetSortkRange() < a.GetSortkRange())
                {
                    vec.SetElementAt(b, i);
                    vec.SetElementAt(a, j);
                }
            }
        }
    }

    int FightersPerLine()
    {
        if (this is NetBattle) return NET_LINE_FIGHTERS;
        return IsTripleLine() ? apdat_.player_.GetBattleForceLineNum() : PLAIN_LINE_FIGHTERS;
    }

    /// <summary>The enemy order of nightmare mode: line by line the toughest, a fighter, a caster and a shooter come in
    /// turn, and the nightmare monster stands last.</summary>
    static void NightmareOrder(Vector vec, int perLine)
    {
        var rest = new List<SearchFighter>();
        var nightmares = new List<SearchFighter>();
        for (int i = 0; i < vec.Size(); i++)
        {
            var f = (SearchFighter)vec.ElementAt(i);
            if (f.crew_ is Monster { nightmareFlag_: 0 }) nightmares.Add(f);
            else rest.Add(f);
        }
        var order = new List<SearchFighter>();
        for (int i = 0; rest.Count > 0; i++)
        {
            int pick = (i / perLine % NIGHTMARE_PATTERN) switch
            {
                0 => Toughest(rest),
                1 => rest.FindIndex(f => IsMiddleRange(f) && !HasMagic(f)),
                2 => rest.FindIndex(f => IsMiddleRange(f) && HasMagic(f)),
                _ => rest.FindIndex(f => f.GetSortkRange() > 3),
            };
            if (pick < 0) pick = 0;
            order.Add(rest[pick]);
            rest.RemoveAt(pick);
        }
        order.AddRange(nightmares);
        vec.RemoveAllElements();
        for (int i = 0; i < order.Count; i++)
        {
            order[i].sortID_ = i;
            vec.AddElement(order[i]);
        }
    }

    static int Toughest(List<SearchFighter> fighters)
    {
        int best = 0;
        for (int i = 1; i < fighters.Count; i++)
        {
            if (fighters[i].GetParam(0) > fighters[best].GetParam(0)) best = i;
        }
        return best;
    }

    static bool IsMiddleRange(SearchFighter f) => f.GetSortkRange() is 1 or 2;

    static bool HasMagic(SearchFighter f) => f.crew_.GetBattleSkill(f.groupType_ == FighterBase.GROUP_TYPE_PLAYER)[1].Size() > 0;

    void PlaceLines(int type, Vector vec, bool first, bool move, int perLine)
    {
        (int lineHeight, int baseY) = LineGeometry();
        int space = GetLineSpace(vec.Size());
        for (int i = 0; i < vec.Size(); i++)
        {
            var f = (SearchFighter)vec.ElementAt(i);
            bool alone = _getForceLineNum(vec, f.lineX_, false) == 1;
            int shift = alone ? (space == WIDE_SPACE ? WIDE_LONE_SHIFT : NARROW_LONE_SHIFT) : f.lineY_ * space / perLine;
            int x = type == FORCE_PLAYER
                ? (first ? PLAYER_START_POS : PLAYER_RETURN_POS) - space * f.lineX_ + shift
                : ENEMY_START_POS + space * f.lineX_ - shift;
            int y = baseY - (alone ? lineHeight / 2 : f.lineY_ * lineHeight);
            if (this is NetBattle)
            {
                x += type == FORCE_PLAYER ? -13 : 22;
                y += 38;
            }
            Place(f, type, x, y, move, FORMATION_WALK);
        }
    }

    /// <summary>The vertical step between the slots of a line and the height of the lowest slot.</summary>
    (int, int) LineGeometry()
    {
        if (this is NetBattle) return (18, 83);
        if (!IsTripleLine()) return (LINE_HEIGHT, 61);
        return apdat_.player_.GetBattleForceLineNum() >= 4 ? (18, 83) : (17, 67);
    }

    static void Place(SearchFighter f, int type, int x, int y, bool move, int walk)
    {
        if (move)
        {
            f.InsertCommandMove(x, y, walk);
            return;
        }
        f.x_ = x;
        f.y_ = y;
        f.dir_ = type == FORCE_PLAYER ? 1 : 2;
        f.positionIndex_ = 0;
        f.positionListNum_ = 0;
        f.RecordPosition();
    }

    /// <summary>The gunners take the fixed cannon spots in list order.</summary>
    public void SetCannonFormation(Vector vec, int type, bool move)
    {
        for (int i = 0; i < vec.Size(); i++)
        {
            var f = (SearchFighter)vec.ElementAt(i);
            int x = 0, y = 0;
            if (i < CANNON_SPOTS.Length)
            {
                x = type == FORCE_PLAYER ? CANNON_SPOTS[i][0] : FIELD_WIDTH - CANNON_SPOTS[i][0];
                y = CANNON_SPOTS[i][1];
            }
            f.lineX_ = i;
            f.lineY_ = 0;
            Place(f, type, x, y, move, CANNON_WALK);
        }
    }

    public int GetLineSpace(int size) => size < SPACING_LIMIT ? WIDE_SPACE : NARROW_SPACE;

    /// <summary>How many living fighters of one kind (gunners with <paramref name="cannon"/>, the others without) stand
    /// in <paramref name="line"/>; -1 when the list holds no living fighter of that kind at all.</summary>
    public int _getForceLineNum(Vector v, int line, bool cannon)
    {
        bool any = false;
        int n = 0;
        for (int i = 0; i < v.Size(); i++)
        {
            var f = (SearchFighter)v.ElementAt(i);
            if (!IsAlive(f) || (f.cannonID_ != -1) != cannon) continue;
            any = true;
            if (f.lineX_ == line) n++;
        }
        return any ? n : -1;
    }

    static int CountInLine(Vector v, int line, bool cannon)
    {
        int n = 0;
        for (int i = 0; i < v.Size(); i++)
        {
            var f = (SearchFighter)v.ElementAt(i);
            if (IsAlive(f) && (f.cannonID_ != -1) == cannon && f.lineX_ == line) n++;
        }
        return n;
    }

    static bool IsAlive(FighterBase f) => f.crew_ != null && f.crew_.battleHP_ > 0;

    public int GetForceLineNum(Vector v, int line) => _getForceLineNum(v, line, false);

    public int GetCannonForceNum(Vector v, int line) => _getForceLineNum(v, line, true);

    /// <summary>The living fighters of either kind standing in <paramref name="line"/>, in list order.</summary>
    public Vector GetLineFighter(Vector v, int line)
    {
        Vector result = new();
        for (int i = 0; i < v.Size(); i++)
        {
            var f = (SearchFighter)v.ElementAt(i);
            if (IsAlive(f) && f.lineX_ == line) result.AddElement(f);
        }
        return result;
    }
}
