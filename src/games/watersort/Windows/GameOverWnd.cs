/*
 * Runs the end-of-level window, where a pointer swings over five prize zones until a watched video
 * pays the lit one. Opening the window wires the buttons and starts the sweep, whose updates keep
 * _zone, the lit label and the button's amount in step. A watched video stops the sweep, credits
 * the coins and closes the window once the flight lands; declining closes it directly. Either way
 * OnClose hands over to nextLevel.
 */
namespace WaterSort;

/// <summary>The end of a level. A pointer sweeps over five prizes, and a video stops it and pays the one it points at.</summary>
/// <param name="nextLevel">Runs when the window closes, with or without the prize.</param>
internal sealed class GameOverWnd(Action nextLevel) : UIBase
{
    private const int Experience = 10;
    private const int LastLevelWithoutAd = 5;
    private const float SweepSeconds = 1.2f;

    /// <summary>Each zone's right end along the pointer's x, which still belongs to it, and its prize.</summary>
    private static readonly (float End, int Coins)[] Zones = [(120, 90), (200, 120), (240, 150), (320, 120), (440, 90)];

    private Controller[] _ItemLabs = [];
    private Button _StartBtn = null!;
    private Node _TopBtn = null!;
    private Tween? _Tweener;
    private int _zone;

    public override string _PkgName => "Game";

    public override string _WndName => "GameOverWnd";

    /// <summary>The coins pointed at.</summary>
    private int _CurNum => Zones[_zone].Coins;

    public static int ZoneAt(float x)
    {
        // Ends are inclusive and must ascend: x = 120 gives zone 0, 121 gives zone 1, and anything
        // past 440 stays in zone 4.
        int zone = 0;
        while (zone < Zones.Length - 1 && x > Zones[zone].End) zone++;
        return zone;
    }

    public override bool OnUpdate(int tick)
    {
        // Asked anew on each update, since a video can become available while the window is open.
        _StartBtn.Enabled = Msg.HasVideo();
        return base.OnUpdate(tick);
    }

    protected override void OnOpen()
    {
        Msg.Send(MsgInt.UpLv, Experience);
        _StartBtn = _Wnd.Child<Button>("_StartBtn");
        _StartBtn.OnClick(() => Msg.ShowVideo(OnVideo));
        Node decline = _Wnd.Child("_NoThinkBtn");
        decline.OnClick(Close);
        decline._MText = "不用了，谢谢";
        Msg.Send(MsgID.RefashPhb);
        // Must follow the lookup of _StartBtn, because Light writes the prize on it.
        StartWheel();
        base.OnOpen();
    }

    protected override void OnShow()
    {
        Msg.PlaySound("water-胜利");
        Victory_Right.Get(new Vector2(Stage.Width, -Stage.Height / 2), 1, 1);
        Victory_Left.Get(new Vector2(0, -Stage.Height / 2), 1, 1);
        Node title = _Wnd.Child("title");
        title.Text = MutilLge.Format("关卡{0}{1}完成!", GameParams._CurLv, "\n[color=#FBDC02]") + "[/color]";
    }

    protected override void OnClose()
    {
        // Level 5 still closes without an ad; level 6 is the first to request one.
        if (GameParams._CurLv > LastLevelWithoutAd) Msg.ShowInterstitial(null);
        nextLevel();
        base.OnClose();
    }

    private void StartWheel()
    {
        _Wnd.Child("_DescLabel")._MText = "获得金币奖励";
        Component wheel = _Wnd.Child<Component>("zhuanpan");
        _ItemLabs = new Controller[Zones.Length];
        for (int i = 0; i < Zones.Length; i++)
        {
            Component label = wheel.Child<Component>($"t{i}");
            label.Text = Zones[i].Coins.ToString();
            _ItemLabs[i] = label.Controller("_Model");
        }

        _TopBtn = wheel.Child("_TopBtn");
        // Lit by hand once, as OnPointerMoved acts only on a change and _zone starts at 0.
        Light(ZoneAt(_TopBtn.X));
        _Tweener = _TopBtn.TweenX(Zones[^1].End, SweepSeconds).Eased(Ease.QuadInOut).Repeated(Tween.Forever, yoyo: true)
            .OnUpdate(OnPointerMoved);
    }

    private void OnPointerMoved()
    {
        if (ZoneAt(_TopBtn.X) != _zone) Light(ZoneAt(_TopBtn.X));
    }

    private void Light(int zone)
    {
        _zone = zone;
        _StartBtn.Text = _CurNum.ToString();
        for (int i = 0; i < _ItemLabs.Length; i++) _ItemLabs[i].On = i == zone;
    }

    private void OnVideo(bool watched)
    {
        // Without a full view the sweep goes on and the player may try again.
        if (!watched) return;

        // The pointer stops before the prize is read, and touch stays off until Landed, so the
        // window can't be tapped shut during the flight.
        _Tweener?.Kill();
        DisTouch();
        int prize = _CurNum;
        this.Credit(prize, $"倒水结算转盘={prize}");
        this.ShowFlight(AppParam.offxy, Landed);
    }

    private void Landed()
    {
        CanTouch();
        Close();
    }
}
