using QZR.Gamelogic.Gameplay;

namespace QZR.Playtest.Campaign;

/// <summary>Times the fight of every wave, in game seconds, from the charge to the last death of one side.</summary>
internal sealed class FightClock
{
    private readonly Driver _game;
    private double? _start;

    /// <summary>To be made before the game starts.</summary>
    public FightClock(Driver game)
    {
        _game = game;
        game.AfterFrame += Watch;
    }

    public List<double> Fights { get; } = [];

    private static QZRGameManagerComponent Battle => QZRGameManagerComponent.Instance;

    private void Watch()
    {
        var isFighting = _game.SceneIndex == QZRScenes.Battle
            && !Battle.HasResult
            && Battle.ActiveEnemies.Count > 0
            && !Battle._battleButton.Owner.IsActive
            && !QZRHeroShopManagerComponent.Instance._shopCanvas.IsShown;
        if (isFighting)
        {
            _start ??= _game.App.Time.Now;
        }
        else if (_start is { } start)
        {
            // On a card wave the strip comes a moment after the enemies, which is no fight.
            if (Battle.HasResult || Battle.ActiveEnemies.Count == 0)
                Fights.Add(_game.App.Time.Now - start);
            _start = null;
        }
    }
}
