namespace QZR.Content.Kit;

/// <summary>Small motions for widgets, in real time. Place a widget before you give it one, and give it only one.</summary>
internal static class Motions
{
    private static readonly AnimatorState Pulse = Loop(1.1f, new Track("", Channel.Scale, (0, 1), (0.5f, 1.12f), (1, 1)));
    private static readonly AnimatorState Breathe = Loop(1.6f, new Track("", Channel.Scale, (0, 1), (0.5f, 1.035f), (1, 1)));
    private static readonly AnimatorState Blink = Loop(1.3f, new Track("", Channel.Fade, (0, 1), (0.5f, 0.45f), (1, 1)));
    private static readonly AnimatorState Glimmer = Loop(1.3f, new Track("", Channel.Fade, (0, 1), (0.5f, 0.78f), (1, 1)));
    private static readonly AnimatorState Bob = Loop(2.4f, new Track("", Channel.Move, (0, 0, -8, 0), (0.5f, 0, 8, 0), (1, 0, -8, 0)));
    private static readonly AnimatorState Spin = Loop(16, new Track("", Channel.Turn, (0, 0, 0, 0), (1, 0, 0, -360, Ease.Linear)));

    private static readonly AnimatorState Wiggle = Loop(1.8f,
        new Track("", Channel.Turn, (0, 0, 0, 0), (0.06f, 0, 0, 9), (0.14f, 0, 0, -9), (0.22f, 0, 0, 6), (0.3f, 0, 0, 0)));

    extension<T>(T widget) where T : ISceneNode
    {
        public T Pulsing() => widget.Playing(Pulse);

        /// <summary>A pulse gentle enough for a large button.</summary>
        public T Breathing() => widget.Playing(Breathe);

        public T Blinking() => widget.Playing(Blink);

        /// <summary>A blink for words, which stay readable at its faintest.</summary>
        public T Glimmering() => widget.Playing(Glimmer);

        /// <summary>Not for a direct child of a layout, which has its own idea of the position.</summary>
        public T Bobbing() => widget.Playing(Bob);

        public T Spinning() => widget.Playing(Spin);

        public T Wiggling() => widget.Playing(Wiggle);

        /// <summary>Pops into view whenever it is shown; this one can be combined with the others.</summary>
        public T PoppingIn(float fromScale = 0.4f) =>
            widget.Running(new Transition { Scale = fromScale, Seconds = 0.28f, Lingers = false });

        public T Playing(params AnimatorState[] states) => widget.Running(new Animator(states) { UsesRealTime = true });
    }

    public static AnimatorState Loop(float seconds, params Track[] tracks) => new("Loop", new Clip(seconds, tracks) { Loops = true });
}
