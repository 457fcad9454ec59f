using System.Text.Json.Serialization;

using Skidline.Game.Profile;

namespace Skidline.Game.Garage;

/// <summary>Compile-time writer and reader of the car file's lines.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Level_UpgradeData))]
internal sealed partial class CarRecords : JsonSerializerContext
{
}
