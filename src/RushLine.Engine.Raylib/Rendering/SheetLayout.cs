namespace RushLine.Engine.Raylib.Rendering;

/// <summary>Boxes laid out on a square sheet in rows, left to right and top to bottom, a gutter apart.</summary>
static class SheetLayout
{
    /// <summary>Where a box sits on its sheet.</summary>
    public readonly record struct Spot(int X, int Y, int Width, int Height);

    /// <summary>
    /// Places the boxes from <paramref name="first"/> on, in order, while they fit a sheet of
    /// <paramref name="side"/> texels, into <paramref name="spots"/> (cleared first); returns the index after the
    /// last one placed. At least one box is always placed, cut to the sheet's side when larger.
    /// </summary>
    public static int Place(IReadOnlyList<(int Width, int Height)> sizes, int first, int side, int gutter, List<Spot> spots)
    {
        spots.Clear();
        int x = 0, y = 0, row = 0, index = first;
        for (; index < sizes.Count; index++)
        {
            int w = Math.Min(side, sizes[index].Width), h = Math.Min(side, sizes[index].Height);
            if (x > 0 && x + w > side)
            {
                x = 0;
                y += row + gutter;
                row = 0;
            }
            if (spots.Count > 0 && y + h > side) break;
            spots.Add(new Spot(x, y, w, h));
            x += w + gutter;
            row = Math.Max(row, h);
        }
        return index;
    }

    /// <summary>The width and height the placed boxes take up.</summary>
    public static (int Width, int Height) Extent(List<Spot> spots)
    {
        int width = 0, height = 0;
        foreach (var s in spots)
        {
            width = Math.Max(width, s.X + s.Width);
            height = Math.Max(height, s.Y + s.Height);
        }
        return (width, height);
    }
}
