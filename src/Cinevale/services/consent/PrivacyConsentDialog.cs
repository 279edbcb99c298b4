/*
 * Builds the popup's content once, in the constructor, and attaches no handlers to its buttons
 * itself, so a press becomes an answer only through code that uses Accept and Decline.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The privacy question: a popup with an accept and a decline button. Closing it counts as declining.</summary>
public sealed class PrivacyConsentDialog : PopUpFrame
{
    public const string NodeName = "PrivacyConsent";

    public const string AcceptName = "PrivacyAccept";

    public PrivacyConsentDialog()
        : base("UI/POPUP_PRIVACY_TITLE", PopUpSize.Small, NodeName)
    {
        Accept = Theme.PrimaryButton("UI/POPUP_PRIVACY_ACCEPT");
        // Named by a public constant, so other code can look for this node without holding the
        // dialog.
        Accept.Node.Name = AcceptName;
        Decline = Theme.QuietButton("UI/POPUP_PRIVACY_DECLINE");
        Decline.Node.Name = "PrivacyDecline";
        Body = new Column(gap: Theme.GapLarge)
        {
            Theme.Paragraph("UI/POPUP_PRIVACY_INFO"),
            new Row(gap: Theme.Gap) { Decline.Node, Accept.Node },
        };
    }

    public ThemedButton Accept { get; }

    public ThemedButton Decline { get; }
}
