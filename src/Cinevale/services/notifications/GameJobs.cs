namespace Cinevale;

/// <summary>
/// The jobs of the studios and the academy that are still running, in the order the reminder looks at them: each
/// studio making a movie, then each talent in training or evolution.
/// </summary>
public static class GameJobs
{
    public static IEnumerable<RunningJob> Running()
    {
        if (SelectStudioPresenter.Instance is { } studios)
            foreach (var studio in studios.studios)
                if (studio.status.Value == StudioStatus.PROGRESS)
                    yield return new RunningJob(
                        studio.durationTime.Value - studio.durationProgress.Value,
                        Notif.LOCAL_COMPLETE_MOVIE_TITLE,
                        Notif.LOCAL_COMPLETE_MOVIE_MESSAGE
                    );
        foreach (var talent in TalentTablePresenter.Talents)
        {
            if (talent.status.Value != TalentStatus.EVOLVING)
                continue;
            var evolving = talent.NextIsEvolution;
            yield return new RunningJob(
                talent.durationTime.Value - talent.durationProgress.Value,
                evolving ? Notif.LOCAL_COMPLETE_EVOLVE_TITLE : Notif.LOCAL_COMPLETE_TRAINING_TITLE,
                evolving
                    ? Notif.LOCAL_COMPLETE_EVOLVE_MESSAGE
                    : Notif.LOCAL_COMPLETE_TRAINING_MESSAGE
            );
        }
    }
}
