/// <summary>Draw steps and factories of menu screens that later work builds; declared so that the draw dispatch and the menus compile.</summary>
public partial class SubForm
{

}
