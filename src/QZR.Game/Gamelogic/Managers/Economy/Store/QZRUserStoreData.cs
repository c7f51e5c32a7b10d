/*
 * Holds the list that QZRStoreManager.ClaimProduct appends to and whose paid amounts it sums for
 * the spender tier.
 */
namespace QZR.Gamelogic;

/// <summary>The products received on this device.</summary>
internal sealed class QZRUserStoreData : IQZRSaveData
{
    public List<UserStoreData> UserStoreDatas = [];
}

internal sealed class UserStoreData
{
    public int StoreId;
    public int ProductId;
    public string SKU = "";
    public float PaidAmount;
    public DateTime PurchasedDate;
    public string Receipt = "";
}
