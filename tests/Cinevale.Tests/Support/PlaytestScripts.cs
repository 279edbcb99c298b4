/*
 * Plays a script file from a test folder through the playtest program and returns what it printed,
 * failing the test unless the exit code is 0.
 */
using System.Text.RegularExpressions;
using Cinevale.Playtest;
using Cinevale.Tests.Content;

namespace Cinevale.Tests.Support;

/// <summary>Plays a feature's playtest script (kept beside its tests) in a data folder; pictures it shoots land there too.</summary>
internal static partial class PlaytestScripts
{
    public static string Run(string folder, string file, string dataFolder)
    {
        var path = Path.Combine(
            ContentFolders.Content,
            "..",
            "tests",
            "Cinevale.Tests",
            folder,
            file
        );
        // The script goes in as text on the reader, not as a file, so its picture names can be
        // rewritten first: "shot a.png" becomes "shot", then a.png inside the data folder.
        var script = Shots()
            .Replace(
                File.ReadAllText(path),
                m => "shot " + Path.Combine(dataFolder, m.Groups[1].Value)
            );
        var output = new StringWriter();
        Assert.Equal(
            0,
            Program.Run(["script", "-", "--data", dataFolder], new StringReader(script), output)
        );
        return output.ToString();
    }

    [GeneratedRegex(@"^shot (\S+\.png)", RegexOptions.Multiline)]
    private static partial Regex Shots();
}
