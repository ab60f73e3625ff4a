/// <summary>The remembered formation orders: the quest team's order in side-view battles and the pirate-ship battle's
/// front line and cannon crews.</summary>
public class ForceEditData
{
    public static ForceEditData instance_;
    public static AppData apdat_;

    /// <summary>Candidate numbers in the order in which the quest team lines up.</summary>
    public int[] questForce_;
    /// <summary>Element 0 the front line, element 1 the cannon crews, as candidate numbers.</summary>
    public int[][] pirateForce_;
    /// <summary>Kept in the record; nothing changes it.</summary>
    public sbyte auto_;

    ForceEditData() => throw new NotImplementedException();

    public static ForceEditData GetInstance() => throw new NotImplementedException();

    /// <summary>Rebuilds the orders that no longer fit the quest team.</summary>
    public void Init() => throw new NotImplementedException();

    public void Clear(bool quest) => throw new NotImplementedException();

    /// <summary>The candidates made from the current quest team.</summary>
    public Vector GetForce() => throw new NotImplementedException();

    public static void SortRange(Vector vec) => throw new NotImplementedException();

    public byte[] Pack() => throw new NotImplementedException();

    public void UnPack(byte[] dat) => throw new NotImplementedException();
}
