/*
 * Looks up the marker's speaker and listener, adds its database, and passes the remark to the
 * dialogue system, either from a conversation or as the marker's own text.
 */
namespace Brindlemark.Game;

/// <summary>Turns a scene's bark markers into bubbles.</summary>
public sealed class ChatBarkReceiver : Component, INotificationReceiver
{
    public void OnNotify(Marker notification)
    {
        if (notification is not ChatBarkNoification bark)
        {
            return;
        }

        var speaker = RoleManager.Instance.GetRoleGo(bark.speaker)?.Node;
        var listener = RoleManager.Instance.GetRoleGo(bark.listener)?.Node;
        var dialogue = QvDialogueManager.Instance.Dialogue;
        dialogue.AddDatabase(bark.databaseName);
        if (bark.useConversation)
        {
            // The entry number counts only with barkSpecificEntry; otherwise null is passed.
            dialogue.Bark(bark.conversation, speaker, listener, bark.barkSpecificEntry ? bark.entryID : null);
        }
        else
        {
            dialogue.BarkString(bark.text, speaker, listener);
        }
    }
}
