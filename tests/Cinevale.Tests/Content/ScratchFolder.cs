namespace Cinevale.Tests.Content;

/// <summary>A temporary folder that is removed when disposed.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("cinevale-content-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
