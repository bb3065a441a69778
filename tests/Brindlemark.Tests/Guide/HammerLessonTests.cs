using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The first magic hammer starts its lesson wherever the player is, even with the profile open, which the start of a guide
/// leaves open. The lesson's drag onto a workshop lies on the board beneath the profile, whose close button the mask covers.
/// </summary>
public sealed class HammerLessonTests : BoardTest
{
    private const int Hammer = 50601;

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    [Fact]
    public void TheDragThatTheLessonShowsReachesTheBoardThoughTheProfileWasOpenWhenTheLessonBegan()
    {
        User.finishGuider.Remove(GuideId.MagicHammer);
        Guides.UnFinishGuider.Add(GuideId.MagicHammer);
        Game.Tap("playerInfoBtn");
        Game.WaitForForm<PlayerInfoForm>();

        Game.Place<ElementProps>(Hammer, Clearing);
        Game.WaitUntil(() => Guides.IsGuide(GuideId.MagicHammer), timeoutSeconds: 5, "the hammer's lesson");
        Assert.True(Game.IsOpen<PlayerInfoForm>());
        var player = new TutorialPlayer(Game);
        player.Play();

        Assert.Empty(player.Missed);
        Assert.True(Guides.GuideIsFinish(GuideId.MagicHammer));
        Assert.False(Game.IsOpen<PlayerInfoForm>());
    }
}
