/// <summary>The player's state: the display names of the point kinds.</summary>
public partial class Player
{
    /// <summary>The name of a point kind: resources, medals, or empty for any other kind.</summary>
    public static string GetPointName(int type) => type switch
    {
        POINT_RESOURCES => MyFormBase.LT("物資"),
        POINT_MEDAL => MyFormBase.LT("メダル"),
        _ => "",
    };
}
