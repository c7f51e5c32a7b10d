/*
 * Opens and closes the ranking window, and fills its podium, rows and own-place strip from the
 * LeaderBoardManager. FirstFrame refreshes the player's entry and starts BuildTable, which spreads
 * the work over frames while the canvas groups are transparent and then fades them in. Opening the
 * window only toggles the holder, so it doesn't rebuild the table. The highlight is separate and
 * follows the reward and day events.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The weekly ranking and its button in the lobby. The table is built once, behind the closed window, ten rows a frame.</summary>
internal sealed class QZRLeaderBoardPanelComponent : QZRLogicZirnBehaviour
{
    private const int LastRow = 100;
    private const int RowsPerFrame = 10;
    private const float FadeSeconds = 0.3f;

    internal required Button _leaderBoardButton;
    internal required Button _quitButton;
    internal required SceneObject _leaderBoardHolder;
    internal required SceneObject _highlight;
    internal required Template<QZRLeaderBoardPrefabComponent> _leaderBoardPrefab;
    internal required SceneObject _contentHolder;
    internal required QZRTopLeaderBoardPrefabComponent[] _topLeaderBoardPrefabs;
    internal required QZRLeaderBoardCurrentPlayerComponent _leaderBoardCurrentPlayer;
    internal required Rect _tableHolderRectTransform;
    internal required ScrollView _tableHolderScrollRect;
    internal required CanvasGroup[] _canvasGroups;

    /// <summary>Stands in for the rows while everybody fits on the podium.</summary>
    internal required SceneObject _noRows;

    private Routine? _activeAsync;
    private Routine? _canvasGroupCoroutine;

    private static QZRLeaderBoardManager Board => GameManager.LeaderBoardManager;

    protected override void Created()
    {
        _leaderBoardButton.OnClick(() => ShowWindow(true), QZRSoundName.ButtonLeaderBoard);
        _quitButton.OnClick(() => ShowWindow(false));
        UpdateHighlight();
        Listen(QZREventNames.OnClaimLeaderBoardReward, UpdateHighlight);
        Listen(QZREventNames.OnRefreshDay, UpdateHighlight);
    }

    protected override void FirstFrame()
    {
        // Comes before AllPlayersData is read, so that the table is built from the ranking this
        // update leaves behind.
        Board.UpdatePlayerLeaderBoard();
        StopAndStartCoroutine(ref _activeAsync, BuildTable(Board.AllPlayersData));
    }

    private void ShowWindow(bool isShown)
    {
        _leaderBoardHolder.SetActive(isShown);
        // The lobby panel listens to this event: None hides the lobby's objects behind the window,
        // and Lobby brings them back on closing.
        InvokeEvent(QZREventNames.OnClickBottomPanelButton, isShown ? QZRBottomButtonType.None : QZRBottomButtonType.Lobby);
    }

    private void UpdateHighlight() =>
        _highlight.SetActive(GameManager.LockManager.GetIsUnLock(QZRLockType.LeaderBoard) && !Board.GetPersonalData().RewardClaimed);

    private IEnumerable<Wait> BuildTable(OrderedDictionary<string, QZRLeaderBoardData> ranking)
    {
        // An empty ranking ends here, before the alpha, the strip or the scroll view are touched.
        if (ranking.Count == 0)
            yield break;
        SetAlpha(0);
        _noRows.SetActive(ranking.Count <= _topLeaderBoardPrefabs.Length);
        // IndexOf gives -1 for a missing user id, which makes this 0; places start at 1, so no
        // entry is then marked as the player's own.
        var ownPlace = ranking.IndexOf(Manager.AuthManager.GetFirebaseUserId()) + 1;
        for (var place = 1; place <= Math.Min(ranking.Count, LastRow); place++)
        {
            ShowPlace(place, ranking.GetAt(place - 1).Value, isPlayer: place == ownPlace);
            // Podium places count towards the ten as well: 25 players pause the loop after places
            // 10 and 20.
            if (place % RowsPerFrame == 0)
                yield return Wait.NextFrame;
        }

        var own = Board.GetPlayerData();
        _leaderBoardCurrentPlayer.SetLeaderBoardPlayer(
            Math.Max(ownPlace, 1), own.NameData, Board.GetIconSprite(own.IconTypeData), own.BestLevelData);
        yield return Wait.NextFrame;

        _tableHolderRectTransform.AnchoredPosition = default;
        // Scrolling stays off during the fade and comes back in its completion callback; if that
        // callback doesn't run, the table can't be scrolled.
        _tableHolderScrollRect.Enabled = false;
        ChangeValueOverTime(ref _canvasGroupCoroutine, 0, 1, FadeSeconds, SetAlpha, () => _tableHolderScrollRect.Enabled = true);
    }

    private void ShowPlace(int place, QZRLeaderBoardData player, bool isPlayer)
    {
        var icon = Board.GetIconSprite(player.IconTypeData);
        // The podium's length sets the split: with three steps, places 1 to 3 use indexes 0 to 2,
        // and place 4 creates the first row.
        if (place <= _topLeaderBoardPrefabs.Length)
            _topLeaderBoardPrefabs[place - 1].SetPrefab(isPlayer, player.NameData, icon, player.BestLevelData, place);
        else
            _leaderBoardPrefab.Create(_contentHolder).SetPrefab(isPlayer, place, player.NameData, icon, player.BestLevelData);
    }

    private void SetAlpha(float alpha)
    {
        foreach (var group in _canvasGroups)
            group.Alpha = alpha;
    }
}
