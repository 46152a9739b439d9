using System.Text.Json;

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

    /// <summary>From the hub of online play: enters a room's code or a server's address.</summary>
    public void JoinBy(string code)
    {
        Click("JoinRoom");
        Do($"type {code}");
        Click("Join/Join");
    }

    /// <summary>From now on the player runs at the enemy without fighting.</summary>
    public void Rush() => Do("rush");

    public FieldView Field() => Ask<FieldView>("field");

    /// <summary>Everything that the player can read.</summary>
    public string[] Texts() => Ask<string[]>("texts");

    private void Do(string command) => State = Ask<PeerState>(command);

    private T Ask<T>(string command)
    {
        Begin(command);
        return Answer<T>();
    }

    private T Answer<T>() => JsonSerializer.Deserialize<T>(process.Await(PuppetGame.AnswerMark)[PuppetGame.AnswerMark.Length..])
        ?? throw new InvalidOperationException("The peer answered nothing.");
}
