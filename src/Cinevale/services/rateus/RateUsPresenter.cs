using Cinevale.Engine;

namespace Cinevale;

/// <summary>The request for a rating, asked every so many movies until the player has answered it.</summary>
public sealed class RateUsPresenter : Component
{
    public const string AnsweredKey = "player/rateus";

    public static RateUsPresenter? Instance => SceneSingleton<RateUsPresenter>.Instance;

    /// <summary>Raised when the rating popup is to open.</summary>
    public event Action? Summoned;

    public void SummonRateUs()
    {
        if (Persistence.Exists(AnsweredKey))
        {
            Persistence.SaveToString(Persistence.LoadFromString<bool>(AnsweredKey), AnsweredKey);
            return;
        }
        Summoned?.Invoke();
    }
}
