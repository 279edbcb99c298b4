/*
 * Shows one director-level row in the CV and keeps the count behind its badge. The caller sets
 * unlock, notifKey and the text of level_locked, then calls Initialize, which fills the three
 * faces alike so that Lock, Unlock and NextLevelUnlock only have to switch nodes. Changes to
 * notifCount run CheckNotif, which updates the badge, the profile badges and the save.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using R3;

namespace Cinevale;

/// <summary>One entry of the director's CV: a level and what it brings, locked, next to reach, or reached, with a badge while new.</summary>
public sealed class ProfileCVItemView : Component
{
    private IDisposable? watch;

    public required Node locked { get; init; }
    public required Node unlocked { get; init; }
    public required Node nextLevel { get; init; }

    /// <summary>The entry's badge; an entry without one keeps no count.</summary>
    public Node? notification { get; init; }

    public required Text level_locked { get; init; }
    public required Text level_unlocked { get; init; }
    public required Text level_next { get; init; }
    public required Image iconImg_unlocked { get; init; }
    public required Image iconImg_nextlevel { get; init; }
    public required Image iconImg_locked { get; init; }
    public required Text nameTxt { get; init; }
    public required Text nextLevelNameText { get; init; }
    public required Text lockedNameTxt { get; init; }

    public DirectorLevelModel? unlock { get; set; }

    public string notifKey { get; set; } = "";

    public ReactiveProperty<int> notifCount { get; } = new(0);

    /// <summary>
    /// The face last shown; it reads Locked before the first switch, though no node has been
    /// touched by then.
    /// </summary>
    public CvFace Face { get; private set; } = CvFace.Locked;

    public void Initialize(int count)
    {
        if (unlock is not { } row)
            return;
        var texts = TextTable.Of(Runtime);
        var term = LevelRewardTitle.TermPrefix + row.G2U_ID;
        var title = LevelRewardTitle.ShowsAmount(row.RewardType)
            ? texts.Format(term, Invariant.Text(row.amount))
            : texts.Get(term);
        nameTxt.Content = nextLevelNameText.Content = lockedNameTxt.Content = title;
        var icon = LevelStrip.IconPrefix + row.G2U_ID;
        iconImg_unlocked.Picture = iconImg_nextlevel.Picture = iconImg_locked.Picture = icon;
        // The locked face's text is the source for the other two, so it must be written before
        // Initialize.
        level_unlocked.Content = level_next.Content = level_locked.Content;
        loadCountNotif();
        // Drops the earlier subscription, or a second Initialize would make each change run the
        // check twice.
        watch?.Dispose();
        // Subscribing runs the check at once with the loaded count; the count passed in then
        // replaces it. With 1 saved and 0 passed, the badge ends up off and 0 is saved.
        watch = notifCount.Subscribe(this, static (_, self) => self.CheckNotif());
        notifCount.Value = count;
        CheckNotif();
    }

    public void loadCountNotif()
    {
        if (notification is not null && Persistence.Exists(notifKey))
            notifCount.Value = Persistence.LoadFromString<int>(notifKey);
    }

    /// <summary>
    /// Does nothing for an entry without a badge, so its count is neither shown nor saved.
    /// </summary>
    public void CheckNotif()
    {
        if (notification is null)
            return;
        notification.SetActive(notifCount.Value > 0);
        CVNotifPresenter.Instance?.CheckNotif();
        Persistence.SaveToString(notifCount.Value, notifKey);
    }

    public void Lock() => Show(CvFace.Locked);

    public void Unlock() => Show(CvFace.Unlocked);

    public void NextLevelUnlock() => Show(CvFace.Next);

    private void Show(CvFace face)
    {
        Face = face;
        locked.SetActive(face == CvFace.Locked);
        nextLevel.SetActive(face == CvFace.Next);
        unlocked.SetActive(face == CvFace.Unlocked);
    }

    protected override void OnDestroy() => watch?.Dispose();
}
