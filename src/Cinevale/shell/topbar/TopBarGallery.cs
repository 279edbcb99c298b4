/*
 * Stages the real top bar on a plain backdrop with fixed values, one pose per face. Build creates
 * the bar through TopBar.Build, finds its presenter and adds a node whose PoseOnStart callback
 * writes the chosen pose straight into the two views, past the player record.
 */
using Cinevale.Engine;
using Cinevale.Menu;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The gallery page of the top bar: a new player's balances, a grown studio's and the widest the bar holds.</summary>
public static class TopBarGallery
{
    public const string Name = "sheet-topbar";

    public static readonly IReadOnlyList<string> Faces = ["new", "grown", "rich"];

    private static readonly Dictionary<string, (double[] Balances, int Level, float Fill)> Poses =
        new()
        {
            ["new"] = ([0, 0, 0, 0], 1, 0),
            ["grown"] = ([12, 48_200, 35, 120], 7, 0.62f),
            ["rich"] = ([9_999, 987_650_000_000_000, 99_999, 99_999], 99, 1),
        };

    /// <summary>
    /// Matches the order of the Balances arrays in Poses, which are read by the same index, so both
    /// must change together.
    /// </summary>
    private static readonly Currency[] Order =
    [
        Currency.Ticket,
        Currency.Coin,
        Currency.Gem,
        Currency.Star,
    ];

    public static void Build(Scene scene, string face)
    {
        scene.Add(new Node("Sky").Stretch().With(new Image { Color = Palette.Cream }));
        var bar = scene.Add(TopBar.Build(static amount => Utility.ToAbbreviation(amount)));
        var presenter = bar.GetComponent<TopUIPresenter>()!;
        // A face missing from Poses throws here, so each name in Faces needs an entry there.
        var (balances, level, fill) = Poses[face];
        scene.Add(
            new Node("Pose").With(
                new PoseOnStart(() =>
                {
                    for (var i = 0; i < Order.Length; i++)
                        presenter.primaryView.Balance(Order[i]).Set(balances[i], instantly: true);
                    var director = presenter.secondaryView;
                    director.directorLevelTxt.Content = Engine.Formatting.Invariant.Text(level);
                    director.ShowFill(fill);
                    if (director.PlayerName is { } name)
                        name.Content = level == 1 ? "" : "Robin";
                })
            )
        );
    }
}
