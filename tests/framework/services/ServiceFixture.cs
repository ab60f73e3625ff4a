namespace Tidewake.Tests.Framework.Services;

/// <summary>A game service that counts its saves and can be told to fail them.</summary>
sealed class TestService : OrvelBase
{
    public int Saves;
    public bool FailSave;

    public override void Save()
    {
        Saves++;
        if (FailSave) throw new IOException("disk full");
    }

    public override void SaveAll() => Save();

    public string Host => host_;
    public bool LoggedIn { get => login_; set => login_ = value; }
    public string UserId { get => userId_; set => userId_ = value; }
    public int AccountType { get => accountType_; set => accountType_ = value; }
    public int Flags => flag_;
    public new void ExecuteConnectTask() => base.ExecuteConnectTask();
    public void SetLogLevel(string cgi, int level) => cgiLogLevel_[cgi] = level;
}

/// <summary>A fresh service on a loopback server, with no application, a clean transport and clock; put back when disposed.</summary>
sealed class ServiceFixture : IDisposable
{
    public readonly LoopbackServer Server = new();
    public readonly TestService Service = new();
    readonly IApplication? app_;
    readonly int pid_ = Config.PID;
    readonly bool debug_ = Config.DEBUG;
    readonly int appliType_ = Config.APPLI_TYPE;
    readonly Settings settings_ = Settings.Current;

    public ServiceFixture(bool init = true)
    {
        app_ = IApplication.GetCurrentApp();
        IApplication.Init(null!);
        Settings.Current = new Settings { CommonServerDev = Server.Url, CommonServerPub = Server.Url };
        Config.PID = 100;
        Config.APPLI_TYPE = 2;
        Http.Reset();
        ClockTime.Reset();
        OrvelBase.ResetInstance();
        OrvelBase.SetInstance(Service);
        if (init) Service.Init(208, Server.Url, Server.Url, null, 0);
    }

    /// <summary>A login reply for the user id 7001 and friend id 4242.</summary>
    public static byte[] LoginReply(string args = "") =>
        LoopbackServer.Ok("210\n" + 1_700_000_000_000L + "\nu7001\n4242\n3\n\n" + args);

    public void Dispose()
    {
        Server.Dispose();
        ClockTime.Reset();
        OrvelBase.ResetInstance();
        Http.Reset();
        Settings.Current = settings_;
        Config.PID = pid_;
        Config.DEBUG = debug_;
        Config.APPLI_TYPE = appliType_;
        if (app_ != null) IApplication.Init(app_);
    }
}
