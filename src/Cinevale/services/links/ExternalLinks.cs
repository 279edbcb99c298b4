using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Opens addresses outside the game (the store page). The host that can open them sets <see cref="Opener"/>; every
/// address asked for is kept, so the playtest and the tests can see it. The phone store's address becomes the game's
/// page on the web, the one address a desktop can open.
/// </summary>
public sealed class ExternalLinks
{
    private readonly List<string> opened = [];

    public static ExternalLinks Of(Runtime runtime) => runtime.Services.Get<ExternalLinks>();

    public Action<string>? Opener { get; set; }

    public IReadOnlyList<string> Opened => opened;

    public static void Open(string url)
    {
        var runtime = Runtime.Current;
        var links = Of(runtime);
        if (url.StartsWith(GlobalConfigurationData.StoreUrlPrefix, StringComparison.Ordinal))
        {
            var page = LinkSettings
                .Read(
                    GameFolders.Of(runtime)?.ContentFolder ?? GameOptions.DefaultContentFolder,
                    runtime.Log
                )
                .StorePage;
            if (page.Length == 0)
            {
                runtime.Log.Warning("No store page is set; nothing opens for " + url);
                return;
            }
            url = page;
        }
        links.opened.Add(url);
        runtime.Log.Info("Opening " + url);
        if (links.Opener is { } open)
            runtime.Guard(null, () => open(url));
    }
}
