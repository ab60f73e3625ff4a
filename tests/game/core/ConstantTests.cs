/*
 * Pins the numbers, names and switches that AppData and the settings hold, so that a shifted entry
 * fails here at once. Expected values are written out by hand, except where reflection compares
 * whole families of constants with the table they index. The tests that change static state,
 * namely the current settings and the framework's Config, do so behind a finally or a using.
 */
using System.Reflection;
using Tidewake.Tests.Framework.Foundation;
using Xunit;

namespace Tidewake.Tests.Game.Core;

public sealed class ConstantTests
{
    [Fact]
    public void TheFamiliesKeepTheirArithmetic()
    {
        Assert.Equal(135, AppData.RESBODY_SEB_ATK_SPEAR_HEAVY_LEFT);
        Assert.Equal(171, AppData.RESBODY_SEB_ATK_GUN_HEAVY_LEFT);
        Assert.Equal(215, AppData.RESBODY_SEB_SIDE_ATK_SPEAR_DOUBLE_NORMAL_L);
        Assert.Equal(223, AppData.RESBODY_SEB_SIDE_ATK_GUN_HEAVY_L);
        // The game's year has 12 months and 48 weeks, so a month is four weeks; changing one unit
        // alone breaks one of these equalities.
        Assert.Equal(AppData.TIME_YEAR, 12 * AppData.TIME_MONTH);
        Assert.Equal(AppData.TIME_YEAR, 48 * AppData.TIME_WEEK);
        Assert.Equal(49, AppData.RESEFFECT_SEB_ATK_WIND_ALL);
        Assert.Equal(32, AppData.SE.Length);
        Assert.Equal(AppData.RESSND_SE_GUARD, AppData.SE[^1]);
        Assert.Equal(19, AppData.SHORTCUT_ICON.Length);
    }

    [Fact]
    public void EveryResourceRecordIsNamedAfterItsConstant()
    {
        string[] names = AppData.RSFILENAMESS[AppData.RS_RESOURCE];
        Assert.Equal(AppData.RES_END, names.Length);
        FieldInfo[] records = typeof(AppData).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.StartsWith("RSRES_", StringComparison.Ordinal)).ToArray();
        // With as many constants as names, the loop leaves no slot unchecked, since each constant
        // has to match the name at its own value.
        Assert.Equal(AppData.RES_END, records.Length);
        foreach (FieldInfo record in records)
        {
            int value = (int)record.GetValue(null)!;
            string part = record.Name["RSRES_".Length..];
            Assert.Equal(part.ToLowerInvariant(), names[value]);
            // Without a RES_ partner GetField returns null, and the test fails with a
            // NullReferenceException instead of an unequal value.
            Assert.Equal(value, (int)typeof(AppData).GetField("RES_" + part)!.GetValue(null)!);
        }
        Assert.Equal(["system", "save1", "save2"], AppData.RSFILENAMESS[AppData.RS_SYSTEM]);
    }

    /// <summary>
    /// A threshold counts once it is equalled: for type 0, 84 gives rank 0 and 85 gives 1, and the
    /// step from 1144 to 1145 moves from 5 to 6. A value below the first threshold, even a negative
    /// one, gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 84, 0)]
    [InlineData(0, 85, 1)]
    [InlineData(0, 1144, 5)]
    [InlineData(0, 1145, 6)]
    [InlineData(5, 219, 5)]
    [InlineData(3, -10, 0)]
    public void ARankCountsTheThresholdsReached(int type, int value, int rank)
    {
        Assert.Equal(rank, AppData.GetParamRank(type, value));
    }

    /// <summary>
    /// Types 0, 1 and 7 come out one higher; 8 and -1 lie just outside that range and fall back to
    /// 1 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(7, 8)]
    [InlineData(8, 1)]
    [InlineData(-1, 1)]
    public void GameLogTypesBecomeWalletTypes(int game, int wallet)
    {
        Assert.Equal(wallet, AppData.ConvCoinType(game));
    }

    [Fact]
    public void TheRecordKeyIsTheSettingsNumbersLowestByteFirst()
    {
        Settings saved = Settings.Current;
        try
        {
            // 0xF0E0D0C0 is too large for a positive int, hence unchecked; the negative number
            // must still split into its four plain bytes.
            Settings.Current = new Settings { RecordKey = [0x04030201, unchecked((int)0xF0E0D0C0)] };
            Assert.Equal(new byte[] { 1, 2, 3, 4, 0xC0, 0xD0, 0xE0, 0xF0 }, AppData.RecordKey());
            Assert.Equal(44, new Settings().RecordKey.Length * 4);
        }
        finally
        {
            Settings.Current = saved;
        }
    }

    [Fact]
    public void ReleaseBuildsLeaveTheDeveloperSwitchesOff()
    {
        Assert.False(Settings.Current.DeveloperRun);
        Assert.False(MyConfig.DEBUG);
        Assert.False(MyConfig.DEBUG_FAST || MyConfig.DEBUG_SLOW || MyConfig.DEBUG_CMD_DEV || MyConfig.MUTE_SE);
        Assert.False(MyConfig.PRINT || MyConfig.SHOW_DEBUG || MyConfig.SHOW_FPS);
        Assert.Equal((2, false, 1, 100), (MyConfig.APPLI_TYPE, MyConfig.LUMO_EDITOR, MyConfig.LANGUAGE, MyConfig.PID));
        Assert.True(MyConfig.IsAppliAndroid());

        // The framework's own defaults leave the frame-rate keys and the developer reset on; the game's copy turns them off.
        using var config = new ConfigState();
        // These four are switched on first, so that their being off below can only come from
        // Create. The 3 survives although MyConfig holds 2, while PID does take MyConfig's 100.
        Config.DEBUG_FAST = Config.DEBUG_SLOW = Config.DEBUG_CMD_DEV = Config.MUTE_SE = true;
        Config.APPLI_TYPE = 3;
        Config.Create(typeof(MyConfig));
        Assert.False(Config.DEBUG_FAST || Config.DEBUG_SLOW || Config.DEBUG_CMD_DEV || Config.MUTE_SE || Config.DEBUG);
        Assert.Equal((3, 100, "Marlin_en"), (Config.APPLI_TYPE, Config.PID, Config.APPLI_NAME));
    }
}
