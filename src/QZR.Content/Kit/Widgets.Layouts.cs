namespace QZR.Content.Kit;

internal static partial class Widgets
{
    /// <summary>Sized children side by side; it is as large as they are together.</summary>
    public static StackLayout Row(float gap, params IEnumerable<SceneObject> children) =>
        Fitted("Row", new StackLayout { Horizontal = true, Spacing = gap }, children);

    public static StackLayout Column(float gap, params IEnumerable<SceneObject> children) =>
        Fitted("Column", new StackLayout { Spacing = gap }, children);

    public static GridLayout Grid(int columns, Vector2 cell, Vector2 gap, params IEnumerable<SceneObject> children) =>
        Fitted("Grid", new GridLayout { Columns = columns, Cell = cell, Spacing = gap }, children);

    /// <summary>Scrolls a column or grid up and down; covers its parent until it is given a size.</summary>
    public static ScrollView Scroll(Layout content, float padding = 16)
    {
        content.Padding = new Vector2(0, padding);
        return Scroll(content.Owner);
    }

    public static ScrollView Scroll(SceneObject content, bool horizontal = false) =>
        Group("Scroll", content.Docked(horizontal ? Anchor.Left : Anchor.Top))
            .Add(new ScrollView { Content = content.Rect!, Horizontal = horizontal });

    private static T Fitted<T>(string name, T layout, IEnumerable<SceneObject> children) where T : Layout
    {
        layout.FitsWidth = layout.FitsHeight = true;
        return Group(name, children).Sized(0, 0).Add(layout);
    }
}
