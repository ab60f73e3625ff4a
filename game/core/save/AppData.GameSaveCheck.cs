/// <summary>Whether game-save bytes that did not come from this game's own save read the way the continue reads them,
/// without taking them up.</summary>
public partial class AppData
{
    /// <summary>How the check reads the service's part of a game save: into a wallet of its own, so that the running
    /// service keeps its state; a part that does not read raises. A test may say other.</summary>
    internal static Action<byte[]> serviceGameCheck_ = OrvelService.CheckGameRecord;

    /// <summary>Reads <paramref name="saveData"/> through every block of the continue's load, with the continue's own
    /// readers, then puts the running game back as it was, whether the bytes read or not. Nothing is written to disk.</summary>
    /// <remarks>The references the load replaces are kept and put back; the tables, which the load fills in place, and the
    /// system save, which a load may raise high scores in, are put back from their own records. The force orders and the
    /// wallet are read into objects of their own; the server is not asked for its time, and a wallet is not repaired.</remarks>
    public bool GameSaveReads(byte[] saveData)
    {
        if (saveData is not { Length: > 0 }) return false;
        var kept = new KeptGame(this);
        try
        {
            ReadEveryBlock(saveData);
            return true;
        }
        catch (Exception e)
        {
            Log.Info("a game save does not read", e);
            return false;
        }
        finally
        {
            kept.PutBack(this);
        }
    }

    void ReadEveryBlock(byte[] saveData)
    {
        save_ = NewGameSaveTree();
        save_.Load(saveData);
        InitGameData();
        LoadTables();
        LoadPlayer();
        LoadFigures();
        LoadVisitors();
        netBattleData_ = new NetBattleData();
        netBattleData_.UnPackData(save_.bins[SAVEB_NET_BATTLE]);
        player_.CheckLoadFinal();
        ForEachFigure(human => human.DeserializeFinal());
        foreach (object visitor in merchants_) ((Merchant)visitor).DeserializeFinal();
        ForceEditData.CheckRecord(save_.bins[SAVEB_EDIT_FORCE_DATA]);
        serviceGameCheck_(save_.bins[SAVEB_ORVEL_SERVICE]);
    }

    /// <summary>The running game as the check found it.</summary>
    sealed class KeptGame
    {
        readonly Property save_;
        readonly Player player_;
        readonly Vector[] humans_;
        readonly Vector allHumans_;
        readonly Vector merchants_;
        readonly NetBattleData netBattleData_;
        readonly GameForm frmGame_;
        readonly Vector eventFormStock_;
        readonly byte[] system_;
        readonly List<(BaseData[] Table, byte[] Bin)> tables_ = [];

        public KeptGame(AppData app)
        {
            save_ = app.save_;
            player_ = app.player_;
            humans_ = app.humans_;
            allHumans_ = app.allHumans_;
            merchants_ = app.merchants_;
            netBattleData_ = app.netBattleData_;
            frmGame_ = app.frmGame_;
            eventFormStock_ = app.eventFormStock_;
            system_ = app.sysSave_.ToByteArray();
            foreach ((BaseData[] table, int _) in app.SavedTables(app.GetDataList().Length)) tables_.Add((table, app.WriteTableBin(table)));
        }

        public void PutBack(AppData app)
        {
            PutTablesBack(app);
            app.save_ = save_;
            app.player_ = player_;
            app.humans_ = humans_;
            app.allHumans_ = allHumans_;
            app.merchants_ = merchants_;
            app.netBattleData_ = netBattleData_;
            app.frmGame_ = frmGame_;
            app.eventFormStock_ = eventFormStock_;
            app.sysSave_.Load(system_);
        }

        /// <summary>The table bins were written in this version's layout, which rows read by the save tree's format flags,
        /// as they do in a continue; at the title no tree is loaded, so one stamped for this version stands in.</summary>
        void PutTablesBack(AppData app)
        {
            app.save_ = NewGameSaveTree();
            app.StampVersion();
            app.player_ = player_;
            foreach ((BaseData[] table, byte[] bin) in tables_)
            {
                foreach (BaseData row in table) row?.NewGame();
                ReadTableBin(table, bin);
            }
        }
    }
}
