namespace orvel.lumo.panel;

/// <summary>A part of the native text-entry panel, which lays itself out.</summary>
public class Component
{
    public void SetLocation(int x, int y)
    {
    }
}
