using Tidewake.Desktop.Plugin;
using Tidewake.Tests.Foundation;
using Tidewake.Tests.Framework.Localisation;
using Tidewake.Tests.Framework.Services;

namespace Tidewake.Tests.Game.Core;

/// <summary>A global state over a fresh record folder and device preferences, with the test's thread as the UI thread, so
/// that saves run at once; everything is put back when disposed.</summary>
sealed class SaveStoreFixture : IDisposable
{
    // The device answers the language, which the translations then keep: put it back with everything else.
    readonly LanguageState language_ = new();
    readonly TempFolder temp_ = new();
    readonly BridgeState bridge_ = BridgeState.Device();
    readonly IApplication previousApp_ = IApplication.GetCurrentApp();
    readonly AppData previous_ = AppData.apdat_;
    readonly Func<byte[]> previousService_ = AppData.serviceState_;
    readonly Func<byte[], bool> previousServiceReads_ = AppData.serviceStateReads_;

    /// <summary>What the game's service hands the system save as its state.</summary>
    public byte[] ServiceState = [];

    /// <summary>Whether a stored service state reads; any does, unless a test asks the game's service.</summary>
    public Func<byte[], bool> ServiceStateReads = _ => true;

    public AppData State { get; private set; }

    /// <summary>The application of the test, whose form manager the test may set.</summary>
    public CoreApp App { get; } = new();

    public SaveStoreFixture()
    {
        DesktopPlugin.Register(temp_.File("device"));
        bridge_.Bind();
        IApplication.Init(App);
        RecordStore.usePreference_ = false;
        RecordStore.storage_ = new Storage(temp_.File("rs"), Storage.MEDIA_RECORDS, true);
        Encrypter.SetEncryptionKey(AppData.RecordKey());
        AppData.serviceState_ = () => ServiceState;
        AppData.serviceStateReads_ = state => ServiceStateReads(state);
        State = Fresh();
    }

    /// <summary>A new global state, as after a restart on the same folder.</summary>
    public AppData Fresh()
    {
        State = new AppData();
        AppData.apdat_ = State;
        return State;
    }

    /// <summary>The data folder of the test's device, whose preferences the game's records are when they are kept there.</summary>
    public string DeviceFolder => temp_.File("device");

    public string RecordPath(int rcId) => temp_.File("rs/" + RecordStore.GetFileName(AppData.RS_SYSTEM, rcId));

    public static byte[] Record(int rcId) => RecordStore.ReadRecord(AppData.RS_SYSTEM, rcId)!;

    /// <summary>Flips a byte of a stored record, so that it fails its checksum.</summary>
    public void Damage(int rcId)
    {
        byte[] stored = File.ReadAllBytes(RecordPath(rcId));
        stored[^1] ^= 0x5A;
        File.WriteAllBytes(RecordPath(rcId), stored);
    }

    public void Dispose()
    {
        AppData.serviceState_ = previousService_;
        AppData.serviceStateReads_ = previousServiceReads_;
        AppData.apdat_ = previous_;
        RecordStore.storage_ = null;
        Encrypter.SetEncryptionKey([0]);
        IApplication.Init(previousApp_);
        bridge_.Dispose();
        temp_.Dispose();
        language_.Dispose();
    }
}

/// <summary>A visible application without the engine whose UI thread is the test's thread.</summary>
sealed class CoreApp : IApplication
{
    public FormManagerBase? Forms { get; set; }

    public CoreApp()
    {
        created_ = true;
        visible_ = true;
        uiThread_ = JThread.CurrentThread();
    }

    public override void OnUpdate()
    {
    }

    public override void OnDraw()
    {
    }

    public override FormManagerBase? GetFormManager() => Forms;
}
