using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Gamelogic.GamePlay.UI.Core;

namespace QZR.Content.Kit;

internal static partial class Widgets
{
    /// <summary>A card background for every rarity, over the parent; the game shows one.</summary>
    public static SceneObject RarityFrames(out QZRRarityTypeUIComponent[] markers) =>
        ForEachRarity(rarity => Surface(Sprites.Get($"Frames/Rarity/{rarity}")), out markers);

    /// <summary>A hidden widget for every rarity; the game shows one.</summary>
    public static SceneObject ForEachRarity(Func<QZRRarityType, SceneObject> build, out QZRRarityTypeUIComponent[] markers)
    {
        markers = Array.ConvertAll(QZRExtension.GetAllEnumValuesExcept(QZRRarityType.None), rarity =>
            build(rarity).Hidden().Add(new QZRRarityTypeUIComponent { RarityType = rarity }));
        return Group("Rarity", markers.Select(marker => marker.Owner));
    }

    /// <summary>A feature's picture with its name below and a notification dot, as in the lobby.</summary>
    public static Button FeatureButton(string caption, string spritePath, out SceneObject dot) => Clickable(caption,
        Surface(Skin.Plate(Theme.Dark, 32)).Sized(152, 152).Holding(
            Icon(spritePath, 124).At(0, 12),
            Text(caption, 34, 196).At(Anchor.Bottom, 0, 4),
            dot = Dot().Hidden()));

    /// <summary>Covers its parent while the feature is locked, and answers a click with the level that opens it.</summary>
    public static SceneObject LockCover(QZRLockType feature, float lockSize = 76)
    {
        var cover = Clickable($"{feature} lock",
            Surface(Skin.Rounded(32)).Tinted(Theme.Ink.WithAlpha(0.6f)).Holding(Icon("Icons/Ui/Lock", lockSize)));
        return cover.Running(new QZRLockButtonUIComponent { _button = cover, _lockType = feature });
    }

    /// <summary>A canvas that opens its scene from black and fades on the battle's demand.</summary>
    public static SceneObject FadeScreen(float seconds)
    {
        var black = Solid(Color.Black).Named("Fade").Blocking();
        return Screen("Fading", order: 90, black).Running(new QZRFadeOutUIComponent { _fadeOutImage = black, _duration = seconds });
    }

    /// <summary>The black cover that a screen shows just before it loads another scene.</summary>
    public static SceneObject BlackCover() => Solid(Color.Black).Named("Black cover").Blocking().Hidden();

    /// <summary>Makes the button show one panel.</summary>
    public static Button Opening(this Button button, SceneObject panel) =>
        button.Running(new QZRBaseButtonUIComponent { _button = button, _openPanels = [panel] });

    /// <summary>Makes the button hide one panel.</summary>
    public static Button Closing(this Button button, SceneObject panel) =>
        button.Running(new QZRBaseButtonUIComponent { _button = button, _closePanels = [panel], _soundName = QZRSoundName.ClosePanel });

    /// <summary>The usual click, for a button whose own component plays none.</summary>
    public static Button Sounding(this Button button) =>
        button.Running(new QZRSoundButtonUIComponent { _button = button, _soundName = QZRSoundName.GenericSound });

    /// <summary>Makes a list open at its start every time.</summary>
    public static ScrollView Resetting(this ScrollView list) =>
        list.Running(new QZRResetScrollRectUIComponent { _scrollRect = list, _rectTransform = list.Content });
}
