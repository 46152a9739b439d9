/*
 * Drives the whole game with random input, one fixed step at a time, until the time is up or a
 * check throws SoakFailure. Play lets five endless actors queue input or change the servers, then
 * steps the game and checks it; every 120th frame is also drawn and searched for broken widgets.
 * Run turns the outcome into an exit code and prints where the time went. How long the game has
 * stayed in one place decides, through RandomHands.Lingers, whether the hands may aim at the ways
 * out.
 */
using System.Diagnostics;
using Quorvane.Desktop;
using Quorvane.Engine.Navigation;
using Quorvane.Engine.Ui;

namespace Quorvane.Workbench;

/// <summary>
/// Random clicks, drags, keys, resizes and focus changes through the whole game. A seed plays the same way again up to the first
/// room, whose server keeps its own time.
/// </summary>
internal sealed class InputSoak : IDisposable
{
    private const int FramesBetweenDraws = 120;
    private const int FramesBetweenTrips = 900;
    private const int ShoppingGold = 25;
    private const float StallSearchRadius = 3;

    /// <summary>Spent in a match, a room or the menu before the way out is sought.</summary>
    private const float StaySeconds = 25;

    /// <summary>Enough of each currency for some purchases to succeed and later ones to fail.</summary>
    private const int PocketMoney = 3000;

    private readonly Studio _studio;
    private readonly MatchManager _match;
    private readonly MatchInspector _inspector;
    private readonly RandomHands _hands;
    private readonly FickleServers _servers;
    private readonly Dictionary<string, float> _secondsIn = [];
    private (bool InMatch, bool InRoom) _stay;
    private float _stayBegan;

    private InputSoak(int seed)
    {
        _studio = new Studio(quality: RenderQuality.Light, seed: seed);
        // One Random serves both the hands and the servers, so the order of their draws is part of
        // what a seed means.
        var (tour, random) = (new MenuTour(_studio), new Random(seed));
        _match = tour.Match;
        _inspector = new MatchInspector(Host, _match);
        _hands = new RandomHands(random);
        _servers = new FickleServers(tour.Servers, random);
        CupBank.Add(PocketMoney);
        StarBank.Add(PocketMoney);
    }

    private SteppedHost Host => _studio.Host;

    /// <summary>
    /// The first match wins, so panels come before the match beneath them: a shop open in an online
    /// match counts as shop.
    /// </summary>
    private string Place => _match switch
    {
        { Hud.ResultVisible: true } => "result card",
        { Hud.ShopVisible: true } => "shop",
        { Paused: true } => "pause",
        { Online: true } => "online match",
        { InMatch: true } => _match.Mode.Training ? "training" : "offline match",
        _ => NetLobby.Active ? "room" : "menu",
    };

    /// <summary>The exit code: 0 when the game took it all.</summary>
    public static int Run(SoakOptions options)
    {
        // Declared outside the try, so the game is still alive when the catch block names the
        // place and captures the frame.
        using var soak = new InputSoak(options.Seed);
        try
        {
            soak.Play(seconds: options.Minutes * 60);
            return 0;
        }
        catch (SoakFailure failure)
        {
            Console.Error.WriteLine(
                Invariant.Text($"FAILED seed {options.Seed} at {Clocks.Unscaled:0.00} s ({soak.Place}): {failure.Message}"));
            soak._studio.CaptureFrame().Save(Path.GetTempPath(), $"quorvane-input-{options.Seed}");
            return 1;
        }
        finally
        {
            soak.PrintSummary();
        }
    }

    public void Dispose()
    {
        _servers.Dispose();
        _studio.Dispose();
    }

    private void Play(float seconds)
    {
        // The priority is the frame at which an actor acts next. One that yields 30 at frame 100
        // is due again at 130; one that yields 0 is due at once and goes on before the game steps.
        var due = new PriorityQueue<IEnumerator<int>, int>();
        foreach (var actor in new[] { _hands.Pointer(), _hands.Keys(), _hands.Window(), _servers.Moods(), ShoppingTrips() })
            due.Enqueue(actor.GetEnumerator(), 0);

        // Counts game time, not real time: with steps of 1/60 s, one minute is 3600 frames however
        // fast they run.
        for (var frame = 0; frame * Host.Dt < seconds; frame++)
        {
            while (due.TryPeek(out var actor, out var at) && at <= frame && actor.MoveNext())
                due.DequeueEnqueue(actor, frame + actor.Current);
            Step();
            TimeTheStay();
            if (frame % FramesBetweenDraws == 0) Look();
        }
    }

    /// <summary>A random walk would never earn a super or get to a stall with gold.</summary>
    private IEnumerable<int> ShoppingTrips()
    {
        while (true)
        {
            yield return FramesBetweenTrips;
            // Without an offline match, a living player and a stall, the trip is dropped and the
            // next try comes 900 frames later.
            if (_match is not { Online: false, Player: { IsAlive: true } player } || ShopStall.All is not [var stall, ..]) continue;
            if (!NavQuery.TryNearest(stall.Node.Position, StallSearchRadius, out var counter)) continue;
            player.Motor?.Teleport(counter, player.Node.Rotation);
            player.AddGold(ShoppingGold);
            player.FillSuper();
        }
    }

    private void TimeTheStay()
    {
        // Entering or leaving a match or room restarts the stay. A match entered at 40 s keeps the
        // hands off the doors until 65 s.
        var now = (_match.InMatch, NetLobby.Active);
        if (now != _stay) (_stay, _stayBegan) = (now, Clocks.Unscaled);
        _hands.Lingers = Clocks.Unscaled - _stayBegan < StaySeconds;
    }

    private void Step()
    {
        var watch = Stopwatch.StartNew();
        Host.Step();
        _secondsIn[Place] = _secondsIn.GetValueOrDefault(Place) + Host.Dt;
        // The checks run in this order and stop at the first fault, so the logged error, often the
        // cause, is reported before its effects.
        SoakFailure.ThrowIfAny(_inspector.LoggedFault() ?? _inspector.StrayFighter() ?? WrongScreen());

        // A real server would not keep up with a client that runs ahead of the clock.
        var early = TimeSpan.FromSeconds(Host.Dt) - watch.Elapsed;
        // Sleeps only for what is left of the step: of 16.7 ms with 5 ms used, 11.7 ms. Without a
        // listening manager the soak runs at full speed.
        if (NetStack.Manager is { IsListening: true } && early > TimeSpan.Zero) Thread.Sleep(early);
    }

    private void Look()
    {
        // Drawn first, so that an error the device raises in this very frame is found here.
        _studio.Window.Draw();
        SoakFailure.ThrowIfAny(_studio.Window.Renderer.TakeDeviceError() ?? _servers.Fault ?? LostWidget());
        if (RandomHands.WindowIsUsable && !RandomHands.Reachable().Any()) throw new SoakFailure($"there is nothing to click in {_match.Menu?.PanelName}");
    }

    private string? WrongScreen()
    {
        var inMenu = _match.Menu is { Visible: true };
        // Equal values mean that both screens are there or both are missing, as exactly one of
        // them must be.
        if (inMenu == _match.Hud is not null) return inMenu ? "the menu and the HUD are both shown" : "neither menu nor HUD is shown";
        if (Clocks.TimeScale == 0 && _match.Hud is not { PauseVisible: true }) return "time stands still without a pause panel";
        return Camera.Main is { } camera && camera.Node.Position.AllFinite && camera.Node.Forward.AllFinite ? null : "the camera is lost";
    }

    /// <summary>
    /// One length covers all four numbers, since a NaN or an infinity in any of them makes it not
    /// finite.
    /// </summary>
    private static string? LostWidget() =>
        World.Objects.OfType<UiRect>().FirstOrDefault(widget => !float.IsFinite((widget.Offset + widget.Size).Length())) is { } lost
            ? $"NaN in the place of {lost}"
            : null;

    private void PrintSummary()
    {
        var places = _secondsIn.OrderByDescending(entry => entry.Value).Select(entry => Invariant.Text($"{entry.Key} {entry.Value:0}"));
        Console.WriteLine($"seconds: {string.Join(", ", places)}");
        Console.WriteLine($"{_hands.Touches.Values.Sum()} presses aimed at {_hands.Touches.Count} widgets, {_servers.RoomsOpened} rooms");
    }
}
