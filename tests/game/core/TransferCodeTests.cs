/*
 * Checks the transfer code, the text that AppData.PasswordEncode makes of a block of bytes and
 * AppData.PassworDecode turns back. Under the Base64 lie an 8-byte checksum and the compressed
 * block, XORed with Settings.TransferKey. A damaged code gives null, while text too malformed to
 * hold a checksum throws. Settings.Current is shared by the whole process, so the fixture keeps
 * the settings it found and puts them back in Dispose.
 */
using Xunit;

namespace Tidewake.Tests.Game.Core;

public sealed class TransferCodeTests : IDisposable
{
    readonly Settings settings_ = Settings.Current;

    public void Dispose() => Settings.Current = settings_;

    /// <summary>
    /// 306 bytes: 300 from a formula that repeats after 251 values, then six of UTF-8 text.
    /// </summary>
    static byte[] Block() => [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 7 % 251)), .. "潮風"u8.ToArray()];

    [Fact]
    public void ACodeDecodesToItsBlock()
    {
        string code = AppData.PasswordEncode(Block());
        Assert.Matches("^[A-Za-z0-9+/]+=*$", code);
        Assert.Equal(Block(), AppData.PassworDecode(code));
    }

    [Fact]
    public void AnAlteredCodeDecodesToNothing()
    {
        byte[] raw = Convert.FromBase64String(AppData.PasswordEncode(Block()));
        // Offset 0 damages the checksum; the later steps of 37 damage the compressed data.
        for (int at = 0; at < raw.Length; at += 37)
        {
            byte[] altered = (byte[])raw.Clone();
            altered[at] ^= 0x10;
            Assert.Null(AppData.PassworDecode(Convert.ToBase64String(altered)));
        }
    }

    [Fact]
    public void TheCodeIsTheChecksumAndTheCompressedBlockUnderTheSettingsKey()
    {
        Settings.Current = new Settings { TransferKey = [1, 2, 3, 4, 5, 6] };
        byte[] raw = Convert.FromBase64String(AppData.PasswordEncode(Block()));
        // Undoes the mask: byte i was XORed with key[i % 6], which for this key equals i % 6 + 1.
        for (int i = 0; i < raw.Length; i++) raw[i] ^= (byte)(i % 6 + 1);
        byte[] compressed = Compressor.Compress(Block())!;
        Assert.Equal(CRC64.GetValue(compressed), BitConverter.ToInt64(raw, 0));
        Assert.Equal(compressed, raw[8..]);

        Settings.Current = new Settings { TransferKey = [6, 5, 4, 3, 2, 1] };
        Assert.Null(AppData.PassworDecode(Convert.ToBase64String(raw)));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    public void TextThatIsNoCodeFails(string text)
    {
        Assert.ThrowsAny<Exception>(() => AppData.PassworDecode(text));
    }

    [Fact]
    public void TheRecordStoresKeyIsUntouched()
    {
        using var store = new SaveStoreFixture();
        RecordStore.WriteRecord(AppData.RS_SYSTEM, 9, [1, 2, 3]);
        AppData.PassworDecode(AppData.PasswordEncode(Block()));
        Assert.Equal(new byte[] { 1, 2, 3 }, RecordStore.ReadRecord(AppData.RS_SYSTEM, 9));
    }
}
