/*
 * Checks the message bus and what is built on it: who handles a message and in what order, whose
 * answer counts, how results convert, how pools reuse objects, and how games react to a pause.
 * Tests bind handlers through Listener, send through Msg, and compare the answer or a list of what
 * was heard. Messages and results are pooled, and MessageCenter.OnUpdate resets the results handed
 * out, so they must be read before the next update. Each test has an engine launch of its own.
 */
namespace Pomelu.Tests.Framework;

public class BusTests
{
    [Fact]
    public void Handlers_run_in_joining_order_and_the_last_one_answers() => Launch.Engine(_ =>
    {
        var first = new Listener();
        IMsgRst? overruled = null;
        first.Bind(MsgInt.TaskRed, msg =>
        {
            // Neither a nested send of the same kind nor a member that joins now may disturb this send.
            Assert.Null(Msg.Send(MsgInt.UpLv, 99));
            new Listener().Bind(MsgID.GetLv, () => { });
            // Keeps the first answer, 4, to show that it was made but lost to the later handler's
            // 5.
            return overruled = MsgRstInt.Get(msg._Value);
        });
        // The same listener already handles this message, so the second binding is ignored, even
        // though it uses the key without a value.
        first.Bind(MsgID.TaskRed, () => Assert.Fail("The first binding stays."));
        new Listener().Bind(MsgInt.TaskRed, msg => MsgRstInt.Get(msg._Value + 1));

        IMsgRst answer = Msg.Send(MsgInt.TaskRed, 4)!;
        Assert.Equal((4, 5), (overruled!._I, answer._I));

        // One update gives back both results, the overruled one as well as the answer.
        new MessageCenter().OnUpdate(0);
        Assert.True(overruled._Reseted && answer._Reseted);

        // A last handler that returns nothing still decides the answer: the send gives null
        // although two others returned numbers.
        new Listener().Bind(MsgID.TaskRed, () => { });
        Assert.Null(Msg.Send(MsgInt.TaskRed, 4));
    });

    /// <summary>The bus remembers who handles each message, and must still see one that joins, or binds it, during its send.</summary>
    [Fact]
    public void A_member_that_binds_a_message_during_its_send_takes_part_in_it() => Launch.Engine(_ =>
    {
        List<string> heard = [];
        var first = new Listener();
        first.Bind(MsgInt.TaskRed, msg =>
        {
            heard.Add($"first {msg._Value}");
            // The entry above is already added, so the count is 1 only in the very first call and
            // a single newcomer joins. It hears the send that is under way.
            if (heard.Count == 1) new Listener().Bind(MsgInt.TaskRed, later => heard.Add($"newcomer {later._Value}"));
            return null;
        });
        var second = new Listener();
        // Here a listener that joined early binds late. Its place follows from when it joined and
        // not from when it bound, so "second 3" comes before "newcomer 3".
        second.Bind(MsgID.GetLv, () => second.Bind(MsgInt.TaskRed, later => heard.Add($"second {later._Value}")));

        Msg.Send(MsgInt.TaskRed, 1);
        Msg.Send(MsgInt.TaskRed, 2);
        Msg.Send(MsgID.GetLv);
        Msg.Send(MsgInt.TaskRed, 3);

        Assert.Equal(["first 1", "newcomer 1", "first 2", "newcomer 2", "first 3", "second 3", "newcomer 3"], heard);
    });

    // A handler of the wrong kind does not compile: a message's key names the kind that both its senders and its handlers use.
    [Fact]
    public void A_message_of_two_kinds_reaches_the_handler_of_the_kind_it_carries() => Launch.Engine(_ =>
    {
        List<string> heard = [];
        // An optional binding takes the message with or without a value, and gets null for the
        // latter.
        new Listener().BindOptional(MsgInt.OpenBubble, level =>
        {
            heard.Add($"level {level?._Value.ToString() ?? "none"}");
            return null;
        });
        new Listener().Bind(
            MsgInt.TextTop, MsgInt2Cb.TextTop, line => heard.Add($"line {line._Value}"), faded => heard.Add($"faded {faded._Value1}"));

        Msg.Send(MsgInt.OpenBubble, 3);
        Msg.Send(MsgID.OpenBubble);
        Msg.Send(MsgInt.TextTop, 1);
        Msg.Send(MsgInt2Cb.TextTop, 2, 1, null);
        // TextTop is bound for two kinds that carry values, so this plain send reaches neither
        // handler and adds no line.
        Msg.Send(MsgID.TextTop);

        Assert.Equal(["level 3", "level none", "line 1", "faded 2"], heard);
        // Both keys of a double binding must name the same message.
        Assert.Throws<ArgumentException>(() => new Listener().Bind(MsgInt.TextTop, MsgInt2Cb.OpenContinue, _ => { }, _ => { }));
    });

    [Fact]
    public void Results_read_by_their_own_rules() => Launch.Engine(_ =>
    {
        (IMsgRst Result, int Number, bool Truth, string Text)[] cases =
        [
            (MsgRstInt.One, 1, true, "1"),
            (MsgRstInt.Get(2), 2, false, "2"),
            (MsgRstLong.Get((1L << 32) + 5), 5, true, "4294967301"),
            (MsgRstFloat.Get(-1.5f), -1, false, "-1.5"),
            (MsgRstBool.Get(true), 1, true, "True"),
            (MsgRstStr.Get("1"), 0, false, "1"),
        ];
        // The long 4294967301 is 2^32 + 5, so its low 32 bits read as 5, and -1.5 is cut towards
        // zero. Truth differs by type: the int 2 is false while that long is true. The text "1"
        // isn't parsed, and reads as 0 and false.
        Assert.All(cases, row => Assert.Equal((row.Number, row.Truth, row.Text), (row.Result._I, row.Result._B, row.Result._S)));
    });

    [Fact]
    public void A_pool_hands_out_its_oldest_object_and_never_one_twice() => Launch.Engine(_ =>
    {
        MsgString first = MsgString.Get(MsgID.TextTip, "a");
        MsgString second = MsgString.Get(MsgID.TextTip, "b");
        // The first object is returned twice with a null after it. Neither may add an entry to the
        // pool, or the third Get below would hand out an object already in use.
        foreach (IPool? item in new[] { first, first, null, second }) PoolsMgr.Reset(item);

        Assert.Null(first._Value);
        Assert.Same(first, PoolsMgr.Get<MsgString>());
        Assert.Same(second, PoolsMgr.Get<MsgString>());
        Assert.DoesNotContain(PoolsMgr.Get<MsgString>(), new[] { first, second });
    });

    [Fact]
    public void Sends_timers_and_preferences_allocate_nothing_once_warm() => Launch.Engine(game =>
    {
        Scene.Create("main").Add<TimeMgr>().Owner.Add<PrefsMgr>();
        var bus = new MessageCenter();
        int sum = 0;
        new Listener().Bind(MsgInt3.ElsAddScore, msg => MsgRstInt.Get(msg._Value3));
        // Updating the bus from the timer returns the results to their pool while the game runs,
        // so that later sends can reuse them.
        TimeMgr.AddEvent(TimeState.Index, (tick, _) => bus.OnUpdate(tick));
        TimeMgr.AddEvent(TimeState.Float, (_, _) => sum += Msg.Send(MsgInt3.ElsAddScore, 0, 0, PrefsMgr.GetInt("gain", 1))!._I);
        TimeMgr.AddInterEvent((_, _) => Msg.PlaySound("unheard"), 16, TimeEvent.Endless);

        // The first 100 frames fill pools and buffers. With the 100 measured ones they make 200
        // sends, each adding the fallback 1 for the missing preference.
        game.Step(100);
        Assert.Equal(0, Allocations.InEach(100, () => game.Step()));
        Assert.Equal(200, sum);
    });

    [Fact]
    public void Only_the_running_game_answers_a_pause() => Launch.Engine(_ =>
    {
        Game idle = new(1), running = new(2);
        idle.InitMgr();
        running.InitMgr();
        List<int> opened = Listener.Record(MsgInt.OpenPauseWnd, msg => msg._Value);

        running.Start(MsgNil.Get(MsgID.OpenDiceWnd));
        Msg.Send(MsgID.Pause);
        // The second pause finds the game already paused and must not open the window again.
        Msg.Send(MsgID.Pause);
        Assert.Equal([2], opened);

        Msg.Send(MsgID.Play);
        Assert.Equal((GameCoreBase.GameCoreStatus.NONE, GameCoreBase.GameCoreStatus.PLAYER), (idle._Status, running._Status));
    });

    private sealed class Game(int tag) : GameCoreBase
    {
        public override int _Tag => tag;
    }
}
