using Cinevale.Engine;

namespace Cinevale;

/// <summary>Lights the profile badges while a CV entry is new or, for badge 0, while an achievement reward waits.</summary>
public sealed class CVNotifPresenter : Component, InitializerStart
{
    public required CVNotifView[] view { get; init; }

    public static CVNotifPresenter? Instance => SceneSingleton<CVNotifPresenter>.Instance;

    public void InitStart(Action callback)
    {
        CheckNotif();
        callback?.Invoke();
    }

    public void CheckNotif()
    {
        var achievements = AchievementPresenter.Instance;
        // Badge 0 also stands for the achievements, so their own badge is brought up to date first.
        achievements?.CheckNotif();
        var lit = ProfileDetailPresenter.Instance?.NewEntries() > 0;
        foreach (var badge in view)
            if (lit)
                badge.Open();
            else
                badge.Close();
        if (achievements is { Notification: true } && view.Length > 0)
            view[0].Open();
    }
}
