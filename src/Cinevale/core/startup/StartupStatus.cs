using Cinevale.Engine;

namespace Cinevale;

/// <summary>How far the start-up of a running engine got; it outlives the sequencer, which removes itself at the end.</summary>
public sealed class StartupStatus
{
    public static StartupStatus Of(Runtime runtime) => runtime.Services.Get<StartupStatus>();

    /// <summary>True once every step has reported.</summary>
    public bool Finished { get; internal set; }

    /// <summary>Why the start-up stopped (the version gate), or nothing.</summary>
    public Exception? Failure { get; internal set; }

    /// <summary>Real seconds the whole start-up took.</summary>
    public float Seconds { get; internal set; }

    public bool Ended => Finished || Failure is not null;
}
