namespace Cradle.Engine;

/// <summary>
/// The developer log's latest lines, kept as characters in one ring rather than a string per line, so that keeping
/// them allocates nothing once the ring exists. A line too long for the ring keeps its start; the oldest lines give
/// way when the ring's characters or the line count run out. Not thread-safe: the log holds its gate around it.
/// </summary>
internal sealed class RecentLines
{
    public const int RingChars = 1 << 17;

    private char[] _ring = [];
    private int[] _starts = [], _lengths = [], _laps = [];
    private int _first, _count, _head, _lap;

    public void Add(ReadOnlySpan<char> line, int keepLines)
    {
        if (keepLines <= 0) { Clear(); return; }
        if (_starts.Length != keepLines) Resize(keepLines);
        if (_ring.Length == 0) _ring = new char[RingChars];

        int length = Math.Min(line.Length, _ring.Length);
        if (_head + length > _ring.Length)
        {
            // The next lap starts at the front; what is left of the previous lap goes.
            while (_count > 0 && _laps[_first] != _lap) DropOldest();
            _lap++;
            _head = 0;
        }
        // The oldest lines are the previous lap's, in the order they lie in the ring: drop those this line covers.
        while (_count > 0 && (_count >= keepLines || (_laps[_first] != _lap && _starts[_first] < _head + length))) DropOldest();

        line[..length].CopyTo(_ring.AsSpan(_head));
        int slot = (_first + _count) % _starts.Length;
        _starts[slot] = _head;
        _lengths[slot] = length;
        _laps[slot] = _lap;
        _count++;
        _head += length;
    }

    public string[] ToArray()
    {
        var lines = new string[_count];
        for (int i = 0; i < _count; i++)
        {
            int slot = (_first + i) % _starts.Length;
            lines[i] = new string(_ring, _starts[slot], _lengths[slot]);
        }
        return lines;
    }

    public void Clear() => _first = _count = _head = 0;

    private void DropOldest()
    {
        _first = (_first + 1) % _starts.Length;
        _count--;
    }

    /// <summary>A changed line count keeps the newest lines that still fit.</summary>
    private void Resize(int keepLines)
    {
        int keep = Math.Min(_count, keepLines);
        var starts = new int[keepLines];
        var lengths = new int[keepLines];
        var laps = new int[keepLines];
        for (int i = 0; i < keep; i++)
        {
            int slot = (_first + _count - keep + i) % _starts.Length;
            starts[i] = _starts[slot];
            lengths[i] = _lengths[slot];
            laps[i] = _laps[slot];
        }
        (_starts, _lengths, _laps, _first, _count) = (starts, lengths, laps, 0, keep);
    }
}
