/*
 * Checks what a shop refill offers: cards that open closed cells of the board, hero cards, and the
 * scripted offers of the first level. The tests change the configuration before they enter the
 * battle, then draw through Refill, which returns the cell cards, while Recruit.All gives the hero
 * cards of the same offer. ClosedCells counts the cells that can still be opened.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Game.Tests.Battle;

public sealed class ShopTests : BattleTest
{
    private static int ClosedCells => QZRActiveContainersComponent.Instance.CurrentAddPossibleContainers.Count;

    [Fact]
    public void ARefillHasOneCellCardAtMostAndNoneOnceEveryCellIsOpen()
    {
        Configure(QZRConfigType.HeroConfig, "PossibleContainerPercentage", 1);
        Configure(QZRConfigType.HeroConfig, "SpawnHerosToShop", 5);
        Enter();

        // A battle starts with 16 closed cells and each pass opens one, so the refill after the
        // loop finds none left.
        for (var closed = 16; closed > 0; closed--)
        {
            var card = Assert.Single(Refill());
            // The cell card takes one of the five places, which leaves four heroes; once it no
            // longer comes, the count below is five.
            Assert.Equal((4, -110), (Recruit.All().Count, Shop._hlg.Spacing));

            // Neither a click nor a drop on an open cell spends it.
            Driver.Tap(Bot.GripOf(card));
            Bot.Drag(card, Camera.Main!.ToCanvas(Cell(0, 0)));
            Assert.Equal(closed, ClosedCells);

            var cell = QZRActiveContainersComponent.Instance.CurrentAddPossibleContainers[0];
            Bot.Drag(card, Driver.PointOf(cell.FakeBaseContainer));
            Assert.True(cell.RealBaseContainer.Owner.IsActive && !card.Owner.IsActive);
        }

        Assert.Empty(Refill());
        Assert.Equal(5, Recruit.All().Count);
    }

    [Theory]
    [InlineData(2.5f, 13)]
    [InlineData(40, 4)]
    public void TheTalentOpensSideCellsButNoCorners(float value, int closed)
    {
        // Of 16 closed cells a value of 2.5 opens three and leaves 13, while 40 opens just 12,
        // since the four corners stay closed.
        Driver.EditDocument(QZRConfigType.TalentConfig, document =>
            document["TalentConfigs"]!.AsArray().First(talent => $"{talent!["TalentType"]}" == "DBiggerBag")!["BaseValue"] = value);

        Enter(prepare: () => Game.TalentManager.SetTalentLevel(QZRTalentType.DBiggerBag, 1));

        Assert.Equal(closed, ClosedCells);
    }

    [Fact]
    public void TheFirstLevelFollowsItsScriptEvenWithHeroesThatAreNotOwned()
    {
        // Each draw takes the next entry: the first on entering, the second at the first refill.
        // The last entry then repeats, and its -1 stands for a cell card.
        Configure(QZRConfigType.TutorialConfig, "TutorialSpawnHerosUniqueIds", new[]
        {
            new { UniqueIds = new[] { Knight } },
            new { UniqueIds = new[] { Archer, Archer } },
            new { UniqueIds = new[] { Samurai, -1, Mage } },
        });
        Enter(new BattleSetup(1) { Ascension = 3 });

        Assert.Empty(Refill());
        Assert.All(Recruit.Cards<QZRShopHeroPrefabComponent>(), card => Assert.True(card.CanMergeIndicator.IsShown));
        for (var repeat = 0; repeat < 2; repeat++)
        {
            Assert.Single(Refill());
            Assert.Equal([(Samurai, 1), (Mage, 3)], Recruit.All().Select(card => (card.Config.UniqueId, card.AscensionLevel)));
        }
    }

    private List<QZRShopContainerPrefabComponent> Refill()
    {
        Shop.RefreshShop();
        Driver.Run(0.2f);
        return Recruit.Cards<QZRShopContainerPrefabComponent>();
    }
}
