/// <summary>The ordering key of a field fighter: low keys stand in front.</summary>
public partial class SearchFighter
{
    const int SORT_KEY_NIGHTMARE = 5;
    const int SORT_KEY_WITCH = 4;

    /// <summary>Monsters by size, the nightmare monster last, persons by the reach of their weapon (swords, axes and
    /// fists first, a wand fighter at the front with the long weapons).</summary>
    public int GetSortkRange()
    {
        if (crew_ is Monster m)
        {
            if (m.nightmareFlag_ == 0) return SORT_KEY_NIGHTMARE;
            return m.GetModel().size_ switch
            {
                EnemyModel.SIZE_M => 1,
                EnemyModel.SIZE_L => 3,
                _ => 0,
            };
        }
        if (crew_ is Character person)
        {
            EquipData weapon = person.GetEquipWeapon();
            if (person.CheckMoveExSkill(Job.EX_WITCH, weapon)) return SORT_KEY_WITCH;
            int range = weapon?.GetAttackRange(true) ?? 0;
            return range == 0 ? -1 : range;
        }
        return 0;
    }
}
