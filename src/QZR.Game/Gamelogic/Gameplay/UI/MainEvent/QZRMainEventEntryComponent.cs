using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>What every entry of the main event's standings shows: a player and their damage.</summary>
internal abstract class QZRMainEventEntryComponent : QZRRankedPlayerComponent
{
    internal required Label _damageText;

    protected void SetPlayer(int place, string? name, Sprite? iconSprite, int damage)
    {
        ShowName(name, place);
        ShowIcon(iconSprite);
        _damageText.Text = damage.ToString("N0");
    }
}

/// <summary>A place on the podium.</summary>
internal sealed class QZRTopMainEventLeaderBoardPrefabComponent : QZRMainEventEntryComponent
{
    internal required SceneObject _isPlayer;

    /// <summary>Of the step, from 1, for the name that stands in where the player's own shows nothing.</summary>
    internal required int _place;

    public void SetPrefab(bool isPlayer, string? name, Sprite? iconSprite, int damage)
    {
        _isPlayer.SetActive(isPlayer);
        SetPlayer(_place, name, iconSprite, damage);
    }
}

/// <summary>A row of the table below the podium.</summary>
internal sealed class QZRMainEventLeaderBoardPrefabComponent : QZRMainEventEntryComponent
{
    internal required Label _placeText;
    internal required SceneObject _notOwnPlayer;
    internal required SceneObject _ownPlayer;

    public void SetPrefab(bool isPlayer, int place, string? name, Sprite? iconSprite, int damage)
    {
        Owner.SiblingIndex = place - 1;
        _ownPlayer.SetActive(isPlayer);
        _notOwnPlayer.SetActive(!isPlayer);
        _placeText.Text = place.ToString();
        SetPlayer(place, name, iconSprite, damage);
    }
}

/// <summary>The strip with the player's own place.</summary>
internal sealed class QZRMainEventLeaderBoardCurrentPlayerComponent : QZRMainEventEntryComponent
{
    internal required Label _placeText;

    public void SetLeaderBoardPlayer(int place, string? name, Sprite? iconSprite, int damage)
    {
        _placeText.Text = place > QZRMainEventPanelUIComponent.LastRowPlace ? "101+" : place.ToString();
        SetPlayer(place, name, iconSprite, damage);
    }
}
