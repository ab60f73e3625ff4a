namespace orvel.lumo.io;

/// <summary>The phone interface's scratch pad, kept as stubs: it stores nothing.</summary>
public static class ScratchPad
{
    public static byte[]? ReadByteArray(int spid, int pos, int length) => null;

    public static void WriteByteArray(int spid, int pos, byte[] data)
    {
    }

    public static int GetSPSize(int spid) => 0;
}
