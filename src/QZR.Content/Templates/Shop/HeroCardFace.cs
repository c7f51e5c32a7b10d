using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Templates;

/// <summary>The look of a hero card, in the strip and under the finger. The game fills in the pictures.</summary>
internal sealed class HeroCardFace
{
    public const float Width = 240;
    public const float Height = 250;

    public HeroCardFace()
    {
        Footprints = Array.ConvertAll(QZRExtension.GetAllEnumValuesExcept(QZRHeroContainerType.None), type =>
            new QZRHeroContainerHelper(type, Icon($"Icons/Footprints/{type}", 66).Docked(Anchor.TopRight, 10, 10).Hidden()));

        // What tells cards apart is at their left edge, which stays in view when they overlap.
        Root = Frame.Named("Card").Sized(Width, Height)
            .Holding(Hero, Role.At(Anchor.TopLeft, 32, -32), Level.At(Anchor.BottomLeft, 34, 34))
            .Holding(Footprints.Select(footprint => footprint.Icon))
            .Holding(CanMerge);
    }

    public SceneObject Root { get; }
    public Image Frame { get; } = Surface(null);
    public Image Hero { get; } = Icon((Sprite?)null, Width - 16);
    public Image Role { get; } = Icon((Sprite?)null, 68);
    public Image Level { get; } = Icon((Sprite?)null, 64);
    public SceneObject CanMerge { get; } = MergeMark(72).At(Anchor.Left, 34);
    public QZRHeroContainerHelper[] Footprints { get; }

    /// <summary>Hidden until the hero has an equal. The arrow is on white, since the first merge level is as green as it is.</summary>
    public static SceneObject MergeMark(float size) =>
        Icon(Skin.Ball(new Tone(Color.White, Color.White)), size).Holding(Icon("Icons/Ui/Up", size * 0.74f)).Pulsing().Hidden();
}
