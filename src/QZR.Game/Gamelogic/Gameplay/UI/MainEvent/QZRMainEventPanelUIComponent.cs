/*
 * Plays the results of a main event fight in one coroutine, restarted whenever the panel becomes
 * active. RevealCoroutine clears the panel, submits the damage for the table, runs
 * RevealStandings, shows and pays the reward, and then swaps the skip button for the return
 * button. _table and _isPaid outlive a restart, so a second opening replays the reveal without
 * submitting or paying again.
 */
using QZR.Gamelogic.Gameplay;
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>The main event's results: submits the fight's damage, reveals the standings and pays the reward, each fight once.</summary>
internal sealed partial class QZRMainEventPanelUIComponent : QZRLogicZirnBehaviour
{
    private const float SkipSpeed = 5;

    internal required SceneObject _blackImage;
    internal required Button _skipButton;
    internal required Button _returnButton;
    internal required QZRMainEventLeaderBoardCurrentPlayerComponent _currentPlayerMainEventLeaderBoard;
    internal required SceneObject _rewardHolder;
    internal required QZRScoreTypeRewardDisplayUIComponent[] _scoreTypeRewards;

    private float _speed = 1;
    private Routine? _coroutine;
    private Routine? _loadSceneCoroutine;
    private OrderedDictionary<string, QZRMainEventData>? _table;
    private bool _isPaid;

    private static int Damage => QZRMainEventManagerComponent.Instance.StoredDamage;

    public void DisableGameObjects()
    {
        _rewardHolder.SetActive(false);
        _skipButton.Owner.SetActive(true);
        _returnButton.Owner.SetActive(false);
        _currentPlayerMainEventLeaderBoard.Owner.SetActive(false);
        _scoreTypeRewards.HideAll();
        // Podium entries are fixed objects and are only hidden, while rows are created anew by
        // each reveal and so have to be destroyed.
        foreach (var entry in _topMainEventLeaderBoards)
            entry.Owner.SetActive(false);
        foreach (var row in _content.Children)
            row.Destroy();
    }

    public void SetCurrentPlayer(int place)
    {
        var (name, icon) = Describe(OwnId);
        // RevealStandings passes 1 to 101; anything lower from another caller is shown as 1.
        _currentPlayerMainEventLeaderBoard.SetLeaderBoardPlayer(Math.Max(place, 1), name, icon, Damage);
        _currentPlayerMainEventLeaderBoard.Owner.SetActive(true);
    }

    public void ShowRewards(int level)
    {
        PlaySound(QZRSoundName.GenericSound);
        _rewardHolder.SetActive(true);
        // Without rewards for this level and damage the holder stays open with its tiles hidden,
        // and nothing is paid.
        if (GameManager.MainEventManager.GetScoreHelpers(level, Damage) is not { } rewards)
            return;
        _scoreTypeRewards.ShowOnly(rewards);
        if (_isPaid)
            return;
        // Set before paying, so a replay still shows the tiles but stops above.
        _isPaid = true;
        GameManager.ScoreManager.RedeemScoreRewards(rewards);
        Manager.SaveDBManager.ForceCommitPendingSaves();
    }

    /// <summary>A wait on the reveal's clock, which a skip speeds up at once.</summary>
    public IEnumerable<Wait> DelayCoroutine(float duration)
    {
        // The speed is read every frame: with 0.2 s left, a skip ends the wait in about 0.04 s. A
        // duration of 0 yields no frame at all.
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta * _speed)
            yield return Wait.NextFrame;
    }

    protected override void Created()
    {
        _returnButton.Clicked += ReturnToMainMenu;
        _skipButton.Clicked += () =>
        {
            _speed = SkipSpeed;
            _skipButton.Owner.SetActive(false);
        };
    }

    /// <summary>
    /// The running reveal is stopped first, as two at once would fill the same podium and rows.
    /// </summary>
    protected override void BecameActive() => StopAndStartCoroutine(ref _coroutine, RevealCoroutine());

    private IEnumerable<Wait> RevealCoroutine()
    {
        // An earlier skip leaves the speed at 5.
        _speed = 1;
        DisableGameObjects();
        var level = QZRGameManagerComponent.Instance.GetLevel();
        // The right side runs only while _table is null, which keeps both the submission and the
        // generated rivals to one time.
        _table ??= AddFakeUsers(GameManager.MainEventManager.UpdateMainEventTable(level, new() { TotalDamage = Damage }), level);
        foreach (var wait in RevealStandings(_table))
            yield return wait;
        ShowRewards(level);
        _skipButton.Owner.SetActive(false);
        _returnButton.Owner.SetActive(true);
    }

    private void ReturnToMainMenu() => QZRBattleExit.Leave(this, _blackImage, () =>
        StopAndStartCoroutine(ref _loadSceneCoroutine, QZRExtension.LoadSceneAsync(QZRScenes.MainMenu)));
}
