/*
 * Lists the shipped pictures under the default content folder and maps a resource path to its
 * file, both through the engine's Pictures from one root.
 */
using Cinevale.Engine;
using Cinevale.Playtest;

namespace Cinevale.Tests.Art;

/// <summary>The pictures the game ships, by resource path.</summary>
internal static class ArtFolder
{
    public static string Root { get; } =
        Path.Combine(GameOptions.DefaultContentFolder, CinevaleGame.ArtFolderName);

    public static IEnumerable<string> ResourcePaths() => new Pictures { Root = Root }.AllPaths();

    public static string FileOf(string resourcePath) => Pictures.FileFor(Root, resourcePath);
}
