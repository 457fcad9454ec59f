using System.Text.Json.Serialization;

using Skidline.Game.Championship;

namespace Skidline.Game.Frontend;

/// <summary>Compile-time writers and readers for the records kept one per line in save files.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(RaceLevel))]
[JsonSerializable(typeof(ChampionLevelData))]
internal sealed partial class SaveRecords : JsonSerializerContext
{
}
