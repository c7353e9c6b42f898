/*
 * Lays a backdrop and a board well over the screen and plays the shared effects on it, scene by
 * scene. Scene lets the last effects run out, starts new ones and takes a picture at each given
 * moment; the Play methods place the effects. They all share one set and one clock, so whatever
 * doesn't end by itself, such as the finger and the scraps, has to be stopped or handed back
 * between scenes.
 */
using SkiaSharp;

namespace Pomelu.Tools;

/// <summary>The shared effects over a game's backdrop and board, each scene at a few moments.</summary>
internal sealed class EffectsTour : ITour
{
    /// <summary>
    /// Each type must derive from CrashBox, or the cast in PlayBursts throws.
    /// </summary>
    private static readonly Type[] Bursts =
    [
        typeof(Huang), typeof(Cheng), typeof(ZiBao), typeof(Lan), typeof(Lv), typeof(Fen), typeof(Hong), typeof(GuLan),
        typeof(Huang2), typeof(Huang3),
    ];

    public string Name => "effects";

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        // Waits for the splash to come before waiting for it to go; the second test alone would
        // hold before it had even opened.
        game.RunUntil(() => game.IsShown("SplashWnd"));
        game.RunUntil(() => !game.IsShown("SplashWnd"));
        // The highest number there is, so that any check for a minimum version passes.
        OsVersion.Number = int.MaxValue;
        // The set lies among the windows, where pooled effects go, so that those are drawn over it.
        Component set = UIRoot.Layer.Add(new Component { Size = Stage.Size });
        set.Add(new Image("ui://backdrop-bubble") { Size = Stage.Size });
        set.Add(new Image("ui://board-well") { Position = new Vector2(14, 200), Size = new Vector2(692, 760) });

        Scene("bursts", PlayBursts, 0.08, 0.25, 0.5);
        Scene("blasts", PlayBlasts, 0.08, 0.25, 0.55);
        Scene("rockets", PlayRockets, 0.5, 0.92, 1.15);
        Scene("texts", () => PlayTexts(set), 0.1, 0.35, 0.7);
        Scene("flights", () => PlayFlights(set), 0.3, 0.6, 0.95);
        Finger.Stop();

        SuiPian? scraps = null;
        // Scene calls this at once, so scraps is set by the time it goes back to the pool below.
        Scene("victory", () => { scraps = SuiPian.Get(); StaticTool.Vectory(); }, 0.25, 0.8, 2);
        PoolsMgr.Reset(scraps);
        Scene("fireworks", () => PoolsMgr.Get<Firework>().SetValue(), 0.5, 1.3, 2.6);

        void Scene(string name, Action play, params double[] moments)
        {
            game.Run(2);
            play();
            for (int i = 0; i < moments.Length; i++)
            {
                // The moments count from the start of the scene, so only the difference is run.
                // For 0.5, 0.92 and 1.15 that is 0.5, 0.42 and 0.23 seconds; before the first,
                // ElementAtOrDefault(-1) gives 0.
                game.Run(moments[i] - moments.ElementAtOrDefault(i - 1));
                shoot($"{name}-{i + 1}");
            }
        }
    }

    private static void PlayBursts()
    {
        // Four to a row: the last, i = 9, lands at x = 120 + 160 = 280 and y = 300 + 480 = 780.
        for (int i = 0; i < Bursts.Length; i++)
            ((CrashBox)PoolsMgr.Get(Bursts[i])).SetValue(new Vector2(120 + i % 4 * 160, 300 + i / 4 * 240));
        // These calls take y below zero where the bursts take it above, so a position can't be
        // copied between them as it is.
        SmallStarEffect.Get(new Vector2(200, -100), 1, 1);
        StarEffect.Get(new Vector2(200, -1080), 2, 2, null);
        EndCaidai.Get(new Vector2(540, -1180), 200, 200);
    }

    private static void PlayBlasts()
    {
        for (int i = 0; i < 7; i++) FlareColor.Get(new Vector2(130 + i % 3 * 230, -150 - i / 3 * 290), i + 1);
        PoolsMgr.Get<Boom>().SetValue(new Vector2(500, 780));
        BomExplosion.Get(new Vector2(220, -1080), 100, 100);
    }

    private static void PlayRockets()
    {
        RocketEffect.Set(new Vector2(360, 330), horizontal: true);
        RocketEffect.Set(new Vector2(240, 780), horizontal: false);
    }

    private static void PlayTexts(Component set)
    {
        PopTxt.Get(new Vector2(160, 160), "+10", 0.5f, set);
        PopTxt.Get(new Vector2(520, 160), MutilLge.GetValue("酷") + "\n+50", 0.5f, set).SetColor(SKColors.Cyan);
        Pop2Txt.Get(new Vector2(360, 1100), "+1", 0.5f, set);
        (UIGreat._StartPos, UIText._StartPos, UIFullEffect._Root) = (new Vector2(360, 380), new Vector2(360, 540), set);
        // The start positions and the root are static and must be set before these calls.
        UIGreat.Get(3);
        UIText.Get(240);
        UIFullEffect.Get(new Vector2(44, 680), plain: true);
        UIFullEffect.Get(new Vector2(44, 820), plain: false);
        UIGraph.Get(set.Add(new Component { Position = new Vector2(560, 1060) }));
    }

    private static void PlayFlights(Component set)
    {
        Image counter = set.Add(new Image("ui://coin") { Position = new Vector2(420, 30), Pivot = new Vector2(0.5f) });
        Msg.PlayLoopBeizer(Stage.Center, counter.GlobalCenter, null, counter, 1.6f, null, 8);
        PoolsMgr.Get<FlareStar>().SetValue(new Vector2(80, 1150), new Vector2(640, 800));
        Finger.OnTouch(new Vector2(520, 480), null, 3, 2);
    }
}
