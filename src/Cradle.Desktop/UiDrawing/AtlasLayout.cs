namespace Cradle.Desktop;

/// <summary>
/// Where pictures go in the atlas, without any drawing: rows of a few fixed heights, opened from free bands of the
/// atlas and packed left to right. When a picture does not fit, the pictures shown longest ago make room for it
/// (one by one in rows of its height, or a whole row when that row was shown even longer ago), but never one shown
/// in the current frame: then the picture is refused and drawn directly instead. A row left empty goes back to the
/// free bands, which merge with their empty neighbours.
/// </summary>
internal sealed class AtlasLayout
{
    /// <summary>A stretch of the atlas's height: a row of pictures of one height, or free.</summary>
    internal sealed class Band
    {
        public int y, height;
        /// <summary>The row's picture height; 0 for a free band.</summary>
        public int rowHeight;
        /// <summary>The row's pictures, left to right.</summary>
        public readonly List<CachedPicture> pictures = new();

        public bool IsFree => rowHeight == 0;
    }

    /// <summary>Widths round up to this, so that a freed slot fits the next picture of about its size.</summary>
    public const int Grain = 4;
    public const int SmallestRow = 16;

    private readonly List<Band> _bands = new();
    private readonly int[] _rowHeights;
    private int _frame;

    public AtlasLayout(int width, int height)
    {
        Width = width;
        Height = height;
        _rowHeights = RowHeightsFor(height);
        _bands.Add(new Band { y = 0, height = height });
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The heights rows come in, smallest first; the last one is the tallest picture kept.</summary>
    public IReadOnlyList<int> RowHeights => _rowHeights;
    public int TallestPicture => _rowHeights[^1];

    /// <summary>Pictures that gave up their place to another.</summary>
    public int Evictions { get; private set; }

    /// <summary>Starts a frame: pictures shown from now on are the current frame's and keep their places.</summary>
    public void NextFrame() => _frame++;

    /// <summary>The picture was shown this frame.</summary>
    public void Touch(CachedPicture picture) => picture.lastShown = _frame;

    /// <summary>Rows step up by about half each time from 16 pixels, to a third of the atlas's height.</summary>
    public static int[] RowHeightsFor(int atlasHeight)
    {
        int tallest = Math.Max(SmallestRow, atlasHeight / 3);
        var heights = new List<int>();
        for (int h = SmallestRow; h < tallest; h = (h * 3 / 2 + 7) / 8 * 8) heights.Add(h);
        heights.Add(tallest);
        return heights.ToArray();
    }

    /// <summary>The row height a picture of that height goes into, or 0 when it is taller than any row.</summary>
    public int RowHeightFor(int height)
    {
        foreach (int h in _rowHeights)
            if (height <= h) return h;
        return 0;
    }

    /// <summary>
    /// Gives the picture a place of at least that size (keeping its own when it still fits), making room if need be.
    /// False when it is too large or everything it could take was shown this frame.
    /// </summary>
    public bool Place(CachedPicture picture, int width, int height)
    {
        int rowHeight = RowHeightFor(height);
        int w = (width + Grain - 1) / Grain * Grain;
        if (rowHeight == 0 || w > Width) return false;
        if (picture.band is { } own)
        {
            if (own.rowHeight == rowHeight && picture.slot.width >= w && picture.slot.width <= w + w / 4 + Grain)
            {
                picture.lastShown = _frame;
                return true;
            }
            Release(picture);
        }
        while (true)
        {
            if (TryFit(picture, w, rowHeight)) return true;
            if (!MakeRoom(rowHeight)) return false;
        }
    }

    /// <summary>Takes the picture out of the atlas (its element is gone, or the atlas makes room).</summary>
    public void Release(CachedPicture picture)
    {
        var band = picture.band;
        if (band is null) return;
        band.pictures.Remove(picture);
        picture.band = null;
        if (band.pictures.Count == 0) Free(band);
    }

    private bool TryFit(CachedPicture picture, int w, int rowHeight)
    {
        for (int i = 0; i < _bands.Count; i++)
        {
            var band = _bands[i];
            if (band.rowHeight != rowHeight) continue;
            int x = GapIn(band, w, out int at);
            if (x < 0) continue;
            Put(picture, band, at, x, w);
            return true;
        }
        for (int i = 0; i < _bands.Count; i++)
        {
            var band = _bands[i];
            if (!band.IsFree || band.height < rowHeight) continue;
            if (band.height > rowHeight)
                _bands.Insert(i + 1, new Band { y = band.y + rowHeight, height = band.height - rowHeight });
            band.height = band.rowHeight = rowHeight;
            Put(picture, band, 0, 0, w);
            return true;
        }
        return false;
    }

    /// <summary>The left edge of the first gap at least <paramref name="w"/> wide in the row, and where it goes in the list.</summary>
    private int GapIn(Band row, int w, out int at)
    {
        int x = 0;
        var pictures = row.pictures;
        for (int i = 0; i < pictures.Count; i++)
        {
            var s = pictures[i].slot;
            if (s.x - x >= w) { at = i; return x; }
            x = s.x + s.width;
        }
        at = pictures.Count;
        return Width - x >= w ? x : -1;
    }

    private void Put(CachedPicture picture, Band row, int at, int x, int w)
    {
        row.pictures.Insert(at, picture);
        picture.band = row;
        picture.slot = new PictureAtlas.Slot(x, row.y, w, row.rowHeight);
        picture.lastShown = _frame;
    }

    /// <summary>
    /// Frees the space shown longest ago: a picture in a row of the wanted height, or a whole row of any height when
    /// its most recent picture is older still. False when everything left was shown this frame.
    /// </summary>
    private bool MakeRoom(int rowHeight)
    {
        CachedPicture? oldest = null;
        Band? oldestRow = null;
        int oldestRowAge = int.MaxValue;
        foreach (var band in _bands)
        {
            if (band.IsFree) continue;
            int newest = int.MinValue;
            foreach (var p in band.pictures)
            {
                newest = Math.Max(newest, p.lastShown);
                if (band.rowHeight == rowHeight && p.lastShown < _frame && (oldest is null || p.lastShown < oldest.lastShown)) oldest = p;
            }
            if (newest < _frame && newest < oldestRowAge)
            {
                oldestRow = band;
                oldestRowAge = newest;
            }
        }
        if (oldestRow is not null && (oldest is null || oldestRowAge <= oldest.lastShown))
        {
            Evictions += oldestRow.pictures.Count;
            foreach (var p in oldestRow.pictures) p.band = null;
            oldestRow.pictures.Clear();
            Free(oldestRow);
            return true;
        }
        if (oldest is null) return false;
        Evictions++;
        Release(oldest);
        return true;
    }

    private void Free(Band band)
    {
        band.rowHeight = 0;
        int i = _bands.IndexOf(band);
        if (i + 1 < _bands.Count && _bands[i + 1].IsFree)
        {
            band.height += _bands[i + 1].height;
            _bands.RemoveAt(i + 1);
        }
        if (i > 0 && _bands[i - 1].IsFree)
        {
            _bands[i - 1].height += band.height;
            _bands.RemoveAt(i);
        }
    }
}
