namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The player's name, icon and lifetime statistics. A new name is taken when the popup closes.</summary>
internal sealed class QZRProfilePanelUIComponent : QZRLogicZirnBehaviour
{
    private const int ShortestName = 2;

    internal required Button _button;
    internal required Image _mainMenuIconImage;
    internal required Button _quitBgButton;
    internal required SceneObject _changeNameIcon;
    internal required SceneObject _panel;
    internal required TextField _nameInputField;
    internal required Image _iconImage;
    internal required Button _iconButton;
    internal required SceneObject _iconsPanel;
    internal required Label _rankText;
    internal required Label _totalGemCollectedText;
    internal required Label _totalGamesText;
    internal required Label _totalWinsText;
    internal required Label _totalLosesText;
    internal required Label _totalDaysText;

    private static QZRLeaderBoardManager Board => GameManager.LeaderBoardManager;

    protected override void Created()
    {
        _button.OnClick(() =>
        {
            _panel.SetActive(true);
            UpdateUI();
        });
        _quitBgButton.Clicked += RenameAndClose;
        _iconButton.OnClick(() => _iconsPanel.SetActive(true));
        ShowIcon(Board.GetPlayerData().IconTypeData);
        Listen<QZRIconType>(QZREventNames.OnClickProfileIcon, ShowIcon);
    }

    protected override void BecameActive() => _nameInputField.Text = Board.GetPlayerData().NameData;

    private void ShowIcon(QZRIconType icon) => _iconImage.Sprite = _mainMenuIconImage.Sprite = Board.GetIconSprite(icon);

    private void UpdateUI()
    {
        Board.UpdatePlayerLeaderBoard();
        var canRename = !Board.GetPersonalData().UsedFreeChangeName;
        _changeNameIcon.SetActive(canRename);
        _nameInputField.Interactable = canRename;
        _nameInputField.Text = Board.GetPlayerData().NameData;
        ShowIcon(Board.GetPlayerData().IconTypeData);

        _rankText.Text = Board.GetPlayerRank() is > 0 and var rank ? $"{rank}" : "999+";
        _totalGemCollectedText.Text = GameManager.ScoreManager.GetTotalScore(QZRScoreType.Gem).ToString("N0");
        _totalGamesText.Text = $"{GameManager.SpawnManager.GetTotalGames()}";
        _totalWinsText.Text = $"{GameManager.SpawnManager.GetWin()}";
        _totalLosesText.Text = $"{GameManager.SpawnManager.GetLose()}";

        // The very first start of the game is not among the counted ones.
        _totalDaysText.Text = $"{Math.Max(1, GameManager.PlayerAnalyticsManager.CalculateDaysPlayed())}";
    }

    private void RenameAndClose()
    {
        // Counted as a reader counts them: a letter with its marks, or a flag, is one character. A name that an older version kept
        // broken is shown whole, and is not taken for a new one while the player leaves it as it stands.
        var name = PlainText.Whole(_nameInputField.Text);
        if (PlainText.Length(name.Trim()) >= ShortestName && name != PlainText.Whole(Board.GetPlayerData().NameData))
            Board.SetPlayerName(name);
        _panel.SetActive(false);
    }
}
