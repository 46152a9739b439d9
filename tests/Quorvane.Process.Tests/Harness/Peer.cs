using System.Text.Json;
using Quorvane.Engine.Input;

namespace Quorvane.Process.Tests;

/// <summary>The test's end of a <see cref="PuppetGame"/> in another process.</summary>
internal sealed class Peer(ChildProcess process)
{
    public ChildProcess Process => process;

    /// <summary>As of the last command.</summary>
    public PeerState State { get; private set; } = new();

    /// <summary>Begins a command, so that several peers can work at once; <see cref="Finish"/> must follow.</summary>
    public void Begin(string command) => process.Tell(command);

    public void Finish() => State = Answer<PeerState>();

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
        return Answer<T>();
    }

    private T Answer<T>() => JsonSerializer.Deserialize<T>(process.Await(PuppetGame.AnswerMark)[PuppetGame.AnswerMark.Length..])
        ?? throw new InvalidOperationException("The peer answered nothing.");
}
