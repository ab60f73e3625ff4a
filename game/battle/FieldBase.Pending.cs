/// <summary>A battle field; declared ahead of the battles so that the menu form compiles.</summary>
public partial class FieldBase
{
}
