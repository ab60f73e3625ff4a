/// <summary>The casting command: heals and speed-ups for the own side, which an enemy counter-mage can cancel.</summary>
public partial class SearchFighter
{
    /// <summary>Ticks a cast takes.</summary>
    const int MAGIC_TICKS = 11;
    /// <summary>The extra skill of a person who cancels the enemy's casts, and the SP a cancel costs that person.</summary>
    const int EX_COUNTER_MAGIC = 41;
    const int COUNTER_MAGIC_SP = 50;
    const int CANCEL_STAN = 5;
    const int CANCEL_SHOCK = 12;
    /// <summary>A heal gives 30 per cent of the HP maximum once 30 times the maximum reaches 500, else 5, and at most 50000.</summary>
    const int HEAL_RATIO = 30;
    const int HEAL_RATIO_FROM = 500;
    const int HEAL_MIN = 5;
    const int HEAL_MAX = 50000;

    Step RunMagic(int[] scr, Vector target)
    {
        scr[2]++;
        if (scr[2] < MAGIC_TICKS) return Step.Stay;
        Skill skill = Skill.ById(scr[1]);
        if (skill == null) return Step.Next;
        PaySkill(skill);
        if (target != null && CounterMage(target) is SearchFighter mage)
        {
            mage.crew_.UseBattleSP(COUNTER_MAGIC_SP);
            // The cast is dropped once and the stun put in its place runs at once.
            script_.RemoveElement(scr);
            SetFlash();
            InsertCommandStan(CANCEL_STAN);
            AddEffectNormal(AppData.RESEFFECT_SEB_PARALYSIS);
            AddEffHitInfo(HIT_INFO_CANCEL);
            damageShock_ = CANCEL_SHOCK;
            return Step.Again;
        }
        Vector own = OwnForce();
        for (int i = 0; i < own.Size(); i++)
        {
            var f = (SearchFighter)own.ElementAt(i);
            if (f.crew_.battleHP_ > 0 && !f.IsFarEnemy()) Bless(f, skill);
        }
        return Step.Next;
    }

    /// <summary>A random person of the opposing force able to cancel a cast, or null.</summary>
    static SearchFighter CounterMage(Vector target)
    {
        var mages = new Vector();
        for (int i = 0; i < target.Size(); i++)
        {
            var f = (SearchFighter)target.ElementAt(i);
            if (f.crew_ is Character c && c.CheckExSkill(EX_COUNTER_MAGIC) && c.battleSP_ >= COUNTER_MAGIC_SP) mages.AddElement(f);
        }
        return mages.Size() == 0 ? null : (SearchFighter)mages.ElementAt(Lib.Random(mages.Size()));
    }

    static void Bless(SearchFighter f, Skill skill)
    {
        bool heal = skill.type_ == Skill.TYPE_HEAL;
        f.AddEffectNormal(heal ? AppData.RESEFFECT_SEB_HEAL : AppData.RESEFFECT_SEB_SPEED_UP);
        if (skill.type_ == Skill.TYPE_SPEED_UP) f.speedUpTime_ = SPEED_UP_TIME;
        if (!heal) return;
        int max = f.GetParam(0);
        int amount = max * HEAL_RATIO >= HEAL_RATIO_FROM ? max * HEAL_RATIO / 100 : HEAL_MIN;
        amount = Math.Min(amount, HEAL_MAX);
        f.crew_.battleHP_ = Math.Min(f.crew_.battleHP_ + amount, max);
    }
}
