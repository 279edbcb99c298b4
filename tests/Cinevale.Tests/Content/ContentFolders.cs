using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale.Tests.Content;

/// <summary>The repository's content and fixtures, and scratch copies of them for samples to break.</summary>
internal static class ContentFolders
{
    public static string Repository { get; } = FindRepository();

    public static string Content => Path.Combine(Repository, "content");

    public static string Samples =>
        Path.Combine(Repository, "tests", "Cinevale.Tests", "Content", "BrokenSamples");

    /// <summary>The level that opens the trophy hall, and with it prominence: the director table's.</summary>
    public static int HallLevel() =>
        System
            .Text.Json.JsonDocument.Parse(
                File.ReadAllText(Path.Combine(Content, "tables", "directorLevel.json"))
            )
            .RootElement.EnumerateArray()
            .First(row => row.GetProperty("unlocks").ToString().Contains("Trophy"))
            .GetProperty("level")
            .GetInt32();

    /// <summary>The game's own texts, read into <paramref name="runtime"/>'s text table, which is returned.</summary>
    public static TextTable LoadTexts(Runtime runtime)
    {
        var table = TextTable.Of(runtime);
        table.LoadFolder(Path.Combine(Content, "text"), runtime.Log);
        return table;
    }

    /// <summary>A fresh copy of the content folder, deleted when disposed.</summary>
    public static ScratchFolder CopyOfContent()
    {
        var scratch = new ScratchFolder();
        foreach (var file in Directory.EnumerateFiles(Content, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(scratch.Path, Path.GetRelativePath(Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return scratch;
    }

    private static string FindRepository()
    {
        for (
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            dir is not null;
            dir = dir.Parent
        )
            if (File.Exists(Path.Combine(dir.FullName, "Cinevale.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException(
            "The repository root (Cinevale.slnx) is not above the test binaries."
        );
    }
}
