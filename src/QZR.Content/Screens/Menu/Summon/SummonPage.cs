/*
 * Lays out the summon tab and wires its parts to the game's summon component. Build first makes
 * the two windows, the odds popup and the reveal overlay, because the component at the end needs
 * references to both. SummonButton then makes a self-contained price button for one hero and for
 * ten, and Portal draws the picture between them and the heading. Texts that depend on game state
 * start empty.
 */
using QZR.Content.Kit;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Gamelogic.GamePlay.UI.Core;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Menu;

/// <summary>The summon tab: the portal, the guarantee and the two prices.</summary>
internal static class SummonPage
{
    private static readonly Color Magic = Color.Hex(0xF07BFF);

    public static SceneObject Build(MenuFrame menu)
    {
        var reveal = SummonReveals.Build();
        var odds = OddsPopup.Build("Summon Odds", "New heroes join the portal as you advance.",
            [.. QZRGameLogic.Instance.SummonManager.GetRarityProbabilities()], out var rows);
        // The windows go to the menu's window layer and not into the tab, so they are no part of
        // the page's own layout.
        menu.Windows.Adopt(odds, reveal);

        var info = OddsPopup.InfoButton();
        var guarantee = Paragraph("", 940, 170, 62).Named("Guarantee");
        var block = Group("Block").Blocking();
        return MenuFrame.TabPage("Summon",
                Portal().At(0, 210),
                MenuFrame.Heading("Hero Summon"),
                info.Sounding(),
                Panel(new Tone(0xF3EBFF, 0xD5C5F7), guarantee).Sized(980, 210).At(0, -430),
                Row(40, SummonButton(1, Theme.Blue), SummonButton(10, Theme.Gold)).At(0, -700),
                block)
            .Running(new QZRSummonPanelUIComponent
            {
                _infoButton = info,
                _infoPanel = odds.Add(new QZRSummonInfoPanelUIComponent { _summonInfoProbabilities = rows }),
                _summoningPanel = reveal,
                _blockBg = block,
                _guaranteeText = guarantee,
            });
    }

    private static SceneObject SummonButton(int amount, Tone tone)
    {
        // The currency is read once, while the page is built; the price label is handed to the
        // component, which also gets the amount.
        var currency = QZRGameLogic.Instance.SummonManager.GetSummonCost(amount).ScoreType;
        var offer = new PriceButton($"Summon x{amount}", tone, currency);
        return offer.Button.Running(new QZRSummonPanelButtonUIComponent
        {
            _button = offer.Button,
            _costImage = offer.Currency,
            _costAmountText = offer.Price,
            _summonAmount = amount,
        });
    }

    /// <summary>
    /// The parts are listed from back to front. The rune and the glow share the point (0, 49), so a
    /// shift of one has to be made to both.
    /// </summary>
    private static SceneObject Portal() => Group("Portal",
        Rays(Magic.WithAlpha(0.4f), 1400).At(0, 50),
        Icon("Effects/Shadow", 1300).Tinted(Theme.Ink.WithAlpha(0.7f)).At(0, -420),
        Icon("Pictures/SummonPortal", 900),
        Icon("Effects/Rune", 450).Tinted(Color.White.WithAlpha(0.55f)).At(0, 49).Spinning(),
        Glow(Color.White.WithAlpha(0.8f), 460).At(0, 49).Pulsing(),
        Sparkles(900, 900),
        Guest("Ninja").At(-320, -290),
        Guest("Succubus").At(320, -270).Bobbing()).Sized(0, 0);

    /// <summary>
    /// The name becomes part of a resource path, so "Ninja" loads "Icons/Heros/NinjaPrefab3".
    /// </summary>
    private static Image Guest(string hero) => Icon(App.Current.Resources.Load<Sprite>($"Icons/Heros/{hero}Prefab3"), 400);
}
