/// <summary>The player's state: the overlay effects on the deck and the parameter-up bubbles over facilities.</summary>
/// <remarks>Progress values are in 1/4096 steps, 4096 being the whole way.</remarks>
public partial class Player
{
    /// <summary>Overlay effects, one int array each, element 0 the kind.</summary>
    public Vector effect_ = new();
    /// <summary>Parameter-up bubbles: {level, x, y, parameter type, value, state, frames in the state, age}.</summary>
    public Vector paramUpEffect_ = new();

    const int PROGRESS_END = 4096;
    /// <summary>
    /// Per-tick share of a slope's flight: 12 ticks reach 4092, and the 13th gives 4433, past
    /// PROGRESS_END, which removes the piece.
    /// </summary>
    const int SLOPE_STEP = 341;
    /// <summary>
    /// Per-tick share of a throw: 20 ticks reach 4080 and still move the object; the 21st gives
    /// 4284 and switches it to the splash phase.
    /// </summary>
    const int THROW_STEP = 204;
    const int EFFECT_SPLASH = AppData.RESEFFECT_SEB_SEA_SPRAY;
    const int EFFECT_CLIMB_IN = AppData.RESEFFECT_SEB_SEA_UPPER;
    const int EFFECT_DROP_IN = AppData.RESEFFECT_SEB_UPPER_SMOKE;
    const int EFFECT_GET = AppData.RESEFFECT_SEB_GET_EFFECT;
    const int BODY_THROWN = AppData.RESBODY_SEB_CAPTURE;
    const int BODY_SWIMMING = AppData.RESBODY_SEB_CAPTIVE_RAFT;
    /// <summary>
    /// Swimming adds 2 to the horizontal offset per tick, so a thrown crew member is removed on the
    /// 121st swimming tick, at 242.
    /// </summary>
    const int SWIM_AWAY_DISTANCE = 240;
    const int CLIMB_FRAMES = 80;
    const int DROP_FRAMES = 30;
    /// <summary>The facing of a boarding squad as it lands: up-left.</summary>
    const sbyte BOARDING_DIR = 3;
    const int FIRST_BOARDING_EVENT = 125;
    const int CAMERA_EVENT = FixEvent.EV_FIRST_FIRST_DECK_ENEMY;
    const int TOP_DEPTH = int.MaxValue;
    const int ZLIST_GAME = AppData.ZLIST_NORMAL;

    // Draw-list object types.
    const int DRAW_EFFECT = AppData.GOBJTYPE_EFFECT;
    const int DRAW_DECK_BASE = AppData.GOBJTYPE_DECK_BASE;
    const int DRAW_ENEMY = AppData.GOBJYUPE_ENEMY_MODEL;
    const int DRAW_ITEM_ELEMENT = AppData.GOBJTYPE_ITEM_ELEMENT;
    const int DRAW_JOB_FIGURE = AppData.GOBJTYPE_JOB;

    // Elements of a flying slope piece.
    const int SLOPE_SEB = 1, SLOPE_FRAME = 2, SLOPE_X = 3, SLOPE_Y = 4, SLOPE_DIR = 6, SLOPE_PROGRESS = 7;
    const int SLOPE_LAND_X = 10, SLOPE_LAND_Y = 11, SLOPE_CHOOSE_LANDING = 12;

    // Elements of an upper-deck enemy on its way aboard.
    const int UPPER_KIND = 1, UPPER_START_X = 2, UPPER_START_Y = 3, UPPER_TARGET_X = 4, UPPER_TARGET_Y = 5;
    /// <summary>
    /// UPPER_PROGRESS counts plain ticks, not 1/4096 steps. It stands still while UPPER_HOLD or
    /// UPPER_WAIT_HIT is nonzero.
    /// </summary>
    const int UPPER_JUMP = 6, UPPER_PROGRESS = 7, UPPER_HOLD = 8, UPPER_LEADER_KIND = 9, UPPER_LEADER_ID = 10;
    const int UPPER_X = 11, UPPER_Y = 12, UPPER_GROUND = 13, UPPER_ANIME = 14, UPPER_WAIT_HIT = 15, UPPER_LV = 16, UPPER_GROUP = 17;
    const int UPPER_TYPE_SEA = 0;
    const int UPPER_TYPE_SMOKE = 1;

    // Elements of a thrown-away item.
    const int ITEM_ID = 1, ITEM_X = 2, ITEM_Y = 3, ITEM_PHASE = 4, ITEM_PROGRESS = 5, ITEM_START_X = 6, ITEM_START_Y = 7;

    // Elements of a thrown-away crew member.
    const int THROWN_KIND = 1, THROWN_INDEX = 2, THROWN_GENDER = 3, THROWN_X = 4, THROWN_Y = 5, THROWN_PHASE = 6;
    /// <summary>
    /// THROWN_OFS_X and THROWN_OFS_Y change meaning with the phase: the start point of the throw in
    /// phase 0, then the distance swum from the landing point in phase 1.
    /// </summary>
    const int THROWN_PROGRESS = 7, THROWN_OFS_X = 8, THROWN_OFS_Y = 9, THROWN_FRAME = 10, THROWN_NO_SPLASH = 11;
    const int THROWN_SPLASH = 12, THROWN_SWIM = 13;

    // Elements of a parameter-up bubble.
    const int BUBBLE_LEVEL = 0, BUBBLE_X = 1, BUBBLE_Y = 2, BUBBLE_TYPE = 3, BUBBLE_VALUE = 4, BUBBLE_STATE = 5;
    const int BUBBLE_FRAMES = 6, BUBBLE_AGE = 7;
    const int BUBBLE_WAIT = 20;
    const int BUBBLE_RISE = 10;
    const int BUBBLE_SHOW = 30;

    /// <summary>
    /// Scratch pair handed to the Graph.Bezier calls here and shared by every Player. Copy both
    /// coordinates out before the next curve is computed, as the callers do.
    /// </summary>
    static readonly int[] bezierTmp_ = new int[2];

    /// <summary>
    /// Advances the effects by one tick. A step method returning true means its effect has ended; a
    /// kind without a step stays in the list untouched.
    /// </summary>
    public void UpdataEffect()
    {
        // Runs from the end so that removing element i leaves the indices still to be visited
        // unchanged.
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            var e = (int[])effect_.ElementAt(i);
            bool remove = e[0] switch
            {
                EFFECT_NORMAL_EFFECT => StepNormalEffect(e),
                EFFECT_FLYING_SLOPE => StepFlyingSlope(e),
                EFFECT_THROW_AWAY_ITEM => StepThrownItem(e),
                EFFECT_THROW_AWAY_CREW => StepThrownCrew(e),
                _ => false,
            };
            // Boarding enemies fall to the default arm above and are stepped here instead, because
            // their outcome has three values rather than a plain remove or keep.
            if (e[0] == EFFECT_UPPER_ENEMY)
            {
                UpperArrival arrival = StepUpperEnemy(e);
                if (arrival == UpperArrival.Waiting) continue;
                // Has to come before the return below: an arrived enemy left in the list would
                // create its battle group again on the next tick.
                effect_.RemoveElementAt(i);
                // The first boarding shows the player where it happened; the remaining effects wait a tick.
                if (arrival == UpperArrival.ArrivedWithCamera) return;
                continue;
            }
            if (remove) effect_.RemoveElementAt(i);
        }
    }

    /// <summary>
    /// Layout is {kind, image, x, y, frame}. The frame starts at 0 and the effect plays through
    /// once.
    /// </summary>
    public void AddEffect(int seb, int x, int y) => effect_.AddElement(new int[] { EFFECT_NORMAL_EFFECT, seb, x, y, 0 });

    /// <summary>
    /// The start point stays fixed in the array; RegistFlyingSlope works out the point on the arc
    /// when drawing.
    /// </summary>
    public void AddEffectFlyingSlope(int seb, int slopeFrame, int x, int y, sbyte dir)
    {
        var e = new int[13];
        e[0] = EFFECT_FLYING_SLOPE;
        e[SLOPE_SEB] = seb;
        e[SLOPE_FRAME] = slopeFrame;
        e[SLOPE_X] = x;
        e[SLOPE_Y] = y;
        e[SLOPE_DIR] = dir;
        e[8] = x;
        e[9] = y;
        // Leaves the choice of landing point to the first StepFlyingSlope.
        e[SLOPE_CHOOSE_LANDING] = 1;
        effect_.AddElement(e);
    }

    /// <summary>
    /// The start is stored apart from the current position because the curve is computed from the
    /// start on each tick while ITEM_X and ITEM_Y are overwritten.
    /// </summary>
    public void AddEffectThrowAwayItem(int itemID, int x, int y)
    {
        var e = new int[8];
        e[0] = EFFECT_THROW_AWAY_ITEM;
        e[ITEM_ID] = itemID;
        e[ITEM_X] = x;
        e[ITEM_Y] = y;
        e[ITEM_START_X] = x;
        e[ITEM_START_Y] = y;
        effect_.AddElement(e);
    }

    /// <summary>
    /// A type of 0 gets an animated figure in flight and in the water; other types follow the same
    /// path but show just the splash.
    /// </summary>
    public void AddEffectThrowAwayCrew(int type, int index, int gender, int x, int y)
    {
        var e = new int[14];
        e[0] = EFFECT_THROW_AWAY_CREW;
        e[THROWN_KIND] = type;
        e[THROWN_INDEX] = index;
        e[THROWN_GENDER] = gender;
        e[THROWN_X] = x;
        e[THROWN_Y] = y;
        e[THROWN_OFS_X] = x;
        e[THROWN_OFS_Y] = y;
        // 1 keeps the splash hidden during the flight; StepThrownCrew sets it to 0 on landing and
        // back to 1 after one pass of the animation.
        e[THROWN_NO_SPLASH] = 1;
        effect_.AddElement(e);
    }

    /// <summary>Registers every effect above everything else; the map is not consulted.</summary>
    public void RegistZsortEffect(MapBase map, int ofx, int ofy) => RegistZsortEffect(ofx, ofy);

    /// <summary>
    /// Turns each effect's state into draw-list entries without changing it, so it can be called at
    /// a different rate from UpdataEffect. The offsets shift the stored positions at drawing time.
    /// </summary>
    public void RegistZsortEffect(int ofx, int ofy)
    {
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            var e = (int[])effect_.ElementAt(i);
            switch (e[0])
            {
                case EFFECT_NORMAL_EFFECT:
                    InsertTop(DRAW_EFFECT, 0, e[1], e[4], e[2] + ofx, e[3] + ofy, 0, -1, null);
                    break;
                case EFFECT_FLYING_SLOPE:
                    RegistFlyingSlope(e, ofx, ofy);
                    break;
                case EFFECT_UPPER_ENEMY:
                    RegistUpperEnemy(e, ofx, ofy);
                    break;
                case EFFECT_THROW_AWAY_ITEM:
                    RegistThrownItem(e, ofx, ofy);
                    break;
                case EFFECT_THROW_AWAY_CREW:
                    RegistThrownCrew(e, ofx, ofy);
                    break;
            }
        }
    }

    /// <summary>Replaces the bubbles with one per {facility cell, {parameter type, value}} of <paramref name="v"/>; null keeps them.</summary>
    public void AddEffectChipParamUp(ShipInMap map, Vector v)
    {
        if (v == null) return;
        // An empty vector therefore clears the bubbles, while null has already returned.
        paramUpEffect_.RemoveAllElements();
        foreach (object item in v)
        {
            var entry = (object[])item;
            var chip = (ShipInChip)entry[0];
            var param = (int[])entry[1];
            AddEffectChipParamUp(map.level_, chip.GetDrawX(), chip.GetDrawY(), param[0], param[1]);
        }
    }

    /// <summary>
    /// Adds to the bubbles present, unlike the overload taking a Vector, which clears them first.
    /// </summary>
    public void AddEffectChipParamUp(int level, int x, int y, int paramType, int paramValue) =>
        paramUpEffect_.AddElement(new int[] { level, x, y, paramType, paramValue, 0, 0, 0 });

    /// <summary>A bubble waits 20 ticks, rises for 11 and shows for 31.</summary>
    public void UpdateParamUpEffect()
    {
        for (int i = paramUpEffect_.Size() - 1; i >= 0; i--)
        {
            var b = (int[])paramUpEffect_.ElementAt(i);
            // Compares the age before raising it, so the 21st call starts the rise and also counts
            // as its first frame. The equality test matters: with >= the bubble would be thrown
            // back to state 1 on later ticks and not finish.
            if (b[BUBBLE_AGE]++ == BUBBLE_WAIT) b[BUBBLE_STATE] = 1;
            if (b[BUBBLE_STATE] == 1)
            {
                if (++b[BUBBLE_FRAMES] > BUBBLE_RISE)
                {
                    b[BUBBLE_FRAMES] = 0;
                    b[BUBBLE_STATE] = 2;
                }
            }
            else if (b[BUBBLE_STATE] == 2 && ++b[BUBBLE_FRAMES] > BUBBLE_SHOW)
            {
                paramUpEffect_.RemoveElementAt(i);
            }
        }
    }

    /// <summary>
    /// Bubbles of other levels are skipped but keep ageing in UpdateParamUpEffect, so they can run
    /// out unseen.
    /// </summary>
    public void DrawParamUpEffect(Graphics g, ShipInMap map, int ofx, int ofy)
    {
        if (map == null) return;
        foreach (object item in paramUpEffect_)
        {
            var b = (int[])item;
            if (b[BUBBLE_LEVEL] == map.level_) DrawParamUpBubble(g, b, b[BUBBLE_X] + ofx, b[BUBBLE_Y] + ofy);
        }
    }

    void DrawParamUpBubble(Graphics g, int[] b, int x, int y)
    {
        ResourceManager game = apdat_.resGame_;
        int age = b[BUBBLE_AGE];
        int frames = b[BUBBLE_FRAMES];
        // The build effect runs on the bubble's age, not its state, so it begins during the wait,
        // before the balloon appears.
        if (age < game.seb[AppData.RESGAME_SEB_BUILD_EFFECT].GetMaxFrame()) game.DrawSeb(g, x, y, AppData.RESGAME_SEB_BUILD_EFFECT, age);
        if (b[BUBBLE_STATE] == 1)
        {
            // Frame 10 gives 4090, almost the whole way, which leaves the balloon near y - 30,
            // where the next state draws it.
            int rise = Lib.Bezier(0, -40, -30, frames * 409);
            Lib.DrawWide(g, game, AppData.RESGAME_SEB_EFFECT_BALLOON, x + 30, y + rise, 0, Graphics.ANCHOR_CENTER);
            return;
        }
        if (b[BUBBLE_STATE] != 2) return;
        int value = b[BUBBLE_VALUE];
        // Up to frame 13 the balloon holds an icon and an arrow; from frame 14 it is sized for the
        // number, for instance 79 when GetNumWidth gives 3. The same 14 is tested in
        // DrawParamUpContent, so change both together.
        int width = frames < 14 ? 65 : 10 * Lib.GetNumWidth(value) + 49;
        // The width grows from 0 over the first 5 frames; the content is held back until frame 6
        // so that it does not stick out of a half-open balloon.
        Lib.DrawWide(g, game, AppData.RESGAME_SEB_EFFECT_BALLOON, x + 30, y - 30, Graph.Easing(0, width, 5, frames, 100), Graphics.ANCHOR_CENTER);
        if (frames > 5) DrawParamUpContent(g, b[BUBBLE_TYPE], value, x - width / 2 + 30, y, frames);
        AppData.DrawEffect(g, x + 38, y - 22, EFFECT_GET, frames - 5);
    }

    /// <summary>
    /// Positions hang on the balloon's left edge, which the caller derives from the width, so the
    /// content shifts left when the balloon widens at frame 14.
    /// </summary>
    static void DrawParamUpContent(Graphics g, int type, int value, int left, int y, int frames)
    {
        ShipInChipModel.DrawParamIcon(g, type, left + 12, y - 28);
        bool negative = value < 0;
        ResourceManager com = apdat_.resCom_;
        if (frames < 14)
        {
            com.DrawSeb(g, left + 40, y - 26, AppData.RESCOM_SEB_UP_DOWN, negative ? 1 : 0);
            return;
        }
        com.DrawSeb(g, left + 28, y - 24, negative ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_YELLOW_2, negative ? 15 : 14);
        int digits = negative ? AppData.RESCOM_SEB_NUM_3_1 : AppData.RESCOM_SEB_NUM_3_0;
        // Takes the magnitude, since a negative value is already marked by the red image and frame
        // 15. Zero is shown in the positive style.
        apdat_.DrawNumImage(g, digits, "", Math.Abs(value), "", left + 37, y - 26, 0);
    }

    /// <summary>
    /// The frame wraps to 0 after the last one, and that wrap is the end signal: with 8 frames it
    /// runs 1 to 7, then 0 and removal.
    /// </summary>
    static bool StepNormalEffect(int[] e)
    {
        e[4] = (e[4] + 1) % AppData.GetEffectMaxFrame(e[1]);
        return e[4] == 0;
    }

    static bool StepFlyingSlope(int[] e)
    {
        if (e[SLOPE_CHOOSE_LANDING] == 1)
        {
            // Cleared so that the random landing point is picked once; a new pick per tick would
            // make the arc jump about.
            e[SLOPE_CHOOSE_LANDING] = 0;
            if (e[SLOPE_DIR] == 3)
            {
                // Halving the random number puts the landing roughly 20 to 40 to the left, and the
                // next line roughly 10 to 50 up.
                e[SLOPE_LAND_X] = e[SLOPE_X] - Lib.GetRand(40, 80) / 2;
                e[SLOPE_LAND_Y] = e[SLOPE_Y] - Lib.GetRand(20, 100) / 2;
            }
        }
        e[SLOPE_PROGRESS] += SLOPE_STEP;
        return e[SLOPE_PROGRESS] > PROGRESS_END;
    }

    /// <summary>
    /// Waiting keeps the effect in the list; both arrivals remove it, and ArrivedWithCamera also
    /// ends the tick's update.
    /// </summary>
    enum UpperArrival { Waiting, Arrived, ArrivedWithCamera }

    /// <summary>
    /// Moves a boarder through its arrival and, at the end, replaces the effect with a real enemy
    /// group in the battle. The sea kind travels from start to target while leaping; the smoke kind
    /// changes height without moving across the deck.
    /// </summary>
    UpperArrival StepUpperEnemy(int[] e)
    {
        DeckMap deck = currentShip_?.GetShip()?.deck_;
        DeckChip under = deck?.GetChip(e[UPPER_X], e[UPPER_Y]);
        // Height of the deck under the position reached on the previous tick; 0 without a ship, a
        // deck or a chip there.
        e[UPPER_GROUND] = under != null ? under.GetHeight() : 0;
        int end;
        if (e[UPPER_KIND] == UPPER_TYPE_SEA)
        {
            if (!StepUpperApproach(e, EFFECT_CLIMB_IN)) return UpperArrival.Waiting;
            end = CLIMB_FRAMES;
            if (e[UPPER_PROGRESS] <= CLIMB_FRAMES - 1)
            {
                e[UPPER_X] = Graph.Easing(e[UPPER_START_X], e[UPPER_TARGET_X], CLIMB_FRAMES, e[UPPER_PROGRESS], 80);
                e[UPPER_Y] = Graph.Easing(e[UPPER_START_Y], e[UPPER_TARGET_Y], CLIMB_FRAMES, e[UPPER_PROGRESS], 80);
                // The leap's curve is nearly complete at tick 60 (4080), while the glide to the
                // target runs on to tick 79. The maximum keeps the figure from sinking below the
                // deck surface.
                e[UPPER_JUMP] = Math.Max(Lib.Bezier(0, 240, 0, e[UPPER_PROGRESS] * 68), e[UPPER_GROUND]);
            }
        }
        else if (e[UPPER_KIND] == UPPER_TYPE_SMOKE)
        {
            if (!StepUpperApproach(e, EFFECT_DROP_IN)) return UpperArrival.Waiting;
            end = DROP_FRAMES;
            // Twice the climb's rate, to fit the shorter run: the last moving tick, 29, gives
            // 3944.
            if (e[UPPER_PROGRESS] <= DROP_FRAMES - 1) e[UPPER_JUMP] = Math.Max(Lib.Bezier(0, 240, 0, e[UPPER_PROGRESS] * 136), e[UPPER_GROUND]);
        }
        else
        {
            return UpperArrival.Waiting;
        }
        if (e[UPPER_PROGRESS] < end) return UpperArrival.Waiting;
        // The group starts where the effect last stood. For a climb that is the position of tick
        // 79, as tick 80 moves nothing.
        BattleGroup group = BattleGroup.CreateEnemyGroup(deck, 1, e[UPPER_GROUP], e[UPPER_X], e[UPPER_Y], e[UPPER_LV], BOARDING_DIR);
        AddBattleForce(DECK_SIDE_ENEMY, group);
        if (apdat_.CheckEvent(FIRST_BOARDING_EVENT)) return UpperArrival.Arrived;
        // The glide brings the view to the boarders for the first mate's word on them. Once that word is told, a glide
        // would only hold the fight and take the survey window and the soft keys off the screen, for seconds where
        // frames come slowly, until the word after the first boarders is told at home.
        if (apdat_.eventList_[CAMERA_EVENT].Refused()) return UpperArrival.Arrived;
        // Aims 64 above the boarder's position.
        apdat_.Push(SubForm.CreateCameraMoveToEvent(CAMERA_EVENT, deck, e[UPPER_X], e[UPPER_Y] - 64));
        return UpperArrival.ArrivedWithCamera;
    }

    /// <summary>Advances the arrival animation; false while the enemy is held or waits for the animation's hit frame.</summary>
    static bool StepUpperApproach(int[] e, int arrivalEffect)
    {
        // The animation runs even while the enemy is held, so the hit frame can clear the wait
        // flag before the hold ends; progress needs both at 0.
        e[UPPER_ANIME] += 1;
        if (AppData.CheckEffectHit(arrivalEffect, e[UPPER_ANIME])) e[UPPER_WAIT_HIT] = 0;
        if (e[UPPER_HOLD] != 0 || e[UPPER_WAIT_HIT] != 0) return false;
        e[UPPER_PROGRESS] += 1;
        return true;
    }

    static bool StepThrownItem(int[] e)
    {
        if (e[ITEM_PHASE] == 0)
        {
            e[ITEM_PROGRESS] += THROW_STEP;
            if (e[ITEM_PROGRESS] < PROGRESS_END)
            {
                int[] p = ThrowCurve(e[ITEM_START_X], e[ITEM_START_Y], e[ITEM_PROGRESS]);
                e[ITEM_X] = p[0];
                e[ITEM_Y] = p[1];
            }
            else
            {
                // The field now counts splash frames, so it must restart from 0. The position
                // stays at the last point of the flight, where the splash is drawn.
                e[ITEM_PROGRESS] = 0;
                e[ITEM_PHASE] = 1;
            }
            return false;
        }
        e[ITEM_PROGRESS] = (e[ITEM_PROGRESS] + 1) % AppData.GetEffectMaxFrame(EFFECT_SPLASH);
        return e[ITEM_PROGRESS] == 0;
    }

    /// <summary>
    /// Phase 0 follows the throw curve and phase 1 swims away to the right and slightly up. The
    /// splash runs beside the swimming on its own counter, and the swum distance alone decides the
    /// removal.
    /// </summary>
    static bool StepThrownCrew(int[] e)
    {
        if (e[THROWN_PHASE] == 0)
        {
            e[THROWN_PROGRESS] += THROW_STEP;
            if (e[THROWN_PROGRESS] < PROGRESS_END)
            {
                int[] p = ThrowCurve(e[THROWN_OFS_X], e[THROWN_OFS_Y], e[THROWN_PROGRESS]);
                e[THROWN_X] = p[0];
                e[THROWN_Y] = p[1];
            }
            else
            {
                // From here the offsets count from the landing point; left at the start
                // coordinates, they would put the swimmer far off and could end the effect at
                // once.
                e[THROWN_OFS_X] = 0;
                e[THROWN_OFS_Y] = 0;
                e[THROWN_PROGRESS] = 0;
                e[THROWN_PHASE] = 1;
                e[THROWN_NO_SPLASH] = 0;
            }
        }
        else
        {
            e[THROWN_OFS_X] += 2;
            e[THROWN_OFS_Y] -= 1;
            e[THROWN_SWIM] += 1;
            if (e[THROWN_OFS_X] > SWIM_AWAY_DISTANCE) return true;
        }
        if (e[THROWN_KIND] == 0)
        {
            // Reads the phase after a possible change above, so the frame is wrapped to the length
            // of the animation that will be drawn next.
            int body = e[THROWN_PHASE] == 0 ? BODY_THROWN : BODY_SWIMMING;
            e[THROWN_FRAME] = (e[THROWN_FRAME] + 1) % apdat_.resBody_.seb[body].GetMaxFrame();
        }
        if (e[THROWN_NO_SPLASH] == 0)
        {
            e[THROWN_SPLASH] = (e[THROWN_SPLASH] + 1) % AppData.GetEffectMaxFrame(EFFECT_SPLASH);
            // Without this the splash would repeat for as long as the crew member swims.
            if (e[THROWN_SPLASH] == 0) e[THROWN_NO_SPLASH] = 1;
        }
        return false;
    }

    /// <summary>The arc of something thrown overboard: up and out, then down into the sea beside the ship.</summary>
    static int[] ThrowCurve(int x, int y, int progress) => Graph.Bezier(x, y, x + 60, y - 80, x + 60, y + 50, progress, bezierTmp_);

    /// <summary>
    /// Gives its entries the same greatest depth, whatever their y, so effects are not sorted among
    /// the deck objects by position.
    /// </summary>
    void InsertTop(int type, int id, int seb, int frame, int x, int y, int flag, int layer, object obj) =>
        apdat_.InsertGameObject(ZLIST_GAME, type, id, TOP_DEPTH, seb, frame, x, y, flag, layer, 255, obj);

    void RegistFlyingSlope(int[] e, int ofx, int ofy)
    {
        int x = e[SLOPE_X];
        int y = e[SLOPE_Y];
        if (e[SLOPE_PROGRESS] >= 0)
        {
            // The control point lies halfway to the landing and 50 higher, which bends the path
            // into an arc: from (100, 100) to (70, 80) it is (85, 40).
            int midX = x + (e[SLOPE_LAND_X] - x) / 2;
            int midY = y + (e[SLOPE_LAND_Y] - y) / 2 - 50;
            int[] p = Graph.Bezier(x, y, midX, midY, e[SLOPE_LAND_X], e[SLOPE_LAND_Y], e[SLOPE_PROGRESS], bezierTmp_);
            x = p[0];
            y = p[1];
        }
        InsertTop(DRAW_DECK_BASE, 0, e[SLOPE_SEB], e[SLOPE_FRAME], x + ofx, y + ofy, 0, -1, null);
    }

    void RegistUpperEnemy(int[] e, int ofx, int ofy)
    {
        // The figure stays hidden until the arrival animation reaches its hit frame; with a
        // nonzero leader kind no figure is drawn here, just the animation.
        if (e[UPPER_LEADER_KIND] == 0 && e[UPPER_WAIT_HIT] == 0)
        {
            // Packs two heights into one number: ground 32 and jump 120 give 1200032. The ground
            // height must stay within 0 to 9999 or it would spill into the jump.
            int flag = e[UPPER_GROUND] + 10000 * e[UPPER_JUMP];
            InsertTop(DRAW_ENEMY, e[UPPER_LEADER_ID], AppData.RESENEMY_SEB_WALK_LEFT, 0, e[UPPER_X] + ofx, e[UPPER_Y] + ofy, flag, -1, null);
        }
        int arrivalEffect = e[UPPER_KIND] == UPPER_TYPE_SEA ? EFFECT_CLIMB_IN : EFFECT_DROP_IN;
        if (e[UPPER_ANIME] >= AppData.GetEffectMaxFrame(arrivalEffect)) return;
        int raise = e[UPPER_KIND] == UPPER_TYPE_SMOKE ? e[UPPER_GROUND] : 0;
        // Drawn at the start point, so the animation stays behind while a climbing enemy moves on.
        // For the smoke kind it is raised by the deck height.
        InsertTop(DRAW_EFFECT, 0, arrivalEffect, e[UPPER_ANIME], e[UPPER_START_X] + ofx, e[UPPER_START_Y] + ofy - raise, 0, -1, null);
    }

    void RegistThrownItem(int[] e, int ofx, int ofy)
    {
        int x = e[ITEM_X] + ofx;
        int y = e[ITEM_Y] + ofy;
        // The image numbers are -1 because the item element itself is passed as the object to
        // draw.
        if (e[ITEM_PHASE] == 0) InsertTop(DRAW_ITEM_ELEMENT, -1, -1, -1, x, y, 0, -1, apdat_.itemElementList_[e[ITEM_ID]]);
        else InsertTop(DRAW_EFFECT, 0, EFFECT_SPLASH, e[ITEM_PROGRESS], x, y, 0, -1, null);
    }

    void RegistThrownCrew(int[] e, int ofx, int ofy)
    {
        int x = e[THROWN_X] + ofx;
        int y = e[THROWN_Y] + ofy;
        if (e[THROWN_KIND] == 0)
        {
            if (e[THROWN_PHASE] == 0)
            {
                // The gender travels in the layer argument, where the other effects pass -1. The
                // offsets are left out because in this phase they hold the start point.
                InsertTop(DRAW_JOB_FIGURE, e[THROWN_INDEX], BODY_THROWN, e[THROWN_FRAME], x, y, 0, e[THROWN_GENDER], null);
            }
            else
            {
                // Starts the swimmer 5 lower and eases it up to the surface line over the first 5
                // swimming ticks.
                int bob = Graph.Easing(5, 0, 5, e[THROWN_SWIM], 100);
                InsertTop(DRAW_JOB_FIGURE, e[THROWN_INDEX], BODY_SWIMMING, e[THROWN_FRAME], x + e[THROWN_OFS_X], y + e[THROWN_OFS_Y] + bob, 0, e[THROWN_GENDER], null);
            }
        }
        // Uses the landing point without the swum offset, so the splash stays in place while the
        // swimmer moves off.
        if (e[THROWN_NO_SPLASH] == 0) InsertTop(DRAW_EFFECT, 0, EFFECT_SPLASH, e[THROWN_SPLASH], x, y, 0, -1, null);
    }
}
