namespace Cinevale;

/// <summary>A component set up in the initializer's second phase; it calls the callback exactly once when done.</summary>
public interface InitializerStart
{
    void InitStart(Action callback);
}
