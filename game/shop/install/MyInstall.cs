/// <summary>The game's install bonus: paid in medals, up to 100 asked for, shown on the reward screen.</summary>
public class MyInstall : InstallManager
{
    static readonly object instanceLock_ = new();

    public MyInstall()
    {
        LAYOUT_ID = LAYOUT_PIRATE_TASTE;
        BONUS_NAME = Player.GetPointName(Player.POINT_MEDAL);
        BONUS_MAX = 100;
    }

    /// <summary>The manager, made on first use.</summary>
    public static new MyInstall GetInstance()
    {
        lock (instanceLock_)
        {
            if (instance_ is MyInstall install) return install;
            install = new MyInstall();
            instance_ = install;
            return install;
        }
    }

    public override int[][] GetBonusItemRateTable() => [[0, 1000], [100, 1000]];

    public override void Init() => base.Init();

    /// <summary>Shows the reward and books it; the amount is taken as it came, without the maximum.</summary>
    public override bool ExecuteApplyBonus(BonusItem item)
    {
        fm_.Push(SubForm.CretateGetEvent([11, 1, item.bonusValue_], 0, 1));
        Provisioning(item);
        return true;
    }

    /// <summary>Credits the medals to the wallet, then books the bonus.</summary>
    public override void Provisioning(BonusItem item)
    {
        AppData.GetInstance().AddMedal(item.bonusValue_, 6, []);
        base.Provisioning(item);
    }
}
