/// <summary>The scene of a monster's moment: an egg of the farm hatches, a monster evolves or a monster arrives as a gift,
/// between two cheering crew figures, ending with the choice to keep or change its name.</summary>
public partial class SubForm
{
    /// <summary>
    /// The steps run in ascending order, and the drawing relies on it: the figures show from
    /// HATCH_STEP_FIGURES upward. A gift goes straight from HATCH_STEP_FIGURES to HATCH_STEP_NAME.
    /// </summary>
    const int HATCH_STEP_TYPING = 0;
    const int HATCH_STEP_FIGURES = 1;
    const int HATCH_STEP_BUILD_UP = 2;
    const int HATCH_STEP_CHANGE = 3;
    const int HATCH_STEP_NAME = 4;

    /// <summary>
    /// Compared with frame_ before it is incremented, so a limit of 19 ends the step on its 21st
    /// update, and 39 ends the build-up on its 41st.
    /// </summary>
    const int HATCH_FIGURES_FRAMES = 19;
    const int HATCH_BUILD_UP_FRAMES = 39;
    /// <summary>The frame of the change step on which the egg hatches or the monster evolves.</summary>
    const int HATCH_CHANGE_FRAME = 2;
    const int HATCH_NAME_MAX = 12;
    const int HATCH_JINGLE = 28;
    const int SE_HATCH = 35;
    const int EFFECT_EVOLUTION = 21;
    const int HATCH_EVENT_SCENE = 0;
    /// <summary>
    /// Factor of the jump parabola, not its height: the peak in DrawHatchJump is a quarter of it,
    /// 50 points.
    /// </summary>
    const int HATCH_JUMP_TOP = 200;
    const int HATCH_JUMP_FRAMES = 16;

    /// <summary>
    /// These values are also the indexes of the choices array in DrawHatchNameChoice, so both must
    /// keep the same order.
    /// </summary>
    const int HATCH_KEEP_NAME = 0;
    const int HATCH_RENAME = 1;

    /// <summary>
    /// Takes the farm entry itself: an int[] of cell state at index 0 and the Egg at index 1. Hatch
    /// writes the newborn into this same array.
    /// </summary>
    public static SubForm CreateHatchingEvent(object[] obj) => new(TYPE_EGG_HATCHIN_EVENT) { object_ = obj, mode_ = HATCHIN_EVENT_HATCHING };

    public static SubForm CreateGetMonster(Monster m) => new(TYPE_EGG_HATCHIN_EVENT) { object_ = m, mode_ = HATCHIN_EVENT_GET_MONSTER };

    public static SubForm CreateEvolution(Monster m) => new(TYPE_EGG_HATCHIN_EVENT) { object_ = m, mode_ = HATCHIN_EVENT_EVOLUTION };

    /// <summary>The monster of the scene: the newborn once the egg has hatched, else the monster given.</summary>
    Monster HatchMonster => object_ switch
    {
        Monster m => m,
        object[] entry => entry[1] as Monster,
        _ => null,
    };

    /// <summary>The jump counter: 0 until the monster comes out, then the frames since.</summary>
    int JumpFrames { get => value1_; set => value1_ = value; }

    /// <summary>
    /// A hatching scene holds an object[] here, so the cast gives null and the egg text is chosen.
    /// Hatch and Evolve later replace text_ with the result.
    /// </summary>
    public void InitEggHatchingEvent()
    {
        Monster monster = object_ as Monster;
        text_ = (mode_, monster) switch
        {
            (HATCHIN_EVENT_EVOLUTION, not null) => LT("おや?<0>の様子が…", monster.GetName()),
            (HATCHIN_EVENT_GET_MONSTER, not null) => LT("<0>を受け取りました!", monster.GetName()),
            _ => LT("たまごが孵化しそうです"),
        };
        SetEvent(HATCH_EVENT_SCENE);
    }

    /// <summary>
    /// Every step counts frame_ from 0, so a step must be entered through here and not by setting
    /// processStep_ alone.
    /// </summary>
    void HatchStep(int step)
    {
        processStep_ = step;
        frame_ = 0;
    }

    public bool ProEggHatchingEvent()
    {
        formMan_.DrawAllForms();
        // Runs before the switch, so the update that brings the monster out leaves the counter at
        // 1 and the next makes it 2. It goes on counting through the naming step, and for a gift
        // it stays at 0.
        if (JumpFrames != 0) JumpFrames++;
        bool select = SelectPressed;
        switch (processStep_)
        {
            case HATCH_STEP_TYPING:
                frame_++;
                // One character appears every two frames, with a short pause after the last: a
                // text of 10 characters moves on at frame 28, when 28 / 2 = 14 exceeds 13. Select
                // skips the wait.
                if (select || text_.Length + 3 < frame_ / 2) HatchStep(HATCH_STEP_FIGURES);
                break;
            case HATCH_STEP_FIGURES:
                if (select || frame_++ > HATCH_FIGURES_FRAMES)
                {
                    // The cheering is timed by this counter. At 0 the figures rest on frame 0,
                    // which is how a gift's naming step opens.
                    loopCounter_ = 0;
                    if (mode_ == HATCHIN_EVENT_GET_MONSTER)
                    {
                        HatchStep(HATCH_STEP_NAME);
                        jingle_ = HATCH_JINGLE;
                    }
                    else HatchStep(HATCH_STEP_BUILD_UP);
                }
                break;
            case HATCH_STEP_BUILD_UP:
                if (select || frame_++ > HATCH_BUILD_UP_FRAMES)
                {
                    apdat_.PlaySe(SE_HATCH);
                    HatchStep(HATCH_STEP_CHANGE);
                }
                break;
            // Select is not passed on, so this step cannot be skipped and the frame that does the
            // hatching or evolution is reached.
            case HATCH_STEP_CHANGE: StepHatchChange(); break;
            case HATCH_STEP_NAME: StepHatchName(select); break;
        }
        return true;
    }

    void StepHatchChange()
    {
        frame_++;
        // Equality makes the change happen once per step. The jump counter leaves 0 here, which
        // lets ProEggHatchingEvent advance it from the next update on.
        if (frame_ == HATCH_CHANGE_FRAME)
        {
            if (object_ is object[] entry && entry[1] is Egg egg) Hatch(entry, egg);
            else if (mode_ == HATCHIN_EVENT_EVOLUTION && object_ is Monster monster) Evolve(monster);
            JumpFrames++;
        }
        // Leaves time for the evolution effect to play out in both modes: with an effect of 30
        // frames the naming step begins at frame 40.
        if (frame_ > AppData.GetEffectMaxFrame(EFFECT_EVOLUTION) + 9)
        {
            jingle_ = HATCH_JINGLE;
            HatchStep(HATCH_STEP_NAME);
        }
    }

    /// <summary>The farm entry turns into the monster of the species decided when hatching began; it keeps its cell.</summary>
    void Hatch(object[] entry, Egg egg)
    {
        Monster monster = egg.CreateMonster();
        ((int[])entry[0])[Player.FARM_STATE_TYPE] = Player.FARM_TYPE_MONSTER;
        // The type mark and the object in the entry must change together. From here HatchMonster
        // finds a monster and DrawHatchCentre switches from the egg to the newborn.
        entry[1] = monster;
        text_ = AppData.Replace(LT("<0>が生まれました"), monster.GetName());
    }

    /// <summary>A monster still called by its species' name takes the new species' name; any other name stays.</summary>
    void Evolve(Monster monster)
    {
        // Backspace characters are stripped so that they cannot make a species name look like a
        // chosen one in the comparison below.
        string name = monster.GetName().Replace("\b", "", StringComparison.Ordinal);
        // Must be settled before Evolution(), after which GetModel() gives the new species and the
        // old name could no longer be matched.
        bool speciesName = string.Equals(name, monster.GetModel().name_, StringComparison.Ordinal);
        monster.Evolution();
        string evolved = monster.GetModel().name_;
        text_ = AppData.Replace(LT("<0>は<1>に急成長!!"), name + "\t" + evolved);
        if (speciesName) monster.SetName(evolved);
    }

    void StepHatchName(bool select)
    {
        // With two choices, adding 3 modulo 2 flips the cursor (0 to 1, 1 to 0), so up and down do
        // the same.
        if (UpOrDown) select_ = (select_ + 3) % 2;
        Monster monster = HatchMonster;
        if (select && select_ == HATCH_RENAME)
        {
            if (monster == null) return;
            SetSoftLabel("", "", null, null);
            canvas_.UpdateSoftLabel();
            // The scene is not popped here: after the name is entered or cancelled the player is
            // still at this choice and leaves by keeping the name or pressing back.
            new panel.MainPanel(LT("仲間の名前"), monster.GetName(), HATCH_NAME_MAX).Show(canvas_, Rename(monster));
            return;
        }
        // Back counts as keeping the name, whichever choice the cursor is on.
        if (!(select && select_ == HATCH_KEEP_NAME) && !BackPressed) return;

        // Set only on leaving, because DrawHatchCentre shows a newborn's NEW mark while this is 0.
        // After an evolution the model marked is the new species.
        if (monster != null) monster.GetModel().newFind_ = 1;
        Pop();
        FixEvent first = Lib.CheckLength(apdat_.eventList_, FixEvent.EV_EGG_FIRST_HATCHING) ? apdat_.eventList_[FixEvent.EV_EGG_FIRST_HATCHING] : null;
        if (first == null) return;
        // The first-hatching event runs once, after whichever of the three scenes ends first. When
        // it has already run, only a gift has something left to do, the autosave.
        if (first.exeNum_ > 0)
        {
            if (mode_ == HATCHIN_EVENT_GET_MONSTER) apdat_.AutoSave();
            return;
        }
        first.ExeEvent();
        apdat_.player_.EventFlagOn(Player.FLAG_MONSTER_BOOK);
    }

    /// <summary>The name-entry panel's answer renames the crew member or monster; a cancelled entry leaves the name.</summary>
    static nbx.panel.MainPanel.OnFinishMethod Rename(Crew crew) => text =>
    {
        if (text != null) crew.SetName(text);
    };

    public void DrawEggHatchingEvent(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        // Moves the whole scene up 18 points to make room for the message at the bottom: its box
        // at 235 lands at 217.
        if (mode_ == HATCHIN_EVENT_GET_MONSTER) g.SetOrigin(g.GetOriginX(), g.GetOriginY() - 18);

        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // The prefix grows by one character every two frames and is capped at the text's length,
        // since frame_ / 2 runs past it during the closing pause.
        string shown = processStep_ == HATCH_STEP_TYPING ? text_[..Math.Min(text_.Length, frame_ / 2)] : text_;
        // Centred by the width of the full text, so the line does not shift while it is being
        // typed.
        g.DrawString(shown, 120 - g.StringWidth(text_) / 2, 46);

        resEvent_?.DrawSeb(g, 0, 82, 0);
        apdat_.resWindow_.DrawSeb(g, 81, 84, AppData.RESWINDOW_SEB_FOUNDATION);
        if (processStep_ >= HATCH_STEP_FIGURES) DrawCheeringFigures(g);
        // Drawn after the figures and before the evolution effect, so the monster covers the
        // former and is covered by the latter.
        DrawHatchCentre(g);
        if (processStep_ == HATCH_STEP_CHANGE && mode_ == HATCHIN_EVENT_EVOLUTION)
        {
            Lib.DrawScaleSeb(g, apdat_.resEffect_, 120, 145, EFFECT_EVOLUTION, frame_, 2);
        }
        if (processStep_ == HATCH_STEP_NAME) DrawHatchNameChoice(g);
        else GameView.AddTouch(GameView.ID_KEYCLICK);
        if (mode_ == HATCHIN_EVENT_GET_MONSTER)
        {
            DrawMiniBox(g, 13, 235, 214);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString("ﾓﾝｽﾀｰ牧場でお待ちしております", 120, 238, Graphics.ANCHOR_CENTER);
        }
    }

    void DrawCheeringFigures(Graphics g)
    {
        // The figures slide in from -20 and 260, outside the 240-point screen area, so drawing is
        // clipped to it until ClearClip below.
        g.SetClip(0, 0, 240, 240);
        if (processStep_ == HATCH_STEP_NAME)
        {
            DrawCheeringFigure(g, AppData.RESBODY_SEB_JOY_JUMP_RIGHT, 37);
            DrawCheeringFigure(g, AppData.RESBODY_SEB_JOY_JUMP_LEFT, 210);
        }
        else
        {
            bool sliding = processStep_ == HATCH_STEP_FIGURES;
            // The slide is set to 10 frames while the step lasts up to 21 updates. The resting
            // values 37 and 210 equal its end points, so the figures stay put when the next step
            // begins.
            int left = sliding ? Graph.Easing(-20, 37, 10, frame_, 100) : 37;
            int right = sliding ? Graph.Easing(260, 210, 10, frame_, 100) : 210;
            apdat_.jobList_[0].DrawSample(g, 0, left, 157, AppData.RESBODY_SEB_WALK_RIGHT, 0);
            apdat_.jobList_[0].DrawSample(g, 0, right, 157, AppData.RESBODY_SEB_WALK_DOWN, 0);
        }
        g.ClearClip();
    }

    /// <summary>A figure cheering: the animation plays in its odd half-cycles and rests on frame 0 in the even ones.</summary>
    void DrawCheeringFigure(Graphics g, int seb, int x)
    {
        // Missing resources or an unknown animation give 0 frames, and the figure is then drawn on
        // frame 0.
        Seb[] bodies = apdat_.resBody_?.seb;
        int frames = bodies != null && seb < bodies.Length ? bodies[seb]?.GetMaxFrame() ?? 0 : 0;
        // At least 1, because the next line divides by it and an animation of 0 or 1 frames would
        // give 0.
        int half = Math.Max(1, frames / 2);
        // With 8 frames, half is 4: counts 0 to 3 rest on frame 0, 4 to 7 show frames 4 to 7, 8 to
        // 11 rest again, 12 to 15 show 4 to 7.
        int frame = frames > 0 && loopCounter_ / half % 2 == 1 ? loopCounter_ % frames : 0;
        apdat_.jobList_[0].DrawSample(g, 0, x, 157, seb, frame);
    }

    void DrawHatchCentre(Graphics g)
    {
        switch (object_)
        {
            case object[] { Length: > 1 } entry when entry[1] is Egg egg:
                if (processStep_ == HATCH_STEP_BUILD_UP || processStep_ == HATCH_STEP_CHANGE)
                {
                    int frames = apdat_.resEgg_.seb[AppData.RESEGG_SEB_EGG_BREAK].GetMaxFrame();
                    // The shell cracks one frame further every 10 updates and stops at the last:
                    // with 4 frames, frame_ 25 shows 2 and 30 onward shows 3. The change step
                    // holds the last frame until the egg is replaced.
                    int frame = processStep_ == HATCH_STEP_CHANGE ? frames - 1 : Math.Min(frame_ / 10, frames - 1);
                    egg.Draw(g, 120, 145, AppData.RESEGG_SEB_EGG_BREAK, Math.Max(0, frame));
                }
                else egg.Draw(g, 120, 145, AppData.RESEGG_SEB_EGG_PLACE, 0);
                return;
            case object[] { Length: > 1 } entry when entry[1] is Monster newborn:
                DrawHatchJump(g, newborn);
                if (newborn.GetModel().newFind_ == 0) apdat_.resCom_.DrawSeb(g, 85, 88, AppData.RESCOM_SEB_NEW);
                return;
            case Monster monster when mode_ == HATCHIN_EVENT_EVOLUTION:
                if (processStep_ == HATCH_STEP_BUILD_UP)
                {
                    // The monster changes pose faster and faster: every 4 frames at first, then
                    // every 3, every 2 and finally each frame. The remainder keeps the animation
                    // number between 1 and 4.
                    int f = frame_ < 10 ? frame_ / 4 : frame_ < 20 ? frame_ / 3 : frame_ < 30 ? frame_ / 2 : frame_;
                    monster.Draw(g, 120, 145, 0, f % 4 + 1, 0);
                }
                else DrawHatchJump(g, monster);
                return;
            case Monster gift:
                gift.Draw(g, 120, 145, 0, AppData.RESENEMY_SEB_WALK_DOWN, 0);
                return;
        }
    }

    /// <summary>The monster's jump as it comes out: up to 50 points at the eighth frame and down again by the sixteenth.</summary>
    void DrawHatchJump(Graphics g, Monster monster)
    {
        // Scales 16 frames to 0..4096. The cap matters because the counter keeps running: beyond
        // 4096 the product changes sign and the monster would sink below its place.
        long d = Math.Min(JumpFrames, HATCH_JUMP_FRAMES) * 256L;
        // At frame 4, d is 1024 and the height is -37; at frame 8, d is 2048 and it is -50; at
        // frame 16 it is 0. Negative is upward.
        int height = (int)(-(HATCH_JUMP_TOP * d * (4096 - d)) / 16_777_216);
        monster.Draw(g, 120, 145, height, AppData.RESENEMY_SEB_WALK_DOWN, 0);
    }

    void DrawHatchNameChoice(Graphics g)
    {
        apdat_.DrawSubBox(g, 13, 168, 213, 66);
        string[] choices = ["よろしく", "名前を変えちゃう"];
        for (int i = 0; i < choices.Length; i++)
        {
            int y = 181 + 24 * i;
            bool chosen = select_ == i;
            // The touch value carries the row index, so it has to stay the same number that
            // select_ takes.
            FillCommandArea(g, chosen, 43, y - 2, 155, 16, Drug(GameView.VALUE_SELECT | i));
            g.SetColor(chosen ? AppData.COLOR_FONT_BLACK : AppData.COLOR_FONT_WHITE);
            g.DrawString(choices[i], 119, y, Graphics.ANCHOR_CENTER);
        }
    }
}
