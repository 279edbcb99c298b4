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

    /// <summary>Reports received so far, against the chain's step count.</summary>
    public int Reports { get; internal set; }

    public int Steps { get; internal set; }

    /// <summary>The loading bar's last target: reports over steps, past 1 once the initializer is done.</summary>
    public float ProgressTarget => Steps == 0 ? 0 : Reports / (float)Steps;

    /// <summary>
    /// True while the main scene's initializer runs: it sets one component up a frame, so frames are best run back
    /// to back rather than paced, and the window draws only those the pace has due.
    /// </summary>
    public bool Initializing { get; internal set; }

    /// <summary>True while the loading screen closes: the slate's two waits and the fade each end on a frame.</summary>
    public bool Closing { get; internal set; }

    /// <summary>True from the chain's start until it completes, stops, or its sequencer is removed.</summary>
    public bool Running { get; internal set; }

    public bool Ended => Finished || Failure is not null;
}
