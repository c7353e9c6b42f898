using Dice;
using ELS;
using Falling;

namespace Pomelu.Tools;

/// <summary>
/// A gesture that a drill can make now: from one point of the stage to another, the same point for a tap. Empty when the step
/// was done without the mouse; null when it has to wait.
/// </summary>
internal delegate Vector2[]? DrillStep();

/// <summary>
/// A way to a claim, a purchase or a continue, pressed on purpose: what the save needs before the launch, and the steps that the
/// mouse takes once the game shows. The random play goes on after the last step.
/// </summary>
internal sealed record Drill(string Name, Action Prepare, bool WithVideos, DrillStep[] Steps)
{
    /// <summary>What the game's own players read to learn that it plays a drill, and which.</summary>
    public const string Variable = "POMELU_DRILL";

    private const int PlentyOfCoins = 5_000;

    /// <summary>The time between two writes of the preference cache.</summary>
    private const double FlushSeconds = 1;

    public static readonly Drill[] All =
    [
        new("a task's Claim", () => { }, true, [Tap("MainWnd/_TaskBtn"), Tap("TaskWnd/_List/0/_ClaimBtn")]),
        new("the wheel's Spin and Stop", () => { }, true, [Tap("MainWnd/_SpinBtn"), Tap("SpinWnd/_SpinBtn")]),
        new("the playtime gift", () => { }, true, [Tap("MainWnd/_OnlineTimeBtn"), Tap("OnlineRewardWnd/_ClaimBtn")]),
        new("the playtime gift tripled by a video", () => { }, true,
            [Tap("MainWnd/_OnlineTimeBtn"), Tap("OnlineRewardWnd/_LookAdsBtn"), Tap($"{TipCard.Layout}/_CollectBtn")]),
        new("the third shop video", () => Store.SetInt("ShopWnd2.Key", 2), true,
            [InLobby(() => Msg.Send(MsgID.OpenShop)), Tap("ShopWnd/_LookAds3"), Tap($"{TipCard.Layout}/_CollectBtn")]),
        new("a tool offer's price", WithCoins, true,
            [InLobby(() => Msg.Send(MsgInt.OpenShopTipsWnd, 0)), Tap("ShopTipsWnd/_Item2/_BuyBtn")]),
        new("a block puzzle continue for coins", PrepareBlocks, false,
            [InLobby(WriteLostBlocks), Tap($"MainWnd/_List/{BlocksPlayer.LobbyEntry}"), Tap("VexaContinueWnd/_UseCoinBtn")]),
        new("a falling blocks continue for coins", PrepareFalling, false,
            [Tap($"MainWnd/_List/{FallingPlayer.LobbyEntry}"), LosingSlide, Tap("DiceContinueWnd/_UseCoinBtn")]),
        new("a dice merge continue for coins", PrepareDice, false,
            [Tap("MainWnd/_List/1"), FillDiceBoard, LastDie, Tap("DiceContinueWnd/_UseCoinBtn")]),
        new("a block puzzle game over", PrepareBlocksResult, false,
            [Tap($"MainWnd/_List/{BlocksPlayer.LobbyEntry}"), TapAfterPause("VexaContinueWnd/_CloseBtn", FlushSeconds)])
        {
            KillWindow = (0.1, 1),
        },
    ];

    /// <summary>Seconds after the claim or spending between which the kill comes; null for the verb's own choice.</summary>
    public (double Earliest, double Latest)? KillWindow { get; init; }

    /// <summary>The drill that the environment names, in the game.</summary>
    public static Drill? Named => Environment.GetEnvironmentVariable(Variable) is { } name ? All.FirstOrDefault(d => d.Name == name) : null;

    public override string ToString() => Name;

    private static DrillStep Tap(string path) => () => HeadlessHost.Tappable(path) is { } node ? [node.GlobalCenter, node.GlobalCenter] : null;

    /// <summary>
    /// Taps once the button has been there for a random time up to so many seconds, so that what follows falls anywhere between
    /// two writes of the preference cache, which a launch that plays the same way each time would otherwise meet at one moment.
    /// </summary>
    private static DrillStep TapAfterPause(string path, double longest)
    {
        double? until = null;
        return () =>
        {
            if (HeadlessHost.Tappable(path) is not { } node) return null;
            until ??= Time.Real + Random.Shared.NextDouble() * longest;
            return Time.Real >= until ? [node.GlobalCenter, node.GlobalCenter] : null;
        };
    }

    private static DrillStep InLobby(Action action) => () =>
    {
        if (Seat.TopWindow?.Name != Seat.Lobby) return null;
        action();
        return [];
    };

    private static void WithCoins() => Store.SetInt("JyCoin", PlentyOfCoins);

    private static void PrepareBlocks()
    {
        WithCoins();
        Store.SetInt(ElsContinueWnd.FreeKey, 1);
    }

    /// <summary>A board on which none of the pieces fits, written while the game's window is closed.</summary>
    private static void WriteLostBlocks() =>
        BlocksSaves.Write(500, 9000, BlocksSaves.Crowded, (PoolType.Zfx3x3, 0), null, null, (PoolType.Zfx3x3, 0));

    /// <summary>
    /// A lost game whose score has earned experience, which the result pays as it ends the game. It is saved before the launch,
    /// which reads the score as it starts.
    /// </summary>
    private static void PrepareBlocksResult()
    {
        Scene.Create("main").Add<PrefsMgr>();
        WriteLostBlocks();
        PrefsMgr.SetInt(ElsParams.ExperienceKey, 0);
    }

    private static void PrepareFalling()
    {
        WithCoins();
        Store.SetInt("FallingContinue:Free", 1);
        FallingPlayer.Save(100, 500, FallingPlayer.DoomedBoard);
    }

    private static void PrepareDice()
    {
        WithCoins();
        Store.SetInt("DiceContinueWnd:Free", 1);
        DiceBoards.Save("..... ..1.. .23..", score: 300);
    }

    /// <summary>On the doomed board any slide loses.</summary>
    private static Vector2[]? LosingSlide()
    {
        if (!ZiravodParam._CAN_MOVE || HeadlessHost.Tappable("ZiravodMain/_Score") is null) return null;

        (int _, int previewRow) = ZiraVodMgr.Range();
        Slide slide = HintStep.Slides(ZiraVodMgr.Blocks(), previewRow).Last();
        return [FallingPlayer.PointOf(slide.Block.X, slide.Block.Y), FallingPlayer.PointOf(slide.Column, slide.Block.Y)];
    }

    /// <summary>Leaves one cell of the board empty, where the die in the slot merges with nothing.</summary>
    private static Vector2[]? FillDiceBoard()
    {
        if (!GlobalData._CanTouch || HeadlessHost.Tappable(DicePlayer.Slot) is null || HeadlessHost.Shown("GameStart") is not null)
            return null;

        DiceBoards.Arrange(DiceBoards.NearlyFull, single: 1);
        return [];
    }

    private static Vector2[]? LastDie() => HeadlessHost.Tappable(DicePlayer.Slot) is { } slot && GlobalData._CanTouch
        ? [slot.GlobalCenter, DiceDataMgr.GetPos(0)]
        : null;
}
