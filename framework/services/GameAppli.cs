namespace orvel.common.service;

/// <summary>One application of the maker's list: its product id, language, name, and store entries for each platform.</summary>
public partial struct GameAppli
{
    public int Pid;
    public string? Language;
    public string? Name;
    public string? AndPkg;
    public int AndPrice;
    public int AndDate;
    public string? IOSPkg;
    public string? IOSId;
    public int IOSPrice;
    public int IOSDate;

    /// <summary>An entry with every field at its value for an absent column.</summary>
    public static GameAppli Empty() => new() { AndDate = -1, IOSDate = -1 };

    public override readonly string ToString() => Pid + ":" + Name;
}
