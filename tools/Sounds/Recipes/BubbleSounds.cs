/*
 * Declares the bubble shooter's clips as one-shot recipes: none sets LoopSeconds, so Render trims
 * the silent tail of each instead of wrapping it. The lambdas mix short pitched sounds with noise,
 * and many finish with InRoom or InHall around the whole mix. Star builds the three result stars
 * from one pattern, so that they differ just in pitch and sparkle. SoundBank reads the array once,
 * for the "bubble" folder.
 */
using static Pomelu.Tools.Sounds.Instruments;
using static Pomelu.Tools.Sounds.Level;
using static Pomelu.Tools.Sounds.Noises;
using static Pomelu.Tools.Sounds.Note;
using static Pomelu.Tools.Sounds.Phrases;

namespace Pomelu.Tools.Sounds;

/// <summary>The bubble shooter: round and airy.</summary>
internal static class BubbleSounds
{
    /// <summary>
    /// After delays the call or bracket that it follows, not the whole sum, and multiplication
    /// binds before addition, so a gain covers one layer unless brackets widen it. In
    /// few-balls-left, the two notes start 0.12 s apart and the pair repeats at 0.32 s, which gives
    /// starts at 0, 0.12, 0.32 and 0.44 s.
    /// </summary>
    public static readonly Recipe[] All =
    [
        new("QLO-发射", "shoot", Soft, () => Bubble(260, 0.16) + Whoosh(900, 3200, 0.16) * 0.4 + Puff(1400, 0.03) * 0.3),
        new("QLO-发射球切换", "swap", Soft, () => Bubble(390) + Bubble(520).After(0.07) + Whoosh(1800, 900, 0.15) * 0.2),
        new("QLO-撞击消除", "pop", Faint, () => Pop(620) + Kalimba(G6, 0.12).After(0.01) * 0.2),
        new("QLO-撞击未消除", "stick", Soft, () => Thump(340, 0.12) + Marimba(G4, 0.14) * 0.5 + Puff(1100, 0.03) * 0.25),
        new("QLO-小球获得分数", "drop-score", Faint, () => Bubble(480, 0.06) * 0.6 + Kalimba(E6, 0.2).After(0.015)),
        new("QLO-剩余5步", "few-balls-left", Normal, () => Repeat(2, 0.32, _ => Run(Kalimba, 0.12, 0.45, A5, E5)).InRoom()),
        new("QLO-游戏中选择道具", "tool-pick", Soft, () => Bubble(440) * 0.6 + Run(Kalimba, 0.05, 0.3, A5, D6)),
        new("QLO-道具出场", "tool-reveal", Normal, () =>
            (Whoosh(500, 4000, 0.35) * 0.4 + (Chord(Bell, 1.0, G5, D6, G6) + Sparkle(5, 0.35) * 0.25).After(0.22)).InHall()),

        // Fires for every bubble that the fireball burns through.
        new("QLO-火球1", "fireball", Faint, () => Boom(0.25) + Whoosh(1600, 500, 0.2) * 0.6 + Crackle(5, 0.16) * 0.4),
        new("QLO-闪电", "lightning", Normal, () => (Zap(0.7) + Boom(0.8).After(0.05) * 0.45).InRoom()),
        new("QLO-炸弹", "bomb", Loud, () => Boom(1.0) + Scatter(7, 0.35, pitch => Pop(400 + 500 * pitch)).After(0.08) * 0.2),
        new("QLO-复活", "revive", Normal, () => (Run(Pluck, 0.05, 0.9, G4.To(C6)) + Chord(Pad, 0.9, C4, G4, E5) * 0.4).InHall()),
        new("QLO-奖励（礼包等）", "star-earned", Normal, () => (Run(Bell, 0.07, 0.7, E6, A6) + Sparkle(4, 0.3) * 0.3).InRoom()),
        new("QLO-胜利", "win", Loud, () => Fanfare(0.1, [C5, E5, G5, A5, G5], [C6, E6, G6]).InHall()),
        new("QLO-胜利剩余发射球", "spare-ball", Faint, () => Pop(350) + Whistle(G5.Hz(), G6.Hz(), 0.16) * 0.3),
        new("QLO-游戏结束", "out-of-balls", Normal, () =>
            (Run(Kalimba, 0.2, 1.0, G5, E5, D5, A4) + Chord(Pad, 1.0, A3, C4, E4).After(0.4) * 0.35).InHall()),
        new("QLO-结算面板", "result", Normal, () =>
            (Whoosh(400, 1800, 0.25) * 0.3 + Run(Pluck, 0.04, 1.1, C4, G4, C5, E5, G5).After(0.1)).InHall()),
        new("QLO-结算星星1", "star-1", Normal, () => Star(C6, sparks: 2)),
        new("QLO-结算星星2", "star-2", Normal, () => Star(E6, sparks: 4)),
        new("QLO-结算星星3", "star-3", Normal, () => Star(G6, sparks: 8)),
    ];

    /// <summary>
    /// The sparkle's length grows with its count, which keeps the sparks equally dense: 2 get 0.12
    /// s, 4 get 0.24 s and 8 get 0.48 s. The thump stays the same for the three stars, while the
    /// chord moves up with the note and its lower octave.
    /// </summary>
    private static Signal Star(Note note, int sparks) =>
        (Thump(220, 0.12) * 0.5 + Chord(Bell, 0.9, note.OctaveDown(), note) + Sparkle(sparks, 0.06 * sparks).After(0.06) * 0.2)
        .InRoom();
}
