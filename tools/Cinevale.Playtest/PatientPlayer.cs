using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>
/// What a patient new player does while no lesson shows the way: makes movies the way the first lesson taught
/// (the studio's start, the first genre, the free talents, next, start), taps the lot while one is shot, launches
/// and claims it, and closes what pops up. It hires a new talent once the coins are there, and once the academy's
/// lessons are over raises its talents step by step (the cheapest first) and evolves them, as those lessons taught.
/// Each move is a tap on a real button, found where the player would see it.
/// </summary>
public static class PatientPlayer
{
    /// <summary>Buttons that only close what popped up, in the order tried.</summary>
    public static readonly string[] Dismissals =
    [
        "Okay",
        "Claim Evolution",
        RateUsView.LaterName,
        "Later",
        "Close",
    ];

    /// <summary>The first academy slot the player hires unasked: the ones before it are the lessons'.</summary>
    public const int FirstHireOfYourOwn = 2;

    /// <summary>What <see cref="HandMove.Hand"/> says of a tap on the lot, the move made most often.</summary>
    public const string LotTap = "tapping the lot";

    /// <summary>
    /// The tap a patient player makes now, or null when there is nothing to do but wait. <paramref name="seen"/> holds
    /// the city's pages the player has looked at; a page newly opened is looked into once.
    /// </summary>
    public static HandMove? NextMove(Runtime runtime, ISet<int> seen)
    {
        using var _ = runtime.Enter();
        // A lesson that holds the game leads the way itself, even where it shows no hand for a while.
        if (PlayerPersistence.Instance is { gameStatus: not GameStatus.NORMAL })
            return null;
        HandMove? Tap(Node? node, string why) =>
            node is { ActiveInHierarchy: true } && Reachable(runtime, node)
                ? new HandMove(why, HandGesture.Tap, node, null)
                : null;

        if (Tap(LaunchingPresenter.Instance?.view.claimBtn.Node, "claiming the movie") is { } claim)
            return claim;
        foreach (var name in Dismissals)
        foreach (var node in Targets.Find(runtime, name))
            if (Tap(node, "closing what popped up") is { } dismiss)
                return dismiss;
        if (MovieMenuMove(Tap) is { } menu)
            return menu;
        if (NewBuilding(seen, Tap) is { } visit)
            return visit;
        if (AcademyMove(runtime, Tap) is { } academy)
            return academy;
        if (SelectStudioPresenter.Instance is not { } studios)
            return null;
        foreach (var studio in studios.studios)
        {
            var card = studio.view;
            var move = studio.status.Value switch
            {
                StudioStatus.FINISH => Tap(card?.finishBtn_finish?.Node, "launching the movie"),
                StudioStatus.START when AnyoneFree() => Tap(
                    card?.makeAMovieBtn_start?.Node,
                    "starting a movie"
                ),
                _ => null,
            };
            if (move is not null)
                return move;
        }
        if (studios.studios.Any(s => s.status.Value == StudioStatus.PROGRESS))
            return Tap(StudioBuildingView.Instance?.Node, LotTap)
                ?? Tap(StudioDot(), "going back to the studio");
        return studios.studios.Any(s =>
            s.status.Value == StudioStatus.FINISH
            || (s.status.Value == StudioStatus.START && AnyoneFree())
        )
            ? Tap(StudioDot(), "going back to the studio")
            : null;
    }

    // The menu a started movie opens: genre, cast, then the production's start.
    private static HandMove? MovieMenuMove(Func<Node?, string, HandMove?> tap)
    {
        if (SelectGenrePresenter.Instance is { } genres)
            foreach (var genre in genres.genres)
                if (genre.view?.chooseBtn is { Interactable: true } choose)
                    if (tap(choose.Node, "choosing a genre") is { } move)
                        return move;
        if (SelectCastPresenter.Instance is { view.Node.ActiveInHierarchy: true } cast)
        {
            if (cast.castCounter < cast.maxCastChosen)
                foreach (var member in cast.casts)
                    if (
                        member is { talent: { } talent, isChecked.Value: false }
                        && Cast.IsChoosable(talent)
                        && member.view?.chooseBtn_available?.Node
                            is { ActiveInHierarchy: true } pick
                    )
                        // One below the list's fold is pulled into view first.
                        return tap(pick, "choosing the cast")
                            ?? (
                                pick.GetComponentInParent<ScrollView>() is { } list
                                    ? new HandMove(
                                        "scrolling the cast",
                                        HandGesture.Drag,
                                        list.Node,
                                        pick
                                    )
                                    : null
                            );
            if (
                cast.castCounter > 0
                && tap(cast.view?.nextBtn?.Node, "going on with the cast") is { } next
            )
                return next;
            // Every talent is busy: the player backs out and plays on elsewhere until one is free.
            if (cast.castCounter == 0)
                return tap(cast.view?.previousBtn?.Node, "leaving the cast, all busy");
        }
        return tap(MakingMoviePresenter.Instance?.view?.nextBtn?.Node, "starting the production");
    }

    // A building that opened since the player last looked round is looked into once, by its page dot, as soon as
    // nothing else is open over the city: its own lesson waits there.
    private static HandMove? NewBuilding(ISet<int> seen, Func<Node?, string, HandMove?> tap)
    {
        if (FSM.Instance is not { } fsm)
            return null;
        seen.Add(fsm.buildingNumber.Value);
        for (var page = 0; page < FSM.BuildingCount; page++)
            if (
                !seen.Contains(page)
                && tap(Dot(page), "looking into the new " + CityPages.BuildingNames[page])
                    is { } look
            )
            {
                seen.Add(page);
                return look;
            }
        return null;
    }

    // In the academy: a hire the coins pay for; once the lessons' own academy steps are over, a finished wait's
    // claim, then the cheapest stat step or evolution the purse pays, as the lessons taught.
    private static HandMove? AcademyMove(Runtime runtime, Func<Node?, string, HandMove?> tap)
    {
        if (
            TalentTablePresenter.Instance is not { } academy
            || PlayerPersistence.Instance is not { } player
            || academy.talents.Count == 0
        )
            return null;
        var (want, why) = Hire(academy, player);
        if (want is null && TutorialKeys.Exists(LessonsDoneKey))
            (want, why) = Raise(academy, player);
        // Only what the row itself shows: a button its row keeps hidden would have the player page back and forth.
        if (want is null || !ShownInRow(want) || academy.talents[0].view?.Node is not { } firstRow)
            return null;
        // The academy's dot pages there, and on its own page opens the talents' list.
        if (FSM.Instance?.buildingNumber.Value != (int)BuildingType.ACADEMY)
            return tap(Dot((int)BuildingType.ACADEMY), "going to the academy");
        if (!firstRow.ActiveInHierarchy)
            return tap(Dot((int)BuildingType.ACADEMY), "opening the academy's list");
        if (!want.ActiveInHierarchy)
            return new HandMove($"waiting for {why}", HandGesture.Tap, want, null, Waits: true);
        if (tap(want, why) is { } move)
            return move;
        // Out of the list's view: a finger pulls the list towards it.
        return firstRow.GetComponentInParent<ScrollView>() is { } list
            ? new HandMove("scrolling the academy's list", HandGesture.Drag, list.Node, want)
            : null;
    }

    private static bool ShownInRow(Node node)
    {
        for (
            Node? n = node;
            n is not null && n.GetComponent<TalentItemView>() is null;
            n = n.Parent
        )
            if (!n.ActiveSelf)
                return false;
        return true;
    }

    /// <summary>The key of the last lesson that raises talents itself: after it the player raises them alone.</summary>
    public const string LessonsDoneKey = "evolvesecondfinish";

    // The second hire is a lesson's: a player who hired it unaided would leave that lesson nothing to show.
    private static (Node?, string) Hire(TalentTablePresenter academy, PlayerPersistence player)
    {
        foreach (var talent in academy.talents.Skip(FirstHireOfYourOwn))
        {
            if (talent.IsHired)
                continue;
            // The price the player reads on the button, against the purse in the top bar.
            return
                talent.view is { Node.ActiveSelf: true, hireBtn: { } hire }
                && player.coin.Value >= talent.hirePrice.Value
                ? (hire.Node, "hiring a talent")
                : (null, "");
        }
        return (null, "");
    }

    private static (Node?, string) Raise(TalentTablePresenter academy, PlayerPersistence player)
    {
        Talent? cheapest = null;
        var lowest = double.MaxValue;
        foreach (var talent in academy.talents)
        {
            if (talent.view is not { } row || talent.disableAnim)
                continue;
            if (talent.status.Value == TalentStatus.FINISHEVOLVING)
                return (row.finishEvolve.Node, "claiming a finished wait");
            if (
                talent.status.Value != TalentStatus.HIRED
                || talent.upgradeLock.Value != UpgradeLock.None
            )
                continue;
            // A wait is started only while another talent stays free to cast, so the movies never stop.
            if (
                talent.isEvolvable.Value
                && !academy.talents.Any(t => t != talent && Cast.IsChoosable(t))
            )
                continue;
            var price = talent.isEvolvable.Value ? talent.EvolvePrice : talent.upgradePrice.Value;
            if (price < lowest)
                (cheapest, lowest) = (talent, price);
        }
        if (cheapest?.view is not { } view || lowest > player.coin.Value)
            return (null, "");
        if (cheapest.isEvolvable.Value)
            return (view.evolveBtn.Node, "starting an evolution");
        // Each talent keeps to the stat its class was built on; the second hire was the charmer.
        var stat = academy.talents.IndexOf(cheapest) == 1 ? view.charismaBtn : view.physicalBtn;
        return (stat.Node, "raising a talent");
    }

    // A movie needs a talent free of the studios and of the academy's waits.
    private static bool AnyoneFree() =>
        TalentTablePresenter.Instance?.talents.Any(Cast.IsChoosable) ?? false;

    private static Node? StudioDot() => Dot(FSM.StudioPage);

    private static Node? Dot(int page) =>
        BuildingScrollSnap.Instance?.pageSelectionView is { } dots && page < dots.buttons.Length
            ? dots.buttons[page]?.Node
            : null;

    private static bool Reachable(Runtime runtime, Node node) =>
        HandFollower.Unreachable(runtime, new HandMove("", HandGesture.Tap, node, null)) is null;
}
