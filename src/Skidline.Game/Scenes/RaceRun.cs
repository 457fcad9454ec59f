using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Scenes;

/// <summary>What a race-type run's set-up has built so far: the game manager's object and the HUD, on its track.</summary>
public readonly record struct RaceRun(GameObject Bootstrap, RaceHud Hud, TrackData Track);
