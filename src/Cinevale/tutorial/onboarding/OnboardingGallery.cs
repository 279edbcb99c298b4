/*
 * Stages lines of the onboarding lessons as gallery faces, without playing the lessons through. A
 * table ties a line's number to another gallery page, a face of that page and a pose. Build makes
 * that page first, adds a player if the scene has none, builds the three lesson views, and adds
 * the pose last in its own node. A pose opens the line in a view's bubble, settles it, and then
 * places the hand, mask or card that goes with it. Targets are looked up in the scene by component
 * type or node name, and a missing one leaves its hand unpointed instead of failing.
 */
using System.Globalization;
using Cinevale.Engine;
using Cinevale.Gallery;
using Cinevale.Menu;

namespace Cinevale;

/// <summary>
/// The gallery page of the onboarding lessons: each of their lines in its bubble over the screen it is read on,
/// with the hand or the card that comes with it: the lot, the first premiere, the level-up that opens the academy,
/// the academy's rows, the evolution popup and the lot again for the third hire.
/// </summary>
public static class OnboardingGallery
{
    public const string Name = "lesson-onboarding";

    /// <summary>The director's name on the page, as a player would have typed it.</summary>
    public const string DirectorName = "Robin";

    /// <summary>
    /// Faces writes this prefix and Build cuts it off by its length, so both follow a change made
    /// here.
    /// </summary>
    private const string LinePrefix = "line";

    /// <summary>The academy's result of the second lesson's evolution: the charmer, not the first lesson's class.</summary>
    private const string SecondEvolution = "evolution-popup-charmer";

    /// <summary>
    /// Page and PageFace choose the backdrop from GalleryPages. Pose runs only after that backdrop
    /// and the lesson views have been added to the scene.
    /// </summary>
    private sealed record Face(string Page, string PageFace, Action<Scene, Views> Pose);

    /// <summary>
    /// Build fills in all three views whichever line is shown, so a pose can pick its own without a
    /// null check.
    /// </summary>
    private sealed record Views(
        MakeMovieTutorialView MakeMovie,
        UpgradeTalentTutorialView Academy,
        EvolveTutorialView Evolve
    );

    /// <summary>
    /// The key serves twice: it makes the face's name, and Build looks the recipe up by it. The
    /// number is repeated inside the pose, where it selects the text, so the two must agree. The
    /// numbers have gaps: 25 has no entry, so asking for it throws in Build.
    /// </summary>
    private static readonly Dictionary<int, Face> faces = new()
    {
        [10] = new(CityGallery.Name, "studio", (_, v) => Movie(v, 10)),
        [11] = new(
            CityGallery.Name,
            "studio",
            (s, v) => Movie(v, 11, () => Point(v.MakeMovie.handPage, s, "Dot Studio"))
        ),
        [12] = new(
            CityGallery.Name,
            "studio",
            (_, v) => Movie(v, 12, () => v.MakeMovie.ShowTapHand())
        ),
        [13] = new(
            LaunchGallery.Name,
            "fine",
            (s, v) =>
                Popup(
                    v.MakeMovie.bubble,
                    13,
                    v.MakeMovie.handClaim.hand,
                    Find<LaunchingView>(s)?.claimBtn.Node
                )
        ),
        [14] = new(
            LevelUpGallery.Name,
            "first",
            (s, v) =>
                Popup(
                    v.Academy.bubble,
                    14,
                    v.Academy.handClaim,
                    Find<DirectorPopUpView>(s)?.Okay.Node
                )
        ),
        [15] = new(
            CityGallery.Name,
            "studio",
            (_, v) =>
                AcademyLine(
                    v,
                    15,
                    () => v.Academy.ShowPagePointer(EvolveTutorialPresenter.AcademyPage)
                )
        ),
        [16] = new(AcademyGallery.Name, "slot-lesson", (s, v) => Row(s, v, 16, MaskingTalent.NONE)),
        [17] = new(
            AcademyGallery.Name,
            "slot-lesson",
            (s, v) => Row(s, v, 17, MaskingTalent.BUTTON)
        ),
        [18] = new(
            AcademyGallery.Name,
            "slot-lesson",
            (s, v) => Row(s, v, 18, MaskingTalent.UPGRADE)
        ),
        [19] = new(
            AcademyGallery.Name,
            "slot-lesson",
            (s, v) => Steps(s, v.Academy, 19, "Physical")
        ),
        [20] = new(AcademyGallery.Name, "slot-evolve", (s, v) => EvolveLine(s, v)),
        [21] = new(AcademyGallery.Name, "evolution-popup", (_, v) => Closing(v, 21, null)),
        [22] = new(
            AcademyGallery.Name,
            "evolution-popup",
            (_, v) => Closing(v, 22, EvolveTutorialView.FirstPop)
        ),
        [23] = new(AcademyGallery.Name, "evolution-popup", (s, v) => Closing(v, 23, null, s)),
        [24] = new(CityGallery.Name, "academy-open", (_, v) => WalkBack(v)),
        [30] = new(CityGallery.Name, "studio", (_, v) => AcademyLine(v, 30)),
        [31] = new(
            AcademyGallery.Name,
            "slot-lesson",
            (s, v) => Steps(s, v.Academy, 31, "Charisma")
        ),
        [32] = new(AcademyGallery.Name, SecondEvolution, (_, v) => Closing(v, 32, null)),
        [33] = new(
            AcademyGallery.Name,
            SecondEvolution,
            (_, v) => Closing(v, 33, EvolveTutorialView.SecondPop)
        ),
        [34] = new(AcademyGallery.Name, SecondEvolution, (s, v) => Closing(v, 34, null, s)),
        [37] = new(CityGallery.Name, "studio", (_, v) => AcademyLine(v, 37)),
    };

    /// <summary>
    /// Must stay below the table, because static fields are initialised in textual order and this
    /// one would otherwise read null. Key 10 becomes "line10".
    /// </summary>
    public static readonly IReadOnlyList<string> Faces =
    [
        .. faces.Keys.Select(n => LinePrefix + n.ToString(CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// Expects a name from Faces: a suffix that is not a number fails in the parse, and an unlisted
    /// number fails in the table lookup.
    /// </summary>
    public static void Build(Scene scene, string face)
    {
        // "line21" loses its first four characters and gives 21.
        var line = int.Parse(face[LinePrefix.Length..], CultureInfo.InvariantCulture);
        var recipe = faces[line];
        // First throws when no page bears the recipe's name, so renaming a page shows up here at
        // once.
        GalleryPages.All.First(p => p.Name == recipe.Page).Build(scene, recipe.PageFace);
        // Some pages may bring their own player. Inactive ones count too, so a second is never
        // added beside a hidden one.
        if (
            !scene.Roots.Any(r =>
                r.GetComponentInChildren<PlayerPersistence>(includeInactive: true) is not null
            )
        )
        {
            var player = new PlayerPersistence();
            player.name.Value = DirectorName;
            scene.Add(new Node(nameof(PlayerPersistence)).With(player));
        }
        // The three overlays are taken by name from this one shared root.
        var shared = Scenes.TutorialObjects.Build(scene);
        var views = new Views(
            OnboardingViews.MakeMovie(LessonScene.Overlay(shared, "MakeMovieTutorialView")),
            OnboardingViews.Academy(LessonScene.Overlay(shared, "UpgradeTalentTutorialView")),
            OnboardingViews.Evolve(LessonScene.Overlay(shared, "EvolveTutorialView"))
        );
        // After the feature's own poses, which were added before.
        scene.Add(new Node("LessonPose").With(new PoseOnStart(() => recipe.Pose(scene, views))));
    }

    /// <summary>
    /// All three lessons draw their text ids from the same numbering.
    /// </summary>
    private static string Id(int n) => UpgradeTalentTutorialPresenter.Line(n);

    private static void Movie(Views v, int line, Action? then = null)
    {
        v.MakeMovie.openText(
            Id(line),
            TutorialConvo.SMALL,
            director: false,
            disableMasking: line != 10
        );
        Settle(v.MakeMovie.bubble);
        then?.Invoke();
    }

    private static void AcademyLine(Views v, int line, Action? then = null)
    {
        v.Academy.openText(
            Id(line),
            TutorialConvo.NORMAL,
            disableMasking: line != 37,
            openStudio: line == 37
        );
        Settle(v.Academy.bubble);
        then?.Invoke();
    }

    private static void Popup(DialogueBubble bubble, int line, PointingHand hand, Node? claim)
    {
        bubble.openText(Id(line), disableMasking: true, kind: TutorialConvo.POPUP);
        Settle(bubble);
        Point(hand, claim);
    }

    /// <summary>The line as it stands once typed: whole, its skip gone.</summary>
    private static void Settle(DialogueBubble bubble)
    {
        bubble.Settle();
        bubble.skipTextBtn.Node.SetActive(false);
    }

    private static void Row(Scene scene, Views v, int line, MaskingTalent mask)
    {
        if (Find<TalentItemView>(scene) is { talent: { } talent } row)
        {
            // The page's row stands for the talent's own, so the copy is laid over it as in play.
            talent.view ??= row;
            // The explanation comes before any step: no stat button has its hand yet.
            talent.hand.Value = LessonHand.None;
            v.Academy.ShowTalentItem(talent);
        }
        v.Academy.openText(Id(16), TutorialConvo.NORMAL, disableMasking: false);
        if (line > 16)
            v.Academy.SwapText(Id(line), disableMasking: false, mask: mask);
        Settle(v.Academy.bubble);
        // As in play, the buttons are lit over the dim that the line before laid over the row.
        if (mask == MaskingTalent.UPGRADE)
            v.Academy.Highlight(MaskingTalent.BUTTON);
        v.Academy.Highlight(mask);
    }

    /// <summary>
    /// "Charisma" picks the charisma button and any other text the physical one, so a misspelt name
    /// would quietly point at physical.
    /// </summary>
    private static void Steps(Scene scene, UpgradeTalentTutorialView view, int line, string button)
    {
        view.openText(Id(line), TutorialConvo.NORMAL, disableMasking: true);
        Settle(view.bubble);
        var row = Find<TalentItemView>(scene);
        // As in play, the row's own lesson hand stands down for the lesson's: one hand shows.
        if (row?.talent is { } talent)
            talent.hand.Value = LessonHand.None;
        Point(
            view.handStat,
            (button == "Charisma" ? row?.charismaBtn : row?.physicalBtn)?.Node,
            HandGesture.Hold
        );
    }

    /// <summary>
    /// handEvolve is a HandTarget, so its inner hand is passed on, and Point turns off the search
    /// attached to it.
    /// </summary>
    private static void EvolveLine(Scene scene, Views v)
    {
        v.Evolve.openText(Id(20), TutorialConvo.NORMAL, false, false, disableMasking: true);
        Settle(v.Evolve.bubble);
        Point(v.Evolve.handEvolve.hand, Find<TalentItemView>(scene)?.evolveBtn.Node);
    }

    private static void Closing(Views v, int line, string? card, Scene? claimIn = null)
    {
        // The line's number alone decides which evolution's opening line is used.
        var first =
            line < EvolveTutorialPresenter.SecondClosingLine
                ? EvolveTutorialPresenter.FirstClosingLine
                : EvolveTutorialPresenter.SecondClosingLine;
        // The popup place is set before the text opens, and depends on whether a card will share
        // the screen.
        v.Evolve.bubble.PlacePopUps(
            card is null ? LessonPlaces.OverEvolvedName : LessonPlaces.OverEvolveCard
        );
        // The opening line keeps the mask, while a later line swapped in over it drops it.
        v.Evolve.openText(Id(first), TutorialConvo.POPUP, false, false, disableMasking: false);
        if (line > first)
            v.Evolve.SwapText(Id(line), disableMasking: true);
        Settle(v.Evolve.bubble);
        if (card is not null)
        {
            // Any card other than SecondPop gets the physical class. The id must exist in the
            // talent table, or First throws.
            var classId =
                card == EvolveTutorialView.SecondPop
                    ? EvolveTutorialView.CharismaClass
                    : EvolveTutorialView.PhysicalClass;
            v.Evolve.ShowCard(card, Database.Talents.First(t => t.G2U_ID == classId));
        }
        if (claimIn is not null)
            Point(v.Evolve.handClaim, Find<EvolvePopUpView>(claimIn)?.okBtn.Node);
    }

    /// <summary>
    /// The page pointer takes a page number, so this pose needs no search of the scene.
    /// </summary>
    private static void WalkBack(Views v)
    {
        v.Evolve.openText(Id(24), TutorialConvo.NORMAL, false, false, disableMasking: true);
        Settle(v.Evolve.bubble);
        v.Evolve.backToStudio();
        v.Evolve.ShowPagePointer(FSM.StudioPage);
    }

    /// <summary>
    /// With no target the hand is left as it was, but its own search is still switched off.
    /// </summary>
    private static void Point(
        PointingHand hand,
        Node? target,
        HandGesture gesture = HandGesture.Tap
    )
    {
        // A hand that finds its own button would look for the running game's; here it stays where it is put.
        if (hand.GetComponent<HandTarget>() is { } finder)
            finder.Enabled = false;
        if (target is not null)
            hand.Point(target, gesture);
    }

    private static void Point(PointingHand hand, Scene scene, string name) =>
        Point(hand, Find(scene, name));

    private static Node? Find(Scene scene, string name) =>
        scene
            .Roots.SelectMany(r => r.Descendants(includeSelf: true))
            .FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy);

    /// <summary>
    /// Takes the first match in root order among active nodes, so a popup or row that is switched
    /// off gives null.
    /// </summary>
    private static T? Find<T>(Scene scene)
        where T : Component =>
        scene
            .Roots.Select(r => r.GetComponentInChildren<T>(includeInactive: false))
            .FirstOrDefault(c => c is not null);
}
