/*
 * Collects what a run does: the latest actions, named counters, reward sources, events heard, and
 * the buttons built and pressed. Callers report through Note, Count, Paid, Heard, Survey and
 * Pressed, and Figures sums it all up on demand. PressesOf also feeds back into play, since the
 * monkey weighs buttons by it.
 */
using System.Security.Cryptography;
using System.Text;

namespace QZR.Playtest.Monkey;

/// <summary>What a run has done, and how much of the game it has reached.</summary>
internal sealed class MonkeyLog
{
    private const int ActionsKept = 40;

    private readonly Queue<string> _lastActions = new();
    private readonly SortedSet<string> _rewards = [];
    private readonly SortedSet<string> _buttons = [];
    private readonly Dictionary<string, int> _presses = [];
    private readonly HashSet<QZREventNames> _events = [];
    /// <summary>
    /// Count can raise only the names listed here; any other throws a KeyNotFoundException, so a
    /// new counter has to be added first.
    /// </summary>
    private readonly Dictionary<string, int> _counts = new[]
    {
        "actions", "accounts", "starts", "failed_starts", "kills", "quit_questions", "states_compared", "ways_on_found", "minimises",
        "midnights", "calls_upset", "injected_reports", "battles", "victories", "defeats", "dungeon_victories", "main_events", "payments",
    }.ToDictionary(name => name, _ => 0);

    private byte[] _fingerprint = [];

    /// <summary>The time spent in front of the screen.</summary>
    public double Seconds { get; set; }

    public IEnumerable<string> LastActions => _lastActions;

    public IEnumerable<string> UnpressedButtons => _buttons.Except(_presses.Keys);

    /// <summary>
    /// The union is needed because a button may be pressed without having been surveyed. The
    /// fingerprint shows 6 bytes as 12 hex digits, or nothing before the first action.
    /// </summary>
    public IEnumerable<(string Name, object Value)> Figures =>
    [
        ("minutes", $"{Seconds / 60:0.0}"),
        .. _counts.Select(count => (count.Key, (object)count.Value)),
        ("reward_kinds", $"{_rewards.Count} ({string.Join(", ", _rewards)})"),
        ("buttons_pressed", _presses.Count),
        ("buttons_built", _buttons.Union(_presses.Keys).Count()),
        ("bus_events_heard", _events.Count),
        ("fingerprint", Convert.ToHexString(_fingerprint.AsSpan(0, Math.Min(6, _fingerprint.Length)))),
    ];

    public void Note(string action)
    {
        Count("actions");
        var line = $"{Seconds,8:0.00} s  {action}";
        // Each hash takes in the one before, so the result depends on every action, its time and
        // their order.
        _fingerprint = SHA256.HashData([.. _fingerprint, .. Encoding.UTF8.GetBytes(line)]);
        _lastActions.Enqueue(line);
        if (_lastActions.Count > ActionsKept)
            _lastActions.Dequeue();
    }

    public void Count(string name) => _counts[name]++;

    public void Paid(string source)
    {
        Count("payments");
        _rewards.Add(source);
    }

    public void Heard(QZREventNames name) => _events.Add(name);

    public void Survey(SceneObject scene) => _buttons.UnionWith(scene.GetInTree<Button>().Select(KindOf));

    public void Pressed(Button button) => _presses[KindOf(button)] = PressesOf(button) + 1;

    public int PressesOf(Button button) => _presses.GetValueOrDefault(KindOf(button));

    // The rows of a list count as one button.
    private static string KindOf(Button button) => string.Concat(button.Owner.ToString().Where(letter => !char.IsDigit(letter)));
}
