namespace Brindlemark.Engine;

/// <summary>Something drawn in its node's rectangle, under a <see cref="Canvas"/>.</summary>
public abstract class Graphic : Drawable
{
    private Mesh? builtMesh;
    private (Rect Rect, Color Color, int Modifiers)? meshBuiltFor;

    /// <summary>Whether it stops a press from reaching what lies behind.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The triangles as the node's modifiers leave them, rebuilt when something has changed.</summary>
    public Mesh GetMesh()
    {
        builtMesh ??= new Mesh();
        var state = (Node.Rect, Color, CountModifiers());
        if (meshBuiltFor == state)
        {
            return builtMesh;
        }

        builtMesh.Clear();
        BuildMesh(builtMesh);
        meshBuiltFor = state;
        foreach (var component in Node.Components)
        {
            if (component.Enabled && component is IMeshModifier modifier)
            {
                modifier.ModifyMesh(builtMesh);
            }
        }

        return builtMesh;
    }

    public void SetMeshDirty() => meshBuiltFor = null;

    protected internal override void OnCloned()
    {
        builtMesh = null;
        SetMeshDirty();
    }

    /// <summary>Adds the graphic's flat triangles.</summary>
    protected virtual void BuildMesh(Mesh mesh)
    {
    }

    /// <summary>Drops whatever was worked out from the graphic's settings.</summary>
    protected virtual void Invalidate() => SetMeshDirty();

    protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Invalidate();
        }
    }

    private protected int CountModifiers()
    {
        var count = 0;
        foreach (var component in Node.Components)
        {
            count += component.Enabled && component is IMeshModifier ? 1 : 0;
        }

        return count;
    }
}
