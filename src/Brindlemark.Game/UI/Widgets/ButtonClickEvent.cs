namespace Brindlemark.Game;

/// <summary>Gives the button on its node the press sound.</summary>
public sealed class ButtonClickEvent : Component
{
    protected override void OnCreate() => Node.Require<Button>().Clicked += () => GameEntry.Sound.PlayUISound(UiSound.Press);
}
