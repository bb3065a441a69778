namespace Brindlemark.Playtest;

public sealed partial class GameDriver
{
    private const float AppearSeconds = 3;

    private readonly HashSet<int> tipsSeen = [];

    public IEnumerable<string> OpenForms => FormManager.Current.OpenForms.Select(form => AssetCatalog.BareName(form.Request.AssetName));

    /// <summary>The lines that floated up on the screen, over all starts, each once.</summary>
    public List<string> Tips { get; } = [];

    internal string Situation => IsRunning ? $"Open forms: {string.Join(", ", OpenForms)}." : "The game has ended.";

    /// <summary>The active node that <see cref="NodePath"/> finds, preferring one that a click would reach.</summary>
    public Node? Find(string path)
    {
        var matches = Engine.Scene.Root.ActiveDescendants().Where(node => NodePath.Matches(node, path)).ToList();
        return matches.Find(CanReach) ?? matches.FirstOrDefault();
    }

    public bool IsShown(string path) => Find(path) is not null;

    public Node WaitFor(string path, double timeoutSeconds = AppearSeconds)
    {
        WaitUntil(() => IsShown(path), timeoutSeconds, $"'{path}' to be shown");
        return Find(path)!;
    }

    /// <summary>The text of the first label at or under a path.</summary>
    /// <summary>The text of the label at a path, without the marks that tell its lines where they may break.</summary>
    public string TextOf(string path) =>
        WaitFor(path).GetInChildren<Label>()?.Text.Replace("\u200B", "", StringComparison.Ordinal)
            ?? throw new PlaytestException($"'{path}' has no label.");

    public bool IsOpen<T>()
        where T : FormLogic => FormManager.Current.OpenForms.OfType<T>().Any();

    /// <summary>Waits for a form to open and then for its opening animation.</summary>
    public T WaitForForm<T>(double timeoutSeconds = 10)
        where T : FormLogic
    {
        const float openingSeconds = 0.5f;
        WaitUntil(IsOpen<T>, timeoutSeconds, $"{typeof(T).Name} to open");
        var form = FormManager.Current.OpenForms.OfType<T>().First();
        Wait(openingSeconds);
        return form;
    }

    /// <summary>Whether a click on the node's middle would land on it.</summary>
    public bool CanReach(Node node) => Input.HitTest(Screen.BoundsOf(node).Center) is { } hit && (hit.IsWithin(node) || node.IsWithin(hit));

    /// <summary>The window pixel at the middle of a node.</summary>
    public Vector2 PointOf(Node node) => ToWindow(Screen.BoundsOf(node).Center);

    /// <summary>The window pixel at which a world point is seen.</summary>
    public Vector2 PointOf(Vector3 world) => ToWindow(Screen.WorldToScreen(world));

    /// <summary>The world point under a window pixel, at the board's depth.</summary>
    public Vector3 WorldAt(Vector2 point) => Screen.ScreenToWorld(ToWindow(point)) with { Z = 0 };

    public void Screenshot(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        Renderer.SavePng(file);
        ThrowOnNewErrors();
    }

    private static Vector2 ToWindow(Vector2 screenPoint) => new(screenPoint.X, Screen.Height - screenPoint.Y);

    private void NoteTips()
    {
        foreach (var tip in FormManager.Current.OpenForms.OfType<TipForm>().Where(tip => tipsSeen.Add(tip.SerialId)))
        {
            Tips.Add(tip.Node.GetInChildren<Label>()?.Text ?? "");
        }
    }
}
