/*
 * Describes stores and their products as loaded by QZRStoreManager, which finds a product by its
 * store plus either SKU or product id.
 */
namespace QZR.Gamelogic;

/// <summary>The catalogue of products, by store.</summary>
internal sealed class QZRStoresConfig
{
    public QZRStoreConfig[] StoreConfigs = [];
}

internal sealed class QZRStoreConfig
{
    public int StoreId;
    public string Title = "";
    public QZRStoreProduct[] StoreProducts = [];
}

internal sealed class QZRStoreProduct
{
    public int ProductID;
    public string SKU = "";
    public string ArtName = "";
    public string SellingPriceText = "";
    /// <summary>
    /// Copied into the purchase record on a claim, where it counts towards the spender tier.
    /// </summary>
    public float SellingPriceFloat;
    public int PurchaseCap = -1;
    public QZRScoreHelper[]? ScoreRewards;
    public QZRHeroHelper[]? HeroRewards;
}

/// <summary>A reference to a product.</summary>
internal sealed class QZRStoreHelper
{
    public string Sku = "";
    public int StoreID;
}
