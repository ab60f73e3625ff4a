/// <summary>Set-up of the small system screens: the version-check wrapper, the medal-shortage dialog and the medal history.</summary>
public partial class SubForm
{
    public static SubForm CreateCheckVersion(FormBase form) => throw new NotImplementedException();
    public void InitLowCostDialog() => throw new NotImplementedException();
    public void InitMedalHistory() => throw new NotImplementedException();

    // These screens do their work in their own steps; the initialisers exist and are not called.
    public void InitNewGame() { }
    public void InitGetServerTime() { }
    public void InitLogPage() { }
    public void InitInstallBonus() { }
    public void InitMedalBank() { }
    public void InitAutoSave() => backAlpha_ = false;
    public void InitWeb() { }
    public void InitCheckVersion() { }
    public void InitUpdateInfo() { }
    public void InitNewGameThread() { }
    public void InitGetTapJoy() { }
    public void InitMigration() { }
    public void InitMovieStamina() { }
    public void InitMigrationState() { }
}
