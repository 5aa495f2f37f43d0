/*
 * Exercises the packing of pictures into an atlas without any texture. Place gives a picture a
 * slot in a row (its band) or returns false, Touch marks it as shown in the current frame, and
 * NextFrame starts a new one. A picture that loses its place has a null band, which is how the
 * tests see evictions. The small atlases are sized so that the expected slots can be worked out by
 * hand.
 */
namespace Cradle.Desktop.Tests.UiDrawing;

public class AtlasLayoutTests
{
    [Theory]
    [InlineData(1, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 24)]
    [InlineData(25, 40)]
    [InlineData(600, 682)]
    [InlineData(682, 682)]
    [InlineData(683, 0)]
    public void A_picture_goes_into_the_lowest_row_that_holds_it_and_none_beyond_a_third_of_the_atlas(int height, int row)
    {
        // The tallest picture is a third of the atlas height, rounded down: 2048 / 3 = 682. So 682
        // still gets a row, while 683 gets 0, meaning no row holds it.
        var layout = new AtlasLayout(2048, 2048);
        Assert.Equal(row, layout.RowHeightFor(height));
        Assert.Equal(682, layout.TallestPicture);
        // A few heights, each at most about half again the last.
        Assert.InRange(layout.RowHeights.Count, 8, 14);
        // Rows must strictly rise, and the extra 8 leaves slack for rounding at small heights:
        // after 16 the next may be 17 to 32.
        for (int i = 1; i < layout.RowHeights.Count; i++)
            Assert.InRange(layout.RowHeights[i], layout.RowHeights[i - 1] + 1, layout.RowHeights[i - 1] * 3 / 2 + 8);
    }

    [Fact]
    public void Pictures_never_overlap_or_leave_the_atlas_while_the_least_recently_shown_make_room()
    {
        // The fixed seed repeats the same sequence of sizes and choices on a given runtime, so a
        // failure can be reproduced.
        var rng = new Random(7);
        var layout = new AtlasLayout(512, 512);
        var pictures = Enumerable.Range(0, 300).Select(_ => new CachedPicture()).ToArray();
        int refused = 0;
        for (int frame = 0; frame < 400; frame++)
        {
            layout.NextFrame();
            for (int n = 0; n < 12; n++)
            {
                var p = pictures[rng.Next(pictures.Length)];
                // A placed picture is only touched two times in three; otherwise it is placed
                // again at a new size, which covers pictures that change while cached. One with no
                // band always goes on to Place.
                if (p.band is not null && rng.Next(3) > 0) { layout.Touch(p); continue; }
                // Sizes reach 299 by 169, within the 512 width and the 512 / 3 = 170 height limit,
                // so a refusal here means lack of room, not a picture too large.
                if (!layout.Place(p, rng.Next(1, 300), rng.Next(1, 170))) refused++;
            }
            var placed = pictures.Where(p => p.band is not null).ToArray();
            foreach (var p in placed)
            {
                var s = p.slot;
                Assert.True(s.x >= 0 && s.y >= 0 && s.x + s.width <= 512 && s.y + s.height <= 512, $"{s} leaves the atlas");
                Assert.Contains(p, p.band!.pictures);
                Assert.Equal(p.band.y, s.y);
            }
            for (int i = 0; i < placed.Length; i++)
                for (int j = i + 1; j < placed.Length; j++)
                {
                    var a = placed[i].slot;
                    var b = placed[j].slot;
                    // Slots that share an edge count as apart, since the far edge (x + width) is
                    // the first pixel outside the slot.
                    bool apart = a.x + a.width <= b.x || b.x + b.width <= a.x || a.y + a.height <= b.y || b.y + b.height <= a.y;
                    Assert.True(apart, $"{a} overlaps {b} in frame {frame}");
                }
        }
        // Far more asked for than fits: it made room often, and refused only when this frame's pictures filled it.
        Assert.True(layout.Evictions > 1000, $"only {layout.Evictions} evictions");
        Assert.True(refused > 0);
    }

    [Fact]
    public void The_least_recently_shown_picture_makes_room_and_those_shown_this_frame_never_do()
    {
        // Rows of 16 only: three rows of four 16-pixel pictures fill it.
        var layout = new AtlasLayout(64, 48);
        var kept = Enumerable.Range(0, 12).Select(_ => new CachedPicture()).ToArray();
        layout.NextFrame();
        foreach (var p in kept) Assert.True(layout.Place(p, 16, 16));

        // Number 5 was last shown in the first frame and the others in the second. The third frame
        // then starts with nothing shown, so all twelve could be evicted and only age decides.
        layout.NextFrame();
        for (int i = 0; i < kept.Length; i++)
            if (i != 5) layout.Touch(kept[i]);
        layout.NextFrame();
        var newcomer = new CachedPicture();
        Assert.True(layout.Place(newcomer, 16, 16));
        Assert.Null(kept[5].band);
        Assert.Equal(kept[5].slot, newcomer.slot);
        Assert.All(kept.Where((_, i) => i != 5), p => Assert.NotNull(p.band));
        Assert.Equal(1, layout.Evictions);

        // Everything was shown this frame: the next one is refused and nothing moves.
        foreach (var p in kept) layout.Touch(p);
        // The eleven kept pictures and the newcomer fill all twelve slots and count as shown this
        // frame, so there is nothing to evict.
        Assert.False(layout.Place(new CachedPicture(), 16, 16));
        Assert.Equal(1, layout.Evictions);
    }

    [Fact]
    public void Stale_rows_of_another_height_merge_into_room_for_a_taller_row()
    {
        var layout = new AtlasLayout(64, 96); // rows of 16, 24 and 32
        var rows = Enumerable.Range(0, 6).Select(_ => new CachedPicture()).ToArray();
        layout.NextFrame();
        // Each picture is as wide as the atlas and takes a whole row; six rows of 16 fill the
        // height of 96.
        foreach (var p in rows) Assert.True(layout.Place(p, 64, 16));

        layout.NextFrame();
        foreach (var p in rows) layout.Touch(p);
        layout.NextFrame();
        // Rows 2 and 3 were shown longest ago.
        for (int i = 0; i < rows.Length; i++)
            if (i != 2 && i != 3) layout.Touch(rows[i]);
        // A height of 30 needs a row of 32, which no single row of 16 gives. Rows 2 and 3 lie next
        // to each other at y 32 and 48, so together they free exactly 32 from y 32.
        var tall = new CachedPicture();
        Assert.True(layout.Place(tall, 40, 30));
        Assert.Equal(new PictureAtlas.Slot(0, 32, 40, 32), tall.slot);
        Assert.Null(rows[2].band);
        Assert.Null(rows[3].band);
        Assert.Equal(4, rows.Count(p => p.band is not null));
    }

    [Theory]
    [InlineData(65, 10)]
    [InlineData(10, 33)]
    public void Pictures_wider_than_the_atlas_or_taller_than_its_rows_are_refused(int width, int height)
    {
        var layout = new AtlasLayout(64, 96);
        Assert.False(layout.Place(new CachedPicture(), width, height));
        Assert.Equal(0, layout.Evictions);
    }

    [Fact]
    public void A_picture_that_still_fits_its_slot_keeps_it_and_a_freed_slot_is_taken_again()
    {
        var layout = new AtlasLayout(256, 256);
        var p = new CachedPicture();
        var q = new CachedPicture();
        layout.NextFrame();
        Assert.True(layout.Place(p, 50, 20));
        Assert.True(layout.Place(q, 50, 20));
        var slot = p.slot;
        // 22 high still belongs in the row of 24 and 48 fits the width held for 50, so nothing
        // moves.
        Assert.True(layout.Place(p, 48, 22));
        Assert.Equal(slot, p.slot);
        // Much narrower: it takes a slot of its own size, at the start of the space it gave up.
        Assert.True(layout.Place(p, 10, 20));
        Assert.Equal(new PictureAtlas.Slot(0, 0, 12, 24), p.slot);
        var other = new CachedPicture();
        // Slot widths round up to fours: 10 takes 12, and 50 takes 52. The space p gave up
        // therefore has 52 - 12 = 40 left, just enough for this one before q.
        Assert.True(layout.Place(other, 40, 20));
        Assert.Equal(new PictureAtlas.Slot(12, 0, 40, 24), other.slot);
        Assert.Equal(0, layout.Evictions);
    }
}
