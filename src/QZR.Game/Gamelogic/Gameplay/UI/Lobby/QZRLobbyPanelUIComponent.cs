namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Shows the objects that belong to the lobby, or to the collection, while that page is open.</summary>
internal sealed class QZRLobbyPanelUIComponent : QZRLogicZirnBehaviour
{
    internal SceneObject[] _lobbies = [];
    internal SceneObject[] _collections = [];

    protected override void Created() => Listen<QZRBottomButtonType>(QZREventNames.OnClickBottomPanelButton, page =>
    {
        foreach (var lobby in _lobbies)
            lobby.SetActive(page == QZRBottomButtonType.Lobby);
        foreach (var collection in _collections)
            collection.SetActive(page == QZRBottomButtonType.Collection);
    });
}
