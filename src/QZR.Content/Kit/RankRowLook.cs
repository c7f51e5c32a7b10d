using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Kit;

/// <summary>One line of a ranking: place, icon, name and score, all for the game to fill in.</summary>
internal sealed class RankRowLook
{
    public const float Height = 128;

    /// <summary>Deep enough for white words on a golden, silver or bronze plate as on the others.</summary>
    public static readonly Color ScoreHollow = Theme.Ink.WithAlpha(0.72f);

    /// <param name="scoreIcon">The sprite that says what the score counts.</param>
    public RankRowLook(string scoreIcon, float width = 980)
    {
        // The name keeps clear of the score's pill by more than its outline.
        Name = Text("", 46, width - 640).Named("Name").Plain().Aligned(Anchor.Left).Docked(Anchor.Left, 270);
        Root = Group("Rank",
            Other,
            Own,
            Place.At(Anchor.Left, 76),
            PlayerPicture(Icon, 104).At(Anchor.Left, 196),
            Name,
            Well(Widgets.Icon(scoreIcon, 68).At(Anchor.Left, 34), Score.Filling(70, 0, 14, 0))
                .Tinted(ScoreHollow).Sized(320, 76).Docked(Anchor.Right, 22));
        Root.Sized(width, Height);
    }

    public SceneObject Root { get; }

    /// <summary>The plate of other players, shown at first.</summary>
    public SceneObject Other { get; } = Surface(Skin.Plate(Theme.Raised, 28)).Named("Other");

    /// <summary>The golden plate of the player, hidden at first.</summary>
    public SceneObject Own { get; } = Surface(Skin.Plate(Theme.Gold, 28)).Named("Own").Hidden();

    public Label Place { get; } = Text("", 54, 100).Named("Place");

    public Image Icon { get; } = Surface(null);

    public Label Name { get; }

    public Label Score { get; } = Text("", 46).Named("Score");

    /// <summary>The golden strip under a ranking that tells the player's own place.</summary>
    public static RankRowLook OwnPlace(string scoreIcon, float width)
    {
        var look = new RankRowLook(scoreIcon, width);
        look.Root.Name = "Own place";
        look.Other.SetActive(false);
        look.Own.SetActive(true);
        return look;
    }

    /// <summary>A player's icon on its plate.</summary>
    public static SceneObject PlayerPicture(Image icon, float size) =>
        Surface(Skin.Plate(Theme.Blue, 22)).Sized(size, size).Holding(icon.Named("Icon").Filling(8));
}
