namespace Cinevale;

/// <summary>Why a screen is entered or left.</summary>
public enum TransitionCause
{
    GoTo = 0,
    Push = 1,
    Pop = 2,
}
