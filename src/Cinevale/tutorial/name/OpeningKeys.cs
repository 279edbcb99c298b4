namespace Cinevale;

/// <summary>
/// The save keys of a player past the opening: the story comic has been seen and the director named. A save that
/// holds them starts on the city with the first-movie lesson next.
/// </summary>
public static class OpeningKeys
{
    public static readonly IReadOnlyList<string> All =
    [
        PlayerKeys.Story,
        EnterNameTutorialPresenter.DoneKey,
    ];
}
