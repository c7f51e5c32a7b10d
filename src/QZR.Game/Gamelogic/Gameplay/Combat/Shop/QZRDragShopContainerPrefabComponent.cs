/*
 * Turns a cell card dragged out of the strip into an opened cell on the board. Start and stop
 * events frame the drag, and between them the base class calls OnOverBoard or OnOverStrip each
 * frame to move or hide the preview. On release the card is either used up or handed back to the
 * strip.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>The ghost of a dragged cell card. Above the strip it is a preview cell, which opens the closed cell under it.</summary>
internal sealed class QZRDragShopContainerPrefabComponent : QZRDragGhostComponent
{
    internal required SceneObject _dragContainerPrefab;

    private QZRShopContainerPrefabComponent? _shopContainerPrefab;

    // The preview keeps its place between drags; only one that it took during this drag may open a cell.
    private bool _wasOverBoard;

    public static QZRDragShopContainerPrefabComponent Instance
    {
        get => App.Slot<QZRDragShopContainerPrefabComponent>()!;
        private set => App.SetSlot(value);
    }

    protected override void Created()
    {
        Instance = this;
        _cardHolder.SetActive(false);
        _dragContainerPrefab.SetActive(false);
        Listen<QZRShopContainerPrefabComponent>(QZREventNames.OnStartDragShopContainerPrefab, OnStartDragShopContainerPrefab);
        Listen(QZREventNames.OnStopDragShopContainerPrefab, OnStopDragShopContainerPrefab);
    }

    protected override void OnOverBoard()
    {
        _wasOverBoard = true;
        _dragContainerPrefab.Position = GroundPoint;
        _dragContainerPrefab.SetActive(true);
    }

    protected override void OnOverStrip() => _dragContainerPrefab.SetActive(false);

    private void OnStartDragShopContainerPrefab(QZRShopContainerPrefabComponent card)
    {
        // One drag at a time: a second start is ignored until the stop handler clears the field.
        if (_shopContainerPrefab != null)
            return;
        (_shopContainerPrefab, _wasOverBoard) = (card, false);
        StartFollowing();
    }

    private void OnStopDragShopContainerPrefab()
    {
        if (_shopContainerPrefab is not { } card)
            return;
        // Must come before the test below, since this last step can still move the preview and set
        // _wasOverBoard.
        Follow();
        if (_wasOverBoard && FindFakeContainer() is { } fake)
        {
            QZRActiveContainersComponent.Instance.ActivateRealContainer(fake);
            card.ReturnToPool();
        }
        else
        {
            card.OnReturnCardToShop();
        }

        _shopContainerPrefab = null;
        _dragContainerPrefab.SetActive(false);
        StopFollowing();
    }

    /// <summary>
    /// Looks for a closed cell at the preview's position. Only the hit that the cast reports is
    /// checked, and a collider with another tag gives null.
    /// </summary>
    private SceneObject? FindFakeContainer()
    {
        var ray = QZRCombatExtension.RayFromBelow(_dragContainerPrefab.Position);
        var isHit = App.Current.Physics.Cast(ray, StaticManager.ContainerLayer, out var hit, QZRCombatExtension.RayLength);
        return isHit && hit.Collider.Owner.Tag == QZRStaticManagerComponent.FAKE_CONTAINER_TAG ? hit.Collider.Owner : null;
    }
}
