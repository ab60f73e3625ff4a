/// <summary>Set-up and per-frame steps of the menu screens that later work builds; declared so that the dispatch
/// names every screen.</summary>
public partial class SubForm
{
}
