/*
 * Holds the currency row's controls and slides the row in and out, together with the city's page
 * dots when it has been given them. OpenMenu and CloseMenu each stop the slide in progress before
 * starting their own, so either can interrupt the other. The row's tween also switches both nodes
 * off at the end of a closing.
 */
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The currency bar: the four balances, each with a button to the building where it is earned or spent, and the
/// side panels' buttons. The city's page dots, when given, ride with it.
/// </summary>
public sealed class TopUIPrimaryView : Component
{
    private Tween tween;
    private Tween dotsTween;
    /// <summary>
    /// The dots' resting height in local space, read on the first opening that has dots. The
    /// closing slide moves local Y while the opening one moves anchored Y, so the hidden place has
    /// to be worked out from this.
    /// </summary>
    private float pageBasePos;
    private bool isSet;

    public required RollingNumber goldenTicketTxt { get; init; }
    public required RollingNumber coinTxt { get; init; }
    public required RollingNumber gemTxt { get; init; }
    public required RollingNumber starPointTxt { get; init; }
    public required Button goldenTicketBtn { get; init; }
    public required Button coinBtn { get; init; }
    public required Button gemBtn { get; init; }
    public required Button starPointBtn { get; init; }
    public required Button profileBtn { get; init; }
    public required Button settingBtn { get; init; }
    public required Button encyclopediaBtn { get; init; }

    /// <summary>The city's page dots; the pager hands them over when it builds them.</summary>
    public Node? pageSelectionBottom { get; set; }

    public void Initialize()
    {
        Node.SetActive(true);
        pageSelectionBottom?.SetActive(true);
    }

    public void OpenMenu()
    {
        tween.Kill();
        if (pageSelectionBottom is { } dots && !isSet)
        {
            dots.AnchoredPosition = new(dots.AnchoredPosition.X, TopBarSlide.DotsShownY);
            pageBasePos = dots.LocalPosition.Y;
            isSet = true;
        }
        Node.SetActive(true);
        tween = Node.TweenLocalY(TopBarSlide.CurrencyShownY, TopBarSlide.Seconds);
        if (pageSelectionBottom is { } shown)
        {
            dotsTween.Kill();
            shown.SetActive(true);
            dotsTween = shown.TweenAnchoredY(TopBarSlide.DotsShownY, TopBarSlide.Seconds);
        }
    }

    public void CloseMenu()
    {
        tween.Kill();
        var node = Node;
        var dots = pageSelectionBottom;
        // The nodes are switched off only after the slide, so they stay visible on the way out.
        // Reopening kills this tween first, which keeps it from switching off a row just shown.
        tween = node.TweenLocalY(TopBarSlide.HiddenY, TopBarSlide.Seconds)
            .OnComplete(() =>
            {
                node.SetActive(false);
                dots?.SetActive(false);
            });
        if (dots is not null)
        {
            dotsTween.Kill();
            dotsTween = dots.TweenLocalY(
                pageBasePos - TopBarSlide.DotsHiddenDrop,
                TopBarSlide.Seconds
            );
        }
    }

    public void UnactiveMenu() => Node.SetActive(false);

    /// <summary>
    /// Any currency not named here gets the star text rather than an error.
    /// </summary>
    public RollingNumber Balance(Currency currency) =>
        currency switch
        {
            Currency.Ticket => goldenTicketTxt,
            Currency.Coin => coinTxt,
            Currency.Gem => gemTxt,
            _ => starPointTxt,
        };
}
