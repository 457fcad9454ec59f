using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Cars;

/// <summary>The numbers the vehicle package drives a car with; top speed comes from the speed upgrades.</summary>
public sealed class CarHandling
{
    [JsonPropertyName("mass")] public float Mass;

    /// <summary>Centre of mass: height above the ground and distance forward of the wheelbase's middle.</summary>
    [JsonPropertyName("comHeight")] public float ComHeight;
    [JsonPropertyName("comForward")] public float ComForward;

    /// <summary>Peak total wheel torque in first gear, N·m.</summary>
    [JsonPropertyName("engineTorque")] public float EngineTorque;
    [JsonPropertyName("brakeTorque")] public float BrakeTorque;
    [JsonPropertyName("minEngineRPM")] public float MinEngineRPM;
    [JsonPropertyName("maxEngineRPM")] public float MaxEngineRPM;
    [JsonPropertyName("steerAngle")] public float SteerAngle;

    [JsonPropertyName("suspensionDistance")] public float SuspensionDistance;
    [JsonPropertyName("suspensionSpring")] public float SuspensionSpring;
    [JsonPropertyName("suspensionDamper")] public float SuspensionDamper;

    /// <summary>Sideways grip band of the front and rear wheels (the wheels' min_slip and max_slip).</summary>
    [JsonPropertyName("frontGrip")] public Band FrontGrip = new();
    [JsonPropertyName("rearGrip")] public Band RearGrip = new();

    /// <summary>The wheels' minForwardStiffness and maxForwardStiffness.</summary>
    [JsonPropertyName("forwardStiffness")] public Band ForwardStiffness = new();
}
