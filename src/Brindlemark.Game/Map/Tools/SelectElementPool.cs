namespace Brindlemark.Game;

/// <summary>Keeps spare copies of the resource-removal panel for a scene that brings that template.</summary>
public sealed class SelectElementPool : MonoSingleton<SelectElementPool>
{
    private const int Spares = 10;

    private readonly Queue<Node> pool = [];

    /// <summary>A shown copy of the panel, whatever the type asked.</summary>
    public Node GetForm(FormType formType)
    {
        var form = pool.TryDequeue(out var spare) ? spare : CreateForm();
        form.Active = true;
        return form;
    }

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
        for (var i = 0; i < Spares; i++)
        {
            ReturnForm(FormType.ResourceRemoveForm, CreateForm());
        }
    }

    private Node CreateForm() => Template.Named(nameof(FormType.ResourceRemoveForm)).Instantiate(Node);
}
