/*
 * Checks that talent class names and full names are drawn whole in the labels that show them. Each
 * theory case builds one view and pairs its root node with a function that finds the label. Cut
 * then puts the root on a test stage, enters that game's runtime, writes each distinct word into
 * the label and collects those that overflow. The words come from the running game's texts and
 * talent rows, so they follow the content without a change here.
 */
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Tests.Support;
using Cinevale.Tests.Ui;

namespace Cinevale.Tests.Academy;

public sealed class TalentWordsFitTests
{
    public enum Label
    {
        CastSlot,
        CastRow,
        AcademyRow,
        Profile,
    }

    /// <summary>The label of each place that shows a talent's class, built as the game builds it.</summary>
    private static (Node Root, Func<Text> Label) Build(Label label) =>
        label switch
        {
            Label.CastSlot => From(FeaturingItemView.Build(0), v => v.clasTxt_unlocked!),
            Label.CastRow => From(CastRow.Build(), v => v.clasTxt!),
            Label.AcademyRow => From(TalentItemLayout.Build(), v => v.clasTxt),
            _ => From(TalentProfileView.Build(), v => v.clasTxt),
        };

    /// <summary>
    /// The label is looked up when the returned function is called, not here; Cut calls it after
    /// the root has been added to the stage.
    /// </summary>
    private static (Node, Func<Text>) From<T>(T view, Func<T, Text> label)
        where T : Component => (view.Node, () => label(view));

    /// <summary>Every class's name, in the capitals a talent carries it in, fits each label whole.</summary>
    [Theory]
    [MemberData(nameof(EveryCase<Label>.Of), MemberType = typeof(EveryCase<Label>))]
    public void Every_class_name_fits_each_label_that_shows_it(Label label)
    {
        var (root, find) = Build(label);
        var cut = Cut(
            root,
            find,
            texts => Database.Talents.Select(row => Talent.ClassName(texts, row.G2U_ID))
        );
        Assert.True(cut.Count == 0, $"cut in the {label}: {string.Join(", ", cut)}");
    }

    public enum NameLabel
    {
        PremiereCredit,
        CastSlot,
        CastRow,
        AcademyRow,
    }

    /// <summary>Every name a talent can be given (each first name with each last name) fits each label whole.</summary>
    [Theory]
    [MemberData(nameof(EveryCase<NameLabel>.Of), MemberType = typeof(EveryCase<NameLabel>))]
    public void Every_talents_name_fits_each_label_that_shows_it(NameLabel label)
    {
        // Filled by the out argument of the PremiereCredit arm, before its lambda is ever called.
        // The other arms leave it null and do not read it.
        LaunchingView? launch = null;
        var (root, find) = label switch
        {
            NameLabel.PremiereCredit => (
                LaunchingLayout.Build(out launch),
                () => launch!.featuringTxt[0]
            ),
            NameLabel.CastSlot => From(FeaturingItemView.Build(0), v => v.nameTxt_unlocked!),
            NameLabel.CastRow => From(CastRow.Build(), v => v.nameTxt!),
            _ => From(TalentItemLayout.Build(), v => v.nameTxt),
        };
        var cut = Cut(
            root,
            find,
            texts =>
            {
                var terms = texts.Terms.ToList();
                var first = Words(texts, terms, TalentTablePresenter.FirstNamePrefix);
                var last = Words(texts, terms, TalentTablePresenter.LastNamePrefix);
                // With either list empty there would be no pairs, and the test would pass without
                // trying a name.
                Assert.NotEmpty(first);
                Assert.NotEmpty(last);
                // Pairs each first name with each last name, so 3 first and 4 last names give 12
                // contents to measure.
                return first.SelectMany(a => last.Select(b => a + " " + b));
            }
        );
        Assert.True(
            cut.Count == 0,
            $"{cut.Count} names cut in the {label}: {string.Join(", ", cut.Take(8))}"
        );
    }

    /// <summary>Puts each of the words into the label built on a stage, and gives back those that do not fit it.</summary>
    private static List<string> Cut(
        Node root,
        Func<Text> find,
        Func<TextTable, IEnumerable<string>> words
    )
    {
        using var driver = UiStage.Start(stage => stage.Add(root));
        var runtime = driver.Game!.Runtime;
        var cut = new List<string>();
        // The words are produced lazily inside this block, and the Database getters serve only the
        // entered runtime, so the loop must stay within it.
        using (runtime.Enter())
        {
            var text = find();
            text.Node.SetActive(true);
            foreach (var content in words(TextTable.Of(runtime)).Distinct())
            {
                // The content is set before the overflow is read, since the answer is about the
                // text now in the label.
                text.Content = content;
                if (text.IsOverflowing)
                    cut.Add(content);
            }
        }
        return cut;
    }

    /// <summary>
    /// Picks terms by prefix but returns their texts, which are what the label shows.
    /// </summary>
    private static List<string> Words(TextTable texts, List<string> terms, string prefix) =>
        [.. terms.Where(t => t.StartsWith(prefix, StringComparison.Ordinal)).Select(texts.Get)];
}
