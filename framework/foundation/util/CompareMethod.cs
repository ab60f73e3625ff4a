namespace orvel.lumo.util;

/// <summary>Orders two elements: negative when <paramref name="x"/> sorts first, zero when equal, positive otherwise.</summary>
public delegate long CompareMethod<T>(T x, T y);
