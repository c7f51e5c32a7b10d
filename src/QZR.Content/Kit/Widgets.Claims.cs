using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Content.Kit;

// Rewards that wait in rows and cells. The looks of one that is due or claimed are hidden until the game shows them.
internal static partial class Widgets
{
    public static SceneObject DueFrame(int radius, params IEnumerable<SceneObject> extras) => Group("Due",
        Surface(Skin.Frame(radius)).Tinted(Theme.Gold.Bottom).Filling(-2),
        Surface(Skin.Frame(radius)).Tinted(Theme.Gold.Top).Filling(-2).Blinking()).Holding(extras).Hidden();

    public static SceneObject ClaimedCover(int radius, SceneObject mark) => Group("Claimed", Dimmer(radius), mark).Hidden();

    public static Image Dimmer(int radius, float strength = 0.55f) => Surface(Skin.Rounded(radius)).Tinted(Theme.Ink.WithAlpha(strength));

    public static Image ClaimedTick(float size) => Icon("Icons/Ui/Tick", size).PoppingIn(2);

    /// <summary>The place of a row's button, at its right end.</summary>
    public static T AsRowAction<T>(this T widget, float y = 0) where T : ISceneNode => widget.Sized(210, 112).Docked(Anchor.Right, 24, y);

    public static Button RowClaimButton(float y = 0) => CaptionButton(Theme.Green, "Claim", 50).AsRowAction(y);

    /// <summary>Dims a row and puts a tick over its button.</summary>
    public static SceneObject ClaimedRowCover(float y = 0) =>
        ClaimedCover(36, Surface(Skin.Rounded(32)).Tinted(Theme.Dark.Bottom).AsRowAction(y).Holding(ClaimedTick(84)));

    /// <summary>A small card with a hero and a number of copies, all for the game to fill in.</summary>
    public static SceneObject HeroRewardSlot(out Image portrait, out Label amount, out QZRRarityTypeUIComponent[] rarities, float width) =>
        Group("Hero reward",
            RarityFrames(out rarities),
            portrait = Icon((Sprite?)null, width * 1.04f).At(0, 6),
            amount = Text("", width * 0.3f, width * 0.8f).Aligned(Anchor.Right).Docked(Anchor.BottomRight, 14, 6))
        .Sized(width, width * 1.26f);
}
