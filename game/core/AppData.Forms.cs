/// <summary>Form-stack shortcuts, the option queries, the free carpenters and the error log of the system save.</summary>
public partial class AppData
{
    public bool IsTopForm(FormBase formBase) => throw new NotImplementedException();

    public bool Push(FormBase form) => throw new NotImplementedException();

    public bool FormAdd(FormBase form) => throw new NotImplementedException();

    public bool RemoveAllMenuForms() => throw new NotImplementedException();

    public bool RemoveAllSubForms() => throw new NotImplementedException();

    public bool IsViewMode() => throw new NotImplementedException();

    public bool CheckQuality() => throw new NotImplementedException();

    public Vector GetShipInCarpenter() => throw new NotImplementedException();

    /// <summary>Appends to the error log of the system save, keeping its last 1,024 characters, and saves it.</summary>
    public static void AddErrorLog(string log) => throw new NotImplementedException();

    public void ResourceReDownload()
    {
    }
}
