using QZR.Gamelogic.Gameplay;

namespace QZR.Gamelogic.GamePlay.UI;

// Tells a tap from a drag or a long press, and finds the hero under it.
internal sealed partial class QZRHeroStatPanelUIComponent
{
    /// <summary>Game seconds.</summary>
    internal float maxClickTime = 0.2f;
    internal float maxDragDistance = 5;

    private bool _isPressing;
    private bool _isPressOnWidget;
    private bool _wasMouseDown;
    private double _pressStartTime;
    private Vector2 _pressStartPos;

    /// <summary>The same test for a pointer that knows no phases, only whether its button is down.</summary>
    public void MouseHandler()
    {
        var input = App.Current.Input;
        var isDown = input.TouchCount > 0 && input.Touch.Phase != TouchPhase.Ended;
        if (isDown || _wasMouseDown)
            Follow(!_wasMouseDown ? TouchPhase.Began : isDown ? TouchPhase.Moved : TouchPhase.Ended, input.Pointer);
        _wasMouseDown = isDown;
    }

    private void TouchHandler()
    {
        var input = App.Current.Input;
        if (input.TouchCount > 1)
        {
            _holder.SetActive(false);
            _isPressing = false;
        }
        else if (input.TouchCount == 1)
        {
            Follow(input.Touch.Phase, input.Touch.Position);
        }
    }

    private void Follow(TouchPhase phase, Vector2 position)
    {
        if (phase == TouchPhase.Began)
        {
            (_isPressing, _pressStartTime, _pressStartPos) = (true, Time.Now, position);
            _isPressOnWidget = App.Current.Ui.HitAt(position) != null;
            return;
        }

        if (!_isPressing)
            return;
        var isDrag = Vector2.Distance(position, _pressStartPos) > maxDragDistance;
        _isPressing = phase != TouchPhase.Ended && !isDrag;
        if (phase != TouchPhase.Ended)
        {
            if (isDrag)
                ClosePanel();
        }
        else if (!isDrag && Time.Now - _pressStartTime <= maxClickTime)
        {
            RaycastForHeroOrContainer(position);
        }
    }

    private void RaycastForHeroOrContainer(Vector2 position)
    {
        var onUnit = QZRCombatExtension.CastForHero(_camera.RayThrough(position), out var hit, out var onFootprint);
        var expectedTag = onFootprint ? QZRStaticManagerComponent.HERO_CONTAINER_TAG : QZRStaticManagerComponent.HERO_TAG;

        // A click on a panel is not meant for the hero who happens to stand behind it.
        if (onUnit && !_isPressOnWidget && hit.Collider.Owner.Tag == expectedTag)
            DetectHeroPrefab(hit.Collider.Owner.Name);
        else
            ClosePanel();
    }
}
