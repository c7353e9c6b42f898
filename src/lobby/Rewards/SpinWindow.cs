namespace JyCommon;

/// <summary>
/// The daily lucky wheel: a free stop, then one for a video. Closing it as it slows forfeits the prize. The day's spin is stored as
/// used when the wheel comes to rest, in the same frame as its prize, so that no ending of the game keeps one without the other.
/// </summary>
internal sealed class SpinWindow : LobbyWnd
{
    private const string _SpinKey = "SpinKey";
    private const string TurningSound = "通用-大转盘";
    private const int PrizeStep = 5;
    private const int LeastSteps = 10;
    private const int MostSteps = 19;

    private readonly Wheel _wheel = new();
    private readonly int[] _Rewards = new int[Wheel.Sectors];
    private Component _ItemPanel = null!;
    private Button _SpinBtn = null!;
    private Button _SpinAdsBtn = null!;

    /// <summary>The stops pressed since the window opened.</summary>
    private int _RewardNum;

    /// <summary>The day of a stop, until the wheel is at rest.</summary>
    private int? _stopDay;

    public static bool _CanSpinDay => PrefsMgr.GetInt(_SpinKey) != TimeUtils._Day;

    public override string _WndName => "SpinWnd";

    public override void Close()
    {
        if (_Exist && _stopDay is { } day) UseUp(day);
        Msg.Send(MsgString.StopLoopSound, TurningSound);
        base.Close();
    }

    public override bool OnUpdate(int tick)
    {
        if (_wheel.Turn(tick)) OnJumpSpin();
        _ItemPanel.Rotation = _wheel._Rotates;
        return true;
    }

    protected override void OnOpen()
    {
        _RewardNum = 0;
        _stopDay = null;
        _ItemPanel = _Wnd.Child<Component>("_Root/itemPanel");
        _Wnd.Child("_CloseBtn").OnClick(Close);
        _SpinBtn = _Wnd.Child<Button>("_SpinBtn");
        _SpinBtn.OnClick(OnSpin);
        _SpinAdsBtn = _Wnd.Child<Button>("_SpinAdsBtn");
        _SpinAdsBtn.OnClick(() => Rewards.ForVideo(OnSpin));
        InitReward();
        ResetSpin();
        base.OnOpen();
    }

    private void InitReward()
    {
        for (int sector = 0; sector < _Rewards.Length; sector++)
        {
            _Rewards[sector] = Chance.Range(LeastSteps, MostSteps + 1) * PrizeStep;
            _ItemPanel.Child($"{sector}").Text = _Rewards[sector].ToString();
        }
    }

    private void ResetSpin()
    {
        _SpinBtn.Visible = _SpinBtn.Enabled = _RewardNum == 0;
        _SpinAdsBtn.Visible = _SpinAdsBtn.Enabled = _RewardNum > 0;
        _wheel.Spin();
        Msg.Send(MsgString.PlayLoopSound, TurningSound);
    }

    private void OnSpin()
    {
        _RewardNum++;
        _stopDay = TimeUtils._Day;
        _wheel.Brake();
        _SpinBtn.Enabled = _SpinAdsBtn.Enabled = false;
        Msg.PlaySound("通用-转盘停止");
        Msg.Send(MsgString.StopLoopSound, TurningSound);
    }

    private static void UseUp(int day) => PrefsMgr.SetInt(_SpinKey, day);

    private void OnJumpSpin()
    {
        int sector = Wheel.SectorAt(_wheel._Rotates);
        int prize = _Rewards[sector];
        UseUp(_stopDay ?? TimeUtils._Day);
        _stopDay = null;
        DisTouch();
        this.Credit(prize, reason: null);
        this.ShowFlight(_ItemPanel.Child($"{sector}/icon").GlobalCenter, Landed);
    }

    private void Landed()
    {
        CanTouch();
        if (_RewardNum > 1) Close();
        else if (_Exist && !IsClosing) ResetSpin();
    }
}
