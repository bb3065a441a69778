/*
 * Rebuilds and sorts the draw list for each frame, then draws its entries in turn through one
 * Painter. Before each entry, SwitchMask closes and opens masks until the entry's own is the
 * innermost one open; after the last it closes those left. A drawable that throws is disabled and
 * the frame goes on.
 */
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Plays the draw list onto a canvas, opening and closing masks on the way.</summary>
internal sealed class FrameDrawer
{
    private readonly DrawList list = new(forPointer: false);
    private Matrix3x2 toPixels;
    private int openMask;

    public Painter Painter { get; } = new();

    public void Draw(SKCanvas canvas)
    {
        list.Clear();
        list.Add(Scene.Current.Root);
        list.Sort();
        // Turns y over: y = 0 lands on pixel row Screen.Height, and y = Screen.Height on row 0.
        toPixels = new Matrix3x2(1, 0, 0, -1, 0, Screen.Height);
        openMask = DrawList.NoMask;
        canvas.Clear((Camera.Main?.Background ?? Color.Black).ToSkia());
        var (reach, heading) = Zoom();
        Painter.Begin(canvas, Screen.Size, reach, heading);
        for (var i = 0; i < list.Count; i++)
        {
            Draw(list[i]);
        }

        SwitchMask(DrawList.NoMask);
        Painter.Flush();
    }

    /// <summary>How much wider the main camera's view may grow by zooming out, and how much wider a zoom under way makes it.</summary>
    private static (float Reach, float Heading) Zoom() => Camera.Main is { } camera && camera.Node.Get<CameraZoom>() is { } zoom
        ? (zoom.FarthestSize / camera.Size, (zoom.TargetSize ?? camera.Size) / camera.Size)
        : (1, 1);

    private void Draw(in DrawList.Entry item)
    {
        var drawable = (Drawable)item.Component;
        SwitchMask(item.Mask);
        Painter.Transform = item.ToScreen * toPixels;
        Painter.Zooms = !item.OnScreen;
        try
        {
            drawable.Draw(Painter, new Ink(item.Tint, item.IsGray ? SpriteFilter.Gray : drawable.Filter, drawable.Additive), item.InCanvas);
        }
        catch (Exception error)
        {
            // Left on, it would fail again in every frame.
            drawable.Enabled = false;
            Log.Error(error);
        }
    }

    private void SwitchMask(int mask)
    {
        // Closes from the inside out. Going from mask 1 to mask 2, both within 0, ends 1, keeps 0
        // open and then begins 2.
        while (!Encloses(openMask, mask))
        {
            Enter(openMask).End(Painter);
            openMask = list.Masks[openMask].Outer;
        }

        if (mask != openMask)
        {
            // Opens the outer masks first; the recursion stops at the one already open.
            SwitchMask(list.Masks[mask].Outer);
            Enter(mask).Begin(Painter);
            openMask = mask;
        }
    }

    private Mask Enter(int mask)
    {
        // Flushed before the mask changes, so that earlier draws stay on their side of it.
        Painter.Flush();
        Painter.Transform = list.Masks[mask].ToScreen * toPixels;
        return list.Masks[mask].Mask;
    }

    /// <summary>
    /// NoMask encloses every mask, since each outward chain ends there.
    /// </summary>
    private bool Encloses(int outer, int inner) => outer == inner || (inner != DrawList.NoMask && Encloses(outer, list.Masks[inner].Outer));
}
