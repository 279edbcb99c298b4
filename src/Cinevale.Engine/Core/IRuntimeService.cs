namespace Cinevale.Engine;

/// <summary>
/// A service of <see cref="ServiceBag"/> that works for the engine that owns the bag: it is told which one as soon as
/// the bag makes it or is given it, so it can hook its frame work in.
/// </summary>
public interface IRuntimeService
{
    void Attach(Runtime runtime);
}
