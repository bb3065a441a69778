namespace Brindlemark.Game;

// The cast: a track named "Model_Part" is bound to that character, or to its component of that type.
public sealed partial class TimeLineRunner
{
    /// <summary>The part that stands for the whole character, and so puts it into the cast.</summary>
    public const string WholeObject = "Object";

    private readonly List<Role> includeRoles = [];
    private readonly List<Role> excludeRoles = [];

    /// <summary>Hides a character for as long as a scene without it shows.</summary>
    public void CheckOutRole(Role role)
    {
        if (InTimeLine() && !includeRoles.Contains(role))
        {
            excludeRoles.Add(role);
            role.StartTaskWithoutSelf();
        }
    }

    private void OnPlayableDirectorStart(PlayableDirector scene)
    {
        includeRoles.Clear();
        foreach (var track in scene.Asset.Tracks.DistinctBy(track => track.StreamName))
        {
            if (track.StreamName.Split('_') is not [var model, var part] || RoleManager.Instance.GetRoleGo(model) is not { } role)
            {
                continue;
            }

            if (part == WholeObject)
            {
                scene.Bind(track, role);
                scene.References[model] = role.Face;
                includeRoles.Add(role);
            }
            else if (Array.Find(role.Node.Components.ToArray(), each => each.GetType().Name == part) is { } component)
            {
                scene.Bind(track, component);
            }
        }
    }

    private void TrySetRoleState()
    {
        if (QvDialogueManager.Instance.Dialogue.IsConversationActive)
        {
            return;
        }

        foreach (var role in excludeRoles.Where(role => role.IsAlive))
        {
            role.FarToShow();
        }

        foreach (var role in includeRoles)
        {
            role.ResetState();
            role.StorePose();
        }

        excludeRoles.Clear();
    }
}
