namespace orvel.lumo.surface;

/// <summary>The values that touch areas stand for, read and written by type.</summary>
public interface TouchValueAccessor
{
    int GetTouchValue(int type, int index);

    void SetTouchValue(int type, int value);
}
