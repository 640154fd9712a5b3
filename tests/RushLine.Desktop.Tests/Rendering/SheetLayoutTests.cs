/*
 * Checks SheetLayout.Place, which puts labels on one square sheet from a given index onwards,
 * fills the spot list for that sheet and returns the index of the first label it left over. A
 * caller goes on to further sheets by passing that index back in until the labels run out, as the
 * first test does. Extent then gives the width and height that the spots cover.
 */
using RushLine.Engine.Raylib.Rendering;

namespace RushLine.Desktop.Tests.Rendering;

/// <summary>New world labels share a sheet: none may overlap another or leave the sheet, or its texture would carry a neighbour's text.</summary>
public class SheetLayoutTests
{
    const int Gutter = 2;

    public static TheoryData<int, int[]> Batches => new()
    {
        // side, then width and height pairs
        { 4096, [171, 110, 177, 110, 104, 110, 161, 110, 170, 110] },
        { 400, [171, 110, 177, 110, 104, 110, 161, 110, 170, 110, 90, 60, 300, 140, 60, 20] },
        { 256, [250, 100, 10, 10, 256, 100, 30, 200] },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public void Every_label_is_placed_once_on_some_sheet_inside_it_and_clear_of_the_others(int side, int[] pairs)
    {
        var sizes = Enumerable.Range(0, pairs.Length / 2).Select(i => (pairs[2 * i], pairs[2 * i + 1])).ToList();
        var spots = new List<SheetLayout.Spot>();
        int placed = 0;
        // There is no step in the loop header: first moves to whatever Place returned, so a sheet
        // that took no label would loop forever without the check on next.
        for (int first = 0; first < sizes.Count;)
        {
            int next = SheetLayout.Place(sizes, first, side, Gutter, spots);
            Assert.True(next > first, "each sheet takes at least one label");
            Assert.Equal(next - first, spots.Count);
            for (int i = 0; i < spots.Count; i++)
            {
                var s = spots[i];
                // Sizes must come back uncut, which holds because no label in Batches exceeds its
                // sheet; the 256 wide one fits a side of 256 exactly.
                Assert.Equal(sizes[first + i], (s.Width, s.Height));
                Assert.InRange(s.X, 0, side - s.Width);
                Assert.InRange(s.Y, 0, side - s.Height);
                for (int j = 0; j < i; j++) Assert.False(Overlap(s, spots[j]), $"labels {first + j} and {first + i} overlap");
            }
            placed += spots.Count;
            first = next;
        }
        Assert.Equal(sizes.Count, placed);
    }

    [Fact]
    public void A_label_wider_than_the_sheet_is_cut_to_its_side_and_the_next_starts_a_row_below()
    {
        var spots = new List<SheetLayout.Spot>();
        // Starting at index 1 leaves out the first label. The 900 wide one is cut to 512 and fills
        // its row, so the last goes to y = 20 + 2 = 22 and the extent is 22 + 20 = 42 high, with
        // no gutter after the last row.
        int next = SheetLayout.Place([(50, 20), (900, 20), (50, 20)], 1, 512, Gutter, spots);
        Assert.Equal(3, next);
        Assert.Equal([new SheetLayout.Spot(0, 0, 512, 20), new SheetLayout.Spot(0, 20 + Gutter, 50, 20)], spots);
        Assert.Equal((512, 42), SheetLayout.Extent(spots));
    }

    // Apart by at least the gutter on one axis.
    static bool Overlap(SheetLayout.Spot a, SheetLayout.Spot b) =>
        a.X < b.X + b.Width + Gutter && b.X < a.X + a.Width + Gutter && a.Y < b.Y + b.Height + Gutter && b.Y < a.Y + a.Height + Gutter;
}
