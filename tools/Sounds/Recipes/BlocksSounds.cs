/*
 * Declares the block puzzle's clips as recipes, whose lambdas layer instruments, noises and
 * phrases into one Signal. Building the array synthesises nothing: a lambda runs when
 * Recipe.Render calls Compose, and Render then filters, trims and scales what comes back.
 * SoundBank files the array under "blocks" and numbers clips by position, so inserting a recipe
 * shifts the IDs after it.
 */
using static Pomelu.Tools.Sounds.Instruments;
using static Pomelu.Tools.Sounds.Level;
using static Pomelu.Tools.Sounds.Noises;
using static Pomelu.Tools.Sounds.Note;
using static Pomelu.Tools.Sounds.Phrases;

namespace Pomelu.Tools.Sounds;

/// <summary>The block puzzle: marimba and glass.</summary>
internal static class BlocksSounds
{
    /// <summary>
    /// Gains only balance the layers of a clip, since Render sets the final peak from the level:
    /// Normal is -9, so 10^(-9/20), about 0.35. In count-up, 20 ticks of 0.05 s fill the second
    /// before the bell, and tick / 4 is whole-number division, so ticks 0 to 3 play Up(0) and ticks
    /// 16 to 19 play Up(4).
    /// </summary>
    public static readonly Recipe[] All =
    [
        new("Vexa-开始", "start", Normal, () => (Run(Marimba, 0.09, 0.7, C5, E5, G5, C6) + Pluck(C4, 0.9) * 0.5).InRoom()),
        new("Vexa-3个方块出现", "deal", Soft, () => Whoosh(700, 2200, 0.25) * 0.4 + Run(Marimba, 0.07, 0.25, G4, C5, D5).After(0.04)),
        new("Vexa-点击方块", "pick-up", Faint, () => Bubble(340, 0.09) + Marimba(D5, 0.2) * 0.7),
        new("Vexa-旋转", "rotate", Soft, () => Whoosh(900, 2600, 0.14) * 0.6 + Knock(880, 0.05) * 0.5 + Knock(1175).After(0.09)),
        new("Vexa-方块落下", "place", Soft, () => Knock(C4.Hz(), 0.14) + Thump(190, 0.14) * 0.8 + Glass(C6, 0.07) * 0.12),
        new("Vexa-松手方块滑下", "slide-back", Faint, () => Whoosh(1800, 500, 0.18) * 0.7 + Marimba(G4, 0.16).After(0.1)),
        new("Vexa-方块消除", "clear", Normal, () =>
            (Run(Glass, 0.035, 0.6, G5.To(C7)) + Whoosh(1200, 5500, 0.35) * 0.35 + Marimba(C5, 0.4) * 0.8).InRoom()),

        // The board takes a little over a second to turn grey.
        new("Vexa-方块变灰", "turn-grey", Soft, () =>
            (Run(Marimba, 0.11, 0.5, A5.To(A3)) + Whoosh(2000, 300, 1.3) * 0.3).LowPass(5000, 700).InRoom()),
        new("Vexa-方块无处可放", "no-room", Normal, () =>
            (Chord(Marimba, 0.4, D4, G4) + (Chord(Marimba, 0.8, C4, E4) + Pluck(A2, 0.9) * 0.6).After(0.22)).InRoom()),
        new("Vexa-刷新", "refresh", Soft, () => Whoosh(500, 3000, 0.35) * 0.7 + Run(Marimba, 0.045, 0.3, C5.To(C6)).After(0.05)),
        new("Vexa-复活", "revive", Normal, () =>
            (Boom(0.5) * 0.6 + Run(Glass, 0.05, 0.9, C5, G5, C6, E6, G6) + Chord(Pad, 0.8, C4, G4, E5) * 0.35).InHall()),

        // The score counts up for one second.
        new("Vexa-文字跳动", "count-up", Soft, () =>
            Repeat(20, 0.05, tick => Marimba(G5.Up(tick / 4), 0.09)) * 0.7 + Bell(G6, 0.5).After(1.0)),
        new("Vexa-新奖杯", "trophy", Loud, () => Fanfare(0.08, [D5, G5, A5], [G5, D6, G6]).InHall()),
        new("Vexa-烟花声音", "fireworks", Normal, () =>
            (Firework(1100) + Firework(1400).After(0.45) * 0.6 + Firework(900).After(0.95) * 0.8).InHall()),
    ];

    /// <summary>A rocket that whistles up from that pitch, bursts and crackles.</summary>
    public static Signal Firework(double whistleHz)
    {
        const double RiseSeconds = 0.3;
        Signal rise = Whistle(whistleHz, whistleHz * 2, RiseSeconds) * 0.08
            + Whoosh(whistleHz, whistleHz * 3, RiseSeconds) * 0.15;
        // The burst waits until the rise is over, and the crackle's delay adds to that: 0.3 + 0.1
        // puts it 0.4 s after launch. DiceSounds uses this method too.
        return rise + (Boom(0.6) + Crackle(26, 0.7).After(0.1) * 0.4).After(RiseSeconds);
    }
}
