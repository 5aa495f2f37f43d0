/// <summary>
/// Amounts written straight into a label's characters (see <see cref="Text.SetText"/>), so a price or a counter
/// that changes with every birth or purchase makes no string.
/// </summary>
public static class NumberText
{
    /// <summary>Shows <paramref name="before"/>, the short number and <paramref name="after"/>.</summary>
    public static void SetShortNumber(this Text label, float value, string before = "", string after = "")
    {
        Span<char> buffer = stackalloc char[160];
        if (before.Length + after.Length > buffer.Length - Extensions.ShortNumberMaxLength
            || !value.WriteShortNumber(buffer[before.Length..], out int written))
        {
            label.text = before + value.GetShortNumber() + after;
            return;
        }
        before.AsSpan().CopyTo(buffer);
        int end = before.Length + written;
        after.AsSpan().CopyTo(buffer[end..]);
        label.SetText(buffer[..(end + after.Length)]);
    }

    /// <summary>
    /// An upgrade's price: <paramref name="before"/>, then "x3 " when a press buys several levels, then the summed
    /// price as a short number.
    /// </summary>
    public static void SetCost(this Text label, string before, int count, float price)
    {
        Span<char> buffer = stackalloc char[160];
        int w = before.Length;
        // Room left for "x", the count, a space and the longest short number.
        bool fits = w <= buffer.Length - 13 - Extensions.ShortNumberMaxLength && before.AsSpan().TryCopyTo(buffer);
        if (fits && count > 1)
        {
            buffer[w++] = 'x';
            fits = count.TryFormat(buffer[w..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
            w += digits;
            if (fits) buffer[w++] = ' ';
        }
        if (fits && price.WriteShortNumber(buffer[w..], out int written)) label.SetText(buffer[..(w + written)]);
        else label.text = before + (count > 1 ? "x" + count + " " : "") + price.GetShortNumber();
    }

    /// <summary>Shows <paramref name="format"/> with each "{0}" replaced by the short number (a term such as "UP x{0}").</summary>
    public static void SetFormatted(this Text label, string format, float value)
    {
        Span<char> number = stackalloc char[Extensions.ShortNumberMaxLength];
        if (!value.WriteShortNumber(number, out int n)) { label.text = string.Format(System.Globalization.CultureInfo.CurrentCulture, format, value.GetShortNumber()); return; }
        SetFormatted(label, format, number[..n], default);
    }

    /// <summary>Shows <paramref name="format"/> with "{0}" and "{1}" replaced by the given characters.</summary>
    public static void SetFormatted(this Text label, string format, ReadOnlySpan<char> arg0, ReadOnlySpan<char> arg1)
    {
        Span<char> buffer = stackalloc char[256];
        int w = 0;
        for (int i = 0; i < format.Length; i++)
        {
            ReadOnlySpan<char> piece;
            if (format[i] == '{' && i + 2 < format.Length && format[i + 2] == '}' && (format[i + 1] == '0' || format[i + 1] == '1'))
            {
                piece = format[i + 1] == '0' ? arg0 : arg1;
                i += 2;
            }
            else piece = format.AsSpan(i, 1);
            if (w + piece.Length > buffer.Length) { label.text = format; return; }
            piece.CopyTo(buffer[w..]);
            w += piece.Length;
        }
        label.SetText(buffer[..w]);
    }

    /// <summary>Shows <paramref name="format"/> with each "{0}" replaced by a whole number (a term such as "UP x{0}").</summary>
    public static void SetFormatted(this Text label, string format, int value)
    {
        Span<char> number = stackalloc char[12];
        value.TryFormat(number, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        SetFormatted(label, format, number[..n], default);
    }
}
