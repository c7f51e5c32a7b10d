namespace QZR.Gamelogic.Gameplay;

/// <summary>Picks up, moves and drops the heroes of the board during the build phase.</summary>
internal sealed class QZRDragHandlerComponent : QZRLogicZirnBehaviour
{
    // A mouse rarely keeps still during a click, and a click must not move the hero. In canvas units.
    private const float ClickSlack = 24;

    internal required SceneObject _blockShop;

    private Routine? _touchCoroutine;
    private Vector2? _pickedUpAt;

    public static QZRDragHandlerComponent Instance { get => App.Slot<QZRDragHandlerComponent>()!; private set => App.SetSlot(value); }

    /// <summary>None while the drag is over the strip, where only the ghost card stands for the hero.</summary>
    public QZRHeroPrefabComponent? DraggingHero { get; set; }

    public bool IsDragEnabled => _touchCoroutine is { IsRunning: true };

    private static QZRDragShopHeroPrefabComponent Ghost => QZRDragShopHeroPrefabComponent.Instance;

    protected override void Created()
    {
        Instance = this;
        _blockShop.SetActive(false);
        Listen<bool>(QZREventNames.OnChangeStatusDragHandler, OnChangeStatusDragHandler);
    }

    private void OnChangeStatusDragHandler(bool enableDrag)
    {
        if (enableDrag)
        {
            StopAndStartCoroutine(ref _touchCoroutine, TouchCoroutine());
        }
        else
        {
            // Nobody would hear this drag's release any more.
            OnEndDrag();
            StopWithNullifyCoroutine(ref _touchCoroutine);
        }
    }

    private IEnumerable<Wait> TouchCoroutine()
    {
        var input = App.Current.Input;
        while (true)
        {
            if (input.TouchCount > 1)
                OnEndDrag();
            else if (input.TouchCount == 1)
                Follow(input.Touch.Phase, input.Touch.Position);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The same for a pointer that knows no phases, only whether its button is down.</summary>
    public IEnumerable<Wait> MouseCoroutine()
    {
        var input = App.Current.Input;
        var wasDown = false;
        while (true)
        {
            var isDown = input.TouchCount > 0 && input.Touch.Phase != TouchPhase.Ended;
            if (isDown || wasDown)
                Follow(!wasDown ? TouchPhase.Began : isDown ? TouchPhase.Moved : TouchPhase.Ended, input.Pointer);
            wasDown = isDown;
            yield return Wait.NextFrame;
        }
    }

    private void Follow(TouchPhase phase, Vector2 position)
    {
        switch (phase)
        {
            case TouchPhase.Began when App.Current.Ui.HitAt(position) is null:
                _pickedUpAt = position;
                OnTryStartDrag(Camera.Main!.RayThrough(position));
                break;
            case TouchPhase.Moved:
                Move(position);
                break;
            case TouchPhase.Ended:
                Move(position);
                OnEndDrag();
                break;
        }
    }

    private void OnTryStartDrag(Ray ray)
    {
        if (!QZRCombatExtension.CastForHero(ray, out var hit, out var onFootprint))
            return;
        var expectedTag = onFootprint ? QZRStaticManagerComponent.HERO_CONTAINER_TAG : QZRStaticManagerComponent.HERO_TAG;
        if (DraggingHero != null || hit.Collider.Owner.Tag != expectedTag)
            return;
        if (QZRGameManagerComponent.Instance.GetHeroPrefabComponent(hit.Collider.Owner.Name) is not { } hero)
            return;

        // The hero keeps its place under the finger, sideways as well as in depth, so that one let go where it was taken stays.
        DraggingHero = hero;
        hero.OnStartDrag((hero.Owner.Position - hit.Point) with { Y = 0 }, null);
        InvokeEvent(QZREventNames.OnStartDragHeroPrefab, hero);

        // Until the finger moves, the drop would leave the hero where it stands.
        hero.LightDropCells();
    }

    private void Move(Vector2 position)
    {
        if (DraggingHero is null || (_pickedUpAt is { } start && Vector2.Distance(start, position) <= ClickSlack))
            return;
        _pickedUpAt = null;
        _blockShop.SetActive(true);
        DraggingHero.OnDragging();
    }

    private void OnEndDrag()
    {
        _pickedUpAt = null;

        // The ghost first catches up with the finger, which may make the hero or take it away.
        if (Ghost.OnStopDragReturnShop())
        {
            Ghost.LetGo();
            DraggingHero?.OnStopDrag();
        }

        DraggingHero = null;
        if (_blockShop.IsShown)
            WaitForFrame(() => _blockShop.SetActive(false));
    }
}
