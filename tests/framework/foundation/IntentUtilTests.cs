/*
 * Tests the text form in which data passes between apps: an eight-byte checksum goes before the
 * payload, the block is scrambled with the send key, and the result is written as Base64.
 * Unpacking uses the receive key, which differs from the send key by default, so a round trip
 * needs mirrored settings. WithSettings swaps those in for one call.
 */
using orvel.common.cfg;
using Xunit;

namespace Tidewake.Tests.Foundation;

public class IntentUtilTests
{
    [Fact]
    public void PackedTextsUnpackWhereTheKeysMatch()
    {
        // The other side receives with the key that we send with.
        var mirror = new Settings { IntentReceiveKey = Settings.Current.IntentSendKey };
        // 500 bytes run well past the 44 bytes of an eleven-number key, so the key has to repeat.
        byte[] data = [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 7 % 13))];
        string packed = IntentUtil.PackSendData(data);
        Assert.Equal(data, WithSettings(mirror, () => IntentUtil.UnpackReceivedData(packed)));

        string empty = IntentUtil.PackSendData([]);
        // Even an empty payload carries the eight checksum bytes, which Base64 writes as 12
        // characters.
        Assert.Equal(12, empty.Length);
        Assert.Empty(WithSettings(mirror, () => IntentUtil.UnpackReceivedData(empty))!);
    }

    [Fact]
    public void TheKeysComeFromTheSettings()
    {
        // Eleven numbers of four bytes each, least significant first: the empty payload scrambles its 8 zero bytes with
        // the first two numbers.
        var settings = new Settings { IntentSendKey = [0x04030201, 0x08070605, 0, 0, 0, 0, 0, 0, 0, 0, 0] };
        string packed = WithSettings(settings, () => IntentUtil.PackSendData([]));
        Assert.Equal(Convert.ToBase64String([1, 2, 3, 4, 5, 6, 7, 8]), packed);
        Assert.NotEqual(Settings.Current.IntentSendKey, Settings.Current.IntentReceiveKey);
    }

    [Fact]
    public void AChangedByteFailsTheChecksum()
    {
        var mirror = new Settings { IntentReceiveKey = Settings.Current.IntentSendKey };
        byte[] block = Convert.FromBase64String(IntentUtil.PackSendData([1, 2, 3, 4, 5]));
        // Covers the checksum's own bytes as well as the payload's.
        for (int i = 0; i < block.Length; i++)
        {
            byte[] changed = (byte[])block.Clone();
            changed[i] ^= 0x10;
            string text = Convert.ToBase64String(changed);
            Assert.Throws<InvalidDataException>(() => WithSettings(mirror, () => IntentUtil.UnpackReceivedData(text)));
        }
    }

    [Fact]
    public void BrokenTextsFail()
    {
        Assert.Throws<FormatException>(() => IntentUtil.UnpackReceivedData("not*base64"));
        // Three bytes can't hold the eight-byte checksum.
        Assert.ThrowsAny<ArgumentException>(() => IntentUtil.UnpackReceivedData(Convert.ToBase64String([1, 2, 3])));
    }

    [Fact]
    public void TheChecksumLeadsTheBlock()
    {
        byte[] block = IntentUtil.AddCrcTo("abc"u8.ToArray());
        // The checksum is written most significant byte first. The common CRC-32 of "abc" is
        // 352441C2, so a library routine for that can't replace this one.
        Assert.Equal("00000000359A67D0616263", Convert.ToHexString(block));
        Assert.Equal("abc"u8.ToArray(), IntentUtil.RemoveCrcFrom(block));
    }

    static readonly object settingsGate_ = new();

    /// <summary>
    /// Settings.Current is static, so the swap, the action and the restore happen under one lock.
    /// Reading the old value inside it keeps another caller's temporary settings from being saved
    /// as the real ones.
    /// </summary>
    static T WithSettings<T>(Settings settings, Func<T> action)
    {
        lock (settingsGate_)
        {
            Settings saved = Settings.Current;
            Settings.Current = settings;
            try
            {
                return action();
            }
            finally
            {
                Settings.Current = saved;
            }
        }
    }
}
