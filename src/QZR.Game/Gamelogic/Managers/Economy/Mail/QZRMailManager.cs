/*
 * Loads the mail table and the saved claim record, then keeps one claimed flag that holds for the
 * stamped day only. The day check, run at load and on the day-refresh event, clears the flag when
 * the date has changed. A claim looks up today's entry, credits it through the score manager and
 * sets the flag.
 */
namespace QZR.Gamelogic;

/// <summary>One gift a day, chosen by the day of the month.</summary>
internal sealed class QZRMailManager : QZRLogicManager
{
    private QZRMailConfig _config = new();
    private QZRMailData _data = new();

    public QZRMailManager(Action onComplete) =>
        Load<QZRMailConfig, QZRMailData>(QZRConfigType.MailConfig, (config, data) =>
        {
            _config = config;
            // A new record has no date, so the check stamps and saves it.
            _data = data ?? _data;
            CheckResetDaily();
            Listen(QZREventNames.OnRefreshDay, OnRefreshDay);
            onComplete();
        });

    public void OnRefreshDay(object? payload) => CheckResetDaily();

    public void CheckResetDaily()
    {
        // Stopping here on the same day keeps the flag, so a gift claimed before a restart stays
        // claimed.
        if (!QZRExtension.GetIsDifferentDay(_data.DateData, Now))
            return;
        _data.DateData = new QZRDate(Now);
        _data.ClaimedDaily = false;
        _data.SaveDBData();
    }

    public bool GetIsClaimedDaily() => _data.ClaimedDaily;

    public DailyMailConfig? GetDailyMailConfig() =>
        Array.Find(_config.DailyMailConfigs, mail => mail.Day == Now.Day)
        ?? QZRLookup.Missing<DailyMailConfig>($"dailyMailConfig is null, day = {Now.Day}, fix it");

    public void TryClaimDailyMail()
    {
        if (_data.ClaimedDaily)
        {
            Report("TryClaimDailyMail, Button Should Be Disable");
            return;
        }

        // The flag is set only when today has an entry, so a missing one uses up no claim.
        if (GetDailyMailConfig() is { } mail)
        {
            Game.ScoreManager.ChangeScoreByAmount(mail.ScoreReward);
            _data.ClaimedDaily = true;
        }

        Raise(QZREventNames.OnClaimMail);
        _data.SaveDBData();
    }
}
