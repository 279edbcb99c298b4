using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>Builds the premiere popup: the poster, the match meter, the breakdown and the claim row.</summary>
public static class LaunchingLayout
{
    public const float WindowWidth = 980;
    public const float WindowHeight = 1480;
    public const float PosterWidth = 860;

    /// <summary>
    /// The rank badge beside the percentage, in design units: small enough to stand clear of the faces. The badge is
    /// shown at its picture's own size, so the rank pictures are drawn this size.
    /// </summary>
    public const float RankIconSize = 72;
    public const float PosterHeight = 360;
    public const float LogoSize = 180;
    public const float BarHeight = 52;
    public const float BarLeft = 70;

    /// <summary>The meter's bar centre below the top of its group, in design units.</summary>
    public const float BarY = -60;

    public const float RowHeight = 70;

    /// <summary>
    /// The top of the meter's moving parts below the top of its group, in design units: the faces riding above the
    /// bar stand the house gap below the percentage and the rank badge, even where a full match spreads them under
    /// the badge.
    /// </summary>
    public const float TrackTop = -186;

    /// <summary>
    /// The meter's group below the window's top, in design units: low enough that the skip button under a lesson
    /// bubble over the movie's card ends above the rank badge.
    /// </summary>
    public const float MeterTop = -510;

    /// <summary>The poster's top below the window's top, in design units.</summary>
    public const float PosterTop = -110;

    /// <summary>
    /// The rank stamp's middle below the window's top, in design units: between the faces below the meter's bar
    /// and the breakdown, where it covers nothing that counts while no face rides below the bar there.
    /// </summary>
    public const float StampY = -950;

    /// <summary>
    /// The rank stamp's middle when a face below the bar would lie under it: across the poster's foot, over the
    /// cast's names (their faces stand on the meter), with the title above it and the meter's head clear below.
    /// </summary>
    public const float StampOverPosterY = PosterTop - PosterHeight + 85;

    /// <summary>
    /// The middle of where the coin rain is born below the window's top, in design units: the poster's middle, so the
    /// coins are born hidden behind it and fall out from under its foot a few at a time.
    /// </summary>
    public const float RainY = PosterTop - PosterHeight / 2;

    /// <summary>The coin rain's coins across, in design units.</summary>
    public const float RainCoin = 64;

    /// <summary>The claim row's lower edge above the window's foot.</summary>
    public const float ClaimBottom = 50;

    public static Node Build(out LaunchingView view)
    {
        var root = new Node("LaunchResult").Stretch();
        var backdrop = InputBlocker.Backdrop("Backdrop");
        root.Add(backdrop);

        var window = new Node("Window")
        {
            SizeDelta = new(WindowWidth, WindowHeight),
            AnchoredPosition = new(0, -40),
        };
        var panel = new Panel(WindowWidth, WindowHeight);
        panel.Stretch();
        window.Add(panel);
        // The coins shower from behind the poster, out of its whole foot and behind the result, so they fall past
        // its words and numbers without hiding any, and no heap or row of them stands anywhere at the start.
        var rain = CoinRain();
        window.Add(rain.Node);
        root.Add(window);

        var (poster, title, logo, names) = Poster();
        var stamp = new RankStamp
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            AnchoredPosition = new(0, StampY),
        };
        var (meterGroup, meter, percent, rankIcon) = Meter();
        window.Add(meterGroup);

        var texts = Top(new Node("Texts") { SizeDelta = new(PosterWidth, 300) }, -1030);
        var matchTitle = Theme.Words(Theme.BodySize, Palette.Violet);
        matchTitle.Name = "MatchTitle";
        matchTitle.Anchor(new(0, 1), new(0, 1), new(0, 1));
        // Ends short of the percentage's box, so a long rank shrinks rather than touching it.
        matchTitle.SizeDelta = new(280, 50);
        matchTitle.AnchoredPosition = new(285, 0);
        meterGroup.Add(matchTitle);
        var (castRow, castCaption, castValue) = Row(
            "UI/POPUP_LAUNCHING_TALENTINCOME",
            0,
            Palette.Ink
        );
        var (matchRow, matchCaption, matchValue) = Row(
            "UI/POPUP_LAUNCHING_POTATOMULTIPLIER",
            1,
            Palette.Ink
        );
        var (timeRow, timeCaption, timeValue) = Row(
            "UI/POPUP_LAUNCHING_PRODUCTIONTIME",
            2,
            Palette.Ink
        );
        var (totalRow, _, totalValue) = Row(
            "UI/POPUP_LAUNCHING_TOTAL",
            3,
            Palette.Shade(Palette.Gold)
        );
        texts.Add(castRow);
        texts.Add(matchRow);
        texts.Add(timeRow);
        texts.Add(totalRow);
        window.Add(texts);

        var claimRow = new Node("ClaimRow")
        {
            AnchorMin = new(0.5f, 0),
            AnchorMax = new(0.5f, 0),
            SizeDelta = new(PosterWidth, Theme.ButtonHeight),
            AnchoredPosition = new(0, ClaimBottom + Theme.ButtonHeight / 2),
        };
        var share = Theme.QuietButton("UI/POPUP_LAUNCHING_SHARE");
        share.Node.Name = "Share";
        share.Node.AnchoredPosition = new(-220, 0);
        var claim = Theme.PrimaryButton("Extra/CLAIM");
        claim.Node.Name = "Claim";
        claim.Node.SizeDelta = new(380, Theme.ButtonHeight);
        claim.Node.AnchoredPosition = new(140, 0);
        claimRow.Add(share.Node);
        claimRow.Add(claim.Node);
        window.Add(claimRow);

        var skip = Theme.QuietButton("Extra/SKIP");
        skip.Node.Name = "Skip";
        skip.Node.SizeDelta = new(200, Theme.SmallestTap + 8);
        // Where the claim button will be: the skip button goes before the claim row is revealed.
        skip.Node.Anchor(new(0.5f, 0), new(0.5f, 0));
        skip.Node.AnchoredPosition = new(140, ClaimBottom + Theme.ButtonHeight / 2);
        window.Add(skip.Node);

        // The stamp lands over the poster when a face below the bar would lie under its own place.
        window.Add(poster);
        window.Add(stamp);
        window.Add(PopUpFrame.TitleRibbon("UI/POPUP_LAUNCHING_MOVIELAUNCHING", out _));

        // Last in the window, so that lifting a part over it leaves every other part's place as it was.
        var masking = new Node("Masking").Stretch();
        var dim = masking.AddComponent(RoundedBox.Shade(0, 40, takesTaps: true));
        window.Add(masking);
        var matchTitleText = matchTitle.RequireComponent<Text>();
        var highlight = new ResultHighlight
        {
            masking = dim,
            meterGroup = meterGroup,
            // The rank title rides in the meter's group, so it stands out with the meter.
            meterWords = [meter.Caption, percent, matchTitleText],
            rankIcon = rankIcon,
            texts = texts,
            bonusWords =
            [
                castValue,
                timeCaption,
                matchCaption,
                matchTitleText,
                timeValue,
                castCaption,
                matchValue,
            ],
            bonusCards =
            [
                .. new[] { castRow, matchRow, timeRow }.Select(row =>
                    row.RequireComponent<RoundedBox>()
                ),
            ],
        };

        view = root.AddComponent(
            new LaunchingView
            {
                claimBtn = claim,
                shareBtn = share,
                skipBtn = skip,
                titleTxt = title,
                logoImg = logo,
                featuringTxt = names,
                meter = meter,
                potatoMeterText = percent,
                potatoMeterImg = rankIcon,
                texts = texts,
                matchMeterTitleTxt = matchTitleText,
                talentIncomeTxt = castValue,
                matchMeterTxt = matchValue,
                productionTimeText = timeValue,
                incomeTotalTxt = totalValue,
                stamp = stamp,
                coinRain = rain,
                highlight = highlight,
                popupContent = [castRow, matchRow, timeRow, totalRow, claimRow],
            }
        );
        return root;
    }

    private static (Node Poster, Text Title, Image Logo, Text[] Names) Poster()
    {
        var poster = Top(
            new Node("Poster") { SizeDelta = new(PosterWidth, PosterHeight) },
            PosterTop
        );
        poster.AddComponent(new RoundedBox(Palette.Night) { EdgeDepth = 10, Highlight = 0.2f });
        var logo = new Node("Logo")
        {
            AnchorMin = new(0, 0.5f),
            AnchorMax = new(0, 0.5f),
            SizeDelta = new(LogoSize, LogoSize),
            AnchoredPosition = new(40 + LogoSize / 2, 40),
        };
        var logoImage = logo.AddComponent(new Image { PreserveAspect = true });
        poster.Add(logo);
        var titleNode = Theme.Words(MovieTitle.Size, Palette.Gold, outlined: true);
        titleNode.Name = "MovieTitle";
        titleNode.Anchor(new(0, 0.5f), new(0, 0.5f));
        titleNode.SizeDelta = new(PosterWidth - LogoSize - 110, 200);
        titleNode.AnchoredPosition = new(LogoSize + 70 + (PosterWidth - LogoSize - 110) / 2, 50);
        var title = titleNode.RequireComponent<Text>();
        title.Wrap = true;
        poster.Add(titleNode);
        var names = new Text[3];
        for (var i = 0; i < names.Length; i++)
        {
            var name = Theme.Words(Theme.CaptionSize, Palette.Cream);
            name.Name = "Featuring" + Engine.Formatting.Invariant.Text(i);
            name.Anchor(new(0, 0), new(0, 0));
            // Two lines' room about the same middle: a long name ("Clara Pennywhistle") breaks after the first name
            // rather than being cut, and a short one stands where it always did.
            name.SizeDelta = new(250, 2 * (Theme.CaptionSize + 6));
            name.AnchoredPosition = new(40 + 125 + i * 265, 60);
            names[i] = name.RequireComponent<Text>();
            names[i].Weight = FontWeight.SemiBold;
            names[i].Wrap = true;
            poster.Add(name);
        }
        return (poster, title, logoImage, names);
    }

    private static (Node Group, MeterParts Parts, Text Percent, Image RankIcon) Meter()
    {
        var group = new Node("Meter")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(PosterWidth, 300),
            AnchoredPosition = new(0, MeterTop),
        };
        var caption = Theme.Label("UI/POPUP_LAUNCHING_POTATOMETER", Theme.BodySize, Palette.Ink);
        caption.Anchor(new(0, 1), new(0, 1), new(0, 1));
        caption.SizeDelta = new(290, 50);
        caption.AnchoredPosition = new(0, 0);
        caption.RequireComponent<Text>().Alignment = TextAlign.Left;
        group.Add(caption);
        var percentNode = Theme.Words(56, Palette.Violet);
        percentNode.Name = "Percent";
        percentNode.Anchor(new(1, 1), new(1, 1), new(1, 1));
        percentNode.SizeDelta = new(170, 64);
        // Ends the house gap before the rank badge at every rank, whatever the number's width.
        percentNode.RequireComponent<Text>().Alignment = TextAlign.Right;
        percentNode.AnchoredPosition = new(-(RankIconSize + Theme.Gap), 6);
        group.Add(percentNode);
        var rank = new Node("RankIcon")
        {
            AnchorMin = new(1, 1),
            AnchorMax = new(1, 1),
            SizeDelta = new(RankIconSize, RankIconSize),
            AnchoredPosition = new(-RankIconSize / 2, 12 - RankIconSize / 2),
        };
        var rankIcon = rank.AddComponent(new Image { PreserveAspect = true });
        group.Add(rank);

        // The moving parts share the bar's frame: x from the bar's left end, y from the top of the track area.
        var track = new Node("Track")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(0, 1),
            Pivot = new(0, 1),
            SizeDelta = new(PosterWidth, 200),
            AnchoredPosition = new(-20, TrackTop),
        };
        var bar = new Node("Bar")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(0, 1),
            Pivot = new(0, 0.5f),
            SizeDelta = new(MatchMeter.BarWidth + 12, BarHeight),
            AnchoredPosition = new(BarLeft - 6, BarY),
        };
        bar.AddComponent(new RoundedBox(Palette.Night) { CornerRadius = BarHeight / 2 });
        track.Add(bar);
        var fill = new Node("Fill")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(0, 1),
            Pivot = new(0, 0.5f),
            SizeDelta = new(0, BarHeight - 16),
            AnchoredPosition = new(BarLeft, BarY),
        };
        fill.AddComponent(
            new RoundedBox(Palette.Gold)
            {
                CornerRadius = (BarHeight - 16) / 2,
                OutlineWidth = 0,
                Highlight = 0.4f,
            }
        );
        track.Add(fill);
        var markers = new Node[3];
        var upper = new CastPortrait[3];
        var lower = new CastPortrait[3];
        for (var i = 0; i < 3; i++)
        {
            var index = Engine.Formatting.Invariant.Text(i);
            markers[i] = new Node("Marker" + index)
            {
                AnchorMin = new(0, 1),
                AnchorMax = new(0, 1),
                SizeDelta = new(14, BarHeight + 16),
                AnchoredPosition = new(MatchMeter.MarkerStartX, BarY),
            };
            markers[i]
                .AddComponent(new RoundedBox(Palette.Cream) { CornerRadius = 7, OutlineWidth = 4 });
            upper[i] = Icon("Upper" + index, new(0.5f, 0), MeterParts.UpperY);
            lower[i] = Icon("Lower" + index, new(0.5f, 1), MeterParts.LowerY);
        }
        foreach (var marker in markers)
            track.Add(marker);
        foreach (var icon in upper)
            track.Add(icon);
        foreach (var icon in lower)
            track.Add(icon);
        group.Add(track);
        var parts = new MeterParts
        {
            Group = group,
            Caption = caption.RequireComponent<Text>(),
            Fill = fill,
            Markers = markers,
            Upper = upper,
            Lower = lower,
        };
        return (group, parts, percentNode.RequireComponent<Text>(), rankIcon);
    }

    private static CastPortrait Icon(string name, Vector2 pivot, float y)
    {
        var icon = new CastPortrait(name)
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(0, 1),
            Pivot = pivot,
        };
        icon.AnchoredPosition = new(MatchMeter.MarkerStartX, y);
        return icon;
    }

    private static (Node Row, Text Caption, Text Value) Row(
        string term,
        int index,
        SKColor valueColor
    )
    {
        var row = new Node(term.Replace("UI/POPUP_LAUNCHING_", "", StringComparison.Ordinal))
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(PosterWidth - 40, RowHeight - 8),
            AnchoredPosition = new(0, -index * RowHeight),
        };
        row.AddComponent(
            new RoundedBox(index == 3 ? Palette.Paper : Palette.Card)
            {
                OutlineWidth = 3,
                CornerRadius = 20,
            }
        );
        var label = Theme.Label(term, Theme.BodySize, Palette.Muted);
        label.Anchor(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f));
        label.SizeDelta = new(460, 50);
        label.AnchoredPosition = new(28, 0);
        label.RequireComponent<Text>().Alignment = TextAlign.Left;
        row.Add(label);
        var value = Theme.Words(Theme.HeadingSize, valueColor, outlined: index == 3);
        value.Name = "Value";
        value.Anchor(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f));
        value.SizeDelta = new(320, 54);
        value.AnchoredPosition = new(-28, 0);
        var text = value.RequireComponent<Text>();
        text.Alignment = TextAlign.Right;
        row.Add(value);
        return (row, label.RequireComponent<Text>(), text);
    }

    private static ParticleEmitter CoinRain()
    {
        var node = new Node("CoinRain")
        {
            AnchorMin = new(0.5f, 1),
            AnchorMax = new(0.5f, 1),
            SizeDelta = new(10, 10),
            AnchoredPosition = new(0, RainY),
        };
        var emitter = node.AddComponent(
            new ParticleEmitter
            {
                PlayOnEnable = false,
                Duration = 1.4f,
                RatePerSecond = 40,
                MinLifetime = 1.6f,
                MaxLifetime = 2.4f,
                MinSpeed = 120,
                MaxSpeed = 320,
                Direction = -90,
                Spread = 25,
                Gravity = new(0, -900),
                StartSize = RainCoin,
                EndSize = 56,
                MinSpin = -240,
                MaxSpin = 240,
                Shape = ParticleShape.Sprite,
                Capacity = 80,
                // All over the poster, short of its rounded corners, each coin whole behind it: the births at
                // different heights come out of its foot at different times.
                SpawnArea = new(PosterWidth - 120, PosterHeight - RainCoin),
            }
        );
        emitter.Bursts.Add(new ParticleBurst(0, 24));
        return emitter;
    }

    private static Node Top(Node node, float y)
    {
        node.AnchorMin = new(0.5f, 1);
        node.AnchorMax = new(0.5f, 1);
        node.Pivot = new(0.5f, 1);
        node.AnchoredPosition = new(0, y);
        return node;
    }
}
