using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Playtest;
using Galvorn.FSM;

namespace Cinevale.Tests.Shell.Popups;

/// <summary>The real game on its main scene, settled in the studio complex, for opening and closing its popups.</summary>
internal sealed class PopUpStage : IDisposable
{
    private readonly string data = Path.Combine(
        Path.GetTempPath(),
        "cinevale-popups-" + Guid.NewGuid().ToString("N")
    );

    public PopUpStage(Action<PlaytestDriver>? beforeStart = null)
    {
        Driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data });
        beforeStart?.Invoke(Driver);
        Driver.Start();
        Driver.Wait(0.5);
    }

    public PlaytestDriver Driver { get; }

    public Runtime Runtime => Driver.Game!.Runtime;

    public FSM Fsm => Runtime.Find<FSM>()!;

    public Node Layer => Runtime.Scenes.Active!.Roots.First(root => root.Name == "PopUps");

    public string Shown => string.Join(" > ", Fsm.Stack);

    /// <summary>The names of the sounds played since the mark, in order.</summary>
    public List<string> SoundsSince(int mark) =>
        [.. Mixer.Of(Runtime).Played.Skip(mark).Select(play => play.Name)];

    public int SoundMark => Mixer.Of(Runtime).Played.Count;

    public void Do(Action action)
    {
        using (Runtime.Enter())
            action();
    }

    /// <summary>The director on the street, found even while a new game keeps him off it.</summary>
    public Cinevale.Director Director =>
        Get(() =>
            Runtime
                .Scenes.Active!.Roots.SelectMany(r =>
                    r.GetComponentsInChildren<Cinevale.Director>(includeInactive: true)
                )
                .First()
        );

    public T Get<T>(Func<T> look)
    {
        using (Runtime.Enter())
            return look();
    }

    public T Add<T>(T component, string name)
        where T : Component
    {
        Do(() => Layer.Add(new Node(name).With(component)));
        return component;
    }

    public void Push(IGFSMState state, TransitionType type, object? data = null) =>
        Do(() =>
        {
            if (!Fsm.RegisteredStates.Contains(state))
                Fsm.RegisterState(state);
            Fsm.PushState(state, type, data);
        });

    /// <summary>Every node a finger could reach now.</summary>
    public IReadOnlyList<Node> Tappable() => Runtime.Services.Get<InputRouter>().WhatCanBeTapped();

    public void Dispose()
    {
        Driver.Dispose();
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException) { }
    }
}
