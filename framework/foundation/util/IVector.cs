namespace java.util;

/// <summary>A vector seen through its underlying list.</summary>
public interface IVector
{
    List<object?> List { get; }
}
