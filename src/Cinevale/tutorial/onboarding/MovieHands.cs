using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The hands that lead through making a movie in the first studio: its start button, the first genre, the first
/// free talent, the cast's next button and the start of the production. Each shows only while its button does, so
/// together they point at the one step on screen.
/// </summary>
public sealed class MovieHands
{
    private readonly HandTarget[] all;

    public MovieHands(Node overlay, string prefix)
    {
        Start = Build(overlay, prefix + "Start", FirstStudioStart);
        Genre = Build(overlay, prefix + "Genre", FirstGenre);
        Cast = Build(overlay, prefix + "Cast", FirstFreeTalent);
        Next = Build(overlay, prefix + "Next", CastNext);
        Make = Build(overlay, prefix + "Make", MakeMovieButton);
        // A genre's name stands under its sign, where a hand on the tile's middle would lie.
        Genre.hand.AtFoot = true;
        // The production time stands right under the start button: a hand below it would hide the time.
        Make.hand.FromLeft = true;
        all = [Start, Genre, Cast, Next, Make];
    }

    public HandTarget Start { get; }
    public HandTarget Genre { get; }

    /// <summary>The hand over the cast list; the list hides it while a talent is picked.</summary>
    public HandTarget Cast { get; }

    public HandTarget Next { get; }

    /// <summary>The hand at the button that starts the production.</summary>
    public HandTarget Make { get; }

    public IReadOnlyList<HandTarget> All => all;

    public void Show()
    {
        foreach (var hand in all)
            hand.Show();
    }

    public void Hide()
    {
        foreach (var hand in all)
            hand.Hide();
    }

    private static HandTarget Build(Node overlay, string name, Func<Node?> find)
    {
        var hand = LessonScene.Hand(overlay, name);
        return hand.Node.AddComponent(new HandTarget { hand = hand, find = find });
    }

    private static Node? FirstStudioStart() =>
        SelectStudioPresenter.Instance is { studios.Count: > 0 } select
            ? select.studios[0].view?.makeAMovieBtn_start?.Node
            : null;

    private static Node? FirstGenre() =>
        SelectGenrePresenter.Instance is { genres.Count: > 0 } select
            ? select.genres[0].view?.chooseBtn?.Node
            : null;

    private static Node? FirstFreeTalent()
    {
        if (
            SelectCastPresenter.Instance is not { } select
            || select.castCounter >= select.maxCastChosen
        )
            return null;
        foreach (var cast in select.casts)
            if (cast.talent is { } talent && Cinevale.Cast.IsChoosable(talent))
                return cast.view?.chooseBtn_available?.Node;
        return null;
    }

    private static Node? CastNext() =>
        SelectCastPresenter.Instance is { castCounter: > 0 } select
            ? select.view?.nextBtn?.Node
            : null;

    private static Node? MakeMovieButton() => MakingMoviePresenter.Instance?.view?.nextBtn?.Node;
}
