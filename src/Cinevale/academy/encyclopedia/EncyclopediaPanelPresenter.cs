/*
 * Runs the encyclopedia panel as a state: InitAwake reads the saved badge counts, OnEnter builds
 * the entries on its first run and shows the class list, and OnExit drops the tab subscriptions
 * and closes the view. Counts live in castNotifCount until BuildEntries passes them to the
 * entries, so InitAwake has to come before OnEnter. From then on UnseenCount and OnDiscovered look
 * in the entries first. Pages change by sliding one to x 0 and parking others at x 829, with the
 * back button held back for a moment.
 */
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The encyclopedia: every talent class up to the academy's highest tier, in rows by tier, in colour once
/// discovered; a new discovery carries a badge until its page is opened. Its second tab lists the hidden films.
/// </summary>
public sealed class EncyclopediaPanelPresenter(EncyclopediaPanelView view)
    : SidePanelPresenter,
        IGFSMState,
        InitializerAwake,
        InitializerStart
{
    /// <summary>
    /// The same entries as castList, keyed by G2U_ID, so UnseenCount and OnDiscovered reach one
    /// without a search.
    /// </summary>
    private readonly Dictionary<string, EncyclopediaCastView> entries = new(StringComparer.Ordinal);
    private Routine? backButtonRoutine;
    private bool listening;

    public static EncyclopediaPanelPresenter? Instance =>
        SceneSingleton<EncyclopediaPanelPresenter>.Instance;

    public EncyclopediaPanelView view { get; } = view;
    public EncyclopediaCastProfilePresenter? profile { get; set; }
    public SecretItemSidePresenter? hiddenProfile { get; set; }

    /// <summary>The class entries in table order, once the panel has been opened.</summary>
    public List<EncyclopediaCastView> castList { get; } = [];

    /// <summary>The badge counts by position in the class table, used until the entries exist.</summary>
    public int[] castNotifCount { get; private set; } = [];

    public List<SecretItemSideView> itemList { get; } = [];

    /// <summary>
    /// Set on the first OnEnter and not reset here. It keeps BuildEntries from adding the entries
    /// twice and decides where the badge counts are looked up.
    /// </summary>
    public bool init { get; private set; }

    public Node encyclopediaCast => view.encyclopediaCast;
    public Node HiddenItemView => view.HiddenItemView;

    public void InitAwake(Action callback)
    {
        InitializeView(view);
        var rows = Database.Talents;
        castNotifCount = new int[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            // A class with no saved key counts as 0, that is, without a badge.
            var key = EncyclopediaCastView.NotifPrefix + rows[i].G2U_ID;
            castNotifCount[i] = Persistence.Exists(key) ? Persistence.LoadFromString<int>(key) : 0;
        }
        // The flag keeps a repeated InitAwake from subscribing twice, and OnDestroy unsubscribes
        // only if it is set.
        if (!listening && TalentPersistence.Instance is { } talents)
        {
            listening = true;
            talents.Discovered += OnDiscovered;
        }
        // The button's badge is worked out from the counts just read, so this has to follow the
        // loop.
        EncyclopediaNotifPresenter.Instance?.CheckNotif();
        callback?.Invoke();
    }

    public void InitStart(Action callback) => callback?.Invoke();

    protected override void OnDestroy()
    {
        if (listening && TalentPersistence.Instance is { } talents)
            talents.Discovered -= OnDiscovered;
    }

    /// <summary>The classes the academy can reach, in table order.</summary>
    public static IEnumerable<(TalentsModel Row, int Index)> Listed()
    {
        // With no talent table the limit is 3, the last tier row. The second test below holds even
        // if maxTier is higher: tier 4 is left out, because CastTier has no row for it. The index
        // yielded is the position in the whole table, as castNotifCount needs, not the position
        // among the listed classes.
        var maxTier = TalentTablePresenter.Instance?.maxTier ?? EncyclopediaLayout.TierRows - 1;
        var rows = Database.Talents;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].tier <= maxTier && rows[i].tier < EncyclopediaLayout.TierRows)
                yield return (rows[i], i);
    }

    /// <summary>How many listed classes carry a badge.</summary>
    public int UnseenCount()
    {
        var sum = 0;
        // A class without an entry falls back to the saved count, and one outside the array counts
        // as 0, so the sum also works before the panel is first opened.
        foreach (var (row, index) in Listed())
            sum +=
                init && entries.TryGetValue(row.G2U_ID, out var entry) ? entry.notifCount
                : index < castNotifCount.Length ? castNotifCount[index]
                : 0;
        return sum;
    }

    public void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    )
    {
        BuildEntries();
        view.castButton.OnClick.Subscribe(this, static (_, self) => self.ShowCast())
            .AddTo(disposables);
        view.hiddenItemButton.OnClick.Subscribe(this, static (_, self) => self.ShowHidden())
            .AddTo(disposables);
        // The list is put in place before Open, so its slide to x 0 has no distance to cover and
        // only the panel itself is seen to move.
        view.encyclopediaCast.AnchoredPosition = default;
        Open();
        OpenView(view);
        // The panel may have been closed on the hidden films' tab, so the tab's look is set back
        // to match the page.
        view.GotoCast();
        CheckCast();
        CheckHiddenItem();
    }

    public void OnExit(TransitionCause cause, TransitionType type)
    {
        profile?.Close();
        // Clear ends this visit's tab subscriptions but leaves the container usable for the next
        // OnEnter. Without it, one tap after reopening would run its handler twice.
        if (!disposables.IsDisposed)
            disposables.Clear();
        CloseView(view);
    }

    /// <summary>Shows the class list, sliding the other pages aside.</summary>
    public void Open()
    {
        // Asked before the list is activated below: the back button is hidden only when the page
        // really changes, not when the tab in view is tapped again.
        if (!view.encyclopediaCast.ActiveInHierarchy)
            view.previousBtn.Node.SetActive(false);
        // The slide starts from wherever the list stands: from x 829 after the hidden films parked
        // it, or with no movement after a profile, since OpenClass leaves its position alone.
        Slide(view.encyclopediaCast, EncyclopediaLayout.PageInX);
        Park(view.HiddenItemView);
        Park(view.profileViewRect);
        view.hiddenItemProfileView.SetActive(false);
        view.HiddenItemView.SetActive(false);
        view.profileViewRect.SetActive(false);
        view.encyclopediaCast.SetActive(true);
        ShowBackButtonSoon();
    }

    /// <summary>Shows the hidden films, sliding the class pages aside.</summary>
    public void OpenHiddenItem()
    {
        foreach (var item in itemList)
            item.Open();
        profile?.Close();
        view.encyclopediaCast.SetActive(false);
        // As in Open, this has to be read before the page is activated.
        if (!view.HiddenItemView.ActiveInHierarchy)
            view.previousBtn.Node.SetActive(false);
        view.profileViewRect.SetActive(false);
        Park(view.encyclopediaCast);
        view.hiddenItemProfileView.SetActive(false);
        Park(view.hiddenItemProfileView);
        view.HiddenItemView.SetActive(true);
        Slide(view.HiddenItemView, EncyclopediaLayout.PageInX);
        ShowBackButtonSoon();
    }

    /// <summary>Discovered classes in colour and working; the others as silhouettes that do nothing.</summary>
    public void CheckCast()
    {
        foreach (var entry in castList)
            entry.SetDiscovered(TalentPersistence.SavedOpenedTalent.Any(t => t.G2U_ID == entry.id));
    }

    /// <summary>Found films uncovered and working; the others covered.</summary>
    public void CheckHiddenItem()
    {
        // Without a store of found films the list is empty and every film stays covered.
        var found = SecretItemPersistence.Instance?.SecretItemSave ?? [];
        foreach (var item in itemList)
            item.SetFound(found.Contains(item.id));
    }

    private void ShowCast()
    {
        Open();
        view.GotoCast();
        SoundEffect.Instance?.PlaySound(ButtonClick);
    }

    private void ShowHidden()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        OpenHiddenItem();
        view.GotoHidden();
    }

    /// <summary>
    /// Before the entries exist the discovery is noted in the array, from which BuildEntries later
    /// starts the entry. The badge is refreshed last so that it sees the new count.
    /// </summary>
    private void OnDiscovered(TalentsModel row, int index)
    {
        if (init && entries.TryGetValue(row.G2U_ID, out var entry))
            entry.ChangeNotif(1, init: false);
        else if (index >= 0 && index < castNotifCount.Length)
            castNotifCount[index] = 1;
        EncyclopediaNotifPresenter.Instance?.CheckNotif();
    }

    private void BuildEntries()
    {
        if (init)
            return;
        init = true;
        foreach (var (row, index) in Listed())
        {
            var entry = EncyclopediaCastView.Build(row.G2U_ID);
            view.CastTier[row.tier].Add(entry.Node);
            castList.Add(entry);
            entries[row.G2U_ID] = entry;
            // The count gathered so far moves into the entry here, and a tap on the entry comes
            // back through OpenClass.
            entry.Initialize(index < castNotifCount.Length ? castNotifCount[index] : 0, OpenClass);
        }
        // Row heights follow from the number of children, so the rows are stacked only after the
        // entries are in.
        view.ArrangeTiers();
        foreach (var secret in Database.SecretItems)
        {
            var item = SecretItemSideView.Build(secret.G2U_ID);
            view.HiddenGrid.Add(item.Node);
            item.OpenProfile = () => OpenSecret(secret);
            itemList.Add(item);
        }
    }

    private void OpenClass(EncyclopediaCastView entry)
    {
        // An undiscovered class, or an id the table lacks, leaves the page and the badge as they
        // are.
        if (
            !entry.Discovered
            || Database.Talents.FirstOrDefault(t => t.G2U_ID == entry.id) is not { } row
        )
            return;
        entry.ChangeNotif(0, init: false);
        SoundEffect.Instance?.PlaySound(profile?.ButtonClick);
        view.encyclopediaCast.SetActive(false);
        view.previousBtn.Node.SetActive(false);
        view.profileViewRect.SetActive(true);
        // The page is set out of view before the profile opens on it.
        view.profileViewRect.AnchoredPosition = new(EncyclopediaLayout.PageOutX, 0);
        profile?.Open(row);
    }

    private void OpenSecret(SecretMovieModel secret)
    {
        view.HiddenItemView.SetActive(false);
        view.previousBtn.Node.SetActive(false);
        Slide(view.HiddenItemView, EncyclopediaLayout.PageOutX, EncyclopediaLayout.SlideSeconds);
        hiddenProfile?.Open(secret);
    }

    /// <summary>
    /// Running tweens are killed first, or an earlier slide would pull the page towards another x
    /// at the same time.
    /// </summary>
    private static void Slide(
        Node page,
        float x,
        float seconds = EncyclopediaLayout.PageSlideSeconds
    )
    {
        page.KillTweens();
        page.TweenAnchoredX(x, seconds).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// Moves the page aside at once. A slide still running would otherwise carry it back into view.
    /// </summary>
    private static void Park(Node page)
    {
        page.KillTweens();
        page.AnchoredPosition = new(EncyclopediaLayout.PageOutX, 0);
    }

    private void ShowBackButtonSoon()
    {
        // The wait starts over with each page change. If a second change came after 0.2 seconds,
        // the first wait would show the button only 0.17 seconds into the new slide.
        Routines.Stop(backButtonRoutine);
        backButtonRoutine = Routines.Delay(
            EncyclopediaLayout.BackButtonDelay,
            () => view.previousBtn.Node.SetActive(true),
            owner: this
        );
    }
}
