namespace JyCommon;

/// <summary>The store that sells coin packs. It answers like <see cref="INativeSide"/>.</summary>
public interface IBilling
{
    /// <summary>
    /// Takes the SKUs joined by "|". Answered by "InitBillingBack" with a status, and by "InitPrices" with pairs of SKU and
    /// price, all joined by "|".
    /// </summary>
    void Init(string skus);

    /// <summary>Answered by "PayResult" with the SKU, and only for a confirmed purchase.</summary>
    void Pay(string sku);
}
