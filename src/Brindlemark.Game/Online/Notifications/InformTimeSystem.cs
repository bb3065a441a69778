namespace Brindlemark.Game;

/// <summary>Schedules the local notifications.</summary>
public sealed partial class InformTimeSystem : MonoSingleton<InformTimeSystem>
{
    public void InformForEightPM() // PENDING
    {
    }

    public void ActiveElment(Element? element, int countDownTime) // PENDING
    {
    }

    public void RemoveActiveElement(Element? element) // PENDING
    {
    }
}
