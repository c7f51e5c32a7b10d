using QZR.Gamelogic.GamePlay.UI.Core;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Kit;

/// <summary>The words at the foot of a hero's or a talent's card.</summary>
internal static class CardCaptions
{
    /// <summary>Adds the name, and under it a tag that spells out whichever rarity the game shows. Answers the name.</summary>
    public static Label AddTo(SceneObject card, QZRRarityTypeUIComponent[] markers)
    {
        foreach (var marker in markers)
        {
            var rarity = marker.RarityType;
            marker.Owner.Adopt(Surface(Skin.Rounded(18)).Tinted(Theme.Ink).Sized(210, 46).At(Anchor.Bottom, 0, 2)
                .Holding(Text(rarity.Caption, 34, 200).Tinted(rarity.TextTint)));
        }

        var name = Text("", 34, 216).Named("Name").At(Anchor.Bottom, 0, 50);
        card.Adopt(name);
        return name;
    }
}
