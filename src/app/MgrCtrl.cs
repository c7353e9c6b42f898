namespace JyCommon;

/// <summary>
/// The registry: it builds every manager, a few at once and the rest when the splash asks, and ticks them. The order of the
/// two lists is the order on the bus, of <see cref="IMgr.InitMgr"/> and of the tick.
/// </summary>
public sealed class MgrCtrl : MessagerBase
{
    private readonly List<IMgr> _managers = [];
    private readonly List<ITime> _ticked = [];
    private bool _isComplete;

    public MgrCtrl()
    {
        InitSingleMgr(FirstPhase());
        MessageCenter._BindMessger(this);
        Bind(MsgID.InitMgrCtrl, Init);
        TimeMgr.AddEvent(TimeState.Index, OnUpdate);
    }

    /// <summary>Lets the managers hand over what is still pending. One that fails doesn't cost the others their turn.</summary>
    public void FlushAtExit()
    {
        foreach (IExitFlush manager in _managers.OfType<IExitFlush>().OrderBy(manager => manager.ExitStep))
            Log.Guard(manager.FlushAtExit);
    }

    /// <summary>The registry joins the bus only after the first managers.</summary>
    protected override void InitBind() { }

    private static IMgr[] FirstPhase() =>
    [
        new MessageCenter(),
        new LoadTableMgr(),
        new UIRoot(),
        new SplashLogic(),
        new AnalyseMgr(),
    ];

    private static IMgr[] SecondPhase() =>
    [
        new LogMgr(),
        new ExpMgr(),
        new UIPkgMgr(),
        new TaskMgr(),
        new AdsCtrl(),
        new PauseMgr(),
        new ShaderUtils(),
        new PhbMrg(),
        new ShopMgr(),
        new SoundMgr(),
        new VibratorMgr(),
        new SettingMgr(),
        new GoodMgr(),
        new ShareMgr(),
        new ChengjiuMgr(),
        new UserSDKMgr(),
        new MainLogic(),
        new BeizerMgr(),
        new StopMgr(),
        new WaterSort.GameEventListen(),
        new ELS.ElsVexa(),
        new AutoMgr(),
        new Dice.DiceMgr(),
        new Dice.ContinueMgr(),
        new Dice.ShuffleShopMgr(),
        new Dice.StartMgr(),
        new Dice.ReplayMgr(),
        new Dice.MaskMgr(),
        new Dice.DiceResultMgr(),
        new Dice.GameToolMgr(),
        new QuilloLevel.EventListen(),
        new Falling.FallingEventMgr(),
        new Falling.ZiravodEventListen(),
    ];

    private IMsgRst Init(IMsg msg)
    {
        if (!_isComplete)
        {
            _isComplete = true;
            InitSingleMgr(SecondPhase());
        }

        return MsgRstInt.One;
    }

    private void InitSingleMgr(IMgr[] managers)
    {
        _managers.AddRange(managers);
        _ticked.AddRange(managers.OfType<ITime>());
        foreach (IMgr manager in managers) manager.InitMgr();
    }

    // By index: the second phase begins inside a tick, and its managers get that same tick.
    private void OnUpdate(int tick, float ms)
    {
        for (int i = 0; i < _ticked.Count; i++) _ticked[i].OnUpdate(tick);
    }
}
