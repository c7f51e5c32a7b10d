/*
 * Looks up products by store and grants them, keeping a saved list of what was received.
 * ClaimProduct is the common end of the path: it credits currencies through the score manager and
 * heroes through the hero manager, then appends a record and saves it. Gifts reach it through
 * RecieveGiftProduct, which first resolves the store and SKU. The spender tier is not stored but
 * worked out from the recorded amounts.
 */
namespace QZR.Gamelogic;

/// <summary>The catalogue of products and the record of those received. Start-up does not create it.</summary>
internal sealed class QZRStoreManager : QZRLogicManager
{
    private const string GiftReceipt = "gift";
    private const float HighSpenderAmount = 25;

    private QZRStoresConfig _config = new();
    private QZRUserStoreData _data = new();

    public QZRStoreManager(Action onComplete) => LoadConfig<QZRStoresConfig>(QZRConfigType.StoreConfig, config =>
    {
        _config = config;
        QZRManager.Instance.SaveManager.Load<QZRUserStoreData>(data => _data = data ?? _data);
        onComplete();
    });

    public QZRStoreConfig? GetStore(int storeId) =>
        Array.Find(_config.StoreConfigs, store => store.StoreId == storeId)
        ?? QZRLookup.Missing<QZRStoreConfig>($"Store with ID '{storeId}' not found, fix it!");

    public QZRStoreProduct? GetProduct(int storeId, string sku) => FindProduct(
        storeId, product => product.SKU == sku, $"Store with ID '{storeId}' found, But  product with SKU '{sku}' not found, fix it!");

    public QZRStoreProduct? GetProduct(int storeId, int productId) => FindProduct(
        storeId,
        product => product.ProductID == productId,
        $"Store with ID '{storeId}' found, But  product with ProductId '{productId}' not found, fix it!");

    /// <summary>
    /// Runs through the stores in catalogue order and keeps repeats, so a SKU sold in two stores is
    /// listed twice.
    /// </summary>
    public List<string> GetAllProductSKU() =>
        [.. _config.StoreConfigs.SelectMany(store => store.StoreProducts).Select(product => product.SKU)];

    public void ClaimProduct(int storeId, QZRStoreProduct product, string receipt)
    {
        // Either reward array may be null, which grants nothing of that kind.
        Game.ScoreManager.RedeemScoreRewards(product.ScoreRewards);
        Game.HeroManager.RedeemHeroRewards(product.HeroRewards);
        _data.UserStoreDatas.Add(new UserStoreData
        {
            StoreId = storeId,
            ProductId = product.ProductID,
            SKU = product.SKU,
            PaidAmount = product.SellingPriceFloat,
            PurchasedDate = QZRManager.Platform.Device.Now,
            Receipt = receipt,
        });
        _data.SaveData();
    }

    public void RecieveGiftProduct(int storeId, string sku)
    {
        // A reference that matches no product grants nothing and leaves no record.
        if (GetProduct(storeId, sku) is { } product)
            ClaimProduct(storeId, product, GiftReceipt);
    }

    public void RedeemStoreRewards(IEnumerable<QZRStoreHelper>? storeRewards)
    {
        foreach (var reward in storeRewards ?? [])
            RecieveGiftProduct(reward.StoreID, reward.Sku);
    }

    /// <summary>
    /// Amounts of 10 and 14.5 add up to 24.5 and give LowSpender; 10 and 15 reach the limit of 25
    /// exactly and give HighSpender.
    /// </summary>
    public QZRSpenderType GetUserSpenderType() => _data.UserStoreDatas.Sum(purchase => purchase.PaidAmount) switch
    {
        0 => QZRSpenderType.None,
        < HighSpenderAmount => QZRSpenderType.LowSpender,
        _ => QZRSpenderType.HighSpender,
    };

    /// <summary>
    /// The product message is used only when the store exists; an unknown store is handled by
    /// GetStore with its own message and ends in null.
    /// </summary>
    private QZRStoreProduct? FindProduct(int storeId, Predicate<QZRStoreProduct> match, string whenMissing) =>
        GetStore(storeId) is { } store ? Array.Find(store.StoreProducts, match) ?? QZRLookup.Missing<QZRStoreProduct>(whenMissing) : null;
}
