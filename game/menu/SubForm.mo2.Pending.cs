/// <summary>Notice screens of the menu form that the medal shop opens after a purchase; declared ahead of their screens.</summary>
public partial class SubForm
{
}
