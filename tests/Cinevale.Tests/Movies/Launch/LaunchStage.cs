using System.Globalization;
using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Tests.Shell.Popups;
using Galvorn.FSM;

namespace Cinevale.Tests.Movies.Launch;

/// <summary>The real game settled on the studio page, with premieres to hand to its launch result.</summary>
internal sealed class LaunchStage : IDisposable
{
    public LaunchStage(Action<Playtest.PlaytestDriver>? beforeStart = null) =>
        Stage = new PopUpStage(beforeStart);

    public PopUpStage Stage { get; }

    public IGFSMState Launching => Stage.Get(() => Stage.Fsm.State(ScreenSlot.PopUpLaunching)!);

    public LaunchingPresenter Presenter => (LaunchingPresenter)Launching;

    public PlayerPersistence Player => Stage.Get(() => PlayerPersistence.Instance!);

    public static LaunchedMovie Movie(
        double income,
        params (string Class, double Affinity)[] cast
    ) =>
        new()
        {
            StudioNumber = 0,
            Genre = new GenreModel { G2U_ID = "genre_00", genreName = "Action" },
            Cast = [.. cast.Select((c, i) => new CastMember("Star " + i, c.Class, c.Affinity, 10))],
            DurationTime = 20,
            Income = income,
        };

    /// <summary>A cast member written "class:affinity", as the tables of cases give them.</summary>
    public static (string Class, double Affinity) Member(string entry)
    {
        var parts = entry.Split(':');
        return (parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    public void Launch(LaunchedMovie movie) =>
        Stage.Do(() => Stage.Fsm.PushState(Launching, TransitionType.PopUp, movie));

    /// <summary>
    /// Launches a movie of the cast written "class:affinity" and lets its result settle: skipped half a second in, or
    /// played through to its end.
    /// </summary>
    public LaunchingView Settle(bool skipped, string[] cast)
    {
        Launch(Movie(90, [.. cast.Select(Member)]));
        if (skipped)
        {
            Stage.Driver.Wait(0.5);
            Stage.Do(() => Presenter.view.Skip());
            Stage.Driver.Wait(1);
        }
        else
            Stage.Driver.Wait(10);
        return Presenter.view;
    }

    /// <summary>On a stage of its own, lets a premiere of the cast settle (see <see cref="Settle"/>) and looks at its result.</summary>
    public static void Settled(bool skipped, string[] cast, Action<LaunchingView> look)
    {
        using var launch = new LaunchStage();
        var view = launch.Settle(skipped, cast);
        launch.Stage.Do(() => look(view));
    }

    public string? Parked(string key) => Stage.Driver.Get(key);

    public int Played(string clip) =>
        Stage.Get(() => Mixer.Of(Stage.Runtime).Played.Count(p => p.Name == clip));

    public void Dispose() => Stage.Dispose();
}
