using Skidline.Engine.Render;
using Skidline.Engine;

namespace Skidline.Game.Scenes.Cars;

/// <summary>
/// What the installer builds for one catalogue car: the race and chase templates the player
/// drives, the AI template the race manager lines up, and the paint the player's two share,
/// so a colour chosen in the garage shows on the track.
/// </summary>
public sealed record BuiltCar(Template RaceTemplate, Template ChaseTemplate, Template AiTemplate, Material Paint);
