/*
 * Holds localisation keys rather than words: a title term goes into a GameNotice as it is, while a
 * body term must be looked up first, because GameNotice.Text is displayed unchanged.
 */
namespace Cinevale;

/// <summary>The terms of the game's notices about itself.</summary>
public static class GameNoticeTerms
{
    public const string CloudTitle = "UI/POPUP_NOTICE_CLOUD_TITLE";
    public const string CloudUnreachable = "UI/POPUP_NOTICE_CLOUD_UNREACHABLE";
    public const string CloudUnreadable = "UI/POPUP_NOTICE_CLOUD_UNREADABLE";
    public const string RestoredTitle = "UI/POPUP_NOTICE_RESTORED_TITLE";
    public const string Restored = "UI/POPUP_NOTICE_RESTORED";
    public const string KeptAsideTitle = "UI/POPUP_NOTICE_KEPT_ASIDE_TITLE";
    public const string KeptAside = "UI/POPUP_NOTICE_KEPT_ASIDE";
}
