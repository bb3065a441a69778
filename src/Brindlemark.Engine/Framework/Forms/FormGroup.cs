/*
 * Keeps a group's open forms in a list whose order PutOnTop mirrors in the node tree, the last
 * being frontmost. FormManager changes the list through PutOnTop and Remove, which notify no form,
 * and then calls Refresh to bring depths and flags up to date, except at shutdown.
 */
namespace Brindlemark.Engine;

/// <summary>A stack of open forms; those of a deeper group lie in front.</summary>
public sealed class FormGroup
{
    private readonly List<FormLogic> forms = [];

    internal FormGroup(string name, int depth, Node root) => (Name, Depth, Root) = (name, depth, root);

    public string Name { get; }

    public int Depth { get; }

    public Node Root { get; }

    /// <summary>The open forms, the lowest first.</summary>
    public IReadOnlyList<FormLogic> Forms => forms;

    public FormLogic? GetForm(string assetName)
    {
        for (var i = forms.Count - 1; i >= 0; i--)
        {
            if (forms[i].Request.AssetName == assetName)
            {
                return forms[i];
            }
        }

        return null;
    }

    internal void PutOnTop(FormLogic form)
    {
        forms.Remove(form);
        forms.Add(form);
        form.Node.SetAsLastSibling();
    }

    internal void Remove(FormLogic form) => forms.Remove(form);

    /// <summary>Tells each form, from the top down, of its depth and whether it is covered or paused.</summary>
    internal void Refresh()
    {
        // Both flags gather downwards: with C above B above A, where only B has PauseCovered, C
        // gets neither, B is covered, and A is covered and paused.
        var (paused, covered) = (false, false);
        // Hooks may open or close forms and so change the list; the walk therefore uses a copy and
        // skips forms closed meanwhile.
        foreach (var form in Enumerable.Reverse(forms).ToArray())
        {
            if (form.IsOpen)
            {
                Log.Guard(() => Arrange(form, paused, covered));
                paused |= form.Request.PauseCovered;
                covered = true;
            }
        }
    }

    private void Arrange(FormLogic form, bool paused, bool covered)
    {
        form.DepthInGroup = forms.IndexOf(form) + 1;
        form.OnDepthChanged(Depth, form.DepthInGroup);
        if (covered && !form.IsCovered)
        {
            // Set before the hook, so that a Refresh started inside it does not cover the form
            // twice.
            form.IsCovered = true;
            form.OnCover();
        }

        if (form.IsOpen && paused != form.IsPaused)
        {
            form.IsPaused = paused;
            form.Visible = !paused;
            (paused ? form.OnPause : (Action)form.OnResume)();
        }

        if (form.IsOpen && !covered && form.IsCovered)
        {
            form.IsCovered = false;
            form.OnReveal();
        }
    }
}
