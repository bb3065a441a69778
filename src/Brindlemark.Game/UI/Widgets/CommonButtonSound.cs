namespace Brindlemark.Game;

/// <summary>Gives the button on its node the common click sound.</summary>
public sealed class CommonButtonSound : Component
{
    public static void PlayCommonButtonSound() => GameEntry.Sound.PlayUISound(UiSound.Click);

    protected override void OnCreate() => Node.Get<Button>()?.Clicked += PlayCommonButtonSound;
}
