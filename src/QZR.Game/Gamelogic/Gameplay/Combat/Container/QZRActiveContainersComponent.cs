namespace QZR.Gamelogic.Gameplay;

/// <summary>The extra cells around the board, which a talent and the shop's cell cards open.</summary>
internal sealed class QZRActiveContainersComponent : QZRLogicZirnBehaviour
{
    internal required QZRAddPossibleContainer[] _addPossibleContainers;
    internal required QZRAddPossibleContainer[] _diagonalContainers;

    private Routine? _hideCoroutine;

    public static QZRActiveContainersComponent Instance
    {
        get => App.Slot<QZRActiveContainersComponent>()!;
        private set => App.SetSlot(value);
    }

    /// <summary>The cells that are still closed.</summary>
    public List<QZRAddPossibleContainer> CurrentAddPossibleContainers { get; private set; } = [];

    public void ActivateRealContainer(SceneObject fakeBaseContainer)
    {
        if (CurrentAddPossibleContainers.Find(candidate => candidate.FakeBaseContainer == fakeBaseContainer) is { } found)
            Open(found);
    }

    protected override void Created()
    {
        Instance = this;
        CurrentAddPossibleContainers = [.. _addPossibleContainers];
        Listen(QZREventNames.OnStartDragShopContainerPrefab, OnStartDragShopContainerPrefab);
        Listen(QZREventNames.OnStopDragShopContainerPrefab, OnStopDragShopContainerPrefab);
    }

    protected override void FirstFrame()
    {
        var cells = GameManager.TalentManager.GetTalentValue(QZRTalentType.DBiggerBag);
        for (; cells > 0 && CurrentAddPossibleContainers.Count > 0; cells--)
            Open(QZRExtension.GetRandomFromList(CurrentAddPossibleContainers)!);

        // The corners come last, so that only cell cards open them.
        CurrentAddPossibleContainers.AddRange(_diagonalContainers);
    }

    private void Open(QZRAddPossibleContainer candidate)
    {
        candidate.RealBaseContainer.Owner.SetActive(true);
        candidate.FakeBaseContainer.SetActive(false);
        CurrentAddPossibleContainers.Remove(candidate);
    }

    private void OnStartDragShopContainerPrefab()
    {
        StopWithNullifyCoroutine(ref _hideCoroutine);
        ShowFakes(true);
    }

    // They outlast the release, because the ghost still has to find the one under it.
    private void OnStopDragShopContainerPrefab() => _hideCoroutine = WaitForAmountFrames(2, () => ShowFakes(false));

    private void ShowFakes(bool shown)
    {
        foreach (var candidate in CurrentAddPossibleContainers)
            candidate.FakeBaseContainer.SetActive(shown);
    }

    /// <summary>A closed cell, and the outline that stands for it while a cell card is dragged.</summary>
    internal sealed record QZRAddPossibleContainer(QZRBaseContainer RealBaseContainer, SceneObject FakeBaseContainer);
}
