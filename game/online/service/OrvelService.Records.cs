public partial class OrvelService
{
    /// <summary>Resets the lineup, the wallet and the install bonus. Every system part this service writes holds the
    /// install block, so its flag is set before any flag word is written.</summary>
    public override void OnInit()
    {
        lineup_.Init();
        coin_.Init();
        install_.Init();
        On(FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA);
    }

    /// <summary>Reads the system part: friends, lineup, the install block when its flag says one is there, and the wallet
    /// block when one is left. Older records may stop early.</summary>
    public override void OnLoad(InputStream stream)
    {
        LoadBlock(StreamUtil.Read(stream, true), friend_.Load);
        LoadBlock(StreamUtil.Read(stream, true), lineup_.Load);
        if (Check(FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA)) LoadBlock(StreamUtil.Read(stream, true), install_.Load);
        if (stream.Available() > 0) coin_.Load(StreamUtil.Read(stream, true));
        // From now on every system part holds the install block.
        On(FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA);
    }

    /// <summary>The blocks that <see cref="OnLoad"/> reads, each read as its manager would read it.</summary>
    public override bool OnCheckState(InputStream stream, int flag)
    {
        if (!BlockReads(StreamUtil.Read(stream, true), FriendData.BlockReads)) return false;
        if (!BlockReads(StreamUtil.Read(stream, true), LineupManager.BlockReads)) return false;
        if ((flag & FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA) != 0 && !BlockReads(StreamUtil.Read(stream, true), InstallManager.BlockReads)) return false;
        if (stream.Available() > 0) StreamUtil.Read(stream, true);
        return true;
    }

    static bool BlockReads(byte[] block, Func<byte[], bool> reads) => block is not { Length: > 0 } || reads(block);

    /// <summary>An absent or empty block leaves its manager as it was initialised.</summary>
    static void LoadBlock(byte[] block, Action<byte[]> load)
    {
        if (block is { Length: > 0 }) load(block);
    }

    public override void OnWrite(OutputStream stream)
    {
        StreamUtil.Write(stream, friend_.Write(), true);
        StreamUtil.Write(stream, lineup_.Write(), true);
        StreamUtil.Write(stream, install_.Write(), true);
        StreamUtil.Write(stream, coin_.Write(), true);
    }

    /// <summary>A new game: a fresh wallet and the friend offers open again. A failure is logged and ends the hook.</summary>
    public override void OnNewGame(bool take)
    {
        try
        {
            coin_.NewGame(take);
            friend_.NewGame(take);
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
    }

    /// <summary>Reads the game part: the friend and install game blocks are skipped, and the wallet is the one the game
    /// was saved with, which follows them. A record without one, written while the wallet went only to the system save,
    /// takes the system save's.</summary>
    public override void OnLoadGame(InputStream stream)
    {
        StreamUtil.Read(stream, true);
        friend_.LoadGame(null);
        if (stream.Available() > 0) StreamUtil.Read(stream, true);
        byte[] wallet = stream.Available() > 0 ? StreamUtil.Read(stream, true) : null;
        if (wallet is not { Length: > 0 }) wallet = apdat_.sysSave_.bins[AppData.SYSSAVEB_COIN];
        if (wallet is { Length: > 0 }) coin_.LoadGame(wallet);
    }

    /// <summary>Reads a game state record as <see cref="OrvelBase.LoadGame"/> with <see cref="OnLoadGame"/> reads it, the
    /// wallet into one of its own, so that neither this service nor the wallet changes; a record that does not read raises.</summary>
    public static void CheckGameRecord(byte[] data)
    {
        if (data is not { Length: > 0 }) return;
        using var stream = new ByteArrayInputStream(data);
        StreamUtil.ReadInt(stream);
        StreamUtil.Read(stream, true);
        if (stream.Available() > 0) StreamUtil.Read(stream, true);
        byte[] wallet = stream.Available() > 0 ? StreamUtil.Read(stream, true) : null;
        if (wallet is { Length: > 0 }) new MyCoin().LoadGame(wallet);
    }

    /// <summary>Writes the friend and install game blocks, then the wallet, which also goes into its system-save bin.</summary>
    /// <remarks>The game save is written before the system save, so a save stopped between the two leaves a new game
    /// beside an old system save: the wallet in the game's own record keeps the medals with the game they were earned in.</remarks>
    public override void OnWriteGame(OutputStream stream)
    {
        StreamUtil.Write(stream, friend_.WriteGame(), true);
        StreamUtil.Write(stream, install_.WriteGame(), true);
        byte[] wallet = coin_.WriteGame();
        StreamUtil.Write(stream, wallet, true);
        apdat_.sysSave_.bins[AppData.SYSSAVEB_COIN] = wallet;
    }
}
