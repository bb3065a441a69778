/*
 * Turns spoken lines into dialogue entries and opens the conversations that hold them. Consecutive
 * plain lines share a conversation: the first opens it and puts its notification on the timeline,
 * the others only add entries. A bark gets a conversation of its own and ends the running one, as
 * a stage direction does in Read. Opening a conversation moves the clock, whereas a bark leaves
 * now alone and only stretches end.
 */
namespace Brindlemark.ContentBuild;

internal sealed partial class SceneCompiler
{
    /// <summary>How near, in world units, two characters may stand while there is talk.</summary>
    private const float ElbowRoom = 1;

    /// <summary>
    /// An actor's id is the number of its role, the same number that the entries give as their
    /// speaker.
    /// </summary>
    private static readonly DialogueActor[] Speakers =
        [.. Enum.GetValues<RoleType>().Where(role => role != RoleType.None).Select(role => new DialogueActor((int)role, role.ToString()))];

    private readonly List<Conversation> conversations = [];

    /// <summary>The conversation that a next spoken line would join.</summary>
    private Conversation? conversation;

    public DialogueDatabase Database => new(Speakers, conversations);

    private void Speak(SpokenLine line)
    {
        var speaker = ActorOf(line.Speaker).Type;
        var gesture = ScriptWords.Gesture(line.Gesture.Length > 0 ? line.Gesture : RoleAnimations.Talk);
        // Refusing the line before a conversation is opened leaves no empty conversation behind.
        if (line.Text.Length == 0)
        {
            throw new FormatException($"line {line.TextId} has no text");
        }

        // Two plain lines, a bark and a plain line make three conversations, with 2, 1 and 1
        // entries.
        conversation = line.IsBark ? null : conversation ?? OpenConversation(speaker);
        var entries = (conversation ?? OpenBark(speaker)).Entries;
        entries.Add(new DialogueEntry(entries.Count + 1, (int)speaker, line.TextId, new OrderedDictionary<string, string>
        {
            [DialogueReceiver.ActorField] = ((int)speaker).ToText(),
            [DialogueReceiver.GestureField] = gesture.Name,
        }));
    }

    private Conversation OpenConversation(RoleType speaker)
    {
        if (closedIris is not null)
        {
            throw new FormatException("nobody can talk while the iris is closed");
        }

        var opened = NewConversation();
        var message = new Message(speaker, Name, opened.Title, exclusive: true);
        Track<DialogueTrack>().Markers.Add(new DialogueNotification(message) { Time = end + Instant });
        // With end at 4 the marker stands at 4.05 and the clock moves to 4.1, so talk begins after
        // everything still running, and the next line comes after the marker.
        now = end += 2 * Instant;
        RequireElbowRoom();
        return opened;
    }

    private Conversation OpenBark(RoleType speaker)
    {
        var opened = NewConversation();
        Track<ChatBarkTrack>().Markers.Add(new ChatBarkNoification(speaker, Name, opened.Title) { Time = now });
        end = Math.Max(end, now + BarkBubble.Seconds);
        return opened;
    }

    private Conversation NewConversation()
    {
        // The number counts barks as well, which keeps the titles within a scene distinct.
        conversations.Add(new Conversation(FormattableString.Invariant($"{Name} {conversations.Count + 1}"), []));
        return conversations[^1];
    }

    private void RequireElbowRoom()
    {
        foreach (var actor in cast.Values)
        {
            // A distance of exactly 1 passes. The check runs only as a conversation opens, so
            // characters may pass each other more closely while they walk or bark.
            if (cast.Values.FirstOrDefault(other => other != actor && Vector2.Distance(other.Point, actor.Point) < ElbowRoom) is { } crowded)
            {
                throw new FormatException($"{actor.Type} and {crowded.Type} stand on top of each other");
            }
        }
    }
}
