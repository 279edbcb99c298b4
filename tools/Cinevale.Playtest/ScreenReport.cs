/*
 * Turns the live node tree into text. Describe walks the loaded scenes for their structure, takes
 * the labels from the active nodes Targets lists, and ends with TappableLine, which asks the
 * InputRouter instead and can also be called alone. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using Cinevale.Engine;

namespace Cinevale.Playtest;

/// <summary>What is on screen, in words: the scenes, their top nodes, the texts shown and what can be tapped.</summary>
public static class ScreenReport
{
    public static string Describe(Runtime runtime)
    {
        var text = new StringBuilder();
        text.AppendLine("scenes: " + string.Join(", ", runtime.Scenes.Loaded.Select(s => s.Name)));
        foreach (var scene in runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            var children = root.Children.Where(c => c.ActiveInHierarchy).Select(c => c.Name);
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"  {scene.Name}/{root.Name}: {string.Join(", ", children)}"
            );
        }
        // Only enabled, non-empty labels count, in drawing order; a label shown twice is listed
        // twice.
        var texts = Targets
            .ActiveNodes(runtime)
            .Select(n => n.GetComponent<Text>())
            .Where(t => t is { IsActiveAndEnabled: true, Content.Length: > 0 })
            .Select(t => Quote(t!.Content));
        text.AppendLine("texts: " + string.Join(", ", texts));
        text.Append(TappableLine(runtime));
        return text.ToString();
    }

    /// <summary>Every tappable thing, with the point a tap lands on (design units from the top left).</summary>
    public static string TappableLine(Runtime runtime)
    {
        var tappable = runtime
            .Services.Get<InputRouter>()
            .WhatCanBeTapped()
            .Select(node =>
            {
                // Whole numbers split by a space match the script's own form: a node listed "at
                // 270 480" can be tapped with "tap 270 480".
                var p = DesignPoint.FromCanvas(InputRouter.TapPoint(node));
                return string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Targets.Describe(node)} at {p.X:0} {p.Y:0}"
                );
            })
            .ToList();
        return "tappable: " + (tappable.Count == 0 ? "nothing" : string.Join(", ", tappable));
    }

    /// <summary>
    /// A line break in a label becomes the two characters \n, which keeps the whole list on one
    /// line.
    /// </summary>
    private static string Quote(string text) =>
        "\"" + text.Replace("\n", "\\n", StringComparison.Ordinal) + "\"";
}
