/*
 * Compiles the scripts, writes a timeline and a dialogue file for each, and then checks the script
 * names in the tables. It does nothing after an earlier error or without an Island, so MapStep has
 * to run first. The compiled scenes are kept by name until the end, because the tables are checked
 * against them and a task also against the build lines of its scene.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Compiles each script in "story/scenes" into a timeline and a dialogue database, and checks the tables that name scenes.</summary>
public sealed class StoryStep : IContentStep
{
    public void Run(BuildContext context)
    {
        if (context.HasErrors || context.Island is not { } island)
        {
            return;
        }

        var stage = new Stage(context, island);
        var scenes = new Dictionary<string, SceneCompiler>();
        foreach (var file in context.SourceFiles(SpokenLine.Folder, SpokenLine.FilePattern))
        {
            var scene = new SceneCompiler(context, file, stage);
            scene.Compile();
            // A scene with faulty lines is kept as well, so rows that name it are not blamed for a
            // missing script.
            scenes[scene.Name] = scene;
            context.Write(StoryAssets.SceneFile(scene.Name), StoryAssets.Serialize(scene.Timeline));
            context.Write(StoryAssets.DialogueFile(scene.Name), StoryAssets.Serialize(scene.Database));
        }

        RowCheck.Each<DRTask>(context, (task, check) => CheckTask(task, scenes, check));
        RowCheck.Each<DRRole>(context, (role, check) => CheckNamed(role.Story, nameof(role.Story), scenes, check));
        RowCheck.Each<DRElementRoleItem>(context, (item, check) => CheckNamed(item.Story, nameof(item.Story), scenes, check));
        RowCheck.Each<DRGuideStep>(context, (step, check) => CheckNamed(step.GuidePlot, nameof(step.GuidePlot), scenes, check));
    }

    private static void CheckNamed(string cell, string column, Dictionary<string, SceneCompiler> scenes, RowCheck check)
    {
        // A cell may name several scripts, as in "a|b", and each is checked; a cell that counts as
        // none passes.
        foreach (var name in CellText.IsNone(cell) ? [] : cell.Split('|'))
        {
            check.That(scenes.ContainsKey(name), column, $"there is no script '{name}' in {SpokenLine.Folder}");
        }
    }

    private static void CheckTask(DRTask task, Dictionary<string, SceneCompiler> scenes, RowCheck check)
    {
        check.Text(task.TaskName);
        check.Text(task.TaskDes);
        check.Picture(task.TaskIcon);
        check.Picture(task.Avatar);
        CheckNamed(task.Timeline, nameof(task.Timeline), scenes, check);
        // A Timeline that matches no script counts as a scene without builds.
        var builds = scenes.GetValueOrDefault(task.Timeline)?.Builds ?? [];
        // A castle task with BuildingId 7 needs the builds to be exactly [7], so an empty list,
        // [7, 7] and [7, 8] all fail. Any other task needs an empty list.
        check.That(
            builds.SequenceEqual(task.IsCastleTask ? [task.BuildingId] : []),
            nameof(task.BuildingId),
            task.IsCastleTask ? $"the task's scene needs one line 'build {task.BuildingId}'" : "the task's scene builds what the task does not");
    }
}
