/*
 * Stages views of the island by writing progress straight into the user record and then pointing
 * the camera at the result. ShowSign does this for the area signs: it sets area, level and points,
 * restarts the game so that it loads with them, and looks at the sign. The activity sign and the
 * weather need further calls on their managers, and the wonder point form is simply opened.
 */
namespace Brindlemark.Playtest;

/// <summary>The area signs in each of their states, the island's weather and castle, and the form about wonder points.</summary>
internal static class BoardGallery
{
    private const int PaidArea = 5;

    [GalleryEntry]
    private static void WonderPointTipForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.WonderPointTipForm);

    [GalleryEntry]
    private static void AreaSignLocked(GameDriver game) => ShowSign(game, PaidArea, level: 1, wonderPoints: 4);

    /// <summary>
    /// Level and points are exactly what the area's table row asks for, so the values follow the
    /// table when it changes.
    /// </summary>
    [GalleryEntry]
    private static void AreaSignAffordable(GameDriver game) =>
        ShowSign(game, PaidArea, Tables.Area[PaidArea].UserLevel, Tables.Area[PaidArea].Points);

    [GalleryEntry]
    private static void AreaSignReady(GameDriver game) => ShowSign(game, area: 3, Tables.Area[3].UserLevel);

    [GalleryEntry]
    private static void AreaSignComingSoon(GameDriver game) =>
        ShowSign(game, Tables.Area.Rows.Last(row => row.Type == (int)AreaUnlockType.Normal).Id, level: 1);

    [GalleryEntry]
    private static void AreaSignActivity(GameDriver game)
    {
        // The score is set before the unlocking call, and there is no restart; the sign is then
        // taken as the last of the board's area locks.
        GameEntry.User.orderScore = 60;
        AreaLockManager.Instance.UnlockOrderAreaSystem();
        LookAt(game.Board.AreaLocks.Values.Last().Node.Position);
    }

    [GalleryEntry]
    private static void RainOverTheFinishedCastle(GameDriver game)
    {
        var user = GameEntry.User;
        user.unLockCastle = [.. Tables.CastleBuild.Rows.Select(step => step.Id)];
        user.unlockedArea = Tables.Weather.Rows[0].UnlockArea + 1;
        user.weatherCountdownTime = 1000;
        game.Restart();
        game.Wait(GameDriver.ActivitySettleSeconds);
        game.DismissPopUps();
        // Forced only after the restart, since it acts on the running game, whereas the castle and
        // area progress above is loaded by it.
        WeatherManager.Instance.ForceEnterWeather(1);
        LookAt(TzMapData.MapAreaData.CastlePosition.WithZ(), size: 7);
    }

    private static void ShowSign(GameDriver game, int area, int level, int wonderPoints = 0)
    {
        var user = GameEntry.User;
        (user.unlockedArea, user.level, user.wonderPoint) = (area, level, wonderPoints);
        game.Restart();
        game.Wait(GameDriver.ActivitySettleSeconds);
        game.DismissPopUps();
        LookAt(game.Board.AreaLocks[area].Node.Position);
    }

    /// <summary>
    /// Aims a third of the view size above the foot, so that what stands there is framed rather
    /// than its base: 5 / 3, about 1.67 units, at the default size.
    /// </summary>
    private static void LookAt(Vector3 foot, float size = 5) =>
        CameraControl.Instance.GoTo2DPosition(new Vector3(foot.X, foot.Y + size / 3, Camera3DManager.Depth), size, tm: 0);
}
