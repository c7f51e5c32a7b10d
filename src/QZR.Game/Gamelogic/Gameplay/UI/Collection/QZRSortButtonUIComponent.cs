namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Chooses one order for the collection, and is lit while that is the chosen one.</summary>
internal sealed class QZRSortButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _sortButton;
    internal required SceneObject _highlight;
    internal required QZRCollectionSortType _collectionSortType;

    public QZRCollectionPanelUIComponent? _collectionPanel => Owner.GetInParents<QZRCollectionPanelUIComponent>();

    protected override void Created()
    {
        _sortButton.OnClick(() => InvokeEvent(QZREventNames.OnClickSortCollection, _collectionSortType));
        ListenWhileActive<QZRCollectionSortType>(
            QZREventNames.OnClickSortCollection, chosen => _highlight.SetActive(chosen == _collectionSortType));
    }
}
