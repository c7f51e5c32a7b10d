/*
 * Remembers the last six buttons pressed before a payment outside battle, one trail for each
 * source, and Retrace later taps such a trail again.
 */
namespace QZR.Playtest.Monkey;

// Whatever has paid once, the monkey tries again: at once, or days and restarts later.
internal sealed partial class MonkeyPlayer
{
    private const int TrailLength = 6;

    private readonly Queue<string> _trail = new();
    private readonly OrderedDictionary<string, string[]> _trailsThatPaid = [];
    private int _presses;
    private bool _hasNewTrail;
    private bool _isRetracing;

    private void NotePress(Button button)
    {
        _presses++;
        _log.Pressed(button);
        _trail.Enqueue(button.Owner.ToString());
        if (_trail.Count > TrailLength)
            _trail.Dequeue();
    }

    private void NotePayment(string source)
    {
        if (IsInBattle || _isRetracing || _trail.Count == 0)
            return;
        _hasNewTrail |= _dice.Chance(_trailsThatPaid.ContainsKey(source) ? 0.1 : 0.7);
        // Assigning to an existing key would keep its old place; removing it first puts the trail
        // last, where Retrace looks for the newest.
        _trailsThatPaid.Remove(source);
        _trailsThatPaid[source] = [.. _trail];
    }

    private void Retrace()
    {
        // Needs at least one stored trail. _isRetracing keeps payments made on the way from
        // replacing trails.
        var (source, trail) = _trailsThatPaid.GetAt(_hasNewTrail ? _trailsThatPaid.Count - 1 : _dice.Next(_trailsThatPaid.Count));
        (_hasNewTrail, _isRetracing) = (false, true);
        FindWayOn();
        _log.Note($"go back for more of '{source}'");
        foreach (var path in trail)
            TapIfInReach(button => button.Owner.ToString() == path);
        _isRetracing = false;
    }
}
