using System.Globalization;

namespace Trov.Headless;

/// <summary>Changes the current culture until it is disposed.</summary>
public sealed class TestCulture : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public TestCulture(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    /// <summary>Writes -1,234.5 as ~1.234,5. Made by hand, so it is the same on a machine without culture data.</summary>
    public static CultureInfo Contrary { get; } = CultureInfo.ReadOnly(new CultureInfo("")
    {
        NumberFormat = new NumberFormatInfo { NumberDecimalSeparator = ",", NumberGroupSeparator = ".", NegativeSign = "~" },
    });

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
