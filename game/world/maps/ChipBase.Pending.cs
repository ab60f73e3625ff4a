/// <summary>One cell of an isometric map; declared ahead of the maps so that the draw list compiles.</summary>
public partial class ChipBase
{
    public short address_;
}
