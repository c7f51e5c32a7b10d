namespace QZR.Engine;

/// <summary>Makes its rectangle clickable. One that is disabled or not interactable still covers what lies behind it.</summary>
public sealed class Button : Component, IBrushChange
{
    public event Action? Clicked;

    /// <summary>While false the button is greyed out. Switching <see cref="Component.Enabled"/> off keeps its look.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it sinks, brightens and greys out; off for backgrounds that close a panel.</summary>
    public bool ShowsState { get; init; } = true;

    /// <summary>The picture that is the button's face, where the game tints it.</summary>
    public Image? Image { get; set; }

    public bool CanBePressed => IsRunning && Interactable;

    /// <summary>Does what a click does, whatever the button's state.</summary>
    public void Click() => Clicked?.Invoke();

    void IBrushChange.Change(ref Brush brush)
    {
        if (!ShowsState)
            return;
        brush.Greyscale |= !Interactable;
        var ui = App.Current.Ui;
        if (!CanBePressed || ui.Hovered != this)
            return;
        brush.Brightness *= ui.Pressed == this ? 0.92f : 1.1f;
        if (ui.Pressed == this)
            brush.Transform = Matrix3x2.CreateScale(0.96f, Owner.Rect!.Box.Centre) * Matrix3x2.CreateTranslation(0, -4) * brush.Transform;
    }

    protected internal override void Created() => Owner.Rect!.CatchesPointer = true;
}
