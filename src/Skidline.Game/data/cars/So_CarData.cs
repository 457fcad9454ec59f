using System.Text.Json.Serialization;
using Skidline.Engine;
using Skidline.Engine.Render;

namespace Skidline.Game.Data;

/// <summary>
/// One car of the catalogue: price, class, factory paint, the four upgrade tracks, and the
/// body and handling its templates are built from. The runtime fields are overwritten from the
/// car file by the garage; the authored values are only their starting point.
/// </summary>
public sealed class So_CarData
{
    [JsonIgnore] public Template chasemode_Template = null!;
    [JsonIgnore] public Template racemode_Template = null!;
    [JsonIgnore] public Material bodyMaterial = null!;
    [JsonIgnore] public Material tailLight = null!;
    public Color32 defaultColor;
    [JsonIgnore] public List<bool> isColorUnlocked = new();
    [JsonIgnore] public int selectedColor_Index = -1;
    [JsonIgnore] public bool isUnlocked;
    public int price;
    public string car_Class = "";
    [JsonIgnore] public int speed_CurrentLevel;
    public List<int> speed_Upgrade = new();
    public List<int> speed_Price = new();
    [JsonIgnore] public int drift_CurrentLevel;
    public List<float> drift_Upgrade = new();
    public List<int> drift_Price = new();
    [JsonIgnore] public int friction_CurrentLevel;
    public List<float> friction_Upgrade = new();
    public List<int> friction_Price = new();
    [JsonIgnore] public int wheel_CurrentLevel;
    public List<float> wheel_Upgrade = new();
    public List<int> wheel_Price = new();

    /// <summary>Shown in the garage and used to name the car's objects.</summary>
    public string name = "";

    public CarBody body = new();
    public CarHandling handling = new();

    /// <summary>The car as the race manager lines it up against the player (AI-driven, not the player's).</summary>
    [JsonIgnore] public Template ai_Template = null!;

    public void SetColor(Color32 color) => bodyMaterial.Color = color;

    public int Get_Current_Speed() => UpgradeTrack.Current(speed_Upgrade, speed_CurrentLevel, isUnlocked);
    public float Get_Current_Drift() => UpgradeTrack.Current(drift_Upgrade, drift_CurrentLevel, isUnlocked);
    public float Get_Current_Friction() => UpgradeTrack.Current(friction_Upgrade, friction_CurrentLevel, isUnlocked);
    public float Get_Current_Wheel() => UpgradeTrack.Current(wheel_Upgrade, wheel_CurrentLevel, isUnlocked);

    public string Get_next_SpeedUpgrade() => UpgradeTrack.NextText(speed_Upgrade, speed_CurrentLevel, isUnlocked);
    public string Get_next_DriftUpgrade() => UpgradeTrack.NextText(drift_Upgrade, drift_CurrentLevel, isUnlocked);
    public string Get_next_FrictionUpgrade() => UpgradeTrack.NextText(friction_Upgrade, friction_CurrentLevel, isUnlocked);
    public string Get_next_WheelUpgrade() => UpgradeTrack.NextText(wheel_Upgrade, wheel_CurrentLevel, isUnlocked);

    public int Get_next_Speed_Cost() => UpgradeTrack.NextCost(speed_Price, speed_CurrentLevel);
    public int Get_next_Drift_Cost() => UpgradeTrack.NextCost(drift_Price, drift_CurrentLevel);
    public int Get_next_Friction_Cost() => UpgradeTrack.NextCost(friction_Price, friction_CurrentLevel);
    public int Get_next_Wheel_Cost() => UpgradeTrack.NextCost(wheel_Price, wheel_CurrentLevel);
}
