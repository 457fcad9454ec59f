namespace Skidline.Game.Vehicle;

/// <summary>How the tuning panel turns slider values into vehicle settings and labels.</summary>
public static class TuningValues
{
    /// <summary>Truncated toward zero to two decimals: 1.239 gives 1.23, −1.239 gives −1.23.</summary>
    // Through decimal (seven significant digits, as the value reads) so a float just under
    // 1.23 still gives 1.23 and not 1.22.
    public static float TwoDecimals(float value) =>
        float.IsFinite(value) && MathF.Abs(value) < 1e9f
            ? (float)(Math.Truncate((decimal)value * 100m) / 100m)
            : value;

    /// <summary>Truncated toward zero to a whole number.</summary>
    public static int Whole(float value) => (int)value;

    /// <summary>A number in its shortest general decimal form (1.23, 660, 0.5).</summary>
    public static string Label(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
