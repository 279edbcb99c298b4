namespace Cinevale.Platform;

/// <summary>A cipher that turns a text into a self-contained enciphered byte string, or its Base64 text, and back.</summary>
public interface IAS
{
    byte[] Encrypt(string data);

    bool TryDecrypt(byte[]? data, out string text);

    string EncryptS(string data);

    bool TryDecryptS(string? data, out string text);
}
