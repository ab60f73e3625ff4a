namespace data;

/// <summary>The base of every data-table row: its id, a flag word and the four life-cycle steps.</summary>
public class BaseData
{
    public static AppData apdat_;

    public int id_ = -1;
    public int flag_;

    public BaseData() => apdat_ = AppData.GetInstance();

    /// <summary>Resets the row's play state for a new game.</summary>
    public virtual void NewGame() { }

    /// <summary>Writes the row's play state.</summary>
    public virtual void Save(OutputStream os) { }

    /// <summary>Reads back exactly what <see cref="Save"/> wrote.</summary>
    public virtual void Load(InputStream @is) { }

    /// <summary>Reads the row's columns from its line.</summary>
    public virtual void DataLoad(StringArrayStream sa) { }

    public int GetTiming() => 0;

    public bool CheckTerm() => false;

    public bool CheckNotFind() => false;
}
