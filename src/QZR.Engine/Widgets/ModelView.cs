namespace QZR.Engine;

/// <summary>Shows a model inside a panel. The model is a child of this object that has no rectangle.</summary>
public sealed class ModelView : Graphic
{
    public required SceneObject Model { get; init; }

    public required Viewpoint Viewpoint { get; init; }

    private protected override void Paint(IPainter painter, in Brush brush, Box box) => painter.DrawModel(brush, Model, Viewpoint, box);
}
