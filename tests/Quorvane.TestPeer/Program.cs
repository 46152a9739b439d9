using System.Text.Json;
using Quorvane.TestPeer;

// The real game, as a client or as a match server, whose frames a test hands out: a command comes in, one line of JSON goes back.
// Like the game, it never waits for its output to be read.
StandardStreams.NeverWait();
if (args.Contains(HungFrame.Option)) return HungFrame.Run(args);
using var game = new PuppetGame(args);
while (Console.ReadLine() is { } command) Console.WriteLine(PuppetGame.AnswerMark + JsonSerializer.Serialize(game.Obey(command)));
return 0;
