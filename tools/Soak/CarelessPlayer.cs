/*
 * Plays one launch at random, with its choices drawn from a Random that the caller seeds. Play
 * picks weighted spells until time is up or the game asks to quit, and most spells repeat small
 * actions: seat moves, taps, drags. Pauses go through Run, which steps the game and has the
 * Watchdog check it before each frame. Deeds are noted in the caller's list, so the trail survives
 * an exception that ends the launch.
 */
namespace Pomelu.Tools;

/// <summary>Plays one launch in spells of changing mood, from real moves to wild taps and long absences.</summary>
internal sealed class CarelessPlayer
{
    /// <summary>Enough to sit through any tutorial, advertisement and end of a game on the way to the lobby.</summary>
    private const double WayOutSeconds = 300;

    private const string QuitButton = "ExitWnd/OKBtn";

    private static readonly string[] WaysOut = ["Home", "Close", "Pause", "Stop", "NoThink"];

    /// <summary>Past the hints, the idle screen, and the idle screen's rewarded advertisement.</summary>
    private static readonly int[] AbsenceSeconds = [12, 35, 35, 35, 35, 250, 560];

    /// <summary>
    /// Each entry has the same chance, so repeats serve as weights: 60 comes up three times in
    /// five.
    /// </summary>
    private static readonly int[] FrameRates = [60, 60, 60, 30, 12];

    private readonly HeadlessHost _game;
    private readonly Random _random;
    private readonly List<string> _actions;
    private readonly Watchdog _watchdog;
    private readonly Seat[] _seats;
    private readonly Dictionary<string, int> _taps = [];
    private double _quitAt;

    public CarelessPlayer(HeadlessHost game, int seed, List<string> actions, Watchdog watchdog)
    {
        (_game, _random, _actions, _watchdog) = (game, new Random(seed), actions, watchdog);
        _watchdog.Seats = _seats = Seat.All(game, _random);
    }

    private bool IsPlaying => Time.Real < _quitAt && !Runtime.QuitRequested;

    public void Play(double seconds, Action<HeadlessHost>? sabotage)
    {
        // Compared with Time.Real as it stands, so the length counts from that clock's zero and
        // not from this call.
        _quitAt = seconds;
        _game.FrameLength = 1.0 / _random.Pick(FrameRates);
        if (sabotage is not null)
        {
            _game.EnterLobby();
            sabotage(_game);
        }

        (double Weight, Action Spell)[] spells =
        [
            (6, () => Repeat(20, 150, () => Act(wildShare: 0.02, well: true))),
            (3, () => Repeat(20, 100, () => Act(wildShare: 0.02, well: false))),
            (5, () => Repeat(10, 60, () => Act(wildShare: 0.4, well: true))),
            (3, () => Repeat(5, 30, DoSomethingWild)),
            (0.6, Wait),
            (5, ChangeGame),
        ];
        while (IsPlaying) _random.Pick(spells, spell => spell.Weight).Spell();

        // When time runs out without a quit request, one launch in three closes the store right
        // here, ahead of the host's own ending.
        if (Runtime.QuitRequested || !_random.OneIn(3)) return;
        Note("killed");
        Store.Close();
    }

    private void Repeat(int leastSeconds, int mostSeconds, Action action)
    {
        double end = Time.Real + _random.Next(leastSeconds, mostSeconds);
        while (IsPlaying && Time.Real < end)
        {
            action();
            Hesitate();
        }
    }

    /// <summary>Often too short for the last action to have played out.</summary>
    private void Hesitate() => Run(_random.NextDouble() * _random.Pick([0.05, 0.3, 0.6, 1.2]));

    private void Run(double seconds)
    {
        // Stops early for a quit request but not for _quitAt, which is why Wait caps its own
        // length.
        for (double end = Time.Real + seconds; Time.Real < end && !Runtime.QuitRequested;)
        {
            _watchdog.Check();
            _game.Step();
        }

        // The loop checks before each step, so the last frame still needs its check.
        _watchdog.Check();
    }

    private void Act(double wildShare, bool well)
    {
        // An advertisement is watched two times in three and otherwise played through like any
        // screen. A seat that takes no move now is mostly left alone, with a tap one time in ten.
        if (_random.NextDouble() < wildShare) DoSomethingWild();
        else if (_game.IsAdShowing && !_random.OneIn(3)) Watch();
        else if (Array.Find(_seats, seat => seat.IsOnTop) is not { } seat) TapControl(Novelty);
        else if (!TryMove(seat, well) && _random.OneIn(10)) TapControl(Novelty);
    }

    private bool TryMove(Seat seat, bool well)
    {
        // Read before the move, because the watchdog is told the position that the move started
        // from.
        string position = seat.Position();
        if (!seat.TryMove(well)) return false;

        Note($"move in {seat.Window}");
        _watchdog.NoteMove(position);
        return true;
    }

    private void Watch()
    {
        Note("watches the advertisement");
        Run(TipCard.CountdownSeconds);
        TapControl(Novelty);
    }

    private void Wait()
    {
        double seconds = Math.Min(_random.Pick(AbsenceSeconds), _quitAt - Time.Real);
        Note($"waits {seconds:0} s");
        Run(seconds);
    }

    private void ChangeGame()
    {
        Note("heads for the lobby");
        // Hesitate is the loop's own step, so it runs after continue too; without it no time would
        // pass towards the deadline.
        for (double deadline = Time.Real + WayOutSeconds; IsPlaying && Seat.TopWindow?.Name != Seat.Lobby; Hesitate())
        {
            if (Time.Real > deadline)
                throw new SoakException($"No way out of {Seat.TopWindow?.Name} was found in {WayOutSeconds} s.");
            if (_random.OneIn(2) && Array.Find(_seats, seat => seat.IsOnTop) is { } seat && TryMove(seat, well: true)) continue;
            // Only the part from the slash on is searched, so a window's name doesn't count:
            // WaterGameWnd/_PauseBtn weighs 30, but WaterPauseWnd/_ContinueBtn weighs 1.
            TapControl(name => WaysOut.Any(name[name.IndexOf('/')..].Contains) ? 30 : 1);
        }

        // Draws from one more than the seats: with five, 0 to 4 open that tile of the lobby's list
        // and 5 browses.
        int entry = _random.Next(_seats.Length + 1);
        if (entry == _seats.Length) Repeat(10, 40, Browse);
        else if (IsPlaying && _game.Find($"{Seat.Lobby}/_List/{entry}") is { } tile) Tap(tile.GlobalCenter, $"game {entry}");
    }

    /// <summary>Prefers the lobby's own buttons to its games.</summary>
    private void Browse() => TapControl(name => Novelty(name) * (name.StartsWith($"{Seat.Lobby}/_") ? 5 : 1));

    /// <summary>
    /// The weights are relative. They add up to 20.85, so midnight comes about once in 417 deeds.
    /// </summary>
    private void DoSomethingWild()
    {
        (double Weight, Action Deed)[] deeds =
        [
            (10, () => TapControl(Novelty)),
            (5, () => Tap(_random.Point(), "anything")),
            (5, Drag),
            (0.5, TurnWheel),
            (0.3, LookAway),
            (0.05, StayUpToMidnight),
        ];
        _random.Pick(deeds, deed => deed.Weight).Deed();
    }

    /// <summary>What has seldom been tapped is the most tempting.</summary>
    private double Novelty(string control) => 1 / Math.Sqrt(1 + _taps.GetValueOrDefault(control));

    private void TapControl(Func<string, double> weight)
    {
        // Quitting at every chance would leave no launch long.
        Control[] controls = [.. Control.Reachable.Where(control => $"{control}" != QuitButton || _random.OneIn(20))];
        if (controls.Length == 0) return;

        Control chosen = _random.Pick(controls, control => weight($"{control}"));
        // Feeds Novelty, which gives 1 for a control never tapped, 0.5 after 3 taps and a third
        // after 8.
        _taps[$"{chosen}"] = _taps.GetValueOrDefault($"{chosen}") + 1;
        Tap(chosen.Point, $"{chosen}");
    }

    private void Tap(Vector2 point, string what)
    {
        Note($"taps {what} at {point:0}");
        if (_random.OneIn(3))
        {
            _game.Press(point);
            Run(_random.NextDouble() * (_random.OneIn(10) ? 2 : 0.2));
            _game.Lift();
        }
        else
        {
            _game.Tap(point);
        }

        if (!_random.OneIn(5)) return;
        Run(_random.NextDouble() * 0.25);
        // The first tap may have brought up the quit button under the same point, where the filter
        // in TapControl can't hold the second one back.
        if (Runtime.QuitRequested || (_game.IsShown(QuitButton) && !_random.OneIn(20))) return;
        Note("taps again");
        _game.Tap(point);
    }

    private void Drag()
    {
        Control[] controls = [.. Control.Reachable];
        Vector2 from = controls.Length > 0 && _random.OneIn(2) ? _random.Pick(controls).Point : _random.Point();
        Vector2 to = _random.OneIn(3) ? _random.Point() with { Y = from.Y } : _random.Point();
        Note($"drags from {from:0} to {to:0}");
        _game.Press(from);
        _game.MoveTo(to, _random.NextDouble() * 0.4);
        if (_random.OneIn(8)) Run(_random.NextDouble() * 4);
        // The finger is still down here, so the window goes away in the middle of a drag.
        if (_random.OneIn(20)) LookAway();
        _game.Lift();
    }

    private void TurnWheel()
    {
        (Vector2 point, int notches) = (_random.Point(), _random.Next(-9, 10));
        Note($"turns the wheel by {notches} at {point:0}");
        Input.Move(point);
        Input.Wheel(point, notches);
    }

    private void LookAway()
    {
        int seconds = _random.Pick([0, 1, 11]);
        Note($"minimises the window for {seconds} s");
        Input.Cancel();
        Runtime.Present = false;
        // A draw of 0 steps no frame, so the window is gone and back between two frames.
        Run(seconds);
        Runtime.Present = true;
    }

    private void StayUpToMidnight()
    {
        Note("it is nearly midnight");
        // Moves the calendar to 23:59:57. The 3 seconds added first keep the jump from going
        // backwards: at 23:59:58 they reach the next day, so the target is the following night.
        _game.Calendar.Advance(Time.LocalNow.AddSeconds(3).Date.AddDays(1).AddSeconds(-3) - Time.LocalNow);
    }

    private void Note(string action) => _actions.Add($"{Time.Real,8:0.00} s  {action}");
}
