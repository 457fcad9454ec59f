using Skidline.Engine.Storage;

namespace Skidline.Game.Profile;

/// <summary>How stored setting values read back; unexpected values fall to the documented default.</summary>
public static class StoredSettings
{
    public static ControlType Control(int stored) => stored switch
    {
        0 => ControlType.Auto,
        1 => ControlType.ManualLeft,
        _ => ControlType.ManualRight,
    };

    public static GraphicsType Graphics(int stored) => stored switch
    {
        0 => GraphicsType.Low,
        1 => GraphicsType.Mid,
        _ => GraphicsType.High,
    };

    /// <summary>The driving controls a launch plays with: the stored ones, pedals on the right before any are stored.</summary>
    public static ControlType ControlLayout(PreferenceStore prefs) =>
        prefs.HasKey(PrefKeys.Controll) ? Control(prefs.GetInt(PrefKeys.Controll)) : ControlType.ManualRight;

    /// <summary>
    /// The quality level a launch plays at: the stored one brought into Low..High (so it is drawn
    /// and highlighted as the same level), High before any is stored.
    /// </summary>
    public static int QualityLevel(PreferenceStore prefs) =>
        prefs.HasKey(PrefKeys.Graphics) ? Math.Clamp(prefs.GetInt(PrefKeys.Graphics), (int)GraphicsType.Low, (int)GraphicsType.High) : (int)GraphicsType.High;

    /// <summary>Sound and music are on at the very first start: both are stored on while no sound setting exists.</summary>
    public static void StoreSoundDefaults(PreferenceStore prefs)
    {
        if (prefs.HasKey(PrefKeys.IsSoundOn))
            return;
        prefs.SetInt(PrefKeys.IsSoundOn, 1);
        prefs.SetInt(PrefKeys.IsMusicOn, 1);
    }

    /// <summary>The time trial's ghost lap shows unless the player switched it off.</summary>
    public static bool GhostOn(PreferenceStore prefs) => !prefs.HasKey(PrefKeys.IsGhostOn) || prefs.GetInt(PrefKeys.IsGhostOn) == 1;

    public static SpeedMeter Speed(int stored) => stored == 1 ? SpeedMeter.MPH : SpeedMeter.KPH;

    /// <summary>The toggle writes 1 only when the stored value was 0.</summary>
    public static int ToggledSpeed(int stored) => stored == 0 ? 1 : 0;
}
