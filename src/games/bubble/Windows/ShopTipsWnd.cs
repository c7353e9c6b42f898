namespace QuilloLevel;

/// <summary>Offers one piece of a tool that has run out, for a video or for coins.</summary>
public sealed class ShopTipsWnd() : BubbleGameWnd("ShopTipsWnd")
{
    private Tool _tool = Tool.Rainbow;

    public override BannerMask _CanShowAdsBanner => BannerMask.BigTop | BannerMask.Bottom;

    /// <summary>Call it after opening: 0 rainbow, 1 lightning, 2 bomb, 3 fireball.</summary>
    public void SetValue(int type)
    {
        _tool = Tool.All.ElementAtOrDefault(type) ?? _tool;
        SetTitle(_tool.Card.Name);
        _Wnd.Child("_Desc")._MText = _tool.Card.Description;
        _Wnd.Child("_Item1").Icon = _Wnd.Child("_Item2").Icon = _tool.Card.Icon;
        _Wnd.Child("_Item2/_BuyBtn").Text = _tool.Price.ToString();
    }

    protected override void OnOpen()
    {
        _Wnd.Child("_Item1/_LookAdsBtn").OnClick(OnLookAds);
        _Wnd.Child("_Item2/_BuyBtn").OnClick(OnBuy);
        base.OnOpen();
    }

    // The offer stays open for more, but a tap that comes while the last purchase is still being shown is part of that purchase.
    private void OnBuy()
    {
        Transition bought = _Wnd.Child<Component>("_Item2").Transition("bought");
        if (bought.IsPlaying) return;
        if (Msg.GetCoins() < _tool.Price)
        {
            OpenShop();
            return;
        }

        _tool.Add(1);
        Msg.UseCoin(_tool.Price);
        bought.Play();
    }

    private void OnLookAds() => Rewards.ForVideo(OnWatched);

    private void OnWatched()
    {
        _tool.Add(1);
        Close();
    }
}
