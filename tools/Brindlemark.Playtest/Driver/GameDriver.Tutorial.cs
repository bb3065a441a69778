using Brindlemark.Game;

namespace Brindlemark.Playtest;

public sealed partial class GameDriver
{
    /// <summary>
    /// Turns a new player's record into that of one who has seen every guide and unlocked every system, but changed nothing on the
    /// island. The moment for it is after the tables have loaded and before the main scene does.
    /// </summary>
    private void PassTutorialIfDue()
    {
        if (options.Tutorial || !IsRunning || GameEntry.Procedure.CurrentProcedure is not (ProcedureCheckUserData or ProcedureLoadMainScene))
        {
            return;
        }

        if (GameEntry.User is { firstEnterCastle: true } user)
        {
            user.firstEnterCastle = false;
            user.finishGuider = [.. Tables.Guide.Rows.Select(guide => guide.Id)];
            user.unLockSystem = [.. Tables.SystemUnlock.Rows.Select(system => system.Id)];
        }
    }
}
