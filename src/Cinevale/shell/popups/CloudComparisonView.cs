using System.Collections;
using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The cloud copy beside the device's save: revenue, gems and play time on each side, the two choices, and a reveal
/// that brings the two sides and the choices in one after the other; a tap on the window skips it.
/// </summary>
public sealed class CloudComparisonView : PopUpView
{
    public const string TitleTerm = "UI/POPUP_CLOUDCOMPARISON_TITLE";
    public const string CloudTitleTerm = "UI/POPUP_CLOUDCOMPARISON_CLOUDTITLE";
    public const string LocalTitleTerm = "UI/POPUP_CLOUDCOMPARISON_LOCALTITLE";
    public const string RevenueTerm = "UI/POPUP_CLOUDCOMPARISON_TOTALREVENUETITLE";
    public const string GemTerm = "UI/POPUP_CLOUDCOMPARISON_CURRENTGEMTITLE";
    public const string PlayTimeTerm = "UI/POPUP_CLOUDCOMPARISON_PLAYTIMETITLE";
    public const string CloudButtonTerm = "UI/POPUP_CLOUDCOMPARISON_BUTTONCLOUDTEXT";
    public const string LocalButtonTerm = "UI/POPUP_CLOUDCOMPARISON_BUTTONLOCALTEXT";
    public const string InfoTerm = "UI/POPUP_CLOUDCOMPARISON_INFOTEXT";
    public const string InfoLocalTerm = "UI/POPUP_CLOUDCOMPARISON_INFOLOCALTEXT";

    /// <summary>The tag of the reveal's routine, which a skip stops.</summary>
    public const string RevealTag = "popup";

    /// <summary>How far each revealed part swells before it settles, and its share of its step for each way.</summary>
    public const float RevealSwell = 1.25f;

    public const float RevealShare = 0.4f;

    public const string Zero = "0";

    public static readonly string[] RowTerms = [RevenueTerm, GemTerm, PlayTimeTerm];

    public static readonly Vector2 Size = new(960, 1150);

    public const float CardWidth = 410;

    public ThemedButton chooseLocalButton { get; private set; } = null!;

    public ThemedButton chooseCloudButton { get; private set; } = null!;

    public Button skipBtn { get; private set; } = null!;

    /// <summary>The device's keys of the rows: revenue, gems and, last, the play time in seconds.</summary>
    public string[] localsaveKeys { get; set; } =
    [PlayerKeys.TotalRevenue, PlayerKeys.Gem, TimeManager.PlayTimeKey];

    public Text[] localAmountText { get; private set; } = [];

    public Text[] cloudAmountText { get; private set; } = [];

    public LocalisedText cloudTitle { get; private set; } = null!;

    public LocalisedText localTitle { get; private set; } = null!;

    public LocalisedText titleText { get; private set; } = null!;

    public LocalisedText infoText { get; private set; } = null!;

    public LocalisedText infoLocalText { get; private set; } = null!;

    /// <summary>The parts revealed one by one: the device's side, the cloud's side and the choices.</summary>
    public Node[] popupContent { get; private set; } = [];

    /// <summary>Seconds the whole reveal lasts.</summary>
    public float PopUpDuration { get; set; } = 1.5f;

    /// <summary>Builds the popup's node: the dark backdrop, hidden until it asks, and the window over it.</summary>
    public static Node BuildPopUp(Node layer)
    {
        var view = Build();
        var background = new Node("Background").Stretch().With(new Image { Color = Palette.Night });
        background.SetActive(false);
        var node = PopUpHolder.Add(layer, new CloudComparisonPresenter(view, background), view);
        node.Add(background);
        background.SetAsFirstSibling();
        return node;
    }

    public static CloudComparisonView Build()
    {
        var window = new PopUpWindow("CloudComparisonWindow", TitleTerm, Size);
        var info = window.AddParagraph("Info", 110);
        info.Node.AddComponent(new LocalisedText(InfoTerm));
        var sides = new Node("Sides") { SizeDelta = new(0, 580) };
        sides.AddComponent(new LayoutElement { PreferredHeight = 580 });
        var local = Side("Device", LocalTitleTerm, "popups/device", 0, out var localValues);
        var cloud = Side("Cloud", CloudTitleTerm, "popups/cloud", 1, out var cloudValues);
        sides.Add(local);
        sides.Add(cloud);
        window.Body.Add(sides);
        var infoLocal = window.AddParagraph("InfoLocal", 110);
        infoLocal.Node.AddComponent(new LocalisedText(InfoLocalTerm));

        var keepLocal = PopUpButtons.Answer(Theme.QuietButton(LocalButtonTerm), "KeepDevice", 380);
        var takeCloud = PopUpButtons.Answer(Theme.PrimaryButton(CloudButtonTerm), "TakeCloud", 380);
        window.Buttons.Add(keepLocal.Node);
        window.Buttons.Add(takeCloud.Node);

        // A tap anywhere on the window while it reveals shows everything at once.
        var skip = new Node("Skip").Stretch();
        skip.AddComponent(new InputBlocker());
        var skipButton = skip.AddComponent(new Button { InteractableLook = static (_, _) => { } });
        skipButton.Target = new Node("Still");
        skip.SetActive(false);
        window.Add(skip);

        var view = window.AddComponent(new CloudComparisonView());
        view.chooseLocalButton = keepLocal;
        view.chooseCloudButton = takeCloud;
        view.skipBtn = skipButton;
        view.localAmountText = localValues;
        view.cloudAmountText = cloudValues;
        view.localTitle = local.Find("Heading")!.RequireComponent<LocalisedText>();
        view.cloudTitle = cloud.Find("Heading")!.RequireComponent<LocalisedText>();
        view.titleText = window.Title;
        view.infoText = info.Node.GetComponent<LocalisedText>()!;
        view.infoLocalText = infoLocal.Node.GetComponent<LocalisedText>()!;
        view.popupContent = [local, cloud, window.Buttons];
        skipButton.Clicked += view.skip;
        return view;
    }

    private static Node Side(
        string name,
        string headingTerm,
        string picture,
        int column,
        out Text[] values
    )
    {
        var card = new Node(name)
        {
            AnchorMin = new(column, 0.5f),
            AnchorMax = new(column, 0.5f),
            Pivot = new(column, 0.5f),
            SizeDelta = new(CardWidth, 560),
        };
        card.AddComponent(new RoundedBox(Palette.Card) { OutlineWidth = Theme.Outline - 2 });
        var icon = new Node("Icon") { SizeDelta = new(96, 96), AnchoredPosition = new(0, 200) };
        icon.AddComponent(new Image(picture) { PreserveAspect = true, RaycastTarget = false });
        card.Add(icon);
        var heading = Theme.Heading(headingTerm);
        heading.Name = "Heading";
        heading.SizeDelta = new(CardWidth - 40, 56);
        heading.AnchoredPosition = new(0, 125);
        card.Add(heading);
        values = new Text[RowTerms.Length];
        for (var i = 0; i < RowTerms.Length; i++)
        {
            var y = 60 - i * 112;
            var label = Theme.Caption(RowTerms[i]);
            label.SizeDelta = new(CardWidth - 40, 40);
            label.AnchoredPosition = new(0, y);
            card.Add(label);
            var value = Theme.Words(Theme.HeadingSize, Palette.Violet);
            value.Name = "Value" + i.ToString(CultureInfo.InvariantCulture);
            value.SizeDelta = new(CardWidth - 40, 56);
            value.AnchoredPosition = new(0, y - 44);
            card.Add(value);
            values[i] = value.RequireComponent<Text>();
        }
        return card;
    }

    public override void Initialize()
    {
        BacktoNormal(false);
        cloudTitle.Show(CloudTitleTerm);
        localTitle.Show(LocalTitleTerm);
        titleText.Show(TitleTerm);
        infoText.Show(InfoTerm);
        infoLocalText.Show(InfoLocalTerm);
        base.Initialize();
    }

    /// <summary>Fills both sides and pops the window; the reveal starts once the pop has settled.</summary>
    public void Open(IReadOnlyList<string> cloudValues)
    {
        for (var i = 0; i < localAmountText.Length; i++)
        {
            var there = i < cloudValues.Count ? cloudValues[i] : "";
            cloudAmountText[i].Content = there.Length > 0 ? there : Zero;
            localAmountText[i].Content = DeviceValue(
                localsaveKeys[i],
                i == localAmountText.Length - 1
            );
        }
        // The parts wait hidden for the reveal, even before the view was ever initialised.
        BacktoNormal(false);
        Settled -= StartReveal;
        Settled += StartReveal;
        Show();
    }

    public override void Close()
    {
        Settled -= StartReveal;
        if (Node.Runtime is not null)
            Routines.StopByTag(RevealTag);
        BacktoNormal(false);
        base.Close();
    }

    /// <summary>Every part at rest and shown, or hidden.</summary>
    public void BacktoNormal(bool active)
    {
        foreach (var part in popupContent)
        {
            part.KillTweens();
            part.LocalScale = Vector2.One;
            part.SetActive(active);
        }
    }

    /// <summary>Ends the reveal with everything in view.</summary>
    public void skip()
    {
        Routines.StopByTag(RevealTag);
        skipBtn.Node.SetActive(false);
        BacktoNormal(true);
    }

    public IEnumerator PopUp()
    {
        var step = PopUpDuration / popupContent.Length;
        yield return Wait.RealSeconds(step);
        foreach (var part in popupContent)
        {
            part.SetActive(true);
            Tween
                .Sequence()
                .Append(part.TweenScale(RevealSwell, RevealShare * step).SetUpdate(true))
                .Append(part.TweenScale(1, RevealShare * step).SetUpdate(true));
            yield return Wait.RealSeconds(step);
        }
        BacktoNormal(true);
        skipBtn.Node.SetActive(false);
    }

    /// <summary>Seconds as days and time, as the play time is shown on both sides.</summary>
    public static string Duration(float seconds) =>
        DurationText.ToDayTime(
            seconds,
            true,
            false,
            (term, args) =>
                Runtime.CurrentOrNull is { } runtime
                    ? TextTable.Of(runtime).Format(term, args)
                    : term
        );

    private void StartReveal()
    {
        Settled -= StartReveal;
        skipBtn.Node.SetActive(true);
        Routines.Start(PopUp(), RevealTag, this);
    }

    /// <summary>The device's value of a row: an abbreviated amount, or for the last row a duration.</summary>
    private static string DeviceValue(string key, bool duration)
    {
        var exists = Persistence.Exists(key);
        if (duration)
            return Duration(exists ? ValueConversion.To<float>(Persistence.LoadObject(key)) : 0);
        return exists
            ? Utility.ToAbbreviation(ValueConversion.To<double>(Persistence.LoadObject(key)))
            : Zero;
    }
}
