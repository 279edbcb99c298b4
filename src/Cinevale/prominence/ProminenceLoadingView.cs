using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// What covers the city while prominence rebuilds it: the white flash, the loading screen with its title, words and
/// filling bar, and the clouds that part over the new run. It takes every press while any part is shown.
/// </summary>
public sealed class ProminenceLoadingView : Component
{
    public const string TitleTerm = "UI/ANIMATION_PROMINENCELOADING_TITLE";
    public const string InfoTerm = "UI/ANIMATION_PROMINENCELOADING_INFO";
    public const string LoadingTerm = "UI/ANIMATION_PROMINENCELOADING_LOADING_INFO";
    public const float BarWidth = 760;
    public const float BarHeight = 56;

    /// <summary>Height of a cloud's box for its width.</summary>
    public const float CloudAspect = 0.55f;

    public static readonly SKColor Sky = new(0xBF, 0xE8, 0xFF);

    public static readonly string[] CloudPictures =
    [
        "city/cloud_1",
        "city/cloud_2",
        "city/cloud_3",
    ];

    /// <summary>Where the clouds of the bank sit (centre x, centre y, width), in canvas units.</summary>
    public static readonly (float X, float Y, float W)[] CloudPlaces =
    [
        (-300, 640, 700),
        (320, 380, 760),
        (-260, 80, 820),
        (300, -220, 760),
        (-320, -520, 740),
        (280, -780, 700),
    ];

    public Image WhiteScreen { get; private set; } = null!;
    public Node LoadingScreen { get; private set; } = null!;
    public Image Cloud { get; private set; } = null!;
    public ProgressBar BarProgress { get; private set; } = null!;
    public Text TitleLoading { get; private set; } = null!;
    public Text InfoLoading { get; private set; } = null!;
    public Text LoadingTitle { get; private set; } = null!;

    public static ProminenceLoadingView Build()
    {
        var root = new Node("ProminenceEffect").Stretch();
        root.Add(InputBlocker.Backdrop());
        var loading = new Node("LoadingScreen").Stretch();
        loading.AddComponent(new Image { Color = Palette.Night, RaycastTarget = false });
        var trophy = new Node("Crown").Place(0, 260, 300, 300);
        trophy.AddComponent(
            new Image(TrophyTerms.Icon + "team_ticket")
            {
                PreserveAspect = true,
                RaycastTarget = false,
            }
        );
        loading.Add(trophy);
        var title = Theme.Words(Theme.TitleSize + 12, Palette.Gold, outlined: true);
        title.Place(0, 40, 960, 90);
        loading.Add(title);
        var info = Theme.Words(Theme.BodySize, Palette.Cream);
        info.Place(0, -60, 860, 110);
        info.RequireComponent<Text>().Wrap = true;
        loading.Add(info);
        var bar = new ProgressBar(BarWidth, BarHeight, Palette.Gold)
        {
            AnchoredPosition = new(0, -220),
        };
        loading.Add(bar);
        var words = Theme.Words(Theme.CaptionSize, Palette.Cream);
        words.Place(0, -300, 860, 50);
        loading.Add(words);
        root.Add(loading);
        var cloud = new Node("Cloud").Stretch();
        var cloudImage = cloud.AddComponent(new Image { Color = Sky, RaycastTarget = false });
        // A bank of clouds over the sky, which parts over the new run as the overlay fades.
        for (var i = 0; i < CloudPlaces.Length; i++)
        {
            var (x, y, w) = CloudPlaces[i];
            var puff = new Node("Cloud " + Engine.Formatting.Invariant.Text(i)).Place(
                x,
                y,
                w,
                w * CloudAspect
            );
            puff.AddComponent(
                new Image(CloudPictures[i % CloudPictures.Length])
                {
                    PreserveAspect = true,
                    RaycastTarget = false,
                }
            );
            cloud.Add(puff);
        }
        root.Add(cloud);
        var white = new Node("WhiteScreen").Stretch();
        var whiteImage = white.AddComponent(
            new Image { Color = SKColors.White, RaycastTarget = false }
        );
        root.Add(white);
        var view = root.AddComponent(new ProminenceLoadingView());
        view.WhiteScreen = whiteImage;
        view.LoadingScreen = loading;
        view.Cloud = cloudImage;
        view.BarProgress = bar;
        view.TitleLoading = title.RequireComponent<Text>();
        view.InfoLoading = info.RequireComponent<Text>();
        view.LoadingTitle = words.RequireComponent<Text>();
        root.SetActive(false);
        return view;
    }

    public void SetTexts()
    {
        TitleLoading.Content = Terms.Get(TitleTerm);
        InfoLoading.Content = Terms.Get(InfoTerm);
        LoadingTitle.Content = Terms.Get(LoadingTerm);
    }

    /// <summary>Shows one part of the transition alone; the gallery poses each part through it.</summary>
    public void Pose(bool white, bool loading, bool cloud, float progress = 0)
    {
        Node.SetActive(white || loading || cloud);
        Node.SetAsLastSibling();
        WhiteScreen.Node.SetActive(white);
        WhiteScreen.Color = SKColors.White;
        LoadingScreen.SetActive(loading);
        Cloud.Node.SetActive(cloud);
        Cloud.Color = Sky;
        // A bank that parted before is gathered again.
        var puffs = Cloud.Node.Children;
        for (var i = 0; i < puffs.Count && i < CloudPlaces.Length; i++)
        {
            puffs[i].KillTweens();
            puffs[i].AnchoredPosition = new(CloudPlaces[i].X, CloudPlaces[i].Y);
            if (puffs[i].GetComponent<Image>() is { } image)
                image.Color = SKColors.White;
        }
        BarProgress.Value = progress;
    }
}
