namespace Brindlemark.Game;

/// <summary>A reward bubble on the board.</summary>
public sealed partial class BubbleData : Component
{
    public static BubbleData? GetBubbleData(Vector3 position) => null; // PENDING

    public bool SetBubbleInfo(BubbleInfo bubbleInfo) => false; // PENDING

    public void MoveToScreenCenter(Action? callback = null) // PENDING
    {
    }

    public void OnFingerDown() // PENDING
    {
    }

    public void ResetPos() // PENDING
    {
    }

    public void PutElements() // PENDING
    {
    }

    public void PlayAni() // PENDING
    {
    }
}
