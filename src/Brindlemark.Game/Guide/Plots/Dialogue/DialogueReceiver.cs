/*
 * Starts a conversation when the scene reaches a DialogueNotification, and moves the characters as
 * its lines appear. OnNotify finds the actor, pauses the timeline and starts the conversation; the
 * timeline goes on when QvDialogueManager hears that the conversation has closed. Separately,
 * SetCurrentSubtitle brings each entry to PlayGestures, which keeps the performing roles in
 * roleAni until the next entry resets them.
 */
using System.Globalization;

namespace Brindlemark.Game;

/// <summary>Pauses its scene for each conversation, and plays the gestures that go with the lines.</summary>
public sealed class DialogueReceiver : Component, INotificationReceiver
{
    // A line may carry any number of these three fields; those that belong together share a suffix.
    public const string ActorField = "Animation_Actor";
    public const string GestureField = "Animation_Ani";
    public const string DelayField = "Animation_Delay";

    private readonly List<Role> roleAni = [];
    private readonly DialogueSystem dialogue = QvDialogueManager.Instance.Dialogue;

    public void OnNotify(Marker notification)
    {
        if (notification is not DialogueNotification { message: var message })
        {
            return;
        }

        // Without its actor the marker is dropped before the pause, so the scene plays on instead
        // of waiting for a conversation that never starts.
        if (RoleManager.Instance.GetRoleGo(message.actor) is not { } actor)
        {
            Log.Error($"null{message.actor}");
            return;
        }

        // Before the pause, which the closing of the old conversation would undo.
        if (message.exclusive)
        {
            dialogue.StopAllConversations();
        }

        TimeLineRunner.Instance.PauseTimeLine();
        dialogue.AddDatabase(message.databaseName);
        // An entry number of 0 or less counts as none, even with the flag set.
        int? firstEntry = message is { jumpToSpecificEntry: true, entryID: > 0 } ? message.entryID : null;
        dialogue.StartConversation(message.conversation, actor.Node, RoleManager.Instance.GetRoleGo(message.conversant)?.Node, firstEntry);
    }

    protected override void OnCreate() => dialogue.SetCurrentSubtitle += PlayGestures;

    /// <summary>
    /// The dialogue system belongs to a singleton, so without this it would go on calling a
    /// destroyed receiver.
    /// </summary>
    protected override void OnDestroy() => dialogue.SetCurrentSubtitle -= PlayGestures;

    /// <summary>
    /// A missing or unreadable delay counts as 0. The invariant culture keeps "0.5" readable
    /// whatever the device's language.
    /// </summary>
    private static float Seconds(string? field) => float.TryParse(field, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;

    private void PlayGestures(DialogueEntry entry)
    {
        // Routines stop before the roles are reset, so that a delayed gesture of the old line
        // cannot start during the new one.
        StopRoutines();
        roleAni.ForEach(role => role.ResetState());
        roleAni.Clear();
        foreach (var (title, actorId) in entry.Fields.Where(field => field.Key.Contains(ActorField, StringComparison.Ordinal)))
        {
            // "Animation_Actor2" leaves the suffix "2", which leads to "Animation_Ani2" and
            // "Animation_Delay2". An actor without a gesture field is skipped.
            var suffix = title.Replace(ActorField, "", StringComparison.Ordinal);
            if (entry.Fields.TryGetValue(GestureField + suffix, out var gesture) && RoleOf(actorId) is { } role)
            {
                roleAni.Add(role);
                StartRoutine(role.Perform(gesture, Seconds(entry.Fields.GetValueOrDefault(DelayField + suffix))));
            }
        }
    }

    private Role? RoleOf(string actorId) =>
        int.TryParse(actorId, CultureInfo.InvariantCulture, out var id)
        && Enum.TryParse<RoleType>(dialogue.FindActor(id)?.Name, out var type)
            ? RoleManager.Instance.GetRoleGo(type)
            : null;
}
