using Cinevale.Engine;

namespace Cinevale;

/// <summary>The ids of the hidden items found, kept in memory; the encyclopedia and a movie's result read them.</summary>
public sealed class SecretItemPersistence : Component
{
    public const string SecretItemKeys = PerkPersistence.SecretItemKeys;

    public static SecretItemPersistence? Instance => SceneSingleton<SecretItemPersistence>.Instance;

    public List<string> SecretItemSave { get; } = [];
}
