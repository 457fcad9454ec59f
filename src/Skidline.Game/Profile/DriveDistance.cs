using Skidline.Engine.Storage;

namespace Skidline.Game.Profile;

/// <summary>
/// Keeps "Total_Drive" (whole kilometres): every frame once more than a second has built up,
/// the distance grows by the current speed in km/h / 3600 and the whole part is written.
/// </summary>
public sealed class DriveDistance
{
    private readonly PreferenceStore prefs;
    private float distance;
    private float accumulated;

    public DriveDistance(PreferenceStore prefs)
    {
        this.prefs = prefs;
        distance = prefs.GetInt(PrefKeys.Counter(AchievmentKeys.TotalDrive));
    }

    public float Distance => distance;

    public void Step(float deltaTime, float speedKmh)
    {
        accumulated += deltaTime;
        if (accumulated <= 1f)
            return;
        distance += speedKmh / 3600f;
        accumulated = 0f;
        prefs.SetInt(PrefKeys.Counter(AchievmentKeys.TotalDrive), (int)distance);
    }
}
