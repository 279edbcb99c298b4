namespace Cinevale;

/// <summary>The poses of the award ceremony, in the order it passes through them.</summary>
public enum CeremonyStep
{
    /// <summary>Curtain closed, the envelope in the spotlight, waiting for the swipe.</summary>
    Waiting,

    /// <summary>The announcer reads the envelope; the player may skip.</summary>
    Announcing,

    /// <summary>The curtain parts and the trophy rises onto the podium.</summary>
    Opening,

    /// <summary>The trophy stands in full light while the hall applauds.</summary>
    Revealed,
}
