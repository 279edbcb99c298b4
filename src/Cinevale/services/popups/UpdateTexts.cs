/*
 * Groups the localisation keys of each popup variant, so that a title, its information and its
 * button label always change together.
 */
namespace Cinevale;

/// <summary>The three texts of one variant of the update popup.</summary>
public sealed record UpdateTexts(string Title, string Info, string Button)
{
    private const string Prefix = "UI/POPUP_UPDATE_";

    /// <summary>
    /// These are keys, not wording: the title here is "UI/POPUP_UPDATE_TITLE". The window is also
    /// built with this variant.
    /// </summary>
    public static readonly UpdateTexts Update = new(
        Prefix + "TITLE",
        Prefix + "INFO",
        Prefix + "BUTTON"
    );

    public static readonly UpdateTexts Restart = new(
        Prefix + "RESTARTTITLE",
        Prefix + "RESTARTINFO",
        Prefix + "RESTARTBUTTON"
    );

    public static readonly UpdateTexts Done = new(
        Prefix + "LOGGEDINTITLE",
        Prefix + "LOGGEDININFO",
        Prefix + "LOGGEDINBUTTON"
    );
}
