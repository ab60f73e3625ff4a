/*
 * Plays a list of timed commands as still or moving animations. PushScript turns the raw rows of
 * scriptData_ into the queue script_. Updata, meant to run once a frame, takes commands off the
 * front until a wait holds it, and the animation commands among them become int-array records in
 * effect_. The same call then steps those records and drops the finished ones, while DrawEffect
 * reads them without changing them. PushScript has to run before the first Updata, because with
 * both queues empty Updata reports the end at once.
 */
using ext.util;

namespace data;

/// <summary>A scripted skill effect: shows, moves and waits on effect animations over the battle field.</summary>
public class SkillEffect
{
    /// <summary>
    /// Codes in column 0 of a loaded row. PushScript pairs them with the SCR_ codes of the queue,
    /// so a new command needs an entry in both sets and in both switches.
    /// </summary>
    public const int SCRDATA_SEB = 0;
    public const int SCRDATA_WAIT = 1;
    public const int SCRDATA_SEB_STOP_MOVE = 2;
    public const int SCRDATA_FLASH = 3;
    public const int SCRDATA_SEB_MOVE = 4;
    public const int SCRDATA_BEZIER = 5;

    public const int SCR_SEB = 0;
    public const int SCR_WAIT = 1;
    public const int SCR_SEB_STOP_MOVE = 2;
    public const int SCR_FLASH = 3;
    public const int SCR_SEB_MOVE = 4;
    public const int SCR_BEZIER = 5;

    /// <summary>
    /// Slot 0 of an effect_ record. It decides how the later slots are read; slot 1 is the
    /// animation number in each layout.
    /// </summary>
    public const int EFF_TYPE_SEB = 0;
    public const int EFF_TYPE_STOP_MOVE = 1;
    public const int EFF_TYPE_SEB_MOVE = 2;
    public const int EFF_TYPE_BEZIER = 3;

    // The ease of every moving effect.
    const int MOVE_EDGING = 80;

    public int[][] scriptData_;
    public float x_, y_, z_;
    public bool hitTiming_;
    public int hitType_ = -1;
    public int hitIndex_ = -1;
    public int userType_ = -1;
    public int userIndex_ = -1;
    public int userSkillID_ = -1;
    public float userX_, userY_, userZ_;
    public Vector<int[]> script_ = new();
    public Vector<int[]> effect_ = new();

    public static SkillEffect UnPack(string s) => new() { scriptData_ = new StringArrayStream(s).GetDoubleArray() };

    /// <summary>
    /// The copy takes over the script rows alone. Target, user and both queues start at their
    /// defaults, so the copy needs its own SetTarget, SetUserInfo and PushScript.
    /// </summary>
    public SkillEffect GetCopy() => new() { scriptData_ = AppData.ArrayCopy(scriptData_) };

    public void SetTarget(int type, int index, float x, float y, float z)
    {
        hitType_ = type;
        hitIndex_ = index;
        x_ = x;
        y_ = y;
        z_ = z;
    }

    public void SetUserInfo(int type, int index, int skillID, float x, float y, float z)
    {
        userType_ = type;
        userIndex_ = index;
        userSkillID_ = skillID;
        userX_ = x;
        userY_ = y;
        userZ_ = z;
    }

    public void PushScript()
    {
        // Fresh queues drop what an earlier run left, and waits count down in the queue's own
        // arrays, so the same rows can be played again. Null rows leave both queues empty, and a
        // row with an unknown code is skipped.
        script_ = new();
        effect_ = new();
        foreach (int[] row in scriptData_ ?? [])
        {
            switch (row[0])
            {
                case SCRDATA_SEB: AddCommandSeb(row[1], row[2], row[3]); break;
                case SCRDATA_WAIT: AddCommandWait(row[1]); break;
                case SCRDATA_SEB_STOP_MOVE: AddCommandSebStopMove(row[1], row[2], row[3], row[4], row[5], row[6], row[7]); break;
                case SCRDATA_FLASH: AddCommandFlash(); break;
                case SCRDATA_SEB_MOVE: AddCommandSebMove(row[1], row[2], row[3], row[4], row[5], row[6]); break;
                case SCRDATA_BEZIER: AddCommandBezier(row[1], row[2], row[3], row[4], row[5], row[6], row[7], row[8]); break;
            }
        }
    }

    public void AddCommandSeb(int seb, int x, int y) => script_.AddElement([SCR_SEB, seb, x, y]);

    public void AddCommandWait(int wait) => script_.AddElement([SCR_WAIT, wait]);

    public void AddCommandSebStopMove(int seb, int sebFrame, int moveFrame, int sx, int sy, int ex, int ey) =>
        script_.AddElement([SCR_SEB_STOP_MOVE, seb, sebFrame, moveFrame, sx, sy, ex, ey]);

    public void AddCommandFlash() => script_.AddElement([SCR_FLASH]);

    public void AddCommandSebMove(int seb, int moveFrame, int sx, int sy, int ex, int ey) =>
        script_.AddElement([SCR_SEB_MOVE, seb, moveFrame, sx, sy, ex, ey]);

    public void AddCommandBezier(int seb, int moveFrame, int sx, int sy, int cx, int cy, int ex, int ey) =>
        script_.AddElement([SCR_BEZIER, seb, moveFrame, sx, sy, cx, cy, ex, ey]);

    /// <summary>
    /// Has to follow PushScript, which replaces the queue. A wait of 5 put in front lets the first
    /// command run in the fifth Updata.
    /// </summary>
    public void InsertCommandWait(int wait) => script_.InsertElementAt([SCR_WAIT, wait], 0);

    /// <summary>One logic frame; true when the effect has finished.</summary>
    public bool Updata()
    {
        // Cleared before anything steps, so a hit shows for a single frame.
        hitTiming_ = false;
        // Runs ahead of UpdataEffect, so an effect started in this call also gets its first step
        // in it.
        Script();
        UpdataEffect();
        return script_.Size() == 0 && effect_.Size() == 0;
    }

    public bool Script()
    {
        while (script_.Size() > 0)
        {
            int[] cmd = script_.ElementAt(0);
            switch (cmd[0])
            {
                case SCR_SEB: AddEffectSeb(cmd[1], cmd[2], cmd[3]); break;
                case SCR_WAIT:
                    // Counts down inside the queued command. A wait of 3 holds this call and the
                    // next, then lets the following commands run in the third; 1 or less does not
                    // hold at all.
                    if (--cmd[1] > 0) return true;
                    break;
                case SCR_SEB_STOP_MOVE: AddEffectStopMove(cmd[1], cmd[2], cmd[3], cmd[4], cmd[5], cmd[6], cmd[7]); break;
                case SCR_FLASH: break;
                case SCR_SEB_MOVE: AddEffectSebMove(cmd[1], cmd[2], cmd[3], cmd[4], cmd[5], cmd[6]); break;
                case SCR_BEZIER: AddEffectBezier(cmd[1], cmd[2], cmd[3], cmd[4], cmd[5], cmd[6], cmd[7], cmd[8]); break;
                default: return true;
            }
            script_.RemoveElementAt(0);
        }
        return true;
    }

    /// <summary>
    /// Slot 4 is the current frame, slot 5 the mark that StepSeb sets on its first pass.
    /// </summary>
    public void AddEffectSeb(int seb, int x, int y) => effect_.AddElement([EFF_TYPE_SEB, seb, x, y, 0, 0]);

    /// <summary>
    /// Slot 2 is the one frame shown throughout, slot 3 the length of the move and slot 10 its
    /// counter.
    /// </summary>
    public void AddEffectStopMove(int seb, int sebFrame, int moveFrame, int sx, int sy, int ex, int ey) =>
        effect_.AddElement([EFF_TYPE_STOP_MOVE, seb, sebFrame, Math.Max(moveFrame, 1), sx, sy, ex, ey, sx, sy, 0]);

    /// <summary>
    /// Slot 2 is the length of the move, slot 7 its counter and slot 8 the animation frame, which
    /// loops on its own.
    /// </summary>
    public void AddEffectSebMove(int seb, int moveFrame, int sx, int sy, int ex, int ey) =>
        effect_.AddElement([EFF_TYPE_SEB_MOVE, seb, Math.Max(moveFrame, 1), sx, sy, ex, ey, 0, 0]);

    /// <summary>
    /// Slot 9 counts the move and slot 10 the animation frame. The minimum of 1 keeps the 4096 /
    /// e[2] of DrawEffect from dividing by zero.
    /// </summary>
    public void AddEffectBezier(int seb, int moveFrame, int sx, int sy, int cx, int cy, int ex, int ey) =>
        effect_.AddElement([EFF_TYPE_BEZIER, seb, Math.Max(moveFrame, 1), sx, sy, cx, cy, ex, ey, 0, 0]);

    public void UpdataEffect()
    {
        // Goes from the end so that removing a record does not shift those still to be stepped.
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            int[] e = effect_.ElementAt(i);
            // The numbers passed are slots of the matching record layout and must change with it.
            // StepFrame gives false, so StepMove alone ends a moving effect.
            bool done = e[0] switch
            {
                EFF_TYPE_SEB => StepSeb(e),
                EFF_TYPE_STOP_MOVE => StepMove(e, 3, 10),
                EFF_TYPE_SEB_MOVE => StepFrame(e, 8) | StepMove(e, 2, 7),
                EFF_TYPE_BEZIER => StepFrame(e, 10) | StepMove(e, 2, 9),
                _ => false,
            };
            if (done) effect_.RemoveElementAt(i);
        }
    }

    bool StepSeb(int[] e)
    {
        // The first step only marks the record, so frame 0 can be drawn before the animation moves
        // on.
        if (e[5] == 0)
        {
            e[5] = 1;
            return false;
        }
        // Tests the frame that was on show before advancing. With 3 frames, updates 2, 3 and 4
        // test frames 0, 1 and 2, and the wrap back to 0 in update 4 ends the effect.
        hitTiming_ = AppData.CheckEffectHit(e[1], e[4]);
        e[4] = (e[4] + 1) % AppData.GetEffectMaxFrame(e[1]);
        return e[4] == 0;
    }

    /// <summary>Advances an animation frame; never ends the effect (hence false).</summary>
    static bool StepFrame(int[] e, int frameAt)
    {
        e[frameAt] = (e[frameAt] + 1) % AppData.GetEffectMaxFrame(e[1]);
        return false;
    }

    static bool StepMove(int[] e, int moveFramesAt, int counterAt)
    {
        // With a length of 10 the counter reaches 11 in the eleventh step, and the twelfth reports
        // the end.
        if (e[counterAt] > e[moveFramesAt]) return true;
        e[counterAt]++;
        return false;
    }

    public void DrawEffect(Graphics g) => DrawEffect(g, (int)x_, (int)y_);

    public void DrawEffect(Graphics g, int ofx, int ofy)
    {
        // Drawn from newest to oldest, so older effects lie on top.
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            int[] e = effect_.ElementAt(i);
            switch (e[0])
            {
                case EFF_TYPE_SEB:
                    AppData.DrawEffect(g, ofx + e[2], ofy + e[3], e[1], e[4]);
                    break;
                case EFF_TYPE_STOP_MOVE:
                    AppData.DrawEffect(g, ofx + Ease(e[4], e[6], e[3], e[10]), ofy + Ease(e[5], e[7], e[3], e[10]), e[1], e[2]);
                    break;
                case EFF_TYPE_SEB_MOVE:
                    AppData.DrawEffect(g, ofx + Ease(e[3], e[5], e[2], e[7]), ofy + Ease(e[4], e[6], e[2], e[7]), e[1], e[8]);
                    break;
                case EFF_TYPE_BEZIER:
                    int[] p = new int[2];
                    // The step is cut to a whole number before it is multiplied: 10 frames give
                    // 409, so counter 5 passes 2045.
                    Graph.Bezier(e[3], e[4], e[5], e[6], e[7], e[8], 4096 / e[2] * e[9], p);
                    AppData.DrawEffect(g, ofx + p[0], ofy + p[1], e[1], e[10]);
                    break;
            }
        }
    }

    static int Ease(int start, int end, int frames, int counter) => Graph.Easing(start, end, frames, counter, MOVE_EDGING);
}
