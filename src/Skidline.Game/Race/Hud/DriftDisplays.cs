using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Race.Hud;

/// <summary>The drift tracks' timer, score, progress bar, and where the points of a drift pop up.</summary>
public sealed record DriftDisplays(Text Time, Image FillBar, Text Score, RectTransform PointSpawn, Template PointText);
