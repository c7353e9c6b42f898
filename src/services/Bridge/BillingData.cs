namespace JyCommon;

/// <summary>Holds the coin packs' product ids, and starts the store with them once the bridge exists.</summary>
public sealed class BillingData : Behaviour
{
    private readonly string[] SKUS = AppSettings.Products;

    public static BillingData? inst { get; private set; }

    /// <summary>Buys the pack at an index. The callback comes only when the purchase is confirmed.</summary>
    public static void Pay(int index, Action<bool> callback)
    {
        if (inst?.SKUS.ElementAtOrDefault(index) is { } sku) SDKUtils.inst.Pay(sku, callback);
    }

    protected override void OnStart()
    {
        inst = this;
        SDKUtils.inst.InitBilling(string.Join(Fields.Separator, SKUS));
    }
}
