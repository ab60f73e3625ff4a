/// <summary>The record and blob of a published force.</summary>
public partial class NetBattleData
{
    /// <summary>Another player's force unpacked for the battle field; its crew objects belong to it alone.</summary>
    public class NetForce
    {
        public Vector human_ = new();
        public Vector monster_ = new();
        public int cannonID_ = -1;
        /// <summary>The owner's order of fighters: indices into the crew followed by the monsters.</summary>
        public int[] freeForceLineIDs_;

        /// <summary>The sender's global parameter bonuses count in every fighter's parameters.</summary>
        internal void SetAddParam(int[] bonus)
        {
            foreach (object o in human_) ((Crew)o).netBattleAddParam_ = bonus;
            foreach (object o in monster_) ((Crew)o).netBattleAddParam_ = bonus;
        }
    }
}
