/// <summary>Recovers a failed record write by freeing resource packs one at a time until the write goes through, then
/// loading them again.</summary>
/// <remarks>The packs are freed in a fixed order, the common pack first; whatever the outcome, every pack that was freed
/// is loaded again, so that the game keeps drawing.</remarks>
public class RecordStoreResume : RecordStoreListener
{
    const int RESOURCE_VERSION = 3;

    /// <summary>Per step, the pack's manager and the resource record it is loaded from.</summary>
    static readonly (Func<AppData, ResourceManager> Manager, int Record)[] RECOVERY_ORDER =
    [
        (a => a.resCom_, AppData.RSRES_COM),
        (a => a.resGame_, AppData.RSRES_GAME),
        (a => a.resDeckBase_, AppData.RSRES_DECK_BASE),
        (a => a.resDeckObj_, AppData.RSRES_DECK_OBJ),
        (a => a.resShipInChip_, AppData.RSRES_SHIP_IN_CHIP),
        (a => a.resHead_, AppData.RSRES_HEAD),
        (a => a.resArm_, AppData.RSRES_ARM),
        (a => a.resMeal_, AppData.RSRES_MEAL),
        (a => a.resWindow_, AppData.RSRES_WINDOW),
        (a => a.resBullet_, AppData.RSRES_BULLET),
        (a => a.resEffect_, AppData.RSRES_EFFECT),
        (a => a.resItemElement_, AppData.RSRES_ITEM_ELEMENT),
        (a => a.resLandMap_, AppData.RSRES_LAND_CHIP),
        (a => a.resWharfChip_, AppData.RSRES_WHARF_CHIP),
    ];

    /// <summary>Tries to complete the failed write <paramref name="dos"/>.</summary>
    /// <returns>True when a retry went through, false when none did.</returns>
    public bool OnWriteRecordError(DataOutputStream dos, Exception err)
    {
        AppData apdat = AppData.GetInstance();
        bool written = false;
        int reached = -1;
        Exception failure = null;
        try
        {
            for (int step = 0; step < RECOVERY_ORDER.Length && !written; step++)
            {
                reached = step;
                written = FreeAndRetry(apdat, step, dos);
            }
        }
        catch (Exception e)
        {
            failure = e;
        }
        Reload(apdat, reached);
        if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
        return written;
    }

    static bool FreeAndRetry(AppData apdat, int step, DataOutputStream dos)
    {
        if (Config.PRINT) Lib.Log("書き込み失敗:step-" + step);
        ResourceManager manager = RECOVERY_ORDER[step].Manager(apdat);
        if (manager == null) return false;
        manager.Dispose();
        AppData.Gc();
        try
        {
            dos.Flush();
            return true;
        }
        catch (Exception retry)
        {
            Log.Info(retry);
            return false;
        }
    }

    /// <summary>Loads again the packs of every step up to the last one reached.</summary>
    static void Reload(AppData apdat, int reached)
    {
        for (int step = 0; step <= reached; step++)
        {
            ResourceManager manager = RECOVERY_ORDER[step].Manager(apdat);
            if (manager == null) continue;
            try
            {
                manager.Load(RecordStore.ReadRecord(AppData.RS_RESOURCE, RECOVERY_ORDER[step].Record), RESOURCE_VERSION);
            }
            catch (Exception e)
            {
                Log.Info(e);
                Faults.Report(e);
            }
        }
    }
}
