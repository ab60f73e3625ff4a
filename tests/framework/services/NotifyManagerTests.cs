/*
 * Checks how NotifyManager takes over delivered notification values, stores them, and cancels or
 * schedules notifications. A fake native class stands behind the bridge: it hands out the
 * delivered array and logs removals and cancels in calls, the list TestNotify also writes to, so
 * one list shows the order across both sides. Preferences go to a temporary folder of the test's
 * own. Dispose clears the static instances, which would otherwise reach the next test.
 */
using Tidewake.Desktop.Plugin;
using Tidewake.Engine.Bridge;
using Tidewake.Engine.Storage;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public sealed class NotifyManagerTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-notify-" + Guid.NewGuid().ToString("N"));
    private readonly BridgeState state = BridgeState.Device();
    private readonly List<string> calls = [];
    private string[] delivered = [];

    public NotifyManagerTests()
    {
        Preferences.UseFolder(folder);
        NativeBridge.Register(OrvelPlugin.UTILITY_CLASS, new NativeClassTable(OrvelPlugin.UTILITY_CLASS)
            .Method("getNotificationFilter", _ => 2)
            .Method("getNotificationData", _ => delivered)
            .Action("removeNotificationData", _ =>
            {
                calls.Add("remove");
                // Emptied as the device would do it, so a later update doesn't receive the same
                // values twice.
                delivered = [];
            })
            .Action("cancelNotifications", a => calls.Add($"cancel {a[0]} {a[1]}")));
        state.Bind();
        OrvelBase.ResetInstance();
    }

    public void Dispose()
    {
        TestNotify.Forget();
        OrvelBase.ResetInstance();
        state.Dispose();
        Preferences.UseFolder(folder);
        // A test may have written nothing, and deleting a missing folder throws.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ValuesSurviveARestartButEmptyOnesDoNot()
    {
        delivered = ["a", "", "b"];
        var first = new TestNotify(calls);
        first.UpdateValues();
        // The empty value is still stored, as the blank line between a and b. It is dropped on
        // loading, which is why the second manager counts two.
        Assert.Equal("a\n\nb", Preferences.GetString(NotifyManager.PREFERENCE_KEY));
        // The values are removed on the native side before the game is told of them.
        Assert.Equal(["remove", "received"], calls);

        var second = new TestNotify(calls);
        Assert.Equal(2, second.GetValuesNum());
        Assert.Equal("a", second.GetValue(0));
        Assert.Equal("b", second.GetValue(1));
        Assert.Null(second.GetValue(2));
        Assert.Null(second.GetValue(-1));
        Assert.Equal(NotifyManager.FilterLevel.Middle, second.GetFilterLevel());
    }

    [Fact]
    public void RemovedIndexesAllReferToTheListAsItWas()
    {
        delivered = ["v0", "v1", "v2", "v3"];
        var notify = new TestNotify(calls);
        notify.UpdateValues();
        // Indexes 2 and 0 take out v2 and v0. The repeated 2 removes nothing more, and 9 and -1,
        // outside the list, are passed over.
        notify.RemoveValues([2, 0, 2, 9, -1]);
        Assert.Equal(2, notify.GetValuesNum());
        Assert.Equal("v1", notify.GetValue(0));
        Assert.Equal("v3", notify.GetValue(1));
        Assert.Equal("v1\nv3", Preferences.GetString(NotifyManager.PREFERENCE_KEY));
    }

    [Fact]
    public void AFrameWithNothingDeliveredNeitherTellsTheGameNorWrites()
    {
        var notify = new TestNotify(calls);
        notify.UpdateValues();
        Assert.Empty(calls);
        Assert.False(Preferences.HasKey(NotifyManager.PREFERENCE_KEY));
    }

    [Fact]
    public void WhatIsCancelledOrScheduledFollowsWhetherAGameIsPlayed()
    {
        var service = new TestService();
        OrvelBase.SetInstance(service);
        var notify = new TestNotify(calls);
        TestNotify.Install(notify);

        notify.DoNotify();
        notify.DoCancel();
        // With no game being played, the two calls together give one cancel and no OnNotify.
        Assert.Equal(["cancel True False"], calls);

        calls.Clear();
        // The change of state alone triggers a cancel, and its second flag is now true because a
        // game is being played.
        service.SetGameState(true);
        Assert.Equal(["cancel True True"], calls);
        calls.Clear();
        notify.DoNotify();
        // Old notifications are cancelled before OnNotify schedules new ones; the other way round,
        // the new ones could be cancelled as well.
        Assert.Equal(["cancel False True", "notify"], calls);

        calls.Clear();
        service.SetGameState(false);
        // Leaving the game cancels nothing, so what was scheduled stays.
        Assert.Empty(calls);
    }

    private sealed class TestNotify(List<string> calls) : NotifyManager
    {
        public static void Install(NotifyManager manager) => instance_ = manager;

        public static void Forget() => instance_ = null;

        public override void OnNotify() => calls.Add("notify");

        public override void OnReceiveValue() => calls.Add("received");
    }
}
