namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The dot on the dungeon's button: there is a key to spend.</summary>
internal sealed class QZRDungeonHighlightUIComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _highlight;

    private bool _isUnlock;

    protected override void Created()
    {
        _isUnlock = GameManager.LockManager.GetIsUnLock(QZRLockType.Dungeon);
        UpdateUI();
        ListenToBalance(QZRScoreType.BronzeKey, _ => UpdateUI());
    }

    private void UpdateUI() => _highlight.SetActive(_isUnlock && GameManager.ScoreManager.GetScore(QZRScoreType.BronzeKey) > 0);
}
