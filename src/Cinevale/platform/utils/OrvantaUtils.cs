/*
 * Builds file paths under the writable data folder, saves and loads whole files there, and
 * converts text to and from other forms. Both save and both read methods get their path from
 * appendPersistentPath, which checks the name, and differ in extension: bytes use "dat", text uses
 * "txt" in UTF-8. The folder itself comes from InternalPersistentDataPath. The conversion methods
 * touch no files and share no state.
 */
using System.Security.Cryptography;
using System.Text;

namespace Cinevale.Platform;

/// <summary>
/// Small file and text utilities over the writable data folder. File names are the caller's and may come from outside:
/// a rooted name or one that climbs out of the folder is refused.
/// </summary>
public static class OrvantaUtils
{
    /// <summary>The writable data folder, found once.</summary>
    public static string persistentDataPathInternal =>
        InternalPersistentDataPath.persistentDataPathInternal;

    public static bool IsDirectoryWritable(string path) =>
        InternalPersistentDataPath.IsDirectoryWritable(path);

    public static string? GetPersistentDataPath(IReadOnlyList<string> components) =>
        InternalPersistentDataPath.Resolve(components, "", "Get Persistent Data Path failed: ");

    public static string appendPersistentPath(string fileName, string fileType)
    {
        // Both separators are split on, whatever the platform, and only a whole part equal to ".."
        // is refused: "a/../b" throws, while "a..b" passes. The name "saves/slot1" with type "dat"
        // ends as "/saves/slot1.dat" under the folder.
        if (
            string.IsNullOrEmpty(fileName)
            || Path.IsPathRooted(fileName)
            || fileName.Split('/', '\\').Any(part => part == "..")
        )
            throw new ArgumentException(
                "The file name must stay inside the data folder.",
                nameof(fileName)
            );
        return $"{persistentDataPathInternal}/{fileName}.{fileType}";
    }

    public static void SaveToFile(string filename, byte[] data)
    {
        ArgumentException.ThrowIfNullOrEmpty(filename);
        OwnerOnlyFile.WriteBytes(appendPersistentPath(filename, "dat"), data);
    }

    /// <summary>
    /// Returns false only for a null or empty name. A missing file still gives true with null data,
    /// so callers must test the data as well; a refused name throws.
    /// </summary>
    public static bool ReadFromFile(string filename, out byte[]? data)
    {
        data = null;
        if (string.IsNullOrEmpty(filename))
            return false;
        var path = appendPersistentPath(filename, "dat");
        if (File.Exists(path))
            data = File.ReadAllBytes(path);
        return true;
    }

    /// <summary>
    /// Bytes and text saved under one name do not overwrite each other, as "slot" becomes slot.dat
    /// or slot.txt.
    /// </summary>
    public static void SaveToFile(string filename, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(filename);
        OwnerOnlyFile.WriteBytes(
            appendPersistentPath(filename, "txt"),
            Encoding.UTF8.GetBytes(text)
        );
    }

    /// <summary>
    /// Follows the byte version's rule, except that a missing file gives true with an empty text,
    /// which looks the same as an empty file.
    /// </summary>
    public static bool ReadFromFile(string filename, out string text)
    {
        text = "";
        if (string.IsNullOrEmpty(filename))
            return false;
        var path = appendPersistentPath(filename, "txt");
        if (File.Exists(path))
            text = File.ReadAllText(path, Encoding.UTF8);
        return true;
    }

    public static string make64(string text) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Reverses make64, which turns "A" into "QQ=="; input that is not valid Base64 throws a
    /// FormatException.
    /// </summary>
    public static string get64(string text) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(text));

    /// <summary>Lower-case hexadecimal MD5 digest of the text's UTF-8 bytes.</summary>
    public static string getMd5Hash(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The text's 16-bit code units as raw bytes, low byte first.</summary>
    public static byte[] GetBytes(string text)
    {
        var bytes = new byte[text.Length * sizeof(char)];
        for (var i = 0; i < text.Length; i++)
        {
            // The cast keeps the low eight bits and the shift below brings down the high eight:
            // '€', 0x20AC, becomes AC 20.
            bytes[2 * i] = (byte)text[i];
            bytes[2 * i + 1] = (byte)(text[i] >> 8);
        }
        return bytes;
    }

    /// <summary>
    /// Reverses GetBytes by joining each pair, low byte first, so AC 20 gives 0x20AC again.
    /// Unpaired surrogates survive the round trip, which UTF-8 would replace.
    /// </summary>
    public static string GetString(byte[] bytes)
    {
        // Integer division ignores an odd last byte: five bytes give two characters.
        var chars = new char[bytes.Length / sizeof(char)];
        for (var i = 0; i < chars.Length; i++)
            chars[i] = (char)(bytes[2 * i] | bytes[2 * i + 1] << 8);
        return new string(chars);
    }
}
