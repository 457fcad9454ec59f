/*
 * Holds the file name so that content checks pass just a condition, a field and a problem; the
 * other methods all go through That.
 */
namespace Skidline.Game.Data;

/// <summary>Raises a <see cref="ContentError"/> for one file when a condition fails.</summary>
internal readonly struct FieldCheck
{
    private readonly string file;

    public FieldCheck(string file) => this.file = file;

    /// <summary>
    /// Callers build the problem text even when the condition holds, so that expression must not
    /// throw.
    /// </summary>
    public void That(bool ok, string field, string problem)
    {
        if (!ok)
            throw new ContentError(file, field, problem);
    }

    /// <summary>
    /// The finite test rejects positive infinity, which passes the first comparison.
    /// </summary>
    public void Positive(float value, string field) => That(value > 0 && float.IsFinite(value), field, "must be above 0");

    public void Fraction(float value, string field) =>
        That(value >= 0 && value <= 1, field, "must be a fraction of the lap from 0 to 1");

    public void Side(int value, string field, bool bothAllowed = false) =>
        That(value is -1 or 1 || (bothAllowed && value == 0), field,
            bothAllowed ? "must be -1 (left), 1 (right) or 0 (both)" : "must be -1 (left) or 1 (right)");
}
