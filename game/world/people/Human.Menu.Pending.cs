/// <summary>Members of Human that the menu form uses before its own Parts are written.</summary>
public partial class Human
{
    /// <summary>1 while the crew screens may set and clear the new-member mark; not saved.</summary>
}
