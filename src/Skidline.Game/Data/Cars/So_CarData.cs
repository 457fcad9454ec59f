using System.Text.Json.Serialization;

using Skidline.Engine.Render;
using Skidline.Engine;

namespace Skidline.Game.Data.Cars;

/// <summary>
/// One car of the catalogue: price, class, factory paint, the four upgrade tracks, and the
/// body and handling its templates are built from. The runtime fields are overwritten from the
/// car file by the garage; the authored values are only their starting point.
/// </summary>
public sealed class So_CarData
{
    [JsonIgnore] public Template ChasemodeTemplate = null!;
    [JsonIgnore] public Template RacemodeTemplate = null!;
    [JsonIgnore] public Material BodyMaterial = null!;
    [JsonIgnore] public Material TailLight = null!;
    [JsonPropertyName("defaultColor")] public Color32 DefaultColor;
    [JsonIgnore] public List<bool> IsColorUnlocked = new();
    [JsonIgnore] public int SelectedColorIndex = -1;
    [JsonIgnore] public bool IsUnlocked;
    [JsonPropertyName("price")] public int Price;
    [JsonPropertyName("car_Class")] public string CarClass = "";
    [JsonIgnore] public int SpeedCurrentLevel;
    [JsonPropertyName("speed_Upgrade")] public List<int> SpeedUpgrade = new();
    [JsonPropertyName("speed_Price")] public List<int> SpeedPrice = new();
    [JsonIgnore] public int DriftCurrentLevel;
    [JsonPropertyName("drift_Upgrade")] public List<float> DriftUpgrade = new();
    [JsonPropertyName("drift_Price")] public List<int> DriftPrice = new();
    [JsonIgnore] public int FrictionCurrentLevel;
    [JsonPropertyName("friction_Upgrade")] public List<float> FrictionUpgrade = new();
    [JsonPropertyName("friction_Price")] public List<int> FrictionPrice = new();
    [JsonIgnore] public int WheelCurrentLevel;
    [JsonPropertyName("wheel_Upgrade")] public List<float> WheelUpgrade = new();
    [JsonPropertyName("wheel_Price")] public List<int> WheelPrice = new();

    /// <summary>Shown in the garage and used to name the car's objects.</summary>
    [JsonPropertyName("name")] public string Name = "";

    [JsonPropertyName("body")] public CarBody Body = new();
    [JsonPropertyName("handling")] public CarHandling Handling = new();

    /// <summary>The car as the race manager lines it up against the player (AI-driven, not the player's).</summary>
    [JsonIgnore] public Template AiTemplate = null!;

    public void SetColor(Color32 color) => BodyMaterial.Color = color;

    public int GetCurrentSpeed() => UpgradeTrack.Current(SpeedUpgrade, SpeedCurrentLevel, IsUnlocked);
    public float GetCurrentDrift() => UpgradeTrack.Current(DriftUpgrade, DriftCurrentLevel, IsUnlocked);
    public float GetCurrentFriction() => UpgradeTrack.Current(FrictionUpgrade, FrictionCurrentLevel, IsUnlocked);
    public float GetCurrentWheel() => UpgradeTrack.Current(WheelUpgrade, WheelCurrentLevel, IsUnlocked);

    public string GetNextSpeedUpgrade() => UpgradeTrack.NextText(SpeedUpgrade, SpeedCurrentLevel, IsUnlocked);
    public string GetNextDriftUpgrade() => UpgradeTrack.NextText(DriftUpgrade, DriftCurrentLevel, IsUnlocked);
    public string GetNextFrictionUpgrade() => UpgradeTrack.NextText(FrictionUpgrade, FrictionCurrentLevel, IsUnlocked);
    public string GetNextWheelUpgrade() => UpgradeTrack.NextText(WheelUpgrade, WheelCurrentLevel, IsUnlocked);

    public int GetNextSpeedCost() => UpgradeTrack.NextCost(SpeedPrice, SpeedCurrentLevel);
    public int GetNextDriftCost() => UpgradeTrack.NextCost(DriftPrice, DriftCurrentLevel);
    public int GetNextFrictionCost() => UpgradeTrack.NextCost(FrictionPrice, FrictionCurrentLevel);
    public int GetNextWheelCost() => UpgradeTrack.NextCost(WheelPrice, WheelCurrentLevel);
}
