using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Frontend;

namespace Skidline.Game.Scenes.Menu;

/// <summary>A mode's level panel as laid out, waiting for the screen component the menu controller's references complete.</summary>
public sealed record LevelScreenParts(GameObject Panel, LevelSelectView View, Sprite ModeTitle, IReadOnlyList<LevelRecord> Levels,
    Func<LevelSelectSetup, LevelSelectScreen> Create);
