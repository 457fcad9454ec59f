using System.Text.Json.Serialization;

using Skidline.Game.Data.Achievements;
using Skidline.Game.Data.Ads;
using Skidline.Game.Data.Cars;
using Skidline.Game.Data.Championships;
using Skidline.Game.Data.DailyRewards;
using Skidline.Game.Data.Hud;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Menu;
using Skidline.Game.Data.Pursuit;
using Skidline.Game.Data.Runs;
using Skidline.Game.Data.Shop;
using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Data;

/// <summary>
/// Compile-time readers for every content file's root type, so loading needs neither
/// reflection nor code generated at run time (a native build has neither).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(CarCatalogue))]
[JsonSerializable(typeof(PoliceCarData))]
[JsonSerializable(typeof(List<So_RaceData>))]
[JsonSerializable(typeof(List<So_DriftData>))]
[JsonSerializable(typeof(List<So_TimeSeriesData>))]
[JsonSerializable(typeof(List<So_PursiutData>))]
[JsonSerializable(typeof(MenuData))]
[JsonSerializable(typeof(TuningPanelData))]
[JsonSerializable(typeof(GhostData))]
[JsonSerializable(typeof(TutorialData))]
[JsonSerializable(typeof(PursuitCarData))]
[JsonSerializable(typeof(ShopData))]
[JsonSerializable(typeof(TrackData))]
[JsonSerializable(typeof(AdsData))]
[JsonSerializable(typeof(DailyRewardsData))]
[JsonSerializable(typeof(List<So_Achievment>))]
[JsonSerializable(typeof(List<So_ChampionshipData>))]
internal sealed partial class ContentTypes : JsonSerializerContext
{
}
