namespace QZR.Gamelogic.Gameplay;

// The hero under the finger: its footprint over the board, and the hints of whom it could merge with.
internal partial class QZRHeroPrefabComponent
{
    public const float DragHeight = 0.2f;

    /// <summary>The footprint; the first cell is the one that snaps to the board.</summary>
    internal QZRHeroContainer[] _heroContainers = null!;
    internal SceneObject CanMergeIndicator = null!;
    internal SceneObject _canMergeParticle = null!;

    private readonly List<QZRBaseContainer> _draggingHitContainers = [];
    private Vector3 _dragOffset;
    private Vector3 _startDragPosition;

    public bool IsDrag
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            HeldChanged?.Invoke();
        }
    }

    /// <summary>Raised when a finger takes the hero, and when it lets go or the hero leaves the board.</summary>
    public event Action? HeldChanged;

    /// <summary>The card that this hero was made from, until it is placed; none for a hero taken from the board.</summary>
    public QZRShopHeroPrefabComponent? ShopHeroPrefab { get; private set; }

    public void OnStartDrag(Vector3 dragOffset, QZRShopHeroPrefabComponent? shopHeroPrefab)
    {
        IsDrag = true;
        _dragOffset = dragOffset;
        ShopHeroPrefab = shopHeroPrefab;
        _startDragPosition = Owner.Position;
    }

    public void OnDragging()
    {
        if (Camera.Main!.GetTouchedGround() is { } ground)
            Owner.Position = (ground + _dragOffset) with { Y = _dragOffset.Y + DragHeight };
        LightDropCells();
    }

    /// <summary>Lights the cells that a drop here would take: blue when the footprint fits, red when it does not.</summary>
    public void LightDropCells()
    {
        ClearCellHighlights();
        foreach (var footprintCell in _heroContainers)
        {
            if (FindBoardCell(footprintCell) is { } boardCell && !_draggingHitContainers.Contains(boardCell))
                _draggingHitContainers.Add(boardCell);
        }

        foreach (var boardCell in _draggingHitContainers)
            boardCell.ShowIndicator(_draggingHitContainers.Count == _heroContainers.Length);
    }

    public void DisableHeroContainers()
    {
        CanMergeIndicator.SetActive(false);
        foreach (var cell in _heroContainers)
            cell.ShowIndicator(false);
    }

    public bool CanMergeWith(HeroConfig heroConfig, int mergeLevel) =>
        HeroConfig.UniqueId == heroConfig.UniqueId && MergeLevel == mergeLevel;

    public void HideMergeHint() => _canMergeParticle.SetActive(false);

    private static QZRBaseContainer? FindBoardCell(QZRHeroContainer footprintCell)
    {
        var ray = QZRCombatExtension.RayFromBelow(footprintCell.Owner.Position);
        return App.Current.Physics.Cast(ray, QZRStaticManagerComponent.Instance.ContainerLayer, out var hit, QZRCombatExtension.RayLength)
            ? hit.Collider.Owner.Get<QZRBaseContainer>()
            : null;
    }

    private void ClearCellHighlights()
    {
        foreach (var boardCell in _draggingHitContainers)
            boardCell.DisableIndicator();
        _draggingHitContainers.Clear();
    }

    private void OnStartDragHeroPrefab(QZRHeroPrefabComponent dragged) =>
        _canMergeParticle.SetActive(dragged != this && CanMergeWith(dragged.HeroConfig, dragged.MergeLevel));

    private void OnStartDragShopHeroPrefab(QZRShopHeroPrefabComponent card) =>
        _canMergeParticle.SetActive(CanMergeWith(card.HeroConfig, card.MergeLevel));
}
