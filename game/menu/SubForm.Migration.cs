/// <summary>Moving the saves to another device through the server: the migration menu and the pending-state check.</summary>
public partial class SubForm
{
    public bool ProMigration() => throw new NotImplementedException();
    public void DrawMigration(Graphics g) => throw new NotImplementedException();
    public bool ProMigrationState() => throw new NotImplementedException();
    public void DrawMigrationState(Graphics g) => throw new NotImplementedException();
}
