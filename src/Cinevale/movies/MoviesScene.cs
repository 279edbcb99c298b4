/*
 * Builds the node tree of the movie features and wires views, studios and presenters to each other
 * by reference, then hands the result back as one object. Build comes first and fills the
 * properties; ProvideScreens then gives the state machine a lookup for each screen, and the awake
 * and start phases run over AwakeNodes and StartNodes. The studio number ties the parts together:
 * card, circle, studio and effect at the same index belong to one studio. StartAlone runs the two
 * phases itself, awake before start.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;

namespace Cinevale;

/// <summary>
/// Everything the movie features put in the main scene: the lot's moving parts, its building screen, the three
/// studios and the pages of its menu, the circles, the tap feedback and the lessons' flags.
/// </summary>
public sealed class MoviesScene
{
    /// <summary>
    /// The Effect nodes made in advance under the tap collection, numbered 0 to 31.
    /// </summary>
    public const int MarkerCount = 32;

    /// <summary>
    /// Private because the properties begin as null! or empty and only Build fills them, so callers
    /// receive a scene that is already wired.
    /// </summary>
    private MoviesScene() { }

    public Node Root { get; private set; } = null!;
    public StudioPresenter Building { get; private set; } = null!;
    public StudioBuildingView Lot { get; private set; } = null!;
    public SelectStudioPresenter Studios { get; private set; } = null!;
    public SelectGenrePresenter Genres { get; private set; } = null!;
    public SelectCastPresenter Cast { get; private set; } = null!;
    public MakingMoviePresenter Making { get; private set; } = null!;
    public TapEffectCollection Taps { get; private set; } = null!;
    /// <summary>
    /// Made by StudioLot.Dress; the studio presenter pairs them with studios by index, and
    /// StartNodes starts them too.
    /// </summary>
    public StudioEffectView[] Effects { get; private set; } = [];
    public CircleView Circles { get; private set; } = null!;
    /// <summary>
    /// In order: studio list, genre, cast, making. Build does not add them to Root, so the caller
    /// has to place them in the menu.
    /// </summary>
    public Node[] Pages { get; private set; } = [];

    /// <summary>Builds the lot's parts; the building picture, when given, carries the gates and spots.</summary>
    public static MoviesScene Build(Node? building)
    {
        var scene = new MoviesScene();
        var root = new Node("Movies").Stretch();
        scene.Root = root;
        // Without a picture a plain 960 by 900 node stands in and joins Root; a supplied building
        // is not added here and stays where its owner puts it.
        var lotNode = building ?? new Node("Lot") { SizeDelta = new(960, 900) };
        if (building is null)
            root.Add(lotNode);
        // Dress yields three things used further down: the lot view and spots for Building, and
        // the effects for Studios.
        scene.Lot = StudioLot.Dress(lotNode, out var spots, out var effects);
        scene.Effects = effects;

        var studioCards = new StudioItemView[UnlockPersistence.Studios];
        var list = new MenuPage("SelectStudio", withBack: false);
        var column = list.AddColumn();
        // The index becomes the studio number: SelectStudioPresenter pairs cards[2] with
        // studioComponents[2] and effectViews[2], so the order here must match the studio loop
        // below.
        for (var n = 0; n < studioCards.Length; n++)
        {
            studioCards[n] = StudioCard.Build(n);
            column.Add(studioCards[n].Node);
        }
        var listView = list.Root.AddComponent(
            new SelectStudioView { cards = studioCards, itemViewList = column }
        );
        var genreView = SelectGenreView.Build();
        var castView = SelectCastView.Build();
        var makingView = MakingMovieView.Build();
        scene.Pages = [list.Root, genreView.Node, castView.Node, makingView.Node];

        var circles = StudioCircles.Build(out var circleItems);
        scene.Circles = circles;
        root.Add(circles.Node);

        var studioNodes = new Studio[UnlockPersistence.Studios];
        var presenterNode = new Node(nameof(SelectStudioPresenter));
        for (var n = 0; n < studioNodes.Length; n++)
        {
            // Takes its circle by the same index, so StudioCircles.Build has to supply at least as
            // many items as there are studios.
            var studio = new Node("Studio " + Invariant.Text(n)).AddComponent(
                new Studio { circleView = circleItems[n] }
            );
            studioNodes[n] = studio;
            presenterNode.Add(studio.Node);
        }
        scene.Studios = presenterNode.AddComponent(
            new SelectStudioPresenter
            {
                studioComponents = studioNodes,
                view = listView,
                circleView = circles,
                effectViews = effects,
            }
        );
        root.Add(presenterNode);

        scene.Building = new Node(nameof(StudioPresenter)).AddComponent(
            new StudioPresenter { viewBuilding = scene.Lot, spots = spots }
        );
        root.Add(scene.Building.Node);
        scene.Genres = Add<SelectGenrePresenter>(
            root,
            new SelectGenrePresenter { view = genreView }
        );
        scene.Cast = Add<SelectCastPresenter>(root, new SelectCastPresenter { view = castView });
        // One Featuring for each cast slot; with CastSlots at 3 the nodes are named "Featuring 0"
        // to "Featuring 2".
        var featuring = new Featuring[MovieIncome.CastSlots];
        var making = new Node(nameof(MakingMoviePresenter));
        for (var i = 0; i < featuring.Length; i++)
        {
            featuring[i] = new Node("Featuring " + Invariant.Text(i)).AddComponent<Featuring>();
            making.Add(featuring[i].Node);
        }
        scene.Making = making.AddComponent(
            new MakingMoviePresenter { featuring = featuring, view = makingView }
        );
        root.Add(making);

        var markers = new Node(nameof(TapEffectCollection)).Stretch();
        for (var i = 0; i < MarkerCount; i++)
            markers.Add(Effect.Build(i).Node);
        var finger = GoldenFingerFigure.Build(lotNode);
        // Shares the studioNodes array with SelectStudioPresenter, so both work on the same Studio
        // objects.
        scene.Taps = markers.AddComponent(
            new TapEffectCollection
            {
                studios = studioNodes,
                goldenFinger = finger,
                coinParticle = finger.burst,
            }
        );
        root.Add(markers);

        // This presenter and the two tutorial ones below are in neither AwakeNodes nor StartNodes,
        // so StartAlone does not initialize them.
        root.Add(new Node(nameof(StudioNotifPresenter)).With(new StudioNotifPresenter()));
        root.Add(
            new Node(nameof(SecondSlotTalentTutorialPresenter)).With(
                new SecondSlotTalentTutorialPresenter()
            )
        );
        root.Add(
            new Node(nameof(SkipMovieTutorialPresenter)).With(new SkipMovieTutorialPresenter())
        );
        return scene;
    }

    /// <summary>
    /// Names the node after the component's type and attaches the component before the node joins
    /// the root, then returns it so the caller can keep it in a property.
    /// </summary>
    private static T Add<T>(Node root, T component)
        where T : Component
    {
        var node = new Node(typeof(T).Name).With(component);
        root.Add(node);
        return component;
    }

    /// <summary>The screens the state machine finds here.</summary>
    public void ProvideScreens(ScreenStateSources sources)
    {
        // Each slot gets a function, not the presenter, so Instance is read when the function is
        // called and may still be null at this point.
        sources.Provide(ScreenSlot.StudioBuilding, static () => StudioPresenter.Instance);
        sources.Provide(ScreenSlot.SelectStudio, static () => SelectStudioPresenter.Instance);
        sources.Provide(ScreenSlot.SelectGenre, static () => SelectGenrePresenter.Instance);
        sources.Provide(ScreenSlot.SelectCast, static () => SelectCastPresenter.Instance);
        sources.Provide(ScreenSlot.MakingMovie, static () => MakingMoviePresenter.Instance);
    }

    /// <summary>The awake phase's members, in order.</summary>
    public IEnumerable<Node> AwakeNodes => [Cast.Node, Taps.Node];

    /// <summary>The start phase's members, in order: the genres before the studios, which look their genre up.</summary>
    public IEnumerable<Node> StartNodes =>
        [
            Genres.Node,
            Building.Node,
            Studios.Node,
            Making.Node,
            .. Effects.Select(e => e.Node),
            Taps.Node,
        ];

    /// <summary>Runs both phases where no initializer does (the gallery, tests).</summary>
    public void StartAlone()
    {
        // The callbacks are empty, so the loop goes on to the next node without waiting for one to
        // report that it is done.
        foreach (var node in AwakeNodes)
            node.RequireComponent<InitializerAwake>().InitAwake(static () => { });
        // Building must precede Studios here, because the studios' start opens gates through
        // StudioPresenter.
        foreach (var node in StartNodes)
            node.RequireComponent<InitializerStart>().InitStart(static () => { });
    }
}
