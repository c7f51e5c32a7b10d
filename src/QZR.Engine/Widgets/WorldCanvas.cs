namespace QZR.Engine;

/// <summary>
/// The root of widgets that hang in the world, measured in world units. They are drawn over the world and under every canvas,
/// always upright, facing the viewer and never mirrored, and they take no input.
/// </summary>
public sealed class WorldCanvas : Component
{
    /// <summary>Those of a higher order are drawn later.</summary>
    public int Order { get; init; }

    protected internal override void BecameActive()
    {
        // A model on show inside a panel leaves its bars and badges behind.
        if (Owner.GetInParents<Canvas>() != null)
            return;
        var canvases = App.Current.Ui.WorldCanvases;
        var index = canvases.Count;
        while (index > 0 && canvases[index - 1].Order > Order)
            index--;
        canvases.Insert(index, this);
    }

    protected internal override void BecameInactive() => App.Current.Ui.WorldCanvases.Remove(this);
}
