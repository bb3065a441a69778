namespace Brindlemark.Game;

/// <summary>Keeps spare copies of the resource-removal panel, for a scene that places the pool.</summary>
public sealed class SelectElementPool : MonoSingleton<SelectElementPool>
{
    private const int Spares = 10;
    private const float PanelWidth = 220;

    private readonly Queue<Node> pool = [];
    private Template? panel;

    /// <summary>A shown copy of the panel, whatever the type asked; a new one when the pool is empty.</summary>
    public Node? GetForm(FormType formType)
    {
        var form = pool.TryDequeue(out var spare) ? spare : panel?.Instantiate(Node);
        form?.Active = true;
        return form;
    }

    /// <summary>Takes a copy back, hidden, only for the type that the pool keeps.</summary>
    public void ReturnForm(FormType formType, Node go)
    {
        if (formType == FormType.ResourceRemoveForm)
        {
            go.Active = false;
            go.SetParent(Node);
            pool.Enqueue(go);
        }
    }

    public override void Init()
    {
        panel = AssetLoadManager.LoadSys<Template>(nameof(FormType.ResourceRemoveForm));
        for (var i = 0; i < Spares && panel is not null; i++)
        {
            ReturnForm(FormType.ResourceRemoveForm, panel.Instantiate(Node));
        }
    }

    /// <summary>A small board panel that tells how long a resource takes to clear.</summary>
    [Template(nameof(FormType.ResourceRemoveForm))]
    private static Node BuildPanel()
    {
        var root = Kit.WorldCanvas(nameof(FormType.ResourceRemoveForm));
        Kit.Pill(root, "Time", PanelWidth, "icon_clock");
        root.Active = false;
        return root;
    }
}
