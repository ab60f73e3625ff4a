/// <summary>Form-stack shortcuts, the option queries, the free carpenters and the error log of the system save.</summary>
public partial class AppData
{
    const int ERROR_LOG_LENGTH = 1024;

    public bool IsTopForm(FormBase formBase) => FormManager.GetInstance().GetTopForm() == formBase;

    /// <summary>Pushes a form directly above the form being processed, or above the top form when none is.</summary>
    public bool Push(FormBase form)
    {
        FormManager formMan = FormManager.GetInstance();
        return formMan.Push(formMan.GetCurrentForm(), form);
    }

    public bool FormAdd(FormBase form)
    {
        FormManager.GetInstance().Push(form);
        return true;
    }

    public bool RemoveAllMenuForms() => RemoveSubForms(true);

    public bool RemoveAllSubForms() => RemoveSubForms(false);

    public bool IsViewMode() => sysSave_.ints[SYSSAVEI_VIEW_MODE] == 0;

    /// <summary>Whether translucent drawing may be used; a device that cannot draw it sets the game's quality to high, which
    /// it then answers with its own limit.</summary>
    public bool CheckQuality()
    {
        bool wanted = save_ == null || save_.ints[SAVEI_QUALITY] == QUALITY_HI || save_.ints[SAVEI_QUALITY] == QUALITY_MIDDLE;
        bool able = Graphics.CheckAlphaRectEnable();
        if (!able && save_ != null) save_.ints[SAVEI_QUALITY] = QUALITY_HI;
        return wanted && able;
    }

    /// <summary>The crew figures free to build: carpenters of the crew, not in a force, not at a building site.</summary>
    public Vector GetShipInCarpenter()
    {
        var free = new Vector();
        foreach (object item in humans_[HUMAN_CREW])
        {
            var human = (Human)item;
            if (human.IsForce() || human.crew_ == null) continue;
            if (human.crew_ is Character character && character.IsCarpenter() && human.wharfBuildAreaID_ == -1) free.AddElement(human);
        }
        return free;
    }

    /// <summary>Appends to the error log of the system save, keeping its last 1,024 characters, and saves it.</summary>
    /// <remarks>Never fails towards its caller: a failing save is reported and forgotten.</remarks>
    public static void AddErrorLog(string log)
    {
        AppData apdat = GetInstance();
        string[] strs = apdat.sysSave_.strs;
        strs[SYSSAVES_ERROR] = Main.KeepLast(strs[SYSSAVES_ERROR] + log, ERROR_LOG_LENGTH);
        try
        {
            apdat.SaveSystem();
        }
        catch (Exception e)
        {
            Faults.Report(e);
        }
        if (Config.PRINT) Lib.Log(log);
    }

    public void ResourceReDownload()
    {
    }

    /// <summary>Removes the menu forms from the top down, so that the indexes still to visit stay valid.</summary>
    static bool RemoveSubForms(bool menusOnly)
    {
        FormManager formMan = FormManager.GetInstance();
        for (int i = formMan.GetFormsNum() - 1; i >= 0; i--)
        {
            FormBase form = formMan.GetForm(i);
            if (form.GetId() != FORMID_SUB) continue;
            if (menusOnly && !((SubForm)form).IsMenu()) continue;
            formMan.Pop(form);
        }
        return true;
    }
}
