namespace Brindlemark.Game;

/// <summary>Once for each new app version: converts the player's currencies by the version table, and shows the newest letter.</summary>
[PopUp(UIFormStateType.UpdateUIFormState)]
public sealed class UpdateUIFormState() : FormPopUpState(UIFormId.UpdateForm)
{
    private const int DiamondsPerRemovedProp = 36;

    /// <summary>
    /// Converts the player's diamonds by a version's row, then adds the coins' worth; the coins stay. The first step counts
    /// as diamonds spent.
    /// </summary>
    public static void Convert(BmUserData user, DRVersion008 row)
    {
        if (row.DiamondRatio > 0)
        {
            user.Diamond = DivideUp(user.diamond, row.DiamondRatio);
        }

        if (row.CoinRatio > 0)
        {
            user.Diamond = user.diamond + DivideUp(user.coin, row.CoinRatio);
        }
    }

    public override void Enter()
    {
        var user = GameEntry.User;
        var lastHandled = user.lastUpdateVersion;
        user.lastUpdateVersion = GlobalVariables.AppVersion;
        if (!UserDataManager.CompareVersion(lastHandled, GlobalVariables.AppVersion) && CheckConfig(user, lastHandled) is { } letter)
        {
            OpenForm(letter);
        }
        else
        {
            Exit();
        }
    }

    private static int DivideUp(int amount, int ratio) => (int)Math.Ceiling(amount / (double)ratio);

    /// <summary>Applies the rows that are newer than the version last handled, and answers the last of them.</summary>
    private DRVersion008? CheckConfig(BmUserData user, string? lastHandled)
    {
        DRVersion008? letter = null;
        for (var id = 1; Tables.Version008.Find(id) is { } row; id++)
        {
            if (!UserDataManager.CompareVersion(lastHandled, row.Version))
            {
                letter = row;
                Convert(user, row);
            }
        }

        user.Diamond += UserSaveMapData.Instance.DeleteLevelDiamond * DiamondsPerRemovedProp;
        UserSaveMapData.Instance.DeleteLevelDiamond = 0;
        GameEntry.Event.Fire(this, new UpdateUserResourceEventArgs());
        return letter;
    }
}
