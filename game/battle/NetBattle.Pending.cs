/// <summary>The online and pirate-ship battle; declared ahead of the battles so that the menu form compiles.</summary>
public partial class NetBattle : FieldBase
{
}
