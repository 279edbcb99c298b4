namespace Cinevale;

/// <summary>The icon shown with a lesson line.</summary>
public sealed record TutorialModel
{
    public string G2U_ID { get; init; } = "";

    public string Expression { get; init; } = "";
}
