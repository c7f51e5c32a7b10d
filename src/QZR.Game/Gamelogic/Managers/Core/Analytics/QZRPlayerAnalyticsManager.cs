/*
 * Loads the player's record, updates it as battles, sweeps, tasks and tutorial steps finish, and
 * sends the matching events. With no saved record, it stamps the first login and reports a first
 * open; otherwise it starts a timer that adds today as a session. Results then follow one path:
 * change the record, save it, report the event. The number of days played is derived from the
 * sessions and not stored as a running count.
 */
using System.Globalization;

namespace QZR.Gamelogic;

/// <summary>Keeps the player's record of days played, wins and losses, and reports the matching analytics events.</summary>
internal sealed class QZRPlayerAnalyticsManager : QZRLogicManager
{
    /// <summary>Real seconds that the game must run for the day to count as played.</summary>
    private const float SessionDelay = 30;

    /// <summary>
    /// Starts as an empty record, which stays in use when the load finds no save.
    /// </summary>
    private QZRPlayerAnalyticData _data = new();

    public QZRPlayerAnalyticsManager(Action onComplete) => QZRManager.Instance.SaveDBManager.LoadDBData<QZRPlayerAnalyticData>(data =>
    {
        if (data is null)
        {
            _data.EngagementAnalytic.FirstLoginDateTime = new QZRDate(Now);
            _data.SaveDBData();
            FirstOpenReportEvent();
        }
        else
        {
            _data = data;
            QZRZirnManagerObject.Instance.WaitForSecondsRealtime(SessionDelay, AddSessionAnalytic);
        }

        onComplete();
    });

    private static QZRAnalyticsManager Analytics => QZRManager.Instance.AnalyticsManager;

    /// <summary>
    /// Runs as a routine because the country arrives through a callback; the event goes out when
    /// that callback runs.
    /// </summary>
    public void FirstOpenReportEvent() => QZRZirnManagerObject.Instance.StartRoutine(QZRIpApiData.SetCountry(country =>
        Analytics.ReportEvent(QZREventType.qzr_first_open, new Dictionary<QZRDataKeys, string>
        {
            [QZRDataKeys.qzr_platform] = "Android",
            [QZRDataKeys.qzr_country] = country,
        })));

    public void AddSessionAnalytic()
    {
        // A second call on the same day adds nothing, because AddSession compares dates first.
        _data.EngagementAnalytic.AddSession(new QZRDate(Now));
        _data.SaveDBData();
    }

    public int CalculateDaysPlayed() => _data.EngagementAnalytic.SessionAnalytics.Distinct().Count();

    /// <summary>Only a level's first win is reported.</summary>
    public void AddCompletedLevelAnalytic(int level, int totalRerolls)
    {
        // The call in this condition also marks the level as won, so it must stay even if the
        // event is dropped.
        if (_data.GameAnalytics.AddCompletedLevelAnalytic(level))
            ReportEvent(QZREventType.qzr_completed_level, (QZRDataKeys.qzr_level, level), (QZRDataKeys.qzr_reroll, totalRerolls));
        _data.SaveDBData();
    }

    public void AddLevelFail(int level, int waveNumber, int totalRerolls)
    {
        // Each loss is kept and reported, unlike repeated wins: losses on waves 2, 2 and 4 leave
        // three entries and send three events.
        _data.GameAnalytics.AddFail(level, waveNumber);
        SaveAndReport(
            QZREventType.qzr_fail_level,
            (QZRDataKeys.qzr_level, level), (QZRDataKeys.qzr_wave, waveNumber), (QZRDataKeys.qzr_reroll, totalRerolls));
    }

    public void AddCompletedDungeonAnalytic(QZRLevelType levelType, int level)
    {
        // Repeated wins are reported too, since the record does not tell a first dungeon win from
        // a later one.
        _data.GameAnalytics.AddCompletedDungeonAnalytic(level);
        SaveAndReport(QZREventType.qzr_completed_dungeon_level, (QZRDataKeys.qzr_level, level));
    }

    public void AddDungeonFailAnalytic(QZRLevelType levelType, int level)
    {
        _data.GameAnalytics.AddDungeonFail(level);
        SaveAndReport(QZREventType.qzr_dungeon_fail, (QZRDataKeys.qzr_level, level));
    }

    /// <summary>
    /// Called by QZRDungeonManager once per sweep, so a sweep of five keys counts as one and sends
    /// one event.
    /// </summary>
    public void OnSweep(int level)
    {
        _data.GameAnalytics.AddDungeonSweep(level);
        SaveAndReport(QZREventType.qzr_sweep_dungeon, (QZRDataKeys.qzr_level, level));
    }

    /// <summary>
    /// Takes the count as it stands now; later sessions do not change the stored number.
    /// </summary>
    public void TutorialCompleted() => _data.GameAnalytics.TutorialAnalytic.TutorialCompletedDays = CalculateDaysPlayed();

    public void SetTutorialProgress(int progress)
    {
        _data.GameAnalytics.TutorialAnalytic.TutorialProgress = progress;
        _data.SaveDBData();
    }

    public void CompletedDailyTasks()
    {
        _data.GameAnalytics.TaskAnalytic.CompletedDailyTasksCounter++;
        // Sent without parameters, so the event carries an empty dictionary.
        SaveAndReport(QZREventType.qzr_completed_daily_tasks);
    }

    /// <summary>
    /// Invariant formatting makes the numbers read the same under every device language. The keys
    /// of one event must differ, as ToDictionary throws on a duplicate.
    /// </summary>
    private static void ReportEvent(QZREventType eventType, params (QZRDataKeys Key, int Value)[] parameters) =>
        Analytics.ReportEvent(
            eventType, parameters.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(CultureInfo.InvariantCulture)));

    private void SaveAndReport(QZREventType eventType, params (QZRDataKeys Key, int Value)[] parameters)
    {
        // Saving comes first, so the record does not depend on the report going through.
        _data.SaveDBData();
        ReportEvent(eventType, parameters);
    }
}
