using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Cars;

/// <summary>The numbers the vehicle package drives a car with; top speed comes from the speed upgrades.</summary>
public sealed class CarHandling
{
    [JsonPropertyName("mass")] public float Mass { get; init; }

    /// <summary>Centre of mass: height above the ground and distance forward of the wheelbase's middle.</summary>
    [JsonPropertyName("comHeight")] public float ComHeight { get; init; }
    [JsonPropertyName("comForward")] public float ComForward { get; init; }

    /// <summary>Peak total wheel torque in first gear, N·m.</summary>
    [JsonPropertyName("engineTorque")] public float EngineTorque { get; init; }
    [JsonPropertyName("brakeTorque")] public float BrakeTorque { get; init; }
    [JsonPropertyName("minEngineRPM")] public float MinEngineRPM { get; init; }
    [JsonPropertyName("maxEngineRPM")] public float MaxEngineRPM { get; init; }
    [JsonPropertyName("steerAngle")] public float SteerAngle { get; init; }

    [JsonPropertyName("suspensionDistance")] public float SuspensionDistance { get; init; }
    [JsonPropertyName("suspensionSpring")] public float SuspensionSpring { get; init; }
    [JsonPropertyName("suspensionDamper")] public float SuspensionDamper { get; init; }

    /// <summary>Sideways grip band of the front and rear wheels (the wheels' min_slip and max_slip).</summary>
    [JsonPropertyName("frontGrip")] public Band FrontGrip { get; init; } = new();
    [JsonPropertyName("rearGrip")] public Band RearGrip { get; init; } = new();

    /// <summary>The wheels' minForwardStiffness and maxForwardStiffness.</summary>
    [JsonPropertyName("forwardStiffness")] public Band ForwardStiffness { get; init; } = new();
}
