using System.Text;

namespace Cinevale;

/// <summary>The link of the support mail: a subject with the game's version and a body that says who writes from what.</summary>
public static class SupportMail
{
    public const string SubjectLead = "Customer Feedback | ";

    /// <summary>What the mail names as the device's model and kind on a computer.</summary>
    public const string DesktopModel = "Desktop";

    public const string DesktopType = "Desktop";

    /// <summary>What the player's message is written above; the lines under the rule tell the crew what they need.</summary>
    public const string BodyLead = "Please Enter your message here\n\n\n\n______\n Object ID: ";

    public static string Link(
        string address,
        string version,
        string objectId,
        string model,
        string system,
        string deviceType
    )
    {
        var body = new StringBuilder(BodyLead)
            .Append(objectId)
            .Append("\n Model: ")
            .Append(model)
            .Append("\n OS: ")
            .Append(system)
            .Append("\n Type: ")
            .Append(deviceType)
            .Append("\n Game Version: ")
            .Append(version)
            .ToString();
        return "mailto:"
            + address
            + "?subject="
            + Escape(SubjectLead + version)
            + "&body="
            + Escape(body);
    }

    /// <summary>
    /// The form encoding of a text (unreserved characters kept, a space as "+", every other byte of its UTF-8 form
    /// as %XX), with each "+" then sent as "%20": mail programs do not read "+" as a space.
    /// </summary>
    public static string Escape(string text)
    {
        var result = new StringBuilder(text.Length * 3);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '~')
                result.Append(c);
            else if (c == ' ')
                result.Append('+');
            else
                result.Append('%').Append(Hex[b >> 4]).Append(Hex[b & 0xF]);
        }
        return result.Replace("+", "%20").ToString();
    }

    private const string Hex = "0123456789ABCDEF";
}
