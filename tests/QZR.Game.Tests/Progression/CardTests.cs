/*
 * Tests the cards picked during a battle: which are offered, what they add to a stat and when they
 * are forgotten. The constructor installs four cards, starts the game and opens a battle with
 * OnStartGame. Picks build up in the card manager until the battle is won, lost or left.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRCardType;

namespace QZR.Game.Tests.Progression;

public sealed class CardTests : ProgressionTest
{
    public CardTests()
    {
        // Quantity limits how often a card counts. IncreaseAttackSpeed has AddCard false, so it
        // must never appear among the offers below.
        Configure(QZRConfigType.CardConfig, ("CardConfigs", """
            [{ "AddCard": true, "CardType": "IncreaseDamage", "Quantity": 2,
               "StatValues": [{ "StatType": "AttackDamage", "ValuePercentage": 0.25 }] },
             { "AddCard": true, "CardType": "AddCoins", "Quantity": 1 },
             { "AddCard": true, "CardType": "IncreaseHealth", "Quantity": 1 },
             { "AddCard": false, "CardType": "IncreaseAttackSpeed", "Quantity": 1 }]
            """));
        Driver.Start();
        Cards.OnStartGame();
    }

    private static QZRCardManager Cards => Game.CardManager;

    [Fact]
    public void ACardIsOfferedAndCountsUntilItsCopiesAreUsedUp()
    {
        var picks = Hear(QZREventNames.OnAddSelectedCards);

        Cards.AddSelectedCard(IncreaseDamage);
        // One of two copies is used, so IncreaseDamage is still offered. The draw is random, hence
        // the sorting by enum order.
        Assert.Equal([IncreaseDamage, IncreaseHealth, AddCoins], Cards.GetRandomCards().Select(card => card!.CardType).Order());
        Cards.AddSelectedCard(IncreaseDamage);
        // This third pick exceeds the quantity of 2: it raises no event and adds no bonus. That
        // leaves three events from four calls, and 2 × 0.25 = 0.5.
        Cards.AddSelectedCard(IncreaseDamage);
        Cards.AddSelectedCard(AddCoins);

        // Only one card has copies left, and the remaining places are filled with null rather than
        // dropped.
        Assert.Equal([IncreaseHealth, null, null], Cards.GetRandomCards().Select(card => card?.CardType));
        Assert.Equal((3, 0.5f), (picks.Count, Cards.GetFinalStat(QZRStatType.AttackDamage)));
    }

    [Fact]
    public void PicksEndWithTheBattle()
    {
        foreach (var ending in new[] { QZREventNames.OnWinLevel, QZREventNames.OnLoseLevel })
        {
            // Each round needs its own start and pick, or the second ending would have no bonus to
            // clear.
            Cards.OnStartGame();
            Cards.AddSelectedCard(IncreaseDamage);
            Raise(ending);

            Assert.Equal(0, Cards.GetFinalStat(QZRStatType.AttackDamage));
        }
    }

    [Fact]
    public void AnAbandonedBattleLeavesNoBonusForTheMenu()
    {
        Game.SpawnManager.SetMaxLevel(2);
        Game.SpawnManager.SetLevelType(QZRLevelType.MainStory);
        QZRExtension.LoadScene(QZRScenes.Battle);
        Driver.Step(3);
        Cards.AddSelectedCard(IncreaseDamage);
        Assert.Equal(0.25f, Cards.GetFinalStat(QZRStatType.AttackDamage));

        // The battle is left without a win or lose event, so the bonus of 0.25 has to be cleared
        // by the change of scene itself.
        QZRManager.Instance.PoolManager.DestroyAllPools();
        QZRExtension.LoadScene(QZRScenes.MainMenu);
        Driver.Step();

        Assert.Equal(0, Cards.GetFinalStat(QZRStatType.AttackDamage));
    }
}
