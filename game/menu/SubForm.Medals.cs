/// <summary>The medal bank, the medal log, the shortage dialog and the install-bonus hand-over.</summary>
public partial class SubForm
{
    /// <summary>
    /// RunStep calls this for TYPE_MEDAL_BANK and its result becomes that of Update; an exception
    /// is logged in DispatchStep and passed on.
    /// </summary>
    public bool ProMedalBank() => throw new NotImplementedException();
    public void DrawMedalBank(Graphics g) => throw new NotImplementedException();
    public bool ProMedalHistory2() => throw new NotImplementedException();
    public void DrawMedalHistory2(Graphics g) => throw new NotImplementedException();
    public void DrawMedalHistory(Graphics g) { }
    /// <summary>
    /// Runs on the state that InitLowCostDialog prepared when RunInitialiser opened the screen.
    /// </summary>
    public bool ProLowCostDialog() => throw new NotImplementedException();
    public void DrawLowCostDialog(Graphics g) => throw new NotImplementedException();
    public bool ProInstallBonus() => throw new NotImplementedException();
    public void DrawInstallBonus(Graphics g) { }
}
