using System.Security.Cryptography;
using System.Text;

namespace Brindlemark.Game;

/// <summary>The settings file's cipher: AES-256-CBC with key and IV made from one pass phrase. It deters editing; it guards no secret.</summary>
public sealed class AesEncryption(string passPhrase)
{
    private const int KeyLength = 32;
    private const int IvLength = 16;

    private readonly byte[] _key = Fit(passPhrase, KeyLength);
    private readonly byte[] _iv = Fit(passPhrase, IvLength);

    public byte[] Encrypt(byte[] data)
    {
        using Aes aes = CreateCipher();
        return data.Length == 0 ? data : aes.EncryptCbc(data, _iv);
    }

    public byte[] Decrypt(byte[] data)
    {
        using Aes aes = CreateCipher();
        return data.Length == 0 ? data : aes.DecryptCbc(data, _iv);
    }

    private static byte[] Fit(string phrase, int length) => Encoding.ASCII.GetBytes(phrase.PadRight(length, '0')[..length]);

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        return aes;
    }
}
