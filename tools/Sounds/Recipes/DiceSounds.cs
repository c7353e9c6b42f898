/*
 * Declares the dice game's clips as one-shot recipes, with knocks and clatters for the dice and
 * plucks or bells for the tunes. Merge and Praise turn the length of a combination into a sound:
 * the merge clips share one impact and climb further with the rung, while the praise clips ring
 * bells over them. The gem fireworks borrow BlocksSounds.Firework, so a change there alters this
 * game as well. SoundBank files the array under "dice".
 */
using static Pomelu.Tools.Sounds.Instruments;
using static Pomelu.Tools.Sounds.Level;
using static Pomelu.Tools.Sounds.Noises;
using static Pomelu.Tools.Sounds.Note;
using static Pomelu.Tools.Sounds.Phrases;

namespace Pomelu.Tools.Sounds;

/// <summary>Dice merge: dice on a wooden table, and plucked strings.</summary>
internal static class DiceSounds
{
    /// <summary>
    /// The rungs passed to Merge count from 0, so merge-1 is rung 0 and merge-4, which serves four
    /// or more, is rung 3. In gem-blast, the cast drops the fraction, so a pitch of 0.5 becomes
    /// Up(4) and pitches from 0 to just under 1 give Up(0) to Up(7). In the losing clip, the bass
    /// enters with the fourth note, at 3 * 0.19 = 0.57 s.
    /// </summary>
    public static readonly Recipe[] All =
    [
        new("骰子-游戏开始", "start", Normal, () => (Clatter(7, 0.3) * 0.6 + Run(Pluck, 0.08, 0.8, G4, C5, G5).After(0.25)).InRoom()),
        new("骰子-骰子放下", "place", Soft, () => Knock(620) + Thump(210, 0.1) * 0.7 + Knock(760, 0.05).After(0.055) * 0.35),
        new("骰子-骰子放回原点", "put-back", Faint, () => Whoosh(2000, 600, 0.17) * 0.6 + Knock(440).After(0.12)),
        new("骰子-旋转", "rotate", Faint, () => Whoosh(1000, 2800, 0.16) * 0.5 + Repeat(3, 0.045, i => Knock(900 + 140 * i, 0.05))),
        new("骰子-刷新", "refresh", Soft, () => Clatter(6, 0.25) + Whoosh(600, 3400, 0.4) * 0.7),
        new("骰子-收集", "collect", Faint, () => Knock(990, 0.04) * 0.5 + Kalimba(A5, 0.22)),
        new("骰子-经验值", "experience", Faint, () => Bubble(700, 0.05) * 0.4 + Run(Bell, 0.04, 0.26, E6, A6)),
        new("骰子-骰子合成", "merge-1", Normal, () => Merge(0)),
        new("骰子-连续2次合成", "merge-2", Normal, () => Merge(1)),
        new("骰子-连续3次合成", "merge-3", Normal, () => Merge(2)),
        new("骰子-≥ 4次合成", "merge-4", Normal, () => Merge(3)),
        new("连续2个合成", "praise-1", Soft, () => Praise(C6, E6)),
        new("连续3个合成", "praise-2", Soft, () => Praise(D6, E6, A6)),
        new("≥ 4个合成", "praise-3", Soft, () => Praise(E6, G6, C7, E7)),
        new("骰子-宝石合成炸", "gem-blast", Loud, () =>
            (Boom(0.9) + Scatter(10, 0.4, pitch => Glass(C6.Up((int)(pitch * 8)), 0.35)) * 0.3).InRoom()),
        new("骰子-宝石合成烟花", "gem-fireworks", Normal, () =>
            (BlocksSounds.Firework(1250) + Sparkle(9, 0.7).After(0.35) * 0.25).InHall()),
        new("骰子-火箭炸", "rocket", Loud, () => Whoosh(400, 4200, 0.5) * 0.7 + Boom(0.8).After(0.1) + Crackle(12, 0.6) * 0.25),

        // The wild die flies for one second.
        new("结算宝箱星星", "wild-flight", Soft, () => (Run(Bell, 0.09, 0.6, G5.To(E7)) + Whoosh(900, 5000, 1.0) * 0.35).InRoom()),
        new("骰子-小金猪末使用提示", "piggy-hint", Soft, () =>
            (Repeat(2, 0.13, i => Bubble(300 + 90 * i, 0.14)) + Run(Glass, 0.06, 0.45, G6, C7).After(0.26) * 0.5).InRoom()),
        new("骰子-游戏失败", "no-room", Normal, () =>
            (Run(Pluck, 0.19, 1.1, E5, D5, C5, A4) + Bass(A2, 1.1).After(0.57) * 0.6).InHall()),
        new("骰子-结束面板", "result", Normal, () => (Run(Pluck, 0.05, 1.1, G3, D4, G4, D5) + Bell(G5, 1.0).After(0.2) * 0.6).InHall()),
        new("骰子-结束骰子落下", "tumble", Normal, () => (Clatter(16, 0.7) + Thump(170, 0.2) * 0.7).InRoom()),
    ];

    /// <summary>
    /// Only the climb depends on the rung; the knock and the bubble are the same at each step, so a
    /// chain is told apart by its notes.
    /// </summary>
    private static Signal Merge(int rung) => (Knock(700) * 0.5 + Bubble(300, 0.1) * 0.5 + Climb(Pluck, C5, rung)).InRoom();

    /// <summary>Bells high enough to ring above a merge.</summary>
    private static Signal Praise(params Note[] notes) => Run(Bell, 0.08, 0.7, notes).InRoom();
}
