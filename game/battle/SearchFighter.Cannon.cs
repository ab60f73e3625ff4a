/// <summary>The gunner's commands: charging the cannon and firing its volleys at the enemy lines.</summary>
public partial class SearchFighter
{
    const int CANNON_STEP_FIRE = 0;
    const int CANNON_STEP_IMPACT = 1;
    /// <summary>Recoil in points on the first frame of a volley; it halves every frame after.</summary>
    const int CANNON_RECOIL = 4;
    /// <summary>Lines a random shot picks from: 0 to 3.</summary>
    const int CANNON_RANDOM_LINES = 4;

    Step RunCannonWait(int[] scr, bool battle)
    {
        Cannon cannon = GetCannon();
        if (cannon == null || IsDown()) return Step.Next;
        if (!battle) return Step.Stay;
        scr[1] -= cannon.GetActionSpeed(this);
        if (scr[1] >= 0) return Step.Stay;
        AddCommandCannonFire();
        return Step.Next;
    }

    Step RunCannonFire(int[] scr, Vector target, bool battle)
    {
        Cannon cannon = GetCannon();
        if (cannon == null || IsDown()) return Step.Next;
        if (!battle) return Step.Stay;
        if (scr[1] == CANNON_STEP_FIRE)
        {
            if (scr[2] == 0)
            {
                apdat_.PlaySe(AppData.RESSND_SE_GUN);
                scr[4] = CANNON_RECOIL;
            }
            else
            {
                scr[4] /= 2;
            }
            scr[2] = (scr[2] + 1) % AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_CANNON_EXPLOSION_L);
            if (scr[2] == 0) scr[1] = CANNON_STEP_IMPACT;
            return Step.Stay;
        }
        FireVolley(cannon, target);
        scr[3]++;
        if (scr[3] < Volleys(cannon.effect_))
        {
            scr[1] = CANNON_STEP_FIRE;
            return Step.Stay;
        }
        return Step.Next;
    }

    static int Volleys(int effect) => effect switch
    {
        Cannon.EFFECT_S_THROUGH => 2,
        Cannon.EFFECT_RANDOM => 3,
        Cannon.EFFECT_S_RANDOM => 6,
        _ => 1,
    };

    void FireVolley(Cannon cannon, Vector target)
    {
        if (target == null) return;
        switch (cannon.effect_)
        {
            case Cannon.EFFECT_NORMAL:
            case Cannon.EFFECT_STAN:
                ShootLine(cannon, target, 0, 0);
                break;
            case Cannon.EFFECT_THROUGH:
            case Cannon.EFFECT_S_THROUGH:
                ShootLine(cannon, target, 0, 0);
                ShootLine(cannon, target, 1, 1);
                break;
            case Cannon.EFFECT_RANDOM:
            case Cannon.EFFECT_S_RANDOM:
                ShootLine(cannon, target, Lib.Random(CANNON_RANDOM_LINES), 0);
                break;
        }
    }

    /// <summary>One shot at a random living fighter of <paramref name="line"/>, dealt as a hit on line
    /// <paramref name="hitLine"/>; nothing when that line is empty.</summary>
    void ShootLine(Cannon cannon, Vector target, int line, int hitLine)
    {
        Vector v = field_.GetLineFighter(target, line);
        if (v.Size() == 0) return;
        CannonDamage((FighterBase)v.ElementAt(Lib.Random(v.Size())), cannon, hitLine);
    }
}
