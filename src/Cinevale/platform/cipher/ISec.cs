using System.Security.Cryptography;
using System.Text;

namespace Cinevale.Platform;

/// <summary>
/// The shared data cipher: AES-128-CBC with PKCS#7 padding under a key drawn by PBKDF2 (HMAC-SHA1, 1000 rounds)
/// from the password, salted with each message's own random IV. A message is the 16-byte IV followed by the
/// ciphertext, so it carries everything but the password. It proves secrecy, not integrity: there is no MAC.
/// </summary>
public sealed class ISec : IAS
{
    public const int Iterations = 1000;
    public const int BlockBytes = 16;
    public const int KeyBytes = 16;

    private readonly byte[] password;

    public ISec(string password)
    {
        ArgumentNullException.ThrowIfNull(password);
        this.password = Encoding.UTF8.GetBytes(password);
    }

    public byte[] Encrypt(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var iv = RandomNumberGenerator.GetBytes(BlockBytes);
        using var aes = Engine(iv);
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(data), iv, PaddingMode.PKCS7);
        return [.. iv, .. cipher];
    }

    public bool TryDecrypt(byte[]? data, out string text)
    {
        text = "";
        if (data is null)
            return false;
        try
        {
            if (data.Length < 2 * BlockBytes || data.Length % BlockBytes != 0)
                throw new CryptographicException("the message is too short or not whole blocks");
            var iv = data[..BlockBytes];
            using var aes = Engine(iv);
            var plain = aes.DecryptCbc(data.AsSpan(BlockBytes), iv, PaddingMode.PKCS7);
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
            return true;
        }
        catch (Exception ex) when (ex is CryptographicException or ArgumentException)
        {
            Console.Error.WriteLine("TryDecrypt Fail: " + ex.Message);
            text = "";
            return false;
        }
    }

    public string EncryptS(string data) => Convert.ToBase64String(Encrypt(data));

    public bool TryDecryptS(string? data, out string text)
    {
        text = "";
        if (string.IsNullOrEmpty(data))
            return false;
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(data);
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine("TryDecryptS Fail: " + ex.Message);
            return false;
        }
        return TryDecrypt(bytes, out text);
    }

    private Aes Engine(byte[] iv)
    {
        var aes = Aes.Create();
        aes.KeySize = KeyBytes * 8;
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(
            password,
            iv,
            Iterations,
            HashAlgorithmName.SHA1,
            KeyBytes
        );
        return aes;
    }
}
