/*
 * Makes the small pictures of which the tutorial's films are composed: tiles, heroes, cards,
 * buttons and cheers. Cards are built from the same HeroCardFace as elsewhere and then scaled
 * down, while heroes are a portrait on a plain coloured tile. Nothing here moves or reacts; a Demo
 * places the pieces and animates them.
 */
using QZR.Content.Kit;
using QZR.Content.Models;
using QZR.Content.Templates;
using QZR.Gamelogic;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>The battle's cells, cards, heroes and buttons in small, for the tutorial's films.</summary>
internal static class DemoPieces
{
    public const float CellWidth = 172;
    public const float CellHeight = 144;

    private const float CardScale = 0.82f;

    private static readonly Tone Stone = new(0xC3C8DC, 0xAEB4CD);
    /// <summary>
    /// Indexed by level less one, so Hero takes levels 1 to 3 and throws outside them.
    /// </summary>
    private static readonly Tone[] MergeTones = [Theme.Green, Theme.Blue, new(0xC383FF, 0x9A45E6)];

    public static SceneObject Tile() => Tile(Stone, cells: 1);

    /// <summary>
    /// At 158 by 130 it is a little smaller than an open tile, which is 168 by 140.
    /// </summary>
    public static SceneObject ClosedTile() =>
        Well(Icon("Icons/Ui/Plus", 72).Pulsing()).Sized(CellWidth - 14, CellHeight - 14);

    /// <summary>A hero on its coloured cells, which lie side by side.</summary>
    public static SceneObject Hero(string kind, int level, int cells = 1) => Tile(MergeTones[level - 1], cells).Holding(
        Icon(Portrait(kind, level), 190).At(0, 44),
        Icon($"Icons/MergeLevels/{level}", 66).At(58, -40));

    public static SceneObject Card(string kind, int level = 1, bool canMerge = false)
    {
        // Farmer and Archer fall to the last case, as does a misspelt kind. A hero of another
        // category or footprint needs a case of its own.
        var (category, footprint) = kind switch
        {
            "Knight" => (QZRCategoryType.Melee, QZRHeroContainerType.TwoHorizontal),
            "Mage" => (QZRCategoryType.Magic, QZRHeroContainerType.TwoVertical),
            "Priest" => (QZRCategoryType.Magic, QZRHeroContainerType.One),
            _ => (QZRCategoryType.Agility, QZRHeroContainerType.One),
        };
        var face = new HeroCardFace();
        face.Frame.Sprite = Sprites.Get($"Frames/Merge/{level}");
        face.Level.Sprite = Sprites.Get($"Icons/MergeLevels/{level}");
        face.Role.Sprite = Sprites.Get($"Icons/Categories/{category}");
        face.Hero.Sprite = Portrait(kind, level);
        face.CanMerge.SetActive(canMerge);
        // First throws if the face has no helper for the footprint, so each footprint named above
        // must exist on the card.
        face.Footprints.First(helper => helper.HeroContainerType == footprint).Icon.SetActive(true);
        return face.Root.Scaled(CardScale);
    }

    public static SceneObject CellCard() => PoolCatalogue.CellCardFace().Scaled(CardScale);

    public static SceneObject Button(Tone tone, string caption) => ButtonFace(tone, Text(caption, 52, 300)).Sized(360, 112);

    public static SceneObject Cheer(string text) => Text(text, 60, 600).Tinted(Theme.GoldText).Tilted(4);

    /// <summary>
    /// The 4 taken off leaves a seam between neighbours. Two cells give 2 * 172 - 4 = 340, one
    /// plate across both.
    /// </summary>
    private static SceneObject Tile(Tone tone, int cells) => Surface(Skin.Plate(tone, 16)).Sized(cells * CellWidth - 4, CellHeight - 4);

    /// <summary>
    /// The result may be null, and is then set as the sprite without a check.
    /// </summary>
    private static Sprite? Portrait(string kind, int level) =>
        App.Current.Resources.Load<Sprite>($"Icons/Heros/{Cast.HeroPool(kind, level)}");
}
