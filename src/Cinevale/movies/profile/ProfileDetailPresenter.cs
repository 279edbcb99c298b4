using System.Collections;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using R3;

namespace Cinevale;

/// <summary>
/// The director's CV: one entry per director level, reached, next or locked. The level-up popup marks the entry of
/// what a level unlocks as new; the mark lights the profile badges until the player has looked at the CV, and it
/// survives a restart in the entry's save entry. The entries are built at the first opening; until then their
/// counts live here.
/// </summary>
public sealed class ProfileDetailPresenter : Component, InitializerAwake, InitializerStart
{
    /// <summary>How long after opening the CV its new marks are cleared, in seconds.</summary>
    public const float SeenSeconds = 1;

    private readonly CompositeDisposable disposables = new();
    private readonly CompositeDisposable tabBindings = new();

    public required ProfileDetailView view { get; init; }

    /// <summary>Makes one entry; each copy is placed under <see cref="parent"/>.</summary>
    public required Func<ProfileCVItemView> entryTemplate { get; init; }

    public required Node parent { get; init; }

    public string ButtonClick { get; init; } = "click";

    public Func<double, string> Format { get; set; } =
        static amount => Utility.ToAbbreviation(amount);

    public ProfileCVItemView?[] cvView { get; private set; } = [];

    public int[] notifCountCv { get; private set; } = [];

    public int latestUnlockedCv { get; private set; }

    public float gap { get; private set; }

    public bool init { get; private set; }

    /// <summary>The highest director level ever reached; the player's unless set.</summary>
    public Func<double>? HighestLevel { get; set; }

    /// <summary>Brings the profile panel back when the CV's back button is pressed.</summary>
    public Action? BackToPanel { get; set; }

    public static ProfileDetailPresenter? Instance =>
        SceneSingleton<ProfileDetailPresenter>.Instance;

    public void InitAwake(Action callback)
    {
        if (PlayerPersistence.Instance is { } player)
            player
                .TotalRevenue.Subscribe(
                    this,
                    static (v, self) => self.view.RevenueText.Content = self.Format(v)
                )
                .AddTo(disposables);
        var rows = Database.DirectorLevel;
        cvView = new ProfileCVItemView?[rows.Count];
        notifCountCv = new int[rows.Count];
        LoadNotif();
        view.Initialize();
        callback?.Invoke();
    }

    public void InitStart(Action callback)
    {
        if (PlayerPersistence.Instance is { } player)
            player
                .directorLevel.Subscribe(
                    this,
                    static (v, self) => self.view.levelText.Content = Invariant.Text(v)
                )
                .AddTo(disposables);
        callback?.Invoke();
    }

    private void LoadNotif()
    {
        var rows = Database.DirectorLevel;
        for (var i = 0; i < rows.Count; i++)
            if (Persistence.Exists(CvKeys.Notif(rows[i])))
                notifCountCv[i] = Persistence.LoadFromString<int>(CvKeys.Notif(rows[i]));
    }

    public void Open()
    {
        if (!init)
            Build();
        tabBindings.Clear();
        view.previousBtn.OnClick.Subscribe(_ => Back()).AddTo(tabBindings);
        Routines.Start(ClearMarksSoon(), owner: this);
        var highest =
            HighestLevel?.Invoke() ?? PlayerPersistence.Instance?.TotalDirector.Value ?? 0;
        foreach (var (row, face) in DirectorCv.Faces(Database.DirectorLevel, highest))
            if (face == CvFace.Unlocked)
                UnlockCVView(row);
            else
                cvView[row]?.NextLevelUnlock();
        view.Open(latestUnlockedCv, gap);
        GlobalGameEvent.OnUIButtonOrderChanged(UITrack.uiCurriculumVitae);
    }

    public void Close()
    {
        tabBindings.Clear();
        ClearMarks();
        CVNotifPresenter.Instance?.CheckNotif();
        view.Close();
    }

    public void UnlockCVView(int index)
    {
        cvView[index]?.Unlock();
        latestUnlockedCv = index;
    }

    /// <summary>Marks the CV entry of an unlock as new; before the CV is built the mark is kept and saved here.</summary>
    public void UnlockNotif(string unlock)
    {
        var rows = Database.DirectorLevel;
        var a = DirectorCv.RowOf(rows, unlock);
        if (a < 0)
            return;
        if (cvView[a] is { } entry)
            entry.notifCount.Value = 1;
        else
        {
            notifCountCv[a] = 1;
            Persistence.SaveToString(1, CvKeys.Notif(rows[a]));
        }
        CVNotifPresenter.Instance?.CheckNotif();
    }

    /// <summary>The sum of the new marks over the rows whose mark is saved.</summary>
    public int NewEntries()
    {
        var rows = Database.DirectorLevel;
        var sum = 0;
        for (var i = 0; i < rows.Count && i < notifCountCv.Length; i++)
            if (Persistence.Exists(CvKeys.Notif(rows[i])))
                sum += cvView[i] is { } entry ? entry.notifCount.Value : notifCountCv[i];
        return sum;
    }

    private void Build()
    {
        init = true;
        var rows = Database.DirectorLevel;
        for (var i = 0; i < rows.Count; i++)
        {
            var entry = entryTemplate();
            entry.Node.Name = "Cv " + rows[i].G2U_ID;
            entry.Node.AnchorMin = entry.Node.AnchorMax = new(0.5f, 1);
            entry.Node.Pivot = new(0.5f, 1);
            entry.Node.AnchoredPosition = new(0, -i * (ProfileCvEntry.Height + ProfileCvEntry.Gap));
            parent.Add(entry.Node);
            entry.unlock = rows[i];
            entry.notifKey = CvKeys.Notif(rows[i]);
            entry.level_locked.Content = Invariant.Text(rows[i].level);
            entry.Lock();
            cvView[i] = entry;
            entry.Initialize(notifCountCv[i]);
        }
        parent.SizeDelta = parent.SizeDelta with
        {
            Y = rows.Count * (ProfileCvEntry.Height + ProfileCvEntry.Gap),
        };
        // One entry's pitch: its height and the gap below it.
        gap =
            cvView.Length > 0 && cvView[0] is { } first
                ? first.Node.SizeDelta.Y + ProfileCvEntry.Gap
                : 0;
    }

    private IEnumerator ClearMarksSoon()
    {
        yield return Wait.Seconds(SeenSeconds);
        ClearMarks();
    }

    private void ClearMarks()
    {
        foreach (var entry in cvView)
            if (entry is not null && Persistence.Exists(entry.notifKey))
                entry.notifCount.Value = 0;
    }

    private void Back()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        Close();
        BackToPanel?.Invoke();
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        tabBindings.Dispose();
    }
}
