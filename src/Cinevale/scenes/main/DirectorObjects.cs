using Cinevale.Engine;
using Cinevale.Platform.GameService;

namespace Cinevale.Scenes;

/// <summary>
/// The director's part of the main scene: his level-up popup over every screen, the decorations his levels add to
/// the city and the figure on the street, and his profile panel with its CV and the profile badge on the top bar.
/// </summary>
public static class DirectorObjects
{
    public static void Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var levelUp = new Node(nameof(DirectorPopUpPresenter)).Stretch();
        levelUp.Add(DirectorPopUpLayout.Build(out var levelUpView));
        var popUp = levelUp.AddComponent(new DirectorPopUpPresenter { view = levelUpView });
        LaunchObjects.InPopUpLayer(scene, levelUp);
        LaunchObjects.BeforeFsm(initializer, levelUp);
        // It opens by itself inside the claim that pays the level, while that claim's coins are still on their way
        // to the top bar: the flights wait just under it and, while it shows, draw there instead of over every
        // screen; whatever opens over it later (a notice, the account question) stays over them both. The next
        // premiere, opened while the last one's coins still fly, holds them under it as well.
        if (
            scene.Roots.FirstOrDefault(r => r.Name == nameof(BonusPresenter))?.Find("Flights")
                is { } flights
            && flights.GetComponent<SortingLayer>() is { } lift
        )
        {
            var holds = flights.AddComponent(new LiftHolds(lift));
            UnderLevelUp(scene, flights);
            levelUpView.Node.AddComponent(new LowersWhileShown(holds));
            if (
                flights.Parent?.Children.FirstOrDefault(c =>
                    c.Name == nameof(LaunchingPresenter)
                ) is
                { } premiere
            )
            {
                flights.SetSiblingIndex(premiere.SiblingIndex);
                premiere
                    .GetComponent<LaunchingPresenter>()
                    ?.view.Node.AddComponent(new LowersWhileShown(holds));
            }
        }
        scene
            .Roots.FirstOrDefault(r => r.Name == nameof(BackButton))
            ?.GetComponent<BackButton>()
            ?.Overlays.Add(popUp.CloseFromBackKey);

        var props = new Node(nameof(PropsPresenter));
        var arrival = new Node(nameof(DirectorArrival));
        if (scene.Roots.FirstOrDefault(r => r.Name == "City") is { } city)
        {
            var pages = city.Find("Pager/Pages")?.Children.ToList() ?? [];
            props.AddComponent(
                new PropsPresenter
                {
                    decors =
                    [
                        .. pages.Count == FSM.BuildingCount ? LotDecorations.Dress(pages) : [],
                        .. city.GetComponentInChildren<DotRow>(includeInactive: true) is { } dots
                            ? PageButtonProps.Build(dots)
                            : [],
                    ],
                }
            );
            var director = DirectorFigure.Build();
            city.Add(director.Node);
            if (city.Find("Pager") is { } pager)
                director.Node.SetSiblingIndex(pager.SiblingIndex + 1);
            arrival.AddComponent(new DirectorArrival { director = director });
        }
        else
            props.AddComponent(new PropsPresenter { decors = [] });
        scene.Add(props);
        scene.Add(arrival);
        // Before the player's load walk, which reveals the props of every level reached.
        var start = initializer.interfaceStart;
        start.Insert(Math.Max(0, start.IndexOf(parts.Player)), props);
        start.Add(arrival);

        BuildProfile(scene, initializer, parts);
    }

    /// <summary>The flights' hold on their lift, for a popup that opens over coins still on their way.</summary>
    public static LiftHolds? FlightHolds(Scene scene) =>
        scene
            .Roots.FirstOrDefault(r => r.Name == "PopUps")
            ?.Children.FirstOrDefault(c => c.Name == "Flights")
            ?.GetComponent<LiftHolds>();

    /// <summary>
    /// Puts <paramref name="node"/> into the popups' layer just under the level-up popup: over the city, the bar and
    /// the popups before it, under the level-up popup and every popup after it. Without that popup, last in the scene.
    /// </summary>
    public static void UnderLevelUp(Scene scene, Node node)
    {
        var levelUp = scene
            .Roots.FirstOrDefault(r => r.Name == "PopUps")
            ?.Children.FirstOrDefault(c => c.Name == nameof(DirectorPopUpPresenter));
        if (levelUp?.Parent is not { } layer)
        {
            scene.Add(node);
            return;
        }
        layer.Add(node);
        node.SetSiblingIndex(levelUp.SiblingIndex);
    }

    private static void BuildProfile(
        Scene scene,
        InitializeManager initializer,
        MainGameParts parts
    )
    {
        var layout = ProfileLayout.Build();
        var holder = new Node(nameof(ProfilePanelPresenter)).Stretch();
        holder.Add(layout.Root);
        layout.Panel.SignedIn = static () => GameAgent.Instance.isLogined;
        layout.Panel.CloudFailing = static () =>
            PersistenceManager.Instance?.Cloud.IsFailing ?? false;
        layout.Cv.PlayerId = static () => GameServiceManager.Instance.ObjectID;
        holder.AddComponent(
            new ProfilePanelPresenter
            {
                view = layout.Panel,
                profile = layout.Cv,
                SignInOrOut = static (signedIn, done) =>
                {
                    if (signedIn)
                        GameAgent.Instance.logout(code => done(code == GSCode.SUCCESS));
                    else
                        GameServiceManager.Instance.LoginGameService(done);
                },
                LoadingScreen = layout.LoadingCover,
                BackendSignIn = done =>
                {
                    var settings = OnlineServices.Of(scene.Runtime)?.Settings;
                    BackendAccountSignIn.SignIn(
                        scene.Runtime,
                        settings?.ManualSignInAccountId ?? "",
                        settings?.ManualSignInPassword ?? "",
                        done
                    );
                },
            }
        );
        var cv = new Node(nameof(ProfileDetailPresenter)).With(
            new ProfileDetailPresenter
            {
                view = layout.Cv,
                entryTemplate = static () => ProfileCvEntry.Build(),
                parent = layout.CvList,
                BackToPanel = static () => ProfilePanelPresenter.Instance?.Open(),
            }
        );
        LaunchObjects.InPopUpLayer(scene, holder);
        scene.Add(cv);
        ScreenStateSources
            .Of(scene.Runtime)
            .Provide(ScreenSlot.PanelProfile, () => ProfilePanelPresenter.Instance);

        var badges = new List<CVNotifView>();
        if (
            scene.Roots.FirstOrDefault(r => r.Name == "TopBar")?.GetComponent<TopUIPresenter>() is
            { } bar
        )
        {
            var badge = Ui.Badge.On(bar.primaryView.profileBtn.Node);
            badge.SetActive(false);
            badges.Add(badge.AddComponent<CVNotifView>());
        }
        var notif = new Node(nameof(CVNotifPresenter)).With(
            new CVNotifPresenter { view = [.. badges] }
        );
        scene.Add(notif);

        // The CV's counts are loaded before the perks, whose start-up reports achievements that refresh the badges.
        var awake = initializer.interfaceAwake;
        awake.Insert(Math.Max(0, awake.IndexOf(parts.Perks)), cv);
        LaunchObjects.BeforeFsm(initializer, holder);
        initializer.interfaceStart.Add(holder);
        initializer.interfaceStart.Add(cv);
        initializer.interfaceStart.Add(notif);
    }
}
