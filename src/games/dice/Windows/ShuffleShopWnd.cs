/*
 * Sells shuffles along two paths that meet in Grant, which adds them and closes the window. Buy
 * pays with coins at the price from SetPrice, and the other button grants after a video.
 */
namespace Dice;

/// <summary>Sells five shuffles for a video or for coins.</summary>
internal sealed class ShuffleShopWnd : UIBase
{
    private const int Shuffles = 5;
    private const int MaxPrice = 600;

    /// <summary>
    /// Set in OnOpen; ChangeLge and OnUpdate use it unchecked, so neither may run earlier.
    /// </summary>
    private Button _lookAdsBtn = null!;
    private int _price;

    public override string _PkgName => "Game";

    public override string _WndName => "ShuffleShop";

    public void SetPrice(int coins)
    {
        // The clamped price is both shown and charged: 750 becomes 600, and a negative one becomes
        // 0.
        _price = Math.Clamp(coins, 0, MaxPrice);
        _Wnd.Child("_Buy").Text = _price.ToString();
    }

    public override void ChangeLge()
    {
        SetTitle("刷新[大]");
        _Wnd.Child("Desc").MTextFormat("增加{0}次来帮你", Shuffles);
        _lookAdsBtn._MText = "免费[大]";
    }

    public override bool OnUpdate(int tick)
    {
        // Checked at every update, so the button follows whether a video is available.
        _lookAdsBtn.Enabled = Msg.HasVideo();
        return true;
    }

    protected override void OnOpen()
    {
        _Wnd.Child("Count").Text = $"+{Shuffles}";
        _Wnd.Child("_Buy").OnClick(Buy);
        _lookAdsBtn = _Wnd.Child<Button>("_LookAdsBtn");
        _lookAdsBtn.OnClick(() => Rewards.ForVideo(Grant));
        base.OnOpen();
    }

    private void Buy()
    {
        if (Msg.UseCoin(_price)) Grant();
        else OpenShop();
    }

    private void Grant()
    {
        GlobalData._ShuffleCount += Shuffles;
        Close();
    }
}
