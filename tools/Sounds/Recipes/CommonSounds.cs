/*
 * Declares the clips that are not tied to one game, in two arrays that SoundBank files under "ui"
 * and "reward". Most recipes are one-shots written out in place; Praise and Wheel hold the two
 * sounds that need more. The wheel is the one loop here, so Render wraps what rings past its end
 * onto its start, and its length has to match the rhythm that Wheel plays.
 */
using static Pomelu.Tools.Sounds.Instruments;
using static Pomelu.Tools.Sounds.Level;
using static Pomelu.Tools.Sounds.Noises;
using static Pomelu.Tools.Sounds.Note;
using static Pomelu.Tools.Sounds.Phrases;

namespace Pomelu.Tools.Sounds;

/// <summary>What the lobby and all the games share.</summary>
internal static class CommonSounds
{
    /// <summary>
    /// Should stay a multiple of 2 and of 6: Wheel alternates two knocks and cycles through six
    /// notes, and another count would break the pattern where the loop starts over.
    /// </summary>
    private const int WheelPegs = 12;
    private const double WheelPegSeconds = 0.08;

    /// <summary>
    /// In no-move, the low pluck lands with the last of the three notes: they start 0.17 s apart,
    /// so the third comes at 0.34 s. A new spacing needs a new delay.
    /// </summary>
    public static readonly Recipe[] Interface =
    [
        new("通用点击（界面）", "click", Faint, () => Marimba(G5, 0.17) + Bubble(420, 0.07) * 0.5),
        new("通用-倒计时", "countdown", Soft, () => (Knock(A5.Hz()) + Kalimba(A5, 0.3) * 0.5).InRoom()),
        new("结束合计时", "countdown-low", Soft, () => (Knock(E5.Hz()) + Kalimba(E5, 0.3) * 0.5).InRoom()),
        new("通用-失败", "no-move", Normal, () => (Run(Marimba, 0.17, 0.8, E5, C5, A4) + Pluck(A3, 0.9).After(0.34) * 0.6).InRoom()),
        new("刷新", "shuffle", Soft, () => Whoosh(600, 3200, 0.35) + Run(Kalimba, 0.05, 0.3, D5, G5, D6).After(0.12) * 0.6),
        new("通用-大转盘", "wheel-loop", Soft, Wheel, LoopSeconds: WheelPegs * WheelPegSeconds),
        new("通用-转盘停止", "wheel-stop", Normal, () => (Knock(520) * 0.7 + Run(Bell, 0.11, 1.0, G5, C6).After(0.04)).InRoom()),
        new("2048-结算跳出数字", "number-pop", Soft, () => (Pop(520) + Kalimba(C6, 0.3).After(0.03) * 0.6).InRoom()),
        new("mahjong_炸弹", "blast", Loud, () => Boom(1.0) + Clatter(9, 0.45).After(0.08) * 0.2),
    ];

    public static readonly Recipe[] Rewards =
    [
        new("通用-金币", "coin", Faint, () => Glass(G6, 0.1) * 0.7 + Bell(C7, 0.24).After(0.04)),
        new("通用-升级", "level-up", Loud, () => Fanfare(0.07, G4.To(A5), [C6, E6, G6]).InHall()),
        new("通用-成就", "achievement", Normal, () => (Run(Bell, 0.1, 1.1, G5, D6, G6) + Pluck(G4, 0.9) * 0.5).InHall()),
        new("通用-礼包奖励1", "gift", Normal, () =>
            (Pop(330) + Run(Kalimba, 0.05, 0.8, E5.To(E6)).After(0.08) * 0.7 + Sparkle(6, 0.4).After(0.3) * 0.25).InHall()),
        new("通用-结束后有新记录", "new-best", Loud, () => Fanfare(0.11, [G4, C5, E5, G5, E5, G5], [C6, E6, G6, C7]).InHall()),
        new("通用-good", "praise-good", Normal, () => Praise(0)),
        new("通用-great", "praise-great", Normal, () => Praise(1)),
        new("通用-perfect", "praise-perfect", Normal, () => Praise(2)),
        new("通用-fantastic", "praise-fantastic", Normal, () => Praise(3)),
        new("获得宝箱星星", "star-flight", Soft, () => (Whoosh(1500, 5000, 0.4) * 0.4 + Run(Bell, 0.05, 0.5, G6.To(E7))).InRoom()),
        new("2048-宝石获得背景", "gem-glow", Normal, () => (Chord(Pad, 1.0, C5, G5, D6, E6) + Sparkle(9, 0.8) * 0.45).InHall()),
    ];

    /// <summary>
    /// A higher rung climbs further and holds the pad longer: rung 0 gives 0.5 s, and rung 3, for
    /// praise-fantastic, gives 0.8 s.
    /// </summary>
    private static Signal Praise(int rung) =>
        (Climb(Kalimba, E5, rung) + Chord(Pad, 0.5 + 0.1 * rung, C4, G4, E5) * 0.2).InHall();

    /// <summary>The pointer flicking over the pegs, with a little tune in the ticks.</summary>
    private static Signal Wheel()
    {
        // The 12 pegs run through these six notes twice, as peg % 6 sends peg 6 back to C5. The
        // last peg sounds at 0.88 s, and its 0.2 s note outlasts the 0.96 s loop, so its end is
        // laid over the first peg.
        Note[] tune = [C5, E5, G5, A5, G5, E5];
        return Repeat(WheelPegs, WheelPegSeconds, peg =>
            Knock(peg % 2 == 0 ? 1250 : 1100, 0.045) + Marimba(tune[peg % tune.Length], 0.2) * 0.45);
    }
}
