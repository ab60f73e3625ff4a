/// <summary>The system save: its tree of defaults, loading, writing with a backup, a mirror and a preference copy, and
/// recovery from those copies.</summary>
public partial class AppData
{
    /// <summary>The device preference that holds a plain copy of the system save.</summary>
    public const string SYSSAVE_PREFERENCE = "sys";

    public void InitSystemSaveData() => throw new NotImplementedException();

    /// <summary>Loads the system save from <paramref name="data"/>, or from its record when that is null.</summary>
    /// <returns>False when the store holds no record at all (the first start).</returns>
    public bool LoadSystem(byte[] data) => throw new NotImplementedException();

    public override void OnSaveSystem() => throw new NotImplementedException();

    /// <summary>After the system save's record failed to load: loads the first readable of the mirror, the preference copy
    /// and the backup and writes it back as the record; with none readable, saves the defaults.</summary>
    /// <returns>True when a copy was loaded, false when the defaults were saved.</returns>
    public bool RecoverSystemSave() => throw new NotImplementedException();
}
