using System.Text.Json.Serialization;

namespace Skidline.Game.Race.Ghost;

/// <summary>Compile-time writer and reader of the ghost file's lines.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GhostLap))]
internal sealed partial class GhostRecords : JsonSerializerContext
{
}
