/// <summary>The field's own effects, the smoke of an enemy coming in and the dust of a runner, and the registration of
/// everything on the field in the depth-sorted draw list.</summary>
public abstract partial class FieldBase
{
    const int UPPER_SMOKE_INDEX = 1, UPPER_SMOKE_FRAME = 2, UPPER_SMOKE_WAIT = 3, UPPER_SMOKE_FLYING = 4, UPPER_SMOKE_HOP = 5;
    const int RUN_SMOKE_X = 1, RUN_SMOKE_Y = 2, RUN_SMOKE_FRAME = 3;

    /// <summary>Enemies from this index on come in at once, without smoke or hop.</summary>
    const int UPPER_SMOKE_SHOWN_FROM = 7;

    /// <summary>Curve steps of the hop, in 1/4096: fourteen frames up and down.</summary>
    const int HOP_STEP = 292;
    const int HOP_END = 4096;
    const int HOP_HEIGHT = -80;
    const int RUN_SMOKE_DEPTH_LIFT = 2;
    const int PLAIN_ALPHA = 255;

    /// <summary>Smoke out of which enemy <paramref name="index"/> jumps into the field after <paramref name="wait"/> frames.</summary>
    public void AddEffectUpperSmoke(int index, int wait) => effect_.AddElement(new[] { EFFECT_UPPER_SMOKE, index, 0, wait, 1, 0 });

    public void AddEffectRunSmoke(int x, int y) => effect_.AddElement(new[] { EFFECT_RUN_SMOKE, x, y, 0 });

    /// <summary>Moves every field effect on by a frame, from the last to the first.</summary>
    public void UpdateEffect()
    {
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            var r = (int[])effect_.ElementAt(i);
            bool live = r[0] switch
            {
                EFFECT_UPPER_SMOKE => UpdateUpperSmoke(r),
                EFFECT_RUN_SMOKE => UpdateRunSmoke(r),
                _ => true,
            };
            if (!live) effect_.RemoveElementAt(i);
        }
    }

    bool UpdateUpperSmoke(int[] r)
    {
        SearchFighter fighter = EnemyAt(r[UPPER_SMOKE_INDEX]);
        if (r[UPPER_SMOKE_INDEX] >= UPPER_SMOKE_SHOWN_FROM && fighter != null)
        {
            fighter.hide_ = 1;
            return false;
        }
        if (--r[UPPER_SMOKE_WAIT] >= 1) return true;
        if (AppData.CheckEffectHit(AppData.RESEFFECT_SEB_DOWN_SMOKE, r[UPPER_SMOKE_FRAME])) r[UPPER_SMOKE_FLYING] = 0;
        r[UPPER_SMOKE_FRAME]++;
        if (r[UPPER_SMOKE_FLYING] == 1) return true;
        if (fighter == null) return false;
        fighter.hide_ = 1;
        r[UPPER_SMOKE_HOP]++;
        int t = r[UPPER_SMOKE_HOP] * HOP_STEP;
        if (t > HOP_END) return false;
        fighter.drawH_ = Lib.Bezier(0, HOP_HEIGHT, 0, t);
        return true;
    }

    bool UpdateRunSmoke(int[] r)
    {
        r[RUN_SMOKE_FRAME] = (r[RUN_SMOKE_FRAME] + 1) % BattleArt.Frames(apdat_.resGame_, AppData.RESGAME_SEB_DUST);
        return r[RUN_SMOKE_FRAME] != 0;
    }

    SearchFighter EnemyAt(int index)
    {
        Vector enemies = force_?[FORCE_ENEMY];
        return Lib.CheckLength(enemies, index) ? (SearchFighter)enemies.ElementAt(index) : null;
    }

    public void RegistZSort(int ofx, int ofy, int minX, int maxX, bool nightmare) => RegistZSort(ofx, ofy, 0, minX, maxX, nightmare);

    /// <summary>Enters the defeated, both forces (shifted apart by <paramref name="shipOffX"/> and culled to
    /// [<paramref name="minX"/>, <paramref name="maxX"/>] unless both are 0), the dropped items and the field effects in
    /// draw list 0. The nightmare monster is left to its battle unless <paramref name="nightmare"/>.</summary>
    public void RegistZSort(int ofx, int ofy, int shipOffX, int minX, int maxX, bool nightmare)
    {
        for (int i = deadFighter_.Size() - 1; i >= 0; i--) ((SearchFighter)deadFighter_.ElementAt(i)).RegistZSort(ofx, ofy);
        for (int side = FORCE_PLAYER; side <= FORCE_ENEMY; side++)
        {
            int offset = side == FORCE_PLAYER ? ofx - shipOffX : ofx + shipOffX;
            Vector force = force_[side];
            for (int i = 0; i < force.Size(); i++)
            {
                var f = (SearchFighter)force.ElementAt(i);
                if (!nightmare && f.crew_ is Monster { nightmareFlag_: 0 }) continue;
                float sx = offset + f.x_;
                if ((minX != 0 || maxX != 0) && (sx < minX || sx > maxX)) continue;
                f.RegistZSort(offset, ofy);
            }
        }
        for (int i = 0; i < dropItem_.Size(); i++)
        {
            var drop = (object[])dropItem_.ElementAt(i);
            var info = (int[])drop[0];
            int x = info[3], y = info[4];
            apdat_.InsertGameObject(AppData.ZLIST_NORMAL, AppData.GOBJTYPE_SEARCH_DROP_ITEM, -1, y, -1, -1, ofx + shipOffX + x, ofy + y, 0, -1, PLAIN_ALPHA, drop);
        }
        for (int i = 0; i < effect_.Size(); i++) RegistEffect(ofx, ofy, (int[])effect_.ElementAt(i));
    }

    void RegistEffect(int ofx, int ofy, int[] r)
    {
        if (r[0] == EFFECT_UPPER_SMOKE)
        {
            SearchFighter f = EnemyAt(r[UPPER_SMOKE_INDEX]);
            if (f == null) return;
            apdat_.InsertGameObject(AppData.ZLIST_NORMAL, AppData.GOBJTYPE_EFFECT, f.drawY_, AppData.RESEFFECT_SEB_DOWN_SMOKE, r[UPPER_SMOKE_FRAME],
                ofx + f.drawX_, ofy + f.drawY_, null);
        }
        else if (r[0] == EFFECT_RUN_SMOKE)
        {
            int y = r[RUN_SMOKE_Y];
            apdat_.InsertGameObject(AppData.ZLIST_NORMAL, AppData.GOBJTYPE_GAME, y - RUN_SMOKE_DEPTH_LIFT, AppData.RESGAME_SEB_DUST, r[RUN_SMOKE_FRAME],
                ofx + r[RUN_SMOKE_X], ofy + y, null);
        }
    }
}
