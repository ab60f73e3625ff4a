using Tidewake.Desktop.Driving;
using Tidewake.Tools.Screens;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Battle;

/// <summary>What the strip recorders share: the folder variable that turns one on, the game's state and the output.</summary>
public abstract class StripSheetTests(ITestOutputHelper output, string variable)
{
    protected static AppData App => AppData.apdat_;

    protected static global::Player Pl => AppData.apdat_.player_;

    protected ITestOutputHelper Output => output;

    /// <summary>Records into the folder that the variable names, on a prepared new game; without it does nothing.</summary>
    private protected void RecordInto(Action<string, GameDriver, ScreenDesk> record) => StripSheet.RecordInto(variable, output, record);

    /// <summary>The first weapon of each type from the sword to the bow; a type without one is said and passed over.</summary>
    protected IEnumerable<(int Type, EquipData Weapon)> WeaponOfEachType()
    {
        for (int type = EquipData.TYPE_SWORD; type <= EquipData.TYPE_BOW; type++)
        {
            EquipData? weapon = App.equipList_.FirstOrDefault(e => e != null && e.class_ == EquipData.CLASS_WEAPON && e.type_ == type);
            if (weapon == null) output.WriteLine($"no weapon of type {type}");
            else yield return (type, weapon);
        }
    }
}
