namespace Brindlemark.Game;

/// <summary>The castle's build steps: which are done, and the change of scenery when the story adds one.</summary>
public sealed class CastleManager : MonoSingleton<CastleManager>
{
    private const int HideBeforeFirstEffect = 1;
    private const int HideAfterFirstEffect = 0;

    private readonly List<int> currentCastleBuildIds = [];

    /// <summary>The committed steps, which are the player record's own list.</summary>
    public List<int> UnLockCastleList => GameEntry.User.UnLockCastle;

    /// <summary>The steps unlocked by the running cut-scene and not committed yet.</summary>
    public IReadOnlyList<int> CurrentCastleBuildIds => currentCastleBuildIds;

    /// <summary>Restores the castle at board load, with any step whose task was finished but that was never committed.</summary>
    public void InitUnLockCastles()
    {
        var tasks = TaskManager.Instance;
        var finished = tasks.FinishTaskIdList.Where(id => id != tasks.OnFinishTaskId);
        Commit(finished.Select(id => Tables.Task.Find(id)?.BuildingId ?? 0).Where(id => id > 0));
        RecoverCastleBuild();
    }

    /// <summary>
    /// Tells of the castle in the information bar, once the bar is unlocked, when a tap off the board's cells lands on what is drawn
    /// of its picture.
    /// </summary>
    public static void TapAt(Vector3 point)
    {
        if (!UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.Illustrate)
            || Map.Instance.Garden.Children.FirstOrDefault(picture => picture.Active)?.Get<SpriteRenderer>() is not { } shown
            || !PictureBody.Covers(shown, point))
        {
            return;
        }

        if (GameEntry.UI.GetUIForm(UIFormId.ElementInfoForm) is ElementInfoForm form)
        {
            form.ShowCastle(shown);
        }
        else
        {
            GameEntry.UI.OpenUIForm(UIFormId.ElementInfoForm, shown);
        }
    }

    /// <summary>Builds a step before the player's eyes; a cut-scene's build marker calls it.</summary>
    public void DoUnLockCastle(int id)
    {
        if (UnLockCastleList.Contains(id) || currentCastleBuildIds.Contains(id))
        {
            return;
        }

        currentCastleBuildIds.Add(id);
        GameEntry.User.CastleStep = id;
        if (Tables.CastleBuild.Find(id) is { } step)
        {
            StartRoutine(PlayUnLockCattleEffect(step));
        }
    }

    /// <summary>Commits the pending steps, once their task's finish is over.</summary>
    public void UnLockCastle()
    {
        Commit(currentCastleBuildIds);
        currentCastleBuildIds.Clear();
    }

    /// <summary>Forgets the pending steps, as a new cut-scene begins.</summary>
    public void ClearCurrentBuilds() => currentCastleBuildIds.Clear();

    public void RecoverCastleBuild()
    {
        foreach (var step in UnLockCastleList.Select(Tables.CastleBuild.Find).OfType<DRCastleBuild>())
        {
            HideOldCastle(step);
            ShowNewCastle(step);
        }
    }

    public static Vector3 GetEffectV3(string text) => CellText.Vector(text, '|');

    private static IEnumerable<Wait> PlayUnLockCattleEffect(DRCastleBuild step)
    {
        if (step.WhetherToHide == HideBeforeFirstEffect)
        {
            HideOldCastle(step);
        }

        // The table's two times are named crosswise to its two effects.
        if (StartEffect(step, step.SuiteEffectName) is { } first)
        {
            yield return Wait.Seconds(step.OriginalEffectTime / 1000f);
            EndEffect(first);
        }

        // Any other value keeps the old look standing beside the new.
        if (step.WhetherToHide == HideAfterFirstEffect)
        {
            HideOldCastle(step);
        }

        if (StartEffect(step, step.OriginalEffectName) is { } second)
        {
            yield return Wait.Seconds(step.SuiteEffectTime / 1000f);
            EndEffect(second);
        }

        GameEntry.Sound.PlayUISound(UiSound.BuildDone);
        ShowNewCastle(step);
    }

    private static Node? StartEffect(DRCastleBuild step, string address)
    {
        if (CellText.IsNone(address) || AssetLoadManager.LoadSys<Template>(address)?.Instantiate() is not { } effect)
        {
            return null;
        }

        effect.Position = GetEffectV3(step.Position);
        effect.Rotation = GetEffectV3(step.Rotation).Z;
        effect.LocalScale = GetEffectV3(step.Scale);
        GameEntry.Sound.PlayUISound(UiSound.BuildEffect);
        return effect;
    }

    /// <summary>The effect goes on time, before the next one or the new look.</summary>
    private static void EndEffect(Node effect) => effect.Destroy();

    private static void HideOldCastle(DRCastleBuild step) => ShowGardenParts(step.OriginalImage, show: false);

    private static void ShowNewCastle(DRCastleBuild step) => ShowGardenParts(step.SuiteImage, show: true);

    private static void ShowGardenParts(string paths, bool show)
    {
        foreach (var path in CellText.Split(paths, '|'))
        {
            var part = Map.Instance.Garden.Find(path);
            part?.Active = show;
            if (!show)
            {
                part?.Get<SpriteRenderer>()?.Sprite?.Page.Unload();
            }
        }
    }

    private void Commit(IEnumerable<int> steps) => UnLockCastleList.AddRange([.. steps.Except(UnLockCastleList)]);
}
