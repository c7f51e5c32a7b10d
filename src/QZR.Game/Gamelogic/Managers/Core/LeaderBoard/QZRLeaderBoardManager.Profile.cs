namespace QZR.Gamelogic;

internal sealed partial class QZRLeaderBoardManager
{
    private const string BaseName = "User";

    private readonly QZRIconType[] _possibleIcons = QZRExtension.GetAllEnumValuesExcept(QZRIconType.None);
    private readonly Dictionary<QZRIconType, Sprite> _iconSprites = [];
    private QZRLeaderBoardData _playerData = new();

    // While the stored public record could not be read, _playerData is a stand-in that is never saved.
    // What the player chooses meanwhile waits here until a table brings the stored record.
    private bool _isPlayerDataKnown;
    private string? _waitingName;
    private QZRIconType? _waitingIcon;

    public QZRLeaderBoardData GetPlayerData() => _playerData;

    public void SetBestLevelData(int bestLevel)
    {
        _playerData.BestLevelData = bestLevel;
        SavePlayerData();
    }

    public void SetPlayerIcon(QZRIconType icon)
    {
        _playerData.IconTypeData = icon;
        _waitingIcon = icon;
        SavePlayerData();
    }

    /// <summary>A player can change the name once.</summary>
    public void SetPlayerName(string name)
    {
        if (name == _playerData.NameData || _personalData.UsedFreeChangeName)
            return;
        _playerData.NameData = name;
        _waitingName = name;
        if (_isPlayerDataKnown)
            UseUpNameChange();
        SavePlayerData();
        Raise(QZREventNames.OnChangePlayerName, name);
    }

    public string GetRandomName() => BaseName + App.Current.Random.Range(1, 9999);

    public Sprite? GetRandomIconSprite() => GetIconSprite(GetRandomIcon(App.Current.DecorRandom));

    public Sprite? GetIconSprite(QZRIconType icon) => _iconSprites.GetValueOrDefault(icon);

    /// <summary>The icons that a player can choose from.</summary>
    public QZRIconType[] GetPossibleSprites() => _possibleIcons;

    private QZRIconType GetRandomIcon(RandomSource source) => _possibleIcons.GetRandomFromArray(source);

    private void LoadIconSprites()
    {
        foreach (var icon in _possibleIcons)
        {
            if (App.Current.Resources.Load<Sprite>($"Icons/Heros/{icon}") is { } sprite)
                _iconSprites[icon] = sprite;
        }
    }

    private void AdoptStoredPlayerData(QZRLeaderBoardData? stored)
    {
        // A flag set while the game runs must not be wiped by the next save.
        _playerData.IsCheater = stored?.IsCheater ?? _playerData.IsCheater;
        if (_isPlayerDataKnown)
            return;
        _isPlayerDataKnown = true;
        _playerData.NameData = _waitingName ?? stored?.NameData ?? _playerData.NameData;
        _playerData.IconTypeData = _waitingIcon ?? stored?.IconTypeData ?? _playerData.IconTypeData;
        if (_waitingName is not null)
            UseUpNameChange();
        SavePlayerData();
    }

    private void UseUpNameChange()
    {
        _personalData.UsedFreeChangeName = true;
        _personalData.SaveDBData();
    }

    private void SavePlayerData()
    {
        if (_isPlayerDataKnown)
            _playerData.SaveLeaderBoardDB();
    }
}
