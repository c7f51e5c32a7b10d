/*
 * Turns random choices into taps, drags and wheel turns on the running game. Shown gathers widgets
 * from the active part of the scene, FirstInReach picks the first that a pointer can really hit,
 * and the tap methods act on the point it returns. Drag and TapButton may call Interfere while the
 * pointer is down, so the screen can change before the release.
 */
namespace QZR.Playtest.Monkey;

internal sealed partial class MonkeyPlayer
{
    private static readonly Box BeyondWindow = new(Canvas.Bounds.Min * 2, Canvas.Bounds.Max * 2);

    // Buttons that it has seldom pressed attract it, and so does anything to claim.
    private void TapButton()
    {
        var buttons = Shown<Button>().Where(button => !(IsInBattle && _meansToFinish && button.Owner.Name == GiveUp));
        if (FirstInReach(_dice.Ordered(buttons, Appeal)) is not var (button, point))
            return;
        var taps = _dice.Chance(0.75) ? 1 : _dice.Next(2, 5);
        _log.Note($"tap {button.Owner} x{taps}");
        // The point stays fixed, so later taps may hit whatever the first one has opened.
        for (var tap = 0; tap < taps; tap++)
        {
            _game.Press(point);
            if (_dice.Chance(0.03))
                Interfere();
            _game.Release(point);
        }
    }

    private void TapIfInReach(Func<Button, bool> isMeant)
    {
        if (FirstInReach(Shown<Button>().Where(isMeant)) is not var (button, point))
            return;
        _log.Note($"tap {button.Owner}");
        _game.Tap(point);
        // Lets the screen react, since callers tap several buttons in a row and the next may not
        // be shown yet.
        _game.Run(0.3f);
    }

    /// <summary>
    /// A claim button pressed 15 times weighs 4 / 4 = 1, the same as a fresh ordinary one.
    /// </summary>
    private double Appeal(Button button) =>
        (!button.CanBePressed ? 0.1 : button.Owner.Name.Contains("Claim") ? 4 : 1) / Math.Sqrt(1 + _log.PressesOf(button));

    private void TapAnywhere()
    {
        var point = _dice.PointIn(Canvas.Bounds);
        _log.Note($"tap {point:0} on {_game.App.Ui.HitAt(point)}");
        _game.Tap(point);
    }

    private void DragAnywhere() => Drag(_dice.PointIn(Canvas.Bounds), AnyPoint());

    private Vector2 AnyPoint() => _dice.PointIn(_dice.Chance(0.25) ? BeyondWindow : Canvas.Bounds);

    /// <summary>Straight or by a detour, flung or at rest when it lets go.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        _log.Note($"drag {from:0} to {to:0}");
        var via = _dice.Chance(0.3) ? AnyPoint() : to;
        var frames = _dice.OneOf(1, 2, 6);
        // With 2 frames it presses at 0, 0.5 and 1 of the way; the cast to float prevents an
        // integer division.
        for (var frame = 0; frame <= frames; frame++)
            _game.Press(Vector2.Lerp(from, via, frame / (float)frames));
        if (_dice.Chance(0.1))
            Interfere();
        // With no rest the pointer is released as soon as it arrives, which makes a fling; after a
        // detour it jumps here from the via point.
        for (var rest = _dice.Next(4); rest > 0; rest--)
            _game.Press(to);
        _game.Release(to);
    }

    /// <summary>While the button of the mouse is down.</summary>
    private void Interfere()
    {
        if (_dice.Chance(0.5))
            Minimise();
        else
            _game.Run(_dice.Between(0, 3));
    }

    private void Scroll()
    {
        var lists = Shown<ScrollView>();
        var area = lists.Count > 0 ? _dice.OneOf(lists).Owner.Rect!.Bounds : Canvas.Bounds;
        if (_dice.Chance(0.5))
        {
            Drag(_dice.PointIn(area), _dice.PointIn(area));
            return;
        }

        var notches = _dice.OneOf(-200, -8, -3, -0.1f, 1, 8, 200);
        _log.Note($"wheel {notches}");
        // The pointer has to be over the area before the wheel turns there.
        _game.App.Input.FeedPointer(_dice.PointIn(area), down: false);
        _game.App.Input.FeedWheel(notches);
        _game.Step();
    }

    private (T Widget, Vector2 Point)? FirstInReach<T>(IEnumerable<T> widgets) where T : Component
    {
        foreach (var widget in widgets)
        {
            var box = widget.Owner.Rect!.Bounds;
            foreach (var point in (ReadOnlySpan<Vector2>)[_dice.PointIn(box), box.Centre])
            {
                // A widget covered by another fails this test, as the hit then belongs to
                // something else. The centre is a second try when the random point misses.
                if (Canvas.Bounds.Contains(point) && _game.App.Ui.HitAt(point)?.GetInParents<T>() == widget)
                    return (widget, point);
            }
        }

        return null;
    }

    // Unlike the driver's search, it passes over hidden branches, which are most of a scene.
    private List<T> Shown<T>() where T : Component
    {
        var found = new List<T>();
        Visit(_game.App.Stage.Root);
        return found;

        void Visit(SceneObject node)
        {
            if (node.Get<T>() is { } widget)
                found.Add(widget);
            // Only children are tested for being active, so an inactive node hides its whole
            // branch. Parents come before children in the result.
            foreach (var child in node.Children)
            {
                if (child.IsActive)
                    Visit(child);
            }
        }
    }
}
