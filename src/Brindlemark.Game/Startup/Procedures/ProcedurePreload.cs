/*
 * Loads the first tables and checks for them at each update. Once they are in, it goes on to
 * ProcedurePreloadTable, unless a deleted account has days left: then a form opens and the step
 * waits for UnDeleteAccountEventArgs.
 */
namespace Brindlemark.Game;

/// <summary>Loads the first five tables, then holds start-up for as long as the account's deletion is pending.</summary>
public sealed class ProcedurePreload : TableLoadingProcedure
{
    private bool ended;

    protected override void OnEnter()
    {
        Listen<UnDeleteAccountEventArgs>(_ => ChangeState<ProcedurePreloadTable>());
        QvAppleHelper.ShowAppTrackingRequest();
        LoadTables(PreloadConfig.FirstDataTableNames);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (ended || !AllTablesLoaded)
        {
            return;
        }

        // Updates keep coming during that wait; without this flag each would open the form again.
        ended = true;
        if (AccountManager.IsAccountDeleted())
        {
            if (AccountManager.GetLeftDelDays() > 0)
            {
                LanguageManager.Instance.Init();
                GameEntry.UI.OpenUIForm(UIFormId.DelAccountInProcessForm);
                return;
            }

            AccountManager.UnmarkDeleted();
            AccountManager.DelCache();
        }

        ChangeState<ProcedurePreloadTable>();
    }
}
