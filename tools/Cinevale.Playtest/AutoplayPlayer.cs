using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Playtest;

/// <summary>
/// A sensible free player, one move a turn, every move a real tap, hold or drag on what is on screen: it follows the
/// lessons' hands, answers popups (claims, never pays or watches), makes movies with the best-matching cast, spends
/// stars and tickets, buys a new studio as soon as it can pay it and otherwise the cheapest useful step, and taps the city while it waits.
/// </summary>
public sealed partial class AutoplayPlayer(PlaytestDriver driver, TextWriter? trace = null)
{
    /// <summary>The city's page dots, in the order a player looks in on a newly opened building.</summary>
    public static readonly string[] Dots =
    [
        "Dot Studio",
        "Dot Academy",
        "Dot Store",
        "Dot TV Show",
        "Dot Research",
        "Dot Trophy",
    ];

    private readonly HashSet<string> visited = new(StringComparer.Ordinal);

    /// <summary>Game seconds after a tap for the screen to answer (a menu sliding in, a popup popping): one long frame.</summary>
    public const float SettleSeconds = 0.3f;

    /// <summary>Game seconds between two looks for a lesson's next hand.</summary>
    public const double LessonLookSeconds = 0.5;

    /// <summary>The clock's step while a lesson's line types or its next hand is awaited, in seconds.</summary>
    public const float LessonFrameSeconds = GameTime.MaxFrameSeconds;

    /// <summary>The fast clock's step while nothing is pressed: the longest frame the game counts in full.</summary>
    public const float IdleFrameSeconds = GameTime.MaxFrameSeconds;

    /// <summary>Game seconds between two looks while nothing is worth doing.</summary>
    public const int IdleLookSeconds = 6;

    /// <summary>City taps a second of a waiting player.</summary>
    public const int TapsPerSecond = 3;

    private const string CityBuilding = "Building";

    /// <summary>Presses of one and the same thing in a row after which the player gives up on it for a while.</summary>
    public const int RepeatLimit = 40;

    private const string StudioDot = "Dot Studio";

    private static readonly string[] ClaimWords = ["Claim", "Okay", "Collect", "Yes", "Next"];
    private static readonly string[] LeaveWords = ["Close", "Later", "No", "Skip"];

    private const int BlindLooksBeforeBack = 20;

    /// <summary>
    /// How long after a hand the player waits for the next before going its own way: the opening's lessons pause
    /// between their steps (a movie being made, a line being read), the later ones hardly.
    /// </summary>
    public static readonly TimeSpan OpeningHandPause = TimeSpan.FromSeconds(
        HandFollower.DefaultIdleSeconds
    );

    public static readonly TimeSpan LaterHandPause = TimeSpan.FromSeconds(4);

    /// <summary>The last lesson of the opening; past it the player goes its own way soon after a hand.</summary>
    public const string OpeningEndLesson = "tutorial/firstmatch";

    private DateTime lastHand = DateTime.MinValue;
    private bool openingOver;

    private TimeSpan HandPause(Runtime runtime)
    {
        if (!openingOver)
            openingOver =
                runtime
                    .Services.Find<Cinevale.Engine.Storage.EntryStore>()
                    ?.Read(OpeningEndLesson)
                    ?.Text
                    is "True"
                        or "true";
        // A new player starts with the opening's comic: the first hand is waited for as long as the next ones.
        if (lastHand == DateTime.MinValue && !openingOver)
            lastHand = driver.Clock.UtcNow;
        return openingOver ? LaterHandPause : OpeningHandPause;
    }

    private int blindLooks;

    private static bool InLesson(Runtime runtime)
    {
        using var _ = runtime.Enter();
        return PlayerPersistence.Instance
            is { gameStatus: not GameStatus.NORMAL and not GameStatus.PRESTIGE };
    }

    private readonly HandFollower follower = new(driver, TextWriter.Null);
    private string? lastPressed;
    private int repeats;
    private readonly HashSet<string> ignored = new(StringComparer.Ordinal);

    /// <summary>What the turn did.</summary>
    public enum Outcome
    {
        /// <summary>A lesson step, a popup answered, a movie step, a claim or a purchase.</summary>
        Acted,

        /// <summary>Nothing was worth doing: the player tapped the city and waited.</summary>
        Waited,
    }

    /// <summary>Asked before a prominence is started: true when the player wants it now.</summary>
    public Func<bool> WantsProminence { get; set; } = static () => true;

    /// <summary>The academy slot whose talent every coin is saved for now, or null.</summary>
    public Func<int?> SavingFor { get; set; } = static () => null;

    /// <summary>
    /// The player comes back for short visits: with coins to spare for everything on offer, a visit goes to the new
    /// things and the dear steps first (<see cref="AutoplayChoice"/>), not to a long run of cheap raises that would
    /// fill the visit. A player at play for hours on end taps through cheapest first.
    /// </summary>
    public bool Visits { get; set; }

    /// <summary>What the last turn did, in words (for a stuck report).</summary>
    public string LastMove { get; private set; } = "";

    public Outcome Turn()
    {
        var runtime = driver.Game!.Runtime;
        if (FollowLesson(runtime))
            return Outcome.Acted;
        // A lesson leads: with no hand showing, its player waits for the next line rather than pressing on.
        if (
            driver.Clock.UtcNow >= handsIgnoredUntil
            && (InLesson(runtime) || driver.Clock.UtcNow - lastHand < HandPause(runtime))
        )
        {
            LastMove = "wait for the lesson";
            driver.Wait(LessonLookSeconds, LessonFrameSeconds);
            return Outcome.Acted;
        }
        if (Covered(runtime) && AnswerPopup(runtime))
            return Outcome.Acted;
        if (MovieStep(runtime))
            return Outcome.Acted;
        if (VisitNewBuilding(runtime))
            return Outcome.Acted;
        if (Rebirth(runtime))
            return Outcome.Acted;
        var all = AutoplayOffers.All(runtime);
        var coin = AutoplayOffers.Coins(runtime);
        var offers = AutoplayOffers.Affordable(all, coin);
        if (
            Choose(offers, Visits && AutoplayOffers.PaysForAll(all, coin)) is { } offer
            && Take(offer, offers)
        )
            return Outcome.Acted;
        TapCity(runtime);
        return Outcome.Waited;
    }

    // ---------------------------------------------------------------- lessons

    private bool FollowLesson(Runtime runtime)
    {
        if (driver.Clock.UtcNow < handsIgnoredUntil)
            return false;
        HandMove? move;
        using (runtime.Enter())
            move = HandFollower.NextMove(runtime);
        if (move is null)
            return false;
        if (move.Waits)
        {
            driver.Wait(HandFollower.LookSeconds, LessonFrameSeconds);
            return true;
        }
        if (ignored.Contains(move.Target.Path) || !Count(move.Target.Path))
            return false;
        // Hands that lead on and on while nothing comes of them (no coin spent, nothing new) are left for a while,
        // as a player stops following a hint that goes nowhere.
        var spent = Spent(runtime);
        handStreak = spent != spentAtLastHand || newsSeen ? 0 : handStreak + 1;
        (spentAtLastHand, newsSeen) = (spent, false);
        if (handStreak > FruitlessHands)
        {
            handStreak = 0;
            handsIgnoredUntil = driver.Clock.UtcNow + HandsIgnored;
            trace?.WriteLine(
                $"  hands lead nowhere; {move.Hand} on {Targets.Describe(move.Target)} left alone"
            );
            return false;
        }
        // A hand on a menu that is not in view: the player first opens that menu, as the hand's direction says.
        if (HandFollower.Unreachable(runtime, move) is not null)
        {
            var menu = new AutoplayOffer(move.Target, Currency.Coin, 0, AutoplayOffer.Kind.Claim);
            if (menu.Dot is { } dot && Cached(runtime, dot) is { } page && Reachable(page))
            {
                Press(page, "open the menu a hand points into:");
                return true;
            }
            return false;
        }
        LastMove = $"follow {move.Hand} to {Targets.Describe(move.Target)}";
        follower.Follow(null, maxSteps: 1, idleSeconds: HandFollower.LookSeconds);
        lastHand = driver.Clock.UtcNow;
        return true;
    }

    /// <summary>Hand moves in a row with nothing spent and nothing new after which the hands are left alone.</summary>
    public const int FruitlessHands = 60;

    public static readonly TimeSpan HandsIgnored = TimeSpan.FromMinutes(1);

    private int handStreak;
    private double spentAtLastHand;
    private bool newsSeen;
    private DateTime handsIgnoredUntil = DateTime.MinValue;

    /// <summary>Tells the player something new came (a level, an unlock, a lesson's end): its hands led somewhere.</summary>
    public void News() => newsSeen = true;

    private static double Spent(Runtime runtime)
    {
        using var _ = runtime.Enter();
        return PlayerPersistence.Instance?.lifetimeSpendingCoin.Value ?? 0;
    }

    // ---------------------------------------------------------------- popups

    private bool AnswerPopup(Runtime runtime)
    {
        var tappable = runtime.Services.Get<InputRouter>().WhatCanBeTapped();
        // A box or a trophy opens by a swipe upwards over it, as its caption asks.
        if (
            tappable.FirstOrDefault(n =>
                n.GetComponent<LootboxOpeningSwipe>() is not null
                || n.GetComponent<AwardCeremonySwipe>() is not null
            ) is
            { } swipe
        )
        {
            LastMove = $"swipe up over {Targets.Describe(swipe)}";
            var from = InputRouter.TapPoint(swipe);
            driver.PressAt(from, SwipeSeconds, from + new Vector2(0, SwipeLength));
            driver.Wait(SettleSeconds, IdleFrameSeconds);
            return true;
        }
        var choice =
            Named(tappable, ClaimWords, themedOnly: true)
            ?? tappable.FirstOrDefault(n => Themed(n) is { } b && Pleasant(b))
            ?? Named(tappable, LeaveWords, themedOnly: false)
            ?? tappable.FirstOrDefault(n =>
                n.GetComponent<Button>() is not null && n.GetComponent<ThemedButton>() is null
            );
        if (choice is null || ignored.Contains(choice.Path) || !Count(choice.Path))
        {
            // A popup on its way in takes no tap yet; one that never offers a way out gets the back key.
            if (++blindLooks < BlindLooksBeforeBack)
            {
                LastMove = "wait for a popup";
                driver.Wait(SettleSeconds, IdleFrameSeconds);
                return true;
            }
            blindLooks = 0;
            LastMove = "back key on a popup";
            trace?.WriteLine("  back key on " + ScreenReport.TappableLine(runtime));
            driver.Key("Escape");
            driver.Wait(SettleSeconds, IdleFrameSeconds);
            return true;
        }
        blindLooks = 0;
        // A confirmation of the prominence is only answered yes when the player wants it.
        if (choice.Name == "Confirm Prominence" && !WantsProminence())
            choice = tappable.FirstOrDefault(n => n.Name == "Later Prominence") ?? choice;
        Press(choice, "answer a popup with");
        return true;
    }

    private static Node? Named(IReadOnlyList<Node> nodes, string[] words, bool themedOnly)
    {
        foreach (var word in words)
        foreach (var node in nodes)
        {
            if (!node.Name.Contains(word, StringComparison.Ordinal) && Label(node) != word)
                continue;
            if (Themed(node) is { } button ? Acceptable(button, themedOnly) : !themedOnly)
                return node;
        }
        return null;
    }

    private static string? Label(Node node) => node.GetComponentInChildren<Text>()?.Content;

    private static ThemedButton? Themed(Node node) => node.GetComponent<ThemedButton>();

    // A claim must look like one; a way out may be any plain button.
    private static bool Acceptable(ThemedButton button, bool claim) =>
        claim
            ? Pleasant(button)
            : AutoplayOffers.Usable(button)
                && button.Style != ButtonStyle.Gem
                && button.Style != ButtonStyle.Video
                && button.Price is not { Currency: Currency.Gem };

    // A button a free player presses: usable, and neither a gem, video, danger nor real-money button.
    private static bool Pleasant(ThemedButton button) =>
        AutoplayOffers.Usable(button)
        && (button.Style == ButtonStyle.Primary || button.Style == ButtonStyle.Coin)
        && button.Price is not { Currency: Currency.Gem }
        && !button.Node.Name.Contains("Buy Bundle", StringComparison.Ordinal);

    // A building that opens is looked into once: its own lesson starts there.
    private bool VisitNewBuilding(Runtime runtime)
    {
        foreach (var name in Dots)
            if (!visited.Contains(name) && Cached(runtime, name) is { } dot && Reachable(dot))
            {
                visited.Add(name);
                Press(dot, "look into");
                return true;
            }
        return false;
    }

    // ---------------------------------------------------------------- movies

    private bool MovieStep(Runtime runtime)
    {
        using (runtime.Enter())
        {
            if (GenreChoice() is { } genre && ScrollTo(genre))
            {
                Press(genre, "choose the genre");
                return true;
            }
            if (CastChoice() is { } cast && ScrollTo(cast) && Count(cast.Path))
            {
                Press(cast, "cast");
                return true;
            }
        }
        foreach (var name in (string[])["StartMovie", "Next"])
            if (driver.CanTap(name) && CastDone())
            {
                Press(Targets.Find(runtime, name)[0], "go on with the movie:");
                return true;
            }
        return false;
    }

    private static Node? GenreChoice()
    {
        if (SelectGenrePresenter.Instance is not { } select)
            return null;
        var shown = select
            .genres.Where(g =>
                g.view?.chooseBtn is { } b && b.Node.ActiveInHierarchy && b.Interactable
            )
            .ToList();
        if (shown.Count == 0 || !shown.Any(g => Reachable(g.view!.chooseBtn!.Node)))
            return null;
        var pick = AutoplayCasting.Best(shown, FreeTalents(), MovieIncome.CastSlots);
        return (pick?.Genre ?? shown[0]).view!.chooseBtn!.Node;
    }

    private static Node? CastChoice()
    {
        if (
            SelectCastPresenter.Instance is not { } select
            || StudioPresenter.Instance is not { genreChosen: { } genre } studio
        )
            return null;
        var open = select
            .casts.Where(c =>
                c.view?.chooseBtn_available is { } b
                && b.Node.ActiveInHierarchy
                && c.talent is { } t
                && Cast.IsChoosable(t)
            )
            .ToList();
        if (open.Count == 0 || studio.castChosen.Count >= select.maxCastChosen)
            return null;
        var pick = AutoplayCasting.Best(
            [genre],
            open.Select(c => c.talent!).ToList(),
            select.maxCastChosen
        );
        if (pick is null)
            return null;
        foreach (var talent in pick.Cast)
            if (!studio.castChosen.Contains(talent))
                return open.First(c => c.talent == talent).view!.chooseBtn_available!.Node;
        return null;
    }

    private static bool CastDone() =>
        SelectCastPresenter.Instance is not { } select
        || StudioPresenter.Instance is not { } studio
        || studio.castChosen.Count >= Math.Min(select.maxCastChosen, Math.Max(1, FreeCount()));

    private static int FreeCount() =>
        FreeTalents().Count + (StudioPresenter.Instance?.castChosen.Count ?? 0);

    private static List<Talent> FreeTalents() =>
        [
            .. TalentTablePresenter.Talents.Where(t =>
                t.status.Value == TalentStatus.HIRED && !t.IsCast
            ),
        ];

    // ---------------------------------------------------------------- purchases

    private AutoplayOffer? Choose(List<AutoplayOffer> offers, bool paysForAll)
    {
        offers.RemoveAll(o => ignored.Contains(o.Button.Path));
        return AutoplayChoice.Pick(offers, WantsProminence(), SavingFor(), paysForAll);
    }

    private bool Take(AutoplayOffer offer, List<AutoplayOffer> offers)
    {
        var runtime = driver.Game!.Runtime;
        // The dot of the page in view closes its open strip: a button below the fold of the open menu is scrolled
        // to, and only another page's menu, or a closed strip, is opened by its dot.
        if (
            !Reachable(offer.Button)
            && !InOpenMenu(runtime, offer)
            && offer.Dot is { } dot
            && Cached(runtime, dot) is { } page
            && Reachable(page)
        )
            Press(page, "open");
        if (!ScrollTo(offer.Button))
        {
            // A popup that came up meanwhile (a level reached) lies over the button: it is answered first, and the
            // button is tried again on a later turn instead of being given up on.
            if (Covered(runtime))
            {
                LastMove = $"leave {Targets.Describe(offer.Button)} under a popup";
                return true;
            }
            LastMove =
                $"give up on {Targets.Describe(offer.Button)} ({offer.Button.Path}): out of reach";
            trace?.WriteLine("  " + LastMove);
            ignored.Add(offer.Button.Path);
            return false;
        }
        var before = AutoplayOffers.Coins(runtime);
        Press(offer.Button, offer.What.ToString().ToLowerInvariant());
        if (offer.What != AutoplayOffer.Kind.Buy)
            return true;
        // A purchase that took no coins did nothing: after a few such the button is left alone for a while.
        if (AutoplayOffers.Coins(runtime) >= before)
        {
            if (Count(offer.Button.Path) && repeats >= FutilePresses)
                ignored.Add(offer.Button.Path);
            return true;
        }
        if (offer.Currency == Currency.Coin)
            Bought?.Invoke(offer.Price);
        TapOn(offer, offers, runtime);
        return true;
    }

    /// <summary>True when the strip is open on the building whose menu holds the offer's button.</summary>
    private static bool InOpenMenu(Runtime runtime, AutoplayOffer offer)
    {
        using var _ = runtime.Enter();
        return FSM.Instance is { } fsm
            && fsm.isMenuSection.Value
            && offer.Page is { } page
            && fsm.buildingNumber.Value == page;
    }

    /// <summary>A coin purchase went through at this price (the first press of a run of taps on one button).</summary>
    public event Action<double>? Bought;

    // A finger stays on a price that keeps rising while it is still the cheapest buy and affordable, three taps a
    // second, without looking over every menu between the taps.
    private void TapOn(AutoplayOffer offer, List<AutoplayOffer> offers, Runtime runtime)
    {
        if (offer.PriceNow is not { } priceNow)
            return;
        var next = offers
            .Where(o => o.What == AutoplayOffer.Kind.Buy && o != offer)
            .Select(o => o.Price)
            .DefaultIfEmpty(double.MaxValue)
            .Min();
        var at = InputRouter.TapPoint(offer.Button);
        for (var i = 0; i < TapOnLimit; i++)
        {
            double price;
            using (runtime.Enter())
                price = priceNow();
            var button = offer.Button.GetComponent<ThemedButton>();
            if (
                price > next
                || price > AutoplayOffers.Coins(runtime)
                || button is null
                || !AutoplayOffers.Usable(button)
                || !Reachable(offer.Button)
            )
                return;
            driver.QuickTapAt(at, IdleFrameSeconds);
        }
    }

    /// <summary>Taps in a row on one rising price before the menus are looked over again.</summary>
    public const int TapOnLimit = 30;

    private const int FutilePresses = 3;

    /// <summary>
    /// Drags the list holding the node until a tap would reach it; false when it never comes into reach, or when a
    /// popup comes up over the city meanwhile.
    /// </summary>
    private bool ScrollTo(Node node)
    {
        var runtime = driver.Game!.Runtime;
        for (var attempt = 0; attempt < ScrollAttempts; attempt++)
        {
            if (Reachable(node))
                return true;
            if (Covered(runtime))
                return false;
            if (node.GetComponentInParent<ScrollView>() is not { } list)
                return false;
            var centre = InputRouter.TapPoint(list.Node);
            var target = InputRouter.TapPoint(node);
            // The wheel moves the list by whole lines and stops there; a quick drag flings it past a row near the
            // fold, so the drag is only the second try.
            if (attempt < WheelAttempts)
            {
                var at = DesignPoint.FromCanvas(centre);
                driver.Wheel(at.X, at.Y, target.Y < centre.Y ? -WheelLines : WheelLines);
            }
            else
            {
                var shift = Math.Clamp(centre.Y - target.Y, -ScrollStep, ScrollStep);
                driver.PressAt(centre, DragSeconds, centre + new Vector2(0, shift));
            }
            driver.Wait(ScrollSettleSeconds, IdleFrameSeconds);
        }
        return Reachable(node);
    }

    private const int ScrollAttempts = 12;

    // A popup or a screen over the city hides its page dots, the studio's among them.
    private bool Covered(Runtime runtime) => !Reachable(Cached(runtime, StudioDot));

    /// <summary>Turns of the wheel tried before a drag; each moves the list by <see cref="WheelLines"/> lines.</summary>
    private const int WheelAttempts = 8;

    private const float WheelLines = 2;
    private const double SwipeSeconds = 0.2;
    private const float SwipeLength = 500;
    private const float ScrollStep = 300;
    private const double DragSeconds = 0.1;
    private const double ScrollSettleSeconds = 1;

    // ---------------------------------------------------------------- waiting

    private void TapCity(Runtime runtime)
    {
        LastMove = "tap the city and wait";
        var building = Cached(runtime, CityBuilding);
        var at = Reachable(building)
            ? InputRouter.TapPoint(building!)
            : DesignPoint.ToCanvas(Canvas.Width / 2, CitySpotFromTop);
        for (var i = 0; i < IdleLookSeconds * TapsPerSecond; i++)
            driver.QuickTapAt(at, 1f / TapsPerSecond);
    }

    // Above the menus and below the bars: open sky and street.
    private const float CitySpotFromTop = 560;

    // ---------------------------------------------------------------- taps

    private void Press(Node node, string what)
    {
        LastMove = $"{what} {Targets.Describe(node)}";
        driver.QuickTapAt(InputRouter.TapPoint(node), PlaytestDriver.FrameSeconds);
        driver.Step(SettleSeconds);
    }

    // Counts presses of one thing in a row; past the limit the thing is left alone.
    private bool Count(string path)
    {
        repeats = path == lastPressed ? repeats + 1 : 0;
        lastPressed = path;
        if (repeats < RepeatLimit)
            return true;
        ignored.Add(path);
        return false;
    }

    /// <summary>
    /// The game started again, or the studio did with a prominence: the player looks into every building once more,
    /// which opens their menus (a menu not yet opened in this game shows nothing to buy).
    /// </summary>
    public void LookAround() => visited.Clear();

    /// <summary>Forgets the things given up on, as a player tries again after a while.</summary>
    public void Retry() => ignored.Clear();

    // The page dots and the city's studio stay for the game's life: found once, not searched for every turn.
    private readonly Dictionary<string, Node?> cache = new(StringComparer.Ordinal);
    private Runtime? cachedFor;

    private Node? Cached(Runtime runtime, string name)
    {
        if (cachedFor != runtime)
        {
            cache.Clear();
            cachedFor = runtime;
        }
        if (cache.TryGetValue(name, out var node) && node is { Scene: not null })
            return node;
        return cache[name] = Targets.FindHidden(runtime, name);
    }

    private static bool Reachable(Node? node)
    {
        if (node is null || !node.ActiveInHierarchy || node.Scene?.Runtime is not { } runtime)
            return false;
        var hit = runtime.Services.Get<InputRouter>().HitTest(InputRouter.TapPoint(node));
        return hit is not null && Targets.Receiver(hit) == Targets.Receiver(node);
    }
}
