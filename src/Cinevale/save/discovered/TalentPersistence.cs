using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>The discovered talent classes, in discovery order; the first class of the table is always discovered.</summary>
public sealed class TalentPersistence : Component, InitializerStart
{
    public const string openedTalent = "talent/openedTalent/";

    /// <summary>The progression a discovery completes, reported with the class's own name.</summary>
    public const string ProgressionName = "TALENT";

    public const string ClassTermPrefix = "Talent Class/";

    public static TalentPersistence? Instance => SceneSingleton<TalentPersistence>.Instance;

    public List<TalentsModel> savedOpenedTalent { get; } = [];

    public List<string> OpenedTalentId { get; } = [];

    /// <summary>The star points the latest discovery pays, until the evolution popup pays them.</summary>
    public double starPoint { get; set; }

    public static IReadOnlyList<TalentsModel> SavedOpenedTalent =>
        Instance?.savedOpenedTalent ?? [];

    /// <summary>
    /// A class discovered in play (not at load), with its index in the talent table: the encyclopedia marks it as
    /// new and the analytics manager sends its progression event with the class's name.
    /// </summary>
    public event Action<TalentsModel, int>? Discovered;

    public void InitStart(Action callback)
    {
        savedOpenedTalent.Clear();
        OpenedTalentId.Clear();
        LoadOpenedTalent();
        callback?.Invoke();
    }

    public void LoadOpenedTalent()
    {
        var rows = Database.Talents;
        foreach (var row in rows)
            if (Persistence.Exists(openedTalent + row.G2U_ID))
                SaveOpenedTalent(row, true);
        if (OpenedTalentId.Count == 0 && rows.Count > 0)
            SaveOpenedTalent(rows[0], true);
    }

    public void SaveOpenedTalent(TalentsModel row, bool load)
    {
        if (savedOpenedTalent.Contains(row))
            return;
        savedOpenedTalent.Add(row);
        OpenedTalentId.Add(row.G2U_ID);
        Persistence.SaveToString(true, openedTalent + row.G2U_ID);
        if (load)
            return;
        AnalyticsManager.SendProgressionEvent(
            ProgressionStatus.Complete,
            ProgressionName,
            TextTable.Of(Runtime).Get(ClassTermPrefix + row.G2U_ID)
        );
        GlobalGameEvent.OnUnlockNewTalent();
        var index = Database.Talents.ToList().IndexOf(row);
        Discovered?.Invoke(row, index);
        AchievementPresenter.Instance?.AddPoint(AchievementTypes.NEW_TALENT, 1);
        starPoint = row.starReward;
    }
}
