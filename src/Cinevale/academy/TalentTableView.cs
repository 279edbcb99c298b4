/*
 * Builds the academy's scrolling page and keeps its rows in step with a TalentTablePresenter.
 * Build assembles the page with only a hidden locked row; Bind then makes rows for the talents
 * already in the table and listens for slots added or cleared, the next unlock level and the page
 * opening. Each row and its talent refer to each other. The locked row shares the list with the
 * talent rows, so it is moved back to the end after each new one.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>
/// The academy's menu page: a scrolling list of the slots' rows and, once every allowed slot exists, a locked row that
/// names the director level of the next academy-slot unlock.
/// </summary>
public sealed class TalentTableView : RowListView<TalentItemView>
{
    public const string LevelTerm = "UI/MENU_ACADEMYPROFILE_CURRENTLEVELTITLE";
    public const float RowGap = ScrollingList.RowGap;

    public Node talentLockSlot { get; set; } = null!;
    public Text LvlReq { get; set; } = null!;

    public static TalentTableView Build()
    {
        var page = new Node("TalentTableView").Stretch();
        page.AddComponent(new RectMask());
        var list = ScrollingList.Rows(page, TalentItemLayout.Width, gap: RowGap);
        var view = page.AddComponent(new TalentTableView { itemViewList = list });
        view.talentLockSlot = LockedRow(out var level);
        view.LvlReq = level;
        list.Add(view.talentLockSlot);
        return view;
    }

    private static Node LockedRow(out Text level)
    {
        var row = new Node("Locked Slot") { SizeDelta = new(TalentItemLayout.Width, 200) };
        row.AddComponent(
            new LayoutElement { PreferredWidth = TalentItemLayout.Width, PreferredHeight = 200 }
        );
        row.AddComponent(new RoundedBox(Palette.GreyTint) { OutlineWidth = 5, ShadeOffset = 8 });
        var lockIcon = new Node("Lock").Place(-TalentItemLayout.Width / 2 + 110, 0, 110, 110);
        lockIcon.AddComponent(
            new Image("ui/lock") { PreserveAspect = true, RaycastTarget = false }
        );
        row.Add(lockIcon);
        var caption = Theme.Label("UI/MENU_ACADEMY_LOCKEDSLOT", Theme.BodySize, Palette.Ink);
        caption.Place(60, 30, 700, 60);
        row.Add(caption);
        var words = Theme.Words(Theme.HeadingSize, Palette.Violet);
        words.Place(60, -36, 700, 60);
        level = words.RequireComponent<Text>();
        row.Add(words);
        // Stays hidden until ShowLock receives a level above zero.
        row.SetActive(false);
        return row;
    }

    /// <summary>Follows the academy's slots: a row per slot, in slot order, and the locked row last.</summary>
    public void Bind(TalentTablePresenter table)
    {
        // Drops the subscriptions of an earlier Bind first; without this, binding the same table
        // again would call AddView twice for each new slot.
        bindings.Clear();
        foreach (var talent in table.talents)
            AddView(talent);
        table.SlotAdded += AddView;
        table.SlotsCleared += ClearViews;
        // Plain events give no subscription object, so their removal is wrapped in one; clearing
        // bindings then detaches them together with the observables below.
        Disposable
            .Create(
                (self: this, table),
                static s =>
                {
                    s.table.SlotAdded -= s.self.AddView;
                    s.table.SlotsCleared -= s.self.ClearViews;
                }
            )
            .AddTo(bindings);
        table
            .lockedSlotLevel.Subscribe(this, static (level, self) => self.ShowLock(level))
            .AddTo(bindings);
        table.isOpen.Subscribe(this, static (open, self) => self.Show(open)).AddTo(bindings);
    }

    private void AddView(Talent talent)
    {
        var row = TalentItemLayout.Build();
        row.Node.Name = "Talent " + Invariant.Text(talent.id);
        row.talent = talent;
        talent.view = row;
        AddRow(row, Node.ActiveSelf);
        talentLockSlot.SetAsLastSibling();
    }

    /// <summary>
    /// A level of zero or less hides the row and leaves its old text in place. With 12, the row
    /// shows and reads the LevelTerm text, a space and 12.
    /// </summary>
    private void ShowLock(int level)
    {
        talentLockSlot.SetActive(level > 0);
        talentLockSlot.SetAsLastSibling();
        if (level > 0)
            LvlReq.Content = TextTable.Of(Runtime).Get(LevelTerm) + " " + Invariant.Text(level);
    }
}
