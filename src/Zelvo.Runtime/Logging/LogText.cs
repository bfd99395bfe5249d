/*
 * The compiler constructs this handler before it evaluates the holes, and skips every append when
 * the constructor sets wanted to false. Log then calls Finish to take the text.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Zelvo.Runtime;

/// <summary>Builds a log line, culture-invariantly, only while the log is on.</summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    private readonly bool enabled;
    private DefaultInterpolatedStringHandler builder;

    public LogText(int literalLength, int formattedCount, out bool wanted)
    {
        enabled = wanted = Log.Enabled;
        builder = wanted ? new(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    public void AppendLiteral(string text) => builder.AppendLiteral(text);

    public void AppendFormatted<T>(T value, int alignment = 0, string? format = null) =>
        builder.AppendFormatted(value, alignment, format);

    /// <summary>
    /// When off, the builder is still default, so it is not touched. ToStringAndClear also gives
    /// back its buffer.
    /// </summary>
    internal string Finish() => enabled ? builder.ToStringAndClear() : "";
}
