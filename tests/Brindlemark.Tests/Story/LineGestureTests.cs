using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The gestures that a conversation's lines give the characters, as the lines come and go.</summary>
public sealed class LineGestureTests : BoardTest
{
    private const string Database = "GestureLines";
    private const string Conversation = "Gestures";

    private static DialogueSystem Dialogue => QvDialogueManager.Instance.Dialogue;

    public LineGestureTests()
    {
        Game.Step();
        OrderedDictionary<string, string> First() => new()
        {
            ["Animation_Actor1"] = "1",
            ["Animation_Ani1"] = "Wave",
            ["Animation_Delay1"] = "0.5",
            ["Animation_Actor2"] = "2",
            ["Animation_Ani2"] = "Cheer",
            ["Animation_Delay2"] = " ",
            ["Animation_Actor3"] = "3",
            ["Animation_Ani3"] = "Bow",
            ["Animation_Actor4"] = "4",
            ["Animation_Ani4"] = "Bow",
            ["Animation_Actor5"] = "1",
        };
        DialogueActor[] actors = [new(1, nameof(RoleType.Veronica)), new(2, nameof(RoleType.Charles)), new(3, nameof(RoleType.None)), new(4, "Nobody")];
        List<DialogueEntry> lines =
        [
            new(1, 1, 850701, First()),
            new(2, 1, 850701, []),
            new(3, 1, 850701, new() { ["Animation_Actor1"] = "2", ["Animation_Ani1"] = "Think" }),
        ];
        AssetCatalog.Current.Register(DialogueSystem.AddressOf(Database), () => new DialogueDatabase(actors, [new Conversation(Conversation, lines)]));
        new Node("Lines", TimeLineRunner.Instance.Node).Add<DialogueReceiver>();
        Dialogue.AddDatabase(Database);
    }

    private static Role Veronica => RoleManager.Instance.GetRoleGo(RoleType.Veronica)!;

    private static Role Charles => RoleManager.Instance.GetRoleGo(RoleType.Charles)!;

    private static string States() => $"{Veronica.Node.Require<Animator>().CurrentState} {Charles.Node.Require<Animator>().CurrentState}";

    // Charles cheers at once, as his delay is blank, and Veronica waves after her half second; each idles when its gesture is
    // over. The fields that name nobody, or no gesture, do nothing.
    [Fact]
    public void A_line_plays_its_gestures_after_their_delays_and_each_idles_when_it_is_over()
    {
        Dialogue.StartConversation(Conversation, Veronica.Node, null);
        Game.Wait(0.4);
        Assert.Equal("Idle Cheer", States());
        Game.Wait(0.2);
        Assert.Equal("Wave Cheer", States());
        Game.Wait(RoleAnimations.Find("Cheer")!.Length - 0.6 + 0.1);
        Assert.Equal("Wave Idle", States());
        Game.Wait(0.5 + RoleAnimations.Find("Wave")!.Length - 1.3 + 0.1);
        Assert.Equal("Idle Idle", States());
    }

    // The next line stops what the last one started, even when it has no gestures of its own; the end of the last line, which
    // comes with a subtitle and not a line, stops nothing.
    [Fact]
    public void The_next_line_stops_the_gestures_of_the_last_and_the_end_of_the_conversation_does_not()
    {
        Dialogue.StartConversation(Conversation, Veronica.Node, null);
        Game.Wait(0.3);
        Dialogue.Continue();
        Game.Step();
        Assert.Equal("Idle Idle", States());
        Game.Wait(1);
        Assert.Equal("Idle Idle", States());

        Dialogue.Continue();
        Game.Step();
        Assert.Equal("Idle Think", States());
        Dialogue.Continue();
        Game.Wait(1);
        Assert.Equal((false, "Idle Think"), (Dialogue.IsConversationActive, States()));
        Game.Wait(1);
        Assert.Equal("Idle Idle", States());
    }
}
