namespace Cinevale;

/// <summary>
/// The opening comic, panel by panel: the first page (panels 0 to 9) brings a new director to a sleepy film town,
/// where the cat who keeps the studio keys opens the dusty old studio and he dreams of his name in lights; the
/// second page is the dream, the storm that breaks it, and the promise to wake the town. Pictures lie under
/// "comic/", words under "Comic/".
/// </summary>
public static class ComicPanels
{
    /// <summary>Room above the panels for the skip button, in design units.</summary>
    public const float TopMargin = 150;

    private const AnimationType Pop = AnimationType.SCALE;
    private const AnimationType Fade = AnimationType.FADE;

    public static readonly IReadOnlyList<ComicPanel> All =
    [
        new(
            "comic/panel_00",
            30,
            150,
            1020,
            370,
            Fade,
            [new("Comic/caption_0", ComicLineKind.Caption, 24, 22, 560, 112)]
        ),
        new(
            "comic/panel_01",
            30,
            540,
            500,
            340,
            Pop,
            [new("Comic/caption_1", ComicLineKind.Caption, 16, 16, 468, 104)]
        ),
        new(
            "comic/panel_02",
            550,
            540,
            500,
            340,
            Pop,
            [new("Comic/caption_2", ComicLineKind.Caption, 16, 16, 350, 100)]
        ),
        new(
            "comic/panel_03",
            30,
            900,
            330,
            340,
            Pop,
            [new("Comic/speech_3", ComicLineKind.Speech, 20, 18, 240, 96, TailX: 0.7f)]
        ),
        new(
            "comic/panel_04",
            375,
            900,
            330,
            340,
            Pop,
            [new("Comic/speech_4", ComicLineKind.Speech, 40, 18, 250, 96, TailX: 0.4f)]
        ),
        new(
            "comic/panel_05",
            720,
            900,
            330,
            340,
            Pop,
            [new("Comic/speech_5", ComicLineKind.Speech, 12, 12, 306, 130, TailX: 0.5f)]
        ),
        new(
            "comic/panel_06",
            30,
            1260,
            620,
            320,
            Fade,
            [new("Comic/caption_6", ComicLineKind.Caption, 16, 16, 470, 112)]
        ),
        new(
            "comic/panel_07",
            670,
            1260,
            380,
            320,
            Pop,
            [new("Comic/sound_7", ComicLineKind.Sound, 20, 20, 340, 100)]
        ),
        new(
            "comic/panel_08",
            30,
            1600,
            380,
            290,
            Pop,
            // Low on the right, on the moonlit floor: the sleeper's face fills the top of the picture.
            [new("Comic/caption_8", ComicLineKind.Caption, 150, 216, 214, 60)]
        ),
        new(
            "comic/panel_09",
            430,
            1600,
            620,
            290,
            Pop,
            [new("Comic/caption_9", ComicLineKind.Caption, 16, 186, 470, 90)]
        ),
        new(
            "comic/panel_10",
            30,
            150,
            1020,
            640,
            Fade,
            [new("Comic/caption_10", ComicLineKind.Caption, 24, 22, 640, 104)]
        ),
        new(
            "comic/panel_11",
            30,
            810,
            1020,
            440,
            Pop,
            [
                new("Comic/caption_11", ComicLineKind.Caption, 20, 20, 460, 84),
                new("Comic/sound_11", ComicLineKind.Sound, 590, 290, 410, 120),
            ]
        ),
        new(
            "comic/panel_12",
            30,
            1270,
            1020,
            620,
            Pop,
            [
                new("Comic/speech_12", ComicLineKind.Speech, 24, 24, 560, 130, TailX: 0.35f),
                new("Comic/speech_12b", ComicLineKind.Speech, 700, 200, 290, 90, TailX: 0.6f),
            ]
        ),
    ];
}
