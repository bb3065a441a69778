namespace Brindlemark.Game;

/// <summary>Raises the energy cap for a newly made wonder item, which is its data.</summary>
[PopUp(UIFormStateType.AddPowerLimitState)]
public sealed class AddPowerLimitState : UIFormState
{
    public override void Enter()
    {
        if (UserData is Element { Row: DRElementWonderItem row } wonder)
        {
            GameEntry.LGlobaData.CheckUpgradePowerWonder(wonder.IsAlive ? wonder : null, row);
        }

        Exit();
    }
}
