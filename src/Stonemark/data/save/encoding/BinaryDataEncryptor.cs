using System.Security.Cryptography;

namespace Stonemark;

/// <summary>AES-128-CBC under the build's fixed key. It discourages casual editing of a save; it keeps no secret.</summary>
public static class BinaryDataEncryptor
{
    private static byte[] Key => BuildSettings.Current.Save.Key;
    private static byte[] IV => BuildSettings.Current.Save.IV;

    public static byte[] Encrypt(byte[] binaryData)
    {
        using var aes = CreateCipher();
        return aes.EncryptCbc(binaryData, IV);
    }

    /// <summary>Hands back what it cannot decrypt, so that a file holding a plain stream is still read.</summary>
    public static byte[] Decrypt(byte[] encryptedData)
    {
        try
        {
            using var aes = CreateCipher();
            return aes.DecryptCbc(encryptedData, IV);
        }
        catch (CryptographicException)
        {
            return encryptedData;
        }
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = Key;
        return aes;
    }
}
