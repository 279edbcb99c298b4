namespace Cinevale;

/// <summary>
/// The jobs of the studios, the academy and the TV station that are still running, in the order the reminder looks
/// at them: each studio making a movie, then each talent in training or evolution, then each show changing season.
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
        foreach (var show in TVShowTablePresenter.Shows)
            if (show.status.Value == ShowStatus.EVOLVING)
                yield return new RunningJob(
                    show.durationTimeEvolving.Value - show.durationProgressEvolving.Value,
                    Notif.LOCAL_COMPLETE_SHOW_TITLE,
                    Notif.LOCAL_COMPLETE_SHOW_MESSAGE
                );
    }
}
