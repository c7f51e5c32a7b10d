/*
 * Builds the odds popup from a list of rarity probabilities. Build makes one row per rarity and
 * sizes the window to the row count, while OddsRow gives each row a component holding its rarity
 * and an empty share label. The rows go back to the caller, which has to pass them to its own info
 * component, since no percentage is written here.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The table of odds that the summon page and the talent page each open from a corner.</summary>
internal static class OddsPopup
{
    private const float RowHeight = 124;
    private const float RowGap = 16;

    public static Button InfoButton() => IconButton("Odds", "Icons/Ui/Info", Theme.Violet, 108).At(Anchor.TopRight, -84, -104);

    public static SceneObject Build(string title, string note, QZRRarityProbability[] odds, out QZRSummonInfoProbabilityUIComponent[] rows)
    {
        rows = [.. odds.Select(entry => entry.RarityType).Distinct().OrderDescending().Select(OddsRow)];
        // The height follows the row count: five rarities give 290 + 5 * (124 + 16) = 990.
        return new Popup(title, 860, 290 + rows.Length * (RowHeight + RowGap),
            Column(RowGap, rows.Select(row => row.Owner)).Docked(Anchor.Top, 0, 10),
            Paragraph(note, 760, 110, 38).Tinted(Theme.Muted).Docked(Anchor.Bottom, 0, 44)).Closable();
    }

    private static QZRSummonInfoProbabilityUIComponent OddsRow(QZRRarityType rarity)
    {
        var share = Text("", 60, 200).Named("Share").Aligned(Anchor.Right).Docked(Anchor.Right, 36);
        return Well(
                Icon($"Frames/Rarity/{rarity}", 96).At(Anchor.Left, 70).Holding(Icon("Effects/Spark", 48)),
                Text(rarity.Caption, 54, 380).Tinted(rarity.TextTint).Aligned(Anchor.Left).Docked(Anchor.Left, 140),
                share)
            .Named($"{rarity} odds").Sized(760, RowHeight).Owner
            .Add(new QZRSummonInfoProbabilityUIComponent { RarityType = rarity, _probabilityText = share });
    }
}
