using System.Diagnostics;
using System.Text.Json;
using Quorvane.Engine.Input;

namespace Quorvane.Process.Tests;

/// <summary>The test's end of a <see cref="PuppetGame"/> in another process.</summary>
/// <param name="whileWaiting">What the others do while this one takes long over a command.</param>
internal sealed class Peer(ChildProcess process, Action<Peer> whileWaiting)
{
    /// <summary>A command that takes longer, as the start of a match may on a busy machine, lets the others go on meanwhile.</summary>
    public static readonly TimeSpan HoldAfter = TimeSpan.FromSeconds(1);

    /// <summary>Only a peer that hangs takes this long over a command, its start too, however busy the machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public ChildProcess Process => process;

    /// <summary>As of the last command.</summary>
    public PeerState State { get; private set; } = new();

    /// <summary>Begins a command, so that several peers can work at once; <see cref="Finish"/> must follow.</summary>
    public void Begin(string command) => process.Tell(command);

    public void Finish() => State = Answer<PeerState>();

    /// <summary>Whether the answer to the command begun has come, or will never come, waiting for it at most that long.</summary>
    public bool Answers(TimeSpan within) => process.Says(PuppetGame.AnswerMark, within) || process.HasExited;

    /// <summary>Waits until the program has started and answers, a step in which no time passes.</summary>
    public void AwaitStart() => Do("hold");

    /// <summary>Clicks widgets one after another, and fails on one that a player could not reach.</summary>
    public void Click(params string[] widgets)
    {
        foreach (var widget in widgets) Do($"click {widget}");
    }

    public void Press(Key key) => Do($"press {key}");

    public void Release(Key key) => Do($"release {key}");

    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>Plays an offline match to its end by keys and drags, as fast as the processor allows.</summary>
    public void FightToTheResult() => Do("fight");

    /// <summary>From the hub of online play: enters a room's code or a server's address.</summary>
    public void JoinBy(string code)
    {
        Click("JoinRoom");
        Type(code);
        Click("Join/Join");
    }

    /// <summary>Types into the field that has the focus.</summary>
    public void Type(string text) => Do($"type {text}");

    /// <summary>From now on the player runs at the enemy without fighting.</summary>
    public void Rush() => Do("rush");

    public FieldView Field() => Ask<FieldView>("field");

    /// <summary>Everything that the player can read.</summary>
    public string[] Texts() => Ask<string[]>("texts");

    /// <summary>Draws a frame in the peer's window, and tells the hue that each widget has in it.</summary>
    public Hue[] Look(params string[] widgets) => Ask<Hue[]>($"look {string.Join(' ', widgets)}");

    /// <summary>The game's own complaints go only here, not to the standard error stream.</summary>
    public string[] DeviceLog() => Ask<string[]>("log");

    private void Do(string command) => State = Ask<PeerState>(command);

    private T Ask<T>(string command)
    {
        Begin(command);
        for (var waited = Stopwatch.StartNew(); !Answers(waited.Elapsed < HoldAfter ? HoldAfter : TimeSpan.Zero) && waited.Elapsed < Patience;)
            whileWaiting(this);

        return Answer<T>();
    }

    private T Answer<T>() => JsonSerializer.Deserialize<T>(process.Await(PuppetGame.AnswerMark)[PuppetGame.AnswerMark.Length..])
        ?? throw new InvalidOperationException("The peer answered nothing.");
}
