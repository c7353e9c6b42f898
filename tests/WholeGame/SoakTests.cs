/*
 * Tests the soak run itself: a healthy game must yield no finding and the same actions again for
 * the same seed, and a planted fault must be found. Faults pairs a name with the text expected in
 * the finding and with the action that Soak.Run is given to plant the trouble.
 */
namespace Pomelu.Tests.WholeGame;

public class SoakTests
{
    /// <summary>
    /// Tween.After puts a throw or a log line into a later frame of the game, so that it does not
    /// come out of the planting call itself.
    /// </summary>
    private static readonly Dictionary<string, (string Finding, Action<HeadlessHost> Plant)> Faults = new()
    {
        ["exception"] = ("DivideByZeroException", _ => Tween.After(1, () => throw new DivideByZeroException())),
        ["error line"] = ("Logged: Planted", _ => Tween.After(1, () => Log.Error("Planted"))),
        ["debt"] = ("\"JyCoin\" is negative", _ => Msg.InComeCoins(-1_000_000, "")),
        ["negative stock"] = ("\"Lv.BomNum\" is negative", _ => QuilloLevel.Tool.Bomb.Add(-1000)),
        ["blocked screen"] = ("has taken no touch", _ => Stage.Root.Touchable = false),
        ["blocked game"] = ("DiceMain has taken no move", game => InDice(game, () => Dice.GlobalData._Start = false)),
        ["ignored moves"] = ("moves have left", game => InDice(game, () => Input.Lift(Input.Position))),
        ["dead end"] = ("No way out of Trap", _ => Stage.Root.Child<Component>(nameof(UIRoot)).Add(Trap())),
        ["buried window"] = ("buried: Trap below", _ => Stage.Root.Child<Component>(nameof(UIRoot)).Insert(0, Trap())),
        ["leak"] = ("keeps growing", Leak),
    };

    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    [Fact]
    public void A_short_run_is_clean_and_the_same_every_time()
    {
        SoakReport report = Soak.Run(seed: 2, minutes: 15);
        Assert.True(report.Finding is null, $"{report}");
        Assert.Equal(report.Actions, Soak.Run(seed: 2, minutes: 15).Actions);
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_planted_fault_is_found(string fault)
    {
        // The long run gives slow faults time to show: the leak adds a node every 20 seconds,
        // about 1,200 in 400 minutes.
        SoakReport report = Soak.Run(seed: 4, minutes: 400, Faults[fault].Plant);
        Assert.Contains(Faults[fault].Finding, report.Finding);
        Assert.Contains("FAILED with seed 4", $"{report}");
    }

    /// <summary>Enters the dice game, and from then on does something in every frame.</summary>
    private static void InDice(HeadlessHost game, Action action)
    {
        DicePlayer.Enter(game);
        // The tween has no end action and repeats forever; it serves only for its update in each
        // frame.
        Tween.After(1, null).Repeated(Tween.Forever).OnUpdate(action);
    }

    private static Button Trap()
    {
        // The button covers the whole stage and its click does nothing. Added last it lies on top
        // as a dead end; inserted at 0 it lies beneath the rest.
        var trap = new Button { Name = nameof(Trap), Size = Stage.Size };
        trap.OnClick(() => { });
        return trap;
    }

    /// <summary>The plainest leak: a node for every few seconds, hidden and never removed.</summary>
    private static void Leak(HeadlessHost game)
    {
        Stage.Root.Add(new Graph { Visible = false });
        Tween.After(20, () => Leak(game));
    }
}
