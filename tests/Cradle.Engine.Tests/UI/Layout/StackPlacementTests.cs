using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI.Layout;

public class StackPlacementTests
{
    private static UiRect[] Arrange(StackSpec shape, Vector2 box, params StackEntry[] entries)
    {
        var rects = new UiRect[entries.Length];
        StackPlacement.Arrange(shape, box, entries, rects);
        return rects;
    }

    [Theory]
    // justify: where a short run sits along a 300-wide row (two 50-wide children, 10 apart)
    [InlineData(0f, 20f, 80f)]
    [InlineData(0.5f, 95f, 155f)]
    [InlineData(1f, 170f, 230f)]
    public void A_short_row_sits_where_it_is_justified(float justify, float firstX, float secondX)
    {
        var r = Arrange(new StackSpec(UiAxis.Horizontal, 10, UiPadding.Sides(20, 5), justify), new Vector2(300, 60),
            new StackEntry(new Vector2(50, 50)), new StackEntry(new Vector2(50, 20)));
        Assert.Equal(firstX, r[0].x, 3);
        Assert.Equal(secondX, r[1].x, 3);
        // centred across: the 20-high child sits in the middle of the 50 inside the padding
        Assert.Equal(5f, r[0].y, 3);
        Assert.Equal(20f, r[1].y, 3);
    }

    [Fact]
    public void A_column_reads_top_down_and_stretched_children_fill_its_width()
    {
        var r = Arrange(new StackSpec(UiAxis.Vertical, 8, UiPadding.All(10), justify: 0), new Vector2(200, 400),
            new StackEntry(new Vector2(100, 40), stretch: true), new StackEntry(new Vector2(60, 30)));
        Assert.Equal(new UiRect(10, 10, 180, 40), r[0]);
        Assert.Equal(new UiRect(70, 58, 60, 30), r[1]);
    }

    [Fact]
    public void Room_left_goes_to_growing_children_by_weight()
    {
        var r = Arrange(new StackSpec(UiAxis.Horizontal), new Vector2(400, 50),
            new StackEntry(new Vector2(100, 50), grow: 1), new StackEntry(new Vector2(50, 50)), new StackEntry(new Vector2(50, 50), grow: 3));
        Assert.Equal(150f, r[0].width, 3);
        Assert.Equal(150f, r[1].x, 3);
        Assert.Equal(200f, r[2].width, 3);
        Assert.Equal(400f, r[2].xMax, 3);
    }

    [Fact]
    public void When_children_do_not_fit_the_growing_ones_give_up_room_and_nothing_overlaps()
    {
        // a long label beside a fixed button in a row too narrow for both
        var r = Arrange(new StackSpec(UiAxis.Horizontal, 20), new Vector2(500, 100),
            new StackEntry(new Vector2(400, 80), grow: 1), new StackEntry(new Vector2(200, 100)));
        Assert.Equal(280f, r[0].width, 3);
        Assert.Equal(r[0].xMax + 20, r[1].x, 3);
        Assert.Equal(500f, r[1].xMax, 3);
    }

    [Theory]
    // a 100-wide shrinking counter and a 50-wide fixed button with a growing gap between them, in rows of these widths
    [InlineData(300f, 100f, 150f)]  // room left: the gap takes it, the counter keeps its size
    [InlineData(150f, 100f, 0f)]    // just enough
    [InlineData(100f, 50f, 0f)]     // short: the counter gives up what is missing, the button keeps its size
    public void A_shrinking_child_gives_up_room_when_short_but_never_takes_spare_room(float width, float counter, float gap)
    {
        var r = Arrange(new StackSpec(UiAxis.Horizontal, justify: 0), new Vector2(width, 50),
            new StackEntry(new Vector2(100, 50), shrink: true), new StackEntry(new Vector2(0, 50), grow: 1), new StackEntry(new Vector2(50, 50)));
        Assert.Equal(counter, r[0].width, 3);
        Assert.Equal(gap, r[1].width, 3);
        Assert.Equal(50f, r[2].width, 3);
        Assert.Equal(width, r[2].xMax, 3);
    }

    [Fact]
    public void A_centred_run_that_cannot_shrink_spills_out_on_both_sides()
    {
        var r = Arrange(new StackSpec(UiAxis.Horizontal, justify: 0.5f), new Vector2(100, 50), new StackEntry(new Vector2(140, 50)));
        Assert.Equal(-20f, r[0].x, 3);
    }

    [Fact]
    public void Content_size_counts_children_spacing_and_padding()
    {
        var size = StackPlacement.ContentSize(new StackSpec(UiAxis.Vertical, 10, new UiPadding(1, 2, 3, 4)),
            [new StackEntry(new Vector2(100, 40)), new StackEntry(new Vector2(150, 60))]);
        Assert.Equal(new Vector2(153, 117), size);
    }
}
