namespace Cinevale;

/// <summary>What the achievements presenter asks of its panel.</summary>
public interface IAchievementPanel
{
    void SetGemBalance(double gems);

    /// <summary>Shows the items in this order.</summary>
    void Arrange(IReadOnlyList<Achievement> order);

    void Open(AchievementPresenter owner);

    void Close();
}
