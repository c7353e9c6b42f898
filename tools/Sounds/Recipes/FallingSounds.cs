using static Pomelu.Tools.Sounds.Instruments;
using static Pomelu.Tools.Sounds.Level;
using static Pomelu.Tools.Sounds.Noises;
using static Pomelu.Tools.Sounds.Note;
using static Pomelu.Tools.Sounds.Phrases;

namespace Pomelu.Tools.Sounds;

/// <summary>Falling blocks: dry wood. A burst, a chain and a streak can sound at once, so each has its own register.</summary>
internal static class FallingSounds
{
    public static readonly Recipe[] All =
    [
        new("木块爆炸-点击木块", "slide", Soft, () => Whoosh(700, 1300, 0.07) * 0.3 + Knock(G4.Hz(), 0.17).After(0.02)),
        new("木块爆炸-合成", "burst", Normal, () =>
            (Thump(200, 0.2) + Puff(1500, 0.15) * 0.6 + Clatter(9, 0.28) * 0.6 + Chord(Marimba, 0.4, C4, G4) * 0.7).InRoom()),

        // Plays once for each lightning block of a row, all at the same instant.
        new("木块爆炸-闪电", "lightning", Soft, () => Zap(0.9) + Crackle(18, 0.7) * 0.4 + Boom(0.7) * 0.3),
        new("木块爆炸-提示", "hint", Soft, () => (Run(Kalimba, 0.09, 0.6, D6, G6) + Sparkle(2, 0.15).After(0.12) * 0.2).InRoom()),
        new("木块爆炸-撤回", "undo", Soft, () => Chord(Marimba, 0.3, G4, D5).Reversed() * 0.7 + Knock(G4.Hz()).After(0.3)),
        new("木块爆炸-combo1", "chain-1", Normal, () => Chain(0)),
        new("木块爆炸-combo2", "chain-2", Normal, () => Chain(1)),
        new("木块爆炸-combo3", "chain-3", Normal, () => Chain(2)),
        new("木块爆炸-combo4", "chain-4", Normal, () => Chain(3)),
        new("木块爆炸-lianji1", "streak-1", Soft, () => Streak(E6)),
        new("木块爆炸-lianji2", "streak-2", Soft, () => Streak(G6)),
        new("木块爆炸-lianji3", "streak-3", Soft, () => Streak(C7)),
    ];

    private static Signal Chain(int rung) => Climb(Marimba, D5, rung).InRoom();

    private static Signal Streak(Note top) => Run(Bell, 0.08, 0.7, top.OctaveDown(), top).InRoom();
}
