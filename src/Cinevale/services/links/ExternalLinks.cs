using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Opens addresses outside the game (the store page). The host that can open them sets <see cref="Opener"/>; every
/// address asked for is kept, so the playtest and the tests can see it.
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
        links.opened.Add(url);
        runtime.Log.Info("Opening " + url);
        if (links.Opener is { } open)
            runtime.Guard(null, () => open(url));
    }
}
