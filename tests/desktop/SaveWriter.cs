using System.Buffers.Binary;
using Tidewake.Desktop;

namespace Tidewake.Tests.Desktop;

/// <summary>A child process that saves one record over and over through the game's own path (the record store, the
/// bridge's preferences, the desktop's preference files) on a data folder it locks as the game does.</summary>
/// <remarks>Each record is a generation number followed by a large block filled with that number's low byte, so that a
/// reader can tell a whole record of one generation from anything else. The child says "ready N" once it holds the folder
/// and has read generation N, then "wrote N" after each record; it ends by itself after a while in case nobody kills it.</remarks>
internal static class SaveWriter
{
    public const string Command = "write-saves";

    /// <summary>Large enough that a write takes a while, so that a kill can land inside one.</summary>
    public const int RecordSize = 4 << 20;

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);
    private static readonly byte[] Key = [0x3C, 0xA5, 0x17, 0x80, 0x6E, 0x21];

    public static int Run(string folder)
    {
        Config.APPLI_TYPE = 2;
        Config.LUMO_EDITOR = false;
        using DataFolderLock? held = DesktopRun.Prepare(new DesktopOptions(folder, null, null, false), out int failure);
        if (held == null) return failure;

        UseSaves();
        int generation = Generation(RecordStore.ReadRecord(0, 0)!);
        Console.Out.WriteLine("ready " + generation);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < Lifetime)
        {
            generation++;
            RecordStore.WriteRecord(0, 0, Record(generation));
            Console.Out.WriteLine("wrote " + generation);
        }
        return 0;
    }

    /// <summary>Keeps records in the preferences of the desktop plug-in registered for the data folder, as the game does.</summary>
    public static void UseSaves()
    {
        OrvelPlugin.BindClasses();
        RecordStore.SetPreferenceMode(true);
        Encrypter.SetEncryptionKey(Key);
    }

    public static byte[] Record(int generation)
    {
        var record = new byte[RecordSize];
        BinaryPrimitives.WriteInt32BigEndian(record, generation);
        record.AsSpan(4).Fill((byte)generation);
        return record;
    }

    /// <summary>The generation of a whole record, 0 for none.</summary>
    /// <exception cref="InvalidDataException">The record is not one that <see cref="Record"/> made.</exception>
    public static int Generation(byte[] record)
    {
        if (record.Length == 0) return 0;
        if (record.Length != RecordSize) throw new InvalidDataException("a record of " + record.Length + " bytes");
        int generation = BinaryPrimitives.ReadInt32BigEndian(record);
        if (record.AsSpan(4).ContainsAnyExcept((byte)generation)) throw new InvalidDataException("a record of mixed generations");
        return generation;
    }
}
