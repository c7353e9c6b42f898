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

    [Fact]
    public void Every_other_message_has_a_handler_once_the_lobby_shows() => Launch.Game(game =>
    {
        game.EnterLobby();
        var members = (List<IMessager>)typeof(MessageCenter)
            .GetField("_Msgr", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

        IEnumerable<MsgID> unbound = Enum.GetValues<MsgID>().Where(id => !members.Any(member => member.TryValue(id, out _)));
        Assert.Equal(Unheard, unbound.Select(id => id.ToString()));
    });
}
