/*
 * Asks for a hundred sounds at once, then checks that the exit form still appears within a quarter
 * of a second.
 */
namespace Brindlemark.Tests;

public sealed class AssetQueueTests
{
    [Fact]
    public void A_hundred_pieces_that_ring_together_do_not_hold_up_a_form()
    {
        using var game = GameDriver.Start();
        for (var i = 0; i < 100; i++)
        {
            GameEntry.Sound.PlayUISound(UiSound.UnlockStart);
        }

        game.Escape();

        game.WaitForForm<ExitTipForm>(timeoutSeconds: 0.25);
    }
}
