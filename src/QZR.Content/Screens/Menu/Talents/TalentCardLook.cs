using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Gamelogic.GamePlay.UI.Core;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>A talent's card of 230 x 290: background, picture, name, rarity and stars, all for the game to fill in.</summary>
internal sealed class TalentCardLook
{
    private readonly SceneObject _levels;

    public TalentCardLook()
    {
        var tags = ForEachRarity(rarity => Group($"{rarity}"), out var rarities);
        _levels = Group("Level", StarRows(out var stars, 50).At(Anchor.Top, 0, -12));
        (Rarities, Stars) = (rarities, stars);
        Root = Group("Talent", Background, Picture, _levels, tags).Sized(HeroCardLook.Width, HeroCardLook.Height);
        Name = CardCaptions.AddTo(Root, Rarities);
    }

    public SceneObject Root { get; }

    public Image Background { get; } = Surface(null);

    public Image Picture { get; } = Icon((Sprite?)null, 176).At(0, 20);

    public Label Name { get; }

    public QZRRarityTypeUIComponent[] Rarities { get; }

    public SceneObject[] Stars { get; }

    /// <summary>Makes the look a card that can be clicked, is veiled until its talent is won, and says when that is at its peak.</summary>
    public QZRTalentPrefabUIComponent AsCard()
    {
        var veil = Surface(Skin.Rounded(30)).Tinted(Theme.Ink.WithAlpha(0.74f)).Named("Veil").Holding(Icon("Icons/Ui/Lock", 76).At(0, 20));
        var peak = Panel(Theme.Red, Text("MAX", 34, 100)).Named("Max").Sized(112, 54).At(Anchor.Right, -50, -30).Tilted(12).Hidden();
        _levels.Adopt(peak);
        Root.Adopt(veil);
        veil.Owner.SiblingIndex = _levels.SiblingIndex;
        return Root.Add(new QZRTalentPrefabUIComponent
        {
            _button = Clickable("Talent card", Root),
            _nameText = Name,
            _talentImage = Picture,
            _bgImages = [Background],
            _rarityTypes = Rarities,
            _ascensionStars = [.. Stars, peak],
            _hiddenCard = veil,
            _activeCard = _levels,
        });
    }
}
