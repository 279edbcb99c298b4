using System.Globalization;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Platform.GameService;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The desktop game service's own achievements screen: every achievement the account reported, with its tier and
/// progress, and on request the account's code, to carry the account to another computer.
/// </summary>
public sealed class GameServiceAchievementsScreen : PopUpFrame
{
    public const string NodeName = "GameServiceAchievements";
    public const string ShowCodeName = "ShowAccountCode";

    public const float RowHeight = 120;
    public const float IconSize = 96;
    public const float BarWidth = 300;
    public const float BarHeight = 40;

    /// <summary>At most this many rows are listed; the most advanced first.</summary>
    public const int MaxRows = 9;

    /// <summary>The trophy still to be won, over the words of an empty list, in design units.</summary>
    public const float EmptyPictureSize = 200;

    public const string EmptyPicture = "ui/trophy";

    private readonly Text codeLine;

    // With nothing to list the window is a small one, fitted to its few words: a large one stood four-fifths empty.
    public GameServiceAchievementsScreen(IReadOnlyList<AchievementRecord> records, string code)
        : base(
            "Services/ACHIEVEMENTS_TITLE",
            records.Count == 0 ? PopUpSize.Small : PopUpSize.Large,
            NodeName
        )
    {
        var column = new Column(gap: Theme.Gap);
        if (records.Count == 0)
        {
            var picture = new Node("NothingYet").With(
                new Image(EmptyPicture) { PreserveAspect = true, Grey = true }
            );
            picture.AddComponent(new LayoutElement { PreferredHeight = EmptyPictureSize });
            column.Add(picture);
            column.Add(
                Theme.Paragraph(
                    code.Length == 0
                        ? "Services/ACHIEVEMENTS_SIGNED_OUT"
                        : "Services/ACHIEVEMENTS_EMPTY"
                )
            );
        }
        foreach (
            var record in records
                .OrderByDescending(r => r.PercentCompleted)
                .ThenBy(r => r.Id, StringComparer.Ordinal)
                .Take(MaxRows)
        )
            column.Add(Row(record));
        var codeNode = Theme.Words(Theme.BodySize, Palette.Ink);
        codeNode.Name = "AccountCode";
        codeNode.AddComponent(new LayoutElement { PreferredHeight = 60 });
        codeLine = codeNode.RequireComponent<Text>();
        if (code.Length > 0)
        {
            var show = Theme.QuietButton("Services/ACCOUNT_CODE_SHOW");
            show.Node.Name = ShowCodeName;
            show.Clicked += () =>
            {
                codeLine.Content =
                    TextTable.Of(Runtime!).Get("Services/ACCOUNT_CODE_INFO")
                    + " "
                    + AccountCode.Grouped(code);
                show.Node.SetActive(false);
            };
            column.Add(show.Node);
            column.Add(codeNode);
        }
        Body = column;
    }

    public string ShownCode => codeLine.Content;

    /// <summary>Opens the screen for the signed-in account, over everything.</summary>
    public static GameServiceAchievementsScreen Show(Runtime runtime, IGameServicePlugin plugin)
    {
        var records = plugin is LocalGameService local ? local.Achievements() : [];
        var screen = new GameServiceAchievementsScreen(records, plugin.ServerAuthCode);
        screen.CloseButton.Clicked += screen.Close;
        screen.Closed += screen.Destroy;
        runtime.Scenes.KeepAcrossScenes(screen);
        screen.Open();
        return screen;
    }

    private static Node Row(AchievementRecord record)
    {
        var (name, icon) = Describe(record.Id);
        var row = new Row(gap: Theme.Gap, alignment: ChildAlignment.MiddleLeft, name: record.Id);
        row.AddComponent(new LayoutElement { PreferredHeight = RowHeight });
        var picture = new Node("Icon").With(new Image(icon) { PreserveAspect = true });
        picture.AddComponent(
            new LayoutElement { PreferredWidth = IconSize, PreferredHeight = IconSize }
        );
        if (!record.Completed)
            picture.RequireComponent<Image>().Grey = true;
        row.Add(picture);
        var label = Theme.Words(Theme.BodySize, Palette.Ink, content: name);
        label.RequireComponent<Text>().Alignment = TextAlign.Left;
        label.AddComponent(new LayoutElement { FlexibleWidth = 1, PreferredHeight = RowHeight });
        row.Add(label);
        var bar = new ProgressBar(
            BarWidth,
            BarHeight,
            record.Completed ? Palette.Green : Palette.Orange
        )
        {
            Value = (float)(record.PercentCompleted / 100),
        };
        bar.Label.Content =
            record.PercentCompleted.ToString("0", CultureInfo.InvariantCulture) + "%";
        bar.AddComponent(
            new LayoutElement { PreferredWidth = BarWidth, PreferredHeight = BarHeight }
        );
        row.Add(bar);
        return row;
    }

    /// <summary>The achievement's name with its tier, and its picture; the platform id when no row names it.</summary>
    private static (string Name, string Icon) Describe(string platformId)
    {
        var runtime = Runtime.Current;
        foreach (var row in Database.Instance.IsLoaded ? Database.Achievement : [])
        {
            var tier = row.idAchievement.ToList().IndexOf(platformId);
            if (tier < 0)
                continue;
            var name = TextTable.Of(runtime).Get("Achievement Name/" + row.G2U_ID);
            return ($"{name} {tier + 1}", "Icon/Achievement/" + row.G2U_ID);
        }
        return (platformId, "ui/trophy");
    }
}
