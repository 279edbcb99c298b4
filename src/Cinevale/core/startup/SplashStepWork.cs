namespace Cinevale;

/// <summary>
/// The work of one start-up step: it is given a report to call once when done, and a fail to call instead when the
/// start-up must stop.
/// </summary>
public delegate void SplashStepWork(Action report, Action<Exception> fail);
