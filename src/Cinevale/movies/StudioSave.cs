namespace Cinevale;

/// <summary>The studio's save entries: what each observer writes, and the load at start.</summary>
public sealed partial class Studio
{
    public void SaveStatusStudio() => Persistence.SaveToString((int)status.Value, keys.Status);

    public void SaveDurationTimeStudio()
    {
        if (IsRunning)
            Persistence.SaveToString(durationTime.Value, keys.DurationTime);
    }

    public void SaveDurationProgressStudio()
    {
        if (IsRunning)
            Persistence.SaveToString(durationProgress.Value, keys.DurationProgress);
    }

    public void SaveGenreStudio()
    {
        if (IsRunning && genre.Value is { } g)
            Persistence.SaveToString(g.model.G2U_ID, keys.Genre);
    }

    public void SaveIncomeByDirectorStudio()
    {
        if (IsRunning)
            Persistence.SaveToString(incomeByDirector.Value, keys.IncomeByDirector);
    }

    /// <summary>Rewrites the cast entries: the old ones go first, so a smaller cast leaves none behind.</summary>
    public void SaveFeaturingStudio()
    {
        if (!IsRunning)
            return;
        for (var i = 0; i < StudioKeys.FeaturingKeysCleared; i++)
            if (Persistence.Exists(keys.FeaturingAt(i)))
                Persistence.Delete(keys.FeaturingAt(i));
        var cast = featuring.Value;
        for (var i = 0; i < cast.Length; i++)
            Persistence.SaveToString(cast[i].id, keys.FeaturingAt(i));
    }

    /// <summary>Asks for the server time and saves when the production, as it then stands, will end.</summary>
    public void SaveFinishDuration()
    {
        if (status.Value != StudioStatus.PROGRESS)
            return;
        TimeManager.Instance.getServerTime(now =>
        {
            if (now is not { } time || status.Value != StudioStatus.PROGRESS)
                return;
            CurrentTime = time;
            Persistence.SaveToString(time, TimeManager.CurrentTimeKey);
            Persistence.SaveToString(
                ClockMath.FinishMoment(time, durationTime.Value, durationProgress.Value),
                keys.FinishMovieDuration
            );
        });
    }

    /// <summary>
    /// Restores the studio from its keys. A stored status, genre or cast member the game no longer knows cannot
    /// come back as a movie: an unknown status or genre frees the studio, an unknown cast member is left out.
    /// </summary>
    public void LoadStudio()
    {
        if (Persistence.Exists(keys.DurationTime))
            durationTime.Value = Persistence.LoadFromString<float>(keys.DurationTime);
        var stored = Persistence.LoadFromString<int>(keys.Status);
        status.Value = Enum.IsDefined((StudioStatus)stored)
            ? (StudioStatus)stored
            : StudioStatus.START;
        SaveStatusStudio();
        if (status.Value == StudioStatus.PROGRESS)
            LoadProgress();
        if (!IsRunning)
            return;
        var saved = Persistence.Exists(keys.Genre)
            ? Persistence.LoadFromString<string>(keys.Genre)
            : "";
        var found = SelectGenrePresenter.Instance?.Find(saved);
        if (found is null)
        {
            FreeUnknownMovie();
            return;
        }
        genre.Value = found;
        StudioBuildingView.Instance?.ShowBackdrop(studioNumber, found.model.backdrop);
        featuring.Value = LoadCast();
        foreach (var talent in featuring.Value)
        {
            talent.studio.Value = this;
            talent.character?.GotoStudio(studioNumber);
        }
        incomeByDirector.Value = Persistence.LoadFromString<double>(keys.IncomeByDirector);
    }

    private void LoadProgress()
    {
        if (Persistence.Exists(keys.DurationProgress))
            durationProgress.Value = Persistence.LoadFromString<float>(keys.DurationProgress);
        if (
            Persistence.Exists(TimeManager.CurrentTimeKey)
            && Persistence.Exists(PlayerKeys.LastLogin)
        )
        {
            CurrentTime = Persistence.LoadFromString<DateTime>(TimeManager.CurrentTimeKey);
            AddTimeAway(CurrentTime);
        }
        CalculateGemSkip();
    }

    /// <summary>Adds the seconds from the last login to <paramref name="now"/>; an absence of 0 or less adds nothing.</summary>
    private void AddTimeAway(DateTime now)
    {
        var away = (float)(now - AbsenceKeeper.LoadLastLogin()).TotalSeconds;
        if (away > 0)
            durationProgress.Value += away;
    }

    private Talent[] LoadCast()
    {
        var talents = TalentTablePresenter.Instance?.talents ?? [];
        var cast = new List<Talent>(MovieIncome.CastSlots);
        for (var i = 0; i < MovieIncome.CastSlots && Persistence.Exists(keys.FeaturingAt(i)); i++)
        {
            var id = Persistence.LoadFromString<int>(keys.FeaturingAt(i));
            var talent = talents.FirstOrDefault(t =>
                t.id == id && t.status.Value != TalentStatus.EMPTY
            );
            if (talent is not null && !cast.Contains(talent))
                cast.Add(talent);
        }
        return cast.ToArray();
    }

    private void FreeUnknownMovie()
    {
        status.Value = StudioStatus.START;
        Persistence.Delete(keys.FinishMovieDuration);
    }
}
