using Cinevale.Engine;
using Cinevale.Scenes;
using Cinevale.Tests.Content;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Academy.Mentors;

/// <summary>
/// One run of the game's save side with the mentors, the store, the reward hub and the state machine over a data
/// folder; a second stage over the same folder is the next start.
/// </summary>
internal sealed class MentorStage : IDisposable
{
    public const string CoinMentor = "mentor_00";
    public const string GemMentor = "mentor_01";
    public const string StarMentor = "mentor_02";

    public MentorStage(
        string folder,
        ManualClock? clock = null,
        Action<SaveGame>? beforeStart = null
    )
    {
        Game = new SaveGame(folder, clock);
        Pictures.Of(Game.Runtime).Root = Path.Combine(ContentFolders.Content, "art");
        Fsm = Game.Add<FSM>();
        (Presenter, Claim) = MentorObjects.Create(Game.Scene, null, null);
        // The mentors wake after the player's record and before its start pays the time away, as in the game.
        Game.Boot(
            _ => beforeStart?.Invoke(Game),
            () =>
            {
                Fsm.InitAwake(static () => { });
                Presenter.Initialize(null);
            }
        );
        Claim.InitStart(static () => { });
        Store = Game.Add<StoreTablePresenter>();
        Store.InitStart(static () => { });
        var (flights, pools) = FlightPools.Build();
        var hub = new Node(nameof(BonusPresenter)) { flights };
        hub.AddComponent(new BonusPresenter { Flights = pools });
        Game.Scene.Add(hub);
        Game.Frame();
    }

    public SaveGame Game { get; }
    public FSM Fsm { get; }
    public MentorPresenter Presenter { get; }
    public MentorClaimPopUpPresenter Claim { get; }
    public StoreTablePresenter Store { get; }
    public MentorExpiryPopUpPresenter Expiry => Presenter.ExpiryPopUp!;
    public PlayerPersistence Player => Game.Player;

    public Mentor Slot(int i) => Presenter.mentors[i];

    public static float ClaimSeconds => Database.World.MentorClaim;
    public static float StaySeconds => Database.World.MentorExpiry;

    public static IAPModel Row(string id) => Database.IAP.First(r => r.G2U_ID == id);

    public IAPItem Iap(string id) => Store.iaps.Single(i => i.itemID == id);

    public DesktopPurchaseService Purchases =>
        (DesktopPurchaseService)PurchaseServices.Of(Game.Runtime);

    public void Buy(string id) => Presenter.BuyMentor(Row(id));

    /// <summary>Game-clock ticks of the given length each.</summary>
    public void Tick(float seconds, int count = 1)
    {
        for (var i = 0; i < count; i++)
            TimeManager.OnTick(seconds);
    }

    /// <summary>Opens the slot's gift popup as its claim button does.</summary>
    public void OpenGift(int slot)
    {
        Slot(slot).View.ClaimButton.Click();
    }

    public void Dispose() => Game.Dispose();
}
