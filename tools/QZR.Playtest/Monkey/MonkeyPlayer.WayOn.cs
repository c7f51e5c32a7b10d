namespace QZR.Playtest.Monkey;

internal sealed partial class MonkeyPlayer
{
    private const string StartButton = "Start";
    private const float Patience = 180;

    /// <summary>From wherever it is, buttons alone must lead out of the battle, or back to the lobby's start button.</summary>
    private void FindWayOn()
    {
        _log.Note("look for the way on");
        var scene = _camera;
        TryButtonsUntil(() => _camera != scene || FirstInReach(Shown<Button>().Where(IsStart)) != null);
        _log.Count("ways_on_found");

        static bool IsStart(Button button) => button.CanBePressed && button.Owner.Name == StartButton;
    }

    // Those tried least come first, so every button in reach has its turn.
    private void TryButtonsUntil(Func<bool> isThrough)
    {
        var tries = new Dictionary<string, int>();
        for (var deadline = _log.Seconds + Patience; !isThrough();)
        {
            if (_log.Seconds > deadline)
                throw new MonkeyFault($"No way on in scene {_game.SceneIndex}. Buttons tried: {string.Join(", ", tries.Keys)}.");
            var buttons = _dice.Ordered(Shown<Button>().Where(button => button.CanBePressed), _ => 1);
            if (FirstInReach(buttons.OrderBy(button => tries.GetValueOrDefault(button.Owner.ToString()))) is var (button, point))
            {
                var name = button.Owner.ToString();
                tries[name] = tries.GetValueOrDefault(name) + 1;
                _log.Note($"try {name}");
                _game.Press(point);
                _game.Release(point);
            }

            for (var until = _log.Seconds + 0.25; _log.Seconds < until && _game.IsRunning;)
                _game.Step();
        }
    }
}
