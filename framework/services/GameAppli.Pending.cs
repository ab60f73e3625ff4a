namespace orvel.common.service;

/// <summary>One application of the maker's list; declared ahead of its own build with the fields the browser opener reads.</summary>
public partial struct GameAppli
{
    public string? Language;
    public string? AndPkg;
    public string? IOSPkg;
    public string? IOSId;
}
