using Cinevale.Engine;

namespace Cinevale;

/// <summary>The hidden items found this run (the finding itself is not recorded yet by any feature).</summary>
public sealed class SecretItemPersistence : Component
{
    public const string SecretItemKeys = PerkPersistence.SecretItemKeys;

    public static SecretItemPersistence? Instance => SceneSingleton<SecretItemPersistence>.Instance;

    public List<string> SecretItemSave { get; } = [];
}
