using System.Numerics;
using Cinevale.Engine;
using Cinevale.Playtest;

namespace Cinevale.Tests.Shell.City;

/// <summary>The real game on its main scene, with a hand on the city: presses, moves and releases in design units.</summary>
internal sealed class CityStage : IDisposable
{
    /// <summary>A height on the screen, from the top, where a drag touches only the sky over the city.</summary>
    public const float SkyY = 600;

    private readonly string data = Path.Combine(
        Path.GetTempPath(),
        "cinevale-city-" + Guid.NewGuid().ToString("N")
    );

    public CityStage(params string[] openBuildings)
    {
        Driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data });
        // Saved before the start: a building opened in play shows its dot only through its level's reveal.
        foreach (var name in openBuildings)
            Driver.Put(ScrollSnapRect.UnlockKeyPrefix + name, "1");
        // The lessons are behind this player: the city is tested here, not its lessons.
        foreach (var lesson in LessonsBehind)
            Driver.Put("tutorial/" + lesson, "true");
        Driver.Start();
        Settle();
    }

    /// <summary>The lessons of the buildings and the academy, which a player of these tests has finished.</summary>
    public static readonly string[] LessonsBehind =
    [
        "storestart",
        "tvshowstart",
        "researchstart",
        "prominencetutorial",
        "upgradetalentstartkey",
        "evolvestart",
        "evolvefinish",
        "upgradesecondtalentstartkey",
        "evolvesecondstart",
        "evolvesecondfinish",
        "hirethirdtutorialkey",
    ];

    public PlaytestDriver Driver { get; }

    public Runtime Runtime => Driver.Game!.Runtime;

    public BuildingScrollSnapRect Rect => Runtime.Find<BuildingScrollSnapRect>()!;

    public BuildingScrollSnap Controller => Runtime.Find<BuildingScrollSnap>()!;

    public PageSelectionView Dots => Runtime.Find<PageSelectionView>()!;

    public FSM Fsm => Runtime.Find<FSM>()!;

    public float ContentX => Rect.ContentPosition.X;

    public List<T> All<T>()
        where T : class =>
        [.. Rect.Node.Scene!.Roots.SelectMany(root => root.GetComponentsInChildren<T>())];

    public IDisposable Enter() => Runtime.Enter();

    /// <summary>Runs frames until every glide and tween has long ended.</summary>
    public void Settle() => Driver.Wait(1.5);

    public void Press(float x) => Router.PointerDown(InputRouter.MousePointerId, At(x));

    /// <summary>Moves the pressed finger to x over the given time, a frame at a time.</summary>
    public void MoveTo(float fromX, float toX, double seconds)
    {
        var frames = PlaytestDriver.FramesFor(seconds);
        for (var i = 1; i <= frames; i++)
        {
            Router.PointerMove(InputRouter.MousePointerId, At(fromX + (toX - fromX) * i / frames));
            Driver.Step();
        }
    }

    public void Release(float x)
    {
        Router.PointerUp(InputRouter.MousePointerId, At(x));
        Driver.Step();
    }

    /// <summary>A whole drag along the sky; positive distance moves the finger right.</summary>
    public void Drag(float distance, double seconds)
    {
        const float from = 540;
        Press(from);
        Driver.Step();
        MoveTo(from, from + distance, seconds);
        Release(from + distance);
    }

    public void Dispose()
    {
        Driver.Dispose();
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException) { }
    }

    private InputRouter Router => Runtime.Services.Get<InputRouter>();

    private static Vector2 At(float x) => DesignPoint.ToCanvas(x, SkyY);
}
