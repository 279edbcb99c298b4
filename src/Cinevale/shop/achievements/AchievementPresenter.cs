using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using R3;

namespace Cinevale;

/// <summary>
/// Owns one tiered achievement per table row, feeds them every feature's points, pays claimed tiers in gems and keeps
/// the profile badge lit while a reward waits.
/// </summary>
public sealed class AchievementPresenter : Component, InitializerAwake, InitializerStart
{
    private readonly CompositeDisposable bindings = new();

    public static AchievementPresenter? Instance => SceneSingleton<AchievementPresenter>.Instance;

    public List<Achievement> achievements { get; } = [];

    public Achievement? coinAchievement { get; private set; }
    public Achievement? tapAchievement { get; private set; }
    public Achievement? trainTalentAchievement { get; private set; }

    /// <summary>The panel, when the scene has one.</summary>
    public IAchievementPanel? view { get; set; }

    public string? ButtonClick { get; set; } = "click";
    public string? GemFX { get; set; } = "achievement_claim";

    /// <summary>True while some achievement has a reward to claim.</summary>
    public bool Notification { get; set; }

    /// <summary>Raised when the panel opens.</summary>
    public event Action? Opened;

    /// <summary>Raised after every claim with the achievement and the gems it paid.</summary>
    public event Action<Achievement, double>? Claimed;

    /// <summary>Creates the achievements before any feature reports a point.</summary>
    public void InitAwake(Action callback)
    {
        achievements.Clear();
        var rewards = Database.World.achievementRewards;
        foreach (var row in Database.Achievement)
        {
            var achievement = new Achievement();
            achievement.Initialize(row, rewards, Report);
            achievements.Add(achievement);
            if (row.achType == AchievementTypes.TAP)
                tapAchievement = achievement;
            else if (row.achType == AchievementTypes.TRAINING_TALENT)
                trainTalentAchievement = achievement;
            else if (row.achType == AchievementTypes.COIN)
                coinAchievement = achievement;
            achievement
                .claimAble.Subscribe(this, static (_, self) => self.RefreshBadges())
                .AddTo(bindings);
        }
        if (coinAchievement is { } coin && PlayerPersistence.Instance is { } player)
            player
                .TotalRevenue.Subscribe(coin, static (value, target) => target.SetPoint(value))
                .AddTo(bindings);
        callback?.Invoke();
    }

    public void InitStart(Action callback)
    {
        if (PlayerPersistence.Instance is { } player && view is not null)
            player
                .gem.Subscribe(view, static (gems, panel) => panel.SetGemBalance(gems))
                .AddTo(bindings);
        callback?.Invoke();
    }

    /// <summary>
    /// Counts a point: TAP, TRAINING_TALENT and COIN feed their kept rows, LEVEL sets the progress, every other type
    /// adds to the first row of its type. A type without a row counts nowhere.
    /// </summary>
    public void AddPoint(AchievementTypes type, double amount)
    {
        var target = type switch
        {
            AchievementTypes.TAP => tapAchievement,
            AchievementTypes.TRAINING_TALENT => trainTalentAchievement,
            AchievementTypes.COIN => coinAchievement,
            _ => First(type),
        };
        if (target is null)
            return;
        if (type == AchievementTypes.LEVEL)
            target.SetPoint(amount);
        else
            target.AddPoint(amount);
    }

    /// <summary>The points counted so far towards the first achievement of a type; 0 when it has none.</summary>
    public double Progress(AchievementTypes type) =>
        (
            type switch
            {
                AchievementTypes.TAP => tapAchievement,
                AchievementTypes.TRAINING_TALENT => trainTalentAchievement,
                AchievementTypes.COIN => coinAchievement,
                _ => First(type),
            }
        )
            ?.currentPoint
            .Value
        ?? 0;

    /// <summary>Claims an achievement's waiting tier: the gems are credited at once, the flight only shows them.</summary>
    public double Claim(Achievement achievement)
    {
        if (!achievement.claimAble.Value)
            return 0;
        var name = TextTable.Of(Runtime).Get("Achievement Name/" + achievement.model.G2U_ID);
        var paid = achievement.Claim(gems =>
            PlayerPersistence.Instance?.AddGem(gems, ItemTypes.ACHIEVEMENT, name)
        );
        SoundEffect.Instance?.PlaySound(GemFX);
        Claimed?.Invoke(achievement, paid);
        GlobalGameEvent.AchievementClaimed();
        SortingAchievement();
        return paid;
    }

    /// <summary>Lights the achievements badge while any reward waits.</summary>
    public void CheckNotif()
    {
        Notification = false;
        foreach (var achievement in achievements)
            if (achievement.claimAble.Value)
            {
                Notification = true;
                break;
            }
    }

    /// <summary>Claimable achievements first (the last of them on top), the others after them in table order.</summary>
    public IReadOnlyList<Achievement> SortingAchievement()
    {
        var order = new List<Achievement>(achievements.Count);
        foreach (var achievement in achievements)
            if (achievement.claimAble.Value)
                order.Insert(0, achievement);
            else
                order.Add(achievement);
        view?.Arrange(order);
        return order;
    }

    public void Open()
    {
        SortingAchievement();
        view?.Open(this);
        Opened?.Invoke();
    }

    public void Close() => view?.Close();

    protected override void OnDestroy()
    {
        bindings.Dispose();
    }

    private Achievement? First(AchievementTypes type)
    {
        foreach (var achievement in achievements)
            if (achievement.model.achType == type)
                return achievement;
        return null;
    }

    private void RefreshBadges()
    {
        CheckNotif();
        CVNotifPresenter.Instance?.CheckNotif();
    }

    private void Report(string id) => GameAgent.Instance.reportAchievement(id, 1.0);
}
