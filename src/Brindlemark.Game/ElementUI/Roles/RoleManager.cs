namespace Brindlemark.Game;

/// <summary>The story characters: which are unlocked, their figures, and whose story is being told.</summary>
public sealed class RoleManager : MonoSingleton<RoleManager>
{
    private const int NoRoleLeft = -1;

    private readonly OrderedDictionary<string, Role> roleModels = [];
    private DRRole? currentRole;

    /// <summary>In the order in which their stories are told.</summary>
    public List<DRRole> unLockRoles { get; private set; } = [];

    /// <summary>The character whose story is being told, and whose keepsakes are handed out where any may be.</summary>
    public DRRole? CurrentRole
    {
        get => currentRole;
        set
        {
            currentRole = value;
            if (value is not null)
            {
                GameEntry.User.curUnLockedRoleId = value.Id;
                TaskController.Instance.RefreshTaskList(true);
            }
        }
    }

    private static List<int> SavedIds => GameEntry.User.unLockedRoleIds ??= [];

    public override void Init() => GameEntry.Event.Subscribe<UnLockCastleArgs>(OnCastleGrown);

    /// <summary>Brings the unlocked characters onto a board that has just been built.</summary>
    public void InitUnLockRoles()
    {
        roleModels.Values.ToList().ForEach(role => role.Node.Destroy());
        roleModels.Clear();
        var due = Tables.Role.Where(row => IsThereFromTheStart(row) || HasArrived(row)).Select(row => row.Id);
        SavedIds.AddRange([.. due.Except(SavedIds)]);

        // An id saved twice lists its character once, or the end of its story would hand over to itself.
        var rows = SavedIds.Distinct().Select(Tables.Role.Find).OfType<DRRole>().ToList();
        rows.ForEach(row => CreateRoleModel(row, unlocked: false));
        unLockRoles = [.. rows.OrderBy(row => row.Lock, StringComparer.Ordinal)];
        CurrentRole = GameEntry.User.curUnLockedRoleId switch
        {
            NoRoleLeft => null,
            > 0 and var id => unLockRoles.Find(row => row.Id == id),
            _ => unLockRoles.Find(row => !IsThereFromTheStart(row)),
        };
        TaskController.Instance.RefreshTaskList(true);
    }

    public bool IsRoleUnlocked(int id) => unLockRoles.Exists(row => row.Id == id);

    /// <summary>Whether the owner of a chain of keepsakes is unlocked.</summary>
    public bool IsRoleTypeUnlocked(int value) => unLockRoles.Exists(row => row.Element == value);

    public bool IsElementRoleTypeUnlocked(ItemType elementType, int elementId) =>
        elementType == ItemType.ElementRoleItem && Tables.ElementRoleItem.Find(elementId) is { } keepsake
        && IsRoleTypeUnlocked(keepsake.Type);

    /// <summary>Hands over from a character whose story has been told to the next in the list.</summary>
    public void FinishStoryWithRole(Role role)
    {
        var index = unLockRoles.FindIndex(row => row.Id == role.DRRole?.Id);
        if (index < 0)
        {
            return;
        }

        CurrentRole = unLockRoles.ElementAtOrDefault(index + 1);
        GameEntry.User.curUnLockedRoleId = CurrentRole?.Id ?? NoRoleLeft;
    }

    /// <summary>A character's figure, which is made if a scene needs it before the character is unlocked.</summary>
    public Role? GetRoleGo(string roleName) =>
        roleModels.GetValueOrDefault(roleName) ?? MakeModel(roleName, Tables.Role.FirstOrDefault(row => row.Model == roleName));

    /// <summary>A character's figure, if it exists.</summary>
    public Role? GetRoleGo(RoleType role) => roleModels.GetValueOrDefault(role.ToString());

    public void HideExcludeRole(IEnumerable<Role> includeRoles)
    {
        foreach (var role in roleModels.Values.Except(includeRoles))
        {
            TimeLineRunner.Instance.CheckOutRole(role);
        }
    }

    private static bool IsThereFromTheStart(DRRole row) => row.Type is 1 or 2;

    private static bool HasArrived(DRRole row) => TaskManager.Instance.IsFinishedTask(CellText.Int(row.Lock));

    private void OnCastleGrown(UnLockCastleArgs e)
    {
        foreach (var row in Tables.Role.Where(row => !IsRoleUnlocked(row.Id) && HasArrived(row)))
        {
            unLockRoles.Add(row);
            SavedIds.Add(row.Id);
            CreateRoleModel(row, unlocked: true);
            TaskController.Instance.RefreshTaskList(true);
            CurrentRole ??= row;
        }
    }

    private void CreateRoleModel(DRRole row, bool unlocked)
    {
        if (roleModels.ContainsKey(row.Model) || MakeModel(row.Model, row) is not { } role)
        {
            return;
        }

        if (unlocked)
        {
            role.UnLockRole();
        }

        TimeLineRunner.Instance.CheckOutRole(role);
    }

    private Role? MakeModel(string model, DRRole? row)
    {
        if (XAssetLoadHelper.LoadRoleModel(model)?.Instantiate(PlotRoleManager.Instance.Node).GetInChildren<Role>() is not { } role)
        {
            return null;
        }

        role.DRRole = row;
        return roleModels[model] = role;
    }
}
