using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>
/// The rebirth move: a talent that has reached the top level offers its rebirth on its profile, and the player takes
/// it at once, through the slot's profile button, the profile's rebirth button and the popup's confirmation.
/// </summary>
public sealed partial class AutoplayPlayer
{
    /// <summary>Tells the run a talent was reborn, with its slot.</summary>
    public event Action<int>? Reborn;

    /// <summary>The talent whose rebirth is open now: offered on its profile and at the top level.</summary>
    public static Talent? RebirthReady() =>
        TalentTablePresenter.Talents.FirstOrDefault(t =>
            TalentProfilePresenter.OffersRebirth(t)
            && t.level.Value >= TalentProfilePresenter.RebirthLevel
            && t.view is { } v
            && v.toProfileBtn.Node.ActiveInHierarchy
        );

    private const string AcademyDot = "Dot Academy";
    private const string RebirthButton = "Rebirth";
    private const string RebirthWindow = "RebirthWindow";
    private const string ConfirmButton = "Confirm";

    private bool Rebirth(Runtime runtime)
    {
        Talent? talent;
        using (runtime.Enter())
            talent = RebirthReady();
        if (talent?.view?.toProfileBtn.Node is not { } profile || ignored.Contains(profile.Path))
            return false;
        if (!Reachable(profile) && Cached(runtime, AcademyDot) is { } dot && Reachable(dot))
            Press(dot, "open the academy for a rebirth:");
        if (!ScrollTo(profile) || !Count(profile.Path))
        {
            ignored.Add(profile.Path);
            return false;
        }
        Press(profile, "open the profile of");
        if (Tappable(runtime, RebirthButton, parent: null) is not { } rebirth)
        {
            trace?.WriteLine(
                "  the profile shows no rebirth: " + ScreenReport.TappableLine(runtime)
            );
            return true;
        }
        Press(rebirth, "ask for the rebirth:");
        if (Tappable(runtime, ConfirmButton, RebirthWindow) is not { } confirm)
        {
            trace?.WriteLine("  the rebirth asks nothing: " + ScreenReport.TappableLine(runtime));
            return true;
        }
        Press(confirm, "confirm the rebirth:");
        bool reborn;
        using (runtime.Enter())
            reborn = talent.tier.Value == 0;
        if (reborn)
            Reborn?.Invoke(talent.id);
        return true;
    }

    // A button on screen by name, inside the named window when one is given.
    private static Node? Tappable(Runtime runtime, string name, string? parent) =>
        runtime
            .Services.Get<InputRouter>()
            .WhatCanBeTapped()
            .FirstOrDefault(n =>
                n.Name == name && (parent is null || Within(n, parent)) && Reachable(n)
            );

    private static bool Within(Node node, string name)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.Name == name)
                return true;
        return false;
    }
}
