using QZR.Gamelogic;

namespace QZR.Content.Kit;

/// <summary>How a rarity is named and coloured on screen.</summary>
internal static class Rarities
{
    extension(QZRRarityType rarity)
    {
        public string Caption => rarity == QZRRarityType.UnCommon ? "Uncommon" : $"{rarity}";

        public Color Tint => Theme.Of(rarity);

        public Color TextTint => rarity.Tint.Lighter(0.55f);
    }
}
