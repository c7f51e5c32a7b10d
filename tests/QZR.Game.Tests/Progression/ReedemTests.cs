/*
 * Tests the rewards that come from typed codes and from store products. Each test writes its
 * documents or settings first and then starts the driver, since the managers work from what is
 * there at the start. Restarting or reopening then shows what was saved.
 */
using QZR.Gamelogic;
using static QZR.Gamelogic.QZRScoreType;

namespace QZR.Game.Tests.Progression;

public sealed class ReedemTests : RewardTest
{
    [Fact]
    public void ACodePaysOnceAndOnlyWhenTypedExactly()
    {
        QZRHeroHelper[] heroes = [new() { HeroUniqueId = Ninja, Amount = 2 }, new() { HeroUniqueId = Paladin, Amount = 3 }];
        QZRStoreHelper[] products = [new() { StoreID = 1, Sku = "gem_pile" }];
        Use(QZRConfigType.ReedemConfig, new QZRReedemConfig
        {
            ReedemConfigs = [new() { ReedemKey = "Gift", ScoreRewards = [Pay(5)], HeroRewards = heroes, StoreRewards = products }],
        });
        Driver.Start();
        var announced = Hear(QZREventNames.OnAddHero);

        // The codes are tried in order, so the exact one comes last: a different case, a trailing
        // space or an empty text must be refused without using it up.
        Assert.Equal([false, false, false, true], new[] { "", "gift", "Gift ", "Gift" }.Select(Game.ReedemManager.TryReedemReward));
        // The code grants two kinds of hero but raises one event, which carries the first of them.
        Assert.Equal(Ninja, Assert.IsType<QZRHeroHelper>(Assert.Single(announced)).HeroUniqueId);
        Driver.Restart();
        Assert.False(Game.ReedemManager.TryReedemReward("Gift"));
        Assert.Equal((5, 2, 3), (Balance(Gem), Heroes.GetHeroAmount(Ninja), Heroes.GetHeroAmount(Paladin)));
    }

    [Fact]
    public void TheDeveloperCodeIsTheOneOfTheSettings()
    {
        Directory.CreateDirectory(Driver.DataFolder);
        var settings = Path.Combine(Driver.DataFolder, "settings.json");
        string[] typed = [ReedemConfig.DeveloperCodeKey, "CrewLotus_918275", "Another"];
        File.WriteAllText(settings, """{ "DEVELOPER_CODE": "Another" }""");
        Driver.Start();
        // With a code in the settings, neither the built-in code nor the text of DeveloperCodeKey
        // is accepted.
        Assert.Equal(["Another"], typed.Where(Game.ReedemManager.TryReedemReward).ToArray());

        File.Delete(settings);
        Driver.Restart();
        Assert.Equal(["CrewLotus_918275"], typed.Where(Game.ReedemManager.TryReedemReward).ToArray());
    }

    [Fact]
    public void TheStoreCreditsProductsAndRemembersWhatTheyCost()
    {
        QZRStoreProduct[] products = [new() { ProductID = 7, SKU = "bag", SellingPriceFloat = 12.5f, ScoreRewards = [Pay(10)] }];
        Use(QZRConfigType.StoreConfig, new QZRStoresConfig { StoreConfigs = [new() { StoreId = 1, StoreProducts = products }] });
        Driver.Start();
        var store = OpenStore();
        Assert.Equal(QZRSpenderType.None, store.GetUserSpenderType());

        // An unknown store and an unknown SKU are reported and skipped, and the valid third entry
        // is still credited.
        store.RedeemStoreRewards(
            [new() { StoreID = 2, Sku = "bag" }, new() { StoreID = 1, Sku = "box" }, new() { StoreID = 1, Sku = "bag" }]);
        AssertReported("Store with ID '2' not found, fix it!", "Store with ID '1' found, But  product with SKU 'box' not found, fix it!");
        // A new manager has to read the first purchase back from what was saved.
        store = OpenStore();
        Assert.Equal(QZRSpenderType.LowSpender, store.GetUserSpenderType());

        // The second purchase brings the spending from 12.5 to 25 and the gems from 10 to 20,
        // which moves the player up a spender type.
        store.ClaimProduct(1, store.GetProduct(1, 7)!, "paid");
        Assert.Equal((20, QZRSpenderType.HighSpender), (Balance(Gem), store.GetUserSpenderType()));
    }

    /// <summary>
    /// The manager loads in the background and calls back when done, so the driver runs until then
    /// and callers get a loaded store.
    /// </summary>
    private QZRStoreManager OpenStore()
    {
        var loaded = false;
        var store = new QZRStoreManager(() => loaded = true);
        Driver.RunUntil(() => loaded);
        return store;
    }
}
