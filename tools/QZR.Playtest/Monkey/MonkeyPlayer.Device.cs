namespace QZR.Playtest.Monkey;

// The calendar, the window and the connection.
internal sealed partial class MonkeyPlayer
{
    // For this long after a resume, in game time, the clock runs on through a pause instead of asking for the time again.
    private const float SecondsIgnoringPause = 31;

    private double _resumedAt;

    private void Minimise()
    {
        var isNoticed = _game.App.Time.Now - _resumedAt > SecondsIgnoringPause;
        var away = isNoticed ? TimeAway() : TimeSpan.FromSeconds(_dice.Between(0, 90));
        _log.Note($"minimise for {away:g}");
        _log.Count("minimises");
        _game.Minimise(away);
        _resumedAt = _game.App.Time.Now;
    }

    /// <summary>Often ends just before a midnight, so that the day turns under whatever is on the screen.</summary>
    private TimeSpan TimeAway()
    {
        var now = _game.Calendar.Now;
        if (_dice.Chance(0.45))
            return TimeSpan.FromSeconds(_dice.OneOf(1, 100, 4000, 86_400, 3 * 86_400, 400 * 86_400) * _dice.Between(0.5f, 1));
        var tomorrow = now.Date.AddDays(1);
        var monday = tomorrow.AddDays((8 - (int)tomorrow.DayOfWeek) % 7);
        var nextMonth = now.Date.AddDays(1 - now.Day).AddMonths(1);
        var until = _dice.OneOf(tomorrow, tomorrow, monday, nextMonth).AddSeconds(_dice.Between(-15, 2));
        return until > now ? until - now : TimeSpan.Zero;
    }

    private void UpsetBackend()
    {
        _backend.Trouble = _dice.OneOf(0, 0, 0, 0.1, 0.5, 1);
        _log.Note($"backend trouble {_backend.Trouble:0%}");
    }
}
