/// <summary>The install-bonus form; declared ahead of the promotions so that the exchange compiles.</summary>
public partial class InstallForm : MyFormBase
{
    public const int TYPE_INSTALL_BONUS = 0;
    public const int TYPE_NO_INSTALL = 1;
    public const int TYPE_BOOT_WAIT = 2;

    public static volatile bool close_;

    public InstallForm(int type) : base(905) => throw new NotImplementedException();
}
