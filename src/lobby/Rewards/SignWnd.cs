/*
 * Keeps a seven-step prize calendar in two stored numbers: the day of the last claim and the index
 * of the prize that comes next. OnOpen wires a plain claim and a claim after a video, then
 * ShowWeek paints the items from those numbers. Claim advances both, repaints and only then pays
 * out coins or bottles. A missed day costs nothing, as the index moves only with a claim.
 */
namespace JyCommon;

/// <summary>The seven-day gift: one prize a day, doubled by a video. After the seventh the week begins again.</summary>
internal sealed class SignWnd : UIBase
{
    private const string DayKey = "_SignDay";
    private const string IndexKey = "_DayIndex";
    private const int VideoFactor = 2;

    private static readonly Prize[] Prizes =
        [new(50), new(80), new(1, IsBottles: true), new(120), new(2, IsBottles: true), new(160), new(300)];

    /// <summary>
    /// The numbers serve as pages of each item's "state" controller, so their order must match the
    /// pages there.
    /// </summary>
    private enum DayState
    {
        ToCome,
        Today,
        Taken,
    }

    public override string _PkgName => "WaterSort";

    public override string _WndName => "SignWnd";

    protected override bool CoversCoinBtnBelow => true;

    private static bool IsTakenToday => PrefsMgr.GetInt(DayKey) == TimeUtils._Day;

    /// <summary>The day of the week whose prize is claimed next, from 0.</summary>
    private static int NextDay => Math.Clamp(PrefsMgr.GetInt(IndexKey), 0, Prizes.Length - 1);

    protected override void OnOpen()
    {
        _Wnd.Child("_ClaimBtn").OnClick(() => Claim(1));
        _Wnd.Child("_LookAdsBtn").OnClick(() => Rewards.ForVideo(() => Claim(VideoFactor)));
        _Wnd.Child("_LookAdsBtn").MTextFormat("领取 x{0}", VideoFactor);
        ShowWeek();
        base.OnOpen();
    }

    private void ShowWeek()
    {
        // A claim has already moved NextDay on, so today's item is the one before it. After the
        // seventh prize the index is 0, and (0 + 7 - 1) % 7 gives 6, the last item.
        int today = IsTakenToday ? (NextDay + Prizes.Length - 1) % Prizes.Length : NextDay;
        foreach ((int day, Prize prize) in Prizes.Index())
        {
            Component item = _Wnd.Child<Component>($"item{day}");
            DayState state = day > today ? DayState.ToCome : day < today || IsTakenToday ? DayState.Taken : DayState.Today;
            item.Controller("state").Page = (int)state;
            item.Child("day").MTextFormat(day == today ? "今日" : "第{0}天", day + 1);
            item.Text = $"+{prize.Amount}";
            if (prize.IsBottles) item.Icon = Packages.Address(_PkgName, "sign-bottle");
        }

        _Wnd.Controller("taken").On = IsTakenToday;
    }

    private void Claim(int factor)
    {
        // Read before the index moves on, because the prize and its picture belong to the day
        // being claimed.
        int day = NextDay;
        int amount = factor * Prizes[day].Amount;
        PrefsMgr.SetInt(DayKey, TimeUtils._Day);
        PrefsMgr.SetInt(IndexKey, (day + 1) % Prizes.Length);
        ShowWeek();

        Node picture = _Wnd.Child($"item{day}/icon");
        if (Prizes[day].IsBottles)
        {
            WaterSort.GameParams.AddDefineNum(amount);
            this.ShowFlight(picture);
        }
        else
        {
            this.Credit(amount, $"签到奖励：{amount}");
            this.ShowFlight(picture.GlobalCenter);
        }
    }

    /// <summary>Coins, or extra bottles for the water sort.</summary>
    private sealed record Prize(int Amount, bool IsBottles = false);
}
