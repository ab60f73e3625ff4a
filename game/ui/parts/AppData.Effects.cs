/// <summary>Effect animations with their sound cue and hit marker, and the queue of map effects that play once at a cell.</summary>
public partial class AppData
{
    /// <summary>
    /// These constants index the int[] records held in effect_, in the order AddEffect writes them,
    /// so a new slot must be added in both places. EFFECT_END equals the number of slots, 6.
    /// </summary>
    public const int EFFECT_ID = 0;
    public const int EFFECT_MAP_ID = 1;
    public const int EFFECT_X = 2;
    public const int EFFECT_Y = 3;
    public const int EFFECT_SEB = 4;
    public const int EFFECT_FRAME = 5;
    public const int EFFECT_END = 6;

    public const int EFFECT_CHIP_PARAM_UP = 1;

    /// <summary>
    /// Holds int[] records cast back on each read; AddEffect appends, and UpdataEffect removes a
    /// record when its smoke has played through.
    /// </summary>
    public Vector effect_;

    /// <summary>The texture number of a marker sprite: the sound cue on layer 0, the moment of the blow on layer 1.</summary>
    const int TEXID_EFFECT_MARKER = -99;
    const int MARKER_LAYER_SOUND = 0;
    const int MARKER_LAYER_HIT = 1;

    /// <summary>
    /// Takes the frame from the animation's own current position, so callers that draw the same seb
    /// this way all show the same frame. The −1 means no override of the sound.
    /// </summary>
    public static void DrawEffect(Graphics g, float x, float y, int seb) =>
        DrawEffect(g, x, y, seb, apdat_.resEffect_.seb[seb].GetCurFrame(), true, false, -1);

    public static void DrawEffect(Graphics g, float x, float y, int seb, bool se) =>
        DrawEffect(g, x, y, seb, apdat_.resEffect_.seb[seb].GetCurFrame(), se, false, -1);

    public static void DrawEffect(Graphics g, float x, float y, int seb, int frame) => DrawEffect(g, x, y, seb, frame, true, false, -1);

    public static void DrawEffect(Graphics g, float x, float y, int seb, int frame, bool se, bool hit) =>
        DrawEffect(g, x, y, seb, frame, se, hit, -1);

    /// <summary>One frame of an effect: its markers fire the sound cue (with se) and the hit flash (with hit) instead of
    /// being drawn.</summary>
    public static void DrawEffect(Graphics g, float x, float y, int seb, int frame, bool se, bool hit, int overrideSeID)
    {
        ResourceManager res = apdat_.resEffect_;
        Seb anime = res.seb[seb];
        // A frame outside the animation draws nothing and fires no marker, so a caller may let its
        // counter run past the end.
        if (frame < 0 || frame >= anime.GetMaxFrame()) return;
        int[][] sprites = anime.GetSprites(frame);
        for (int layer = 0; layer < sprites.Length; layer++)
        {
            int[] sp = sprites[layer];
            if (sp == null) continue;
            int tex = sp[Seb.SP_TEX_ID];
            if (tex == TEXID_EFFECT_MARKER && layer == MARKER_LAYER_HIT)
            {
                if (hit) DrawHitFlash(g, res, x, y);
                continue;
            }
            if (tex == TEXID_EFFECT_MARKER && layer == MARKER_LAYER_SOUND)
            {
                if (se) apdat_.PlayEffectSe(seb, overrideSeID);
                continue;
            }
            // Skips negative texture numbers, including a marker on any layer other than 0 or 1;
            // they would be invalid indexes into res.img.
            if (tex < 0) continue;
            // Packs the two mirror flags into one mode: U alone gives 1, V alone 2, both 3.
            int flip = sp[Seb.SP_REVERS_U] + 2 * sp[Seb.SP_REVERS_V];
            if (flip != 0) g.SetFlipMode(flip);
            g.DrawImage(res.img[tex], x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
            // The flip mode stays set on g, so it is put back before the next layer or caller
            // draws.
            if (flip != 0) g.SetFlipMode(Graphics.FLIP_NONE);
        }
    }

    /// <summary>
    /// Answers whether this frame carries the hit marker, using the same layer and texture test as
    /// DrawEffect but drawing nothing. Out-of-range frames count as no hit.
    /// </summary>
    public static bool CheckEffectHit(int seb, int frame)
    {
        Seb anime = apdat_.resEffect_.seb[seb];
        if (frame < 0 || frame >= anime.GetMaxFrame()) return false;
        int[] sp = anime.GetSprite(frame, MARKER_LAYER_HIT);
        return sp != null && sp[Seb.SP_TEX_ID] == TEXID_EFFECT_MARKER;
    }

    public static int GetEffectMaxFrame(int seb) => apdat_.resEffect_.seb[seb].GetMaxFrame();

    public void AddEffect(int type, int mapID, int x, int y, int seb) => effect_.AddElement(new[] { type, mapID, x, y, seb, 0 });

    /// <summary>Ages the demolition smoke one game tick and drops each puff once it has played through.</summary>
    public void UpdataEffect()
    {
        int last = GetEffectMaxFrame(RESEFFECT_SEB_DESTRUCT_SMOKE);
        // Runs from the end because RemoveElementAt shifts later records down; going forward would
        // skip the one after each removal.
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            var e = (int[])effect_.ElementAt(i);
            if (e[EFFECT_ID] != EFF_TYPE_DESTRUCT) continue;
            e[EFFECT_FRAME]++;
            // With 8 frames, a record passes through 0 to 7 and leaves on the tick that makes it
            // 8.
            if (e[EFFECT_FRAME] >= last) effect_.RemoveElementAt(i);
        }
    }

    /// <summary>
    /// Hands the smoke puffs of this map to the draw list at their own cell plus the given offset;
    /// records for other maps stay queued and keep ageing in UpdataEffect.
    /// </summary>
    public void RegistZSortEffect(MapBase map, int ofx, int ofy)
    {
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            var e = (int[])effect_.ElementAt(i);
            if (e[EFFECT_ID] != EFF_TYPE_DESTRUCT || e[EFFECT_MAP_ID] != map.baseType_) continue;
            InsertGameObject(ZLIST_NORMAL, GOBJTYPE_EFFECT, -1, int.MaxValue, RESEFFECT_SEB_DESTRUCT_SMOKE, e[EFFECT_FRAME],
                ofx + e[EFFECT_X], ofy + e[EFFECT_Y], 0, -1, PLAIN_RATIO, null);
        }
    }

    public bool SearchEffect(int type)
    {
        for (int i = 0; i < effect_.Size(); i++)
        {
            if (((int[])effect_.ElementAt(i))[EFFECT_ID] == type) return true;
        }
        return false;
    }

    /// <summary>Draws nothing: map effects reach the screen through the draw list.</summary>
    public void DrawMainAreaEffect(Graphics g, int ofx, int ofy)
    {
    }

    /// <summary>
    /// True for the middle quality setting only; false for other settings and while no save is
    /// loaded.
    /// </summary>
    public bool IsTimeEffectEnable() => save_ != null && save_.ints[SAVEI_QUALITY] == QUALITY_MIDDLE;

    static void DrawHitFlash(Graphics g, ResourceManager res, float x, float y)
    {
        // Additive mode applies to whatever is drawn next, so the plain SetRenderMode call must
        // follow the flash.
        g.SetRenderMode(Graphics.OP_ADD, 255, 255);
        res.DrawSeb(g, x, y, RESEFFECT_SEB_HIT_ALPHA, 0);
        g.SetRenderMode();
    }

    /// <summary>Effects under a menu screen stay silent.</summary>
    void PlayEffectSe(int seb, int overrideSeID)
    {
        if (!IsTopForm(frmGame_)) return;
        if (overrideSeID != -1)
        {
            PlaySe(overrideSeID);
            return;
        }
        // Other animations have no default sound. PlaySe only stamps a request, so a marker
        // redrawn over several frames is thinned out by the repeat limit in PlaySeFinal.
        switch (seb)
        {
            case RESEFFECT_SEB_SPEED_UP:
            case RESEFFECT_SEB_HEAL:
                PlaySe(RESSND_SE_HEAL);
                break;
            case RESEFFECT_SEB_HIT:
                PlaySe(RESSND_SE_DAMAGE);
                break;
        }
    }
}
