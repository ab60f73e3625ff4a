/*
 * Shows who owns the global scrambling key: a byte array is kept by reference, a signed one is
 * copied. The key is static, hence the GlobalState collection.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

[Collection(GlobalState.NAME)]
public class EncrypterGlobalKeyTests
{
    [Fact]
    public void TheGlobalKeyIsSharedOrCopiedAsGiven()
    {
        byte[] before = [0];
        try
        {
            Encrypter.SetEncryptionKey(before);
            byte[] data = [7, 8];
            Encrypter.Encode(data);
            Assert.Equal(new byte[] { 7, 8 }, data);

            byte[] key = [1];
            Encrypter.SetEncryptionKey(key);
            // Changing the caller's array changes the key: 7^2 = 5 and 8^2 = 10.
            key[0] = 2;
            Encrypter.Encode(data);
            Assert.Equal(new byte[] { 5, 10 }, data);

            sbyte[] signedKey = [3];
            Encrypter.SetEncryptionKey(signedKey);
            // No effect on the copy, so 3 still applies: 5^3 = 6 and 10^3 = 9.
            signedKey[0] = 0;
            Encrypter.Decode(data);
            Assert.Equal(new byte[] { 6, 9 }, data);
        }
        finally
        {
            Encrypter.SetEncryptionKey(before);
        }
    }
}
