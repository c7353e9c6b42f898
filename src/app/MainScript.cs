namespace JyCommon;

/// <summary>Where the game begins: the behaviour that a host puts on the scene object "main".</summary>
public sealed class MainScript : Behaviour
{
    private MainRoot? _Root;

    public static void Launch() => Scene.Create("main").Add<MainScript>();

    /// <summary>Arrives by name once the screen is known: its width, its height and its top inset.</summary>
    public void GameMain(int[] screen)
    {
        AppParam.SetScreen(screen[0], screen[1], screen[2]);
        Msg.Send(MsgID.OpenSplash);
    }

    protected override void OnCreate()
    {
        LgeMgr.Apply();
        Owner.Add<LogCollect>();
        Owner.Add<AutoBrightness>();
        Owner.Add<SaveNotice>();
        _Root = new MainRoot(Owner);
    }

    // This behaviour is older than the preference cache's, so the cache is flushed after the managers.
    protected override void OnQuit() => _Root?._MgrCtrl.FlushAtExit();
}
