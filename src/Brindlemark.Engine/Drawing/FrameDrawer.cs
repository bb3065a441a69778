using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Plays the draw list onto a canvas, opening and closing masks on the way.</summary>
internal sealed class FrameDrawer
{
    private readonly DrawList _list = new(forPointer: false);
    private Matrix3x2 _toPixels;
    private int _openMask;

    public Painter Painter { get; } = new();

    public void Draw(SKCanvas canvas)
    {
        _list.Clear();
        _list.Add(Scene.Current.Root);
        _list.Sort();
        _toPixels = new Matrix3x2(1, 0, 0, -1, 0, Screen.Height);
        _openMask = DrawList.NoMask;
        canvas.Clear((Camera.Main?.Background ?? Color.Black).ToSkia());
        Painter.Begin(canvas, Screen.Size);
        for (var i = 0; i < _list.Count; i++)
        {
            Draw(_list[i]);
        }

        SwitchMask(DrawList.NoMask);
        Painter.Flush();
    }

    private void Draw(in DrawList.Entry item)
    {
        var drawable = (Drawable)item.Component;
        SwitchMask(item.Mask);
        Painter.Transform = item.ToScreen * _toPixels;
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
        while (!Encloses(_openMask, mask))
        {
            Enter(_openMask).End(Painter);
            _openMask = _list.Masks[_openMask].Outer;
        }

        if (mask != _openMask)
        {
            SwitchMask(_list.Masks[mask].Outer);
            Enter(mask).Begin(Painter);
            _openMask = mask;
        }
    }

    private Mask Enter(int mask)
    {
        Painter.Flush();
        Painter.Transform = _list.Masks[mask].ToScreen * _toPixels;
        return _list.Masks[mask].Mask;
    }

    private bool Encloses(int outer, int inner) => outer == inner || (inner != DrawList.NoMask && Encloses(outer, _list.Masks[inner].Outer));
}
