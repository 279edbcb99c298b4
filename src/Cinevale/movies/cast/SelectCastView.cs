/*
 * Builds the cast page and shows what SelectCastPresenter tells it, holding no picks of its own.
 * Build assembles the nodes once and hands them to the init-only properties; the presenter then
 * calls Open on each visit, ChangeCast as the count changes and ShowRedirect after filling the
 * rows. The next button starts each visit hidden and appears through NextObject. Its glow is a
 * child animator that ChangeCast switches between two clips.
 */
using Cinevale.Engine;
using Cinevale.Ui;
using R3;
using SkiaSharp;

namespace Cinevale;

/// <summary>The cast list's page: the studio and genre, the count picked of the slots, the rows and the next button.</summary>
public sealed class SelectCastView : SubMenuView
{
    public const float TitleBounce = 1.5f;
    /// <summary>
    /// Length of one stretch; the bounce plays it out and back, so it lasts 0.4 seconds in all.
    /// </summary>
    public const float TitleBounceSeconds = 0.2f;
    public const float NextBounceSeconds = 0.1f;
    public const string NextTerm = "UI/MENU_STUDIO_CAST_NEXT";
    public const float CountHeight = 44;

    /// <summary>The next button's glow: still while the cast has room, a wave once it is full.</summary>
    public const string GlowIdle = "idle";
    public const string GlowWave = "button_wave_talent_select";

    /// <summary>One wave of the glow, in seconds, and how far past the button it spreads.</summary>
    public const float WaveSeconds = 0.9f;
    public const float WaveScale = 1.12f;
    public const float GlowMargin = 10;
    public const float GlowWidth = 8;

    /// <summary>A page's go-ahead button, at the right of its back button's row.</summary>
    public static ThemedButton BarButton(MenuPage page, string term, string name = "Next")
    {
        var button = Theme.PrimaryButton(term);
        var node = button.Node;
        node.Name = name;
        node.SizeDelta = new(BarButtonWidth, MenuPage.BarHeight);
        // Anchored to the middle of the row's right edge, then moved left by half its width, 120
        // units, to lie inside the row.
        node.AnchorMin = node.AnchorMax = new(1, 0.5f);
        node.AnchoredPosition = new(-BarButtonWidth / 2, 0);
        // The page must have been made with a back button that already has a parent, since both
        // are dereferenced unchecked.
        page.Back!.Node.Parent!.Add(node);
        return button;
    }

    public const float BarButtonWidth = 240;

    public Text? titleCast { get; init; }
    public Node? itemViewList { get; init; }
    public Button? previousBtn { get; init; }
    public Button? nextBtn { get; init; }
    public Node? nextObject { get; init; }
    public Animator? glowingNextObject { get; init; }
    public Text? titleStudio { get; init; }
    public Node? redirectItemView { get; init; }
    public Button? redirectBtn { get; init; }

    public void AddView(CastItemView item)
    {
        itemViewList?.Add(item.Node);
        // Build puts the redirect in the list before any cast row, so it is moved back to the end
        // after each addition.
        redirectItemView?.SetAsLastSibling();
    }

    public override void Open()
    {
        base.Open();
        var presenter = StudioPresenter.Instance;
        // The studio number is zero-based and shown from one: studio 0 reads as 1, as does no
        // studio at all. A missing genre leaves its place empty.
        if (titleStudio is not null)
            titleStudio.Content = Terms.Format(
                "UI/MENU_STUDIO_CAST_TITLESTUDIO",
                (presenter?.studioChosen?.studioNumber ?? 0) + 1,
                presenter?.genreChosen?.name.ToUpperInvariant() ?? ""
            );
        nextObject?.SetActive(false);
    }

    public void ChangeCast(int count, int maximum)
    {
        if (titleCast is null)
            return;
        // A count of zero, as on opening, only rewrites the text, without a bounce or a change of
        // glow.
        if (count > 0)
        {
            // Finishing a running bounce first keeps a quick second pick from starting at a
            // half-stretched height and returning to that.
            titleCast.Node.KillTweens(complete: true);
            titleCast.Node.TweenScaleY(TitleBounce, TitleBounceSeconds).SetLoops(2, LoopType.Yoyo);
            // With 2 slots, one pick keeps the glow idle and the second starts the wave.
            glowingNextObject?.Play(count < maximum ? GlowIdle : GlowWave);
        }
        titleCast.Content = Terms.Format("UI/MENU_STUDIO_CAST_TITLECAST", count, maximum);
    }

    public void NextObject(bool show)
    {
        if (nextObject is null)
            return;
        nextObject.SetActive(show);
        if (!show)
            return;
        nextObject.KillTweens(complete: true);
        nextObject.TweenScaleY(TitleBounce, NextBounceSeconds).SetLoops(2, LoopType.Yoyo);
    }

    public void ShowRedirect(bool show, CompositeDisposable group)
    {
        redirectItemView?.SetActive(show);
        // Subscribes only while the redirect is shown. The caller owns the group and must clear it
        // between visits, or one press would be handled repeatedly.
        if (show)
            redirectBtn
                ?.OnClick.Subscribe(static _ =>
                    BuildingScrollSnap.Instance?.GotoBuilding((int)BuildingType.ACADEMY)
                )
                .AddTo(group);
    }

    /// <summary>
    /// A gold ring just outside the next button that ripples outward while the cast is full. It rides on the button,
    /// so it hides with it.
    /// </summary>
    private static Animator Glow(Node button)
    {
        // The negative inset pushes the ring 10 units beyond each edge of the button; the corner
        // radius grows by the same amount to stay parallel to the button's corners.
        var halo = new Node("Glow").Stretch(-GlowMargin);
        halo.AddComponent(
            new RoundedBox(SKColors.Transparent)
            {
                CornerRadius = Theme.CornerRadius + GlowMargin,
                OutlineWidth = GlowWidth,
                OutlineColor = Palette.Gold,
                RaycastTarget = false,
            }
        );
        button.Add(halo);
        var animator = halo.AddComponent<Animator>();
        // A zero-length clip that sets alpha to 0 and scale to 1, so leaving the wave midway
        // leaves no ring behind.
        animator.AddState(new ClipBuilder(GlowIdle, 0).Alpha("", 0, 0).Scale("", 0, 1).Build());
        // Over 0.9 seconds the ring grows from 1 to 1.12 while fading from 0.85 to 0. It is
        // invisible at the end, which hides the jump back to the starting size on each loop.
        animator.AddState(
            new ClipBuilder(GlowWave, WaveSeconds)
                .Looping()
                .Alpha("", 0, 0.85f)
                .Alpha("", WaveSeconds, 0, Ease.OutQuad)
                .Scale("", 0, 1)
                .Scale("", WaveSeconds, WaveScale, Ease.OutQuad)
                .Build()
        );
        animator.Play(GlowIdle);
        return animator;
    }

    public static SelectCastView Build()
    {
        // The back button is required here: BarButton hangs the next button in its row.
        var page = new MenuPage("SelectCast", withBack: true);
        var count = Theme.Words(Theme.BodySize, Palette.Muted);
        count.AnchorMin = new(0, 1);
        count.AnchorMax = new(1, 1);
        count.Pivot = new(0.5f, 1);
        count.SizeDelta = new(0, CountHeight);
        page.Body.Add(count);
        var rows = PageScroll.Rows();
        // The list starts below the 44 units taken by the count line.
        page.Body.Add(PageScroll.Viewport(CountHeight, 0, rows));
        var redirect = new Card(
            "ui/cap",
            Palette.Blue,
            "UI/MENU_STUDIO_CAST_LOCKED_REDIRECTBUTTONTITLE",
            "Redirect"
        )
            .WithCaption("UI/MENU_STUDIO_CAST_LOCKED_TITLE")
            .WithAction(Theme.PrimaryButton("UI/MENU_STUDIO_CAST_LOCKED_REDIRECTBUTTONINFO"));
        redirect.SizeDelta = new(MenuPage.RowWidth, Card.DefaultHeight);
        redirect.Caption!.Wrap = true;
        // Stays hidden until ShowRedirect finds it is needed.
        redirect.SetActive(false);
        rows.Add(redirect);
        var next = BarButton(page, NextTerm);
        var glow = Glow(next.Node);
        return page.Root.AddComponent(
            new SelectCastView
            {
                titleCast = count.RequireComponent<Text>(),
                itemViewList = rows,
                previousBtn = page.Back,
                nextBtn = next,
                nextObject = next.Node,
                glowingNextObject = glow,
                titleStudio = page.Title,
                redirectItemView = redirect,
                redirectBtn = redirect.Action,
            }
        );
    }
}
