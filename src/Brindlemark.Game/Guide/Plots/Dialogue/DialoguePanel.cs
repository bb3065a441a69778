/*
 * Types out each subtitle it is given and passes the player's clicks and keys back to the dialogue
 * system. Show opens the panel if needed, introduces a new speaker and starts the typewriter;
 * Advance then either completes the line or asks for the next, which comes back through Show.
 */
namespace Brindlemark.Game;

/// <summary>Shows a conversation. A click anywhere, Space or Enter finishes the typing of a line, and the next one goes on.</summary>
public sealed partial class DialoguePanel(DialogueSystem dialogue) : Component
{
    private const float FadeSeconds = 0.2f;

    private string speaker = "";

    public bool IsTyping => typewriter.IsTyping;

    public void Show(Subtitle subtitle)
    {
        // BlocksPointer doubles as the open flag. Close clears it at once, so a line that arrives
        // during the fade-out reopens the panel.
        if (!group.BlocksPointer)
        {
            Open();
        }

        if (subtitle.ActorName != speaker)
        {
            speaker = subtitle.ActorName;
            Introduce(Tables.Role.FirstOrDefault(row => row.Model == speaker));
        }

        typewriter.Type(subtitle.Text);
    }

    public void Close()
    {
        // Forgetting the speaker makes the next conversation introduce its first one again.
        speaker = "";
        group.BlocksPointer = false;
        group.KillTweens();
        group.FadeTo(0, FadeSeconds).OnComplete(() => Node.Active = false);
    }

    /// <summary>Ends the conversation; the scene goes on.</summary>
    public void SkipCurrentConveration() => dialogue.StopAllConversations();

    protected override void Update()
    {
        nextArrow.Active = !IsTyping;
        if (Input.WasPressed(Key.Space) || Input.WasPressed(Key.Enter))
        {
            Advance();
        }
    }

    private void Open()
    {
        Node.Active = true;
        group.BlocksPointer = true;
        // This also drops a closing fade, whose completion would switch the node off.
        group.KillTweens();
        group.FadeTo(1, FadeSeconds);
    }

    private void Advance()
    {
        if (IsTyping)
        {
            typewriter.Finish();
        }
        else if (dialogue.IsConversationActive)
        {
            UGuiForm.PlayCommonButtonSound();
            dialogue.Continue();
        }
    }
}
