using System.Reflection;

namespace Pomelu.Tests.App;

public class RegistryTests
{
    /// <summary>Messages that are announced for whoever may care, and that nobody does.</summary>
    private static readonly string[] Unheard =
    [
        "ChengjiuTip", "OpenFreeCoins", "NoClicksForLongTime", "OpenGuide", "LaunchRestart", "LaunchClose", "OpenOnOff",
        "DiceGuide", "DiceGuideHide", "DiceGuideEnd", "OpenMergeWnd", "OpenDailyResultWnd",
    ];

    /// <summary>
    /// The managers in the order of their building, which is also that of their start. Those that tick are marked; the
    /// leaderboards refresh no pages of their own, and so need no tick.
    /// </summary>
    private const string Managers = """
        MessageCenter+ LoadTableMgr UIRoot+ SplashLogic AnalyseMgr
        LogMgr ExpMgr UIPkgMgr TaskMgr+ AdsCtrl PauseMgr ShaderUtils PhbMrg ShopMgr SoundMgr VibratorMgr SettingMgr GoodMgr+
        ShareMgr ChengjiuMgr UserSDKMgr MainLogic BeizerMgr+ StopMgr GameEventListen+ ElsVexa+ AutoMgr DiceMgr+ ContinueMgr+
        ShuffleShopMgr+ StartMgr+ ReplayMgr+ MaskMgr+ DiceResultMgr+ GameToolMgr+ EventListen+ FallingEventMgr+
        ZiravodEventListen+
        """;

    /// <summary>Managers that talk only through their own static members.</summary>
    private static readonly string[] OffTheBus = ["MessageCenter", "UIPkgMgr", "ShaderUtils", "UserSDKMgr"];

    [Fact]
    public void Managers_are_built_started_ticked_and_heard_in_their_fixed_order() => Launch.Game(game =>
    {
        game.EnterLobby();
        string[] managers = Managers.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
        string[] names = [.. managers.Select(manager => manager.TrimEnd('+'))];
        string[] ticked = [.. managers.Where(manager => manager.EndsWith('+')).Select(manager => manager.TrimEnd('+'))];
        string[] heard = [.. names[1..5], "MgrCtrl", .. names[5..].Except(OffTheBus)];
        object registry = Members().OfType<MgrCtrl>().Single();

        Assert.Equal(names, NamesOf(registry, "_managers"));
        Assert.Equal(ticked, NamesOf(registry, "_ticked"));
        Assert.Equal(heard, Members().Select(member => member.GetType().Name).Take(heard.Length));
    });

    [Fact]
    public void Every_other_message_has_a_handler_once_the_lobby_shows() => Launch.Game(game =>
    {
        game.EnterLobby();
        IEnumerable<MsgID> unbound = Enum.GetValues<MsgID>().Where(id => !Members().Any(member => member.TryValue(id, out _)));
        Assert.Equal(Unheard, unbound.Select(id => id.ToString()));
    });

    private static List<IMessager> Members() =>
        (List<IMessager>)typeof(MessageCenter).GetField("_Msgr", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    private static IEnumerable<string> NamesOf(object registry, string list) =>
        ((System.Collections.IEnumerable)typeof(MgrCtrl).GetField(list, BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(registry)!).Cast<object>().Select(manager => manager.GetType().Name);
}
