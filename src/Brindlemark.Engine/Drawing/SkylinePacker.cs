using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>
/// Finds room for rectangles of any size on a sheet. Each goes as low as the outline of those before it lets it, the leftmost
/// place first, so that rectangles of mixed heights share rows instead of each height opening a row of its own.
/// </summary>
public sealed class SkylinePacker(int width, int height)
{
    /// <summary>The outline: each step runs from its X to the next step's X, or to the sheet's edge, and is filled up to Top.</summary>
    private readonly List<(int X, int Top)> steps = [(0, 0)];

    public void Clear()
    {
        steps.Clear();
        steps.Add((0, 0));
    }

    public SKRectI? FindRoom(int roomWidth, int roomHeight)
    {
        if (roomWidth <= 0 || roomHeight <= 0 || roomWidth > width || roomHeight > height)
        {
            return null;
        }

        var (bestIndex, bestTop) = (-1, int.MaxValue);
        for (var i = 0; i < steps.Count && steps[i].X + roomWidth <= width; i++)
        {
            var top = 0;
            for (var j = i; j < steps.Count && steps[j].X < steps[i].X + roomWidth; j++)
            {
                top = Math.Max(top, steps[j].Top);
            }

            if (top + roomHeight <= height && top < bestTop)
            {
                (bestIndex, bestTop) = (i, top);
            }
        }

        if (bestIndex < 0)
        {
            return null;
        }

        var room = SKRectI.Create(steps[bestIndex].X, bestTop, roomWidth, roomHeight);
        Raise(bestIndex, room);
        return room;
    }

    /// <summary>Lifts the outline over the room, keeping the height it had beyond the room's right edge.</summary>
    private void Raise(int first, SKRectI room)
    {
        var end = first;
        while (end < steps.Count && steps[end].X < room.Right)
        {
            end++;
        }

        var topBeyond = steps[end - 1].Top;
        var startsAtRight = end < steps.Count ? steps[end].X == room.Right : room.Right == width;
        steps.RemoveRange(first, end - first);
        steps.Insert(first, (room.Left, room.Bottom));
        if (!startsAtRight)
        {
            steps.Insert(first + 1, (room.Right, topBeyond));
        }

        for (var i = Math.Max(1, first); i < Math.Min(steps.Count, first + 3); i++)
        {
            if (steps[i].Top == steps[i - 1].Top)
            {
                steps.RemoveAt(i--);
            }
        }
    }
}
