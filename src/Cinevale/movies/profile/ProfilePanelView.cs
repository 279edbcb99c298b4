using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// The director's profile panel: his name, level and revenue, the next level that brings a reward, the buttons to
/// his CV and to the achievements, and the game-service block with its sign-in button.
/// </summary>
public sealed class ProfilePanelView : Component, ISidePanelView
{
    /// <summary>Where the background stands open and closed, in its parent's units, and how long it slides.</summary>
    public const float BackgroundOpenX = ProfileLayout.ScreenMargin + Ui.SidePanelFrame.Width / 2;
    public const float BackgroundClosedX = -455;
    public const float OpenSeconds = 0.5f;
    public const float CloseSeconds = 0.3f;
    public const float PanelOpenSeconds = 0.3f;

    private Tween slide;

    public required Button previousBtn { get; init; }
    public required Button detailButton { get; init; }
    public required Button achievementButton { get; init; }
    public required Ui.ThemedButton googlePlayBtn { get; init; }
    public required Node Background { get; init; }
    public required Text Revenue { get; init; }
    public required Text NextRewardTitleText { get; init; }
    public required Text NextRewardLevel { get; init; }

    /// <summary>The caption before the next reward's level; past the last reward there is no level to reach.</summary>
    public required Node reachLevelTitle { get; init; }
    public required Text CurrentLevel { get; init; }
    public required Text nameTxt { get; init; }
    public required Text googlePlayLoginStatusText { get; init; }
    public required Text googlePlayBtnText { get; init; }
    public required Node blocker { get; init; }
    public required Node googleIosLoginCenter { get; init; }
    public required Node achievementBlock { get; init; }
    public required Image NextRewardIcon { get; init; }

    /// <summary>The status's colour signed out and signed in: connected reads as good news, not as a warning.</summary>
    public SKColor LoginBtnColor { get; init; } = Ui.Palette.Muted;
    public SKColor LogoutBtnColor { get; init; } = Ui.Palette.Green;

    /// <summary>Whether the game service is signed in; the panel shows the signed-out look without one.</summary>
    public Func<bool>? SignedIn { get; set; }

    /// <summary>Whether the cloud save could not be read or reached this run; signed in, the status line says so.</summary>
    public Func<bool>? CloudFailing { get; set; }

    /// <summary>The status's colour signed in while the cloud save is out of reach: a warning, not good news.</summary>
    public SKColor CloudFailingColor { get; init; } = Ui.Palette.Red;

    /// <summary>How long after the panel starts to leave a house advert may show, in seconds.</summary>
    public const float InterstitialDelaySeconds = 0.15f;

    public void Initialize()
    {
        var texts = TextTable.Of(Runtime);
        NextRewardLevel.Content = texts.Get(ProfileTerms.Max);
        NextRewardTitleText.Content = texts.Get(ProfileTerms.MaxMilestone);
        Node.SetActive(false);
    }

    public void Open()
    {
        CheckLogin();
        slide.Kill();
        Background.KillTweens();
        Background.TweenAnchoredX(BackgroundOpenX, OpenSeconds).SetEase(Ease.OutQuad);
        slide = Node.TweenAnchoredX(0, PanelOpenSeconds);
        nameTxt.Content = PlayerPersistence.Instance?.name.Value ?? "";
        Node.SetActive(true);
    }

    public void Close()
    {
        var node = Node;
        Background.KillTweens();
        Background
            .TweenAnchoredX(BackgroundClosedX, CloseSeconds)
            .SetEase(Ease.InQuad)
            .OnComplete(() => node.SetActive(false));
        // A house advert may follow the panel, once the panel has begun to leave.
        Routines.Delay(
            InterstitialDelaySeconds,
            static () =>
            {
                if (CrossPromoteManager.ready)
                    CrossPromoteManager.ShowInterstitialPlayer();
            },
            owner: this
        );
    }

    public Button PreviousBtn() => previousBtn;

    public Node SceneObject() => Node;

    public void CheckLogin()
    {
        if (SignedIn is null)
        {
            googleIosLoginCenter.SetActive(false);
            return;
        }
        googleIosLoginCenter.SetActive(true);
        if (!SignedIn())
            GooglePlayIsDisconnected();
        else if (CloudFailing?.Invoke() ?? false)
            Look(
                ProfileTerms.Logout,
                ProfileTerms.CloudFailing,
                CloudFailingColor,
                Ui.ButtonStyle.Quiet
            );
        else
            GooglePlayIsConnected();
    }

    public void GooglePlayIsConnected() =>
        Look(ProfileTerms.Logout, ProfileTerms.Connected, LogoutBtnColor, Ui.ButtonStyle.Quiet);

    public void GooglePlayIsDisconnected() =>
        Look(ProfileTerms.Login, ProfileTerms.Disconnected, LoginBtnColor, Ui.ButtonStyle.Primary);

    private void Look(string button, string status, SKColor color, Ui.ButtonStyle style)
    {
        var texts = TextTable.Of(Runtime);
        googlePlayBtnText.Content = texts.Get(button);
        googlePlayLoginStatusText.Content = texts.Get(status);
        googlePlayLoginStatusText.Color = color;
        googlePlayBtn.Style = style;
        // The label takes the new style's look whole: ink words on the quiet face carry no ink outline.
        googlePlayBtnText.Color = style.Label;
        googlePlayBtnText.OutlineColor = Ui.Palette.Ink;
        googlePlayBtnText.OutlineWidth = style.OutlinedLabel ? Ui.Theme.TextOutline : 0;
    }
}
