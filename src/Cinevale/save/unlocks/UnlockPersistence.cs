using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// Applies what director levels unlock: buildings, studios 2 and 3, cast slots, genres, academy slots, decorations and
/// the level-up perks. Each unlock sets and saves its flag once; re-applying a row (every start re-applies every row
/// of a level once reached) changes nothing that is already in force and pays nothing again.
/// </summary>
public sealed class UnlockPersistence : Component, InitializerStart
{
    public const int Studios = 3;
    public const int CastSlots = 3;

    /// <summary>Shadows under a carpet decoration, and under a star decoration.</summary>
    public static readonly SKColor CarpetShadow = new(189, 45, 45, 255);
    public static readonly SKColor StarShadow = new(131, 114, 97, 255);

    private readonly bool[,] unlockSlot = StartGrid();

    public static UnlockPersistence? Instance => SceneSingleton<UnlockPersistence>.Instance;

    public bool studio2 { get; private set; }
    public bool studio3 { get; private set; }
    public bool trophy { get; private set; }
    public bool store { get; private set; }
    public bool tvShow { get; private set; }
    public bool Academy { get; private set; }
    public bool Research { get; private set; }
    public bool cast2 => unlockSlot[0, 1];
    public bool cast3 => unlockSlot[0, 2];

    /// <summary>The flags of the running game's unlocks; the setters save what they set.</summary>
    public static bool Trophy
    {
        get => Instance?.trophy ?? false;
        set => Instance?.SetFlag(u => u.trophy = value, u => u.SaveTrophy());
    }

    public static bool Store
    {
        get => Instance?.store ?? false;
        set => Instance?.SetFlag(u => u.store = value, u => u.SaveStore());
    }

    public static bool TVShow
    {
        get => Instance?.tvShow ?? false;
        set => Instance?.SetFlag(u => u.tvShow = value, u => u.SaveTVShow());
    }

    public static bool Studio2
    {
        get => Instance?.studio2 ?? false;
        set => Instance?.SetFlag(u => u.studio2 = value, u => u.SaveStudio2());
    }

    public static bool Cast2 => Instance?.cast2 ?? false;

    public static bool Cast3 => Instance?.cast3 ?? false;

    private void SetFlag(Action<UnlockPersistence> set, Action<UnlockPersistence> save)
    {
        set(this);
        save(this);
    }

    /// <summary>[studio, cast slot]: true when the slot is open in that studio.</summary>
    public bool[,] UnlockSlot => unlockSlot;

    /// <summary>The tint of the decoration shadows once a carpet or star decoration is in; null before.</summary>
    public SKColor? ShadowTint { get; private set; }

    /// <summary>The director panel's reward index: the last row reached.</summary>
    public int RewardIndex { get; private set; } = -1;

    /// <summary>Studio 2 or 3 (by its number) opened for the first time; an open studio is never opened again.</summary>
    public event Action<int>? StudioOpened;

    /// <summary>A cast slot opened in every studio (slot index 1 or 2).</summary>
    public event Action<int>? CastSlotOpened;

    /// <summary>A genre opened; the genre selection shows it as new.</summary>
    public event Action<GenreModel>? GenreUnlocked;

    /// <summary>The academy may hold more talents: old and new allowance.</summary>
    public event Action<int, int>? AcademySlotsRaised;

    /// <summary>A row's decoration is to be shown: its name, and whether it is shown again (a stepped skin).</summary>
    public event Action<string, bool>? DecorShown;

    /// <summary>The level-up popup is to open for the row at this index of the director-level table.</summary>
    public event Action<int>? LevelPopUpRequested;

    public void InitStart(Action callback)
    {
        LoadAcademy();
        Array.Copy(StartGrid(), unlockSlot, unlockSlot.Length);
        for (var studio = 0; studio < Studios; studio++)
        for (var slot = 0; slot < CastSlots; slot++)
            if (!unlockSlot[studio, slot] && Persistence.Exists(SlotKey(slot)))
                unlockSlot[studio, slot] = Persistence.LoadFromString<bool>(SlotKey(slot));
        callback?.Invoke();
    }

    private static bool[,] StartGrid()
    {
        var grid = new bool[Studios, CastSlots];
        for (var studio = 0; studio < Studios; studio++)
            grid[studio, 0] = true;
        return grid;
    }

    private static string SlotKey(int slot) => UnlockKeys.Slot + "0" + slot;

    // ------------------------------------------------------------------ one unlock

    public void Unlock(string unlockName, string id, UnlockTypes type)
    {
        var rowKey = UnlockKeys.Row + id;
        if (id.Length > 0)
        {
            var lower = unlockName.ToLowerInvariant();
            if (lower.Contains("carpet", StringComparison.Ordinal))
                ShadowTint = CarpetShadow;
            else if (lower.Contains("star", StringComparison.Ordinal))
                ShadowTint = StarShadow;
        }
        if ((id.Length > 0 || type != UnlockTypes.BUILDING) && !Persistence.Exists(rowKey))
            Persistence.SaveToString(id, rowKey);
        UnlockBuilding(unlockName);
        if (unlockName == "Talent Slot 2")
            OpenCastSlot(1);
        else if (unlockName == "Talent Slot 3")
            OpenCastSlot(2);
        if (unlockName.Contains("Genre", StringComparison.Ordinal))
            UnlockGenre(unlockName);
        if (unlockName.Contains("Academy Slot", StringComparison.Ordinal))
            RaiseAcademySlots(unlockName);
    }

    private void UnlockBuilding(string unlockName)
    {
        switch (unlockName)
        {
            case "Academy" when !LoadAcademy():
                Academy = true;
                SaveAcademy();
                break;
            case "Research" when !LoadResearch():
                Research = true;
                SaveResearch();
                break;
            case "Store" when !store:
                // The drone starts each run from this event, so it is raised while the flag is still false.
                GlobalGameEvent.StoreUnlocked();
                store = true;
                SaveStore();
                break;
            case "Trophy House" when !LoadTrophy():
                trophy = true;
                SaveTrophy();
                break;
            case "TV Show" when !LoadTVShow():
                tvShow = true;
                SaveTVShow();
                break;
            case "Studio 2" when !LoadStudio2():
                studio2 = true;
                StudioOpened?.Invoke(2);
                SaveStudio2();
                break;
            case "Studio 3" when !LoadStudio3():
                studio3 = true;
                StudioOpened?.Invoke(3);
                SaveStudio3();
                break;
        }
    }

    private void OpenCastSlot(int slot)
    {
        if (unlockSlot[0, slot])
            return;
        for (var studio = 0; studio < Studios; studio++)
            unlockSlot[studio, slot] = true;
        CastSlotOpened?.Invoke(slot);
        Persistence.SaveToString(true, SlotKey(slot));
    }

    private void UnlockGenre(string unlockName)
    {
        foreach (var genre in Database.Genre)
        {
            if (
                genre.genreName.Length == 0
                || !unlockName.Contains(genre.genreName, StringComparison.Ordinal)
                || Persistence.Exists(UnlockKeys.Genre + genre.G2U_ID)
            )
                continue;
            GenrePersistence.Instance?.Add(genre);
            GenreUnlocked?.Invoke(genre);
            Persistence.SaveToString(genre.G2U_ID, UnlockKeys.Genre + genre.G2U_ID);
            return;
        }
    }

    private void RaiseAcademySlots(string unlockName)
    {
        var row = Database.DirectorLevel.FirstOrDefault(r => r.unlocks == unlockName);
        var allowed = (int)(row?.amount ?? 0);
        if (Persistence.Exists(PlayerKeys.MaxTalent))
            allowed = Math.Max(allowed, Persistence.LoadFromString<int>(PlayerKeys.MaxTalent));
        Persistence.SaveToString(allowed, PlayerKeys.MaxTalent);
        if (PlayerPersistence.Instance is not { } player)
            return;
        var old = player.maxTalent;
        player.maxTalent = allowed;
        AcademySlotsRaised?.Invoke(old, allowed);
    }

    // ------------------------------------------------------------------ walks over the director-level table

    /// <summary>
    /// After a level-up to <paramref name="level"/>: every row below it not yet applied is applied (and pays, as it
    /// is reached for the first time), and the row of the level itself gets its popup, whose close applies it.
    /// </summary>
    public void LevelUpWalk(int level)
    {
        var rows = Database.DirectorLevel;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.level < level && !IsApplied(row))
            {
                // A tap or prominence row's prop steps where the player will see it, not behind the popup.
                var stepped = RowRewards.LevelUpPerk(row.RewardType) is not null;
                ApplyRow(i, reveal: !stepped);
                if (stepped)
                    RevealLater(row);
            }
            else if (row.level == level)
            {
                RewardIndex = i;
                LevelPopUpRequested?.Invoke(i);
                return;
            }
        }
    }

    /// <summary>
    /// A tap row's prop steps at the studio lot's next speaker tap, or after the level-up popup's own reveal when the
    /// city is on the lot; a prominence row's at the trophy hall's next fame, or after the popup when the city is
    /// there. With none of them in the game it steps at once.
    /// </summary>
    private void RevealLater(DirectorLevelModel row)
    {
        var unlocks = row.unlocks;
        void Reveal() => DecorShown?.Invoke(unlocks, true);
        var page = FSM.Instance?.buildingNumber.Value ?? FSM.StudioPage;
        if (row.RewardType == RewardTypes.TAP)
        {
            if (page != FSM.StudioPage && SelectStudioPresenter.Instance is { } studios)
                studios.SpeakerTapCallback += Reveal;
            else
                AfterLevelUpPopUp(Reveal);
        }
        else if (page != (int)BuildingType.TROPHY && TrophyPresenter.Instance is { } hall)
            hall.prominenceFameCallback += Reveal;
        else
            AfterLevelUpPopUp(Reveal);
    }

    private static void AfterLevelUpPopUp(Action reveal)
    {
        if (DirectorPopUpPresenter.Instance is { } popup)
            popup.extraSpawnCallback += reveal;
        else
            reveal();
    }

    /// <summary>At each start: every row of a level once reached is in force again; rows applied before pay nothing.</summary>
    public void LoadWalk(int totalDirector)
    {
        var rows = Database.DirectorLevel;
        for (var i = 0; i < rows.Count; i++)
            if (totalDirector >= rows[i].level)
            {
                RewardIndex = i;
                ApplyRow(i, currencyParked: ParkedAtStop(rows[i]));
            }
    }

    /// <summary>
    /// Applies one row: its unlock, its level-up perk (once per row) and, the first time the row is applied, its
    /// currency and stars. The level-up popup calls this when it closes, without the decoration, which it reveals
    /// in its own way, and pays the first time through <paramref name="pay"/>, so the rewards fly from its button.
    /// </summary>
    public void ApplyRow(
        int index,
        bool reveal = true,
        bool currencyParked = false,
        Action<DirectorLevelModel>? pay = null
    )
    {
        var row = Database.DirectorLevel[index];
        var firstTime = !IsApplied(row);
        var perk = RowRewards.LevelUpPerk(row.RewardType);
        if (perk is { } type)
            PerkPersistence.Instance?.AddLevelUpPerk(
                row.G2U_ID,
                new PerkModel(type, row.amount, [""])
            );
        // A tap or prominence row steps its prop to the next skin, in either walk; other rows only show theirs.
        if (reveal)
            DecorShown?.Invoke(row.unlocks, perk is not null);
        Unlock(row.unlocks, row.G2U_ID, row.UnlockType);
        if (!firstTime)
            return;
        using var _ = PlayerPersistence.Paying(
            PlayerPersistence.Instance,
            new PaidFor(PaidFor.LevelRow, row.G2U_ID, Runtime.Time.FrameCount)
        );
        if (pay is not null)
            pay(row);
        else if (PlayerPersistence.Instance is { } player)
            RowRewards.Pay(player, row, currency: !currencyParked);
    }

    // A level-up popup still open at the stop parked this row's currency, which the start credits from the parking;
    // the marker goes in the same frame as that credit, so a kill finds both or neither. Only the start's walk asks:
    // while the game runs, the open popup still owns its parked share.
    private static bool ParkedAtStop(DirectorLevelModel row)
    {
        if (Persistence.LoadObject(LevelUpParking.Row) as string != row.G2U_ID)
            return false;
        Persistence.Delete(LevelUpParking.Row);
        return true;
    }

    public static bool IsApplied(DirectorLevelModel row) =>
        Persistence.Exists(UnlockKeys.Row + row.G2U_ID);

    // ------------------------------------------------------------------ flags

    public bool LoadTrophy() => trophy = trophy || LoadFlag(UnlockKeys.Trophy);

    public bool LoadStore() => store = store || LoadFlag(UnlockKeys.Store);

    public bool LoadTVShow() => tvShow = tvShow || LoadFlag(UnlockKeys.TVShow);

    public bool LoadResearch() => Research = Research || LoadFlag(UnlockKeys.Research);

    public bool LoadAcademy() => Academy = Academy || LoadFlag(UnlockKeys.Academy);

    public bool LoadStudio2() => studio2 = studio2 || LoadFlag(UnlockKeys.Studio2Permanent);

    public bool LoadStudio3() => studio3 = studio3 || LoadFlag(UnlockKeys.Studio3Permanent);

    private static bool LoadFlag(string key) =>
        Persistence.Exists(key) && Persistence.LoadFromString<bool>(key);

    public void SaveStudio2()
    {
        Persistence.SaveToString(studio2, UnlockKeys.Studio2Permanent);
        Persistence.SaveToString(studio2, UnlockKeys.Studio2);
    }

    public void SaveStudio3()
    {
        Persistence.SaveToString(studio3, UnlockKeys.Studio3Permanent);
        Persistence.SaveToString(studio3, UnlockKeys.Studio3);
    }

    public void SaveTrophy() => Persistence.SaveToString(trophy, UnlockKeys.Trophy);

    public void SaveStore() => Persistence.SaveToString(store, UnlockKeys.Store);

    public void SaveTVShow() => Persistence.SaveToString(tvShow, UnlockKeys.TVShow);

    public void SaveAcademy() => Persistence.SaveToString(Academy, UnlockKeys.Academy);

    public void SaveResearch() => Persistence.SaveToString(Research, UnlockKeys.Research);
}
