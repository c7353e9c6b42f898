/*
 * Walks tours of the game with an Inspector looking over every shot, and reads off the faults it
 * has gathered. xunit makes a new instance for each test, so the constructor writes marked texts
 * into a temporary folder of its own, the tours load them, and Dispose deletes the folder. One
 * test expects no faults at all; the other spoils a lobby on purpose to show that the Inspector
 * finds them.
 */
namespace Pomelu.Tests.Looks;

public sealed class FitTests : IDisposable
{
    /// <summary>What goes to the clipboard or into an e-mail.</summary>
    private static readonly string[] OffScreenKeys = ["据说IQ 130的才能可以达到这个水平！", "反馈", "请勿修改水平线下方的内容，谢谢"];

    private readonly string _content = Directory.CreateTempSubdirectory("pomelu-").FullName;

    public FitTests() => MarkedTexts.WriteContent(_content);

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void Every_text_comes_from_the_locale_files_and_reads_in_every_language_and_no_banner_covers_a_control()
    {
        Inspector inspector = Inspect([.. Tours.All, new EveryLayout(), new RareTexts()]);

        // A key that no tour has shown counts as a fault too, except for those listed as never on
        // screen.
        string[] faults = [.. inspector.Faults, .. MarkedTexts.Keys.Except(inspector.Keys).Except(OffScreenKeys)
            .Select(key => $"{key} is in no box: drop it if nothing uses it, or else add it to {nameof(RareTexts)}")];
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_box_that_only_English_fits_a_text_made_in_code_and_a_button_under_the_banner_are_found()
    {
        string[] faults = Inspect([new SpoiltLobby()]).Faults;

        Assert.Contains(faults, fault => fault.Contains("_LogBtn/title (de) shows at size"));
        Assert.Contains(faults, fault => fault.EndsWith("_GoodBtn/title shows words that no locale file holds: X120", StringComparison.Ordinal));
        Assert.DoesNotContain(faults, fault => fault.Contains("_SpinBtn"));
        Assert.DoesNotContain(faults, fault => fault.Contains("(en)"));
        Assert.Contains(faults, fault => fault.EndsWith("_GoodBtn lies under TipBanner", StringComparison.Ordinal));
    }

    private Inspector Inspect(ITour[] tours)
    {
        // What the launches capture is copied into them, so it must not be the test itself.
        (var inspector, string content) = (new Inspector(), _content);
        // All tours share the one inspector and run in parallel, so LookOver may be called from
        // several threads.
        tours.AsParallel().ForAll(tour => Tours.Walk(tour, "en", (_, _) => inspector.LookOver(), content));
        return inspector;
    }

    private sealed class SpoiltLobby : ITour
    {
        public string Name => "spoilt";

        public void Walk(HeadlessHost game, Action<string> shoot)
        {
            game.EnterLobby();
            game.RunUntil(() => game.IsShown("TipBanner"));
            game.Get<Label>("MainWnd/_LogBtn/title").Width = 60;
            game.Get<Node>("MainWnd/_GoodBtn").Y = 1050;
            game.Get<Node>("MainWnd/_GoodBtn").BringToFront();
            game.Get<Label>("MainWnd/_GoodBtn/title").Text = "X120";
            // Markup, digits and signs are no words, so this label must bring no fault, unlike the
            // X120 above.
            game.Get<Label>("MainWnd/_SpinBtn/title").Text = "[color=#FFD95A]+120[/color] 3/5";
            shoot("lobby");
        }
    }
}
