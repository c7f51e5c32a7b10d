namespace QZR.Content.Kit;

/// <summary>Sizes and places a widget, and hands it back so that a screen reads as one declaration.</summary>
internal static class Placement
{
    extension<T>(T widget) where T : ISceneNode
    {
        public T Named(string name) => widget.Change(node => node.Name = name);

        public T Holding(params IEnumerable<SceneObject> children) => widget.Change(node => node.Adopt(children));

        /// <summary>Adds a component to the widget's object.</summary>
        public T Running(Component component) => widget.Change(node => node.Add(component));

        public T Hidden() => widget.Change(node => node.SetActive(false));

        /// <summary>No click reaches what lies behind it.</summary>
        public T Blocking() => widget.Change(node => node.Rect!.CatchesPointer = true);

        public T Tilted(float degrees) => widget.Change(node => node.LocalEulerAngles = new Vector3(0, 0, degrees));

        public T Scaled(float scale) => widget.Change(node => node.LocalScale = new Vector3(scale));

        public T Sized(float width, float height) => widget.Change(node =>
        {
            var rect = node.Rect!;
            if (rect.AnchorMin != rect.AnchorMax)
                rect.AnchorMin = rect.AnchorMax = Anchor.Centre;
            rect.Extent = new Vector2(width, height);
        });

        /// <summary>Its centre, from the parent's centre; y is up.</summary>
        public T At(float x, float y) => widget.At(Anchor.Centre, x, y);

        /// <summary>Its centre, from that point of the parent; y is up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => widget.Pin(anchor, Anchor.Centre, new Vector2(x, y));

        /// <summary>Inside the parent, against that edge or corner, with those margins.</summary>
        public T Docked(Vector2 anchor, float x = 0, float y = 0) =>
            widget.Pin(anchor, anchor, new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y));

        /// <summary>Covers the parent but for a margin.</summary>
        public T Filling(float margin = 0) => widget.Filling(margin, margin, margin, margin);

        public T Filling(float left, float top, float right, float bottom) => widget.Change(node =>
        {
            var rect = node.Rect!;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.BottomLeft, Anchor.TopRight, Anchor.Centre);
            rect.Extent = -new Vector2(left + right, top + bottom);
            rect.AnchoredPosition = new Vector2(left - right, bottom - top) / 2;
        });

        private T Pin(Vector2 anchor, Vector2 pivot, Vector2 position) => widget.Change(node =>
        {
            var rect = node.Rect!;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, pivot, position);
        });

        private T Change(Action<SceneObject> change)
        {
            change(widget.Node);
            return widget;
        }
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Label Aligned(this Label label, Vector2 alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    /// <summary>For a text that a player typed.</summary>
    public static Label Plain(this Label label)
    {
        label.IsPlain = true;
        return label;
    }
}
