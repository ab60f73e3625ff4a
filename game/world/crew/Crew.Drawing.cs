/// <summary>The leader stars and the motions of a crew member.</summary>
public abstract partial class Crew
{
    /// <summary>
    /// Indexed by the MOTION_ constants 0 to 3, as is the monster table. A new motion needs an
    /// entry in both and a wider range check in GetMotionToSeb.
    /// </summary>
    static readonly int[] HUMAN_MOTION_SEB = [5, 20, 28, 26];
    static readonly int[] MONSTER_MOTION_SEB = [2, 9, 11, 12];

    public void DrawReaderStar(Graphics g, int x, int y)
    {
        // racialLv_ counts from 0, so a value of 2 lights three stars and leaves two dark.
        for (int i = 0; i < STAR_MAX; i++)
            apdat_.resWindow_.DrawSeb(g, x + 14 * i, y, 7, i < racialLv_ + 1 ? 1 : 0);
    }

    public int GetMotionToSeb(int motion)
    {
        if (motion < MOTION_WALK || motion > MOTION_JOY_JUMP) return -1;
        return type_ switch
        {
            TYPE_HUMAN => HUMAN_MOTION_SEB[motion],
            TYPE_MONSTER => MONSTER_MOTION_SEB[motion],
            _ => -1,
        };
    }

    /// <summary>
    /// The motion must be within 0 to 3 for both known kinds, because GetMotionToSeb answers -1
    /// otherwise and the result is used as an index.
    /// </summary>
    public int GetMotionMaxFrame(int motion) => type_ switch
    {
        TYPE_HUMAN => apdat_.resBody_.seb[GetMotionToSeb(motion)].GetMaxFrame(),
        TYPE_MONSTER => apdat_.resEnemy_.seb[GetMotionToSeb(motion)].GetMaxFrame(),
        _ => 1,
    };

    public void DrawSearch(Graphics g, int x, int y, int motion, int frame) => Draw(g, x, y, 0, GetMotionToSeb(motion), frame);
}
