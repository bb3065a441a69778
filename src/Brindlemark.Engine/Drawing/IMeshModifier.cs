namespace Brindlemark.Engine;

/// <summary>
/// A component that rewrites the triangles of the <see cref="Graphic"/> on its node each time they are rebuilt.
/// Call <see cref="Graphic.SetMeshDirty"/> to run again.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(Mesh mesh);
}
