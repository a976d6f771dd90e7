using System.Globalization;

namespace IndieDream.Core;

/// <summary>
/// A number shown on a label every frame, formatted again only when it changes: a figure at rest makes no
/// garbage. Holds the last number and its text.
/// </summary>
public struct NumberText
{
    private long number;
    private string? text;

    /// <summary>The number as plain digits.</summary>
    public string Of(long value) => Of(value, static v => v.ToString(CultureInfo.InvariantCulture));

    /// <summary>The number as <paramref name="format"/> writes it (always the same function for one figure).</summary>
    public string Of(long value, Func<long, string> format)
    {
        if (text == null || value != number)
        {
            number = value;
            text = format(value);
        }
        return text;
    }
}
