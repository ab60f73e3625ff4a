/// <summary>Transfer codes: a block of bytes as printable, check-summed text and back.</summary>
public partial class AppData
{
    /// <summary>The transfer code of a block: compressed, check-summed, scrambled with the transfer key, in Base64.</summary>
    public static string PasswordEncode(byte[] src) => throw new NotImplementedException();

    /// <summary>The block of a transfer code, or null when its checksum does not match.</summary>
    public static byte[] PassworDecode(string src) => throw new NotImplementedException();
}
