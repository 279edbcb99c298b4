namespace Cinevale.DevTools.Rules;

/// <summary>
/// The second movie carries two lessons: it must run long enough at level 2 for the player to read the gem-skip
/// lines and confirm before it ends by itself, and the class the first evolution makes must match the action genre,
/// so that its result is the first good match.
/// </summary>
public sealed class SecondMovieRule : IContentRule
{
    /// <summary>The director's level while the second movie runs.</summary>
    public const int SecondMovieLevel = 2;

    /// <summary>Two lines, a tap on the skip button and one on the confirmation, in seconds.</summary>
    public const float SkipLessonSeconds = 20;

    /// <summary>The match level from which the result popup teaches matching.</summary>
    public const int FirstGoodMatch = 2;

    public const string EvolvedClass = "talent_037";

    /// <summary>The action genre: the walk back to the lot offers only it, so the evolved class's first movie is one.</summary>
    public const int ActionGenre = 0;

    public const string ActionName = "Action";

    public void Check(CheckContext content)
    {
        if (content.Rows<MovieDurationModel>() is { Count: > 0 } durations)
        {
            var seconds = ProductionTime.Of(durations[0], SecondMovieLevel);
            if (seconds < SkipLessonSeconds)
                content.Report<MovieDurationModel>(
                    0,
                    "duration",
                    FormattableString.Invariant(
                        $"the second movie takes {seconds:F1} s; the gem-skip lesson needs {SkipLessonSeconds:F0} s or more"
                    )
                );
        }
        if (
            content.Rows<GenreModel>() is { Count: > ActionGenre } genres
            && genres[ActionGenre].genreName != ActionName
        )
            content.Report<GenreModel>(
                ActionGenre,
                "genreName",
                $"genre {ActionGenre} must be '{ActionName}': the second movie is made in it and teaches matching"
            );
        var talents = content.Rows<TalentsModel>();
        var evolved = talents.ToList().FindIndex(t => t.G2U_ID == EvolvedClass);
        if (evolved < 0)
            return;
        var affinity = talents[evolved].affinity;
        if (affinity.Count <= ActionGenre || Math.Truncate(affinity[ActionGenre]) < FirstGoodMatch)
            content.Report<TalentsModel>(
                evolved,
                "affinity",
                $"must be at least {FirstGoodMatch} for the action genre: the second movie teaches matching"
            );
    }
}
