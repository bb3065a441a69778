using System.Security.Cryptography;
using System.Text;

namespace Brindlemark.Game;

/// <summary>
/// The settings file's cipher: AES-256-CBC with key and IV made from one pass phrase. It deters editing; it
/// guards no secret.
/// </summary>
public sealed class AesEncryption(string passPhrase)
{
    private const int KeyLength = 32;
    private const int IvLength = 16;

    private readonly byte[] key = Fit(passPhrase, KeyLength);
    private readonly byte[] iv = Fit(passPhrase, IvLength);

    public byte[] Encrypt(byte[] data)
    {
        using var aes = CreateCipher();
        return data.Length == 0 ? data : aes.EncryptCbc(data, iv);
    }

    public byte[] Decrypt(byte[] data)
    {
        using var aes = CreateCipher();
        return data.Length == 0 ? data : aes.DecryptCbc(data, iv);
    }

    private static byte[] Fit(string phrase, int length) => Encoding.ASCII.GetBytes(phrase.PadRight(length, '0')[..length]);

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
