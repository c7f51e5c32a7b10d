namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The turntable of the hero on show: it follows a drag over any widget tagged <see cref="DraggableTag"/>.</summary>
internal sealed class QZRCollectionPrefabHolderUIComponent : QZRLogicZirnBehaviour
{
    public const string DraggableTag = "d";

    /// <summary>Degrees for each canvas unit of movement and second of frame time.</summary>
    internal float _rotationSpeed = 45;

    /// <summary>Builds a hero's figure as it looks from nearby.</summary>
    internal required Func<QZRPoolName, SceneObject> _closeUp;

    private readonly List<SceneObject> _hits = [];
    private Canvas _graphicRaycaster = null!;
    private Ui _eventSystem = null!;
    private Vector2 _lastInputPosition;

    /// <summary>The unit trades its battle figure, cells and bars for a close-up, for good: its pool must never serve a battle.</summary>
    public void Attach(QZRHeroPrefabComponent hero)
    {
        foreach (var part in hero.Owner.Children)
            part.SetActive(false);
        hero.Owner.Adopt(_closeUp(hero.PoolName)).SetParent(Owner);
    }

    public void HandleMouseInput()
    {
        var input = App.Current.Input;
        if (input.TouchCount > 0 && input.Touch.Phase != TouchPhase.Began && IsPointerOverDraggableElement(input.Pointer))
            Turn(input.Pointer.X - _lastInputPosition.X);
        _lastInputPosition = input.Pointer;
    }

    protected override void Created() => (_graphicRaycaster, _eventSystem) = (Owner.GetInParents<Canvas>()!, App.Current.Ui);

    protected override void Frame()
    {
        var input = App.Current.Input;
        if (input.TouchCount > 0 && input.Touch is { Phase: TouchPhase.Moved } touch && IsPointerOverDraggableElement(touch.Position))
            Turn(touch.Delta.X);
    }

    // Only the topmost widget counts, so that the model rests while a popup covers it.
    private bool IsPointerOverDraggableElement(Vector2 position)
    {
        _graphicRaycaster.Cast(position, _hits);
        return _hits is [{ Tag: DraggableTag } top, ..] && _eventSystem.HitAt(position) == top;
    }

    // Angles run anticlockwise seen from above, so the near side follows the pointer.
    private void Turn(float movement) =>
        Owner.LocalRotation *= Rotations.FromEuler(new Vector3(0, _rotationSpeed * movement * Time.Delta, 0));
}
