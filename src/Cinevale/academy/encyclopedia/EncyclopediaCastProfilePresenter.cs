/*
 * Runs the encyclopedia page of one class: opening it fills the view, borrows a figure from the
 * CharacterPool and slides the page in. The tree buttons are wired in InitStart and look up the
 * current model when tapped, while the back button is wired anew by each Open. Moving along the
 * tree calls Open again without Close, so Open itself clears what the class before it left. Close
 * returns the figure and hands over to panelPres.
 */
using System.Numerics;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>Shows a discovered class's page over the class list, and moves along its family tree.</summary>
public sealed class EncyclopediaCastProfilePresenter(EncyclopediaCastProfileView view)
    : Component,
        InitializerStart
{
    private readonly CompositeDisposable treeButtons = new();

    public static EncyclopediaCastProfilePresenter? Instance =>
        SceneSingleton<EncyclopediaCastProfilePresenter>.Instance;

    public CompositeDisposable disposable { get; } = new();
    public EncyclopediaCastProfileView view { get; } = view;
    public EncyclopediaPanelPresenter? panelPres { get; set; }
    public string? ButtonClick { get; set; } = "click";

    /// <summary>The class shown, or none while the page is closed.</summary>
    public TalentsModel? model { get; private set; }

    public bool IsOpen => view.Node.ActiveSelf;

    public void InitStart(Action callback)
    {
        view.Node.SetActive(false);
        // Lets a repeated InitStart replace the tree handlers instead of doubling them.
        treeButtons.Clear();
        for (var i = 0; i < view.prevEvoBtn.Length; i++)
        {
            // A for loop's variable is shared by its lambdas; without this copy each tap would use
            // the loop's final value, not its own button's position.
            var index = i;
            view.prevEvoBtn[i].OnClick.Subscribe(_ => OpenPreviousTalent(index)).AddTo(treeButtons);
            view.nextEvobtn[i].OnClick.Subscribe(_ => OpenNextTalent(index)).AddTo(treeButtons);
        }
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        treeButtons.Dispose();
        disposable.Dispose();
    }

    public void Open(TalentsModel row)
    {
        // Without this, walking through three classes would leave three back handlers, and one tap
        // would run Back three times.
        disposable.Clear();
        model = row;
        view.PreviousBtn.OnClick.Subscribe(this, static (_, self) => self.Back()).AddTo(disposable);
        view.Fill(row, IsDiscovered);
        ShowFigure(row);
        view.Node.SetActive(true);
        view.Node.KillTweens();
        view.Node.TweenAnchoredX(EncyclopediaLayout.PageInX, EncyclopediaLayout.SlideSeconds)
            .SetEase(Ease.OutQuad);
    }

    /// <summary>Gives the figure back, drops the page's bindings and returns to the class list.</summary>
    public void Close()
    {
        ReleaseFigure();
        disposable.Clear();
        model = null;
        panelPres?.Open();
    }

    public void OpenPreviousTalent(int index)
    {
        // A position past the end of the list is ignored: with two devolutions, 0 and 1 open a
        // class and 2 does nothing.
        if (model is { } row && index < row.devolutions.Count)
            OpenAnotherTalent(row.devolutions[index]);
    }

    public void OpenNextTalent(int index)
    {
        if (model is { } row && index < row.evolutions.Count)
            OpenAnotherTalent(row.evolutions[index]);
    }

    public void OpenAnotherTalent(string classId)
    {
        if (
            !IsDiscovered(classId)
            || Database.Talents.FirstOrDefault(t => t.G2U_ID == classId) is not { } row
        )
            return;
        SoundEffect.Instance?.PlaySound(ButtonClick);
        Open(row);
    }

    private void Back()
    {
        Close();
        SoundEffect.Instance?.PlaySound(ButtonClick);
    }

    private void ShowFigure(TalentsModel row)
    {
        ReleaseFigure();
        var figure = CharacterPool.Of(Runtime).InstantiateCharacter(row);
        view.talentParent.Add(figure.Node);
        figure.Node.LocalPosition = Vector2.Zero;
        figure.Node.LocalScale = new Vector2(EncyclopediaCastProfileView.FigureScale);
        view.character = figure;
    }

    private void ReleaseFigure()
    {
        CharacterPool.Of(Runtime).Return(view.character);
        // Forgetting the figure keeps a later Open or Close from returning the same one twice.
        view.character = null;
    }

    private static bool IsDiscovered(string classId) =>
        TalentPersistence.SavedOpenedTalent.Any(t => t.G2U_ID == classId);
}
