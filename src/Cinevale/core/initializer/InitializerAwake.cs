namespace Cinevale;

/// <summary>A component set up in the initializer's first phase; it calls the callback exactly once when done.</summary>
public interface InitializerAwake
{
    void InitAwake(Action callback);
}
