/*
 * Puts six labels on one stage and checks which of them two audit queries return: text overflowing
 * its box, and text shown below a size limit. A local helper builds the labels from shared
 * defaults, so a case differs only in the arguments it passes. The expected lists follow the order
 * of adding.
 */
using System.Numerics;
using Cinevale.Engine.Tests.Drawing;

namespace Cinevale.Engine.Tests.Typography;

public sealed class TextAuditTests
{
    [Fact]
    public void The_audit_finds_cut_off_and_too_small_labels_among_those_shown()
    {
        var stage = new Stage();
        Engine.Text Add(
            string name,
            string content,
            float width,
            float size = 40,
            bool active = true
        )
        {
            var node = stage.Add(new Node(name).Place(0, 0, width, 60));
            node.SetActive(active);
            return node.AddComponent(
                new Engine.Text(content) { FontSize = size, MinFontSize = 28 }
            );
        }
        var fine = Add("Fine", "Studio 1", 600);
        var cut = Add("Cut", "A title far too long for its box", 200);
        var shrunk = Add("Shrunk", "Western, two in the cast", 380);
        var tiny = Add("Tiny", "fine print", 600, size: 20);
        Add("Hidden", "A title far too long for its box", 200, active: false);
        var scaled = Add("Scaled", "Studio 2", 600);
        scaled.Node.LocalScale = new Vector2(0.5f);

        Assert.Equal([cut], TextAudit.Overflowing(stage.Runtime));
        // Cut has shrunk to its floor of 28, just under the limit; Scaled shows 40 * 0.5 = 20.
        Assert.Equal([cut, tiny, scaled], TextAudit.SmallerThan(stage.Runtime, 28.5f));
        Assert.True(shrunk.ShownFontSize < 40);
        Assert.False(fine.IsOverflowing);
    }
}
