using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Scenes;

namespace Cinevale;

/// <summary>
/// The mentors' faces that no player's drive reaches in the gallery: three in front of the academy (a gift waiting,
/// counting down, about to leave) behind the farewell offer of the one whose stay is over, and the store's question
/// that the offer asks.
/// </summary>
public static class MentorsGallery
{
    public const string Name = "mentors";

    public static readonly IReadOnlyList<string> Faces = ["farewell", "store"];

    private const int AcademyPage = 2;

    public static void Build(Scene scene, string face)
    {
        var city = City.Build();
        city.Rect.startingPage = AcademyPage;
        scene.Add(city.Root);
        city.StartAlone();
        var popUps = new Node("PopUps").Stretch();
        popUps.Add(PopUpFrames.Small());
        scene.Add(popUps);
        var page = city.Root.Find("Pager/Pages/Page " + CityPages.BuildingNames[AcademyPage]);
        var (presenter, claim) = MentorObjects.Create(scene, page, popUps);
        // The farewell's price and description, and the purchase, are the store's mentor items.
        var store = new StoreTablePresenter();
        scene.Add(new Node(nameof(StoreTablePresenter)).With(store));
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    presenter.Initialize(null);
                    store.Initialize();
                    claim.InitStart(static () => { });
                    Pose(presenter, face);
                    // A still picture shows where every slide and pop ends.
                    Tweens.KillAll(complete: true);
                })
            )
        );
    }

    private static void Pose(MentorPresenter presenter, string face)
    {
        var rows = Database.IAP.Where(r => r.rewardType == RewardTypes.MENTOR).ToList();
        for (var i = 0; i < rows.Count && i < presenter.mentors.Length; i++)
            presenter.mentors[i].HireMentor(rows[i]);
        var stay = Database.World.MentorExpiry;
        var period = Database.World.MentorClaim;
        // The first keeps its gift waiting; the second counts down; the third has a few hours left in town.
        if (presenter.mentors.Length > 2)
        {
            Claimed(presenter.mentors[1], period * 0.4f, stay * 0.3f);
            Claimed(presenter.mentors[2], period * 0.85f, stay - 5 * DurationText.SecondsPerHour);
        }
        switch (face)
        {
            case "farewell":
                presenter.ExpiryPopUp?.Open(rows[^1]);
                break;
            case "store":
                // The third leaves, and its farewell's button asks the store for it again.
                presenter.mentors[^1].Expired();
                presenter.ExpiryPopUp?.buyMentor();
                break;
        }
    }

    private static void Claimed(Mentor slot, float progress, float stayed)
    {
        slot.Claimable.Value = false;
        slot.durationProgress.Value = progress;
        slot.expiryProgress.Value = stayed;
        slot.Progressing(0);
    }
}
