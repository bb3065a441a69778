namespace Brindlemark.Engine;

/// <summary>Plain coloured triangles in the world, for washes of colour too large to be a picture.</summary>
public sealed class MeshRenderer(Mesh mesh) : Drawable, ISorted
{
    public SortingLayer Layer { get; set; }

    public int Order { get; set; }

    internal override void Draw(Painter painter, in Ink ink, bool inCanvas) => painter.DrawMesh(null, mesh, ink.Tinted(Color));
}
