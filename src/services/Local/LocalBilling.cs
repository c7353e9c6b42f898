namespace JyCommon;

/// <summary>A store of the products in the settings. It takes no money, and without products it stays silent.</summary>
internal sealed class LocalBilling : IBilling
{
    private const int StatusReady = 0;

    public void Init(string skus)
    {
        if (skus == "") return;

        string[] asked = skus.Split(Fields.Separator);
        IEnumerable<string> pairs = AppSettings.Products.Zip(AppSettings.Prices)
            .Where(product => asked.Contains(product.First))
            .SelectMany(product => (string[])[product.First, product.Second]);
        MainObject.Answer(nameof(AndroidUtils.InitBillingBack), StatusReady);
        MainObject.Answer(nameof(AndroidUtils.InitPrices), string.Join(Fields.Separator, pairs));
    }

    public void Pay(string sku)
    {
        if (AppSettings.Products.Contains(sku)) MainObject.Answer(nameof(AndroidUtils.PayResult), sku);
    }
}
