using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Kit;

/// <summary>One of the three best players of a ranking, for the game to fill in and show on a step of the podium.</summary>
internal sealed class PodiumLook
{
    public const float Width = 1000;
    public const float Height = 600;

    private const float StepWidth = 324;

    private static readonly (float X, float Height, Tone Metal)[] Steps =
        [(0, 290, Theme.Gold), (-332, 240, new(0xE4EBF7, 0x9AA8C4)), (332, 205, new(0xF2AE76, 0xBF6F38))];

    private readonly SceneObject _step;

    /// <param name="place">From 1 to 3.</param>
    /// <param name="scoreIcon">The sprite that says what the score counts.</param>
    public PodiumLook(int place, string scoreIcon)
    {
        Place = place;
        var (x, height, metal) = Steps[place - 1];
        var size = place == 1 ? 210 : 180;
        Own = Group("Own", Rays(Theme.Gold.Top.WithAlpha(0.7f), size * 2.3f), Surface(Skin.Frame(30)).Tinted(Theme.Gold.Top).Filling(-12));
        var player = Group("Player", Own.Hidden(), RankRowLook.PlayerPicture(Icon, size)).Sized(size, size).Holding(
            Widgets.Icon($"Icons/Ui/Medal{place}", 104).At(Anchor.BottomRight, -4, 28));
        if (place == 1)
            player.Adopt(Widgets.Icon("Icons/Ui/Crown", 116).At(Anchor.Top, 0, 30));

        Root = Group($"Place {place}",
            player.At(Anchor.Top, 0, size / 2f + 14),
            Name.At(Anchor.Top, 0, -58),
            Well(Widgets.Icon(scoreIcon, 56).At(Anchor.Left, 30), Score.Filling(58, 0, 10, 0))
                .Tinted(RankRowLook.ScoreHollow).Sized(296, 68).At(Anchor.Top, 0, -134));
        _step = Surface(Skin.Plate(metal, 26)).Named("Step").Sized(StepWidth, height).Docked(Anchor.Bottom, x).Holding(Root.PoppingIn());
    }

    public int Place { get; }

    /// <summary>The player on the step; the step stays when this is hidden.</summary>
    public SceneObject Root { get; }

    /// <summary>Marks the entry as the player's own; hidden at first.</summary>
    public SceneObject Own { get; }

    public Image Icon { get; } = Surface(null);

    public Label Name { get; } = Text("", 44, StepWidth - 28).Named("Name").Plain();

    public Label Score { get; } = Text("", 44).Named("Score");

    /// <summary>The steps of places 1, 2 and 3 together.</summary>
    public static SceneObject Podium(IEnumerable<PodiumLook> places) =>
        Group("Podium", Glow(Theme.Gold.Top.WithAlpha(0.3f), 900)).Holding(places.Select(place => place._step)).Sized(Width, Height);
}
