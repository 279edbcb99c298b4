using System.Collections;
using System.Globalization;
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>
/// The premiere as a small show: the poster, then the match meter filling one cast member at a time while the
/// percentage counts, then the rank stamped with its sound and the income breakdown, the parts of the result
/// popping in one after another, and a rain of coins as the claim button arrives. Skip jumps to the end.
/// </summary>
public sealed class LaunchingView : Component
{
    public const string SequenceTag = "Launching";
    public const string CounterTag = "Potato";
    public const string FirstMatchKey = "tutorial/firstmatch";

    /// <summary>The tweens of the meter, in seconds.</summary>
    public const float StepSeconds = 1;
    public const float ArrivalPulseSeconds = 0.1f;
    public const float RankPulseSeconds = 0.2f;
    public const float PulseScale = 1.4f;
    public const float RevealScale = 1.25f;

    /// <summary>The share of a reveal's delay that each leg of an item's pop takes.</summary>
    public const float RevealLegShare = 0.4f;

    public const string UpSound = "matchmeter_up";
    public const string DownSound = "matchmeter_down";
    public const string RainSound = "money_rain";

    /// <summary>The rank icons of levels 0 to 3, 4 to 7 and 8 to 10.</summary>
    public static readonly string[] RankPictures =
    [
        "launch/rank_1",
        "launch/rank_2",
        "launch/rank_3",
    ];

    private static readonly string[] ArrivalSounds = ["talent_1", "talent_2", "talent_3"];

    private LaunchedMovie? movie;
    private MeterSlot[] slots = [];
    private readonly double[] fills = new double[3];
    private readonly MeterRow[] rows = new MeterRow[3];
    private double fill;
    private double running;
    private double shownPercent;
    private bool sound;
    private bool reported;
    private bool rained;
    private int shownLevel;

    public required Button claimBtn { get; init; }
    public required Button shareBtn { get; init; }
    public required Button skipBtn { get; init; }
    public required Text titleTxt { get; init; }
    public required Image logoImg { get; init; }
    public required Text[] featuringTxt { get; init; }
    public required MeterParts meter { get; init; }
    public required Text potatoMeterText { get; init; }
    public required Image potatoMeterImg { get; init; }
    public required Node texts { get; init; }
    public required Text matchMeterTitleTxt { get; init; }
    public required Text talentIncomeTxt { get; init; }
    public required Text matchMeterTxt { get; init; }
    public required Text productionTimeText { get; init; }
    public required Text incomeTotalTxt { get; init; }
    public required RankStamp stamp { get; init; }
    public required ParticleEmitter coinRain { get; init; }

    /// <summary>The first-match lesson's dimming and highlighted words.</summary>
    public required ResultHighlight highlight { get; init; }

    /// <summary>The parts of the result revealed one after another; the last holds the claim button.</summary>
    public required Node[] popupContent { get; init; }

    /// <summary>The whole reveal, in seconds.</summary>
    public float PopUpDuration { get; init; } = 1.6f;

    /// <summary>The title's lettering for each row of the genre table, in table order.</summary>
    public IReadOnlyList<TitleLettering> genreFont { get; init; } = TitleLettering.ByGenreRow;

    /// <summary>How amounts are written.</summary>
    public Func<double, string> Format { get; set; } =
        static amount => Utility.ToAbbreviation(amount);

    /// <summary>The match level of the result on show.</summary>
    public int Level => shownLevel;

    public LaunchedMovie? Movie => movie;

    public void Initialize()
    {
        highlight.Initialize();
        BacktoNormal(false);
        Node.SetActive(false);
    }

    public void Open(LaunchedMovie launched)
    {
        movie = launched;
        coinRain.Sprite ??= Pictures.Of(Runtime).Get(Ui.CurrencyIcons.PathOf(Ui.Currency.Coin));
        sound = false;
        reported = false;
        rained = false;
        running = 0;
        shownPercent = 0;
        fill = 0;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        potatoMeterImg.Node.SetActive(false);
        claimBtn.Node.SetActive(false);
        texts.SetActive(false);
        // The rank's words ride with the meter rather than with the hidden result: the last movie's must not stand
        // over this one's meter while it fills.
        matchMeterTitleTxt.Content = "";
        stamp.SetActive(false);
        BacktoNormal(false);
        meter.Rest();
        ShowPercent(0);

        var tables = TextTable.Of(Runtime);
        titleTxt.Content = MovieTitle.Pick(tables, launched.Genre.genreName, Runtime.Random);
        var long_ = launched.Genre.genreName == MovieTitle.LongGenre;
        titleTxt.FontSize = long_ ? MovieTitle.LongSize : MovieTitle.Size;
        titleTxt.LineSpacing = long_ ? MovieTitle.LongSpacing : 1;
        TitleLettering.Of(genreFont, launched.GenreIndex).ApplyTo(titleTxt);
        logoImg.Picture = "Icon/Launching/" + launched.Genre.G2U_ID;
        for (var i = 0; i < featuringTxt.Length; i++)
        {
            var present = i < launched.Cast.Count;
            featuringTxt[i].Content = present ? launched.Cast[i].Name : "";
            featuringTxt[i].Node.SetActive(present);
        }

        var cast = launched.Cast;
        slots = MatchMeter.Order(
            [.. cast.Select(c => c.ClassId)],
            [.. cast.Select(c => c.Affinity)]
        );
        for (var i = 0; i < meter.Upper.Length; i++)
        {
            var member = i < slots.Length ? cast[slots[i].Cast] : null;
            meter.Upper[i].Show(member);
            meter.Lower[i].Show(member);
            fills[i] = 0;
        }
        ShowSkipAtStart(MatchMeter.RawLevel(slots));
        Routines.Start(Sequence(), SequenceTag, this);
    }

    private void ShowSkipAtStart(int level)
    {
        if (level > 1)
            skipBtn.Node.SetActive(Persistence.Exists(FirstMatchKey));
        else if (MakeMovieTutorialPresenter.Instance is { tutorial: true } lesson)
        {
            skipBtn.Node.SetActive(false);
            lesson.claimTutorial();
        }
        else
            skipBtn.Node.SetActive(true);
    }

    // ------------------------------------------------------------------ the meter

    private IEnumerator Sequence()
    {
        for (var order = 0; order < slots.Length; order++)
        {
            var before = fill;
            fill = MatchMeter.Fill(fill, slots[order].Affinity);
            fills[order] = fill;
            var row = MatchMeter.Row(
                order,
                before,
                fill,
                order > 0 && meter.Upper[order - 1].ActiveSelf
            );
            rows[order] = row;
            var icon = meter.Icon(row, order);
            icon.SetActive(true);
            meter.Markers[order].SetActive(true);
            Play(row == MeterRow.Upper ? UpSound : DownSound);

            var target = fill;
            // Tied to the bar, so that a skip or a close stops it with the bar's other tweens.
            Tween
                .To(
                    () => meter.Fill.SizeDelta.X / MatchMeter.BarWidth,
                    v => meter.SetWidth(v),
                    (float)target,
                    StepSeconds
                )
                .SetTarget(meter.Fill);
            meter.Markers[order].TweenAnchoredX(MatchMeter.MarkerX(target), StepSeconds);
            icon.TweenAnchoredX(LandingX(order, row), StepSeconds);
            Routines.Start(Count(slots[order].Affinity), CounterTag, this);
            yield return Wait.Seconds(StepSeconds);

            Play(ArrivalSounds[Math.Min(order, ArrivalSounds.Length - 1)]);
            yield return Pulse(icon, PulseScale, ArrivalPulseSeconds);
            ReadyNext(order);
            Routines.StopByTag(CounterTag);
            ShowPercent(running * 10);
        }
        yield return null;
        ShowResult(skip: false);
    }

    /// <summary>
    /// Where a slot's icon lands: at its marker, unless faces of its row already stand at or near that fill; then the
    /// row's faces stand apart in the order of their fills (an earlier one to the left at an equal fill), as near their
    /// marks as the bar allows, and the earlier ones step aside at once.
    /// </summary>
    private float LandingX(int order, MeterRow row)
    {
        var x = MatchMeter.MarkerX(fills[order]);
        if (order == 0)
            return x;
        var riders = Enumerable
            .Range(0, order + 1)
            .Where(k => k == order || rows[k] == row)
            .OrderBy(k => fills[k])
            .ToList();
        var places = MatchMeter.Spread(
            [.. riders.Select(k => MatchMeter.MarkerX(fills[k]))],
            MatchMeter.FaceSpacing,
            MatchMeter.MarkerStartX,
            MatchMeter.MarkerX(1)
        );
        for (var i = 0; i < riders.Count; i++)
        {
            if (riders[i] == order)
            {
                x = places[i];
                continue;
            }
            var earlier = meter.Icon(row, riders[i]);
            earlier.AnchoredPosition = new(places[i], earlier.AnchoredPosition.Y);
        }
        return x;
    }

    /// <summary>The next slot's icons and marker start where this one arrived.</summary>
    private void ReadyNext(int order)
    {
        var next = order + 1;
        if (next >= meter.Upper.Length)
            return;
        var x = meter.Markers[order].AnchoredPosition.X;
        meter.Upper[next].AnchoredPosition = new(x, MeterParts.UpperY);
        meter.Lower[next].AnchoredPosition = new(x, MeterParts.LowerY);
        meter.Markers[next].AnchoredPosition = meter.Markers[order].AnchoredPosition;
    }

    private IEnumerator Count(double affinity)
    {
        var target = fill * 100;
        running = MatchMeter.Running(running, affinity);
        foreach (var value in PercentCounter.Steps(shownPercent, target))
        {
            yield return Wait.Seconds(PercentCounter.StepSeconds);
            ShowPercent(value);
        }
        shownPercent = target;
        ShowPercent(running * 10);
    }

    private void ShowPercent(double percent)
    {
        shownPercent = percent;
        potatoMeterText.Content = percent.ToString("F0", CultureInfo.InvariantCulture) + "%";
    }

    // ------------------------------------------------------------------ the result

    /// <summary>Lays the result out; the rank's sound, its report and its achievement come once per opening.</summary>
    public void ShowResult(bool skip)
    {
        if (movie is not { } shown)
            return;
        var raw = MatchMeter.RawLevel(slots);
        var lesson = MakeMovieTutorialPresenter.Instance is { tutorial: true };
        if (raw > 1)
        {
            if (Persistence.Exists(FirstMatchKey))
                skipBtn.Node.SetActive(true);
            else if (!skip)
                skipBtn.Node.SetActive(false);
        }
        else
            skipBtn.Node.SetActive(!skip && !lesson);
        var level = Math.Clamp(raw, 0, MatchMeter.HighestLevel);
        shownLevel = level;
        ShowPercent(level * 10);

        potatoMeterImg.Picture = RankPictures[MatchMeter.RankIcon(level)];
        potatoMeterImg.SetNativeSize();
        var texts_ = TextTable.Of(Runtime);
        var rank = LaunchRank.Of(level, Database.MovieMatch, texts_);
        if (!reported)
        {
            GlobalGameEvent.OnSendPotatoProgress(rank.Word, shown.Genre.genreName);
            if (rank.Achievement is { } achievement)
                AchievementPresenter.Instance?.AddPoint(achievement, 1);
            reported = true;
        }
        matchMeterTitleTxt.Content = texts_.Format(
            "UI/POPUP_LAUNCHING_MATCHMETER",
            rank.Word,
            Invariant.Text(level)
        );
        stamp.Show(rank);
        var castIncome = shown.Cast.Sum(c => c.Income);
        talentIncomeTxt.Content = Format(castIncome);
        matchMeterTxt.Content = "x" + Invariant.Text(Database.MovieMatch[level].matchBonus);
        productionTimeText.Content =
            "x"
            + (Database.TVShow[0].timeDivider * shown.DurationTime).ToString(
                "F0",
                CultureInfo.InvariantCulture
            );
        incomeTotalTxt.Content = Format(shown.Income);
        texts.SetActive(true);

        if (skip)
        {
            Routines.StopByTag(SequenceTag);
            potatoMeterImg.Node.SetActive(true);
            PlaceStamp();
            stamp.Land(instantly: true);
            claimBtn.Node.SetActive(true);
            BacktoNormal(true);
        }
        else
        {
            potatoMeterImg.Node.SetActive(false);
            Routines.Start(RankAndReveal(rank), SequenceTag, this);
        }
        Routines.Start(RankSoundNextFrame(rank), owner: this);
    }

    private IEnumerator RankSoundNextFrame(LaunchRank rank)
    {
        yield return null;
        if (sound)
            yield break;
        Play(rank.Key);
        sound = true;
    }

    private IEnumerator RankAndReveal(LaunchRank rank)
    {
        yield return Pulse(potatoMeterText.Node, PulseScale, RankPulseSeconds);
        potatoMeterImg.Node.SetActive(true);
        yield return Pulse(potatoMeterImg.Node, PulseScale, RankPulseSeconds);
        PlaceStamp();
        stamp.Land(instantly: false);
        popUp();
    }

    // Over the poster the stamp would leave the cast's names cut at its ends; their faces on the meter name them.
    private void PlaceStamp()
    {
        if (!stamp.Place(meter.Lower))
            return;
        foreach (var name in featuringTxt)
            name.Node.SetActive(false);
    }

    /// <summary>Starts the reveal of the result's parts, one after another, as a step of the sequence.</summary>
    public void popUp() => Routines.Start(Reveal(), SequenceTag, this);

    private IEnumerator Reveal()
    {
        var delay = RevealDelay();
        yield return Wait.Seconds(delay);
        for (var i = 0; i < popupContent.Length; i++)
        {
            var item = popupContent[i];
            item.SetActive(true);
            PopItem(item, delay);
            yield return Wait.Seconds(delay);
            if (i == popupContent.Length - 2 && !Persistence.Exists(FirstMatchKey))
            {
                if (MakeMovieTutorialPresenter.Instance is { tutorial: true } lesson)
                {
                    lesson.PotatoMeterTutorial(popUpLast);
                    yield break;
                }
                if (shownLevel > 1 && FirstMatchingTutorialPresenter.Instance is { } firstMatch)
                {
                    for (var k = 0; k < popupContent.Length - 1; k++)
                        popupContent[k].LocalScale = Vector2.One;
                    firstMatch.Initialize(
                        popUpLast,
                        [MaskingPotatoMeter, MaskingMultiplierBonus],
                        movie
                    );
                    yield break;
                }
            }
        }
        BacktoNormal(true);
        skipBtn.Node.SetActive(false);
    }

    private float RevealDelay() =>
        popupContent.Length == 0 ? 0 : PopUpDuration / popupContent.Length;

    private void PopItem(Node item, float delay)
    {
        item.KillTweens();
        var leg = RevealLegShare * delay;
        item.TweenScale(RevealScale, leg).OnComplete(() => item.TweenScale(1, leg));
        if (item == popupContent[^1])
            RainCoins();
    }

    /// <summary>The first-match lesson's first step: the meter stands out of the dimmed result.</summary>
    public void MaskingPotatoMeter() => highlight.MaskingPotatoMeter();

    /// <summary>The first-match lesson's second step: the income breakdown stands out in its turn.</summary>
    public void MaskingMultiplierBonus() => highlight.MaskingMultiplierBonus();

    /// <summary>The reveal's last step; the lessons call it when they end.</summary>
    public void popUpLast()
    {
        if (MakeMovieTutorialPresenter.Instance is { tutorial: true } lesson)
            lesson.tutorial = false;
        highlight.Restore();
        if (popupContent.Length == 0)
            return;
        var last = popupContent[^1];
        last.SetActive(true);
        PopItem(last, RevealDelay());
        claimBtn.Node.SetActive(true);
        skipBtn.Node.SetActive(false);
    }

    /// <summary>Every content item at scale 1, shown or hidden; showing also stops the running tweens.</summary>
    public void BacktoNormal(bool active)
    {
        if (active)
        {
            meter.Fill.KillTweens();
            // A skip can come mid-pulse: the percentage and the badge would stay swollen.
            foreach (var pulsing in new[] { potatoMeterText.Node, potatoMeterImg.Node })
            {
                pulsing.KillTweens();
                pulsing.LocalScale = Vector2.One;
            }
        }
        foreach (var item in popupContent)
        {
            item.KillTweens();
            item.LocalScale = Vector2.One;
            item.SetActive(active);
        }
        if (active)
        {
            claimBtn.Node.SetActive(true);
            RainCoins();
        }
    }

    private void RainCoins()
    {
        if (rained || !Node.ActiveInHierarchy)
            return;
        rained = true;
        coinRain.Play();
        Play(RainSound);
    }

    // ------------------------------------------------------------------ skip and close

    /// <summary>Every icon at its final place, the rank and its icon at once, the claim button and the whole result.</summary>
    public void Skip()
    {
        Routines.StopByTag(SequenceTag);
        Routines.StopByTag(CounterTag);
        meter.Rest();
        fill = 0;
        running = 0;
        for (var i = 0; i < slots.Length && i < meter.Upper.Length; i++)
        {
            var before = fill;
            fill = MatchMeter.Fill(fill, slots[i].Affinity);
            fills[i] = fill;
            running = MatchMeter.Running(running, slots[i].Affinity);
            var row = MatchMeter.Row(i, before, fill, i > 0 && meter.Upper[i - 1].ActiveSelf);
            rows[i] = row;
            var icon = meter.Icon(row, i);
            icon.SetActive(true);
            meter.Markers[i].SetActive(true);
            MeterParts.Place(meter.Markers[i], MatchMeter.MarkerX(fill));
            icon.AnchoredPosition = new(LandingX(i, row), icon.AnchoredPosition.Y);
        }
        meter.SetWidth(fill);
        ShowPercent(running * 10);
        ShowResult(skip: true);
    }

    /// <summary>Puts every moving part back and hides the view; nothing of the show goes on behind it.</summary>
    public void Close()
    {
        Routines.StopByTag(SequenceTag);
        Routines.StopByTag(CounterTag);
        meter.Rest();
        // Left by the back key while the first-match lesson lights a part, the next result must not open dimmed.
        highlight.Drop();
        BacktoNormal(false);
        stamp.KillTweens();
        coinRain.Stop();
        coinRain.Clear();
        fill = 0;
        running = 0;
        shownPercent = 0;
        movie = null;
        Node.SetActive(false);
    }

    // ------------------------------------------------------------------ helpers

    private static IEnumerator Pulse(Node node, float scale, float leg)
    {
        node.KillTweens();
        node.TweenScale(scale, leg);
        yield return Wait.Seconds(leg);
        node.TweenScale(1, leg);
        yield return Wait.Seconds(leg);
        node.LocalScale = Vector2.One;
    }

    private static void Play(string clip) => SoundEffect.Instance?.PlaySound(clip);
}
