/*
 * Attaches a rarity to a widget as data, so that an array of such widgets can be switched by
 * value. A rarity without a marker hides them all.
 */
namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>Marks the frame or badge of one rarity.</summary>
internal sealed class QZRRarityTypeUIComponent : QZRLogicZirnBehaviour
{
    public required QZRRarityType RarityType { get; init; }
}

internal static class QZRRarityMarkers
{
    public static void ShowOnly(this QZRRarityTypeUIComponent[] markers, QZRRarityType rarity)
    {
        foreach (var marker in markers)
            marker.Owner.SetActive(marker.RarityType == rarity);
    }
}
