namespace orvel.lumo.util;

/// <summary>Exchanges the elements at two positions, in place of a sort's own exchange.</summary>
public delegate void ChangeMethod(int x, int y);
