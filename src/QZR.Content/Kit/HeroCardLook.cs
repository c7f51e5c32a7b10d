using QZR.Gamelogic.Gameplay;
using QZR.Gamelogic.GamePlay.UI.Core;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Kit;

/// <summary>A hero's card in the menu: rarity frame, portrait, category, footprint and stars, all for the game to fill in.</summary>
internal sealed class HeroCardLook
{
    public const float Width = 230;
    public const float Height = 290;

    /// <param name="scale">Of the whole card, which is then also that large to a layout.</param>
    public HeroCardLook(float scale = 1)
    {
        var face = Group("Face",
            RarityFrames(out var rarities),
            Portrait.At(0, 2),
            Category.At(Anchor.TopLeft, 30, -30),
            FootprintIcons(out var footprints, 68).Docked(Anchor.TopRight, 10, 10),
            StarRows(out var stars, 54).At(Anchor.Bottom, 0, 18));
        (Rarities, Footprints, Stars) = (rarities, footprints, stars);
        Root = Group("Card", face.Sized(Width, Height).Scaled(scale)).Sized(Width * scale, Height * scale);
    }

    public SceneObject Root { get; }

    public Image Portrait { get; } = Icon((Sprite?)null, 230).Named("Portrait");

    public Image Category { get; } = Icon((Sprite?)null, 70).Named("Category");

    public QZRRarityTypeUIComponent[] Rarities { get; }

    public QZRHeroContainerHelper[] Footprints { get; }

    /// <summary>A row of stars for each ascension level, all hidden.</summary>
    public SceneObject[] Stars { get; }
}
