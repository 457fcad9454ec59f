using Skidline.Game.Race.Hud;
using Skidline.Game.Race;

namespace Skidline.Game.Scenes;

/// <summary>What a race-type run's set-up has built so far: the game manager and the HUD.</summary>
public readonly record struct RaceRun(GameManager Manager, RaceHud Hud);
