/*
 * Checks independent helpers for time texts, stage coordinates, button flashes and random orders;
 * the tests share no state of their own.
 */
namespace Pomelu.Tests.Framework;

public class UtilityTests
{
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(65, "01:05")]
    [InlineData(6000, "100:00")]
    public void Seconds_read_as_minutes_and_seconds(int seconds, string text) => Assert.Equal(text, StaticTool._STime(seconds));

    [Fact]
    public void Stage_points_are_true_whatever_the_pivots() => Launch.Engine(_ =>
    {
        // With its pivot in the middle and a scale of 2, the parent's top left corner lies at 300
        // - 0.5·200·2 = 100 across and 300 - 0.5·100·2 = 200 down.
        Component parent = Stage.Root.Add(new Component { Size = new(200, 100), Position = new(300, 300), Scale = new(2) });
        parent.SetPivot(0.5f, 0.5f, asAnchor: true);
        Node node = parent.Add(new Node { Position = new(100, 40), Size = new(60, 20) });
        node.SetPivot(1, 1, asAnchor: true);

        // The pivot is at (100, 40) in the parent, so it lands on 100 + 2·100 = 300 and 200 + 2·40
        // = 280. With isPivotCenter off, the result is the middle of the node: (70, 30) inside the
        // parent, or (240, 260).
        Assert.Equal(new Vector2(300, 280), node.Local2Global());
        Assert.Equal(new Vector2(240, 260), node.Local2Global(isPivotCenter: false));
        Assert.Equal(new Vector2(240, 240), node.Local2Root());

        CommonUtils.SetParent(node, Stage.Root.Add(new Component { Position = new(10, 20) }));
        // The node keeps its pivot on the same stage point: (300, 280) less the new parent's (10,
        // 20).
        Assert.Equal(new Vector2(290, 260), node.Position);
    });

    [Theory]
    [InlineData(-1, false)]
    [InlineData(24, true)]
    [InlineData(23, false)]
    public void Only_a_system_above_version_23_flashes_its_buttons(int version, bool flashes) => Launch.Engine(_ =>
    {
        // A flash from before, which the reset takes away whatever the system.
        var button = new Image("ui://coin");
        OsVersion.Number = 24;
        ShaderUtils.SetFlash(button);
        OsVersion.Number = version;
        ShaderUtils.ResetShader(button);
        ShaderUtils.SetFlash(button);
        Assert.Equal(flashes, button.Flash is not null);
    });

    [Fact]
    public void Each_random_order_holds_every_number_once() => Launch.Engine(_ =>
    {
        int[] first = [.. CommonUtils.RandomNum(20)];
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
        Assert.NotEqual(first, CommonUtils.RandomNum(20));
        Assert.Empty(CommonUtils.RandomNum(0));
    });
}
