namespace JyCommon;

/// <summary>The base of a game's controller. Every controller hears a pause, and only the one that is running reacts.</summary>
public abstract class GameCoreBase : MessagerBase, IMgr, ITime
{
    public enum GameCoreStatus
    {
        NONE,

        /// <summary>Running.</summary>
        PLAYER,

        /// <summary>Paused.</summary>
        STOP,
        OVER,
    }

    public GameCoreStatus _Status { get; set; }

    /// <summary>The game's name in analytics.</summary>
    public virtual string _GameTitle => "NULL";

    /// <summary>Selects the pause window: 1 block puzzle, 2 dice merge, 3 water sort, 4 bubble shooter, 5 falling blocks.</summary>
    public virtual int _Tag => 0;

    public virtual void InitMgr()
    {
        Bind(MsgID.Pause, Pause);
        Bind(MsgID.Play, Play);
    }

    public virtual bool OnUpdate(int tick) => true;

    public virtual IMsgRst? Start(IMsg msg)
    {
        _Status = GameCoreStatus.PLAYER;
        Msg.PlaySound("Vexa-开始");
        Msg.AnalyticsLog("Enter_Game", _GameTitle);
        return null;
    }

    public virtual IMsgRst? Pause(IMsg msg)
    {
        if (_Status == GameCoreStatus.PLAYER)
        {
            _Status = GameCoreStatus.STOP;
            Msg.Send(MsgInt.OpenPauseWnd, _Tag);
        }

        return MsgRstInt.One;
    }

    public virtual IMsgRst? Play(IMsg msg)
    {
        if (_Status == GameCoreStatus.STOP) _Status = GameCoreStatus.PLAYER;
        return MsgRstInt.One;
    }

    public virtual IMsgRst? Restart(IMsg msg)
    {
        Msg.CompleteTask(TaskType.Daily_PlayGame);
        return null;
    }

    public virtual IMsgRst? Over(IMsg msg) => End();

    public virtual IMsgRst? Close(IMsg msg) => End();

    private MsgRstInt End()
    {
        _Status = GameCoreStatus.OVER;
        return MsgRstInt.One;
    }
}
