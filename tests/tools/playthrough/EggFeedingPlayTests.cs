using Tidewake.Desktop.Driving;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Playthrough;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Tools.Playthrough;

/// <summary>The whole-game play feeds an egg on the real feeding screen of a new game, from stores that hold star-up
/// things: each one raises the egg's rank as it goes in, and with it the number of things the egg takes.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class EggFeedingPlayTests(ITestOutputHelper output)
{
    static AppData App => AppData.GetInstance();

    [OwnProcessFact]
    public void AnEggFedStarUpThingsIsFilledToItsRaisedNeedAndStartsTheGrowMenu()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, (driver, desk) =>
        {
            // Nothing held to spare but six power-ups on the tab the screen opens on, and three star-up things on the
            // item tab; no gear is listed.
            foreach (ItemData item in App.itemList_.Where(i => i != null)) item.SetNum(0);
            foreach (EquipData gear in App.equipList_.Where(e => e != null)) gear.find_ = 1;
            ItemData food = App.itemList_.First(i => i != null && i.type_ == ItemData.TYPE_POWER_UP && i.id_ != ItemData.EX_ID_EGG_GROW_UP);
            ItemData star = App.itemList_.First(i => i != null && i.IsStarUp());
            (food.find_, star.find_) = (0, 0);
            food.SetNum(6);
            star.SetNum(3);
            // An egg of three stars needs seven things; each star-up thing chosen adds a slot, up to the fifth star.
            Egg egg = Egg.CreateEgg(2);
            Assert.Equal(7, egg.GetHatchingNeedNum());

            SubForm feeding = SubForm.CreateInEggUseItem(egg);
            ScreenDesk.Push(feeding);
            for (int i = 0; i < 5; i++) driver.Step();
            Assert.Same(feeding, FormManager.GetInstance().GetTopForm());

            string fed = new Play(driver).FeedTheEgg(feeding, egg);

            output.WriteLine($"fed {fed}");
            Assert.Equal($"6 {food.GetName()}, 3 {star.GetName()}", fed);
            Assert.Equal((4, 9, 0), (egg.rank_, egg.growItemCount_, egg.GetHatchingNeedNum()));
            Assert.Equal((0, 0), (food.GetNum(), star.GetNum()));
            Assert.Equal(SubForm.IN_EGG_USE_ITEM_GROW, feeding.processStep_);
        });
    }

    [OwnProcessFact]
    public void AThingFarDownTheGearListIsReachedAndFed()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, (driver, desk) =>
        {
            // Nothing held but nine of one piece of gear, listed among every piece found, far past the sixtieth row.
            foreach (ItemData item in App.itemList_.Where(i => i != null)) item.SetNum(0);
            EquipData[] gear = App.equipList_.Where(e => e != null).OrderBy(e => e.sortID_).ToArray();
            Assert.True(gear.Length > 70, $"only {gear.Length} pieces of gear");
            foreach (EquipData piece in gear)
            {
                piece.find_ = 0;
                piece.SetNum(0);
            }
            EquipData far = gear[^1];
            far.SetNum(9);
            Egg egg = Egg.CreateEgg(2);
            Assert.Equal(7, egg.GetHatchingNeedNum());

            SubForm feeding = SubForm.CreateInEggUseItem(egg);
            ScreenDesk.Push(feeding);
            for (int i = 0; i < 5; i++) driver.Step();

            string fed = new Play(driver).FeedTheEgg(feeding, egg);

            Assert.Equal($"7 {far.GetName()}", fed);
            Assert.Equal((0, 2), (egg.GetHatchingNeedNum(), far.GetNum()));
            Assert.Equal(SubForm.IN_EGG_USE_ITEM_GROW, feeding.processStep_);
        });
    }
}
